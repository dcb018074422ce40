using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Draws a stage: into a surface that keeps its pixels from frame to frame, or into a capture.</summary>
public sealed class Renderer(Stage stage) : IDisposable
{
    private readonly Rasterizer rasterizer = new();
    private readonly Damage damage = new();
    private readonly SKPixmap pixels = new();
    private Painter shown = new();
    private Painter spare = new();
    private (SKSizeI Size, Color Background)? shownBackdrop;
    private int shownRevision;

    private SKSizeI ScreenSize => new(stage.Host.Screen.Width, stage.Host.Screen.Height);

    private Color Background => stage.Find<Camera>()?.Background ?? Color.Black;

    private bool IsUpToDate =>
        shownBackdrop != null && shownRevision == stage.Revision
        && !shown.Commands.Exists(static command => command.Picture?.IsStale == true);

    /// <summary>Has the next <see cref="DrawChanges"/> draw everything, for a surface that is new or has lost its pixels.</summary>
    public void Invalidate() => shownBackdrop = null;

    /// <summary>
    /// Repaints, into a surface of 32-bit BGRA pixels, what differs from the last call, and returns those regions: pixels from
    /// the top-left corner.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKSurface surface)
    {
        if (IsUpToDate)
        {
            return [];
        }

        if (!surface.PeekPixels(pixels) || pixels.ColorType != SKColorType.Bgra8888)
        {
            throw new ArgumentException("The renderer draws only into 32-bit BGRA pixels in memory.", nameof(surface));
        }

        SceneRecorder.Record(stage, spare, last: shown);
        (shown, spare, shownRevision) = (spare, shown, stage.Revision);
        var backdrop = (Size: ScreenSize, Background);
        if (shownBackdrop == backdrop)
        {
            damage.Compare(CollectionsMarshal.AsSpan(spare.Commands), CollectionsMarshal.AsSpan(shown.Commands));
        }
        else
        {
            damage.Everything(backdrop.Size);
        }

        shownBackdrop = backdrop;
        rasterizer.Draw(surface.Canvas, pixels, CollectionsMarshal.AsSpan(shown.Commands), damage.Regions, backdrop.Background);
        return damage.Regions;
    }

    /// <summary>The stage as it stands, opaque and at the screen's size.</summary>
    public Texture Capture()
    {
        SceneRecorder.Record(stage, spare);
        return Paint(spare.Commands, SKRectI.Create(ScreenSize), "Capture");
    }

    /// <summary>
    /// Paints recorded commands over a part of a new picture at the screen's size, opaque there; the rest is left in the
    /// background's colour.
    /// </summary>
    internal Texture Paint(List<DrawCommand> commands, SKRectI part, string name)
    {
        var size = ScreenSize;
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        if (part != SKRectI.Create(size))
        {
            canvas.Clear(Background.WithAlpha(1).ToSkia());
        }

        using var target = bitmap.PeekPixels();
        rasterizer.Draw(canvas, target, CollectionsMarshal.AsSpan(commands), [part], Background);
        return Texture.FromBitmap(bitmap, name);
    }

    public void Dispose()
    {
        rasterizer.Dispose();
        pixels.Dispose();
    }
}
