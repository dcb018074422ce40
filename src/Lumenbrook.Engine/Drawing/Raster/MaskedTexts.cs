using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Lays texts over the screen's pixels from the masks of their glyphs, rather than have Skia draw them anew.</summary>
internal sealed class MaskedTexts(PaintTarget target, FrameClock clock) : IDisposable
{
    private readonly TextMasks texts = new(clock);

    /// <summary>Whether the command is a text that may be laid from masks, once they are learnt.</summary>
    public static bool Takes(in DrawCommand command) => command.Text is { } laid && TextMasks.Suits(command, laid);

    /// <summary>
    /// Lays the text over the region's pixels, if its masks are learnt or may be learnt now; until then only counts it and
    /// leaves it to Skia.
    /// </summary>
    public bool TryCover(in DrawCommand command, SKRectI region)
    {
        var covered = SKRectI.Intersect(SKRectI.Intersect(command.Bounds, target.Bounds), region);
        return texts.TryCover(command, command.Text!, target.Pixels, covered, ScreenParts.TextPartTouching(command, covered));
    }

    public void EndFrame() => texts.EndFrame();

    public void Dispose() => texts.Dispose();
}
