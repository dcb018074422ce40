/*
 * Shows the active room as a painted texture and lays the station, manager, order and navigation
 * controls over it. BuildFloor must run first, since it creates the painter, the fade overlay and
 * the buttons that Refresh uses. DrawFloor then loads the game into the painter, sets room, time
 * and selection, and renders; DrawWhenDue limits how often that happens. For a room change,
 * BeginRoomTransition copies the old picture before the new room is drawn, and AdvanceTransition
 * fades that copy out. The backdrop colour follows the same fade.
 */
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>The picture of the active room, the controls that lie on it, and the cross-fade between two rooms.</summary>
internal sealed class FloorView(ShopHud hud) : ScreenPart(hud)
{
    public const double TransitionSeconds = 0.24;

    /// <summary>In image pixels.</summary>
    public static readonly Rect OrderBoardRegion = new(36, 239, 110, 83);

    /// <summary>
    /// DrawWhenDue waits this long between paints, which caps it at 20 a second; a direct call to
    /// DrawFloor ignores the wait.
    /// </summary>
    private const double RepaintSeconds = 0.05;
    private const int PreviewRecipes = 8;

    private readonly StationTabs stations = new(hud);
    private readonly ManagerPlates managers = new(hud);

    // The board's line changes with the orders, but is written every frame.
    private readonly KeyedText<(int Ready, int Requests)> boardLine =
        new(static orders => orders.Ready > 0 ? $"ORDERS\n{orders.Ready} READY" : $"ORDERS\n{orders.Requests} REQUESTS");

    private FloorPainter? painter;
    private Texture? transitionTexture;
    private RawImage? roomTransition;
    private Image? surroundings;
    private Button orderBoard = null!;
    private Label ordersBoardLabel = null!;
    private Button decorateRoomButton = null!;
    private double transitionUntil;
    private double nextDraw;

    public Node? MainFloor { get; private set; }

    /// <summary>
    /// Depends on the clock alone, so it turns false at the end time even if AdvanceTransition has
    /// not yet hidden the overlay.
    /// </summary>
    public bool IsTransitioning => transitionUntil > Now;

    public Node? GetStationButton(int station) => stations.GetStationButton(station);

    public Node? GetTapTarget(int station) => stations.GetTapTarget(station);

    public void BuildFloor(UiBuilder ui)
    {
        ui.Frame(Hud.Root, "Shop floor frame", (76, 140, 1448, 800), Palette.panel);
        var image = ui.RawImage(Hud.Root, "Shop floor", FloorArea.Default);
        painter = new FloorPainter();
        image.Texture = painter.Texture;
        MainFloor = image.Node;

        stations.Build(ui);
        orderBoard = ui.Button(
            Hud.Root, "OrderBoardButton", "ORDERS", FloorArea.Default.Map(OrderBoardRegion), Color.Clear,
            () => Hud.OpenPage(ShopHud.Page.Orders), out ordersBoardLabel, titleSize: 18);
        ordersBoardLabel.Color = Palette.ink;
        managers.BuildRoomManagers(ui);
        BuildCustomizationNavigation(ui);

        // The overlay has a texture of its own, because the painter goes on overwriting its
        // texture with the new room during the fade. It starts disabled and catches the pointer
        // while it is shown.
        transitionTexture = new Texture(PixelWorkshop.Width, PixelWorkshop.Height, "Room transition");
        roomTransition = ui.RawImage(Hud.Root, "Room transition", FloorArea.Default, catchesPointer: true);
        roomTransition.Texture = transitionTexture;
        roomTransition.Enabled = false;
    }

    public override void Initialize()
    {
        stations.Initialize();
        // The backdrop is looked up before the first draw because DrawFloor ends by tinting it. If
        // there is no such node, the tint is skipped.
        surroundings = Hud.Node.Child("Backdrop")?.Get<Image>();
        DrawFloor();
    }

    public void PaintAuthoringPreview()
    {
        // Renders without calling Load, so it needs no game: it sets a count of 8 unlocked
        // recipes, drops the per-recipe flags and picks the counter in the shopfront.
        if (painter is { Input: var input })
        {
            (input.unlocked, input.unlockedRecipes) = (PreviewRecipes, null);
            (input.room, input.selected) = (ShopRooms.Shopfront, ShopStations.Counter);
            painter.Render();
        }
    }

    /// <summary>Freezes the room that shows now above the floor, from where it fades out.</summary>
    public void BeginRoomTransition()
    {
        if (painter != null && roomTransition != null)
        {
            // The painter's pixels still show the old room only until the next DrawFloor, so this
            // call must come before the new room is painted.
            transitionTexture?.Upload(painter.Texture.Pixels);
            transitionUntil = Now + TransitionSeconds;
            roomTransition.Color = Color.White;
            roomTransition.Enabled = true;
        }
    }

    public void AdvanceTransition()
    {
        if (roomTransition is not { Enabled: true })
        {
            return;
        }

        // Falls from 1 at the start towards 0: with 0.06 s left of 0.24 it is 0.25. A late last
        // frame can take it below 0, and the overlay is then switched off in the same call.
        var left = (float)((transitionUntil - Now) / TransitionSeconds);
        roomTransition.Color = Color.White.WithAlpha(Easing.SmoothStep(left));
        if (!IsTransitioning)
        {
            EndRoomTransition();
        }

        // Runs after the overlay may have been disabled, so that on the last step the backdrop
        // takes the new room's colour in full.
        BlendSurroundings();
    }

    public void EndRoomTransition()
    {
        transitionUntil = 0;
        roomTransition?.Enabled = false;
    }

    /// <summary>
    /// Makes the next DrawWhenDue paint without waiting out the interval, though a paused host
    /// still holds it back.
    /// </summary>
    public void RequestRedraw() => nextDraw = 0;

    public void DrawWhenDue()
    {
        if (Now >= nextDraw && !Hud.Host.IsPaused)
        {
            DrawFloor();
        }
    }

    public void DrawFloor()
    {
        if (painter is not { Input: var input })
        {
            return;
        }

        nextDraw = Now + RepaintSeconds;
        // Load fills in the shop's state but not the three values set next, so all of this has to
        // come before Render. While the shop is closed the time stays at 0, so the picture's clock
        // does not advance.
        painter.Load(Game);
        input.time = Game.IsShopOpen ? (float)Now : 0;
        (input.room, input.selected) = (Hud.ActiveRoom, Hud.SelectedStation);
        painter.Render();
        BlendSurroundings();
    }

    public override void Refresh()
    {
        stations.Refresh();
        managers.Refresh();

        var ready = Game.ReadyOrderCount();
        // The board hangs in the shopfront only, and it goes away during a fade, when the old
        // room's picture still covers the floor.
        orderBoard.SetActive(Hud.ActiveRoom == ShopRooms.Shopfront && !IsTransitioning);
        ordersBoardLabel.Text = boardLine.Of((ready, State.orders.Length));
        decorateRoomButton.SetActive(!IsTransitioning);
        decorateRoomButton.Interactable = Game.IsShopOpen;
    }

    public override void Dispose()
    {
        painter?.Dispose();
        transitionTexture?.Dispose();
    }

    // Taken half-way up, because a market paints a band of its own along the bottom.
    private static Color OuterWall(Texture floor) => floor.Pixels[floor.Height / 2 * floor.Width];

    private void BuildCustomizationNavigation(UiBuilder ui)
    {
        decorateRoomButton = ui.Button(
            Hud.Root, "DecorateRoomButton", "DECORATE  >", (1264, 158, 240, 42), Palette.lilac, Hud.OpenDecorate);
        ui.Button(Hud.Root, "WorldMapButton", "WORLD MAP  >", (1030, 158, 220, 42), Palette.raised, Hud.OpenWorldMap, titleSize: 15);
    }

    /// <summary>Continues the room's outer wall to the edges of the window, whatever its shape.</summary>
    private void BlendSurroundings()
    {
        if (painter != null && transitionTexture != null)
        {
            // The overlay's alpha is the old room's share of the colour; with the overlay disabled
            // the share is 0 and only the current floor counts.
            var lastRoom = roomTransition is { Enabled: true } ? roomTransition.Color.A : 0;
            surroundings?.Color = Color.Lerp(OuterWall(painter.Texture), OuterWall(transitionTexture), lastRoom);
        }
    }
}
