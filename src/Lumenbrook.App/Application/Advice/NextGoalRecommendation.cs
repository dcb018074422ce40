namespace Lumenbrook.Runtime;

/// <summary>One suggested next step, with the texts to show and where its button leads.</summary>
public sealed class NextGoalRecommendation(
    NextGoalKind kind, int station, int target, string title, string requirement, string detail, string action, double progress, bool ready)
{
    public NextGoalKind Kind { get; } = kind;

    /// <summary>The station to open for it, or -1.</summary>
    public int StationId { get; } = station;

    /// <summary>Its order slot, recipe or market, or -1.</summary>
    public int TargetId { get; } = target;

    public string Title { get; } = title;

    public string Requirement { get; } = requirement;

    public string Detail { get; } = detail;

    public string ActionLabel { get; } = action;

    /// <summary>From 0 to 1.</summary>
    public double Progress { get; } = Math.Clamp(progress, 0, 1);

    public bool Ready { get; } = ready;
}
