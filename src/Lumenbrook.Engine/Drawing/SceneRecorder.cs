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
                Visit(root, painter, toPixels, SKRectI.Create(screen.Width, screen.Height), alpha: 1);
            }
        }
    }

    private static void Visit(Node node, Painter painter, Matrix3x2 parentToPixels, SKRectI clip, float alpha)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var toPixels = node.LocalToParent * parentToPixels;
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= Math.Clamp(group.Alpha, 0, 1);
        }

        if (node.Get<RectClip>() is { Enabled: true })
        {
            clip = SKRectI.Intersect(clip, (FlipY * toPixels).Cover(AreaOf(node)).Snap());
        }

        if (node.Get<Graphic>() is { Enabled: true } graphic)
        {
            (painter.Transform, painter.Clip, painter.Alpha) = (FlipY * toPixels, clip, alpha);
            graphic.Paint(painter, AreaOf(node), graphic.Color * graphic.Tint);
        }

        foreach (var child in node.ChildList)
        {
            Visit(child, painter, toPixels, clip, alpha);
        }
    }

    /// <summary>The node's rectangle with y downwards.</summary>
    private static SKRect AreaOf(Node node)
    {
        var rect = node.Rect;
        return SKRect.Create(rect.X, -rect.YMax, rect.Width, rect.Height);
    }
}
