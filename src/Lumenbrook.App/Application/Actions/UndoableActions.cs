/*
 * Makes changes that count only once saved. Each checks its conditions, keeps the old values,
 * changes the state and saves, then either restores or confirms. Collecting, claiming a badge and
 * travelling restore a deep copy by putting a new Economy in the app; room styles, the shopkeeper
 * and the offline summary put back only their own values and keep the same game object. Rewards
 * and confirmations come after a successful save, so nothing is celebrated that could still be
 * undone.
 */
using Lumenbrook.Core;

namespace Lumenbrook.Runtime;

/// <summary>The changes that count only once they are saved, and are undone when the save fails.</summary>
internal sealed class UndoableActions(ShopApp app, MilestoneWatch milestones, HeldWallet wallet)
{
    private const string AcknowledgementNotSaved = "Couldn't save the acknowledgement. Your earnings and summary are still here.";

    private static readonly int MasterPartCount = Enum.GetValues<MasterPart>().Length;

    private Economy Game => app.Game;

    private bool CanCollect => Game.IsShopOpen && !app.IsSplashShowing && !app.IsTransitioning;

    public bool CollectAllAvailableOrders()
    {
        if (!CanCollect || Game.ReadyOrderCount() == 0)
        {
            return false;
        }

        // Taken before the claim and in depth, because the claim changes objects inside the state
        // that a shallow copy would share.
        var before = Game.State.DeepCopy();
        var count = Game.ClaimAllOrders();
        if (!app.Save())
        {
            return RollBack(before, "Couldn't save these rewards. Your completed orders are still ready to collect.");
        }

        var text = OrderTexts.AfterCollection(Game, count);
        Celebrate(before, text, new ShopMilestone(ShopMilestoneKind.OrderClaimed, "Orders collected", text, ShopStations.Counter));
        app.PollMilestones();
        return true;
    }

    public bool ClaimLocationAchievement(int location)
    {
        if (!CanCollect || !Game.CanClaimLocationAchievement(location))
        {
            return false;
        }

        var before = Game.State.DeepCopy();
        Game.ClaimLocationAchievement(location);
        if (!app.Save())
        {
            return RollBack(before, "Couldn't save this achievement. Your reward is still ready to collect.");
        }

        var badge = Game.LocationAchievementName(location);
        var milestone = new ShopMilestone(ShopMilestoneKind.Achievement, "Regional achievement earned", badge, ShopStations.Counter);
        Celebrate(before, $"{badge} earned!", milestone);
        return true;
    }

    public bool TravelToLocation(int location)
    {
        // A location already unlocked only has to be open to travel; a locked one has to meet its
        // unlock conditions instead.
        if (!(Game.IsLocationUnlocked(location) ? Game.CanTravelToLocation(location) : Game.CanUnlockLocation(location)))
        {
            return false;
        }

        var before = Game.State.DeepCopy();
        // A failed move skips the save but still rolls back, since the unlock may have gone
        // through before the travel was refused.
        if (!Move(location) || !app.Save())
        {
            return RollBack(before, "Couldn't save the move. Your shops and gold are unchanged.");
        }

        milestones.ResetMilestoneTracking();
        app.PollMilestones();
        app.SelectStation(ShopStations.Counter);
        Confirm($"Welcome to {Game.ActiveLocationName()}! This location keeps its own shop progress.", NoticeSeconds.Important);
        return true;
    }

    public bool ApplyRoomStyle(int room, int theme, int decor)
    {
        // The room's range is checked first because the number indexes two arrays below. Both the
        // theme and the decoration must be owned; if one is missing, neither is applied.
        if (room is < 0 or >= Economy.VisualRoomCount || !Game.IsShopOpen || !Game.OwnsTheme(theme) || !Game.OwnsDecor(decor))
        {
            return false;
        }

        var state = Game.State;
        var before = (state.roomThemes[room], state.roomDecor[room]);
        var changed = Game.SetRoomTheme(room, theme);
        // The |= applies the decoration even when the theme has already changed; a
        // short-circuiting || would skip it.
        changed |= Game.SetRoomDecor(room, decor);
        // Saves even when the room already had this look, so a failed save is reported then too.
        // On success the method returns true, but without a notice.
        if (!app.Save())
        {
            (state.roomThemes[room], state.roomDecor[room]) = before;
            return Fail("Couldn't save this room. Your preview is still here; check disk access, then try again.");
        }

        if (changed)
        {
            Confirm("Room decorated! Your other rooms keep their own looks.", NoticeSeconds.Usual);
        }

        return true;
    }

    public bool CustomizeMaster(string? name, string? title, int[]? options)
    {
        // Missing options have no length, so they fail this comparison as a wrong count does. The
        // title must be one of the game's own.
        if (options?.Length != MasterPartCount || title is null || !Economy.MasterTitles.Contains(title))
        {
            return false;
        }

        var cleanName = Economy.NormalizeMasterName(name);
        if (cleanName.Length == 0)
        {
            app.Warn("Enter a name for your shopkeeper before saving.", NoticeSeconds.Usual);
            return false;
        }

        // Every option is checked before the first is written, so one bad choice leaves the whole
        // design untouched.
        return Enumerable.Range(0, MasterPartCount).All(part => IsOption(part, options[part])) && SaveMaster(cleanName, title, options);
    }

    public bool AcknowledgeOfflineSummary()
    {
        var state = Game.State;
        if (state.offlineSummary is not { } summary)
        {
            return false;
        }

        // Cleared before the save, because the save has to store the state without it. If that
        // fails, the same summary object goes back and can be acknowledged again.
        state.offlineSummary = null;
        if (!app.Save())
        {
            state.offlineSummary = summary;
            return Fail(AcknowledgementNotSaved);
        }

        // Takes back the warning that an earlier failed attempt may have left; it is found by its
        // text, so both places must use the same constant.
        app.Withdraw(AcknowledgementNotSaved);
        return true;
    }

    /// <summary>
    /// Clears the summary in memory without saving, and shows the current save status as the
    /// warning.
    /// </summary>
    public void DropOfflineSummary()
    {
        Game.State.offlineSummary = null;
        app.Warn(app.SaveStatus, NoticeSeconds.Usual);
    }

    /// <summary>
    /// Each part has its own number of options: with four, 0 to 3 pass.
    /// </summary>
    private static bool IsOption(int part, int option) => option >= 0 && option < Economy.MasterOptions(part).Length;

    private bool SaveMaster(string name, string title, int[] options)
    {
        // Taken from a deep copy of the state, so the setters below cannot alter the version kept
        // for undoing.
        var before = Game.State.DeepCopy().arcaneMaster;
        var changed = Game.SetMasterIdentity(name, title);
        for (var part = 0; part < MasterPartCount; part++)
        {
            changed |= Game.SetMasterOption(part, options[part]);
        }

        if (!app.Save())
        {
            Game.State.arcaneMaster = before;
            return Fail("Couldn't save your character. Your design is still here; check disk access, then try again.");
        }

        if (changed)
        {
            var master = Game.State.arcaneMaster;
            Confirm($"Meet {master.name}, your {master.title}!", NoticeSeconds.Usual);
        }

        return true;
    }

    private bool Move(int location)
    {
        // Evaluated from left to right: the unlock is tried only for a locked location, and the
        // travel only once the location is unlocked.
        var moved = (Game.IsLocationUnlocked(location) || Game.UnlockLocation(location)) && Game.TravelToLocation(location);
        if (moved)
        {
            // Done before the caller saves, so that the stored shop already has its paid managers.
            wallet.ApplyManagersIfConnected();
        }

        return moved;
    }

    private void Confirm(string notice, float seconds)
    {
        app.Play(reward: false);
        app.Notify(notice, seconds);
    }

    private void Celebrate(SaveState before, string notice, ShopMilestone milestone)
    {
        app.Play(reward: true);
        app.RaiseRewardCollected(Purse.Of(Game.State).GainedSince(Purse.Of(before)));
        app.Notify(notice, NoticeSeconds.Detailed);
        app.RaiseMilestone(milestone);
    }

    private bool RollBack(SaveState before, string notice)
    {
        // References to the old Economy are stale from here on, so listeners are told at once. A
        // wallet refresh or gem spend still waiting for its answer compares game objects and will
        // refuse to apply that answer to the restored shop.
        app.Game = new Economy(before);
        app.RaiseGameReplaced();
        return Fail(notice);
    }

    private bool Fail(string notice)
    {
        app.Warn(notice, NoticeSeconds.Important);
        return false;
    }
}
