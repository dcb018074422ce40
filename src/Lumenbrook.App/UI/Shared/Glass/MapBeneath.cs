using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// What glass over the open world map lies on: the screen beneath the lowest pane over it, map and all, in place of the
/// floor that the map covers. The map's own panes rest on the map and need no frost; panes drawn after it, such as the
/// question before a journey, do.
/// </summary>
internal sealed class MapBeneath(ShopHud hud) : IDisposable
{
    /// <summary>Screen pixels around the panes that their frost reads, as it blurs from what lies around them.</summary>
    private const int Margin = (FrostBlur.Reach + 1) * FrostBlur.CellPixels;

    private ScreenBelow? below;

    /// <summary>The whole screen, which the picture fills.</summary>
    public Rect Area => new(default, hud.Host.Screen.Size);

    /// <summary>
    /// The node that holds the pane and lies beside the map, or beside one of the map's parents, drawn after it, with how
    /// many steps up from the map it lies; nothing for a pane within the map or beneath it.
    /// </summary>
    public (Node Layer, int Steps)? LayerOver(Node pane)
    {
        var steps = 0;
        for (var beside = hud.Map.Root; beside?.Parent is { } parent; beside = parent, steps++)
        {
            for (var node = pane; node.Parent != null; node = node.Parent)
            {
                if (node.Parent == parent)
                {
                    return node != beside && node.SiblingIndex > beside.SiblingIndex ? (node, steps) : null;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The screen as it stands beneath the lowest of the panes, around them all, taken again only when the map or what
    /// lies on it changed under them. The floor and all else beneath the map's veil show through it too faintly to count,
    /// and what changes only beside the panes moves no more than the edges of their frost.
    /// </summary>
    public Texture Take(List<FrostPane> panes)
    {
        var around = panes[0].Over!.Value;
        foreach (var pane in panes)
        {
            around = around.Union(pane.Over!.Value);
        }

        return (below ??= new ScreenBelow(hud.Host)).Take(Lowest(panes), hud.Map.Root!, around, Margin);
    }

    public void Forget() => below?.Forget();

    public void Dispose() => below?.Dispose();

    /// <summary>
    /// Of the layers that hold the panes, the one drawn first; a pane that is a layer of its own begins at its frost, which
    /// must not lie in what it is made from.
    /// </summary>
    private Node Lowest(List<FrostPane> panes)
    {
        (FrostPane Pane, Node Layer, int Steps)? lowest = null;
        foreach (var pane in panes)
        {
            var (layer, steps) = LayerOver(pane.Pane)!.Value;
            if (lowest is not { } other || steps < other.Steps || (steps == other.Steps && layer.SiblingIndex < other.Layer.SiblingIndex))
            {
                lowest = (pane, layer, steps);
            }
        }

        var (first, bottom, _) = lowest!.Value;
        return bottom == first.Pane ? first.Lowest : bottom;
    }
}
