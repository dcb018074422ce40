/*
 * Repaints regions of a canvas from a list of draw commands, in list order, so later commands land
 * over earlier ones. Each region is clipped and started from its topmost covering command, and
 * each command that touches it is then drawn under its own saved canvas state. One paint is
 * shared: the per-command step sets its colour and smoothing before text, rectangle or picture
 * drawing reads them, so commands cannot be drawn concurrently.
 */
using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Carries out draw commands on a canvas. Upright rectangles and pictures land on whole pixels.</summary>
internal sealed class Rasterizer : IDisposable
{
    private readonly SKPaint paint = new();
    private readonly StampCache stamps = new();

    /// <summary>Paints the regions afresh, from the lowest thing that shows in them.</summary>
    public void Draw(SKCanvas canvas, ReadOnlySpan<DrawCommand> commands, IReadOnlyList<SKRectI> regions, Color background)
    {
        foreach (var region in regions)
        {
            canvas.Save();
            canvas.ClipRect(region);
            var cover = FindTopmostCover(commands, region);
            if (cover < 0)
            {
                // With no cover, old pixels would show through, so the background replaces them at
                // full opacity.
                canvas.Clear(background.WithAlpha(1).ToSkia());
            }

            foreach (ref readonly var command in commands[Math.Max(0, cover)..])
            {
                if (command.Bounds.IntersectsWith(region))
                {
                    Draw(canvas, command);
                }
            }

            canvas.Restore();
        }

        // Read after the last restore, when the clip is again the canvas's own and not a region's.
        stamps.EndFrame(canvas.DeviceClipBounds.Size);
    }

    public void Dispose()
    {
        paint.Dispose();
        stamps.Dispose();
    }

    /// <summary>The last command that hides all that is below it in the region, or -1.</summary>
    private static int FindTopmostCover(ReadOnlySpan<DrawCommand> commands, SKRectI region)
    {
        var index = commands.Length - 1;
        while (index >= 0 && !commands[index].Hides(region))
        {
            index--;
        }

        return index;
    }

    /// <summary>Sets the canvas up to draw the command in screen pixels from the origin, and returns its size there.</summary>
    private static SKSize Place(SKCanvas canvas, in DrawCommand command)
    {
        var (transform, area) = (command.Transform, command.Area);
        if (command.IsUpright)
        {
            var pixels = transform.Cover(area).Snap();
            var (flipX, flipY) = (transform.M11 < 0, transform.M22 < 0);
            // A mirrored axis starts from the far edge and runs backwards: with pixels from 10 to
            // 30, local 0 to 20 lands on 30 down to 10.
            canvas.Translate(flipX ? pixels.Right : pixels.Left, flipY ? pixels.Bottom : pixels.Top);
            canvas.Scale(flipX ? -1 : 1, flipY ? -1 : 1);
            return pixels.Size;
        }

        var scale = command.Scale;
        // Applied left to right: at scale 2, a 10-unit width is returned as 20, which the first
        // matrix halves before the transform doubles it again.
        canvas.Concat((Matrix3x2.CreateScale(Vector2.One / scale) * Matrix3x2.CreateTranslation(area.Left, area.Top) * transform).ToSkia());
        return new SKSize(area.Width * scale.X, area.Height * scale.Y);
    }

    private void Draw(SKCanvas canvas, in DrawCommand command)
    {
        canvas.Save();
        // Must precede any change of matrix below, since the bounds are in screen pixels.
        canvas.ClipRect(command.Bounds);
        paint.Color = command.Tint.ToSkia();
        paint.IsAntialias = !command.IsUpright;
        if (command.Text is { } text)
        {
            canvas.Concat(command.Transform.ToSkia());
            // Takes off the ink offset that the area includes, giving back the layout's origin.
            canvas.Translate(command.Area.Left - text.InkBounds.X, command.Area.Top - text.InkBounds.Y);
            text.Draw(canvas, paint);
        }
        else if (command.Picture is { } picture)
        {
            DrawPicture(canvas, command, picture, SKRect.Create(Place(canvas, command)));
        }
        else
        {
            canvas.DrawRect(SKRect.Create(Place(canvas, command)), paint);
        }

        canvas.Restore();
    }

    private void DrawPicture(SKCanvas canvas, in DrawCommand command, Picture picture, SKRect target)
    {
        if (picture.IsStamped)
        {
            var size = new SKSizeI((int)MathF.Ceiling(target.Width), (int)MathF.Ceiling(target.Height));
            // The stamp is asked for with an opaque tint; the command's opacity reaches the canvas
            // through the paint.
            var stamp =
                new Stamp(picture, size, picture.IsSliced ? command.Scale : Vector2.One, command.Tint.WithAlpha(1), command.IsUpright);
            var sampling = new SKSamplingOptions(command.IsUpright ? SKFilterMode.Nearest : SKFilterMode.Linear);
            stamps.Get(stamp).Draw(canvas, target.Size, sampling, paint);
        }
        else
        {
            canvas.DrawImage(picture.Texture.ToImage(command.Tint), picture.Source, target, SKSamplingOptions.Default, paint);
        }
    }
}
