using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// What graphics draw with, in their own units, y down. It only adds commands to a <see cref="Recording"/>, so that a frame
/// can be compared with the one before.
/// </summary>
internal sealed class Painter
{
    /// <summary>The recording that what is drawn is added to.</summary>
    public Recording Recording { get; set; } = new();

    /// <summary>From the graphic's units to screen pixels, y down.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public SKRectI Clip { get; set; }

    public float Alpha { get; set; } = 1;

    public void FillRect(SKRect area, Color color) => Record(new DrawCommand { Area = area, Tint = color });

    public void DrawSprite(Sprite sprite, SKRect area, Color tint, bool sliced)
    {
        var border = sliced ? sprite.Border : default;
        var picture = new Picture(sprite.Texture, sprite.Texture.Version, sprite.Region, border, sprite.PixelsPerUnit);
        Record(new DrawCommand { Area = area, Tint = tint, Picture = picture });
    }

    public void DrawTexture(Texture texture, Rect uv, SKRect area, Color tint)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var picture = new Picture(texture, texture.Version, new Rect(uv.Min * size, uv.Size * size), default, PixelsPerUnit: 1);
        Record(new DrawCommand { Area = area, Tint = tint, Picture = picture });
    }

    public void DrawText(TextLayout layout, SKPoint topLeft, Color color)
    {
        var ink = layout.InkBounds;
        var area = SKRect.Create(topLeft.X + ink.X, topLeft.Y + ink.Y, ink.Width, ink.Height);
        Record(new DrawCommand { Area = area, Tint = color, Text = layout }, GlyphReach.PastOutline);
    }

    /// <summary>Whether an opacity is too slight for anything drawn with it to show.</summary>
    public static bool IsInvisible(float alpha) => AsShown(alpha) == 0;

    /// <summary>The tint that a command drawn in the colour given is recorded with, under the opacity given.</summary>
    internal static Color Shown(Color color, float alpha) => color.WithAlpha(AsShown(Math.Min(1, color.A) * alpha));

    /// <summary>
    /// Opacity reaches the screen as a whole byte, so it is kept as one: a fade too slight to show leaves the command as it
    /// was, and the frame unchanged.
    /// </summary>
    private static float AsShown(float alpha) => Color.White.WithAlpha(alpha).ToColor32().A / (float)byte.MaxValue;

    private void Record(DrawCommand command, int margin = 0)
    {
        var tint = Shown(command.Tint, Alpha);
        if (!(tint.A > 0 && command.Area.Width > 0 && command.Area.Height > 0) || command.Picture is { Texture.IsDisposed: true })
        {
            return;
        }

        var covered = Transform.Cover(command.Area);
        var bounds = SKRectI.Intersect(Clip, covered.Reach(margin));
        if (bounds is { Width: > 0, Height: > 0 })
        {
            Recording.Add(command with { Transform = Transform, Pixels = covered.Snap(), Bounds = bounds, Clip = Clip, Tint = tint });
        }
    }
}
