/*
 * Maps a step of the tour to its text and to the control that the highlight frames. Both are pure
 * lookups by step: TourGuide asks for Instruction and cuts it at the first line break, and
 * ShopTutorial asks for Target on each refresh, so the answer follows the player from room to
 * room.
 */
using Lumenbrook.Core;
using Lumenbrook.Engine;
using Lumenbrook.Presentation;
using Lumenbrook.Runtime;

namespace Lumenbrook.UI;

/// <summary>What each step of the tour says, and which control it points at.</summary>
internal static class TourLessons
{
    /// <summary>
    /// Must match the numbered cases of Instruction and Target, and is the total in the guide's
    /// "STEP 1 / 5".
    /// </summary>
    public const int LessonCount = 5;
    /// <summary>
    /// The last step before the tour counts as complete. It has no lesson of its own: Instruction
    /// falls to its closing texts.
    /// </summary>
    public const int FinalStep = TutorialProgress.CompleteStep - 1;

    private const int Moonleaf = 0;
    private const int BrewingBench = 6;

    /// <summary>A heading on the first line, then the lesson.</summary>
    public static string Instruction(int step, bool shopOpen, bool glass) => step switch
    {
        1 when glass => "GATHER INGREDIENTS\nTap Moonleaf to open its station details. Compare the next\n"
            + "production rate, then choose Upgrade when you're ready.",
        1 => "GATHER INGREDIENTS\nTap Moonleaf to see its name, level and materials.\n"
            + "Choose the upgrade icon in its card to improve production.",
        2 => "CRAFT SOMETHING MAGICAL\nSelect the brewing bench, then open its workshop options.\n"
            + "Recipes and specialization live here; modes unlock at level 10.",
        3 => "SEND YOUR GOODS TO THE SHOP\nFinished batches wait for a courier. Each workshop handles\n"
            + "its own crafting and delivery, even while you visit elsewhere.",
        4 => "SELL, EARN AND FILL ORDERS\nThe counter sells delivered goods. Orders fill as you sell;\n"
            + "collect their rewards for bonus gold, gems and rare recipes.",
        5 => "GROW YOUR WORLD\nUse the left and right arrows to visit each room. Open\n"
            + "more products for scrolls, staffs, charms and crystals.",
        _ when shopOpen => "YOU'RE READY\nKeep improving your shop at your own pace. Your business\n"
            + "has continued working during this replay.",
        _ => "READY TO OPEN?\nYou still have your full 40 gold. Open the shop to start\n"
            + "gathering, crafting, deliveries and your first sale.",
    };

    /// <summary>
    /// Steps 2 and 3 share the bench. At step 4, a player in another room is shown the way to the
    /// counter's room, and once there the counter's own button. Step 5 points at a neighbouring
    /// room, and other steps at nothing.
    /// </summary>
    public static Node? Target(ShopHud hud, int step) => step switch
    {
        1 => WayTo(hud, Moonleaf, hud.GetTapTarget),
        2 or 3 => WayTo(hud, BrewingBench, hud.GetStationButton),
        4 => WayTo(hud, ShopStations.Counter, hud.GetStationButton),
        5 => hud.GetRoomNavigationTarget(NeighbourRoom(hud.ActiveRoom)),
        _ => null,
    };

    /// <summary>The station's own control in its room; from any other room, the arrow that leads there.</summary>
    private static Node? WayTo(ShopHud hud, int station, Func<int, Node?> control) =>
        PixelWorkshop.RoomForStation(station) is var room && room != hud.ActiveRoom ? hud.GetRoomNavigationTarget(room) : control(station);

    /// <summary>The next room to the right, or the one before the last.</summary>
    private static int NeighbourRoom(int room)
    {
        // Neighbours are counted in navigation order, not by room number. With six rooms, index 2
        // leads to 3, and the last index, 5, back to 4.
        var index = ShopHud.RoomNavigationIndex(room);
        return ShopHud.GetRoomAtNavigationIndex(index < ShopRooms.Count - 1 ? index + 1 : index - 1);
    }
}
