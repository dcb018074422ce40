using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The three white nine-slice sprites that make a pane of glass with one corner radius. Images tint them.</summary>
internal sealed class GlassSprites
{
    public const float Opacity = 0.84f;

    /// <summary>How far the shadow's image reaches beyond the pane on every side.</summary>
    public readonly float ShadowReach;

    private const int PixelsPerUnit = 2;

    private GlassSprites(string name, float radius, float shadowReach)
    {
        ShadowReach = shadowReach;
        Surface = Draw(name + " glass", radius, point => Opacity * Inside(Distance(point, radius)));
        Edge = Draw(name + " edge", radius, point => Outline(point, radius, 1.25f) * TopLight(point, radius));
        Shadow = Draw(name + " shadow", radius + shadowReach, point => DropShadow(point, radius, shadowReach));
    }

    public static GlassSprites Panel { get; } = new("Panel", radius: 18, shadowReach: 20);

    /// <summary>For cards and buttons.</summary>
    public static GlassSprites Card { get; } = new("Card", radius: 12, shadowReach: 6);

    /// <summary>An opaque shape with small round corners, for bars and swatches.</summary>
    public static Sprite Bar { get; } = Solid("Bar", radius: 4);

    /// <summary>An opaque shape with a card's corners, for main buttons and badges.</summary>
    public static Sprite Plate { get; } = Solid("Plate", radius: 12);

    /// <summary>The outline of a <see cref="Plate"/>.</summary>
    public static Sprite Rim { get; } = Draw("Rim", 12, point => Outline(point, 12, 3));

    public static Sprite Ring { get; } = Draw("Focus ring", 16, point => Outline(point, 16, 3));

    public Sprite Surface { get; }

    public Sprite Edge { get; }

    /// <summary>Hollow where the pane is, so that it darkens only the surroundings.</summary>
    public Sprite Shadow { get; }

    private static Sprite Solid(string name, float radius) => Draw(name, radius, point => Inside(Distance(point, radius)));

    /// <summary>Paints a square of four corners and a thin stretching middle. Points are in units from its centre.</summary>
    private static Sprite Draw(string name, float corner, Func<Vector2, float> alphaAt)
    {
        var size = 2 * (int)((corner + 1) * PixelsPerUnit);
        var pixels = new Color32[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            var point = (new Vector2(i % size, i / size) + new Vector2(0.5f - (size / 2))) / PixelsPerUnit;
            pixels[i] = Color.White.WithAlpha(alphaAt(point)).ToColor32();
        }

        var texture = new Texture(size, size, name, TextureFilter.Smooth);
        texture.Upload(pixels);
        return new Sprite(texture, new Vector4(corner * PixelsPerUnit), PixelsPerUnit);
    }

    /// <summary>How far a point lies outside the rounded square; negative inside it.</summary>
    private static float Distance(Vector2 point, float radius) =>
        Vector2.Max(Vector2.Abs(point) - Vector2.One, Vector2.Zero).Length() - radius;

    private static float Inside(float distance) => Math.Clamp(0.5f - (distance * PixelsPerUnit), 0, 1);

    private static float Outline(Vector2 point, float radius, float width) =>
        Inside(Distance(point, radius)) - Inside(Distance(point, radius) + width);

    /// <summary>The moon stands above: the edge is brightest along the top.</summary>
    private static float TopLight(Vector2 point, float radius) => float.Lerp(0.6f, 1, Math.Clamp((point.Y - 1) / radius, 0, 1));

    private static float DropShadow(Vector2 point, float radius, float reach)
    {
        var distance = Distance(point, radius);
        var fade = Math.Clamp(1 - (distance / reach), 0, 1);
        var weight = float.Lerp(0.75f, 1, Math.Clamp((-point.Y - 1) / radius, 0, 1));
        return (1 - Inside(distance)) * fade * fade * weight;
    }
}
