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
        command is { Text: null, Picture: { IsStamped: false } picture } && scaled.Suits(command, picture, Shown(command), part);

    /// <summary>Copies what the part given, within the screen, shows of the command.</summary>
    public void Copy(in DrawCommand command, SKRectI part)
    {
        if (part is { Width: > 0, Height: > 0 })
        {
            scaled.Copy(command, command.Picture!.Value, target.Pixels, Shown(command), part);
        }
    }

    public void EndFrame() => scaled.EndFrame();

    public void Dispose() => scaled.Dispose();

    /// <summary>
    /// The part of the command that the screen shows, and so where Skia's drawing of it whole is clipped: a picture's texels
    /// are picked from its corner.
    /// </summary>
    private SKRectI Shown(in DrawCommand command) => ScreenParts.Painted(command, target.Bounds);
}
