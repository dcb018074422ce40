using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Draws a stage: into a surface that keeps its pixels from frame to frame, or into a capture.</summary>
public sealed class Renderer(Stage stage) : IDisposable
{
    private readonly Rasterizer rasterizer = new();
    private readonly Damage damage = new();
    private readonly SKPixmap pixels = new();
    private readonly SceneRecorder recorder = new();
    private Recording shown = new();
    private Recording spare = new();
    private (SKSizeI Size, Color Background)? shownBackdrop;
    private int shownRevision;
    private int shownNodeRevision;
    private int shownTextureChanges;
    private (Camera? Camera, int Structure)? camera;
    private bool disposed;

    /// <summary>The size, in pixels, of the screen that it draws.</summary>
    public SKSizeI ScreenSize => new(stage.Host.Screen.Width, stage.Host.Screen.Height);

    private Color Background => Camera?.Background ?? Color.Black;

    /// <summary>The stage's camera, looked for again only once the tree has changed its shape, as only then can another be found.</summary>
    private Camera? Camera
    {
        get
        {
            if (camera is not { } found || found.Structure != stage.Structure)
            {
                camera = found = (stage.Find<Camera>(), stage.Structure);
            }

            return found.Camera;
        }
    }

    /// <summary>Whether the surface shows the stage as it stands, noting when the pictures shown were last found current.</summary>
    private bool NoteWhetherUpToDate() => shownBackdrop != null && shownRevision == stage.Revision && NoteWhetherPicturesAreCurrent();

    /// <summary>
    /// Whether every picture shown is of its texture as it stands. While no texture at all has changed since they were last
    /// found to be, they still are; finding them so once textures changed is noted, so that the search is made once.
    /// </summary>
    private bool NoteWhetherPicturesAreCurrent()
    {
        var changes = Texture.Changes;
        if (changes == shownTextureChanges)
        {
            return true;
        }

        if (Recording.HasStalePicture(shown.Commands))
        {
            return false;
        }

        shownTextureChanges = changes;
        return true;
    }

    /// <summary>Has the next <see cref="DrawChanges"/> draw everything, for a surface that is new or has lost its pixels.</summary>
    public void Invalidate() => shownBackdrop = null;

    /// <summary>
    /// Repaints, into a surface of 32-bit BGRA pixels in memory that carry no colour space, what differs from the last call,
    /// and returns those regions: pixels from the top-left corner. After a call that failed part way, the next draws
    /// everything afresh.
    /// </summary>
    /// <remarks>
    /// A surface with a colour space, sRGB's included, is refused before anything is drawn. Skia converts every colour that it
    /// draws into one, which the copies of texels cannot follow, and even into sRGB it blends some pictures otherwise than
    /// into pixels without one, so that no frame would be the one that a capture shows.
    /// </remarks>
    public IReadOnlyList<SKRectI> DrawChanges(SKSurface surface)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (NoteWhetherUpToDate())
        {
            return [];
        }

        if (!surface.PeekPixels(pixels) || pixels.ColorType != SKColorType.Bgra8888 || pixels.ColorSpace != null)
        {
            throw new ArgumentException(
                "The renderer draws only into 32-bit BGRA pixels in memory that carry no colour space, not even sRGB.", nameof(surface));
        }

        try
        {
            var backdrop = (Size: ScreenSize, Background);
            Update(backdrop);
            rasterizer.Draw(
                surface.Canvas,
                pixels,
                shown.Commands,
                shown.Bounds,
                damage.RegionSpan,
                backdrop.Background);
            rasterizer.EndFrame(backdrop.Size);
            shownBackdrop = backdrop;
        }
        catch
        {
            recorder.Forget();
            Invalidate();
            throw;
        }

        return damage.Regions;
    }

    /// <summary>Brings the recording shown up to the stage, and finds what to repaint.</summary>
    private void Update((SKSizeI Size, Color Background) backdrop)
    {
        // Read before recording, so that a change made while it records is not missed.
        var (revision, nodeRevision, textureChanges) = (stage.Revision, stage.NodeRevision, Texture.Changes);
        // No node, texture nor screen changed since the recording shown was made: at most looks given in place did.
        var onlyLooksChanged =
            shownBackdrop == backdrop && shownNodeRevision == nodeRevision && shownTextureChanges == textureChanges;
        if (recorder.RepaintedInPlace(stage, shown, onlyLooksChanged) is { } repainted)
        {
            damage.Compare(shown, repainted);
            recorder.PutRepaintsInPlace(shown);
        }
        else
        {
            recorder.Record(stage, spare, last: shown);
            (shown, spare) = (spare, shown);
            (shownNodeRevision, shownTextureChanges) = (nodeRevision, textureChanges);
            if (shownBackdrop == backdrop)
            {
                damage.Compare(spare, shown);
            }
            else
            {
                damage.Everything(backdrop.Size);
            }
        }

        shownRevision = revision;
        damage.TakeInDrawnWhole(shown);
    }

    /// <summary>The stage as it stands, opaque and at the screen's size.</summary>
    public Texture Capture()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        recorder.Record(stage, spare);
        var capture = Paint(spare, SKRectI.Create(ScreenSize), "Capture");
        rasterizer.EndFrame(ScreenSize);
        return capture;
    }

    /// <summary>
    /// Paints recorded commands over a part of a new picture at the screen's size, opaque there; the rest is left in the
    /// background's colour.
    /// </summary>
    internal Texture Paint(Recording recorded, SKRectI part, string name)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var size = ScreenSize;
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        if (part != SKRectI.Create(size))
        {
            canvas.Clear(Background.WithAlpha(1).ToSkia());
        }

        using var target = bitmap.PeekPixels();
        rasterizer.Draw(
            canvas,
            target,
            recorded.Commands,
            recorded.Bounds,
            [part],
            Background);
        return Texture.FromBitmap(bitmap, name);
    }

    public void Dispose()
    {
        disposed = true;
        rasterizer.Dispose();
        pixels.Dispose();
    }
}
