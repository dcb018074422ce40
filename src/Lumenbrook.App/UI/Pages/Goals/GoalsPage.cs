/*
 * Joins three cards into one popup page and passes the page's calls on to them. Refresh sets a
 * heading to suit the layout in use, then refreshes each card.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The guild's page: the next goal, the market's badge and the offer to renovate.</summary>
internal sealed class GoalsPage(ShopHud hud) : PopupPage(hud)
{
    private readonly GoalCard goal = new(hud);
    private readonly RegionalBadgeCard badge = new(hud);
    private readonly RenovationCard renovation = new(hud);

    /// <summary>
    /// The badge card is not built here: it picks up ready-made controls in Initialize, which must
    /// therefore run before its Refresh.
    /// </summary>
    public override void Build(UiBuilder ui, Node page)
    {
        goal.Build(ui, page);
        renovation.Build(ui, page);
    }

    public override void Initialize() => badge.Initialize();

    public override void Refresh()
    {
        if (Glass<DecorGuildGlassLayout>() == null)
        {
            SetHeading("THE GUILD JOURNAL", "Small goals, useful rewards and your next big beginning.");
        }
        else
        {
            SetHeading("GUILD GOALS", "Earn rewards · Build a lasting shop");
        }

        goal.Refresh();
        badge.Refresh();
        renovation.Refresh();
    }
}
