using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Buys every kind of station's last level, and unclogs a shop with full buffers. Neither is undone.</summary>
internal sealed class CentredLines : Component
{
    public Label[] optionalLines = [];

    protected override void OnLateUpdate()
    {
        var unused = optionalLines.Sum(line => line is { IsActiveAndEnabled: true, Text.Length: > 0 } ? 0 : line.Node.Size.Y);
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = -unused / 2 };
    }
}
