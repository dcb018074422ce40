using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>
/// The frost under one pane of glass: the floor beneath it, blurred, in the pane's own shape. It lies just before the pane
/// among the pane's siblings, so that it hides whatever the floor carries there, and follows the pane's place and fading.
/// The middle is drawn in three opaque bands and the round corners apart, so that outside them the floor stays crisp.
/// </summary>
internal sealed class FrostPane(ShopGlassSurface glass) : IDisposable
{
    public const string NodeName = "Frost";

    private const int Bands = 3;
    private const int Corners = 4;
    private const int TextureStep = 32;

    private readonly RawImage[] pieces = new RawImage[Bands + Corners];
    private readonly Texture?[] cornerTextures = new Texture?[Corners];
    private readonly Color32[]?[] cornerPixels = new Color32[]?[Corners];
    private Node? frost;
    private CanvasGroup? fade;
    private Texture? texture;
    private Color32[] pixels = [];
    private (int X, int Y, int Width, int Height) frosted;
    private (Texture? Floor, int Version, Color Shade) frostedFrom;
    private (Matrix3x2 Transform, Rect Pane, Rect Floor, int Version) placed;

    public ShopGlassSurface Glass { get; } = glass;

    public Node Pane => Glass.Node;

    /// <summary>The pane on the screen in this frame, while it shows glass over the floor; otherwise nothing.</summary>
    public Rect? Over { get; private set; }

    public bool IsGone => Pane.IsDestroyed;

    /// <summary>Finds out whether the pane shows glass over the floor in this frame, and where.</summary>
    public void Measure(Rect floor)
    {
        Over = null;
        if (Pane.ActiveInHierarchy && Glass.surface is { Enabled: true, Sprite: not null, Color.A: > 0 } && Pane.Parent != null
            && !IsFadedOut(Pane))
        {
            var area = Pane.ScreenRect;
            Over = area.Overlaps(floor) ? area : null;
        }
    }

    public void Hide() => frost?.SetActive(false);

    /// <summary>Lays frost made from the floor under the pane, blurring anew only when the floor or the part under it changed.</summary>
    public void Show(Texture floor, Rect floorArea, FrostBlur blur)
    {
        var node = frost ?? Create();
        node.SetActive(true);
        KeepJustBelowPane(node);
        node.CopyGeometry(Pane);
        fade!.Alpha = Pane.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;

        var part = FloorPart(floor, floorArea);
        var shade = ShadeAbove(Pane.Parent);
        var reblurred = false;
        if (frostedFrom != (floor, floor.Version, shade) || !Holds(frosted, part))
        {
            Frost(floor, part, shade, blur);
            reblurred = true;
        }

        var place = (Pane.LocalToScreen, Pane.Rect, floorArea, texture!.Version);
        if (reblurred || placed != place)
        {
            placed = place;
            var mapping = new FloorMapping(Pane.LocalToScreen, floorArea, floor);
            PlaceBands(mapping);
            PlaceCorners(mapping);
        }
    }

    public void Dispose()
    {
        texture?.Dispose();
        foreach (var corner in cornerTextures)
        {
            corner?.Dispose();
        }
    }

    private static bool IsFadedOut(Node? node) =>
        node != null && (node.Get<CanvasGroup>() is { Enabled: true, Alpha: <= 0 } || IsFadedOut(node.Parent));

    private static bool Holds((int X, int Y, int Width, int Height) outer, (int X, int Y, int Width, int Height) inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y
        && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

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
        return alpha <= 0 ? Color.Clear : new Color(
            Blend(color.R, below.R), Blend(color.G, below.G), Blend(color.B, below.B), alpha);

        float Blend(float top, float under) => ((top * color.A) + (under * below.A * (1 - color.A))) / alpha;
    }

    private static bool Covers(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private Node Create()
    {
        frost = new Node(NodeName, Pane.Parent);
        fade = frost.Add<CanvasGroup>();
        fade.BlocksRaycasts = false;
        fade.Interactable = false;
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

    /// <summary>The floor pixels that the pane covers, rows from the bottom up.</summary>
    private (int X, int Y, int Width, int Height) FloorPart(Texture floor, Rect floorArea)
    {
        var over = Over!.Value.Intersect(floorArea);
        var (scaleX, scaleY) = (floor.Width / floorArea.Width, floor.Height / floorArea.Height);
        var left = Math.Clamp((int)MathF.Floor((over.XMin - floorArea.XMin) * scaleX), 0, floor.Width);
        var bottom = Math.Clamp((int)MathF.Floor((over.YMin - floorArea.YMin) * scaleY), 0, floor.Height);
        var right = Math.Clamp((int)MathF.Ceiling((over.XMax - floorArea.XMin) * scaleX), left, floor.Width);
        var top = Math.Clamp((int)MathF.Ceiling((over.YMax - floorArea.YMin) * scaleY), bottom, floor.Height);
        return (left, bottom, right - left, top - bottom);
    }

    private void Frost(Texture floor, (int X, int Y, int Width, int Height) part, Color shade, FrostBlur blur)
    {
        if (texture == null || texture.Width < part.Width || texture.Height < part.Height)
        {
            texture?.Dispose();
            var (width, height) = (RoundUp(Math.Max(part.Width, 1)), RoundUp(Math.Max(part.Height, 1)));
            texture = new Texture(width, height, $"{Pane.Name} frost");
            pixels = new Color32[width * height];
            Array.Fill(pixels, new Color32(0, 0, 0));
        }

        blur.Frost(floor.Pixels, floor.Width, floor.Height, part, shade, pixels, texture.Width);
        texture.Upload(pixels);
        (frosted, frostedFrom) = (part, (floor, floor.Version, shade));

        static int RoundUp(int length) => (length + TextureStep - 1) / TextureStep * TextureStep;
    }

    /// <summary>The pane's rectangle, less its round corners, as a wide middle band and a narrow band above and below it.</summary>
    private void PlaceBands(FloorMapping mapping)
    {
        var (area, radius) = (Pane.Rect, CornerRadius());
        var inner = Rect.FromMinMax(area.XMin + radius, area.YMin + radius, area.XMax - radius, area.YMax - radius);
        ReadOnlySpan<Rect> bands =
        [
            Rect.FromMinMax(area.XMin, inner.YMin, area.XMax, inner.YMax),
            Rect.FromMinMax(inner.XMin, area.YMin, inner.XMax, inner.YMin),
            Rect.FromMinMax(inner.XMin, inner.YMax, inner.XMax, area.YMax),
        ];
        for (var band = 0; band < Bands; band++)
        {
            var shown = bands[band].Intersect(mapping.FloorInPane);
            var image = pieces[band];
            image.Enabled = shown.HasArea;
            if (shown.HasArea)
            {
                Fit(image.Node, shown);
                image.Texture = texture;
                image.UvRect = mapping.ToUv(shown, frosted, texture!);
            }
        }
    }

    /// <summary>Each corner is drawn pixel for pixel on the screen, with the edge of the glass's curve smoothed.</summary>
    private void PlaceCorners(FloorMapping mapping)
    {
        var (area, radius) = (Pane.Rect, CornerRadius());
        var size = Math.Max(1, (int)MathF.Ceiling(radius * mapping.PixelsPerUnit));
        for (var corner = 0; corner < Corners; corner++)
        {
            var (right, top) = (corner is 2 or 3, corner is 1 or 2);
            var square = new Rect(
                right ? area.XMax - radius : area.XMin, top ? area.YMax - radius : area.YMin, radius, radius);
            var centre = new Vector2(right ? square.XMin : square.XMax, top ? square.YMin : square.YMax);
            var image = pieces[Bands + corner];
            image.Enabled = radius > 0 && square.Overlaps(mapping.FloorInPane);
            if (image.Enabled)
            {
                Fit(image.Node, square);
                image.Texture = PaintCorner(corner, size, square, centre, radius, mapping);
                image.UvRect = new Rect(0, 0, 1, 1);
            }
        }
    }

    private Texture PaintCorner(int corner, int size, Rect square, Vector2 centre, float radius, FloorMapping mapping)
    {
        if (cornerTextures[corner] is not { } painted || painted.Width != size)
        {
            cornerTextures[corner]?.Dispose();
            painted = cornerTextures[corner] = new Texture(size, size, $"{Pane.Name} frost corner");
            cornerPixels[corner] = new Color32[size * size];
        }

        var target = cornerPixels[corner]!;
        var step = radius / size;
        for (var texel = 0; texel < target.Length; texel++)
        {
            var point = square.Min + (new Vector2((texel % size) + 0.5f, (texel / size) + 0.5f) * step);
            var inside = Math.Clamp(0.5f - ((Vector2.Distance(point, centre) - radius) * mapping.PixelsPerUnit), 0, 1);
            target[texel] = mapping.Sample(point, frosted, pixels, texture!.Width) is { } colour && inside > 0
                ? colour with { A = (byte)MathF.Round(inside * 255) }
                : default;
        }

        painted.Upload(target);
        return painted;
    }

    private static void Fit(Node piece, Rect area)
    {
        piece.AnchoredPosition = area.Min - piece.Parent!.Rect.Min;
        piece.SizeDelta = area.Size;
    }

    /// <summary>The curve of the glass's sprite, no larger than half the pane, as the sprite's slices shrink.</summary>
    private float CornerRadius()
    {
        var sprite = Glass.surface!.Sprite!;
        var size = Pane.Rect.Size;
        return Math.Min(sprite.Border.X / sprite.PixelsPerUnit, Math.Min(size.X, size.Y) / 2);
    }
}
