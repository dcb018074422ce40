/*
 * Shows the decor items six to a page, with arrows and a line on the next order reward. The
 * constructor makes the buttons of all pages at once, and Refresh activates those of the current
 * page and draws each choice in plain or glass form. Turning a page only changes decorationPage;
 * the screen follows at the next Refresh.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The decorate page's tab of decor items, a page at a time, with the progress towards the next that orders earn.</summary>
internal sealed class DecorChoices
{
    public const int DecorPageSize = 6;

    /// <summary>
    /// Division rounded up, so a partly filled last page counts: 12 items make 2 pages and 13 make
    /// 3.
    /// </summary>
    private const int PageCount = (Economy.DecorCount + DecorPageSize - 1) / DecorPageSize;

    private static readonly Color Previewed = Color.FromHex("695481");

    private readonly ShopUiPalette palette;
    private readonly CosmeticChoice[] roomDecorChoices = new CosmeticChoice[Economy.DecorCount];
    private readonly PageArrows arrows;
    private readonly Label decorPageLabel;
    private readonly Label decorRewardProgress;
    /// <summary>
    /// Counts from zero; the page label adds one.
    /// </summary>
    private int decorationPage;

    public DecorChoices(UiBuilder ui, Node panel, ShopUiPalette palette, Action<int> choose)
    {
        this.palette = palette;
        foreach (var (decor, name) in Economy.DecorNames.Index())
        {
            var cell = decor % DecorPageSize;
            // Two columns and three rows, repeated for each page. Item 9 is cell 3, so it lands at
            // x 300, y 56, the same place as item 3; only hiding the other pages keeps them from
            // overlapping.
            Area area = (cell % 2 * 300, cell / 2 * 56, 284, 49);
            var button = ui.Button(panel, $"RoomDecor{decor}Button", "", area, palette.raised, () => choose(decor), out var caption, 13);
            roomDecorChoices[decor] = new CosmeticChoice(name, CosmeticWording.DecorSource(decor), button, caption);
        }

        var decorPreviousButton = ui.Button(panel, "DecorPreviousButton", "<", (0, 174, 48, 27), palette.panel, () => Turn(-1));
        decorPageLabel = ui.Label(panel, "Decor page", "", (55, 176, 135, 24), 12, palette.muted, alignment: TextAlignment.MiddleCenter);
        var decorNextButton = ui.Button(panel, "DecorNextButton", ">", (198, 174, 48, 27), palette.panel, () => Turn(1));
        arrows = new PageArrows(decorPreviousButton, decorNextButton);
        decorRewardProgress = ui.Label(panel, "Order decoration reward progress", "", (298, 174, 286, 29), 12, palette.gold);
    }

    /// <summary>
    /// Brings the page that holds this item into view: item 7 is on page 1, the second.
    /// </summary>
    public void TurnTo(int decor) => decorationPage = decor / DecorPageSize;

    public void Refresh(Economy game, RoomDraft draft, DecorGuildGlassLayout? glass)
    {
        arrows.Show(decorationPage, PageCount);
        decorPageLabel.Text = $"{decorationPage + 1} / {PageCount}";
        decorRewardProgress.Text = RewardProgress(game, compact: glass != null);
        foreach (var (decor, choice) in roomDecorChoices.Index())
        {
            var (shown, owned, previewing) = (decor / DecorPageSize == decorationPage, game.OwnsDecor(decor), decor == draft.Decor);
            choice.Button.SetActive(shown);
            if (glass == null)
            {
                choice.ShowPlain(owned, previewing, previewing ? Previewed : palette.raised);
            }
            else
            {
                // The glass arrays are indexed by item, not by cell, so each needs an entry for
                // all decor items, hidden ones included.
                var slots = (glass.decorCards[decor], glass.decorIcons[decor], glass.decorNames[decor], glass.decorStates[decor]);
                glass.decorCards[decor].SetActive(shown);
                // Equipped means the decor now set in the draft's room, while previewing means the
                // draft's own choice; both can be true of one item.
                choice.DecorSelectionVisual(game, slots, owned, equipped: decor == game.GetRoomDecor(draft.Room), previewing);
            }
        }
    }

    private static string RewardProgress(Economy game, bool compact)
    {
        var (claimed, target) = (game.State.completedOrders, game.NextDecorOrderTarget());
        // A target of zero or less means that no order reward is left, so there is no next name to
        // show.
        if (target <= 0)
        {
            return compact ? "All order decorations earned" : "All order decorations collected!";
        }

        // Only the compact form caps the count: 12 claimed orders against a target of 10 read "10
        // / 10" there and "12 / 10" in the plain form.
        return compact
            ? $"{Math.Min(claimed, target)} / {target} orders\nNext: {game.NextDecorOrderName()}"
            : $"{claimed} / {target} orders · {game.NextDecorOrderName()}";
    }

    /// <summary>
    /// Stops at the first and last page instead of wrapping round.
    /// </summary>
    private void Turn(int direction) => decorationPage = Math.Clamp(decorationPage + direction, 0, PageCount - 1);
}
