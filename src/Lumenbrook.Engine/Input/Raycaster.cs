/*
 * Hit-tests the stage's node trees against a screen point, reading node state without changing it.
 * Roots and children run back to front, so Cast walks them forwards, lists a node before its
 * children and reverses the list at the end. Frontmost walks backwards and stops at the first hit.
 * Both carry each parent's rectangle and screen matrix down the recursion. Their tests must stay
 * alike, or Frontmost would no longer return the graphic that heads Cast's list.
 */
using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>Finds the graphics under a screen point.</summary>
internal static class Raycaster
{
    public static List<RaycastHit> Cast(Stage stage, Vector2 point)
    {
        var hits = new List<RaycastHit>();
        for (var order = 0; order < stage.Roots.Count; order++)
        {
            if (stage.Roots[order].FirstCanvas is { IsRaycast: true } canvas)
            {
                // Depth restarts for each canvas, while order is the index in Roots, so a skipped
                // root still uses up its number.
                var depth = 0;
                Visit(canvas.Node, null, null, point, order, ref depth, hits);
            }
        }

        // A parent with children A and B, all hit, was added as parent, A, B; reversed, B comes
        // first.
        hits.Reverse();
        return hits;
    }

    /// <summary>What <see cref="Cast"/> would give first, found by searching from the front, which mostly ends early.</summary>
    public static Graphic? Frontmost(Stage stage, Vector2 point)
    {
        for (var order = stage.Roots.Count - 1; order >= 0; order--)
        {
            if (stage.Roots[order].FirstCanvas is { IsRaycast: true } canvas && FrontmostBelow(canvas.Node, null, null, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Each node's place is worked out from its parent's, as <see cref="Node.LocalToScreen"/> would.</summary>
    private static void Visit(
        Node node, Rect? parentRect, Matrix3x2? parentToScreen, Vector2 point, int order, ref int depth, List<RaycastHit> hits)
    {
        // Returning here drops the whole subtree, so a child cannot opt back in.
        if (!node.ActiveInHierarchy || node.FirstGroup is { Enabled: true, BlocksRaycasts: false })
        {
            return;
        }

        var rect = node.RectOfSize(node.SizeWithin(parentRect?.Size ?? Vector2.Zero));
        var toParent = node.LocalToParentWithin(parentRect);
        // Row vectors: the left matrix applies first, taking a point to the parent's space and
        // then to the screen.
        var toScreen = parentToScreen is { } outer ? toParent * outer : toParent;
        // Filled only when a test needs it, which spares nodes without clip or graphic the matrix
        // inversion.
        Vector2? local = null;
        if (node.FirstClip is { Enabled: true } && !rect.Contains(local ??= ToLocal(point, toScreen)))
        {
            return;
        }

        if (node.FirstGraphic is { Enabled: true } graphic)
        {
            // A node without a filter yields null, which passes; the filter gets the screen point,
            // not the local one.
            if (graphic.RaycastTarget && graphic.Covers(rect, local ?? ToLocal(point, toScreen))
                && node.Get<IRaycastFilter>()?.Accepts(point) != false)
            {
                hits.Add(new RaycastHit(graphic, depth, order));
            }

            // Enabled graphics count even when missed: if the first is missed and the second hit,
            // the hit has depth 1.
            depth++;
        }

        foreach (var child in node.ChildList)
        {
            Visit(child, rect, toScreen, point, order, ref depth, hits);
        }
    }

    /// <summary>The same tests as <see cref="Visit"/>, with the children from the last, and the node itself after them.</summary>
    private static Graphic? FrontmostBelow(Node node, Rect? parentRect, Matrix3x2? parentToScreen, Vector2 point)
    {
        if (!node.ActiveInHierarchy || node.FirstGroup is { Enabled: true, BlocksRaycasts: false })
        {
            return null;
        }

        var rect = node.RectOfSize(node.SizeWithin(parentRect?.Size ?? Vector2.Zero));
        var toParent = node.LocalToParentWithin(parentRect);
        var toScreen = parentToScreen is { } outer ? toParent * outer : toParent;
        Vector2? local = null;
        if (node.FirstClip is { Enabled: true } && !rect.Contains(local ??= ToLocal(point, toScreen)))
        {
            return null;
        }

        // Children draw over their parent, so they are asked first.
        for (var index = node.ChildList.Count - 1; index >= 0; index--)
        {
            if (FrontmostBelow(node.ChildList[index], rect, toScreen, point) is { } hit)
            {
                return hit;
            }
        }

        return node.FirstGraphic is { Enabled: true, RaycastTarget: true } graphic
            && graphic.Covers(rect, local ?? ToLocal(point, toScreen)) && node.Get<IRaycastFilter>()?.Accepts(point) != false
                ? graphic
                : null;
    }

    private static Vector2 ToLocal(Vector2 point, Matrix3x2 toScreen)
    {
        // A matrix without an inverse, as at zero scale, gives NaN here instead of throwing.
        Matrix3x2.Invert(toScreen, out var inverse);
        return Vector2.Transform(point, inverse);
    }
}
