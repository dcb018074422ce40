namespace Lumenbrook.Runtime;

/// <summary>Something worth celebrating, and the station that it points to.</summary>
public sealed record ShopMilestone(ShopMilestoneKind Kind, string Title, string Detail, int Station);
