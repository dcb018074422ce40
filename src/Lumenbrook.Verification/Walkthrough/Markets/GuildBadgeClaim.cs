/*
 * Swaps a twin of the running shop into the app, claims one regional badge through the guild
 * drawer, and lets the KeepShop scope bring the first economy back. The public routine checks the
 * precondition and the restoration, while VerifyCollection works on the twin: a failed save, a
 * successful claim, then a refused repeat. The badge must already be claimable in the running
 * shop, because nothing here earns it.
 */
namespace Lumenbrook.QA;

/// <summary>Collects an earned regional badge from the guild drawer, on a copy of the running shop.</summary>
internal sealed class GuildBadgeClaim : CheckFamily
{
    private const string ClaimButton = "RegionAchievementClaimButton";
    private const int MostGems = 1_000_000_000;

    public Routine VerifyRemainingGuildBadgeClaim()
    {
        Require(App.IsVerification, "Guild badge claims run only in the isolated verification session.");
        var (original, before, location) = (Game, Snapshot(State), State.activeLocation);
        Require(
            Game.CanClaimLocationAchievement(location),
            "The Guild badge fixture clones a genuinely earned regional achievement after actual production and sales.");
        using (KeepShop())
        {
            // From here State and Game refer to the twin, so the claim cannot spend the badge that
            // the running shop has earned.
            App.Game = TwinOf(State);
            yield return OpenPanel("GoalsButton");
            yield return VerifyCollection(location);
            yield return ClosePopup();
        }

        Require(
            ReferenceEquals(Game, original),
            "Guild badge verification restores the exact prior economy instance before the original Map checks.");
        RequireSameState(
            before, "The isolated Guild badge fixture leaves original rewards, wallets, locations and every saved field untouched.");
        yield return Frame();
    }

    private Routine VerifyCollection(int location)
    {
        var unclaimed = Snapshot(State);
        yield return CaptureAndSettle("glass-guild-regional-reward-ready.png");
        // The same button is pressed again below, so the failed save must leave the badge
        // claimable.
        yield return Click(ClaimButton, failSave: true);
        RequireSameState(unclaimed, "Failed regional badge collection from Guild preserves every save field and gem balance.");
        yield return Click(ClaimButton);

        var claimed = Snapshot(unclaimed);
        claimed.locationAchievements[location] = true;
        // The reward is added to the old balance and capped: 999,999,990 gems plus a reward of 25
        // would give 1,000,000,000.
        claimed.gems = Math.Min(MostGems, claimed.gems + Game.LocationAchievementReward(location));
        RequireSameState(claimed, "Guild badge collection changes only that badge's ownership and its exact one-time gem reward.");
        // Tests the button and the economy separately, as a disabled button alone would not show
        // that a direct call is refused.
        Require(
            !FindButton(ClaimButton).IsInteractable && !Game.ClaimLocationAchievement(location),
            "An already claimed Guild badge disables its icon and rejects duplicate rewards.");
        RequireSameState(claimed, "Rejecting a duplicate Guild reward changes no other progression.");
        yield return CaptureAndSettle("glass-guild-regional-reward-claimed.png");
    }
}
