/*
 * Builds and refreshes a `CosmeticBundleCard` for each bundle, then adds the decorate button and a
 * note below them. The decorate wording depends on `Hud.IsGameplay`: the built button gets it
 * once, while the glass caption is rewritten on each refresh.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The boutique's second tab: the cosmetic bundles, and the way to the room that they decorate.</summary>
internal sealed class CosmeticOffers(ShopHud hud) : ScreenPart(hud)
{
    private readonly CosmeticBundleCard[] bundles =
        [.. Enumerable.Range(0, Economy.CosmeticBundleCount).Select(bundle => new CosmeticBundleCard(hud, bundle))];

    public void Build(UiBuilder ui, Node tab)
    {
        Array.ForEach(bundles, card => card.Build(ui, tab));
        var decorate = Hud.IsGameplay ? "DECORATE ROOM" : "OPEN SHOP TO DECORATE";
        // Fixed at 336, just below two cards: 2 × 164 = 328. Another bundle would overlap it.
        ui.Button(tab, "BoutiqueDecorateButton", decorate, (0, 336, 584, 43), Palette.mint, Hud.OpenDecorate, 13);
        ui.Label(
            tab, "Cosmetic note", "Spend earned or preview gems. No real-money charge.\nClaim orders for more free decorations.",
            (0, 392, 584, 44), 14, Palette.muted);
    }

    public override void Refresh()
    {
        Array.ForEach(bundles, card => card.Refresh());
        Glass<CommerceGlassLayout>()?.decorateHint?.Text = Hud.IsGameplay ? "Decorate this room" : "Open shop to decorate";
    }
}
