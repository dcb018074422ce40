/*
 * Builds the gem packs, the timed reward and the production boost, then keeps their buttons and
 * texts current. `Build` must come first, since it fills the widget fields. `Refresh` may attach a
 * `ServiceControls`, which turns the local preview into the account's version; from then on
 * `services` decides whether packs and the reward can be pressed. Button states are settled before
 * either the plain or the glass texts are written, because the glass colours read them.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using static Lumenbrook.UI.ShopText;

namespace Lumenbrook.UI;

/// <summary>
/// The boutique's first tab: gem packs, the free reward and the production boost, as a local preview or through the account.
/// </summary>
internal sealed class GemOffers(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>
    /// Indexed by pack number and sized from the amounts, so `Build` fills every slot.
    /// </summary>
    private readonly Button[] bundleButtons = new Button[Economy.PreviewGemBundleAmounts.Length];
    private Node content = null!;
    private Button previewRewardButton = null!;
    private Label previewRewardLabel = null!;
    private Button productionBoostButton = null!;
    private Label productionBoostLabel = null!;
    private Label boostStatus = null!;

    /// <summary>Null while the tab is a local preview.</summary>
    private ServiceControls? services;

    /// <summary>
    /// The tour and the cooldown outrank the advert's state. Without services the reward is simply
    /// ready; with them the text tells whether a press will play a prepared ad or prepare one.
    /// </summary>
    private string RewardState =>
        !Game.IsShopOpen ? CommerceText.TourRequired
        : State.rewardCooldown > 0 ? CommerceText.ReadyIn(State.rewardCooldown)
        : services == null ? "Ready · no ad plays"
        : services.IsAdReady ? "Ready · verify reward"
        : "Tap to prepare a test ad";

    /// <summary>
    /// The clock belongs to the local preview. With services attached, a running cooldown still
    /// shows the chevron or the gift, depending on the ad.
    /// </summary>
    private string RewardIcon =>
        services == null && State.rewardCooldown > 0 ? "clock"
        : services is { IsAdReady: true } ? "chevron-right"
        : "gift";

    /// <summary>
    /// A running boost is reported before the wallet and the price are looked at, so its remaining
    /// time stays visible even when another boost couldn't be paid for.
    /// </summary>
    private string BoostState =>
        !Game.IsShopOpen ? CommerceText.TourRequired
        : State.boostRemaining > 0 ? CommerceText.Active(State.boostRemaining)
        : App.LacksWallet() ? CommerceText.NoWallet
        : Game.Shortfall(Economy.ProductionBoostGemCost) ?? "Ready to boost";

    public void Build(UiBuilder ui, Node tab)
    {
        content = tab;
        ui.Label(tab, "Gem previews title", "GEM PREVIEWS", (0, 0, 584, 30), 21, Palette.lilac, display: true);
        foreach (var (pack, amount) in Economy.PreviewGemBundleAmounts.Index())
        {
            // Buttons are 188 wide on a pitch of 198: packs 0, 1 and 2 start at 0, 198 and 396.
            // `pack` is fresh for each turn of the loop, so each click handler keeps its own
            // number.
            bundleButtons[pack] = ui.Button(
                tab, $"GemBundle{pack}Button", $"Preview +{amount}\ngems", (pack * 198, 39, 188, 57), Palette.lilac,
                () => App.Act(ShopAction.GemPreview, pack), 15);
        }

        BuildReward(ui);
        BuildBoost(ui);
        ui.Label(
            tab, "Preview note", "Local test gems only. No real-money charges.\nStore purchases and rewarded ads are not connected.",
            (0, 392, 584, 44), 14, Palette.muted);
    }

    public override void Refresh()
    {
        var glass = Glass<CommerceGlassLayout>();
        if (glass != null && App.UsesTestServices)
        {
            // Created once and kept, because its constructor adds labels and buttons and rewires
            // the reward button. It needs the glass version of the tab, whose pack cards and
            // service positions it relies on.
            services ??= new ServiceControls(Hud, content, bundleButtons, previewRewardButton);
            services.Refresh();
        }

        for (var pack = 0; pack < bundleButtons.Length; pack++)
        {
            // The fallback applies only while `services` is null. A `false` from `CanBuyPack` is
            // an answer in itself and does not fall through to the preview rule.
            bundleButtons[pack].Interactable = services?.CanBuyPack(pack) ?? Game.CanPreviewGemBundle(pack);
        }

        previewRewardButton.Interactable = services?.CanAskForAd ?? Game.CanClaimPreviewReward();
        // The game's own rule holds in both modes; services add the demand for a connected, idle
        // wallet.
        productionBoostButton.Interactable = Game.CanBuyProductionBoost() && (services == null || ServiceControls.IsWalletReady(App));
        if (glass != null)
        {
            // Must follow the assignments above, as the glass methods choose colours from
            // `Interactable`.
            RefreshGlassBoutique(glass);
        }
        else
        {
            ShowPlain();
        }
    }

    private void BuildReward(UiBuilder ui)
    {
        var card = ui.Frame(content, "Optional reward", (0, 119, 584, 113), Palette.raised);
        ui.Label(card, "Reward title", "FREE GEM PREVIEW", (16, 12, 350, 28), 20, Palette.gold, display: true);
        ui.Label(card, "Reward description", "+5 gems every 5 minutes.\nNo ad plays.", (16, 50, 350, 46), 15, Palette.paper);
        // Claims directly in the preview. `ServiceControls` removes this handler and puts its ad
        // flow in its place.
        previewRewardButton = ui.Button(
            card, "PreviewRewardButton", "", (381, 33, 186, 58), Palette.gold,
            () => App.Act(ShopAction.RewardPreview), out previewRewardLabel, 14);
    }

    private void BuildBoost(UiBuilder ui)
    {
        var card = ui.Frame(content, "Production boost", (0, 250, 584, 126), Palette.raised);
        ui.Label(card, "Boost title", "2× INGREDIENTS", (16, 12, 350, 28), 20, Palette.mint, display: true);
        boostStatus = ui.Label(card, "Boost description", "", (16, 52, 356, 62), 15, Palette.paper);
        productionBoostButton = ui.Button(
            card, "ProductionBoostButton", "", (381, 52, 186, 55), Palette.mint,
            () => App.Act(ShopAction.ProductionBoost), out productionBoostLabel, 14);
    }

    private void ShowPlain()
    {
        var boosting = State.boostRemaining > 0;
        // Shows the time left while a boost runs and the full length of a boost otherwise.
        var span = boosting ? FormatDuration(State.boostRemaining) + " remaining" : FormatDuration(Economy.ProductionBoostSeconds);
        previewRewardLabel.Text =
            State.rewardCooldown > 0 ? CommerceText.ReadyIn(State.rewardCooldown) : $"Preview +{Economy.PreviewRewardGems} gems";
        productionBoostLabel.Text = boosting ? CommerceText.Active(State.boostRemaining) : $"Boost · {Economy.ProductionBoostGemCost} gems";
        boostStatus.Text = $"2× gathering · {span}\nIngredients only; crafting and sales unchanged.";
    }

    private void RefreshGlassBoutique(CommerceGlassLayout glass)
    {
        ShowGlassReward(glass);
        ShowGlassBoost(glass);
        for (var pack = 0; pack < bundleButtons.Length; pack++)
        {
            // The amount label is missing if the layout has no slot for this pack; the button is
            // lit regardless.
            glass.gemPackAmounts.ElementAtOrDefault(pack)?.Text = $"+{Economy.PreviewGemBundleAmounts[pack]}";
            bundleButtons[pack].LightWhenAvailable(Palette.lilac);
        }
    }

    private void ShowGlassReward(CommerceGlassLayout glass)
    {
        glass.rewardValue?.Text = $"+{Economy.PreviewRewardGems} gems";
        // Gold marks a button that can be pressed, so a state can read as ready and still be
        // muted, for instance while services are busy.
        glass.rewardCooldown?.Write(RewardState, previewRewardButton.Interactable ? Palette.gold : Palette.muted);
        glass.rewardActionIcon?.SetIcon(RewardIcon);
        previewRewardButton.LightWhenAvailable(Palette.gold);
    }

    private void ShowGlassBoost(CommerceGlassLayout glass)
    {
        var boosting = State.boostRemaining > 0;
        boostStatus.Text = "2× gathering only · " + FormatDuration(Economy.ProductionBoostSeconds);
        glass.boostCost?.Text = $"{Economy.ProductionBoostGemCost}";
        // The `||` binds before the `?`, so the text is mint when a boost is running or can be
        // bought. A running boost therefore stays bright even if the button is disabled.
        glass.boostState?.Write(BoostState, boosting || productionBoostButton.Interactable ? Palette.mint : Palette.muted);
        glass.boostActionIcon?.SetIcon(boosting ? "clock" : "zap");
        productionBoostButton.LightWhenAvailable(Palette.mint);
    }
}
