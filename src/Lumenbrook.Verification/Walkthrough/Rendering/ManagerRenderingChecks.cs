/*
 * Checks managers by painting a room twice and counting the pixels that differ, so that "hidden"
 * means a difference of zero. CheckManagerRendering takes the managers in turn and asks where they
 * belong, what they look like at home and whether they stay out of sight elsewhere. One renderer
 * serves the whole run, which works because RenderPixels returns a copy of the pixels that a later
 * frame cannot overwrite. The expected rooms and thresholds are written out by hand, not read from
 * PixelWorkshop.
 */
namespace Lumenbrook.QA;

/// <summary>That a hired manager is drawn in one room only, once that room is open, and shows a running spell.</summary>
internal sealed class ManagerRenderingChecks : CheckFamily
{
    private const int AllRoomsOpen = 8;
    private const double SpellSeconds = 10;
    private const int VisibleSpell = 10;

    /// <summary>
    /// Indexed by manager, giving the visual room: manager 2 belongs to room 3.
    /// </summary>
    private static readonly int[] HomeRooms = [0, 0, 3, 1, 2, 3, 4, 5, 3, 3];

    /// <summary>By visual room: how many products must be unlocked before its managers appear.</summary>
    private static readonly int[] RoomThresholds = [1, 5, 6, 1, 7, 8];

    public void CheckManagerRendering()
    {
        using var renderer = new PixelWorkshop();
        for (var manager = 0; manager < ManagerCount; manager++)
        {
            CheckRegions(manager);
            CheckAtHome(renderer, manager);
            CheckElsewhere(renderer, manager);
        }

        for (var room = 0; room < VisualRoomCount; room++)
        {
            // With a single entry, managers from 1 on have no record at all, and they must be
            // treated as unhired.
            Require(DrawsNobody(renderer, room, AllRoomsOpen, [false]), $"Room {room} safely treats missing manager records as unhired.");
        }
    }

    private static bool[] OnlyHired(int manager) => [.. Enumerable.Range(0, ManagerCount).Select(other => other == manager)];

    /// <summary>
    /// The reference frame passes null for hired and timers; the other gets the caller's array and
    /// zeroed timers of the same length. Even one differing pixel fails.
    /// </summary>
    private static bool DrawsNobody(PixelWorkshop renderer, int room, int unlocked, bool[] hired) =>
        ChangedPixels(
            renderer.RenderManagers(room, unlocked), renderer.RenderManagers(room, unlocked, hired, new double[hired.Length])) == 0;

    private void CheckRegions(int manager)
    {
        Require(PixelWorkshop.ManagerRoom(manager) == HomeRooms[manager], $"Manager {manager} has its intended room assignment.");
        var (actor, label) = (PixelWorkshop.ManagerRegion(manager), PixelWorkshop.ManagerLabelRegion(manager));
        Require(
            actor is { Width: 56, Height: 56 } && label is { Width: 56, Height: 12 } && actor.Union(label) == actor,
            $"Manager {manager} exposes a bounded actor, effect and label region.");
    }

    private void CheckAtHome(PixelWorkshop renderer, int manager)
    {
        // RenderHome reads these two arrays when it is called, so the changes below alter the next
        // frame and their order matters: empty, idle, casting, idle again.
        var (hired, timers) = (new bool[ManagerCount], new double[ManagerCount]);
        var empty = RenderHome();
        Require(!PixelWorkshop.IsManagerVisible(manager, AllRoomsOpen, hired), $"Unhired manager {manager} is absent from the room.");

        hired[manager] = true;
        var idle = RenderHome();
        Require(
            PixelWorkshop.IsManagerVisible(manager, AllRoomsOpen, hired) && ChangedPixels(empty, idle) >= FloorFrames.VisibleChange,
            $"Hiring manager {manager} adds an actual pixel character to its home room.");

        timers[manager] = SpellSeconds;
        Require(ChangedPixels(idle, RenderHome()) >= VisibleSpell, $"Manager {manager} shows a distinct visible spell while active.");
        timers[manager] = 0;
        Require(ChangedPixels(idle, RenderHome()) == 0, $"Manager {manager} returns exactly to its idle appearance after spell expiry.");

        Color32[] RenderHome() => renderer.RenderManagers(HomeRooms[manager], AllRoomsOpen, hired, timers);
    }

    private void CheckElsewhere(PixelWorkshop renderer, int manager)
    {
        var (home, hired) = (HomeRooms[manager], OnlyHired(manager));
        Require(
            DrawsNobody(renderer, (home + 1) % VisualRoomCount, AllRoomsOpen, hired),
            $"Manager {manager} never appears in a different room.");
        // Room 1 opens at 5 products, so manager 3 is tried with 4. Rooms 0 and 3 open at 1, which
        // leaves 0 and nothing to try.
        var tooFew = RoomThresholds[home] - 1;
        if (tooFew > 0)
        {
            Require(
                !PixelWorkshop.IsManagerVisible(manager, tooFew, hired) && DrawsNobody(renderer, home, tooFew, hired),
                $"Manager {manager} is hidden until its production room is unlocked.");
        }
    }
}
