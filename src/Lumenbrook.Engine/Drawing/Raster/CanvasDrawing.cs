/*
 * Draws by the command's content: text, a picture or a plain rectangle, with one shared paint
 * whose colour and smoothing are set anew each time. For the last two, Place first moves the
 * canvas so that they are drawn from the origin, and returns their size there. The target must
 * have a region begun, since the clip made here is added to that region's.
 */
using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Draws a command with Skia, on the canvas clipped to its bounds: the way that any command may be drawn.</summary>
internal sealed class CanvasDrawing(PaintTarget target, SKPaint paint, StampCache<Stamp> stamps)
{
    public void Draw(in DrawCommand command, SKRectI region)
    {
        var clip = ScreenParts.Clip(command, region);
        var canvas = target.ClippedTo(clip);
        paint.Color = command.Tint.ToSkia();
        paint.IsAntialias = !command.IsUpright;
        if (command.Text is { } text)
        {
            GlyphCoverage.Place(canvas, command);
            text.Draw(canvas, paint, ScreenParts.TextPartTouching(command, clip));
        }
        else if (command.Picture is { } picture)
        {
            DrawPicture(canvas, command, picture, SKRect.Create(Place(canvas, command)));
        }
        else
        {
            canvas.DrawRect(SKRect.Create(Place(canvas, command)), paint);
        }

        // Undoes the command's clip and placement together, and leaves the region's clip for the
        // next command.
        canvas.Restore();
    }

    /// <summary>Sets the canvas up to draw the command in screen pixels from the origin, and returns its size there.</summary>
    private static SKSize Place(SKCanvas canvas, in DrawCommand command)
    {
        var (transform, area) = (command.Transform, command.Area);
        if (command.IsUpright)
        {
            var pixels = command.Pixels;
            var (flipX, flipY) = (transform.M11 < 0, transform.M22 < 0);
            // A mirrored axis runs backwards from its far edge: with pixels from 10 to 30, 0 lands
            // on 30 and 20 on 10.
            canvas.Translate(flipX ? pixels.Right : pixels.Left, flipY ? pixels.Bottom : pixels.Top);
            canvas.Scale(flipX ? -1 : 1, flipY ? -1 : 1);
            return pixels.Size;
        }

        var scale = command.Scale;
        // The leftmost matrix applies first: at a scale of 2, an area 50 wide is drawn 100 wide,
        // then halved before the transform.
        canvas.Concat((Matrix3x2.CreateScale(Vector2.One / scale) * Matrix3x2.CreateTranslation(area.Left, area.Top) * transform).ToSkia());
        return new SKSize(area.Width * scale.X, area.Height * scale.Y);
    }

    private void DrawPicture(SKCanvas canvas, in DrawCommand command, Picture picture, SKRect into)
    {
        if (picture.IsStamped)
        {
            // Rounded up so that a part pixel has room: 20.3 takes 21.
            var size = new SKSizeI((int)MathF.Ceiling(into.Width), (int)MathF.Ceiling(into.Height));
            var stamp = CommandStamps.StampOf(command, size);
            if (!Stamp.Fits(size))
            {
                stamp.DrawUnrendered(canvas, into.Size, paint);
                return;
            }

            var sampling = new SKSamplingOptions(command.IsUpright ? SKFilterMode.Nearest : SKFilterMode.Linear);
            stamps.Get(stamp).Draw(canvas, into.Size, sampling, paint);
        }
        else
        {
            canvas.DrawImage(picture.Texture.ToImage(command.Tint), picture.Source, into, SKSamplingOptions.Default, paint);
        }
    }
}
