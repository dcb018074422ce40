/*
 * Holds a routine back until a drawer has slid in or a room has faded, so that later clicks meet
 * settled controls. Both waits poll the screen through the shared timed wait, which throws if the
 * animation outlasts its limit, and then require that it has really ended.
 */
namespace Lumenbrook.QA;

/// <summary>Waits out the animations during which controls are not yet where they will be.</summary>
internal sealed class TransitionWaits : CheckFamily
{
    private const double DrawerEntrySeconds = 2;
    private const double DrawerPollSeconds = 0.016;
    private const double RoomFadeSeconds = 3;

    public Routine DrawerEntry()
    {
        // Taken once, so the wait follows this popup even if another replaces it. A missing or
        // destroyed layout counts as not entering.
        var layout = Hud.ActivePopup?.Get<ShopPopupLayout>();
        if (!IsEntering())
        {
            yield break;
        }

        yield return WaitWhile(IsEntering, DrawerEntrySeconds, "The authored side drawer did not finish its entrance.", LetDrawerMove);

        // The screen lays itself out as it refreshes, so a drawer stands where a pointer will find it only after that.
        Hud.Refresh();
        Require(!IsEntering(), "The side drawer finishes its animation before pointer coordinates are sampled.");

        bool IsEntering() => layout is { IsDestroyed: false, IsEntering: true } || Hud.IsRoomDrawerEntering;
    }

    public Routine RoomFade()
    {
        // Blocked input can be checked only during a fade. Without one, the routine just lets a
        // frame pass.
        if (Hud.IsRoomTransitioning)
        {
            Require(
                !Enumerable.Range(0, StationCount)
                    .Any(station => TakesInput(Hud.GetTapTarget(station)) || TakesInput(Hud.GetStationButton(station))),
                "Room transitions temporarily block world haste and station upgrade input.");
        }

        yield return WaitWhile(() => Hud.IsRoomTransitioning, RoomFadeSeconds, "Room transition did not finish.", Frame);
        yield return Frame();
        Require(!Hud.IsRoomTransitioning, "Room navigation completes its fade before the next world interaction.");
    }

    /// <summary>
    /// A missing node, an inactive one and one without a button all count as taking no input.
    /// </summary>
    private static bool TakesInput(Node? control) =>
        control is { ActiveInHierarchy: true } && control.Get<Button>() is { IsInteractable: true };

    private Routine LetDrawerMove()
    {
        yield return Wait.Seconds(DrawerPollSeconds);
        yield return Frame();
    }
}
