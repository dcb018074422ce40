using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Frosts the floor under the screen's glass, so that through a pane the shop reads as soft colour and light and never as
/// letters or outlines, while the glass keeps its own translucency and the floor beside it stays crisp. A pane is frosted
/// anew only when the floor was repainted or the pane moved; panes inside other panes, or resting on them, need none.
/// </summary>
internal sealed class FloorFrost(ShopHud hud) : IDisposable
{
    /// <summary>How often the screen is searched for panes that were made while it plays.</summary>
    private const double SearchSeconds = 1;

    private readonly FrostBlur blur = new();
    private readonly List<FrostPane> panes = [];
    private readonly HashSet<ShopGlassSurface> known = [];
    private readonly List<ShopGlassSurface> found = [];
    private double nextSearch;

    /// <summary>The panes that are frosted now, for a look from outside.</summary>
    public IEnumerable<Node> FrostedPanes => panes.Where(pane => pane.Over != null && !RestsOnAnother(pane)).Select(pane => pane.Pane);

    /// <summary>Runs once a frame, after everything has moved and the floor has been repainted.</summary>
    public void Update()
    {
        if (FloorImage() is not { Texture: { IsDisposed: false } picture } floor || hud.IsWorldMapOpen || hud.IsCharacterCreatorOpen)
        {
            HideAll();
            return;
        }

        if (hud.Now >= nextSearch)
        {
            nextSearch = hud.Now + SearchSeconds;
            Search();
        }

        var area = floor.Node.ScreenRect;
        foreach (var pane in panes)
        {
            pane.Measure(area);
        }

        foreach (var pane in panes)
        {
            if (pane.Over != null && !RestsOnAnother(pane))
            {
                pane.Show(picture, area, blur);
            }
            else
            {
                pane.Hide();
            }
        }
    }

    public void Dispose()
    {
        panes.ForEach(pane => pane.Dispose());
        panes.Clear();
        known.Clear();
    }

    private RawImage? FloorImage()
    {
        var image = hud.IsGameplay ? hud.Floor.MainFloor?.Get<RawImage>() : hud.MenuView?.LibraryImage;
        return image is { Enabled: true, Node.ActiveInHierarchy: true } ? image : null;
    }

    private void HideAll() => panes.ForEach(pane => pane.Hide());

    private void Search()
    {
        panes.RemoveAll(pane =>
        {
            if (pane.IsGone)
            {
                known.Remove(pane.Glass);
                pane.Dispose();
            }

            return pane.IsGone;
        });
        found.Clear();
        hud.Node.Collect(found, includeInactive: true);
        foreach (var glass in found)
        {
            if (known.Add(glass) && !IsInsideGlass(glass.Node.Parent))
            {
                panes.Add(new FrostPane(glass));
            }
        }
    }

    /// <summary>A pane inside another is frosted by that one's frost already.</summary>
    private static bool IsInsideGlass(Node? node) =>
        node != null && (node.Get<ShopGlassSurface>() is { surface: not null } || IsInsideGlass(node.Parent));

    /// <summary>
    /// Whether another pane over the floor holds this one wholly: then it either rests on that pane's glass, or lies under
    /// that pane's frost. Of two equal panes the first found counts as the one beneath.
    /// </summary>
    private bool RestsOnAnother(FrostPane pane)
    {
        var area = pane.Over!.Value;
        foreach (var other in panes)
        {
            if (other == pane || other.Over is not { } outer || !Holds(outer, area))
            {
                continue;
            }

            if (outer != area || panes.IndexOf(other) < panes.IndexOf(pane))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
