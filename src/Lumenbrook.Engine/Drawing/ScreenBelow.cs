using System.Runtime.InteropServices;

namespace Lumenbrook.Engine;

/// <summary>
/// The screen as it stands beneath one node: all that the stage draws before it, as an opaque picture at the screen's
/// size. It lies on a cover, such as a full-screen layer with a veil, that hides nearly all beneath it: the picture is
/// painted anew only when the node, the screen's size, or what is drawn from the cover up to the node changed. What
/// changes under the cover shows through too faintly to ask for a new picture, and is taken up with the next one.
/// </summary>
public sealed class ScreenBelow(Host host) : IDisposable
{
    private Painter recorded = new();
    private Painter spare = new();
    private int counted;
    private (Node? Node, Node? Cover, int Revision) seen;
    private Texture? picture;

    /// <summary>Brings the picture up to what lies beneath the node, on the cover, now, and returns it.</summary>
    public Texture Take(Node node, Node cover)
    {
        var now = (node, cover, host.Stage.Revision);
        var fits = picture is { IsDisposed: false } && picture.Width == host.Screen.Width && picture.Height == host.Screen.Height;
        if (fits && seen == now && !IsRepainted(Counted(recorded, counted)))
        {
            return picture!;
        }

        var same = fits && (seen.Node, seen.Cover) == (node, cover);
        var before = counted;
        seen = now;
        counted = SceneRecorder.RecordBelow(host.Stage, spare, node, cover);
        (recorded, spare) = (spare, recorded);
        if (same && Counted(recorded, counted).SequenceEqual(Counted(spare, before)))
        {
            return picture!;
        }

        picture?.Dispose();
        picture = host.Renderer.Paint(recorded.Commands, "Screen below");
        return picture;
    }

    /// <summary>Lets the picture go until it is taken again.</summary>
    public void Forget()
    {
        picture?.Dispose();
        (picture, seen, counted) = (null, default, 0);
        recorded.Commands.Clear();
    }

    public void Dispose() => Forget();

    private static ReadOnlySpan<DrawCommand> Counted(Painter painter, int from) => CollectionsMarshal.AsSpan(painter.Commands)[from..];

    /// <summary>Whether a texture that the commands draw has been given new pixels since they were recorded.</summary>
    private static bool IsRepainted(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (var command in commands)
        {
            if (command.Picture is { IsStale: true })
            {
                return true;
            }
        }

        return false;
    }
}
