/*
 * Runs the rewarded-advert flow by combining AdConsent, AdLoader and AdShowing. PrepareAsync
 * obtains consent, initialises the provider and loads an advert; ShowAsync then takes that advert
 * and plays it for a ticket. One operation runs at a time, guarded by IsOccupied and the busy
 * flag. Begin and Release frame each operation, and Invalidate overtakes a running one by raising
 * the generation, which the operation checks after its waits.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.Services.Ads;

/// <summary>Rewarded adverts over an advert provider: consent first, then one non-personalised test advert at a time.</summary>
public sealed class HostedRewardedAdPlatform(IAdProvider provider, IClock clock) : IRewardedAdPlatform
{
    private readonly AdConsent consent = new(provider, clock);
    private readonly AdLoader loader = new(provider, clock);

    // The latest showing, kept after it ends: its advert can stay on screen beyond a time-out or an invalidation.
    private AdShowing? showing;
    /// <summary>
    /// Raised by each invalidation; an operation is current while the number it noted at its start
    /// still matches.
    /// </summary>
    private int generation;
    private bool busy;
    private bool disposed;

    public bool IsReady => !IsOccupied && provider.CanRequestAds && loader.HasFreshAd;

    public bool PrivacyOptionsRequired => !disposed && provider.PrivacyOptions == AdPrivacyRequirement.Required;

    /// <summary>
    /// The last two conditions outlive busy: after a time-out or an invalidation, a consent screen
    /// or an advert may still be up and must block new work.
    /// </summary>
    private bool IsOccupied => disposed || busy || consent.IsScreenPending || showing is { IsOnScreen: true };

    public async Task<AdPreparationResult> PrepareAsync()
    {
        if (IsOccupied)
        {
            return AdPreparationResult.NotReady("Finish the current ad or privacy screen first.");
        }

        if (IsReady)
        {
            return ReadyResult();
        }

        var isCurrent = Begin();
        try
        {
            return await ObtainAdAsync(isCurrent);
        }
        catch (Exception)
        {
            return AdPreparationResult.NotReady("Test ads are unavailable. You can keep playing.");
        }
        finally
        {
            Release(isCurrent);
        }
    }

    public async Task<AdPreparationResult> ShowPrivacyOptionsAsync()
    {
        if (IsOccupied)
        {
            return AdPreparationResult.NotReady("Finish the current ad action first.");
        }

        if (!PrivacyOptionsRequired)
        {
            return new AdPreparationResult(IsReady, "No additional ad privacy choices are required here.");
        }

        var isCurrent = Begin();
        try
        {
            // The held advert was requested under the earlier choices, so it goes before they can
            // change.
            loader.DestroyLoadedAd();
            await consent.ReviewAsync(isCurrent);
        }
        catch (Exception)
        {
            return AdPreparationResult.NotReady("Ad privacy choices could not open. You can keep playing without ads.");
        }
        finally
        {
            // Has to run before the PrepareAsync call below, which refuses to start while busy is
            // set.
            Release(isCurrent);
        }

        if (!isCurrent())
        {
            return AdPreparationResult.NotReady("Ad session changed.");
        }

        return consent.IsGiven
            ? await PrepareAsync()
            : AdPreparationResult.NotReady("Ads remain unavailable with the current privacy choices.");
    }

    public async Task<RewardedAdResult> ShowAsync(RewardedAdTicket? ticket)
    {
        // Take comes last, so a missing ticket or an unready platform leaves the held advert where
        // it is.
        if (ticket == null || !IsReady || loader.Take() is not { } ad)
        {
            return RewardedAdResult.Refused(ticket, "No test ad is ready.");
        }

        var isCurrent = Begin();
        try
        {
            // Replacing the earlier showing loses nothing still on screen, because IsReady is
            // false while its advert is up.
            showing = new AdShowing(provider, ad, ticket);
            return await showing.PlayAsync(clock);
        }
        finally
        {
            Release(isCurrent);
        }
    }

    public void Invalidate()
    {
        // Frees the platform for a new operation at once. If the old one began at generation 3,
        // this call makes it 4, and the old one's Release then leaves the busy flag of its
        // successor alone.
        busy = false;
        generation++;
        loader.DestroyLoadedAd();
        showing?.Abandon();
    }

    public void Dispose()
    {
        if (!disposed)
        {
            // Set before invalidating, so the platform already counts as occupied when the pending
            // showing ends.
            disposed = true;
            Invalidate();
        }
    }

    private static AdPreparationResult ReadyResult() => new(true, "Optional test ad • +5 gems only after server verification");

    /// <summary>
    /// Each step needs the one before it, and isCurrent is checked again after every wait because
    /// the session may have ended meanwhile. Exceptions pass to PrepareAsync, which turns them into
    /// a message.
    /// </summary>
    private async Task<AdPreparationResult> ObtainAdAsync(Func<bool> isCurrent)
    {
        if (!await consent.ObtainAsync(isCurrent) || !isCurrent())
        {
            return AdPreparationResult.NotReady("Ad privacy setup is unavailable. You can keep playing without ads.");
        }

        if (!await loader.InitializeAsync() || !isCurrent())
        {
            return AdPreparationResult.NotReady("Test ads could not connect. Try again later.");
        }

        if (!await loader.LoadAsync(isCurrent) || !isCurrent())
        {
            return AdPreparationResult.NotReady("No test ad is available. Try again later.");
        }

        return ReadyResult();
    }

    /// <summary>Starts an operation, and returns the test of whether no invalidation has overtaken it since.</summary>
    private Func<bool> Begin()
    {
        busy = true;
        // The copy is what the returned test compares; reading the field on both sides would make
        // it true for good.
        var operation = generation;
        return () => operation == generation;
    }

    private void Release(Func<bool> isCurrent)
    {
        if (isCurrent())
        {
            busy = false;
        }
    }
}
