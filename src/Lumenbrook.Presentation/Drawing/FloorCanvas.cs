namespace Lumenbrook.Presentation;

/// <summary>The floor image and its drawing primitives, which tint, add the draw offset and clip silently.</summary>
internal sealed class FloorCanvas(FloorTint tint, Texture? characterAtlas)
{
    public const int Width = 720;
    public const int Height = 420;

    private readonly TileSheet? tiles = characterAtlas is { Width: >= TileSheet.TileSize } atlas ? new TileSheet(atlas) : null;

    /// <summary>The fills that each still piece gave, by piece, variant, look and draw offset.</summary>
    private readonly Dictionary<(StillPart Part, int Variant, int Theme, int Location, int X, int Y), FillRecord.Fill[]> stillFills = [];

    private int drawOffsetX;
    private int drawOffsetY;

    public PixelBuffer Buffer { get; } = new(Width, Height);

    /// <summary>The moment being painted, in seconds; everything that moves follows from it.</summary>
    public float Clock { get; set; }

    public bool HasTileSheet => tiles is not null;

    /// <summary>Moves everything that is drawn until the result is disposed.</summary>
    public ShiftScope Shift(int dx, int dy)
    {
        var scope = new ShiftScope(this, drawOffsetX, drawOffsetY);
        drawOffsetX += dx;
        drawOffsetY += dy;
        return scope;
    }

    /// <summary>
    /// Draws a still piece. While the buffer records, a piece drawn before in the same variant, look and place gives the
    /// fills it gave then, without its code being run again.
    /// </summary>
    public void Draw(StillPart part, int variant = 0)
    {
        if (Buffer.Recording is not { } recording)
        {
            part.DrawThrough(this, variant);
            return;
        }

        var key = (part, variant, tint.ActiveTheme, tint.Location, drawOffsetX, drawOffsetY);
        if (stillFills.TryGetValue(key, out var fills))
        {
            recording.AddRange(fills);
            return;
        }

        var start = recording.Fills.Length;
        part.DrawThrough(this, variant);
        stillFills[key] = recording.Fills[start..].ToArray();
    }

    /// <summary>Draws a still piece in the variant of a flag.</summary>
    public void Draw(StillPart part, bool flag) => Draw(part, flag ? 1 : 0);

    /// <summary>An untinted canvas for a figure that stands at the given point.</summary>
    public AvatarCanvas Figure(int x, int feet, bool mirrored = false) => new(Buffer, x + drawOffsetX, feet + drawOffsetY, 1, mirrored);

    public void UntintedRect(int x, int y, int w, int h, Color32 color) => Buffer.Fill(x + drawOffsetX, y + drawOffsetY, w, h, color);

    public void Rect(int x, int y, int w, int h, Color32 color) => UntintedRect(x, y, w, h, tint.ThemeColor(color));

    public void P(int x, int y, Color32 color) => Rect(x, y, 1, 1, color);

    public void Line(int x0, int y0, int x1, int y1, Color32 color) => Figure(0, 0).L(x0, y0, x1, y1, tint.ThemeColor(color));

    public void Circle(int x, int y, int radius, Color32 color)
    {
        var tinted = tint.ThemeColor(color);
        for (var dy = -radius; dy <= radius; dy++)
        {
            var reach = (int)Math.Sqrt((radius * radius) - (dy * dy));
            UntintedRect(x - reach, y + dy, (2 * reach) + 1, 1, tinted);
        }
    }

    public void Ellipse(int x, int y, int rx, int ry, Color32 color) => Figure(0, 0).E(x, y, rx, ry, tint.ThemeColor(color));

    public void Diamond(int x, int y, int radius, Color32 color) => Figure(0, 0).D(x, y, radius, tint.ThemeColor(color));

    /// <summary>Copies one tile of the character sheet, untinted; a tile that the sheet lacks draws nothing.</summary>
    public void BlitTile(int tile, int x, int y, int scale, bool flipHorizontal = false)
    {
        if (tiles is null)
        {
            return;
        }

        foreach (ref readonly var block in tiles.Blocks(tile, flipHorizontal))
        {
            UntintedRect(x + (scale * block.X), y + (scale * block.Y), scale * block.Width, scale * block.Height, block.Color);
        }
    }

    /// <summary>Puts the draw offset back when it is disposed.</summary>
    public readonly ref struct ShiftScope(FloorCanvas canvas, int x, int y)
    {
        public void Dispose() => (canvas.drawOffsetX, canvas.drawOffsetY) = (x, y);
    }
}
