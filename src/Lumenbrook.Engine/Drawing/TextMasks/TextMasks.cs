using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Keeps the glyph masks of texts drawn at the same place again, as a label over a frosted pane is whenever the frost
/// changes, so that each is laid over the screen's pixels straight from its masks. Learning a text costs a few of Skia's
/// drawings of it, so it is learnt only once it was drawn in two earlier frames: one drawn once costs no more than Skia's
/// own drawing. A place that shows one text after another, as a figure that counts on does, has its texts laid from the
/// masks of their glyphs (<see cref="GlyphMasks"/>) instead, so that only glyphs new to it are learnt.
/// </summary>
internal sealed class TextMasks : IDisposable
{
    /// <summary>Skia draws glyphs larger than a few dozen pixels as paths, which cover pixels by a path's arithmetic.</summary>
    private const float LargestSize = 64;

    /// <summary>
    /// How many texts, learnt or only seen, and how many places are kept before those longest unused are forgotten
    /// (<see cref="UnusedEntries{TKey}"/>).
    /// </summary>
    private const int MostKept = 96;

    /// <summary>How many frames must have drawn a text before the one that learns it.</summary>
    private const int FramesBeforeLearning = 2;

    private readonly Dictionary<Key, (TextMask? Mask, long LastUsed, int Frames)> entries = [];
    private readonly Dictionary<TextPlace, (TextLayout Text, bool Changed, long LastUsed)> places = [];
    private readonly GlyphCoverage coverage = new();
    private readonly GlyphMasks glyphs;
    private readonly UnusedEntries<Key> unused = new();
    private readonly UnusedEntries<TextPlace> unusedPlaces = new();
    private readonly FrameClock clock;

    /// <param name="clock">Tells the frame being drawn.</param>
    public TextMasks(FrameClock clock)
    {
        this.clock = clock;
        glyphs = new GlyphMasks(clock, coverage);
    }

    /// <summary>Whether the text may be drawn from masks: a font's glyphs, upright, unmirrored and of a modest size.</summary>
    public static bool Suits(in DrawCommand command, TextLayout text) =>
        command is { IsUprightUnmirrored: true, Tint.A: > 0 } && !text.HasOutlines && text.Size * command.Scale.Y <= LargestSize;

    /// <summary>
    /// Lays the text over the part given of the screen's pixels, which lies within the command's bounds and the screen, as
    /// Skia draws it there given the area of the layout showing, once it was drawn in enough earlier frames or at a place that
    /// showed another text before; until then only counts them and leaves it to Skia.
    /// </summary>
    public bool TryCover(in DrawCommand command, TextLayout text, SKPixmap screen, SKRectI part, Rect? showing)
    {
        var color = command.Tint.ToSkia();
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, new Key(text, command.Transform, command.Area, color), out var known);
        if (!known || entry.LastUsed < clock.Frame)
        {
            entry.Frames++;
        }

        entry.LastUsed = clock.Frame;
        if (entry.Mask == null && entry.Frames <= FramesBeforeLearning)
        {
            return ShowsOthers(command, text) && glyphs.TryCover(command, text, screen, part, showing, color);
        }

        if (entry.Mask == null)
        {
            if (coverage.LearnText(command, text, color) is not { } learnt)
            {
                return false;
            }

            entry.Mask = new TextMask(learnt);
        }

        if (part is { Width: > 0, Height: > 0 })
        {
            entry.Mask.Cover(screen, part, color);
        }

        return true;
    }

    /// <summary>What this frame used always stays.</summary>
    public void EndFrame()
    {
        glyphs.EndFrame();
        unusedPlaces.Forget(places, static place => place.LastUsed, clock.Frame, MostKept);
        unused.Forget(entries, static entry => entry.LastUsed, clock.Frame, MostKept);
    }

    public void Dispose()
    {
        entries.Clear();
        places.Clear();
        glyphs.Dispose();
        coverage.Dispose();
    }

    /// <summary>
    /// Whether the text's place (<see cref="DrawCommand.TextPlace"/>) has shown another text before, in this frame or an earlier
    /// one. That tells only how the text is best learnt, never what it shows: its glyphs' masks are laid within its own clip,
    /// wherever they were learnt. So the clip, which the place holds for the sake of damage, costs nothing here but a place seen
    /// anew when its clip changes.
    /// </summary>
    private bool ShowsOthers(in DrawCommand command, TextLayout text)
    {
        if (command.TextPlace is not { } at)
        {
            return false;
        }

        ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(places, at, out var known);
        place.Changed |= known && place.Text != text;
        (place.Text, place.LastUsed) = (text, clock.Frame);
        return place.Changed;
    }

    private readonly record struct Key(TextLayout Text, Matrix3x2 Transform, SKRect Area, SKColor Color);
}
