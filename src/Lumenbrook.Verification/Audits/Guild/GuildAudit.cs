/*
 * Checks the guild drawer against live game values: the current goal and its reward, the regional
 * badge, and the renovation offer. CheckRemainingGuild runs the parts in order and finds the
 * current goal by matching the title on screen with the goal table, so the displayed text decides
 * which definition the rest is held to. Progress bars are judged by the width of the fill against
 * its track. The checks read state without claiming or renovating; the one thing kept between
 * calls is whether the reward picture has been taken.
 */
namespace Lumenbrook.QA;

/// <summary>Holds the guild drawer's goal, badge and renovation offer against the shop.</summary>
internal sealed class GuildAudit : CheckFamily
{
    /// <summary>
    /// Slack for comparing bar widths, so that layout rounding does not fail a bar that is full.
    /// </summary>
    private const float WidthTolerance = 0.5f;
    /// <summary>
    /// Slack for the renovation bar, measured as a share of its track and not as a width.
    /// </summary>
    private const double ShareTolerance = 0.002;
    private const double ValuePerRenovation = 0.5;

    /// <summary>
    /// Keeps the reward screenshot to one per instance, however often a claimable goal is met.
    /// </summary>
    private bool remainingGuildRewardCaptured;

    private Node Drawer => Hud.ActivePopup ?? Hud.Root;

    public void CheckRemainingGuild()
    {
        var layout = Hud.Node.Configured<DecorGuildGlassLayout>();
        Require(layout != null, "Guild uses its authored glass cards, progress bars and compact claim controls.");
        var title = TextOf("Goal title");
        // FindIndex gives -1 when no goal has this title, and that includes the empty text TextOf
        // returns for a missing label.
        var goal = Array.FindIndex(Economy.Goals, goal => goal.title == title);
        if (goal < 0)
        {
            // A title that matches no goal is accepted only once all goals are claimed, so a wrong
            // title while goals remain fails here.
            Require(
                State.claimedGoals.All(claimed => claimed) && !FindButton("ClaimButton").IsInteractable,
                "Completing every guild goal leaves no claimable duplicate reward.");
        }
        else
        {
            CheckGoal(layout, goal);
        }

        Require(
            layout.goalFill.Size.X >= 0 && layout.goalFill.Size.X <= layout.goalTrack.Size.X + WidthTolerance,
            "Guild progress remains bounded even after exceeding a goal's requirement.");
        CheckBadge(layout);
        Require(
            LabelSays(layout.guildSummary, Drawer, $"{State.claimedGoals.Count(claimed => claimed)} / {Economy.Goals.Length}"),
            "Guild's summary uses the actual count of already claimed goals.");
        CheckRenovationGates(layout);
        CheckRenovationTerms(layout);
    }

    /// <summary>
    /// A node without a label yields an empty string, which lets callers compare or search the
    /// result without a null test.
    /// </summary>
    private string TextOf(string name) => PreferencesDescendant(Drawer, name).Get<Label>()?.Text ?? "";

    private void CheckGoal(DecorGuildGlassLayout layout, int goal)
    {
        var (definition, ready) = (Economy.Goals[goal], Game.IsGoalReady(goal));
        Require(
            CommerceContains(CommerceReadableText(Drawer), Game.GoalProgress(goal)),
            "Guild goal progress reports the real earned sales, levels, ownership or renovation condition.");
        var reward = TextOf("Goal reward");
        Require(
            CommerceContains(reward, $"{ShopHud.Number(definition.goldReward)} gold")
                && CommerceContains(reward, $"{definition.essenceReward} Essence"),
            "Guild displays the exact gold and Essence reward before it is claimed.");
        // Compared for equality, so a button enabled too early fails just as one that stays
        // disabled on a ready goal.
        Require(
            FindButton("ClaimButton").IsInteractable == ready,
            "Guild's small claim icon enables only for an earned, unclaimed reward.");
        // An unready goal has no full bar to expect and no reward to picture; the general bounds
        // check in CheckRemainingGuild still covers its bar.
        if (!ready)
        {
            return;
        }

        Require(
            Math.Abs(layout.goalFill.Size.X - layout.goalTrack.Size.X) < WidthTolerance,
            "A claimable goal has a fully completed progress bar.");
        if (!remainingGuildRewardCaptured)
        {
            Capture("glass-guild-reward-ready.png");
            remainingGuildRewardCaptured = true;
        }
    }

    private void CheckBadge(DecorGuildGlassLayout layout)
    {
        var location = State.activeLocation;
        var controls = Hud.Node.Get<ShopV017Controls>();
        Require(
            controls != null
                && LabelReads(controls.locationAchievementTitle, Drawer, Game.LocationAchievementName(location))
                && LabelReads(controls.locationAchievementProgress, Drawer, Game.LocationAchievementProgress(location)),
            "The regional badge identifies the active shop and its actual counter, product and sales requirements.");

        var claimable = Game.CanClaimLocationAchievement(location);
        // Claimed is tested first, then claimable, and anything else counts as progress, so one
        // word is expected for the badge.
        var stateWord = Game.LocationAchievementClaimed(location) ? "claimed" : claimable ? "claim" : "progress";
        Require(
            controls.locationAchievementButton.IsInteractable == claimable
                && LabelReads(layout.regionalReward, Drawer, $"+{Game.LocationAchievementReward(location)} gems")
                && LabelSays(layout.regionalState, Drawer, stateWord),
            "The regional icon visibly retains its true earned/claimable/unfinished state and exact one-time gem reward.");
        PanelAudit.CheckPreferencesSurface(layout.regionalCard.Node, "regional badge card");
        Require(
            layout.regionalIcon is { IsActiveAndEnabled: true, Sprite: not null },
            "The regional reward uses visible achievement artwork beside its costs and progress.");
    }

    private void CheckRenovationGates(DecorGuildGlassLayout layout)
    {
        Require(
            FindButton("RenovateButton").IsInteractable == Game.CanRenovate(),
            "Renovation retains its actual product, income and renovation-limit gates.");
        var (unlocked, offered) = (Game.CountUnlocked(), Game.OfferedRecipeCount());
        // Earned income comes from the current run's counter, not from the gold in hand.
        var (earned, required) = (State.runGoldEarned, Game.RenovationRequirement());
        var requirement = TextOf("Renovation requirement");
        Require(
            requirement.Contains($"{unlocked} / {offered}")
                && requirement.Contains($"{ShopHud.Number(earned)} / {ShopHud.Number(required)}"),
            "Renovation shows both current product unlocks and actual earned income against their requirements.");
        // The slower of the two requirements sets the bar. With 3 of 12 recipes unlocked and the
        // income met exactly, the share is min(0.25, 1) = 0.25. Max keeps an offer of zero recipes
        // from dividing by zero, and Clamp holds income beyond the requirement at a full bar.
        var share = Math.Clamp(Math.Min((double)unlocked / Math.Max(1, offered), earned / required), 0, 1);
        Require(
            Math.Abs((layout.renovationFill.Size.X / layout.renovationTrack.Size.X) - share) < ShareTolerance,
            "Renovation progress reflects the less-complete of its real product and earned-income requirements.");
    }

    private void CheckRenovationTerms(DecorGuildGlassLayout layout)
    {
        Require(
            LabelSays(layout.renovationReset, Drawer, "gold", "stock", "order")
                && LabelSays(layout.renovationKeep, Drawer, "research", "manager", "location"),
            "Guild presents reset and retained progress before the separate renovation confirmation.");
        // The multiplier after one more renovation, at half a step each: with 2 done, (2 + 1) ×
        // 0.5 + 1 = 2.5, shown as 2.5×. With 1 done it is 2, shown as 2× because the format drops
        // a zero decimal. The invariant format keeps the point as separator in every culture.
        var next = ((State.renovations + 1) * ValuePerRenovation) + 1;
        Require(
            LabelSays(layout.renovationBenefit, Drawer, FormattableString.Invariant($"{next:0.#}×")),
            "Renovation's benefit is the real next permanent sale multiplier.");
    }
}
