/*
 * Shows a single guild goal with its progress and reward, and lets the player claim it. Build
 * creates the labels and the button; Refresh then picks the goal, stores it in goalIndex and
 * rewrites the texts from it. The bar, the picture and Claim read that stored index, so they agree
 * with the texts until the next Refresh. When a DecorGuildGlassLayout is present,
 * RefreshCompactGuild also fills its stars, bar and claim state.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>One guild goal and its reward: the first that is ready, or else the first that is still open.</summary>
internal sealed class GoalCard(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>
    /// Equals what Array.IndexOf returns when nothing is found, so NextGoal can pass that result on
    /// unchanged.
    /// </summary>
    private const int NoGoal = -1;
    private const string MasterPicture = "decor-4";

    /// <summary>By goal.</summary>
    private static readonly string[] Pictures =
        ["room-3", "decor-1", "product-1", "room-0", "product-3", "currency-essence", "decor-3", "bundle-0"];

    private Label goalTitle = null!;
    private Label goalBody = null!;
    private Label goalReward = null!;
    private Label claimCaption = null!;
    private Button claimButton = null!;
    private int goalIndex = NoGoal;

    /// <summary>
    /// With no goal left this is 1, so the bar stands full beside the closing text.
    /// </summary>
    private double GuildGoalFraction => goalIndex == NoGoal ? 1 : Game.GoalFraction(goalIndex);

    public void Build(UiBuilder ui, Node page)
    {
        goalTitle = ui.Label(page, "Goal title", "", (0, 5, 584, 41), 28, Palette.paper, display: true);
        goalBody = ui.Label(page, "Goal progress", "", (2, 62, 580, 60), 20, Palette.muted);
        goalReward = ui.Label(page, "Goal reward", "", (2, 135, 580, 34), 24, Palette.gold, display: true);
        claimButton = ui.Button(page, "ClaimButton", "COLLECT REWARD", (0, 188, 584, 54), Palette.gold, Claim, out claimCaption);
    }

    public override void Refresh()
    {
        var glass = Glass<DecorGuildGlassLayout>();
        // Must run before the lines below, because Describe and the compact view read goalIndex.
        goalIndex = NextGoal();
        claimButton.Interactable = Game.IsGoalReady(goalIndex);
        // The glass layout has its own claimState label, so the button's caption would say the
        // same thing twice.
        claimCaption.Enabled = glass == null;
        (goalTitle.Text, goalBody.Text, goalReward.Text) = Describe(compact: glass != null);
        if (glass != null)
        {
            RefreshCompactGuild(glass);
        }
    }

    /// <summary>
    /// A ready goal wins over an earlier open one: with goal 0 claimed, 1 open and 3 ready the
    /// result is 3, and with none ready it is 1.
    /// </summary>
    private int NextGoal()
    {
        for (var goal = 0; goal < Economy.GoalCount; goal++)
        {
            if (Game.IsGoalReady(goal))
            {
                return goal;
            }
        }

        return Array.IndexOf(State.claimedGoals, false);
    }

    private (string Title, string Body, string Reward) Describe(bool compact)
    {
        if (goalIndex == NoGoal)
        {
            return ("THE GUILD IS IMPRESSED", "All goals complete. Keep researching and growing your shop.", "GUILD MASTER");
        }

        var goal = Economy.Goals[goalIndex];
        var gold = ShopText.Number(goal.goldReward);
        return (
            goal.title,
            $"{goal.description}\n{Game.GoalProgress(goalIndex)}",
            compact ? $"+{gold} gold  ·  +{goal.essenceReward} Essence" : $"+{gold} g   ·   +{goal.essenceReward} essence");
    }

    private void RefreshCompactGuild(DecorGuildGlassLayout glass)
    {
        // Refresh has just set this flag, so the colours and words here follow the same answer as
        // the button.
        var ready = claimButton.Interactable;
        var accent = ready ? Palette.gold : Palette.muted;
        glass.guildSummary.Text = $"{State.claimedGoals.Count(claimed => claimed)} / {Economy.GoalCount} goals claimed";
        for (var goal = 0; goal < glass.goalStars.Length; goal++)
        {
            glass.goalStars[goal].Color = State.claimedGoals[goal] ? Palette.gold : Palette.muted.WithAlpha(0.3f);
        }

        // Pictures is indexed by goal number, so a goal without an entry there would throw here.
        glass.goalPicture.SetIcon(goalIndex == NoGoal ? MasterPicture : Pictures[goalIndex]);
        glass.goalFill.Fill(glass.goalTrack, GuildGoalFraction);
        glass.claimState.Write(ready ? "Claim reward" : goalIndex == NoGoal ? "All rewards claimed" : "Complete the goal to claim", accent);
        glass.claimIcon.Color = accent;
        claimButton.SetBackground(ready ? GlassColors.MainAction : GlassColors.Button);
    }

    private void Claim()
    {
        // With no goal left there is no valid index to send.
        if (goalIndex != NoGoal)
        {
            App.Act(ShopAction.Claim, goalIndex, 1);
        }
    }
}
