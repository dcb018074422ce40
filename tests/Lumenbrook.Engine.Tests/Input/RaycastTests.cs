/*
 * Checks which graphics lie under a screen point and in what order. The tests build boxes on the
 * rig's canvas, change what may stop a hit, and compare the names that Hits returns, frontmost
 * first. Hits asks the event system twice, for the whole list and for the frontmost node, so each
 * comparison also checks that the two agree.
 */
using System.Numerics;

namespace Lumenbrook.Engine.Tests.Input;

public class RaycastTests
{
    [Fact]
    public void HitsComeFrontmostFirstTransparentOnesAndStrayChildrenIncluded()
    {
        using var rig = new Rig();
        var back = rig.Box("back", 0, 0, 100, 100);
        // The parent covers 50 to 60 and is missed at 5, but its child, moved back by 50, starts
        // at 0 and is hit outside its parent's bounds.
        rig.Box("stray", -50, 0, 20, 20, rig.Box("parent", 50, 0, 10, 10).Node);
        rig.Box("clear", 0, 0, 20, 20).Color = Color.Clear;
        rig.Box("decoration", 0, 0, 20, 20).RaycastTarget = false;
        rig.Box("disabled", 0, 0, 20, 20).Enabled = false;
        rig.Box("inactive", 0, 0, 20, 20).Node.SetActive(false);
        rig.Box("flat", 0, 0, 20, 20).Node.Scale = Vector2.Zero;
        Assert.Equal("clear stray back", Hits(rig, 5, 5));

        // Siblings later in the tree lie in front, so back now precedes clear and stray. The
        // overlay belongs to a canvas added later and comes before them.
        back.Node.BringToFront();
        rig.Box("overlay", 0, 0, 20, 20, rig.Stage.Add(new Node("second")).Add<Canvas>().Node);
        Assert.Equal("overlay back clear stray", Hits(rig, 5, 5));
    }

    [Theory]
    [InlineData(44, 50, "")]
    [InlineData(45, 50, "box")]
    [InlineData(67, 50, "box")]
    [InlineData(68, 50, "")]
    [InlineData(50, 49, "")]
    [InlineData(50, 79, "box")]
    [InlineData(50, 80, "")]
    public void PaddingMovesEachEdgeOnItsOwn(float x, float y, string expected)
    {
        using var rig = new Rig();
        // The box covers 50 to 70 both ways. Its padding is left, bottom, right, top, and negative
        // values grow it: the left edge moves to 45, the bottom to 80 as measured from the top,
        // the right shrinks to 68 and the top stays at 50.
        rig.Box("box", 50, 50, 20, 20).RaycastPadding = new Vector4(-5, -10, 2, 0);

        Assert.Equal(expected, Hits(rig, x, y));
    }

    [Fact]
    public void FiltersGroupsAndClipsLetThePointerThrough()
    {
        using var rig = new Rig();
        var panel = rig.Box("panel", 0, 0, 50, 50).Node;
        rig.Box("wide", 0, 0, 100, 20, panel).Node.Add<RightOfTen>();
        // At 5 the filter refuses the wide box, at 15 both boxes are hit, and at 60 the panel has
        // ended while its child goes on.
        Assert.Equal(("panel", "wide panel", "wide"), (Hits(rig, 5, 5), Hits(rig, 15, 5), Hits(rig, 60, 5)));

        panel.Add<RectClip>();
        // A group that is invisible and not interactable still catches the pointer; BlocksRaycasts
        // alone decides that. The clip removes the part of the child beyond 50.
        var group = panel.Add(new CanvasGroup { Alpha = 0, Interactable = false });
        Assert.Equal(("wide panel", ""), (Hits(rig, 15, 5), Hits(rig, 60, 5)));

        group.BlocksRaycasts = false;
        Assert.Equal("", Hits(rig, 15, 5));
    }

    [Theory]
    [InlineData("enabled", true)]
    [InlineData("disabled", false)]
    [InlineData("hidden", false)]
    [InlineData("in a group that lets the pointer through", false)]
    [InlineData("inside another node", false)]
    public void OnlyACanvasThatIsRaycastIsHit(string state, bool raycast)
    {
        using var rig = new Rig();
        rig.Box("box", 0, 0, 20, 20);
        switch (state)
        {
            case "disabled":
                rig.Canvas.Enabled = false;
                break;
            case "hidden":
                rig.Root.SetActive(false);
                break;
            case "in a group that lets the pointer through":
                rig.Root.Add(new CanvasGroup { BlocksRaycasts = false });
                break;
            case "inside another node":
                // Under a holder the canvas is no longer a root of the stage, which is enough to
                // take it out of raycasting.
                rig.Root.SetParent(rig.Stage.Add(new Node("Holder")));
                break;
        }

        Assert.Equal((raycast, raycast ? "box" : ""), (rig.Canvas.IsRaycast, Hits(rig, 5, 5)));
    }

    /// <summary>Every hit, frontmost first; the frontmost, which is also sought on its own, must be the same.</summary>
    private static string Hits(Rig rig, float x, float y)
    {
        var hits = rig.Events.Raycast(rig.At(x, y));
        // With no hits the default entry has no graphic, so Frontmost must then return null.
        Assert.Same(hits.FirstOrDefault().Graphic?.Node, rig.Events.Frontmost(rig.At(x, y)));
        return string.Join(' ', hits.Select(hit => hit.Node.Name));
    }

    private sealed class RightOfTen : Component, IRaycastFilter
    {
        /// <summary>
        /// The point is in screen pixels, not in the node's own space: a test at 5 asks about 5.5
        /// and is refused, one at 15 about 15.5 and is accepted.
        /// </summary>
        public bool Accepts(Vector2 screenPoint) => screenPoint.X > 10;
    }
}
