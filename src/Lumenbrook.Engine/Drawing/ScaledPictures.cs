using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Keeps large opaque pictures already scaled to the screen pixels that show them, and scales them again only where their
/// textures changed, so that drawing one is a copy rather than a fresh sampling of every pixel. Each is kept in a picture
/// that starts at the screen's corner and is sampled exactly as the screen samples it, so that its pixels are the screen's.
/// </summary>
internal sealed class ScaledPictures : IDisposable
{
    /// <summary>Smaller pictures cost less to sample than to keep.</summary>
    private const int SmallestKept = 65536;

    /// <summary>Beyond this many separate changes, one region around them all is scaled again.</summary>
    private const int MostChanges = 128;

    private readonly Dictionary<Key, Scaled> entries = [];
    private long pixels;
    private long frame;

    /// <summary>Whether the command's picture is drawn from here: upright, unmirrored, opaque, large, resized and on screen.</summary>
    public static bool Suits(in DrawCommand command, Picture picture)
    {
        var (area, source) = (command.Pixels, picture.Source);
        return command is { IsUpright: true, Transform: { M11: > 0, M22: > 0 }, Tint.A: >= 1 }
            && area is { Left: >= 0, Top: >= 0 }
            && (long)area.Width * area.Height >= SmallestKept
            && (area.Width != source.Width || area.Height != source.Height)
            && picture.IsOpaque(command.Tint);
    }

    /// <summary>Notes where the textures changed since they were last looked at. Runs before each frame is drawn.</summary>
    public void Track()
    {
        foreach (var (key, scaled) in entries)
        {
            scaled.Track(key);
        }
    }

    /// <summary>
    /// The picture where the command's pixels lie on the screen, up to date within the part of the screen given; the rest
    /// of it is unknown. Valid until the next call.
    /// </summary>
    public SKImage Get(in DrawCommand command, Picture picture, SKRectI needed)
    {
        var key = new Key(picture.Texture, picture.Source, command.Pixels, command.Tint.WithAlpha(1));
        if (!entries.TryGetValue(key, out var scaled))
        {
            scaled = new Scaled(key);
            entries.Add(key, scaled);
            pixels += scaled.PixelCount;
        }

        return scaled.Refresh(key, needed, frame);
    }

    /// <summary>
    /// Lets go of what shows a texture that is gone and, once they take more memory than three screens, of those longest
    /// unused. What this frame used always stays.
    /// </summary>
    public void EndFrame(SKSizeI screen)
    {
        var budget = 3L * screen.Width * screen.Height;
        foreach (var (key, scaled) in entries)
        {
            if (key.Texture.IsDisposed)
            {
                Remove(key, scaled);
            }
        }

        if (pixels > budget)
        {
            var unused = entries.Where(entry => entry.Value.LastUsed < frame).OrderBy(entry => entry.Value.LastUsed).ToList();
            foreach (var (key, scaled) in unused.TakeWhile(_ => pixels > budget))
            {
                Remove(key, scaled);
            }
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var scaled in entries.Values)
        {
            scaled.Dispose();
        }

        entries.Clear();
        pixels = 0;
    }

    private void Remove(Key key, Scaled scaled)
    {
        entries.Remove(key);
        pixels -= scaled.PixelCount;
        scaled.Dispose();
    }

    private readonly record struct Key(Texture Texture, SKRect Source, SKRectI Pixels, Color Tint);

    /// <summary>One picture at one size, and the parts of it that its texture changed since they were scaled.</summary>
    private sealed class Scaled : IDisposable
    {
        private readonly SKBitmap bitmap;
        private readonly List<SKRectI> stale = [];
        private readonly NearestSampling sampling;
        private SKImage? image;
        private int seenVersion;

        public Scaled(Key key)
        {
            var pixels = key.Pixels;
            bitmap = new SKBitmap(new SKImageInfo(pixels.Right, pixels.Bottom, SKColorType.Bgra8888, SKAlphaType.Opaque));
            sampling = NearestSampling.Find(new SKSizeI(key.Texture.Width, key.Texture.Height), key.Source, pixels, bitmap);
            stale.Add(pixels);
            seenVersion = key.Texture.Version;
        }

        public long PixelCount => (long)bitmap.Width * bitmap.Height;

        public long LastUsed { get; private set; }

        public void Track(Key key)
        {
            var texture = key.Texture;
            if (texture.Version == seenVersion || texture.IsDisposed)
            {
                return;
            }

            if (texture.ChangesSince(seenVersion) is { } changes)
            {
                for (var index = 0; index < changes.Count; index++)
                {
                    MarkStale(SKRectI.Intersect(Damage.Showing(changes[index], key.Source, key.Pixels, false, false), key.Pixels));
                }
            }
            else
            {
                MarkStale(key.Pixels);
            }

            seenVersion = texture.Version;
        }

        /// <summary>Scales again each stale part that reaches into the part needed, and gives the picture.</summary>
        public SKImage Refresh(Key key, SKRectI needed, long frame)
        {
            LastUsed = frame;
            Track(key);
            var redrawn = false;
            SKPixmap? texels = null;
            for (var index = stale.Count - 1; index >= 0; index--)
            {
                var part = stale[index];
                if (!part.IntersectsWith(needed))
                {
                    continue;
                }

                // Each pixel takes the texel that the screen's own sampling of the texture gives it.
                texels ??= key.Texture.ToImage(key.Tint).PeekPixels();
                sampling.Copy(texels, bitmap, part);
                stale.RemoveAt(index);
                redrawn = true;
            }

            texels?.Dispose();
            if (redrawn || image == null)
            {
                image?.Dispose();
                image = SKImage.FromPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
            }

            return image;
        }

        public void Dispose()
        {
            image?.Dispose();
            bitmap.Dispose();
        }

        private void MarkStale(SKRectI part)
        {
            if (part is not { Width: > 0, Height: > 0 })
            {
                return;
            }

            for (var index = stale.Count - 1; index >= 0; index--)
            {
                if (stale[index].IntersectsWith(part))
                {
                    part = SKRectI.Union(part, stale[index]);
                    stale.RemoveAt(index);
                }
            }

            if (stale.Count >= MostChanges)
            {
                foreach (var other in stale)
                {
                    part = SKRectI.Union(part, other);
                }

                stale.Clear();
            }

            stale.Add(part);
        }
    }
}
