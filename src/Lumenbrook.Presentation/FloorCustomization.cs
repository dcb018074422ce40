/*
 * Keeps a checked copy of the player's choices, so later changes to the caller's arrays have no
 * effect until Set runs again. Rooms are indexed by their VisualRoom number.
 */
namespace Lumenbrook.Presentation;

/// <summary>The player's room themes, decor and shop master, copied and checked.</summary>
internal sealed class FloorCustomization
{
    private const int DecorCount = 10;
    private const int NoTheme = -1;

    private readonly int[] customRoomThemes = new int[FloorLayout.RoomCount];
    private readonly int[] customRoomDecor = new int[FloorLayout.RoomCount];

    public bool Enabled { get; private set; }

    public MasterLooks Master { get; private set; }

    public void Set(int[]? roomThemes, int[]? roomDecor, MasterLooks master)
    {
        Enabled = roomThemes is not null || roomDecor is not null;
        Master = master;
        for (var room = 0; room < FloorLayout.RoomCount; room++)
        {
            // A missing array or entry compares as false and gives NoTheme, which leads to the
            // fallback; an entry that is out of range becomes theme 0 instead.
            customRoomThemes[room] = room < roomThemes?.Length ? Choice(roomThemes[room], FloorTint.ThemeCount) : NoTheme;
            customRoomDecor[room] = Choice(FloorState.Entry(roomDecor, room), DecorCount);
        }
    }

    public int CustomizedTheme(VisualRoom room, int fallback) =>
        Enabled && customRoomThemes[(int)room] != NoTheme ? customRoomThemes[(int)room] : fallback;

    public int Decor(VisualRoom room) => customRoomDecor[(int)room];

    /// <summary>
    /// Decor 0 means an empty room, so check this before drawing an item.
    /// </summary>
    public bool HasRoomDecor(VisualRoom room) => Decor(room) != 0;
}
