using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Draws a stack of stamps from the one picture of them all, blended straight into the pixels where little of it shows.
/// The picture is as large as the stack's pixels, so it lies on whole pixels and what a region shows of it is plain.
/// </summary>
internal sealed class StackedStamps(StackFinder stacks, PaintTarget target, SKPaint paint)
{
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    /// <summary>Whether the stack found is drawn from here: a stack of one is a lone command, drawn as any other.</summary>
    public static bool Takes(ReadOnlySpan<DrawCommand> stack) => stack.Length > 1;

    public void Draw(int start, ReadOnlySpan<DrawCommand> stack, SKRectI region)
    {
        var (image, area, bounds) = stacks.PictureOf(start, stack);
        if (!bounds.IntersectsWith(region))
        {
            return;
        }

        var showing = SKRectI.Intersect(region, bounds);
        if (BlendedParts.IsBlended(showing, faded: false))
        {
            image.Blend(target.Pixels, area.Location, SKRectI.Intersect(showing, target.Bounds), byte.MaxValue);
            return;
        }

        showing.Offset(-area.Left, -area.Top);
        var canvas = target.ClippedTo(bounds);
        canvas.Translate(area.Left, area.Top);
        (paint.Color, paint.IsAntialias) = (SKColors.White, false);
        image.Draw(canvas, Nearest, paint, showing);
        canvas.Restore();
    }
}
