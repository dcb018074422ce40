using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// Frosts the floor under the screen's glass, so that through a pane the shop reads as soft colour and light and never as
/// letters or outlines, while the glass keeps its own translucency and the floor beside it stays crisp. The frost of all
/// panes is one picture, made anew only when the floor was repainted or a pane came to lie over floor not yet frosted;
/// panes inside other panes, or resting on them, need none of their own. The panes are measured again only once something
/// that decides where they lie or how they are shaded changed (<see cref="PaneInputs"/>). Over the open world map, which
/// covers the floor, the same frost is made from what the screen shows beneath the panes over the map.
/// </summary>
internal sealed class FloorFrost(ShopHud hud) : IDisposable
{
    private readonly FrostBlur blur = new();
    private readonly FloorChanges changes = new();
    private readonly MapBeneath map = new(hud);
    private readonly List<FrostPane> panes = [];
    private readonly List<FrostPane> frosted = [];
    private readonly List<(int X, int Y, int Width, int Height)> written = [];
    private readonly List<(int X, int Y, int Width, int Height)> parts = [];
    private readonly HashSet<ShopGlassSurface> known = [];
    private readonly List<ShopGlassSurface> found = [];
    private readonly PaneInputs measured = new();
    private bool searched;
    private (Texture? Frost, Rect Floor) shown;
    private Texture? frost;
    private Color32[] cells = [];

    /// <summary>The tiles of the frost, from the top, whose cells were written since the last upload; none while the frost is new.</summary>
    private TileSet? writtenTiles;

    /// <summary>The frost as it was last made, which its texture must show, for a look from outside.</summary>
    internal ReadOnlySpan<Color32> Cells => cells;

    /// <summary>The panes that lie on frost now, for a look from outside.</summary>
    public IEnumerable<Node> FrostedPanes => frosted.Select(pane => pane.Pane);

    /// <summary>Runs once a frame, after everything has moved and the floor has been repainted.</summary>
    public void Update()
    {
        var floor = FloorImage();
        if (!hud.IsWorldMapOpen && searched && found.Count == 0 && measured.Hold(hud.Node.Stage, floor, hud.IsCharacterCreatorOpen))
        {
            // The panes lie and are shaded as they were when last measured; only the floor beneath them may be new.
            RefreshFrost(floor);
            return;
        }

        Measure(floor);
        measured.Note(hud.Node.Stage, floor, hud.IsCharacterCreatorOpen, panes, frosted);
    }

    private void Measure(RawImage? floor)
    {
        frosted.Clear();
        var area = hud.IsCharacterCreatorOpen ? null
            : hud.IsWorldMapOpen ? map.Area
            : floor is { Texture.IsDisposed: false } ? floor.Node.ScreenRect
            : (Rect?)null;
        if (!hud.IsWorldMapOpen)
        {
            map.Forget();
        }

        if (area is not { } under)
        {
            HideAll();
            return;
        }

        if (!searched || found.Count > 0)
        {
            TakeNewPanes();
        }

        foreach (var pane in panes)
        {
            pane.Measure(under, liesOver: !hud.IsWorldMapOpen || map.LayerOver(pane.Pane) != null);
        }

        for (var index = 0; index < panes.Count; index++)
        {
            var pane = panes[index];
            if (pane.Over != null && !RestsOnAnother(index))
            {
                frosted.Add(pane);
            }
            else if (pane.Hide())
            {
                // What that pane's frost covered in others' frost may be shaded unlike theirs.
                changes.Forget();
            }
        }

        if (frosted.Count == 0)
        {
            map.Forget();
            return;
        }

        // Over the map, the panes lie on the screen as it stands beneath the lowest of them, once the frost of those that
        // left it has gone.
        var picture = hud.IsWorldMapOpen ? map.Take(frosted) : floor!.Texture!;
        foreach (var pane in frosted)
        {
            pane.Prepare(picture, under);
        }

        ShowFrost(FrostFor(picture), under);
    }

    /// <summary>Makes the frost anew where the floor beneath the panes was repainted, and lays it under them again.</summary>
    private void RefreshFrost(RawImage? floor)
    {
        if (frosted.Count > 0 && FrostFor(floor!.Texture!) != shown.Frost)
        {
            ShowFrost(frost!, shown.Floor);
        }
    }

    private void ShowFrost(Texture texture, Rect under)
    {
        shown = (texture, under);
        foreach (var pane in frosted)
        {
            pane.Show(texture, under);
        }
    }

    public void Dispose()
    {
        frost?.Dispose();
        frost = null;
        changes.Forget();
        measured.Forget();
        map.Dispose();
        panes.Clear();
        known.Clear();
    }

    private void HideAll()
    {
        panes.ForEach(static pane => pane.Hide());
        changes.Forget();
    }

    private RawImage? FloorImage()
    {
        var image = hud.IsGameplay ? hud.Floor.MainFloor?.Get<RawImage>() : hud.MenuView?.LibraryImage;
        return image is { Enabled: true, Node.ActiveInHierarchy: true } ? image : null;
    }

    /// <summary>
    /// Frosts what every pane needs, unless that is done for this picture of the floor. Shaded panes come last, since
    /// they lie above the others.
    /// </summary>
    private Texture FrostFor(Texture floor)
    {
        var (width, height) = FrostBlur.FrostSize(floor.Width, floor.Height);
        if (frost == null || frost.Width != width || frost.Height != height)
        {
            frost?.Dispose();
            frost = new Texture(width, height, "Frosted floor");
            // Opaque throughout, so that the frost hides what lies under it and nothing below it needs drawing there.
            cells = new Color32[width * height];
            Array.Fill(cells, new Color32(0, 0, 0));
            writtenTiles = null;
            changes.Forget();
        }

        var repainted = changes.IsBehind(floor);
        if (!repainted && !frosted.Exists(static pane => pane.IsStale))
        {
            return frost;
        }

        var known = changes.Begin(floor);
        written.Clear();

        // Where a pane lay before it moved, its frost may be left in other panes' cells, shaded as it was.
        foreach (var pane in frosted)
        {
            if (known && pane.IsStale && pane.FrostedCells is { Width: > 0, Height: > 0 } before)
            {
                written.Add(before);
            }
        }

        frosted.Sort(static (a, b) => a.Shade.A.CompareTo(b.Shade.A));
        foreach (var pane in frosted)
        {
            var whole = !known || pane.IsStale;
            parts.Clear();
            if (whole)
            {
                FrostParts.Join(parts, 0, pane.Cells);
            }
            else if (repainted)
            {
                changes.FindChanged(floor, pane.Cells, FrostBlur.Reach, parts);
            }

            // What another pane wrote over this one's cells carries its shade, so this pane writes its own there again.
            foreach (var earlier in written)
            {
                FrostParts.Join(parts, 0, FrostParts.Within(earlier, pane.Cells));
            }

            foreach (var part in parts)
            {
                blur.Frost(floor.Pixels, floor.Width, floor.Height, part, pane.Shade, cells);
                NoteWritten(part);
            }

            if (whole)
            {
                pane.Frosted();
            }

            written.AddRange(parts);
        }

        if (written.Count > 0)
        {
            // Only the cells frosted now can differ from those uploaded last.
            frost.Upload(cells, writtenTiles);
            writtenTiles ??= new TileSet(width, height);
            writtenTiles.Clear();
        }

        return frost;
    }

    /// <summary>Notes a part written into the cells, whose rows run from the bottom up, by row from the top.</summary>
    private void NoteWritten((int X, int Y, int Width, int Height) part)
    {
        if (writtenTiles is null || frost is null || part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        var fromTop = frost.Height - part.Y - part.Height;
        writtenTiles.Add(part.X, fromTop, part.X + part.Width, fromTop + part.Height);
    }

    /// <summary>A pane that shows for the first time, perhaps made while the screen plays, asks for frost.</summary>
    public void Track(ShopGlassSurface glass)
    {
        if (!known.Contains(glass))
        {
            found.Add(glass);
        }
    }

    /// <summary>
    /// Looks at new panes once they are fully built, after the frame's updates; the first time, the whole screen is
    /// searched for panes that showed before the screen was ready.
    /// </summary>
    private void TakeNewPanes()
    {
        if (!searched)
        {
            searched = true;
            hud.Node.Collect(found, includeInactive: true);
        }

        panes.RemoveAll(pane => pane.IsGone && known.Remove(pane.Glass));
        foreach (var glass in found)
        {
            if (known.Add(glass) && !glass.Node.IsDestroyed && !IsInsideGlass(glass.Node.Parent))
            {
                panes.Add(new FrostPane(glass));
            }
        }

        found.Clear();
    }

    /// <summary>A pane inside another is frosted by that one's frost already.</summary>
    private static bool IsInsideGlass(Node? node) =>
        node != null && (node.Get<ShopGlassSurface>() is { surface: not null } || IsInsideGlass(node.Parent));

    /// <summary>
    /// Whether another pane over the floor holds this one wholly: then it either rests on that pane's glass, or lies under
    /// that pane's frost. Of two equal panes the first found counts as the one beneath.
    /// </summary>
    private bool RestsOnAnother(int pane)
    {
        var area = panes[pane].Over!.Value;
        for (var index = 0; index < panes.Count; index++)
        {
            if (index != pane && panes[index].Over is { } outer && Holds(outer, area) && (outer != area || index < pane))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
