/*
 * Builds one bundle's card and keeps its note, caption, button and price in step with ownership
 * and balance. `Build` must run before `Refresh`, because it fills the widget fields. `Refresh`
 * then takes the glass path when a `CommerceGlassLayout` is present and the plain path otherwise.
 * A press leads through a confirmation to `App.Act`, which receives the bundle number.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>One cosmetic bundle of the boutique. Its button asks before it spends any gems.</summary>
internal sealed class CosmeticBundleCard(ShopHud hud, int bundle) : ScreenPart(hud)
{
    private const string Keepsake = "Keep forever · looks only";
    private const string Collected = "In your permanent collection";

    /// <summary>
    /// Indexed by bundle number in `Build`, so each bundle needs an entry here; a bundle 2 would
    /// need a third row or the lookup throws.
    /// </summary>
    private static readonly (Color Color, string Emblem, string Contents)[] Covers =
    [
        (Color.FromHex("77CEDB"), "◆", "Crystal Palace theme + chandelier + banner"),
        (Color.FromHex("7772AD"), "✦", "Starry rug + celestial globe"),
    ];

    private readonly CosmeticBundleDefinition definition = Economy.CosmeticBundles[bundle];
    private Label note = null!;
    private Label caption = null!;
    private Button button = null!;

    private bool IsOwned => Game.OwnsCosmeticBundle(bundle);

    /// <summary>
    /// The first obstacle wins: ownership, then the tour, then the wallet, then the price. With 12
    /// gems and a cost of 30, an open shop with no wallet obstacle shows "Need 18 more gems"; with
    /// 30 gems `Shortfall` is null and the keepsake line appears.
    /// </summary>
    private string GlassNote =>
        IsOwned ? Collected
        : !Game.IsShopOpen ? "Finish the opening tour"
        : App.LacksWallet() ? CommerceText.NoWallet
        : Game.Shortfall(definition.gemCost) ?? Keepsake;

    public void Build(UiBuilder ui, Node tab)
    {
        var cover = Covers[bundle];
        // Cards are 150 high on a pitch of 164, which leaves 14 between them: bundle 1 starts at
        // 164.
        var card = ui.Frame(tab, "Cosmetic bundle " + bundle, (0, bundle * 164, 584, 150), Palette.raised);
        var swatch = ui.Box(card, "Bundle colour", (14, 14, 62, 62), cover.Color);
        ui.Label(swatch, "Bundle emblem", cover.Emblem, (0, 0, 62, 62), 31, Palette.paper, display: true, TextAlignment.MiddleCenter);
        ui.Label(card, "Cosmetic bundle name", definition.name, (92, 12, 476, 32), 23, Palette.paper, display: true);
        ui.Label(card, "Cosmetic bundle contents", cover.Contents, (92, 50, 476, 24), 15, Palette.paper);
        note = ui.Label(card, "Cosmetic bundle note", Keepsake, (16, 100, 352, 40), 13, Palette.muted);
        button = ui.Button(
            card, $"CosmeticBundle{bundle}Button", "", (378, 101, 190, 37), Palette.lilac, ConfirmCosmeticBundle, out caption, 13);
    }

    public override void Refresh()
    {
        if (Glass<CommerceGlassLayout>() is { } glass)
        {
            RefreshGlassBoutique(glass);
        }
        else
        {
            ShowPlain();
        }
    }

    private void ConfirmCosmeticBundle()
    {
        // Asked again at the press, since the button's state dates from the last refresh. The
        // purchase itself waits for the confirmation's callback.
        if (Game.CanBuyCosmeticBundle(bundle))
        {
            Hud.Confirm(
                $"Unlock {definition.name}?",
                $"{definition.gemCost} gems from your balance.\n{definition.description}\nApply the items to any room using Decorate.",
                () => App.Act(ShopAction.CosmeticBundle, bundle));
        }
    }

    private void ShowPlain()
    {
        // One choice yields both the button's caption and the second line of the note, so the two
        // can't disagree about the state.
        var cost = definition.gemCost;
        (caption.Text, var state) =
            IsOwned ? ("Owned", Collected)
            : Game.IsShopOpen ? ($"Unlock · {cost} gems", Game.Shortfall(cost) ?? $"{cost} gems · confirm before unlocking")
            : ("Finish the tour", "Finish the opening tour to unlock.");
        note.Text = "Cosmetic only · no production advantage\n" + state;
        button.Interactable = Game.CanBuyCosmeticBundle(bundle);
    }

    private void RefreshGlassBoutique(CommerceGlassLayout glass)
    {
        note.Write(GlassNote, IsOwned ? Palette.mint : Palette.muted);
        // With test services the wallet must also be connected and idle. This has to come before
        // `LightWhenAvailable`, which reads `Interactable` to choose the colours.
        button.Interactable = Game.CanBuyCosmeticBundle(bundle) && (!App.UsesTestServices || ServiceControls.IsWalletReady(App));
        button.LightWhenAvailable(Palette.gold);
        glass.cosmeticPrices.ElementAtOrDefault(bundle)?.Write(
            IsOwned ? "OWNED" : $"{definition.gemCost}", IsOwned ? Palette.mint : Palette.paper);
        glass.cosmeticCostIcons.ElementAtOrDefault(bundle)?.SetActive(!IsOwned);
        glass.cosmeticActionIcons.ElementAtOrDefault(bundle)?.SetIcon(IsOwned ? "star" : "shopping-bag");
    }
}
