namespace Lumenbrook.Core;

/// <summary>A manager for hire, with a lasting bonus and a timed boost for one department.</summary>
public sealed class ManagerDefinition(
    string name,
    string title,
    string description,
    Department department,
    int gemCost,
    int portraitIndex,
    double passiveBonus,
    double boostMultiplier,
    double duration,
    double cooldown)
{
    public readonly string name = name;
    public readonly string title = title;
    public readonly string description = description;

    /// <summary>The number of a <see cref="Department"/>.</summary>
    public readonly int department = (int)department;
    public readonly int gemCost = gemCost;
    public readonly int portraitIndex = portraitIndex;
    public readonly double passiveBonus = passiveBonus;
    public readonly double boostMultiplier = boostMultiplier;
    public readonly double duration = duration;

    /// <summary>Seconds from one cast to the next, so it runs during the boost.</summary>
    public readonly double cooldown = cooldown;
}
