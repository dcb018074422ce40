/*
 * Lays out two tabs over one content area and hands their contents to GemOffers and
 * CosmeticOffers. A click on a tab only changes boutiqueTab; Refresh then shows the matching
 * content and refreshes that tab's offers. Build must run first, since it creates the balance
 * label and the tabs that Refresh uses.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The gem shop: a tab of gems and boosts, and a tab of cosmetics.</summary>
internal sealed class BoutiquePage(ShopHud hud) : PopupPage(hud)
{
    private const int GemsTab = 0;
    private const int CosmeticsTab = 1;

    private static readonly string[] TabTitles = ["GEMS & BOOSTS", "COSMETICS"];
    private static readonly Color SelectedTab = new(0.53f, 0.39f, 0.84f, 0.72f);
    private static readonly Color RestingTab = new(0.13f, 0.15f, 0.26f, 0.68f);

    private readonly GemOffers gems = new(hud);
    private readonly CosmeticOffers cosmetics = new(hud);
    private PageTab[] boutiqueTabs = [];
    private Label boutiqueBalance = null!;
    /// <summary>
    /// Kept while the page object lives, so the page reopens on the tab last chosen.
    /// </summary>
    private int boutiqueTab = GemsTab;

    public void OpenCosmeticBundles()
    {
        // Set before the page opens, so that its first refresh already shows the cosmetics.
        boutiqueTab = CosmeticsTab;
        Hud.OpenPage(ShopHud.Page.Boutique);
    }

    public override void Build(UiBuilder ui, Node page)
    {
        // ToList creates the buttons now. Left lazy, the query would create them only when
        // boutiqueTabs is filled, after the label and the managers button.
        var tabs = TabTitles.Select((title, tab) => BuildTabButton(ui, page, tab, title)).ToList();
        boutiqueBalance = ui.Label(page, "Boutique balance", "", (0, 58, 390, 26), 16, Palette.paper);
        ui.Button(page, "BoutiqueManagersButton", "MANAGERS", (398, 52, 186, 36), Palette.raised, Hud.OpenManagers, 13);
        // Both contents get the same area, so only the selected one may show.
        Area content = (0, 102, 584, 438);
        boutiqueTabs = [.. tabs.Select((tab, i) => new PageTab(tab.Button, tab.Caption, ui.Rect(page, "Boutique content " + i, content)))];
        gems.Build(ui, boutiqueTabs[GemsTab].Content);
        cosmetics.Build(ui, boutiqueTabs[CosmeticsTab].Content);
    }

    public override void Refresh()
    {
        SetHeading(
            "MAGIC SHOP",
            App.UsesTestServices ? "SANDBOX · Checkout locked until tester setup" : "LOCAL PREVIEW · No real purchases or ads.");
        var usesGlass = Glass<CommerceGlassLayout>() != null;
        var balance = ShopText.Number(State.gems) + " gems";
        // The glass layout shows the bare balance; the plain one adds the gem per claimed order,
        // or a hint while the shop is still closed.
        boutiqueBalance.Text = usesGlass ? balance : Game.IsShopOpen ? balance + " · +1 per claimed order" : "Finish the tour to use gems.";
        for (var tab = 0; tab < boutiqueTabs.Length; tab++)
        {
            ShowTab(boutiqueTabs[tab], tab == boutiqueTab, usesGlass);
        }

        // The hidden tab's offers are not refreshed; they catch up on the first refresh after
        // their tab is chosen.
        ScreenPart offers = boutiqueTab == GemsTab ? gems : cosmetics;
        offers.Refresh();
    }

    private (Button Button, Label Caption) BuildTabButton(UiBuilder ui, Node page, int tab, string title)
    {
        // The second tab runs from 300 to 584, which leaves a gap of 16 and ends level with the
        // content.
        Area area = (tab * 300, 0, 284, 42);
        var button = ui.Button(page, $"BoutiqueTab{tab}Button", title, area, Palette.raised, () => boutiqueTab = tab, out var caption, 14);
        return (button, caption);
    }

    private void ShowTab(PageTab tab, bool selected, bool usesGlass)
    {
        if (usesGlass)
        {
            tab.ShowGlass(selected, SelectedTab, RestingTab);
        }
        else
        {
            tab.ShowPlain(selected, Palette, Palette.raised);
        }
    }
}
