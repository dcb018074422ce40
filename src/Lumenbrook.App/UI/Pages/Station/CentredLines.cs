using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Keeps a button's caption level with it while the lines below come and go, by moving into the room they leave.</summary>
internal sealed class CentredLines : Component
{
    public Label[] optionalLines = [];

    protected override void OnLateUpdate()
    {
        var unused = optionalLines.Sum(line => line is { IsActiveAndEnabled: true, Text.Length: > 0 } ? 0 : line.Node.Size.Y);
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = -unused / 2 };
    }
}
