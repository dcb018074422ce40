using Lumenbrook.Core;
using Lumenbrook.Runtime;

namespace Lumenbrook;

// What the player does to the shop, and the events that follow.
public sealed partial class ShopApp
{
    /// <summary>Raised with the new <see cref="Game"/>.</summary>
    public event Action<Economy>? GameReplaced;

    /// <summary>Raised with the station and its items per second before and after.</summary>
    public event Action<int, double, double>? StationUpgraded;

    /// <summary>Raised with the gold, essence and gems gained.</summary>
    public event Action<double, int, int>? RewardCollected;

    public event Action<ShopMilestone>? MilestoneReached;

    public OfflineSummary? PendingOfflineSummary => Game.PendingOfflineSummary;

    public NextGoalRecommendation NextGoal => NextGoalAdvisor.Evaluate(Game);

    public string NextOrderDescription => OrderTexts.NearestToCompletion(Game);

    /// <summary>Does a <see cref="ShopAction"/>. False when it was refused, or handed to the account, which answers later.</summary>
    public bool Act(string action, int target = 0, int amount = 1) => dispatcher.Act(action, target, amount);

    /// <summary>In items per second.</summary>
    public double StationRate(int station) => StationOperations.Rate(Game, station);

    public bool CollectAllAvailableOrders() => undoable.CollectAllAvailableOrders();

    public bool ApplyRoomStyle(int room, int theme, int decor) => undoable.ApplyRoomStyle(room, theme, decor);

    /// <param name="options">One choice for each <see cref="MasterPart"/>.</param>
    public bool CustomizeMaster(string? name, string? title, int[]? options) => undoable.CustomizeMaster(name, title, options);

    public bool ClaimLocationAchievement(int location) => undoable.ClaimLocationAchievement(location);

    /// <summary>Unlocks the market first when it is still locked.</summary>
    public bool TravelToLocation(int location) => undoable.TravelToLocation(location);

    public bool AcknowledgeOfflineSummary() => undoable.AcknowledgeOfflineSummary();

    /// <summary>
    /// Lets the summary go although that could not be saved. Its gold is in the wallet; at worst it shows again at the next launch.
    /// </summary>
    public void DropOfflineSummary() => undoable.DropOfflineSummary();

    public void StartTutorial() => tour.Start();

    public void AdvanceTutorial() => tour.Advance();

    public void SkipTutorial() => tour.Skip();

    public void FinishTutorial() => tour.Finish();

    public void ReplayTutorial() => tour.Replay();

    public void TutorialOpenedStation(int station) => tour.OpenedStation(station);

    public void FocusTutorialStep() => tour.FocusStep();

    public void PollMilestones() => milestones.Poll();

    internal OfflineSummary? AdvanceOfflineForVerification(double seconds)
    {
        Refuse.Unless(IsVerification, "Offline verification requires the isolated smoke session.");
        Game.AdvanceOfflineWithSummary(seconds);
        Save();
        return PendingOfflineSummary;
    }

    internal void RaiseGameReplaced()
    {
        milestones.ResetMilestoneTracking();
        Listeners.CallEach(GameReplaced, handler => handler(Game));
    }

    internal void RaiseStationUpgraded(int station, double before, double after) =>
        Listeners.CallEach(StationUpgraded, handler => handler(station, before, after));

    internal void RaiseRewardCollected(Purse gained) =>
        Listeners.CallEach(RewardCollected, handler => handler(gained.Gold, gained.Essence, gained.Gems));

    internal void RaiseMilestone(ShopMilestone milestone) => Listeners.CallEach(MilestoneReached, handler => handler(milestone));
}
