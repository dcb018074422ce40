/*
 * Runs the shop through a span of absence and works out the gains by comparing totals before and
 * after Tick. AdvanceOffline does one such run; AdvanceOfflineWithSummary wraps it and adds the
 * result to State.offlineSummary, where several absences pile up. InitializeOfflineSummary brings
 * a stored summary within bounds or discards it.
 */
namespace Lumenbrook.Core;

// Catching up on time away, and the summary that waits in the save until the player has seen it.
public sealed partial class Economy
{
    /// <summary>A gap of at most this many seconds is no absence, and is not summarised.</summary>
    public const double SilentGapSeconds = 10;

    /// <summary>
    /// Keeps the summed time bounded however many absences are added.
    /// </summary>
    private const double MaxSummarySeconds = 1e9;

    /// <summary>
    /// Builds a new object from the state on each read; null means nothing is waiting.
    /// </summary>
    public OfflineSummary? PendingOfflineSummary => State.offlineSummary is { } summary ? new OfflineSummary(summary) : null;

    /// <summary>Does what <see cref="Tick"/> does, and reports the gains.</summary>
    public OfflineResult AdvanceOffline(double seconds)
    {
        if (!IsShopOpen)
        {
            return new OfflineResult();
        }

        // Time beyond the limit is not simulated at all; the result then says so through its
        // capped flag.
        var simulated = Clamp(seconds, 0, MaxOfflineSeconds);
        // These must be read before Tick, since the gains are differences from them.
        var (gold, essence, sold) = (State.lifetimeGold, State.essence, State.totalSold);
        var (produced, crafted) = (TotalProduced(), TotalCrafted());
        Tick(simulated);
        return new OfflineResult
        {
            simulatedSeconds = simulated,
            goldEarned = Math.Max(0, State.lifetimeGold - gold),
            goodsProduced = BoundCount(TotalProduced() - produced),
            goodsCrafted = BoundCount(TotalCrafted() - crafted),
            goodsSold = State.totalSold - sold,
            essenceEarned = State.essence - essence,
            capped = double.IsFinite(seconds) && seconds > MaxOfflineSeconds,
        };
    }

    /// <summary>Catches up, and adds the gains of a real absence to the pending summary.</summary>
    public OfflineResult AdvanceOfflineWithSummary(double seconds)
    {
        // The summary takes the change in gold held, while the result's goldEarned takes the
        // change in lifetime gold.
        var goldBefore = State.gold;
        var result = AdvanceOffline(seconds);
        // A closed shop returns an empty result, so it adds no summary either.
        if (result.simulatedSeconds > SilentGapSeconds)
        {
            var summary = State.offlineSummary ??= new OfflineSummaryState();
            // Absences of 600 and 300 seconds show as 900 until the summary is cleared.
            summary.simulatedSeconds = Math.Min(MaxSummarySeconds, summary.simulatedSeconds + result.simulatedSeconds);
            summary.goldEarned = AddGold(summary.goldEarned, Math.Max(0, State.gold - goldBefore));
            summary.goodsProduced = Add(summary.goodsProduced, result.goodsProduced);
            summary.goodsCrafted = Add(summary.goodsCrafted, result.goodsCrafted);
            summary.goodsSold = Add(summary.goodsSold, result.goodsSold);
            summary.essenceEarned = Add(summary.essenceEarned, result.essenceEarned);
            // Once one absence was capped, the whole summary stays capped.
            summary.capped |= result.capped;
        }

        return result;
    }

    /// <summary>
    /// Widened to long before adding, so that recipe totals which together exceed an int cannot
    /// overflow; the caller bounds the difference.
    /// </summary>
    private long TotalProduced() => State.recipes.Sum(recipe => (long)recipe.totalProduced);

    private long TotalCrafted() => State.recipes.Sum(recipe => (long)recipe.totalCrafted);

    private void InitializeOfflineSummary()
    {
        if (State.offlineSummary is not { } summary)
        {
            return;
        }

        summary.simulatedSeconds = Clamp(summary.simulatedSeconds, 0, MaxSummarySeconds);
        summary.goldEarned = BoundGold(summary.goldEarned);
        summary.goodsProduced = BoundCount(summary.goodsProduced);
        summary.goodsCrafted = BoundCount(summary.goodsCrafted);
        summary.goodsSold = BoundCount(summary.goodsSold);
        summary.essenceEarned = BoundCount(summary.essenceEarned);
        // Tested after the clamp, so a negative stored time has become 0 and drops the summary
        // too.
        if (!IsShopOpen || summary.simulatedSeconds == 0)
        {
            State.offlineSummary = null;
        }
    }

    /// <summary>
    /// Carries the summary over from an old state, with the same checks as for a loaded one.
    /// </summary>
    private void PreserveOfflineSummary(SaveState old)
    {
        State.offlineSummary = old.offlineSummary;
        InitializeOfflineSummary();
    }
}
