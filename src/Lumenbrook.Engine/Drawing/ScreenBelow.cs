using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// The screen as it stands beneath one node: all that the stage draws before it, as an opaque picture at the screen's
/// size, painted only over the part of the screen that is asked for and a reach around it. It lies on a cover, such as a
/// full-screen layer with a veil, that hides nearly all beneath it: the picture is painted anew only when the node, the
/// part, the screen's size, or what is drawn within the part from the cover up to the node changed. What changes under
/// the cover, or only in the reach around the part, counts for too little to ask for a new picture, and is taken up with
/// the next one.
/// </summary>
public sealed class ScreenBelow(Host host) : IDisposable
{
    private readonly SceneRecorder recorder = new();
    private Recording recorded = new();
    private Recording spare = new();
    private int counted;
    private (Node? Node, Node? Cover, SKRectI Part, int Revision) seen;
    private Texture? picture;

    /// <summary>
    /// Brings the picture up to what lies beneath the node, on the cover, within the part of the screen (in the screen's
    /// units) and the reach around it, and returns it. Outside them the picture holds nothing to go by.
    /// </summary>
    public Texture Take(Node node, Node cover, Rect part, float reach)
    {
        var screen = host.Screen;
        var pixels = Pixels(part);
        var now = (node, cover, pixels, host.Stage.Revision);
        var fits = picture is { IsDisposed: false } && picture.Width == screen.Width && picture.Height == screen.Height;
        if (fits && seen == now && !IsRepainted(Counted(recorded, counted), pixels))
        {
            return picture!;
        }

        var same = fits && (seen.Node, seen.Cover, seen.Part) == (node, cover, pixels);
        var before = counted;
        seen = now;
        counted = recorder.RecordBelow(host.Stage, spare, node, cover);
        (recorded, spare) = (spare, recorded);
        if (same && IsSame(Counted(recorded, counted), Counted(spare, before), pixels))
        {
            return picture!;
        }

        picture?.Dispose();
        picture = host.Renderer.Paint(recorded, Pixels(part.Inflate(reach, reach)), "Screen below");
        return picture;
    }

    /// <summary>Lets the picture go until it is taken again.</summary>
    public void Forget()
    {
        picture?.Dispose();
        (picture, seen, counted) = (null, default, 0);
        recorded.Clear();
    }

    public void Dispose() => Forget();

    /// <summary>The screen's pixels, from its top-left corner, that an area of it touches.</summary>
    private SKRectI Pixels(Rect area)
    {
        var height = host.Screen.Height;
        var pixels = new SKRectI(
            (int)MathF.Floor(area.XMin), (int)MathF.Floor(height - area.YMax), (int)MathF.Ceiling(area.XMax),
            (int)MathF.Ceiling(height - area.YMin));
        return SKRectI.Intersect(SKRectI.Create(host.Screen.Width, height), pixels);
    }

    private static ReadOnlySpan<DrawCommand> Counted(Recording recording, int from) => recording.Commands[from..];

    /// <summary>Whether a texture that the commands draw within the part has been given new pixels since they were recorded.</summary>
    private static bool IsRepainted(ReadOnlySpan<DrawCommand> commands, SKRectI part)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.Picture is { IsStale: true } && command.Bounds.IntersectsWith(part))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the two draw the same within the part: the same commands there, in the same order.</summary>
    private static bool IsSame(ReadOnlySpan<DrawCommand> now, ReadOnlySpan<DrawCommand> before, SKRectI part)
    {
        var (first, second) = (0, 0);
        while (true)
        {
            while (first < now.Length && !now[first].Bounds.IntersectsWith(part))
            {
                first++;
            }

            while (second < before.Length && !before[second].Bounds.IntersectsWith(part))
            {
                second++;
            }

            if (first == now.Length || second == before.Length)
            {
                return first == now.Length && second == before.Length;
            }

            if (now[first++] != before[second++])
            {
                return false;
            }
        }
    }
}
