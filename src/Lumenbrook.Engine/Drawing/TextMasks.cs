using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Keeps the glyph masks of texts drawn at the same place again, as a label over a frosted pane is whenever the frost
/// changes, so that each is laid over the screen's pixels straight from its masks. Learning a text costs a few of Skia's
/// drawings of it, so it is learnt only once it was drawn in two earlier frames: one drawn once, or changed every frame or
/// two, costs no more than Skia's own drawing.
/// </summary>
internal sealed class TextMasks
{
    /// <summary>Skia draws glyphs larger than a few dozen pixels as paths, which cover pixels by a path's arithmetic.</summary>
    private const float LargestSize = 64;

    /// <summary>
    /// Beyond this many texts, learnt or only seen, those longest unused are forgotten down to three quarters of it, so that
    /// a text changed every frame does not have the rest looked over every frame.
    /// </summary>
    private const int MostKept = 96;

    /// <summary>How many frames must have drawn a text before the one that learns it.</summary>
    private const int FramesBeforeLearning = 2;

    private readonly Dictionary<Key, (TextMask? Mask, long LastUsed, int Frames)> entries = [];
    private long frame;

    /// <summary>Whether the text may be drawn from masks: a font's glyphs, upright, unmirrored and of a modest size.</summary>
    public static bool Suits(in DrawCommand command, TextLayout text) =>
        command is { IsUprightUnmirrored: true, Tint.A: > 0 } && !text.HasOutlines && text.Size * command.Scale.Y <= LargestSize;

    /// <summary>
    /// Lays the text over the part given of the screen's pixels, which lies within the command's bounds and the screen, as
    /// Skia draws it there, once it was drawn in enough earlier frames; until then only counts them and leaves it to Skia.
    /// </summary>
    public bool TryCover(in DrawCommand command, TextLayout text, SKPixmap screen, SKRectI part)
    {
        var color = command.Tint.ToSkia();
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, new Key(text, command.Transform, command.Area, color), out var known);
        if (!known || entry.LastUsed < frame)
        {
            entry.Frames++;
        }

        entry.LastUsed = frame;
        if (entry.Mask == null)
        {
            if (entry.Frames <= FramesBeforeLearning || TextMask.Learn(command, text, color) is not { } glyphs)
            {
                return false;
            }

            entry.Mask = new TextMask(glyphs);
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
        if (entries.Count > MostKept)
        {
            var unused = entries.Where(entry => entry.Value.LastUsed < frame).OrderBy(entry => entry.Value.LastUsed).ToList();
            foreach (var (key, _) in unused.Take(entries.Count - (MostKept * 3 / 4)))
            {
                entries.Remove(key);
            }
        }

        frame++;
    }

    private readonly record struct Key(TextLayout Text, Matrix3x2 Transform, SKRect Area, SKColor Color);
}
