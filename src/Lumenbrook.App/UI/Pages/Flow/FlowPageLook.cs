/*
 * Restyles the parts that FlowPage built into a drawer of equal cards, finding them through the
 * names that page gives out. Author places the advice, adds a remedy label, lays out a card per
 * row and puts the note below the last. The remedy label and the workshop icons go into
 * SupportGlassLayout, where FlowPage updates them on refresh.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The flow drawer: what limits the shop, over one card for each workshop and one for the counter.</summary>
internal static class FlowPageLook
{
    private const float RowsTop = 72;
    private const float RowHeight = 88;
    /// <summary>
    /// Grows with the number of rows, so an added room moves the note and the drawer's bottom edge
    /// down by itself.
    /// </summary>
    private const float NoteTop = RowsTop + (FlowPage.RowCount * (RowHeight + Gap));
    private const float NoteHeight = 24;
    private const float PictureSize = 72;
    /// <summary>
    /// Picture width, the Gap on both sides of it and 4 more.
    /// </summary>
    private const float TextLeft = PictureSize + (2 * Gap) + 4;
    private const float TextWidth = 336;

    public static void Author(Node root)
    {
        var page = root.Drawer(ShopHud.Page.Flow, NoteTop + NoteHeight);
        var glass = root.Layout<SupportGlassLayout>();
        page.Part<Label>("Flow advice").Typeset((0, 0, PageWidth, 32), TextRole.Figure, Kit.Palette.gold);
        glass.flowRemedy = page.AddLabel("Flow remedy", "", (0, 34, PageWidth, 24), TextRole.Body);
        // Icons are collected in room order, because FlowPage looks them up by room number.
        glass.flowActionIcons = [.. Enumerable.Range(0, FlowPage.SalesRow)
            .Select(room => AuthorRow(page, room, ShopRooms.VisualRoomForCraft(room)))];
        // The returned icon is not kept, so the counter's icon stays lilac while the workshops'
        // icons change with availability.
        AuthorRow(page, FlowPage.SalesRow, ShopRooms.Shopfront);
        page.Part<Label>("Flow estimate note")
            .Typeset((0, NoteTop, PageWidth, NoteHeight), TextRole.Note, alignment: TextAlignment.MiddleCenter);
    }

    /// <summary>Returns the icon of the row's button.</summary>
    private static Image AuthorRow(Node page, int row, int visualRoom)
    {
        // Row 1 starts at 72 + 88 + Gap.
        var card = page.Part(FlowPage.RowName(row)).At((0, RowsTop + (row * (RowHeight + Gap)), PageWidth, RowHeight)).AsCard();
        card.AddIcon("Room picture", $"room-{visualRoom}", Square(Gap, Gap, PictureSize));
        card.Part<Label>("Department").Typeset((TextLeft, 10, TextWidth, 26), TextRole.Figure with { Size = 20 });
        card.Part<Label>("Rate").Typeset((TextLeft, 38, TextWidth, 42), TextRole.Note, alignment: TextAlignment.UpperLeft);

        var action = Square(PageWidth - CardPadding - Control, CardPadding);
        card.AddLabel("Action caption", "View", Before(action, 40), TextRole.Caption, alignment: TextAlignment.MiddleRight);
        return card.Part<Button>(FlowPage.ActionName(row)).AsIconButton(action, "door", "View this station", Kit.Palette.lilac).Icon();
    }
}
