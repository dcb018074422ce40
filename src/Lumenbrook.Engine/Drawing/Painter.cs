using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// What graphics draw with, in their own units, y down. It only records, so that a frame can be compared with the one before.
/// </summary>
internal sealed class Painter
{
    /// <summary>Smoothing and hinting reach a little beyond a glyph's outline.</summary>
    private const int TextMargin = 2;

    public List<DrawCommand> Commands { get; } = [];

    /// <summary>Which recording the commands are; 0 for one that nodes do not remember.</summary>
    public int Recording { get; set; }

    /// <summary>From the graphic's units to screen pixels, y down.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public SKRectI Clip { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>Takes over commands recorded before, as they would be recorded now: with the current version of each texture.</summary>
    public void Copy(Painter earlier, int start, int count)
    {
        var commands = CollectionsMarshal.AsSpan(earlier.Commands).Slice(start, count);
        if (!HasStalePicture(commands))
        {
            Commands.AddRange(commands);
            return;
        }

        foreach (var command in commands)
        {
            if (command.Picture is not { } picture)
            {
                Commands.Add(command);
            }
            else if (!picture.Texture.IsDisposed)
            {
                Commands.Add(picture.IsStale ? command with { Picture = picture with { Version = picture.Texture.Version } } : command);
            }
        }
    }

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
        Record(new DrawCommand { Area = area, Tint = color, Text = layout }, TextMargin);
    }

    /// <summary>Whether an opacity is too slight for anything drawn with it to show.</summary>
    public static bool IsInvisible(float alpha) => AsShown(alpha) == 0;

    /// <summary>
    /// Opacity reaches the screen as a whole byte, so it is kept as one: a fade too slight to show leaves the command as it
    /// was, and the frame unchanged.
    /// </summary>
    private static float AsShown(float alpha) => Color.White.WithAlpha(alpha).ToColor32().A / (float)byte.MaxValue;

    /// <summary>Whether a texture that the commands draw was repainted or let go since they were recorded.</summary>
    private static bool HasStalePicture(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.Picture is { IsStale: true })
            {
                return true;
            }
        }

        return false;
    }

    private void Record(DrawCommand command, int margin = 0)
    {
        var tint = command.Tint.WithAlpha(AsShown(Math.Min(1, command.Tint.A) * Alpha));
        if (!(tint.A > 0 && command.Area.Width > 0 && command.Area.Height > 0) || command.Picture is { Texture.IsDisposed: true })
        {
            return;
        }

        var covered = Transform.Cover(command.Area);
        var bounds = new SKRectI(
            Math.Max(Clip.Left, (int)MathF.Floor(covered.Left - margin)),
            Math.Max(Clip.Top, (int)MathF.Floor(covered.Top - margin)),
            Math.Min(Clip.Right, (int)MathF.Ceiling(covered.Right + margin)),
            Math.Min(Clip.Bottom, (int)MathF.Ceiling(covered.Bottom + margin)));
        if (bounds.Right > bounds.Left && bounds.Bottom > bounds.Top)
        {
            Commands.Add(command with { Transform = Transform, Pixels = covered.Snap(), Bounds = bounds, Clip = Clip, Tint = tint });
        }
    }
}
