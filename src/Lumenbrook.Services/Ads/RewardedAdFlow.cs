/*
 * Runs rewarded adverts through one state machine on top of an advert platform. `PrepareAsync` and
 * `ShowPrivacyOptionsAsync` meet in `Prepare`, and `ShowAsync` checks its ticket and goes on to
 * `Play`; both call `Begin`, await the platform and end in `Release`. Each operation remembers the
 * generation it began in, so after `InvalidateSession` or `Dispose` a late answer changes neither
 * the state nor the busy flag. A showing needs a preparation or privacy step that ended in
 * `Ready`. Listeners follow all this through `Changed`, then read `State`, `Status` and `IsReady`.
 */
namespace Lumenbrook.Services.Ads;

/// <summary>Runs one advert preparation or showing at a time, each showing bound to a server ticket. It never grants the reward.</summary>
public sealed class RewardedAdFlow : IDisposable
{
    public const int RewardGems = 5;
    public const int CooldownSeconds = 300;

    private const string ClosedText = "Ads are closed.";
    private const string UnavailableText = "Ads are unavailable. Try again later.";

    private readonly IRewardedAdPlatform platform;
    private readonly Func<string?> currentAccountId;
    private readonly Func<long> utcMilliseconds;

    // Advanced by invalidation and disposal, which makes every operation begun earlier stale.
    private int generation;
    /// <summary>
    /// Set by `Begin`, and cleared by `Release` of the same generation or by `AbandonOperation`.
    /// </summary>
    private bool busy;
    private bool disposed;

    public RewardedAdFlow(IRewardedAdPlatform platform, Func<string?> currentAccountId, Func<long>? utcMilliseconds = null)
    {
        this.platform = platform ?? throw new ArgumentNullException(nameof(platform));
        this.currentAccountId = currentAccountId ?? throw new ArgumentNullException(nameof(currentAccountId));
        this.utcMilliseconds = utcMilliseconds ?? (() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }

    public event Action? Changed;

    public RewardedAdState State { get; private set; }

    public string Status { get; private set; } = "Optional test ad • +5 gems after server verification";

    /// <summary>
    /// No showing ends in `Ready`, so a second advert needs another preparation even if the
    /// platform already holds one.
    /// </summary>
    public bool IsReady => !disposed && !busy && platform.IsReady && State == RewardedAdState.Ready;

    public bool PrivacyOptionsRequired => !disposed && platform.PrivacyOptionsRequired;

    public Task<AdPreparationResult> PrepareAsync() => Prepare(privacy: false);

    public Task<AdPreparationResult> ShowPrivacyOptionsAsync() => Prepare(privacy: true);

    /// <summary>
    /// A refusal here leaves `State` and `Status` alone; only the returned result carries the
    /// reason.
    /// </summary>
    public async Task<RewardedAdResult> ShowAsync(RewardedAdTicket? ticket)
    {
        if (!IsReady)
        {
            return RewardedAdResult.Refused(ticket, "No ad is ready. Try again later.");
        }

        if (ticket == null || !IsUsable(ticket))
        {
            return RewardedAdResult.Refused(ticket, "Connect your account and request a fresh reward offer.");
        }

        // The ticket's fields are public and writable, so the copy keeps the checked values fixed
        // while the advert plays.
        return await Play(ticket.Copy());
    }

    public void InvalidateSession()
    {
        if (disposed)
        {
            return;
        }

        // Comes before the platform call, so that an operation which ends during `Invalidate`
        // already counts as stale.
        AbandonOperation();
        platform.Invalidate();
        SetState(RewardedAdState.Idle, "Connect your account to verify optional rewards.");
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Set first, so that listeners told of the `Disposed` state find `IsReady` false and a
        // nested `Dispose` returns at once.
        disposed = true;
        AbandonOperation();
        platform.Dispose();
        SetState(RewardedAdState.Disposed, ClosedText);
        // Handlers are dropped only after they have heard of the `Disposed` state.
        Changed = null;
    }

    /// <summary>
    /// `StaleSession` has no arm of its own and so falls to `Failed`, as any unlisted value does.
    /// </summary>
    private static RewardedAdState StateAfter(RewardedAdOutcome outcome) => outcome switch
    {
        RewardedAdOutcome.CompletedPendingVerification => RewardedAdState.AwaitingVerification,
        RewardedAdOutcome.Cancelled => RewardedAdState.Cancelled,
        RewardedAdOutcome.Unavailable => RewardedAdState.Unavailable,
        _ => RewardedAdState.Failed,
    };

    /// <summary>
    /// An expiry of 0 skips the clock. With an expiry of 1000 the ticket is accepted at 999 and
    /// refused at 1000.
    /// </summary>
    private bool IsUsable(RewardedAdTicket ticket) =>
        !string.IsNullOrWhiteSpace(ticket.TicketId)
        && !string.IsNullOrWhiteSpace(ticket.AccountId)
        && ticket.AccountId == currentAccountId()
        && !string.IsNullOrWhiteSpace(ticket.UserId)
        && !string.IsNullOrWhiteSpace(ticket.CustomData)
        && (ticket.ExpiresUtcMilliseconds < 1 || utcMilliseconds() < ticket.ExpiresUtcMilliseconds);

    private async Task<AdPreparationResult> Prepare(bool privacy)
    {
        if (disposed || busy)
        {
            return AdPreparationResult.NotReady(disposed ? ClosedText : "Please wait.");
        }

        var operation = Begin(RewardedAdState.Preparing, privacy ? "Opening ad privacy choices…" : "Preparing optional test ad…");
        try
        {
            var result = await (privacy ? platform.ShowPrivacyOptionsAsync() : platform.PrepareAsync());
            // Whoever advanced the generation has also set the state, so the stale answer is only
            // reported to its caller.
            if (operation != generation)
            {
                return AdPreparationResult.NotReady("Ad session changed.");
            }

            if (result == null)
            {
                return PreparationFailed(operation);
            }

            SetState(result.Ready ? RewardedAdState.Ready : RewardedAdState.Unavailable, result.Message);
            return result;
        }
        catch (Exception)
        {
            return PreparationFailed(operation);
        }
        finally
        {
            // Runs on every path, but does nothing for an operation that was abandoned.
            Release(operation);
        }
    }

    private async Task<RewardedAdResult> Play(RewardedAdTicket ticket)
    {
        var operation = Begin(RewardedAdState.Showing, "Optional test ad playing…");
        try
        {
            var result = await platform.ShowAsync(ticket);
            // The generation reveals an invalidation, the account comparison a switch that nobody
            // announced. Only in the second case is the operation still current, so only then does
            // the next line change the state.
            if (operation != generation || currentAccountId() != ticket.AccountId)
            {
                SetStateIfCurrent(operation, RewardedAdState.Unavailable, "Account changed. Refresh rewards for the original account.");
                return RewardedAdResult.Stale(ticket.TicketId);
            }

            if (result == null)
            {
                return ShowingFailed(operation, ticket);
            }

            SetState(StateAfter(result.Outcome), result.Message);
            return result;
        }
        catch (Exception)
        {
            return ShowingFailed(operation, ticket);
        }
        finally
        {
            Release(operation);
        }
    }

    private AdPreparationResult PreparationFailed(int operation)
    {
        SetStateIfCurrent(operation, RewardedAdState.Unavailable, UnavailableText);
        return AdPreparationResult.NotReady(UnavailableText);
    }

    private RewardedAdResult ShowingFailed(int operation, RewardedAdTicket ticket)
    {
        // The ticket id goes back with the failure, so that the caller can still ask the server
        // about that ticket.
        SetStateIfCurrent(operation, RewardedAdState.Failed, "Ad could not finish. No local reward was granted.");
        return new RewardedAdResult(RewardedAdOutcome.Failed, ticket.TicketId, "Ad could not finish. Check reward status when connected.");
    }

    /// <summary>
    /// Callers must have checked `busy`. The generation is read before listeners are notified, so
    /// an invalidation from inside a `Changed` handler already makes this operation stale.
    /// </summary>
    private int Begin(RewardedAdState state, string message)
    {
        var operation = generation;
        busy = true;
        SetState(state, message);
        return operation;
    }

    private void Release(int operation)
    {
        if (operation == generation)
        {
            // The earlier change to `Ready` was announced while `busy` was still set, so this
            // second notice is the first at which `IsReady` can be true.
            busy = false;
            Notify();
        }
    }

    /// <summary>
    /// Clears `busy` itself because the abandoned operation no longer may: if it began in
    /// generation 0 and a newer one runs in 1, its `Release(0)` must leave the newer flag standing.
    /// </summary>
    private void AbandonOperation()
    {
        busy = false;
        generation++;
    }

    private void SetStateIfCurrent(int operation, RewardedAdState state, string message)
    {
        if (operation == generation)
        {
            SetState(state, message);
        }
    }

    /// <summary>
    /// Both values are in place before the notice, so listeners never see a new state with the old
    /// text.
    /// </summary>
    private void SetState(RewardedAdState state, string? message)
    {
        Status = message ?? "";
        State = state;
        Notify();
    }

    private void Notify() => Changed?.Invoke();
}
