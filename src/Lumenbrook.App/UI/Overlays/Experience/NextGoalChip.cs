/*
 * Copies the app's next goal into the chip's slots on each Refresh, or hides the chip when there
 * is none to show. A click reads the goal afresh, so it leads to the one that holds then, not
 * necessarily the one last drawn.
 */
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>Shows the advisor's next step while the shop floor is bare, and leads to where it can be taken.</summary>
internal sealed class NextGoalChip(ShopHud hud, ShopExperienceHud slots) : ScreenPart(hud)
{
    private bool IsFloorBare =>
        Game.IsShopOpen && Hud.Rooms.CanUseRoomControls
        && Hud is { IsRoomPickerOpen: false, IsStationSelectionOpen: false, IsRoomTransitioning: false };

    public override void Initialize() => slots.nextGoalButton?.Clicked += OpenNextGoal;

    public override void Refresh()
    {
        // A specialization goal is treated as no goal, so the chip stays hidden for it even on a
        // bare floor.
        var goal = IsFloorBare && App.NextGoal is { Kind: not NextGoalKind.Specialization } next ? next : null;
        slots.nextGoalButton?.SetActive(goal != null);
        if (goal == null)
        {
            return;
        }

        slots.nextGoalTitle?.Write(goal.Title, goal.Ready ? Palette.mint : Palette.paper);
        slots.nextGoalDetail?.Text = goal.Requirement;
        slots.nextGoalPicture?.SetIcon(PictureOf(goal));
        // The bar is measured against the fill's parent, so a fill without one is left alone.
        if (slots.nextGoalFill is { Node.Parent: { } track } fill)
        {
            fill.Node.Fill(track, goal.Progress);
            fill.Color = goal.Ready ? Palette.mint : Palette.gold;
        }
    }

    /// <summary>
    /// A location goal with target 2 gives "market-2"; a kind without its own case gets the
    /// shopfront's picture.
    /// </summary>
    private static string PictureOf(NextGoalRecommendation goal) => goal.Kind switch
    {
        NextGoalKind.Recipe => ShopUiIcons.ProductKey(goal.TargetId),
        NextGoalKind.Location => "market-" + goal.TargetId,
        NextGoalKind.Orders => "milestone-bell",
        _ => ShopUiIcons.RoomKey(ShopRooms.Shopfront),
    };

    private void OpenNextGoal() => Hud.OpenRecommendedGoal(App.NextGoal);
}
