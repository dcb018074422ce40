namespace Lumenbrook.Services.Ads;

/// <summary>How a showing ended. Even a completed one grants nothing: it only says that the server may have.</summary>
public sealed class RewardedAdResult(RewardedAdOutcome outcome, string? ticketId, string? message)
{
    public readonly RewardedAdOutcome Outcome = outcome;
    public readonly string TicketId = ticketId ?? "";
    public readonly string Message = message ?? "";

    public bool Completed => Outcome == RewardedAdOutcome.CompletedPendingVerification;

    internal static RewardedAdResult Refused(RewardedAdTicket? ticket, string message) =>
        new(RewardedAdOutcome.Unavailable, ticket?.TicketId, message);

    internal static RewardedAdResult Stale(string? ticketId) =>
        new(RewardedAdOutcome.StaleSession, ticketId, "Account changed; no local reward was granted.");
}
