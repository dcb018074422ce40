/*
 * Answers the floor's calls without building or drawing anything: the lookups give null,
 * IsTransitioning is false, and the build, transition, draw and refresh methods return at once.
 * Callers must cope with a null floor, station button or tap target.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
internal sealed class FloorView(ShopHud hud) : ScreenPart(hud)
{
    public Node? MainFloor => null;

    public bool IsTransitioning => false;

    public Node? GetStationButton(int station) => null;

    public Node? GetTapTarget(int station) => null;

    public void BuildFloor(UiBuilder ui)
    {
    }

    public void PaintAuthoringPreview()
    {
    }

    public void BeginRoomTransition()
    {
    }

    public void AdvanceTransition()
    {
    }

    public void EndRoomTransition()
    {
    }

    public void RequestRedraw()
    {
    }

    public void DrawWhenDue()
    {
    }

    public void DrawFloor()
    {
    }

    public override void Refresh()
    {
    }
}
