/*
 * Shows one row for each craft room and a last row for shop sales, each with its rate and a button
 * that opens its station. Build creates the rows once, and Refresh reads the game's flow and fills
 * them in the glass or the plain look. Each room row names its own limit, while the advice at the
 * top and the sales row use the limit of the whole business. The row number ties together the
 * three widget arrays and the node names, and for a craft room it equals the room number.
 */
using System.Globalization;
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Runtime;
using static Lumenbrook.UI.ShopText;

namespace Lumenbrook.UI;

/// <summary>Shows how fast goods move through each workshop and the counter, and which stage holds the rest back.</summary>
internal sealed class FlowPage(ShopHud hud) : PopupPage(hud)
{
    /// <summary>The row after those of the craft rooms.</summary>
    public const int SalesRow = Economy.RoomCount;
    /// <summary>
    /// Craft rooms take rows 0 to RoomCount - 1 and sales takes the next, so the widget arrays need
    /// one entry more than there are rooms.
    /// </summary>
    public const int RowCount = SalesRow + 1;

    private const string NotOffered = "Not offered at this location";

    private static readonly Color LimitedRow = Color.FromHex("573A40");
    private static readonly Color LimitedGlassRow = new(0.3f, 0.23f, 0.36f);

    private readonly Image[] flowRows = new Image[RowCount];
    private readonly Label[] flowValues = new Label[RowCount];
    private readonly Button[] stationButtons = new Button[RowCount];
    private Label flowHint = null!;

    /// <summary>
    /// Used by both Build and FlowPageLook, so the look finds the row under the name it was built
    /// with.
    /// </summary>
    public static string RowName(int row) => $"Flow row {row}";

    public static string ActionName(int row) => $"FlowStation{row}Button";

    public override void Build(UiBuilder ui, Node page)
    {
        flowHint = ui.Label(page, "Flow advice", "", (0, 0, 584, 51), 18, Palette.paper);
        for (var row = 0; row < RowCount; row++)
        {
            BuildRow(ui, page, row);
        }

        ui.Label(page, "Flow estimate note", "All workshops send finished goods to the main shop.", (2, 513, 580, 28), 15, Palette.muted);
    }

    public override void Refresh()
    {
        for (var room = 0; room < Economy.RoomCount; room++)
        {
            // The sales row is left out of this loop, so the counter's button is not switched off
            // here.
            stationButtons[room].Interactable = Game.IsRoomAvailable(room);
        }

        if (Glass<SupportGlassLayout>() is { } glass)
        {
            ShowGlass(glass, Game.Flow().bottleneck);
        }
        else
        {
            ShowPlain(Game.Flow().bottleneck);
        }
    }

    /// <summary>
    /// Gives at most two decimals and drops trailing zeros, with a point in any locale: 1.5 stays
    /// 1.5, 2.0 becomes 2 and 0.004 becomes 0.
    /// </summary>
    private static string Decimals(double rate) => rate.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The last arm takes the retail limit and any other value, so a newly added stage would get
    /// the counter's advice until it has its own arm.
    /// </summary>
    private static string Remedy(string bottleneck) => bottleneck switch
    {
        FlowSnapshot.Production => "Ingredients run short. Upgrade the stations that gather them.",
        FlowSnapshot.Processing => "Ingredients wait to be crafted. Upgrade your crafting teams.",
        FlowSnapshot.Delivery => "Goods wait for a courier. Crafting upgrades speed couriers too.",
        _ => "Goods arrive faster than they sell. Upgrade the shop counter.",
    };

    private void BuildRow(UiBuilder ui, Node page, int row)
    {
        // Chosen before the general case because SalesRow lies outside the workshop numbering that
        // CraftNames and WorkshopStation are given.
        var (name, station) =
            row == SalesRow ? ("SHOP SALES", ShopStations.Counter) : (ShopRooms.CraftNames[row], ShopStations.WorkshopStation(row));
        var color = row switch
        {
            0 => Palette.mint,
            1 => Palette.lilac,
            _ => Palette.gold,
        };
        // Rows are 73 apart and 67 high, which leaves 6 between them. Row 2 starts at 62 + 146 =
        // 208.
        var frame = ui.Frame(page, RowName(row), (0, 62 + (73 * row), 584, 67), Palette.raised);
        flowRows[row] = frame.GetOrAddComponent<Image>();
        ui.Label(frame, "Department", name, (14, 6, 350, 23), 17, color, display: true);
        flowValues[row] = ui.Label(frame, "Rate", "", (14, 31, 352, 32), 13, Palette.paper);
        // The station is fixed when the row is built, and each call has its own local, so every
        // button opens the station of its own row.
        stationButtons[row] =
            ui.Button(
                frame, ActionName(row), "VIEW STATION", (388, 14, 181, 38), Palette.panel, () => Hud.OpenStation(station), titleSize: 12);
    }

    private void ShowPlain(string bottleneck)
    {
        SetHeading("HOW YOUR SHOP FLOWS", "Grow ingredients. Craft goods. Serve your customers.");
        flowHint.Text = $"Business limit: {bottleneck}.\nBalance each workshop, then keep shop sales moving.";
        for (var room = 0; room < Economy.RoomCount; room++)
        {
            var limit = LimitOf(room);
            // There are three cases. An open room has a limit and shows its rates, an available
            // room that is not open shows as locked, and the rest are not offered here.
            var text = limit != null
                ? $"Craft {Decimals(Game.ProcessingRate(room))}/s · Send {Decimals(Game.DeliveryRate(room))}/s · Limit: {limit}"
                : Game.IsRoomAvailable(room) ? "LOCKED · Preview its unlock requirements"
                : NotOffered;
            // A room's row is highlighted when crafting is its own limit. Other limits appear in
            // the text alone.
            ShowPlainRow(room, text, limit == FlowSnapshot.Processing);
        }

        ShowPlainRow(SalesRow, $"{Decimals(Game.SellingRate())} sales / sec · Receives every product", bottleneck == FlowSnapshot.Retail);
    }

    private void ShowPlainRow(int row, string text, bool limited)
    {
        flowRows[row].Color = limited ? LimitedRow : Palette.raised;
        flowValues[row].Write(text, limited ? Palette.red : Palette.paper);
    }

    private void ShowGlass(SupportGlassLayout glass, string bottleneck)
    {
        SetHeading("PRODUCTION FLOW", "Gather → craft → deliver → sell");
        flowHint.Text = "Current limit: " + bottleneck;
        // Skipped when the layout has no remedy label.
        glass.flowRemedy?.Text = Remedy(bottleneck);
        for (var room = 0; room < Economy.RoomCount; room++)
        {
            ShowGlassRoom(glass, room);
        }

        // Unlike the plain look, the glass look keeps this card's normal colour and marks a retail
        // limit through the text colour alone.
        flowRows[SalesRow].Color = Palette.raised;
        flowValues[SalesRow].Write(
            $"{RateNumber(Game.SellingRate())} sales/s\nReceives finished goods from every workshop",
            bottleneck == FlowSnapshot.Retail ? Palette.gold : Palette.paper);
    }

    private void ShowGlassRoom(SupportGlassLayout glass, int room)
    {
        var (limit, available) = (LimitOf(room), Game.IsRoomAvailable(room));
        var text = limit != null
            ? $"Craft {RateNumber(Game.ProcessingRate(room))}/s · Send {RateNumber(Game.DeliveryRate(room))}/s\nLimit: {limit}"
            : available ? "Locked · view unlock requirements"
            : NotOffered;
        var limited = limit == FlowSnapshot.Processing;
        // Both colours are written on every refresh, so a row loses its highlight once crafting no
        // longer limits it.
        flowRows[room].Color = limited ? LimitedGlassRow : Palette.raised;
        flowValues[room].Write(text, limited ? Palette.gold : Palette.paper);
        // A layout with fewer icons than rooms gives null here, and the colouring is skipped
        // instead of failing.
        glass.flowActionIcons.ElementAtOrDefault(room)?.Color = available ? Palette.lilac : Palette.muted;
    }

    /// <summary>Null while the room is not open.</summary>
    private string? LimitOf(int room) => Game.IsRoomOpen(room) ? Game.RoomFlow(room).bottleneck : null;
}
