using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>A picture kept on the CPU. Its rows run from the bottom up.</summary>
public sealed class Texture : IDisposable
{
    private const int QuickCompression = 3;

    private static int changeCount;

    private readonly Color32[] pixels;
    private TextureChanges? changes;
    private TextureImage? image;

    public Texture(int width, int height, string name, TextureFilter filter = TextureFilter.Point)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        Filter = filter;
        pixels = new Color32[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    public TextureFilter Filter { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Counts the uploads that changed a pixel, so that whatever shows the texture can tell when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Counts the changes of version and the disposals of every texture, so that whatever shows textures can tell that none
    /// of them changed without asking each.
    /// </summary>
    internal static int Changes => changeCount;

    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>Replaces the whole picture. Only the parts that differ count as changed, and the same picture changes nothing.</summary>
    public void Upload(ReadOnlySpan<Color32> bottomUpRows) => Upload(bottomUpRows, mayDiffer: null);

    /// <summary>
    /// Replaces the whole picture, which may differ from the one uploaded last only in the tiles given: elsewhere the caller
    /// knows the picture to be the same, and it is not compared. Given no tiles, every pixel is compared.
    /// </summary>
    public void Upload(ReadOnlySpan<Color32> bottomUpRows, TileSet? mayDiffer)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(bottomUpRows.Length, pixels.Length);
        if (mayDiffer is not null)
        {
            ArgumentOutOfRangeException.ThrowIfNotEqual(mayDiffer.Columns, (Width + TileSet.Size - 1) / TileSet.Size);
            ArgumentOutOfRangeException.ThrowIfNotEqual(mayDiffer.Bands, (Height + TileSet.Size - 1) / TileSet.Size);
        }

        changes ??= new TextureChanges(Width, Height);
        var changed = changes.Record(Version + 1, pixels, bottomUpRows, mayDiffer);
        if (changed.Count == 0)
        {
            return;
        }

        // Only the changed tiles are copied: elsewhere the pixels are the same already.
        for (var index = 0; index < changed.Count; index++)
        {
            var region = changed[index];
            for (var y = region.Top; y < region.Bottom; y++)
            {
                var start = ((Height - 1 - y) * Width) + region.Left;
                bottomUpRows.Slice(start, region.Width).CopyTo(pixels.AsSpan(start, region.Width));
            }
        }

        Version++;
        Interlocked.Increment(ref changeCount);
    }

    public byte[] EncodePng()
    {
        using var rows = ToImage(Color.White).PeekPixels();
        using var png = rows.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, QuickCompression))
            ?? throw new InvalidOperationException($"The picture {Name} could not be encoded.");
        return png.ToArray();
    }

    /// <summary>Destroys the texture at the end of the running frame, which may still show it; with no frame running, at once.</summary>
    public void Destroy()
    {
        if (!Host.DestroyAtFrameEnd(this))
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        Interlocked.Increment(ref changeCount);
        image?.Dispose();
        image = null;
    }

    /// <summary>Copies an opaque BGRA bitmap.</summary>
    internal static Texture FromBitmap(SKBitmap bitmap, string name)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height, name);
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var target = MemoryMarshal.Cast<Color32, uint>(texture.pixels.AsSpan());
        PixelRows.FlipAndSwapRedAndBlue(source, target, texture.Width);
        return texture;
    }

    /// <summary>The colour of a region, given from the top-left corner, when it has only one.</summary>
    internal Color32? PlainColorOf(SKRectI region)
    {
        region.Intersect(SKRectI.Create(Width, Height));
        if (region.Width == 0 || region.Height == 0)
        {
            return null;
        }

        var color = Row(region.Top)[0];
        return Enumerable.Range(region.Top, region.Height).Any(y => Row(y).ContainsAnyExcept(color)) ? null : color;

        ReadOnlySpan<Color32> Row(int y) => Pixels.Slice(((Height - 1 - y) * Width) + region.Left, region.Width);
    }

    /// <summary>
    /// Gives the regions, in pixels from the top-left corner, in which the pixels of this version may differ from those of an
    /// earlier one. False, with none given, when that is no longer known.
    /// </summary>
    public bool TryGetChangesSince(int version, List<Rect> regions)
    {
        regions.Clear();
        if (ChangesSince(version) is not { } changed)
        {
            return false;
        }

        for (var index = 0; index < changed.Count; index++)
        {
            var region = changed[index];
            regions.Add(new Rect(region.Left, region.Top, region.Width, region.Height));
        }

        return true;
    }

    /// <summary>
    /// The regions, from the top-left corner, in which the pixels of this version may differ from those of an earlier one; null
    /// when that is no longer known. Valid until the next call.
    /// </summary>
    internal IReadOnlyList<SKRectI>? ChangesSince(int version) => version == Version ? [] : changes?.Since(version, Version);

    /// <summary>Valid until the next call. The tint's alpha is left to whoever draws the image.</summary>
    internal SKImage ToImage(Color tint) => Image.Tinted(tint);

    /// <summary>
    /// Whether every pixel is opaque, which no tint changes; pixels not yet converted since they changed are converted in the
    /// tint given.
    /// </summary>
    internal bool IsOpaque(Color tint) => Image.IsOpaque(tint);

    /// <summary>Points the pixmap at the tinted pixels, top-down premultiplied BGRA, valid until the next call.</summary>
    internal bool PeekPixels(Color tint, SKPixmap pixels) => Image.PeekPixels(tint, pixels);

    /// <summary>A texture let go has no pixels to show: one made for it now would outlive it, as nothing would free it.</summary>
    private TextureImage Image => IsDisposed ? throw new ObjectDisposedException(Name) : image ??= new TextureImage(this);
}
