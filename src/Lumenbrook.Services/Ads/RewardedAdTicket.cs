namespace Lumenbrook.Services.Ads;

/// <summary>The account server's one-time offer of a reward for one advert.</summary>
public sealed class RewardedAdTicket
{
    public string? TicketId;
    public string? AccountId;

    /// <summary>With <see cref="CustomData"/>, what the advert network passes back to the server when it confirms the view.</summary>
    public string? UserId;
    public string? CustomData;

    /// <summary>Unix milliseconds from which the ticket is refused; below 1 it never expires.</summary>
    public long ExpiresUtcMilliseconds;

    internal RewardedAdTicket Copy() => (RewardedAdTicket)MemberwiseClone();
}
