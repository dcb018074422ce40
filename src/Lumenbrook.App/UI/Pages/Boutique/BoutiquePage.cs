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
    private readonly Button[] boutiqueTabs = new Button[TabTitles.Length];
    private readonly Label[] tabCaptions = new Label[TabTitles.Length];
    private readonly Node[] boutiquePages = new Node[TabTitles.Length];
    private Label boutiqueBalance = null!;
    private int boutiqueTab = GemsTab;

    public void OpenCosmeticBundles()
    {
        boutiqueTab = CosmeticsTab;
        Hud.OpenPage(ShopHud.Page.Boutique);
    }

    public override void Build(UiBuilder ui, Node page)
    {
        foreach (var (tab, title) in TabTitles.Index())
        {
            boutiqueTabs[tab] = ui.Button(
                page, $"BoutiqueTab{tab}Button", title, (tab * 300, 0, 284, 42), Palette.raised,
                () => boutiqueTab = tab, out tabCaptions[tab], 14);
        }

        boutiqueBalance = ui.Label(page, "Boutique balance", "", (0, 58, 390, 26), 16, Palette.paper);
        ui.Button(page, "BoutiqueManagersButton", "MANAGERS", (398, 52, 186, 36), Palette.raised, Hud.OpenManagers, 13);
        for (var tab = 0; tab < boutiquePages.Length; tab++)
        {
            boutiquePages[tab] = ui.Rect(page, "Boutique content " + tab, (0, 102, 584, 438));
        }

        gems.Build(ui, boutiquePages[GemsTab]);
        cosmetics.Build(ui, boutiquePages[CosmeticsTab]);
    }

    public override void Refresh()
    {
        SetHeading(
            "MAGIC SHOP",
            App.UsesTestServices ? "SANDBOX · Checkout locked until tester setup" : "LOCAL PREVIEW · No real purchases or ads.");
        var usesGlass = Glass<CommerceGlassLayout>() != null;
        var balance = ShopText.Number(State.gems) + " gems";
        boutiqueBalance.Text = usesGlass ? balance : Game.IsShopOpen ? balance + " · +1 per claimed order" : "Finish the tour to use gems.";
        for (var tab = 0; tab < boutiqueTabs.Length; tab++)
        {
            ShowTab(tab, usesGlass);
        }

        ScreenPart offers = boutiqueTab == GemsTab ? gems : cosmetics;
        offers.Refresh();
    }

    private void ShowTab(int tab, bool usesGlass)
    {
        var selected = tab == boutiqueTab;
        var (background, lettering) =
            usesGlass ? (selected ? SelectedTab : RestingTab, Palette.paper)
            : selected ? (Palette.lilac, Palette.ink)
            : (Palette.raised, Palette.paper);
        boutiquePages[tab].SetActive(selected);
        boutiqueTabs[tab].SetBackground(background);
        boutiqueTabs[tab].SetCompactIconColor(lettering);
        tabCaptions[tab].Color = lettering;
    }
}
