/*
 * Checks the floor canvas and its helpers pixel by pixel: clipping, lines, ellipses, shifts, still
 * pieces and tiles from a sheet. Simple cases draw on a fresh canvas and list the pixels that
 * differ from Blank, by way of Drawn and Frames.Changed. The others draw the same thing a second,
 * plainer way, point by point or texel by texel, and expect equal results. Pixels and texels are
 * stored bottom row first, while drawing coordinates count from the top, so several index sums
 * turn the row round.
 */
using CsCheck;
using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests.Drawing;

public class FloorCanvasTests
{
    private static readonly Color32[] Blank = new Color32[FloorCanvas.Width * FloorCanvas.Height];

    [Fact]
    public void RowsRunBottomUpAndDrawingIsClipped()
    {
        var canvas = new FloorCanvas(new FloorTint(), null);
        canvas.P(719, 419, Palette.Gold);
        canvas.P(720, 0, Palette.Gold);
        canvas.P(-1, 5, Palette.Gold);
        // Covers x from -10 to 1 and y from -10 to 0, of which only (0, 0) and (1, 0) are on the
        // canvas.
        canvas.UntintedRect(-10, -10, 12, 11, Palette.Mint);
        canvas.Rect(5, 5, -3, 4, Palette.Mint);

        Assert.Equal(Palette.Gold, canvas.Buffer.Pixels[719]);
        // The changed pixels come in storage order, so the bottom row's is listed before those of
        // the top row.
        Assert.Equal([(719, 419), (0, 0), (1, 0)], Frames.Changed(Blank, canvas.Buffer.Pixels));
    }

    [Fact]
    public void LinesAreUnbrokenAndReachBothEnds()
    {
        Assert.Equal([(0, 0), (1, 0), (2, 1), (3, 1)], Points(0, 0, 3, 1));
        Gen.Select(Gen.Int[-40, 40], Gen.Int[-40, 40]).Sample((x, y) =>
        {
            var points = Points(0, 0, x, y);
            Assert.Equal(((0, 0), (x, y)), (points[0], points[^1]));
            // A line takes one step along its longer axis per point, plus the start: (3, 1) gives
            // 4 points. A line of no length is a single point, both first and last.
            Assert.Equal(Math.Max(Math.Abs(x), Math.Abs(y)) + 1, points.Count);
        });
    }

    /// <summary>A line drawn in runs shows each of its points, scaled and mirrored as the figure is, and nothing else.</summary>
    [Fact]
    public void ALineShowsExactlyItsPoints() =>
        Gen.Select(Gen.Int[-30, 30].Array[4], Gen.Int[1, 3], Gen.Bool).Sample((ends, scale, mirrored) =>
        {
            var (drawn, pointByPoint) = (new PixelBuffer(FloorCanvas.Width, FloorCanvas.Height), new PixelBuffer(FloorCanvas.Width, FloorCanvas.Height));
            var figure = new AvatarCanvas(drawn, 50, 60, scale, mirrored);
            figure.L(ends[0], ends[1], ends[2], ends[3], Palette.Gold);
            foreach (var (x, y) in new LinePoints(ends[0], ends[1], ends[2], ends[3]))
            {
                new AvatarCanvas(pointByPoint, 50, 60, scale, mirrored).R(x, y, 1, 1, Palette.Gold);
            }

            Assert.Equal(pointByPoint.Pixels.ToArray(), drawn.Pixels.ToArray());
        });

    /// <summary>
    /// The reach is the largest dx still inside the ellipse at height dy. For rx 10, ry 5 and dy 1
    /// it is 9, as 0.04 + 0.81 is within 1 and 0.04 + 1 is not. At dy = ry only dx = 0 is left, so
    /// the search finds a value in each row.
    /// </summary>
    [Fact]
    public void EllipseRowsHoldExactlyThePointsInside() =>
        Gen.Select(Gen.Int[1, 150], Gen.Int[1, 50]).Sample((rx, ry) => Enumerable.Range(0, ry + 1).All(dy =>
            PixelMath.EllipseReach(rx, ry, dy)
            == Enumerable.Range(0, rx + 1).Last(dx => ((double)dy * dy / (ry * ry)) + ((double)dx * dx / (rx * rx)) <= 1)));

    [Fact]
    public void ShiftsNestAndAreUndone()
    {
        var drawn = Drawn(null, canvas =>
        {
            using (canvas.Shift(0, -65))
            using (canvas.Shift(3, 0))
            {
                canvas.P(10, 300, Palette.Gold);
            }

            canvas.P(10, 300, Palette.Gold);
        });

        // The shifts add up to 10 + 3 and 300 - 65 inside both blocks, and are gone after them.
        Assert.Equal([(10, 300), (13, 235)], drawn);
    }

    /// <summary>
    /// A still piece gives the fills that its code gives in every variant, look and place, while its code runs once for
    /// each of them.
    /// </summary>
    [Fact]
    public void AStillPieceGivesTheFillsOfItsCodeWhereverAndHoweverItIsDrawn()
    {
        var runs = 0;
        var piece = new StillPart((canvas, variant) =>
        {
            runs++;
            canvas.Rect(variant, 10, 30, 4, Palette.Wood);
            canvas.Diamond(40, 20, 3 + variant, Palette.Cream);
        });
        var tint = new FloorTint();
        var canvas = new FloorCanvas(tint, null);
        (int Theme, int Location, int X, int Y, int Variant)[] ways =
            [(0, 0, 0, 0, 1), (0, 0, 0, 0, 1), (2, 0, 0, 0, 1), (0, 3, 0, 0, 1), (0, 0, 5, 0, 1), (0, 0, 0, -7, 1), (0, 0, 0, 0, 2)];
        // Going round twice brings each way back after the look has changed, so a kept piece must
        // not be mistaken for one of another theme, market, place or variant.
        foreach (var (theme, location, x, y, variant) in ways.Concat(ways))
        {
            tint.SetTheme(theme);
            tint.SetLocation(location);
            var (kept, fresh) = (new FillRecord(), new FillRecord());
            // Draw may reuse what it kept, while DrawThrough runs the code again; each writes to
            // its own record so that the two can be compared.
            foreach (var (record, draw) in new (FillRecord, Action)[] { (kept, () => canvas.Draw(piece, variant)), (fresh, () => piece.DrawThrough(canvas, variant)) })
            {
                canvas.Buffer.Recording = record;
                using (canvas.Shift(x, y))
                {
                    draw();
                }
            }

            canvas.Buffer.Recording = null;
            Assert.NotEmpty(fresh.Fills.ToArray());
            Assert.Equal(fresh.Fills.ToArray(), kept.Fills.ToArray());
        }

        // DrawThrough runs the code 7 * 2 = 14 times, and Draw once for each of the 6 distinct
        // ways, the second being a repeat of the first: 20 in all.
        Assert.Equal((ways.Length * 2) + ways.Distinct().Count(), runs);
    }

    [Fact]
    public void TilesCountFromTheTopLeftAndMirrorInPlace()
    {
        var texels = new Color32[32 * 32];
        // Column 16 of the last stored row is the top-left texel of tile 1, the upper right of
        // four. Mirrored, it lands 15 pixels further right, at 115. Tile 4 is beyond the sheet and
        // draws nothing.
        texels[16 + (32 * 31)] = Palette.Gold;
        using var sheet = new Texture(32, 32, "sheet");
        sheet.Upload(texels);

        Assert.Equal([(100, 50)], Drawn(sheet, canvas => canvas.BlitTile(1, 100, 50, 1)));
        Assert.Equal([(115, 50)], Drawn(sheet, canvas => canvas.BlitTile(1, 100, 50, 1, flipHorizontal: true)));
        Assert.Empty(Drawn(sheet, canvas => canvas.BlitTile(4, 100, 50, 1)));
    }

    /// <summary>A tile copied in blocks of one colour shows what copying it texel by texel does, also once the sheet changed.</summary>
    [Fact]
    public void ATileShowsEachOfItsTexelsAtTheScale()
    {
        // Few colours and many clear texels, so that runs and blocks of every shape come up.
        var texel = Gen.Int[0, 5].Select(pick => pick < 2 ? default : new Color32((byte)(60 * pick), 90, 200, (byte)(pick == 5 ? 128 : 255)));
        var sheet = texel.Array[32 * 16];
        Gen.Select(sheet, sheet, Gen.Int[0, 2], Gen.Int[-20, 700], Gen.Int[-20, 400], Gen.Int[1, 3], Gen.Bool).Sample(
            (first, second, tile, x, y, scale, flip) =>
            {
                using var atlas = new Texture(32, 16, "sheet");
                var canvas = new FloorCanvas(new FloorTint(), atlas);
                // The canvas stays the same across both uploads, so anything it keeps about a tile
                // must be renewed when the sheet changes.
                foreach (var texels in new[] { first, second })
                {
                    atlas.Upload(texels);
                    var expected = new FloorCanvas(new FloorTint(), null);
                    // The sheet holds tiles 0 and 1 only; for tile 2 the expected picture stays
                    // blank.
                    for (var i = 0; tile < 2 && i < 16; i++)
                    {
                        for (var j = 0; j < 16; j++)
                        {
                            // Row i counts from the tile's top, but the top row is stored last.
                            // For tile 1 at i = 0 and j = 0, unflipped, this is 16 + 32 * 15 =
                            // 496.
                            var color = texels[(16 * tile) + (flip ? 15 - j : j) + (32 * (15 - i))];
                            if (color.A != 0)
                            {
                                expected.UntintedRect(x + (scale * j), y + (scale * i), scale, scale, color);
                            }
                        }
                    }

                    canvas.Buffer.Clear();
                    canvas.BlitTile(tile, x, y, scale, flip);
                    Assert.Equal(expected.Buffer.Pixels.ToArray(), canvas.Buffer.Pixels.ToArray());
                }
            },
            iter: 200);
    }

    [Fact]
    public void TheShippedSheetHoldsEveryFigureThatIsDrawnAndNoThemeRecoloursThem()
    {
        int[] figures = [84, 85, 86, 87, 98, 99, 100, 110, 111, 112, 129, 130, 131];
        var sheet = Resources.LoadTexture("Art/TinyDungeon")!;
        var texels = sheet.Pixels.ToArray();
        var tint = new FloorTint();
        tint.SetTheme(3);
        tint.SetLocation(4);

        Assert.Equal((192, 176), (sheet.Width, sheet.Height));
        // The query is lazy, so the checks inside it run only when Assert.Distinct below goes
        // through the pictures.
        var pictures = figures.Select(tile =>
        {
            var canvas = new FloorCanvas(tint, sheet);
            canvas.BlitTile(tile, 0, 0, 1);
            var drawn = canvas.Buffer.Pixels.ToArray();
            var picture = Frames.Changed(Blank, drawn).Select(pixel => (pixel.X, pixel.Y, drawn.At(pixel.X, pixel.Y))).ToList();
            // A tile has 16 * 16 = 256 pixels; fewer than 60 drawn would mean a blank or nearly
            // blank tile.
            Assert.InRange(picture.Count, 60, 256);
            Assert.All(picture, pixel => Assert.Equal(TexelOf(tile, pixel.X, pixel.Y), pixel.Item3));
            return string.Concat(picture);
        });
        Assert.Distinct(pictures);

        // The sheet is 12 tiles wide. Tile 84 is in column 0 of tile row 7, so its top row is
        // stored as row 176 - 1 - 112 = 63.
        Color32 TexelOf(int tile, int x, int y) =>
            texels[(16 * (tile % 12)) + x + (sheet.Width * (sheet.Height - 1 - (16 * (tile / 12)) - y))];
    }

    private static List<(int X, int Y)> Drawn(Texture? sheet, Action<FloorCanvas> draw)
    {
        var canvas = new FloorCanvas(new FloorTint(), sheet);
        draw(canvas);
        return Frames.Changed(Blank, canvas.Buffer.Pixels);
    }

    /// <summary>
    /// Gathers the points in the order in which they are given, so that the first and last can be
    /// held against the line's ends.
    /// </summary>
    private static List<(int X, int Y)> Points(int x0, int y0, int x1, int y1)
    {
        var points = new List<(int X, int Y)>();
        foreach (var point in new LinePoints(x0, y0, x1, y1))
        {
            points.Add(point);
        }

        return points;
    }
}
