/*
 * Maps station numbers to rooms, slots and rectangles, all from the Rooms table, whose row order
 * must match the VisualRoom values. RoomForStation finds the row, CatalogSlot finds the place
 * among that row's producers, and the region methods turn the answer into a rectangle. A station
 * that is in no row gets an empty rectangle.
 */
namespace Lumenbrook.Presentation;

/// <summary>Where the stations and decor stand on the floor image; the painters and the touch targets share it.</summary>
internal static class FloorLayout
{
    public const int RoomCount = 6;
    public const int SlotCount = 4;
    public const int CounterStation = 7;

    // By visual room: the producers in the four slots along the top, then the station in the middle of the room.
    private static readonly (int[] Producers, int Station, Rect Region)[] Rooms =
    [
        ([0, 1, 2, 3], 6, new(174, 210, 372, 156)),
        ([4, 14, 15, 16], 8, new(178, 187, 364, 179)),
        ([5, 17, 18, 19], 9, new(178, 196, 364, 170)),
        ([], CounterStation, new(160, 232, 400, 134)),
        ([10, 20, 21, 22], 11, new(178, 187, 364, 179)),
        ([12, 23, 24, 25], 13, new(178, 196, 364, 170)),
    ];

    private static readonly Rect[] DecorSpots =
    [
        new(33, 246, 67, 102),
        new(33, 303, 65, 70),
        new(32, 323, 52, 50),
        new(34, 323, 84, 50),
        new(32, 318, 66, 55),
        new(34, 298, 80, 75),
    ];

    /// <summary>
    /// Slots are 160 apart and their regions 150 wide, which leaves gaps of 10: the left edges are
    /// 43, 203, 363 and 523.
    /// </summary>
    public static int SlotLeft(int slot) => 43 + (160 * slot);

    /// <summary>
    /// Throws for the shopfront, whose row has no producers.
    /// </summary>
    public static int ProducerStation(VisualRoom room, int slot) => Rooms[(int)room].Producers[slot];

    public static int MainStation(VisualRoom room) => Rooms[(int)room].Station;

    public static VisualRoom RoomForStation(int station)
    {
        for (var room = 0; room < RoomCount; room++)
        {
            if (Rooms[room].Station == station || Rooms[room].Producers.Contains(station))
            {
                return (VisualRoom)room;
            }
        }

        // An unknown station still needs a room, so a negative one such as -1 for no selection
        // falls to the potion lab and others to the shopfront. Callers must compare the station
        // again before trusting the match.
        return station < 0 ? VisualRoom.PotionLab : VisualRoom.Shopfront;
    }

    public static Rect StationRegion(int station)
    {
        // Producers are tried first. Station 15 is in slot 1 of its room, so its region starts at
        // x 203.
        if (CatalogSlot(station) is >= 0 and var slot)
        {
            return new Rect(SlotLeft(slot), 58, 150, 144);
        }

        var room = Rooms[(int)RoomForStation(station)];
        // This comparison turns away the stations that RoomForStation placed only by default.
        return room.Station == station ? room.Region : default;
    }

    /// <summary>
    /// The tab is the bottom strip of the same station's region: for a producer both end at y 202,
    /// and a main station's tab lies inside its region.
    /// </summary>
    public static Rect StationTabRegion(int station)
    {
        if (CatalogSlot(station) is >= 0 and var slot)
        {
            return new Rect(SlotLeft(slot), 178, 150, 24);
        }

        return MainStation(RoomForStation(station)) == station ? new Rect(220, 338, 280, 26) : default;
    }

    public static Rect DecorationRegion(int room) => FloorState.Entry(DecorSpots, room);

    private static int CatalogSlot(int station) => Array.IndexOf(Rooms[(int)RoomForStation(station)].Producers, station);
}
