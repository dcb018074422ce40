/*
 * Checks that two docked arrow buttons keep up with changes to the screen, safe area, parent,
 * size, inset and visibility. A case docks the pair, applies one change, steps a frame and records
 * both screen rectangles. It then switches docking off and on again, so the same layout is worked
 * out afresh, and compares the two results. The expected place is thus computed, not written down
 * as coordinates.
 */
using System.Numerics;
using Lumenbrook.Engine;
using Lumenbrook.UI;

namespace Lumenbrook.App.Tests.UI;

public sealed class RoomArrowsTests
{
    [Theory]
    [InlineData("screen resized")]
    [InlineData("safe area narrowed")]
    [InlineData("parent moved")]
    [InlineData("arrow grown")]
    [InlineData("inset widened")]
    [InlineData("arrow shown again")]
    public void TheArrowsStayDockedToTheSafeAreaThroughEveryChangeThatMovesIt(string change)
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var canvas = host.Stage.Add(new Node("Canvas").Add<Canvas>().Node);
        var parent = new Node("Arrows", canvas).Stretch();
        var (previous, next) = (parent.AddButton("Previous"), parent.AddButton("Next"));
        previous.Node.At((0, 400, 60, 60));
        next.Node.At((0, 400, 60, 60));
        var arrows = canvas.Add(new ShopRoomNavigation { previousButton = previous, nextButton = next, dockToSafeAreaEdges = true });
        // Docks the pair under the starting layout, so that the change below meets arrows that are
        // already in place.
        host.Step();

        Action apply = change switch
        {
            "screen resized" => () => host.Resize(new Screen(1280, 720)),
            "safe area narrowed" => () => host.Resize(new Screen(1600, 1000) { SafeArea = new Rect(100, 0, 1400, 1000) }),
            "parent moved" => () => parent.Scale = new Vector2(0.5f),
            "arrow grown" => () => next.Node.SizeDelta = new Vector2(120, 120),
            "inset widened" => () => arrows.safeAreaEdgeInset = 80,
            _ => () => Hide(next, host),
        };
        apply();
        // Matters to the hidden-arrow case alone; in the others the arrow is active already.
        next.Node.SetActive(true);
        host.Step();
        var docked = (previous.Node.ScreenRect, next.Node.ScreenRect);

        // Docking from nothing remembered gives where the arrows must be.
        arrows.dockToSafeAreaEdges = false;
        host.Step();
        arrows.dockToSafeAreaEdges = true;
        host.Step();

        Assert.Equal((previous.Node.ScreenRect, next.Node.ScreenRect), docked);
    }

    /// <summary>An arrow moved while it is hidden moves no counter until it shows again.</summary>
    private static void Hide(Button arrow, HeadlessHost host)
    {
        arrow.Node.SetActive(false);
        // Lets a frame pass with the arrow inactive, so the move that follows falls wholly within
        // the time it is hidden.
        host.Step();
        arrow.Node.At((0, 100, 60, 60));
    }
}
