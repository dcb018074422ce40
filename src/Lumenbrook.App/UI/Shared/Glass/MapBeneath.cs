using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// What glass over the open world map lies on: the screen beneath the lowest pane over it, map and all, in place of the
/// floor that the map covers. The map's own panes rest on the map and need no frost; panes drawn after it, such as the
/// question before a journey, do.
/// </summary>
internal sealed class MapBeneath(ShopHud hud) : IDisposable
{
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
    /// The screen as it stands beneath the layer, taken again only when the map or what lies on it changed; the floor
    /// and all else beneath the map's veil show through it too faintly to count.
    /// </summary>
    public Texture Take(Node layer) => (below ??= new ScreenBelow(hud.Host)).Take(layer, hud.Map.Root!);

    public void Forget() => below?.Forget();

    public void Dispose() => below?.Dispose();
}
