using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Keeps a button's caption level with it while the lines below come and go, by moving into the room they leave.</summary>
internal sealed class CentredLines : Component
{
    public Label[] optionalLines = [];

    protected override void OnLateUpdate()
    {
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = -UnusedHeight() / 2 };
    }

    /// <summary>Added up in double precision and narrowed at the end, as a sum of single-precision values over a sequence is.</summary>
    private float UnusedHeight()
    {
        var unused = 0.0;
        foreach (var line in optionalLines)
        {
            unused += line is { IsActiveAndEnabled: true, Text.Length: > 0 } ? 0 : line.Node.Size.Y;
        }

        return (float)unused;
    }
}
