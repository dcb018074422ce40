/*
 * Shows the active market's achievement and claims its gem reward. Initialize fetches the shared
 * controls and attaches the click; Refresh then rewrites them for the current location, and the
 * glass parts too when that layout exists.
 */
namespace Lumenbrook.UI;

/// <summary>The achievement of the active market, which pays its gems once.</summary>
internal sealed class RegionalBadgeCard(ShopHud hud) : ScreenPart(hud)
{
    private ShopV017Controls controls = null!;

    public override void Initialize()
    {
        controls = ShopV017Controls.Of(Hud);
        // The location is read at the click, not at the subscription, so the handler follows a
        // change of market. A second Initialize would add a second handler.
        controls.locationAchievementButton.Clicked += () => App.ClaimLocationAchievement(State.activeLocation);
    }

    public override void Refresh()
    {
        var location = State.activeLocation;
        var (claimed, claimable) = (Game.LocationAchievementClaimed(location), Game.CanClaimLocationAchievement(location));
        var gems = Game.LocationAchievementReward(location);
        var glass = Glass<DecorGuildGlassLayout>();
        controls.locationAchievementTitle.Text = Game.LocationAchievementName(location);
        controls.locationAchievementProgress.Text = Game.LocationAchievementProgress(location);
        controls.locationAchievementButton.Interactable = claimable;
        controls.locationAchievementAction.Text = claimed ? "Earned" : claimable ? $"Claim {gems} gems" : "In progress";
        controls.locationAchievementAction.Enabled = glass == null;
        if (glass == null)
        {
            return;
        }

        // Claimed is tested first, so a collected badge never reads as claimable or in progress.
        var (state, accent) =
            claimed ? ("Reward claimed", Palette.mint)
            : claimable ? ("Claim badge reward", Palette.gold)
            : ("In progress", Palette.muted);
        // The location number picks the picture: location 2 shows "market-2".
        glass.regionalPicture.SetIcon($"market-{location}");
        glass.regionalReward.Text = $"+{gems} gems";
        glass.regionalState.Write(state, accent);
        glass.regionalIcon.Color = accent;
        glass.regionalCard.Color = claimable ? GlassColors.ActiveCard : GlassColors.Card;
        controls.locationAchievementButton.SetBackground(claimable ? GlassColors.MainAction : GlassColors.Button);
    }
}
