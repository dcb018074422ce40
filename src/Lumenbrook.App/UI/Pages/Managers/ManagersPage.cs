/*
 * Runs the managers drawer. Build lays out the summary, gem button, pager and note, and has each
 * ManagerCard add its own nodes to the same page. Refresh then writes the texts that follow the
 * game state. The arrow buttons call ShowManagerPage, which stores the page and asks the hud to
 * refresh. Build has to run before Refresh, because it sets the labels and arrows that Refresh
 * uses.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The roster, two managers at a time: hire them here, and cast their spells.</summary>
internal sealed class ManagersPage(ShopHud hud) : PopupPage(hud)
{
    public const int CardsPerPage = 2;
    /// <summary>
    /// Whole-number division, so ManagerCount has to be a multiple of CardsPerPage for the last
    /// manager to have a page: 10 / 2 gives 5.
    /// </summary>
    private const int PageCount = Economy.ManagerCount / CardsPerPage;

    private readonly ManagerCard[] managers =
        [.. Enumerable.Range(0, Economy.ManagerCount).Select(manager => new ManagerCard(hud, manager))];
    private Label managerSummary = null!;
    private Label managerPager = null!;
    private PageArrows arrows;

    /// <summary>Kept while the drawer is closed.</summary>
    public int ManagerPage { get; private set; }

    public void ShowManagerPage(int page)
    {
        // The arrow handlers pass the current page plus or minus one unchecked and rely on this
        // clamp: -1 becomes 0, and with 5 pages a 5 becomes 4.
        ManagerPage = Math.Clamp(page, 0, PageCount - 1);
        Hud.Refresh();
    }

    public override void Build(UiBuilder ui, Node page)
    {
        managerSummary = ui.Label(page, "Team collection", "", (0, 0, 430, 28), 17, Palette.gold);
        ui.Button(page, "ManagerGemsButton", "GET GEMS", (444, 0, 140, 36), Palette.lilac, () => Hud.OpenPage(ShopHud.Page.Boutique), 13);
        ui.Label(page, "Team introduction", "Hire once. Keep the bonus. Cast when ready.", (0, 34, 430, 24), 14, Palette.muted);
        Array.ForEach(managers, card => card.Build(ui, page));
        var managerPrevious = ui.Button(
            page, "ManagerPreviousButton", "PREVIOUS", (0, 474, 160, 40), Palette.panel, () => ShowManagerPage(ManagerPage - 1));
        managerPager = ui.Label(page, "Manager page", "", (172, 474, 240, 40), 15, Palette.paper, alignment: TextAlignment.MiddleCenter);
        var managerNext = ui.Button(
            page, "ManagerNextButton", "NEXT", (424, 474, 160, 40), Palette.panel, () => ShowManagerPage(ManagerPage + 1));
        arrows = new PageArrows(managerPrevious, managerNext);
        ui.Label(
            page, "Manager stacking note", "Passive bonuses add. Strongest spell per department applies.",
            (0, 524, 584, 22), 13, Palette.muted);
    }

    public override void Refresh()
    {
        SetHeading("MANAGERS", "10 helpers · 2 free · 8 gem unlocks");
        arrows.Show(ManagerPage, PageCount);
        Array.ForEach(managers, card => card.Refresh());
        // The glass layout has its own label for the gem balance, so only the other branch puts
        // the gems into the summary line.
        if (Glass<CommerceGlassLayout>() is { } glass)
        {
            managerSummary.Text = Game.IsShopOpen ? $"{Game.CountManagers()} / {Economy.ManagerCount} hired" : "Finish the tour to hire";
            managerPager.Text = $"{ManagerPage + 1} / {PageCount}";
            glass.managerGemBalance?.Text = ShopText.Number(State.gems);
        }
        else
        {
            managerSummary.Text = Game.IsShopOpen
                ? $"{Game.CountManagers()}/{Economy.ManagerCount} hired · {ShopText.Number(State.gems)} gems"
                : "Finish the tour to hire.";
            // Page 0 alone is marked FREE, which holds only while the free managers come first and
            // fill exactly one page.
            managerPager.Text = $"{(ManagerPage == 0 ? "FREE" : "GEMS")} · {ManagerPage + 1}/{PageCount}";
        }
    }
}
