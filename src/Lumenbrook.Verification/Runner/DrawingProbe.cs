namespace Lumenbrook.QA;

/// <summary>
/// Whether captures really draw the stage. The screen may hold nothing yet, so for a moment it shows the probe's colour over its
/// left half, which a capture has to give back exactly, and the same twice.
/// </summary>
internal static class DrawingProbe
{
    private static readonly Color32 Ink = new(255, 0, 255);

    public static bool CaptureDraws(Stage stage, Func<Texture> capture)
    {
        var probe = stage.Add(new Node("Off-screen drawing probe"));
        probe.Add<Canvas>();
        var half = new Node("Inked half", probe).Stretch();
        half.AnchorMax = new Vector2(0.5f, 1);
        half.Add(new Image { Color = Ink, RaycastTarget = false });
        try
        {
            using var frame = capture();
            using var again = capture();
            return (frame.Width, frame.Height) == (stage.Host.Screen.Width, stage.Host.Screen.Height)
                && IsInkedOnTheLeftOnly(frame)
                && frame.Pixels.SequenceEqual(again.Pixels);
        }
        finally
        {
            probe.Destroy();
        }
    }

    private static bool IsInkedOnTheLeftOnly(Texture frame)
    {
        var half = frame.Width / 2;
        for (var row = 0; row < frame.Height; row++)
        {
            var pixels = frame.Pixels.Slice(row * frame.Width, frame.Width);
            if (pixels[..half].ContainsAnyExcept(Ink) || pixels[^half..].Contains(Ink))
            {
                return false;
            }
        }

        return true;
    }
}
