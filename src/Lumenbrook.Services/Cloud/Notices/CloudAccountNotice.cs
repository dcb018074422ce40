namespace Lumenbrook.Cloud;

/// <summary>A message from the account service to one player. Notices are told apart by identity, not by content.</summary>
public sealed class CloudAccountNotice(string? id, string? message, string? caseId, string? projectId, string? playerId, string? createdAt)
{
    public string Id { get; } = id ?? "";

    /// <summary>The provider's literal text, markup and links included.</summary>
    public string Message { get; } = message ?? "";

    public string CaseId { get; } = caseId ?? "";

    public string ProjectId { get; } = projectId ?? "";

    public string PlayerId { get; } = playerId ?? "";

    /// <summary>Unix milliseconds in decimal digits, if the provider sent it well-formed.</summary>
    public string CreatedAt { get; } = createdAt ?? "";
}
