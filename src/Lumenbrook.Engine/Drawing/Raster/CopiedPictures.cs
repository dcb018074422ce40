using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Copies opaque pictures, resized upright, straight into the screen's pixels, each pixel given the texel that Skia's own
/// sampling gives it.
/// </summary>
internal sealed class CopiedPictures(PaintTarget target, FrameClock clock) : IDisposable
{
    private readonly ScaledPictures scaled = new(clock);

    /// <summary>
    /// Whether the command is copied from here, where the part given of it is drawn: a picture drawn from its texture, as the
    /// copies know them.
    /// </summary>
    public bool Takes(in DrawCommand command, SKRectI part) =>
        command is { Text: null, Picture: { IsStamped: false } picture }
        && scaled.Suits(command, picture, isWhole: part == ScreenParts.Painted(command, target.Bounds));

    /// <summary>Copies what the part given, within the screen, shows of the command.</summary>
    public void Copy(in DrawCommand command, SKRectI part)
    {
        if (part is { Width: > 0, Height: > 0 })
        {
            scaled.Copy(command, command.Picture!.Value, target.Pixels, part);
        }
    }

    public void EndFrame() => scaled.EndFrame();

    public void Dispose() => scaled.Dispose();
}
