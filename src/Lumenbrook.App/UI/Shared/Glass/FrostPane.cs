using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// The frost under one pane of glass: the floor beneath it, blurred, in the pane's shape. It lies just before the pane among
/// the pane's siblings, so that it hides whatever the floor carries there, and follows the pane's place and fading. It is
/// drawn as opaque bands: one through the middle, and above and below it strips that step in along the round corners, so
/// that beyond the corners the floor stays crisp.
/// </summary>
internal sealed class FrostPane(ShopGlassSurface glass)
{
    public const string NodeName = "Frost";

    /// <summary>Strips along each round edge; more follow the curve more closely.</summary>
    private const int Steps = 4;

    private readonly RawImage[] pieces = new RawImage[1 + (2 * Steps)];
    private Node? frost;
    private CanvasGroup? fade;
    private (int X, int Y, int Width, int Height) frosted;
    private Color frostedShade;
    private (Matrix3x2 Transform, Rect Pane, Rect Floor, Texture Frost)? placed;

    public ShopGlassSurface Glass { get; } = glass;

    public Node Pane => Glass.Node;

    /// <summary>The pane on the screen in this frame, while it shows glass over the floor; otherwise nothing.</summary>
    public Rect? Over { get; private set; }

    /// <summary>The cells of frost under the pane, found by <see cref="Prepare"/>.</summary>
    public (int X, int Y, int Width, int Height) Cells { get; private set; }

    /// <summary>What lies between the floor and the pane, found by <see cref="Prepare"/>.</summary>
    public Color Shade { get; private set; }

    /// <summary>The cells of the frost that was made last for the pane; empty while it has none.</summary>
    public (int X, int Y, int Width, int Height) FrostedCells => frosted;

    /// <summary>Whether the frost that was made last does not do for the pane any more.</summary>
    public bool IsStale => frostedShade != Shade || !Holds(frosted, Cells);

    public bool IsGone => Pane.IsDestroyed;

    /// <summary>The first of the pane and its frost to be drawn.</summary>
    public Node Lowest =>
        frost is { ActiveSelf: true } node && node.Parent == Pane.Parent && node.SiblingIndex < Pane.SiblingIndex ? node : Pane;

    /// <summary>
    /// Finds out whether the pane shows glass over the floor in this frame, and where; one that does not lie over the
    /// floor at all, such as a pane beneath the map that covers it, shows over none.
    /// </summary>
    public void Measure(Rect floor, bool liesOver = true)
    {
        Over = null;
        if (liesOver && Pane.ActiveInHierarchy && Glass.surface is { Enabled: true, Sprite: not null, Color.A: > 0 } && Pane.Parent != null
            && !IsFadedOut(Pane))
        {
            var area = Pane.ScreenRect;
            Over = area.Overlaps(floor) ? area : null;
        }
    }

    /// <summary>Finds the cells of frost under the pane and the shade over them.</summary>
    public void Prepare(Texture floor, Rect floorArea)
    {
        var over = Over!.Value.Intersect(floorArea);
        var scale = new Vector2(floor.Width, floor.Height) / floorArea.Size / FrostBlur.CellPixels;
        var (cellsWide, cellsHigh) = FrostBlur.FrostSize(floor.Width, floor.Height);
        var left = Math.Clamp((int)MathF.Floor((over.XMin - floorArea.XMin) * scale.X), 0, cellsWide);
        var bottom = Math.Clamp((int)MathF.Floor((over.YMin - floorArea.YMin) * scale.Y), 0, cellsHigh);
        var right = Math.Clamp((int)MathF.Ceiling((over.XMax - floorArea.XMin) * scale.X), left, cellsWide);
        var top = Math.Clamp((int)MathF.Ceiling((over.YMax - floorArea.YMin) * scale.Y), bottom, cellsHigh);
        Cells = (left, bottom, right - left, top - bottom);
        Shade = ShadeAbove(Pane.Parent);
    }

    /// <summary>Records that the frost under the pane has just been made.</summary>
    public void Frosted() => (frosted, frostedShade) = (Cells, Shade);

    /// <summary>Takes the frost away, and tells whether it showed until now. Frost made before is not kept up while hidden.</summary>
    public bool Hide()
    {
        var shown = frost is { ActiveSelf: true };
        frost?.SetActive(false);
        frosted = default;
        return shown;
    }

    /// <summary>Lays the frost under the pane, and cuts it to the pane's shape whenever the pane or the floor moved.</summary>
    public void Show(Texture frostTexture, Rect floorArea)
    {
        var node = frost ?? Create();
        node.SetActive(true);
        KeepJustBelowPane(node);
        node.CopyGeometry(Pane);
        fade!.Alpha = Pane.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;

        var place = (Pane.LocalToScreen, Pane.Rect, floorArea, frostTexture);
        if (placed != place)
        {
            placed = place;
            PlacePieces(new FloorMapping(Pane.LocalToScreen, floorArea), frostTexture);
        }
    }

    private static bool Holds((int X, int Y, int Width, int Height) outer, (int X, int Y, int Width, int Height) inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y
        && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    private static bool IsFadedOut(Node? node) =>
        node != null && (node.Get<CanvasGroup>() is { Enabled: true, Alpha: <= 0 } || IsFadedOut(node.Parent));

    private static bool Covers(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// Flat colours that the pane's ancestors lay over everything behind them, such as a drawer's veil, lie between the floor
    /// and the pane too; the frost hides them, so it carries them itself.
    /// </summary>
    private Color ShadeAbove(Node? ancestor)
    {
        if (ancestor == null)
        {
            return Color.Clear;
        }

        var below = ShadeAbove(ancestor.Parent);
        if (ancestor.Get<Image>() is not { Enabled: true, Sprite: null, Color: { A: > 0 } color }
            || !Covers(ancestor.ScreenRect, Over ?? default))
        {
            return below;
        }

        var alpha = color.A + (below.A * (1 - color.A));
        return new Color(Blend(color.R, below.R), Blend(color.G, below.G), Blend(color.B, below.B), alpha);

        float Blend(float top, float under) => ((top * color.A) + (under * below.A * (1 - color.A))) / alpha;
    }

    private Node Create()
    {
        frost = new Node(NodeName, Pane.Parent);
        fade = frost.Add<CanvasGroup>();
        (fade.BlocksRaycasts, fade.Interactable) = (false, false);
        for (var index = 0; index < pieces.Length; index++)
        {
            var piece = new Node($"{NodeName} {index}", frost);
            piece.AnchorMin = piece.AnchorMax = piece.Pivot = Vector2.Zero;
            pieces[index] = piece.Add(new RawImage { RaycastTarget = false });
        }

        return frost;
    }

    /// <summary>Between the pane and whatever is drawn before it, even after the pane was raised or moved.</summary>
    private void KeepJustBelowPane(Node node)
    {
        var parent = Pane.Parent!;
        if (node.Parent != parent)
        {
            node.SetParent(parent);
        }

        var index = Pane.SiblingIndex;
        if (node.SiblingIndex != index - 1)
        {
            node.SetSiblingIndex(node.SiblingIndex < index ? index - 1 : index);
        }
    }

    private void PlacePieces(FloorMapping mapping, Texture frostTexture)
    {
        var area = Pane.Rect;
        var radius = CornerRadius(area.Size);
        var inner = Rect.FromMinMax(area.XMin + radius, area.YMin + radius, area.XMax - radius, area.YMax - radius);
        Place(pieces[0], Rect.FromMinMax(area.XMin, inner.YMin, area.XMax, inner.YMax));
        for (var step = 0; step < Steps; step++)
        {
            var (near, far) = (radius * step / Steps, radius * (step + 1) / Steps);
            var reach = MathF.Sqrt(Math.Max(0, (radius * radius) - (far * far)));
            var (left, right) = (inner.XMin - reach, inner.XMax + reach);
            Place(pieces[1 + step], Rect.FromMinMax(left, inner.YMax + near, right, inner.YMax + far));
            Place(pieces[1 + Steps + step], Rect.FromMinMax(left, inner.YMin - far, right, inner.YMin - near));
        }

        void Place(RawImage image, Rect piece)
        {
            var shown = piece.Intersect(mapping.FloorInPane);
            image.Enabled = shown.HasArea;
            if (shown.HasArea)
            {
                image.Node.AnchoredPosition = shown.Min - area.Min;
                image.Node.SizeDelta = shown.Size;
                image.Texture = frostTexture;
                image.UvRect = mapping.ToUv(shown);
            }
        }
    }

    /// <summary>The curve of the glass's sprite, no larger than half the pane, as the sprite's slices shrink.</summary>
    private float CornerRadius(Vector2 size)
    {
        var sprite = Glass.surface!.Sprite!;
        return Math.Clamp(sprite.Border.X / sprite.PixelsPerUnit, 0, Math.Min(size.X, size.Y) / 2);
    }
}
