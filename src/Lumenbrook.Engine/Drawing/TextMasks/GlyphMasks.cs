using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Keeps the mask of each glyph that a changing text, such as a figure that counts on, has laid, so that the texts that follow
/// it are laid from their glyphs' masks. Skia lays a glyph of an upright text from one of four masks, one for each quarter of
/// a pixel that its origin may lie at across, on whole pixels from there, and on the nearest whole pixel down; so a mask
/// learnt at one place serves every place in the same quarter, in the same size, scale and colour. An origin within a hair of
/// where Skia's own arithmetic may round it either way has its mask kept for that exact place alone.
/// </summary>
/// <param name="clock">Tells the frame being drawn.</param>
/// <param name="coverage">Learns the glyphs' masks.</param>
internal sealed class GlyphMasks(FrameClock clock, GlyphCoverage coverage) : IDisposable
{
    /// <summary>How many masks are kept before those longest unused are forgotten (<see cref="UnusedEntries{TKey}"/>).</summary>
    private const int MostKept = 1024;

    /// <summary>How many masks Skia keeps of a glyph across a pixel.</summary>
    private const int Subpixels = 4;

    /// <summary>What Skia adds to an origin before it rounds it down: half a quarter of a pixel across, half a pixel down.</summary>
    private const double SubpixelRounding = 0.125, PixelRounding = 0.5;

    /// <summary>
    /// How far, in pixels, Skia's single-precision placing of an origin may stray from this exact one: a few steps of a float
    /// a few thousand pixels from the corner, many times over.
    /// </summary>
    private const double RoundingDoubt = 1e-3;

    /// <summary>
    /// The mask of each glyph learnt, over the pixels from the whole pixel that it is laid from, or none where learning it was
    /// refused; and the whole pixel where it was learnt or refused.
    /// </summary>
    private readonly Dictionary<Key, (SKRectI Area, byte[]? Coverage, SKPointI LearntAt, long LastUsed)> entries = [];
    private readonly List<(SKRectI Area, byte[] Coverage)> laying = [];
    private readonly UnusedEntries<Key> unused = new();

    /// <summary>How many times a glyph's mask was learnt or refused: a figure that counts on learns only glyphs new to it.</summary>
    public long Learnings { get; private set; }

    /// <summary>
    /// Lays the text over the part given of the screen's pixels, as Skia draws it there, from the masks of those of its glyphs
    /// that Skia draws given the area showing; each glyph not seen before is learnt first. False, with nothing laid, when a
    /// glyph may reach past what learning it looks at.
    /// </summary>
    public bool TryCover(in DrawCommand command, TextLayout text, SKPixmap screen, SKRectI part, Rect? showing, SKColor color)
    {
        laying.Clear();
        for (var index = 0; index < text.FontGlyphCount; index++)
        {
            if (!text.DrawsFontGlyph(index, showing))
            {
                continue;
            }

            var (key, at) = KeyOf(command, text, index, color);
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var known);
            if (!known || IsRefusedElsewhere(entry.Coverage, entry.LearntAt, at))
            {
                var learnt = coverage.LearnGlyph(command, text, index, color);
                Learnings++;
                (entry.Area, entry.Coverage) = (Moved(learnt?.Area ?? SKRectI.Empty, -at.X, -at.Y), learnt?.Coverage);
                entry.LearntAt = at;
            }

            entry.LastUsed = clock.Frame;
            if (entry.Coverage == null)
            {
                return false;
            }

            laying.Add((Moved(entry.Area, at.X, at.Y), entry.Coverage));
        }

        GlyphCoverage.Cover(screen, part, CollectionsMarshal.AsSpan(laying), color);
        laying.Clear();
        return true;
    }

    /// <summary>What this frame used always stays.</summary>
    public void EndFrame()
    {
        unused.Forget(entries, static entry => entry.LastUsed, clock.Frame, MostKept);
    }

    public void Dispose()
    {
        entries.Clear();
    }

    /// <summary>
    /// The mask that a glyph of the text is laid from, and the whole pixel that the mask is laid from (<see cref="PlaceOf"/>);
    /// or, for an origin close to where Skia's rounding may go either way, nowhere, with the mask kept for the glyph's exact place.
    /// </summary>
    private static (Key Key, SKPointI At) KeyOf(in DrawCommand command, TextLayout text, int index, SKColor color)
    {
        var (glyph, origin) = text.FontGlyph(index);
        var (transform, textOrigin) = (command.Transform, command.TextOrigin);
        var x = ((double)transform.M11 * ((double)textOrigin.X + origin.X)) + transform.M31;
        var y = ((double)transform.M22 * ((double)textOrigin.Y + origin.Y)) + transform.M32;
        var (quarter, at, isInDoubt) = PlaceOf(x, y);
        if (isInDoubt)
        {
            return (new Key(glyph.Font, glyph.Id, text.Size, transform, color, -1, origin, textOrigin), default);
        }

        var scaled = transform with { M31 = 0, M32 = 0 };
        return (new Key(glyph.Font, glyph.Id, text.Size, scaled, color, quarter, default, default), at);
    }

    /// <summary>
    /// Which of Skia's four masks of an upright glyph lays it with its origin at the screen point given, and the whole pixel
    /// that the mask is laid from: Skia adds half a quarter of a pixel across and half a pixel down, and rounds down. Also
    /// whether the point lies so close to where that rounding goes either way that Skia's own arithmetic may go the other way.
    /// This is how SkiaSharp 4.155.0 places glyphs, as the tests check; another version may place them otherwise.
    /// </summary>
    internal static (int Quarter, SKPointI At, bool IsInDoubt) PlaceOf(double x, double y)
    {
        (x, y) = (x + SubpixelRounding, y + PixelRounding);
        var quarters = (x - Math.Floor(x)) * Subpixels;
        var isInDoubt = Math.Abs(quarters - Math.Round(quarters)) / Subpixels < RoundingDoubt
            || Math.Abs(y - Math.Round(y)) < RoundingDoubt;
        return ((int)quarters, new SKPointI((int)Math.Floor(x), (int)Math.Floor(y)), isInDoubt);
    }

    /// <summary>
    /// Whether a glyph's mask was refused at another whole pixel than the one given. Learning is refused where what it looks at
    /// reaches past the screen's top or left edge, or where the glyph reaches past the margin: the first depends on the place, so
    /// a refusal holds only where it was made. Elsewhere in the same quarter the mask may be learnt, and from then on it serves
    /// the place of the refusal too, since laying it cuts it at the screen's edge as Skia does.
    /// </summary>
    private static bool IsRefusedElsewhere(byte[]? coverage, SKPointI learntAt, SKPointI at) => coverage == null && learntAt != at;

    private static SKRectI Moved(SKRectI area, int x, int y) => SKRectI.Create(area.Left + x, area.Top + y, area.Width, area.Height);

    /// <summary>A glyph's mask in one size, scale and colour: for one quarter of a pixel, or, with none, for one exact place.</summary>
    private readonly record struct Key(
        Font Font, ushort Glyph, int Size, Matrix3x2 Transform, SKColor Color, int Quarter, SKPoint Origin, SKPoint TextOrigin);
}
