using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

public sealed class GlyphMasksTests
{
    /// <summary>
    /// A figure whose glyphs are cut by the screen's left or top edge where it first counts, and so cannot be learnt there, is
    /// laid from their masks once it counts on at a place in the same quarter of a pixel well within the screen, and from then
    /// on where it was cut as well; counting on where it was cut before that learns nothing again. Whatever is laid shows what
    /// Skia draws.
    /// </summary>
    [Theory]
    [InlineData(-3.3f, 12.2f, 41, 0)]
    [InlineData(30.2f, -9.6f, 0, 23)]
    public void AFigureCutByTheScreensEdgeIsLaidFromMasksOnceItCountsOnElsewhere(float x, float y, int acrossBy, int downBy)
    {
        using var screen = new FigureScreen();
        var cut = new Vector2(x, y);
        var whole = cut + new Vector2(acrossBy, downBy);

        screen.Lay("1,204", cut);
        var learnings = screen.Glyphs.Learnings;
        Assert.False(screen.Lay("1,205", cut), "The figure is not cut by the screen's edge.");
        Assert.Equal(learnings, screen.Glyphs.Learnings);

        Assert.True(screen.Lay("1,206", whole), "A figure well within the screen is refused where it was cut before.");
        Assert.True(screen.Lay("1,206", cut), "A figure cut by the screen's edge is not laid from masks learnt elsewhere.");
    }

    /// <summary>
    /// Glyph masks are learnt once for each quarter of a pixel by the rounding that Skia places an upright glyph's origin
    /// with. On each side of every boundary that the rounding predicts, across and down, a glyph that Skia draws must show
    /// the mask of the quarter predicted, moved to the whole pixel predicted; and the four quarters' masks must differ, or no
    /// boundary would show. A version of Skia that rounds otherwise fails here.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void SkiaPlacesAGlyphAsTheGlyphMasksPredict(float scale)
    {
        const double Step = 1 / 64.0, Line = 30;
        using var glyph = new DrawnGlyph(scale);
        var masks = Enumerable.Range(0, 4).Select(quarter => glyph.Draw(QuarterAt(quarter), Line)).ToArray();
        Assert.Equal(4, masks.Select(Convert.ToHexString).Distinct().Count());

        double[] across = [20.875, 21.125, 21.375, 21.625];
        var sides = across.SelectMany(x => new[] { (x - Step, Line), (x + Step, Line) })
            .Concat([(7.3, Line + 9.5 - Step), (7.3, Line + 9.5 + Step)]);
        foreach (var (x, y) in sides)
        {
            var (quarter, at, isInDoubt) = GlyphMasks.PlaceOf(x, y);
            var (_, maskAt, _) = GlyphMasks.PlaceOf(QuarterAt(quarter), Line);
            Assert.False(isInDoubt);
            Assert.True(
                glyph.Draw(x, y).SequenceEqual(DrawnGlyph.Moved(masks[quarter], at.X - maskAt.X, at.Y - maskAt.Y)),
                $"Skia draws a glyph at ({x}, {y}) otherwise than from quarter {quarter} at {at}.");
        }

        // The middle of each quarter, as predicted.
        static double QuarterAt(int quarter) => 7 + (quarter / 4.0);
    }

    private static TextStyle Style(Font font, int size) =>
        new(font, size, FontStyle.Normal, TextAlignment.UpperLeft, HorizontalOverflow.Overflow, VerticalOverflow.Overflow, 1);

    /// <summary>A glyph of the body face drawn alone by Skia, as a text draws each of its glyphs.</summary>
    private sealed class DrawnGlyph(float scale) : IDisposable
    {
        private const int Width = 64, Height = 64;

        private readonly TextLayout text = new("H", Style(Font.Default, 11), new Vector2(40, 20));

        private readonly SKBitmap bitmap = new(new SKImageInfo(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul));
        private readonly SKPaint paint = new() { Color = SKColors.White };

        /// <summary>What the glyph covers, with its origin at the screen point given.</summary>
        public byte[] Draw(double x, double y)
        {
            var (_, origin) = text.FontGlyph(0);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate((float)(x / scale) - origin.X, (float)(y / scale) - origin.Y);
            text.DrawGlyph(canvas, paint, 0);
            return bitmap.GetPixelSpan().ToArray();
        }

        /// <summary>The coverage moved by whole pixels.</summary>
        public static byte[] Moved(byte[] coverage, int across, int down)
        {
            var moved = new byte[coverage.Length];
            for (var y = Math.Max(0, down); y < Math.Min(Height, Height + down); y++)
            {
                for (var x = Math.Max(0, across); x < Math.Min(Width, Width + across); x++)
                {
                    moved[(y * Width) + x] = coverage[((y - down) * Width) + x - across];
                }
            }

            return moved;
        }

        public void Dispose()
        {
            paint.Dispose();
            bitmap.Dispose();
        }
    }

    /// <summary>
    /// A screen over a still picture on which a figure is laid from glyph masks where it can be, and otherwise drawn by Skia, as
    /// the renderer draws a text that counts on; each time, it must show what Skia's drawing of the figure shows.
    /// </summary>
    private sealed class FigureScreen : IDisposable
    {
        private const int Width = 160, Height = 48;

        private readonly SKBitmap shown = new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        private readonly SKBitmap expected = new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        private readonly byte[] picture;
        private readonly TextStyle style = Style(Font.Default, 15);
        private readonly GlyphCoverage coverage = new();
        private readonly FrameClock clock = new();

        public FigureScreen()
        {
            Glyphs = new GlyphMasks(clock, coverage);
            var random = new Random(11);
            picture = new byte[shown.ByteCount];
            random.NextBytes(picture);
            for (var alpha = 3; alpha < picture.Length; alpha += 4)
            {
                picture[alpha] = byte.MaxValue;
            }
        }

        public GlyphMasks Glyphs { get; }

        /// <summary>Lays the figure with its layout's origin at the point given; tells whether it was laid from glyph masks.</summary>
        public bool Lay(string figure, Vector2 at)
        {
            var layout = new TextLayout(figure, style, new Vector2(200, 30));
            var painter = new Painter { Transform = Matrix3x2.CreateTranslation(at), Clip = SKRectI.Create(Width, Height) };
            painter.DrawText(layout, default, new Color(0.97f, 0.83f, 0.58f));
            var command = Assert.Single(painter.Recording.Commands.ToArray());

            DrawWithSkia(expected, command);
            picture.CopyTo(shown.GetPixelSpan());
            using var pixels = shown.PeekPixels();
            var laid = Glyphs.TryCover(command, layout, pixels, command.Bounds, null, command.Tint.ToSkia());
            if (!laid)
            {
                DrawWithSkia(shown, command);
            }

            Glyphs.EndFrame();
            clock.Tick();
            Assert.True(shown.GetPixelSpan().SequenceEqual(expected.GetPixelSpan()), $"{figure} at {at} shows other pixels.");
            return laid;
        }

        public void Dispose()
        {
            Glyphs.Dispose();
            coverage.Dispose();
            shown.Dispose();
            expected.Dispose();
        }

        private void DrawWithSkia(SKBitmap bitmap, in DrawCommand command)
        {
            picture.CopyTo(bitmap.GetPixelSpan());
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { Color = command.Tint.ToSkia() };
            canvas.ClipRect(command.Bounds);
            GlyphCoverage.Place(canvas, command);
            command.Text!.Draw(canvas, paint);
        }
    }
}
