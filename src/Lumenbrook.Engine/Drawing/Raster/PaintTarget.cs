using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// The canvas that a frame is drawn with, the pixels below it, and the region being painted. What is blended straight into
/// the pixels needs no clip, so the canvas is clipped to the region only once something is drawn on it: a region drawn
/// that way alone costs no canvas calls. However a frame ends, the canvas is left as it was found: a frame that fails part
/// way leaves no clip behind for the next to draw through.
/// </summary>
internal sealed class PaintTarget
{
    private SKCanvas? canvas;
    private SKPixmap? pixels;
    private (SKRectI Region, bool IsClipped) painting;
    private int savedAtBegin;

    /// <summary>The pixels that the canvas draws into, while it draws.</summary>
    public SKPixmap Pixels => pixels!;

    /// <summary>All the pixels, from the origin.</summary>
    public SKRectI Bounds { get; private set; }

    public void Begin(SKCanvas canvas, SKPixmap pixels)
    {
        (this.canvas, this.pixels, savedAtBegin) = (canvas, pixels, canvas.SaveCount);
        Bounds = SKRectI.Create(pixels.Width, pixels.Height);
    }

    /// <summary>Undoes every clip and placement still in force from the frame, as one that threw leaves them.</summary>
    public void End()
    {
        canvas?.RestoreToCount(savedAtBegin);
        (canvas, pixels) = (null, null);
    }

    public void BeginRegion(SKRectI region) => painting = (region, false);

    public void EndRegion()
    {
        if (painting.IsClipped)
        {
            canvas!.Restore();
        }
    }

    /// <summary>The canvas, clipped to the region being painted from the first command that Skia draws there.</summary>
    public SKCanvas Clipped()
    {
        if (!painting.IsClipped)
        {
            canvas!.Save();
            canvas.ClipRect(painting.Region);
            painting.IsClipped = true;
        }

        return canvas!;
    }

    /// <summary>The canvas clipped to the region and to the bounds given, until it is restored.</summary>
    public SKCanvas ClippedTo(SKRectI bounds)
    {
        var clipped = Clipped();
        clipped.Save();
        clipped.ClipRect(bounds);
        return clipped;
    }
}
