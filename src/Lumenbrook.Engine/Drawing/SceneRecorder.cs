using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Walks a stage's canvases from back to front and has every visible graphic paint itself.</summary>
internal static class SceneRecorder
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    public static void Record(Stage stage, Painter painter)
    {
        var screen = stage.Host.Screen;
        var toPixels = FlipY * Matrix3x2.CreateTranslation(0, screen.Height);
        painter.Commands.Clear();
        foreach (var root in stage.Roots)
        {
            if (root.Get<Canvas>() is { Enabled: true })
            {
                Visit(root, null, painter, toPixels, SKRectI.Create(screen.Width, screen.Height), alpha: 1);
            }
        }
    }

    /// <summary>Below a node that is faded out or clipped away, nothing can be recorded, so nothing is visited.</summary>
    private static void Visit(Node node, Rect? parentRect, Painter painter, Matrix3x2 parentToPixels, SKRectI clip, float alpha)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var rect = node.RectOfSize(node.SizeWithin(parentRect?.Size ?? Vector2.Zero));
        var toPixels = node.LocalToParentWithin(parentRect) * parentToPixels;
        if (node.FirstGroup is { Enabled: true } group)
        {
            alpha *= Math.Clamp(group.Alpha, 0, 1);
        }

        if (node.FirstClip is { Enabled: true })
        {
            clip = SKRectI.Intersect(clip, (FlipY * toPixels).Cover(AreaOf(rect)).Snap());
        }

        if (Painter.IsInvisible(alpha) || clip.Width <= 0 || clip.Height <= 0)
        {
            return;
        }

        if (node.FirstGraphic is { Enabled: true } graphic)
        {
            (painter.Transform, painter.Clip, painter.Alpha) = (FlipY * toPixels, clip, alpha);
            graphic.Paint(painter, AreaOf(rect), graphic.Color * graphic.Tint);
        }

        foreach (var child in node.ChildList)
        {
            Visit(child, rect, painter, toPixels, clip, alpha);
        }
    }

    /// <summary>A node's rectangle with y downwards.</summary>
    private static SKRect AreaOf(Rect rect) => SKRect.Create(rect.X, -rect.YMax, rect.Width, rect.Height);
}
