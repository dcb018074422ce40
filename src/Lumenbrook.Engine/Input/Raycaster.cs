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
            if (stage.Roots[order].Get<Canvas>() is { Enabled: true } canvas)
            {
                var depth = 0;
                Visit(canvas.Node, point, order, ref depth, hits);
            }
        }

        hits.Reverse();
        return hits;
    }

    private static void Visit(Node node, Vector2 point, int order, ref int depth, List<RaycastHit> hits)
    {
        if (!node.ActiveInHierarchy
            || node.Get<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }
            || (node.Get<RectClip>() is { Enabled: true } && !node.ContainsScreenPoint(point)))
        {
            return;
        }

        if (node.Get<Graphic>() is { Enabled: true } graphic)
        {
            if (graphic.RaycastTarget && graphic.Covers(point) && node.Get<IRaycastFilter>()?.Accepts(point) != false)
            {
                hits.Add(new RaycastHit(graphic, depth, order));
            }

            depth++;
        }

        foreach (var child in node.ChildList)
        {
            Visit(child, point, order, ref depth, hits);
        }
    }
}
