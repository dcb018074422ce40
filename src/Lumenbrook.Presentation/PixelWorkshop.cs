namespace Lumenbrook.Presentation;

/// <summary>Paints the shop floor, one room at a time, and says where its tappable things are.</summary>
/// <remarks>
/// It reads nothing of the game and keeps no timer: each repaint follows from the values it is handed.
/// Regions are in image pixels from the top left; an id without a region gives the empty rectangle.
/// </remarks>
public sealed class PixelWorkshop : IDisposable
{
    public const int Width = FloorCanvas.Width;
    public const int Height = FloorCanvas.Height;
    public const int MasterPortraitWidth = MasterPortrait.Width;
    public const int MasterPortraitHeight = MasterPortrait.Height;

    private const int MaxCounterLevel = 500;

    // By visual room.
    private static readonly Action<FloorCanvas, FloorState>[] Scenes =
    [
        PotionLab.DrawPotionLab,
        Scriptorium.DrawScriptorium,
        StaffWorkshop.DrawStaffWorkshop,
        Shopfront.DrawShopfront,
        EnchantingRoom.DrawEnchantingRoom,
        CrystalWorkshop.DrawCrystalWorkshop,
    ];

    private readonly FloorState state = new();
    private readonly FloorCanvas canvas;
    private readonly PixelBuffer paintedBase = new(FloorCanvas.Width, FloorCanvas.Height);
    private (VisualRoom Room, int Theme, int Location)? paintedBaseLook;

    /// <summary>What the last repaint drew over the walls and floor, and what this one draws.</summary>
    private FillRecord shown = new();
    private FillRecord drawing = new();

    /// <summary>The tiles in which this repaint may differ from the last.</summary>
    private readonly TileSet mayDiffer = new(Width, Height);

    public PixelWorkshop()
        : this(Resources.LoadTexture("Art/TinyDungeon"))
    {
    }

    internal PixelWorkshop(Texture? characterAtlas)
    {
        canvas = new FloorCanvas(state.Tint, characterAtlas);
        Render(new FloorInput { selected = 0 });
    }

    public static Rect CounterManagerRegion => new(442, 220, 55, 56);

    /// <summary>Empty, because the shop master has no name plate.</summary>
    public static Rect MasterLabelRegion => default;

    public static Rect PetRegion => new(130, 338, 80, 36);

    public static Rect RegionalInteriorRegion => new(14, 12, 692, 370);

    /// <summary>The floor image, refilled by every repaint; none once disposed.</summary>
    public Texture? Texture { get; private set; } = new(Width, Height, "Lumenbrook single-floor pixel workshop");

    public static int RoomForStation(int station) => (int)FloorLayout.RoomForStation(station);

    public static Rect StationRegion(int station) => FloorLayout.StationRegion(station);

    public static Rect StationTabRegion(int station) => FloorLayout.StationTabRegion(station);

    public static Rect DecorationRegion(int room) => FloorLayout.DecorationRegion(room);

    /// <summary>The visual room where a manager stands, or -1.</summary>
    public static int ManagerRoom(int manager) => (int?)Resident.Find(manager)?.Room ?? -1;

    public static Rect ManagerRegion(int manager) => Resident.Find(manager)?.Region ?? default;

    public static Rect ManagerLabelRegion(int manager) => Resident.Find(manager)?.LabelRegion ?? default;

    public static bool IsManagerVisible(int manager, int unlocked, bool[]? hired) =>
        FloorState.Entry(hired, manager) && unlocked > Resident.Find(manager)?.FirstRecipe;

    public static bool IsManagerVisible(int manager, bool[]? unlockedRecipes, bool[]? hired) =>
        FloorState.Entry(hired, manager)
        && Resident.Find(manager) is { } resident
        && FloorState.Entry(unlockedRecipes, resident.FirstRecipe);

    /// <summary>How many of its four sets of extra equipment a workshop of this level shows.</summary>
    public static int CraftingVisualTier(int level) => FloorState.CraftingVisualTier(level);

    public static double PetPosition(double time) => Familiars.Position(time);

    public static bool PetFacingLeft(double time) => Familiars.FacingLeft(time);

    /// <summary>A new portrait of the shop master, which the caller owns.</summary>
    public static Texture CreateArcaneMasterPortrait(int skin, int hair, int robe, int hat, int familiar, int hairStyle = 0)
    {
        var portrait = new Texture(MasterPortraitWidth, MasterPortraitHeight, "Shop Manager portrait");
        UpdateArcaneMasterPortrait(portrait, skin, hair, robe, hat, familiar, 0, hairStyle);
        return portrait;
    }

    public static void UpdateArcaneMasterPortrait(
        Texture? target, int skin, int hair, int robe, int hat, int familiar, float time = 0, int hairStyle = 0) =>
        MasterPortrait.Paint(target, new MasterLooks(skin, hair, robe, hat, familiar, hairStyle), time);

    /// <summary>Copies the themes and decor by visual room; with neither array, customisation is off.</summary>
    public void SetCustomization(
        int[]? roomThemes, int[]? roomDecor, int skin, int hair, int robe, int hat, int familiar, int hairStyle = 0) =>
        state.Customization.Set(roomThemes, roomDecor, new MasterLooks(skin, hair, robe, hat, familiar, hairStyle));

    public void SetLocation(int location) => state.Tint.SetLocation(location);

    public void SetCounterLevel(int level) => state.CounterLevel = Math.Clamp(level, 1, MaxCounterLevel);

    /// <summary>Repaints the whole image and uploads it to <see cref="Texture"/>.</summary>
    /// <remarks>
    /// Everything over the walls and floor is noted as fills first, and painted only where this repaint's fills differ from
    /// the last one's. The picture comes out the same, pixel for pixel, as painting every fill over fresh walls and floor.
    /// </remarks>
    public void Render(FloorInput input)
    {
        var room = (VisualRoom)Math.Clamp(input.room, 0, FloorLayout.RoomCount - 1);
        state.Input = input;
        canvas.Clock = input.time;
        state.Tint.SetTheme(state.Customization.CustomizedTheme(room, input.theme));
        var everything = PaintRoomBase(room);

        drawing.Clear();
        canvas.Buffer.Recording = drawing;
        try
        {
            Scenes[(int)room](canvas, state);
            canvas.RoomFront(room);
            canvas.DrawProductCatalog(state, room);
            canvas.DrawRegionalArchitecture(state.Tint.Location, room);
            canvas.DrawRoomCustomization(state, room);
            canvas.DrawResidentManagers(state, room);
        }
        catch
        {
            // The picture no longer follows from the last repaint's fills, so the next repaint paints everything.
            paintedBaseLook = null;
            throw;
        }
        finally
        {
            canvas.Buffer.Recording = null;
        }

        mayDiffer.Clear();
        if (everything)
        {
            mayDiffer.AddAll();
        }
        else
        {
            drawing.AddDifferences(shown, mayDiffer);
        }

        canvas.Buffer.CopyFrom(paintedBase, mayDiffer);
        canvas.Buffer.Replay(drawing, mayDiffer);
        (shown, drawing) = (drawing, shown);
        Texture?.Upload(canvas.Buffer.Pixels, mayDiffer);
    }

    /// <summary>
    /// A room's walls and floor depend only on the room and its look, so they are painted once for each and kept. True when
    /// they were painted now, so that nothing of the last repaint can be kept.
    /// </summary>
    private bool PaintRoomBase(VisualRoom room)
    {
        var look = (room, state.Tint.ActiveTheme, state.Tint.Location);
        if (paintedBaseLook == look)
        {
            return false;
        }

        canvas.RoomBase(room);
        paintedBase.CopyFrom(canvas.Buffer);
        paintedBaseLook = look;
        return true;
    }

    /// <summary>
    /// Lets go of the image first, so that nothing reaches a destroyed texture through this painter. While the game runs, the
    /// image lasts until the end of the frame, which may still show it.
    /// </summary>
    public void Dispose()
    {
        var old = Texture;
        Texture = null;
        old?.Destroy();
    }
}
