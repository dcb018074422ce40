/*
 * Turns an action word, with its target and amount, into a change of the game. Act tries its gates
 * in order: the splash screen, a closed shop, the account services and the collect-all word. What
 * is left goes to ActLocally, which reads the purse and rate, lets Apply make the change, and only
 * on success goes on to tour progress, sound, notice, save, events and milestones. The order
 * matters, since notices and events describe the state after the change, measured against the
 * values read before it.
 */
using Lumenbrook.Core;
using static System.FormattableString;

namespace Lumenbrook.Runtime;

/// <summary>Carries out one action word: the change, its tone and notice, the save, then the events.</summary>
internal sealed class ActionDispatcher(ShopApp app, AccountServices accounts)
{
    /// <summary>
    /// Read through the app each time, because a rollback in UndoableActions replaces the game
    /// object; a stored reference would go on changing the discarded one.
    /// </summary>
    private Economy Game => app.Game;

    public bool Act(string action, int target, int amount)
    {
        if (app.IsSplashShowing)
        {
            return false;
        }

        if (!Game.IsShopOpen)
        {
            app.Warn("Finish the opening tour to start your shop.", NoticeSeconds.Usual);
            return false;
        }

        // A word that the account services take ends here with false, so a false result does not
        // by itself mean that the action was refused.
        if (accounts.RouteServiceAction(action, target))
        {
            return false;
        }

        // Collecting all orders bypasses ActLocally because it saves, rolls back and celebrates by
        // itself. Apply does not know this word and would refuse it.
        return action == ShopAction.AllOrders ? app.CollectAllAvailableOrders() : ActLocally(action, target, amount);
    }

    private bool ActLocally(string action, int target, int amount)
    {
        // Both readings must come before Apply. The purse is a copy of the values, so it does not
        // follow the state as that changes.
        var purseBefore = Purse.Of(Game.State);
        var rateBefore = action == ShopAction.Upgrade ? app.StationRate(target) : 0;
        if (!Apply(action, target, amount))
        {
            return false;
        }

        // A tap is checked against the tour first. The next line uses |=, which runs Update even
        // when the tap has already moved the tour.
        var tourChanged = action == ShopAction.Tap && TutorialProgress.OnTap(Game.State, target);
        tourChanged |= TutorialProgress.Update(Game.State);
        app.Play(reward: action is ShopAction.Claim or ShopAction.Order or ShopAction.Unlock);
        if (NoticeFor(action, target, amount) is { } notice)
        {
            app.Notify(notice, action == ShopAction.Upgrade ? NoticeSeconds.Upgrade : NoticeSeconds.Usual);
        }

        // A tap that moves no tour step is not saved here, so its result stays in memory until a
        // later save.
        if (action != ShopAction.Tap || tourChanged)
        {
            app.Save();
        }

        // The gain is the purse now less the purse before: gold going from 100 to 340 is reported
        // as 240.
        RaiseEvents(action, target, rateBefore, Purse.Of(Game.State).GainedSince(purseBefore));
        app.PollMilestones();
        return true;
    }

    /// <summary>
    /// The meaning of target and amount depends on the word. The amount is a number of levels for
    /// an upgrade, a choice for a specialization and a 0 or 1 switch for rare crafting, where 2 is
    /// refused before the game is asked. A theme not yet owned is unlocked first, and equipped only
    /// if that succeeds. An unknown word gives false, so nothing is saved or announced.
    /// </summary>
    private bool Apply(string action, int target, int amount) => action switch
    {
        ShopAction.Tap => StationOperations.Tap(Game, target),
        ShopAction.Upgrade => StationOperations.Upgrade(Game, target, amount),
        ShopAction.Hire => Game.HireManager(target),
        ShopAction.Boost => Game.ActivateManager(target),
        ShopAction.Unlock => Game.UnlockRecipe(target),
        ShopAction.Research => Game.ResearchRecipe(target),
        ShopAction.Claim => Game.ClaimGoal(target),
        ShopAction.Order => Game.ClaimOrder(target),
        ShopAction.Specialize => Game.SetSpecialization(target, amount),
        ShopAction.Rare => amount is 0 or 1 && Game.SelectRareRecipe(target, amount == 1),
        ShopAction.GemPreview => Game.PreviewGemBundle(target),
        ShopAction.RewardPreview => Game.ClaimPreviewReward(),
        ShopAction.ProductionBoost => Game.BuyProductionBoost(),
        ShopAction.CosmeticBundle => Game.BuyCosmeticBundle(target),
        ShopAction.Theme => (Game.OwnsTheme(target) || Game.UnlockTheme(target)) && Game.EquipTheme(target),
        ShopAction.Renovate => Renovate(),
        _ => false,
    };

    private bool Renovate()
    {
        if (!Game.Renovate())
        {
            return false;
        }

        // Reached only when the renovation went through, so a refused one leaves the player's
        // selected station alone.
        app.SelectStation(ShopStations.Counter);
        return true;
    }

    /// <summary>
    /// Called after Apply, so an upgrade shows its new rate. Null means no notice: a tap has none,
    /// and a claimed order gets its own in RaiseEvents. Apply lets through only 0 and 1 for rare
    /// crafting, so the second rare case is 0.
    /// </summary>
    private string? NoticeFor(string action, int target, int amount) => action switch
    {
        ShopAction.Upgrade => Invariant($"{StationOperations.DepartmentName(target)} increased · {app.StationRate(target):0.##}/s"),
        ShopAction.Hire => $"{Economy.ManagerDefinitions[target].name} joined your team! Their permanent bonus is active.",
        ShopAction.Boost => BoostNotice(Economy.ManagerDefinitions[target]),
        ShopAction.Unlock => $"{Game.ProductName(target)} added to the production chain.",
        ShopAction.Research => "Recipe improved. Each future sale is worth more gold.",
        ShopAction.Claim => "Guild reward collected!",
        ShopAction.Specialize => "Workshop specialization changed. New batches use your choice.",
        ShopAction.Rare when amount == 1 => "Rare crafting selected. New batches use the discovered recipe.",
        ShopAction.Rare => "Normal crafting selected. Existing rare goods still reach the shop.",
        ShopAction.GemPreview => "Preview gems added locally. No purchase or payment occurred.",
        ShopAction.RewardPreview => "Optional reward preview: +5 gems. No advertisement played.",
        ShopAction.ProductionBoost => "2× ingredient production active for five minutes.",
        ShopAction.CosmeticBundle => "Cosmetics unlocked! Find them in Decorate.",
        ShopAction.Theme => $"{Economy.ThemeNames[target]} theme applied to every room.",
        ShopAction.Renovate => "Shop renovated! Permanent income bonus increased.",
        _ => null,
    };

    /// <summary>
    /// The invariant culture keeps a decimal point on every device: a multiplier of 2.5 reads
    /// "2.5×", and 2 reads "2×".
    /// </summary>
    private static string BoostNotice(ManagerDefinition manager) =>
        Invariant($"{manager.name} cast a {manager.boostMultiplier:0.#}× boost for {manager.duration:0} seconds!");

    private void RaiseEvents(string action, int target, double rateBefore, Purse gained)
    {
        switch (action)
        {
            case ShopAction.Upgrade:
                app.RaiseStationUpgraded(target, rateBefore, app.StationRate(target));
                break;
            case ShopAction.Unlock:
                // The target of an unlock is a recipe, unlike that of an upgrade, which is a
                // station; it must be converted before it can go into the milestone.
                var station = ShopStations.ProducerStation(target);
                app.RaiseMilestone(new ShopMilestone(ShopMilestoneKind.Unlock, "New item unlocked", Game.ProductName(target), station));
                break;
            case ShopAction.Claim:
                app.RaiseRewardCollected(gained);
                break;
            case ShopAction.Order:
                app.RaiseRewardCollected(gained);
                // The slot is read after the claim, so the text names the order that stands there
                // now. The notice and the milestone share it.
                var next = OrderTexts.AfterClaim(Game, target);
                app.Notify(next, NoticeSeconds.Order);
                app.RaiseMilestone(new ShopMilestone(ShopMilestoneKind.OrderClaimed, "Order claimed", next, ShopStations.Counter));
                break;
        }
    }
}
