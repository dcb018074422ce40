namespace Lumenbrook.Core;

/// <summary>A one-off goal and its reward, whose gold is scaled like every other earning.</summary>
public sealed class GoalDefinition(string title, string description, double gold, int essence)
{
    public readonly string title = title;
    public readonly string description = description;
    public readonly double goldReward = gold * Economy.GoldEarningMultiplier;
    public readonly int essenceReward = essence;
}
