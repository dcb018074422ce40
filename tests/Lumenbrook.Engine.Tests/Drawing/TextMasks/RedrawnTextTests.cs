using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Drawing;

public sealed class RedrawnTextTests
{
    /// <summary>The display face with its figures drawn anew as pixel shapes, as the game's numbers are.</summary>
    private static readonly Font Pixel = Font.Load("Fonts/PixelifySans-Regular")!;

    private static readonly Font Figures = Font.Load("Fonts/PixelifySans-Bold")!
        .Redraw("0123456789BCGSZcT", Resources.LoadTexture("Fonts/DisplayFigures")!, pitch: 0.083f, stem: 0.135f);

    /// <summary>
    /// Texts redrawn frame after frame over a picture that changes under them must show what drawing them afresh shows: in
    /// the pixel font and the body font, at sizes that leave glyphs touching, in a light, a dark, a tinted and a faded
    /// colour, from places between pixels, and cut by a clip and by the screen's edge; and a figure that changes every frame.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(2.5f)]
    public void TextRedrawnOverAChangingPictureShowsWhatDrawingItAfreshShows(float scale)
    {
        using var screen = new Screen(scale);
        var (root, random) = (screen.Root, new Random(3));
        var clip = new Node("clip", root).Place(0, 0, 40, 120).Add<RectClip>();
        Label(root, "Coins 1,204 · 38 jugs/min", Font.Default, 14, 3.3f, 2.6f, new Color(1, 1, 1));
        Label(root, "Wavy glass ÉñøŁ wwwmmm", Pixel, 11, 6.7f, 24.2f, new Color(0.76f, 0.72f, 0.8f));
        Label(root, "AVAWAY ffi ||| tight", Font.Default, 9, 1.5f, 44.9f, new Color(0, 0, 0));
        Label(root, "faded over the floor", Pixel, 17, 20.25f, 60.5f, new Color(1, 0.9f, 0.5f, 0.6f));
        Label(root, "past the edge of the screen", Font.Default, 12, 100.4f, 90.1f, new Color(0.3f, 1, 0.6f));
        Label(clip.Node, "cut by a clip", Pixel, 13, 30.6f, 100.3f, new Color(1, 0.4f, 0.2f, 0.85f));
        var counter = Label(root, "", Font.Default, 15, 150.8f, 110.2f, new Color(0.76f, 0.72f, 0.8f));

        for (var step = 0; step < 8; step++)
        {
            counter.Text = $"Stock {38647 + (step * step * 7)} · Serving {84 - step}";
            screen.Floor.Upload(Noise(random));
            Assert.True(screen.RedrawsAsAfresh(), $"Step {step} shows other pixels.");
        }
    }

    /// <summary>
    /// Over a picture that stands still, only the glyphs where a changed text differs from the last are drawn again, so what
    /// the others left must be what drawing the new text afresh gives: as figures grow, shrink and move the glyphs after
    /// them, on the first of two lines, touching their neighbours, cut by a clip, and as figures drawn as pixel shapes; and
    /// figures over a spot that changes under a few of their pixels.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(2.5f)]
    public void TextsThatChangeOverAStillPictureShowWhatDrawingThemAfreshShows(float scale)
    {
        using var screen = new Screen(scale);
        var (root, random) = (screen.Root, new Random(5));
        screen.Floor.Upload(Noise(random));
        var clip = new Node("clip", root).Place(0, 80, 70, 40).Add<RectClip>();
        var counter = Label(root, "", Font.Default, 15, 3.8f, 4.2f, new Color(0.76f, 0.72f, 0.8f));
        var lines = Label(root, "", Pixel, 12, 6.3f, 30.7f, new Color(1, 1, 1));
        var tight = Label(root, "", Font.Default, 9, 150.5f, 10.1f, new Color(0, 0, 0, 0.8f));
        var cut = Label(clip.Node, "", Pixel, 13, 20.6f, 15.3f, new Color(1, 0.4f, 0.2f));
        var figures = Label(root, "", Figures, 16, 150.3f, 40.6f, new Color(0.95f, 0.85f, 0.4f));
        var spot = new Texture(1, 1, "spot");
        new Node("spot", root).Place(163.7f, 66.2f, 3.3f, 7.9f).Add(new RawImage { Texture = spot });
        Label(root, "8,888", Figures, 16, 150.3f, 60.6f, new Color(0.9f, 0.9f, 1));

        for (var step = 0; step < 12; step++)
        {
            spot.Upload([Color32.FromRgb((uint)random.Next())]);
            var figure = random.Next(0, 3) switch { 0 => random.Next(10), 1 => random.Next(1000), _ => random.Next(1_000_000) };
            counter.Text = $"Shop stock {figure} · Serving {84 - step}";
            lines.Text = $"Ready {figure % 250} of 250\nFill matching orders";
            tight.Text = $"AV{figure}fi||";
            cut.Text = $"cut {figure} here";
            figures.Text = $"{figure:N0}.5 · {step}";
            Assert.True(screen.RedrawsAsAfresh(), $"Step {step} shows other pixels.");
        }
    }

    /// <summary>
    /// Figures that count on are laid from the masks of glyphs learnt where other figures put them, anywhere across a pixel:
    /// each glyph must show what Skia draws at its own place, in both faces and several sizes and colours, at scales that put
    /// the origins at every fraction of a pixel.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void FiguresCountingOnBetweenPixelsShowWhatDrawingThemAfreshShows(float scale)
    {
        using var screen = new Screen(scale);
        var random = new Random(7);
        screen.Floor.Upload(Noise(random));
        Color[] colors = [new(1, 1, 1), new(0.76f, 0.72f, 0.8f), new(0.97f, 0.83f, 0.58f), new(0.2f, 0.1f, 0.3f, 0.7f)];

        // Two figures at a time share a face, a size and a colour, from other places, so that each lays glyphs the other learnt.
        var counters = Enumerable.Range(0, 8)
            .Select(index => Label(
                screen.Root,
                "",
                index % 2 == 0 ? Font.Default : Pixel,
                10 + (index / 4 * 3),
                random.NextSingle() * 40,
                1 + (index * 6.5f) + random.NextSingle(),
                colors[(index / 4) + (index % 2 * 2)]))
            .ToList();

        for (var step = 0; step < 40; step++)
        {
            foreach (var counter in counters)
            {
                counter.Text = $"{random.Next(random.Next(2) == 0 ? 1_000 : 10_000_000):N0} · {random.Next(100)}";
            }

            Assert.True(screen.RedrawsAsAfresh(), $"Step {step} shows other pixels.");
        }
    }

    private static Color32[] Noise(Random random) => [.. Enumerable.Range(0, 40 * 18).Select(_ => Color32.FromRgb((uint)random.Next()))];

    private static Label Label(Node parent, string text, Font font, int size, float x, float y, Color color)
    {
        var label = new Node(text, parent).Place(x, y, 260, 30).Add(new Label { Text = text, Font = font, FontSize = size });
        label.Color = color;
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        return label;
    }

    /// <summary>A window drawn into frame after frame, as the game's is, over a floor picture that fills it.</summary>
    private sealed class Screen : IDisposable
    {
        private readonly SKBitmap window = new(320, 140, SKColorType.Bgra8888, SKAlphaType.Premul);
        private readonly SKSurface surface;
        private readonly Rig rig = new(320, 140);

        public Screen(float scale)
        {
            rig.Canvas.ScaleFactor = scale;
            surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
            new Node("floor", rig.Root).Stretch().Add(new RawImage { Texture = Floor });
        }

        public Texture Floor { get; } = new(40, 18, "floor");

        public Node Root => rig.Root;

        /// <summary>Draws what changed, and tells whether the window then shows what drawing the frame afresh shows.</summary>
        public bool RedrawsAsAfresh()
        {
            rig.Host.Renderer.DrawChanges(surface);

            // A renderer of its own keeps nothing from earlier frames, so it draws every text through Skia.
            using var afresh = new Renderer(rig.Stage);
            using var expected = afresh.Capture();
            using var shown = Texture.FromBitmap(window, "shown");
            return shown.Pixels.SequenceEqual(expected.Pixels);
        }

        public void Dispose()
        {
            surface.Dispose();
            window.Dispose();
            rig.Dispose();
        }
    }
}
