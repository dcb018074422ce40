/*
 * Checks where nodes end up on the screen. Rects are given from the bottom-left corner with y
 * upwards, while Place measures down from the top-left, so a y of the one has to be turned round
 * to compare it with the other. No frame is stepped: a changed screen, scale or position must show
 * in the next value read.
 */
using System.Numerics;

namespace Lumenbrook.Engine.Tests.Scenes;

public class GeometryTests
{
    [Fact]
    public void AnchorsFollowTheScreenAndTheCanvasScaleAtOnceEvenWhileInactive()
    {
        using var rig = new Rig();
        var inset = new Node("inset", rig.Root).Stretch(10);
        var placed = new Node("placed", inset).Place(5, 6, 30, 20);
        var corner = new Node("corner", inset) { AnchorMin = Vector2.UnitX, AnchorMax = Vector2.UnitX, SizeDelta = new Vector2(8, 4) };
        inset.SetActive(false);
        // The inset spans 10 to 190 by 10 to 90, so placed starts at 10 + 5 and its bottom is 90 -
        // 6 - 20 = 64. The corner node is centred on the inset's bottom-right corner, (190, 10).
        Assert.Equal(new Rect(15, 64, 30, 20), placed.ScreenRect);
        Assert.Equal(new Rect(186, 8, 8, 4), corner.ScreenRect);

        rig.Host.Resize(new Screen(800, 300));
        rig.Canvas.ScaleFactor = 2;

        // At scale 2 the canvas measures 400 by 150 units, which leaves 380 by 130 inside the
        // margins. Screen rects are in pixels, so placed lies at 2 × 15 and 2 × (140 - 6 - 20) =
        // 228.
        Assert.Equal(new Vector2(380, 130), inset.Size);
        Assert.Equal(new Rect(30, 228, 60, 40), placed.ScreenRect);
        Assert.Equal(new Rect(772, 16, 16, 8), corner.ScreenRect);
    }

    [Fact]
    public void ARootIsMeasuredByItsFirstCanvasWhateverCameBeforeIt()
    {
        using var rig = new Rig();
        var root = rig.Stage.Add(new Node("late canvas") { SizeDelta = new Vector2(50, 40) });
        var child = new Node("child", root).Stretch(0);
        root.Add<CanvasGroup>();
        Assert.Equal(new Vector2(50, 40), child.Size);

        var first = root.Add<Canvas>();
        // The second canvas and its factor of 4 must have no effect: the root measures the screen
        // divided by the first one's 2.
        root.Add<Canvas>().ScaleFactor = 4;
        first.ScaleFactor = 2;

        Assert.Equal((rig.Host.Screen.Size / 2, rig.Host.Screen.Size / 2), (root.Size, child.Size));
        Assert.Equal(new Rect(Vector2.Zero, rig.Host.Screen.Size), child.ScreenRect);
    }

    /// <summary>
    /// The pivot is the node's top-left corner, at (100, 50) on the screen. Scale -1 mirrors the
    /// width to 80, so left exceeds right, and a turn by 90 degrees takes the bottom-left corner
    /// from 10 below the pivot to 10 right of it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 100, 40, 140, 50)]
    [InlineData(-1, 0, 100, 40, 80, 50)]
    [InlineData(1, 90, 110, 50, 100, 70)]
    public void ScaleAndRotationActAboutThePivot(float scaleX, float rotation, float left, float bottom, float right, float top)
    {
        using var rig = new Rig();
        var node = new Node("node", rig.Root).Place(100, 50, 20, 10);
        (node.Scale, node.Rotation) = (new Vector2(scaleX, 1), rotation);

        var corners = node.WorldCorners();

        Assert.Equal((new Vector2(left, bottom), new Vector2(right, top)), (corners[0], corners[2]));
        Assert.Equal(node.Rect.Max, node.ToLocal(corners[2]));
        Assert.True(node.ContainsScreenPoint((corners[0] + corners[2]) / 2));
    }

    [Fact]
    public void LocalPositionIsMeasuredFromTheParentsPivotWhateverTheAnchors()
    {
        using var rig = new Rig();
        var node = new Node("node", rig.Root).Place(0, 0, 10, 10);

        node.LocalPosition = new Vector2(5, -5);

        // The parent's pivot is its centre, (100, 50), so the node lies at (105, 45). Its anchor
        // is the top-left corner, (0, 100), from which that is (105, -55).
        Assert.Equal(new Vector2(105, -55), node.AnchoredPosition);
        Assert.Equal(new Vector2(105, 45), node.ToScreen(Vector2.Zero));
    }
}
