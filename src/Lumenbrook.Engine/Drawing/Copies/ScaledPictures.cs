using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Draws opaque pictures resized upright straight into the screen's pixels, each pixel given the texel that Skia's own
/// sampling of the texture gives it, so that drawing one is a copy of texels rather than a fresh sampling of every pixel.
/// Which texel each pixel takes is learnt once for each place that a picture is shown at, with the part of it that the screen
/// shows, whose left edge Skia steps from: a large one's the first time, a small one's once it is seen again, or the first
/// time that only a part of it is drawn, as Skia would pick its texels by that part. An opaque picture replaces all below
/// it, so what it copies is what Skia would have drawn.
/// </summary>
/// <param name="clock">Tells the frame being drawn.</param>
internal sealed class ScaledPictures(FrameClock clock) : IDisposable
{
    /// <summary>How many places are kept before those longest unused are forgotten (<see cref="UnusedEntries{TKey}"/>).</summary>
    private const int MostKept = 32;

    private readonly Dictionary<Key, (NearestSampling? Sampling, long LastUsed)> entries = [];
    private readonly SKPixmap texels = new();
    private readonly TexelIndices indices = new();
    private readonly UnusedEntries<Key> unused = new();

    /// <summary>
    /// Whether a small picture's place was learnt in this frame: of those that could be drawn whole, a frame learns one at
    /// most, so none takes long.
    /// </summary>
    private bool isSmallLearnt;

    /// <summary>
    /// Whether the command's picture is drawn from here, where the screen shows the part given of it and the part to be drawn
    /// lies within that: upright, unmirrored, opaque, resized, and large, cut by the part to be drawn, or shown at a place
    /// seen in an earlier frame. It may reach past the screen's edges, as a picture that covers the screen does.
    /// </summary>
    public bool Suits(in DrawCommand command, Picture picture, SKRectI shown, SKRectI part) =>
        command.IsAlwaysCopied
        || (command.MayBeCopied && (part != shown || IsLearntOrLearnable(new Key(picture.Texture, picture.Source, command.Pixels, shown))));

    /// <summary>
    /// Draws the command's picture into the part of the screen given, which lies within the part of it that the screen
    /// shows, as Skia would draw it there.
    /// </summary>
    public void Copy(in DrawCommand command, Picture picture, SKPixmap screen, SKRectI shown, SKRectI part)
    {
        var key = new Key(picture.Texture, picture.Source, command.Pixels, shown);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var known);
        if (!known || entry.Sampling == null)
        {
            var texture = new SKSizeI(key.Texture.Width, key.Texture.Height);
            entry.Sampling = NearestSampling.Find(texture, key.Source, key.Pixels, key.Shown, screen, indices);
            isSmallLearnt |= key.Pixels.Area() < DrawCommand.SmallestAlwaysCopied;
        }

        entry.LastUsed = clock.Frame;
        if (!picture.Texture.PeekPixels(command.Tint.WithAlpha(1), texels))
        {
            throw new InvalidOperationException($"The pixels of {picture.Texture.Name} cannot be read.");
        }

        entry.Sampling.Copy(texels, screen, part);
    }

    /// <summary>Forgets what shows a texture that is gone, and, past the most kept, what was used longest ago.</summary>
    public void EndFrame()
    {
        foreach (var (key, _) in entries)
        {
            if (key.Texture.IsDisposed)
            {
                entries.Remove(key);
            }
        }

        unused.Forget(entries, static entry => entry.LastUsed, clock.Frame, MostKept);
        isSmallLearnt = false;
    }

    public void Dispose()
    {
        entries.Clear();
        texels.Dispose();
    }

    /// <summary>
    /// Whether a small picture's place is learnt, or may be learnt now, having been seen in an earlier frame. A place seen for
    /// the first time is only remembered.
    /// </summary>
    private bool IsLearntOrLearnable(Key key)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var known);
        if (!known)
        {
            entry.LastUsed = clock.Frame;
            return false;
        }

        return entry.Sampling != null || (entry.LastUsed < clock.Frame && !isSmallLearnt);
    }

    /// <summary>A place that a picture is shown at: the part of its texture, its pixels, and the part of them that the screen shows.</summary>
    private readonly record struct Key(Texture Texture, SKRect Source, SKRectI Pixels, SKRectI Shown);
}
