/*
 * Tests the frosted glass under the shop's panes, from the blur's arithmetic up to the drawn
 * window. The first tests feed small floors to FrostBlur, FloorChanges and FrostParts directly,
 * with SlowFrost as a plain reference for the fast blur. The later ones start the shop held in the
 * fixture field, open pages and check through FrostOf and AssertFrostedJustBelow that the frost
 * lies right under its pane. Texture versions serve there as counters of repaints. A step must
 * follow a change before the frost is judged, because it is brought up to date with the frames.
 */
using Lumenbrook.Engine;
using Lumenbrook.UI;
using SkiaSharp;

namespace Lumenbrook.App.Tests.UI;

public sealed class FrostTests : IDisposable
{
    /// <summary>
    /// A cell of frost stands for a block of two by two pixels, so this floor of 64 by 40 pixels
    /// has 32 by 20 cells.
    /// </summary>
    private const int FloorWidth = 64;
    private const int FloorHeight = 40;
    /// <summary>
    /// Counted in cells, not pixels. It leaves 4 columns free on either side (4 + 24 = 28 of 32)
    /// and 3 rows above and below (3 + 14 = 17 of 20).
    /// </summary>
    private static readonly (int X, int Y, int Width, int Height) Part = (4, 3, 24, 14);

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no test sees
    /// another's shop. Tests of the blur alone leave it unstarted.
    /// </summary>
    private readonly ShopFixture shop = new();

    private ShopHud Hud => shop.Hud;

    public void Dispose() => shop.Dispose();

    [Fact]
    public void StrokesOfOnePixelMeltIntoOneOpaqueColour()
    {
        var floor = new Color32[FloorWidth * FloorHeight];
        for (var pixel = 0; pixel < floor.Length; pixel++)
        {
            // Light strokes fill each second column, as the width is even, and each fifth row
            // besides, which makes some places lighter than others on average.
            var stroke = pixel % 2 == 0 || pixel / FloorWidth % 5 == 0;
            floor[pixel] = stroke ? new Color32(250, 240, 220) : new Color32(20, 16, 40);
        }

        var frost = Frost(floor, Color.Clear);

        Assert.All(frost, pixel => Assert.Equal(255, pixel.A));
        // The floor's red runs from 20 to 250, a difference of 230, of which the blur may leave 24
        // at most.
        Assert.InRange(frost.Max(pixel => pixel.R) - frost.Min(pixel => pixel.R), 0, 24);
    }

    [Fact]
    public void AFlatFloorKeepsItsColourUnderTheVeilThatItCarries()
    {
        var floor = Enumerable.Repeat(new Color32(200, 100, 40), FloorWidth * FloorHeight).ToArray();

        Assert.All(Frost(floor, Color.Clear), pixel => Assert.Equal(new Color32(200, 100, 40), pixel));
        // A black veil of one half halves each channel: 200, 100 and 40 become 100, 50 and 20.
        Assert.All(Frost(floor, new Color(0, 0, 0, 0.5f)), pixel => Assert.Equal(new Color32(100, 50, 20), pixel));
    }

    /// <summary>
    /// The frost of every cell is the weighted sum of the four-pixel blocks within reach, with the blocks at the floor's edges
    /// repeated beyond them, divided and veiled; parts inside the floor, over its edges and on floors of odd size alike.
    /// </summary>
    [Theory]
    [InlineData(64, 40, 4, 3, 24, 14)]
    [InlineData(64, 40, 0, 0, 32, 20)]
    [InlineData(64, 40, 29, 17, 3, 3)]
    [InlineData(37, 23, 0, 0, 19, 12)]
    [InlineData(37, 23, 15, 9, 4, 3)]
    [InlineData(90, 6, 1, 0, 43, 3)]
    public void EachCellIsTheVeiledBlurOfTheFloorWithinReach(int floorWidth, int floorHeight, int x, int y, int width, int height)
    {
        // The seed comes from the floor's size, so a failing case fails again with the same
        // pixels.
        var random = new Random(floorWidth * floorHeight);
        var floor = Enumerable.Range(0, floorWidth * floorHeight)
            .Select(_ => new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256))).ToArray();
        var (cellsWide, cellsHigh) = FrostBlur.FrostSize(floorWidth, floorHeight);
        // The shades cover no veil, a partial one and an opaque one, under which nothing of the
        // floor is left.
        foreach (var shade in new[] { Color.Clear, new Color(0.1f, 0.3f, 0.9f, 0.4f), new Color(1, 1, 1, 1) })
        {
            // The target starts with a marker whose alpha of 4 no opaque frost can have, so a cell
            // written outside the part is noticed.
            var target = Enumerable.Repeat(new Color32(1, 2, 3, 4), cellsWide * cellsHigh).ToArray();
            new FrostBlur().Frost(floor, floorWidth, floorHeight, (x, y, width, height), shade, target);
            for (var cell = 0; cell < target.Length; cell++)
            {
                var (column, row) = (cell % cellsWide, cell / cellsWide);
                var inPart = column >= x && column < x + width && row >= y && row < y + height;
                var expected = inPart ? SlowFrost(floor, floorWidth, floorHeight, column, row, shade) : new Color32(1, 2, 3, 4);
                Assert.Equal(expected, target[cell]);
            }
        }
    }

    /// <summary>Frost made anew only where the floor's changes reach must be the frost of the whole floor.</summary>
    [Theory]
    [InlineData(10, 12, -1, -1, 0, 0, 64, 40)]
    [InlineData(40, 30, -1, -1, 4, 3, 24, 14)]
    [InlineData(0, 0, -1, -1, 4, 3, 24, 14)]
    [InlineData(63, 39, -1, -1, 0, 0, 32, 20)]
    [InlineData(60, 2, -1, -1, 4, 3, 24, 14)]
    [InlineData(2, 2, 60, 37, 0, 0, 32, 20)]
    [InlineData(10, 12, 14, 16, 0, 0, 32, 20)]
    [InlineData(8, 30, 40, 8, 4, 3, 24, 14)]
    public void OnlyCellsWithinReachOfAChangeAreFrostedAnew(int x, int y, int otherX, int otherY, int left, int top, int width, int height)
    {
        var floor = new Texture(FloorWidth, FloorHeight, "Floor");
        var pixels = Enumerable.Range(0, FloorWidth * FloorHeight)
            .Select(pixel => new Color32((byte)(pixel * 7), (byte)(pixel * 13), (byte)(pixel * 29))).ToArray();
        floor.Upload(pixels);
        var changes = new FloorChanges();
        // The first call has no earlier floor to compare with and returns false. It must come
        // before the pixels change, as it records the state that the second call compares against.
        Assert.False(changes.Begin(floor));
        // The frost of the whole floor is made, not only of the cells asked about, so that an
        // index into it gives column and row directly.
        var before = Frost(floor.Pixels.ToArray(), (0, 0, 32, 20), Color.Clear);

        // The pixels are given from the top-left corner, as the floor is painted; the texture's rows run from the bottom up.
        pixels[((FloorHeight - 1 - y) * FloorWidth) + x] = new Color32(255, 255, 255);
        // A negative otherX means that only one pixel changes.
        if (otherX >= 0)
        {
            pixels[((FloorHeight - 1 - otherY) * FloorWidth) + otherX] = new Color32(255, 255, 255);
        }

        floor.Upload(pixels);
        // The floor was uploaded again with other pixels, so there is now something to compare and
        // FindChanged can be asked.
        Assert.True(changes.Begin(floor));
        var cells = (left, top, width, height);
        var parts = new List<(int X, int Y, int Width, int Height)>();
        changes.FindChanged(floor, cells, FrostBlur.Reach, parts);
        var after = Frost(floor.Pixels.ToArray(), (0, 0, 32, 20), Color.Clear);

        // The check goes one way: a cell asked about whose frost changed must lie in some part.
        // Parts may also hold cells that came out the same, since a change can be lost in
        // rounding.
        for (var cell = 0; cell < after.Length; cell++)
        {
            var (row, column) = Math.DivRem(cell, 32);
            if (after[cell] != before[cell] && Within(cells, column, row))
            {
                Assert.True(parts.Exists(part => Within(part, column, row)), $"The changed cell ({column}, {row}) lies outside {string.Join(", ", parts)}.");
            }
        }

        // Clipping a part to the cells asked about must leave it as it is, so no part reaches
        // outside them.
        Assert.All(parts, part => Assert.Equal(part, FrostParts.Within(part, cells)));

        // Cells out of the changes' reach are left as they are.
        if (otherX < 0)
        {
            // The changed pixel's cell, with the row turned over as above: pixel (10, 12) lies in
            // texture row 27 and so in cell (5, 13).
            var changed = (X: x / 2, Y: (FloorHeight - 1 - y) / 2);
            // The strip of 8 columns is taken from the side away from the change. Even a change in
            // column 15 or 16 would be 9 columns from it, beyond the blur's reach of 4.
            var far = changed.X < 16 ? (X: 24, Y: 0, Width: 8, Height: 20) : (X: 0, Y: 0, Width: 8, Height: 20);
            parts.Clear();
            changes.FindChanged(floor, far, FrostBlur.Reach, parts);
            Assert.Empty(parts);
        }

        static bool Within((int X, int Y, int Width, int Height) area, int column, int row) =>
            column >= area.X && column < area.X + area.Width && row >= area.Y && row < area.Y + area.Height;
    }

    /// <summary>Parts near each other are blurred as one; parts far apart are not, nor is the floor between them.</summary>
    [Theory]
    [InlineData(0, 0, 4, 4, 4, 4, 4, 4, 1)]
    [InlineData(0, 0, 4, 4, 60, 0, 4, 4, 2)]
    [InlineData(0, 0, 4, 4, 2, 2, 4, 4, 1)]
    [InlineData(0, 0, 90, 4, 0, 40, 90, 4, 2)]
    public void NearPartsAreJoinedAndFarOnesKeptApart(int x, int y, int width, int height, int otherX, int otherY, int otherWidth, int otherHeight, int count)
    {
        // The list is shared by the three calls, each of which may merge its part with those
        // already there.
        var parts = new List<(int X, int Y, int Width, int Height)>();
        FrostParts.Join(parts, 0, (x, y, width, height));
        FrostParts.Join(parts, 0, (otherX, otherY, otherWidth, otherHeight));
        // An empty part must add nothing, or the counts would be one too high.
        FrostParts.Join(parts, 0, default);

        // In the last case both parts are 90 wide, but rows 0 to 3 and 40 to 43 leave 36 rows
        // between them, so they stay two.
        Assert.Equal(count, parts.Count);
        foreach (var given in new[] { (x, y, width, height), (otherX, otherY, otherWidth, otherHeight) })
        {
            // Clipping a given part to a joined one leaves it whole only if the joined part covers
            // all of it.
            Assert.Contains(parts, part => FrostParts.Within(given, part) == given);
        }
    }

    [Fact]
    public void ADrawerLiesOnFrostJustBelowItAndTheCardsOnItNeedNone()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenPage(ShopHud.Page.Orders);
        shop.Host.RunFor(0.5);
        var panel = Hud.Popups.Panel;
        AssertFrostedJustBelow(panel);
        // Glass inside the drawer must not be listed as frosted in its own right; only the drawer
        // is.
        Assert.DoesNotContain(Hud.Frost.FrostedPanes, pane => pane != panel && pane.IsWithin(panel));

        // This changes the panel's place among its siblings, so one frame later the frost must
        // again be the sibling directly before it.
        panel.SendToBack();
        shop.Host.Step();
        AssertFrostedJustBelow(panel);
    }

    [Fact]
    public void FrostIsMadeAnewOnlyWhenTheFloorIsRepainted()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenPage(ShopHud.Page.Station);
        shop.Host.RunFor(0.5);
        var floor = Hud.Floor.MainFloor!.Get<RawImage>()!.Texture!;
        var frost = FrostOf(Hud.Popups.Panel).Children[0].Get<RawImage>()!.Texture!;
        // Differences between versions are compared, since both textures were already uploaded to
        // while the page opened.
        var (floorBefore, frostBefore) = (floor.Version, frost.Version);

        shop.Host.RunFor(1);

        // The floor has to repaint about 20 times in the second, or the bound on the frost below
        // would say little.
        Assert.InRange(floor.Version - floorBefore, 15, 25);
        // The frost may be uploaded less often than the floor is repainted, but not more often.
        Assert.InRange(frost.Version - frostBefore, 0, floor.Version - floorBefore);
    }

    /// <summary>The frost is uploaded compared only where it was written, so it must still show every cell as made.</summary>
    [Fact]
    public void TheFrostShowsEveryCellAsMadeWhileTheFloorRepaintsAndPanesComeAndGo()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenPage(ShopHud.Page.Station);
        for (var frame = 0; frame < 90; frame++)
        {
            if (frame == 30)
            {
                Hud.OpenPage(ShopHud.Page.Orders);
            }
            else if (frame == 60)
            {
                Hud.OpenPage(ShopHud.Page.Station);
            }

            shop.Host.Step();
            // The panel and its frost are looked up again in each frame, because the page changes
            // at frames 30 and 60.
            var frost = FrostOf(Hud.Popups.Panel).Children[0].Get<RawImage>()!.Texture!;
            // Cells holds the frost as made and the texture what was uploaded, so a cell missed by
            // a partial upload shows up as a difference.
            Assert.True(frost.Pixels.SequenceEqual(Hud.Frost.Cells), $"The frost shows other cells than were made, in frame {frame}.");
        }
    }

    /// <summary>
    /// Between repaints of the floor the panes are measured again only when something that decides the frost changed; each
    /// such change must show in the very next frame.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("clear glass")]
    [InlineData("glass switched off")]
    [InlineData("group faded out")]
    [InlineData("veil darkened")]
    [InlineData("clear glass made plain again")]
    [InlineData("glass cleared while hidden")]
    public void EachChangeThatDecidesTheFrostShowsInTheNextFrame(string change)
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenPage(ShopHud.Page.Station);
        shop.Host.RunFor(0.5);
        var panel = Hud.Popups.Panel;
        var surface = panel.Get<ShopGlassSurface>()!.surface!;
        // The plain colour is kept before anything changes, because two cases clear the glass and
        // one of them has to restore it.
        var (veil, plain) = (Veil(panel), surface.Color);
        // The pane must start out on frost, or the cases that take it off would pass without doing
        // anything.
        AssertFrostedJustBelow(panel);

        // Some changes undo one made before, which took the pane off the frost and was measured then.
        if (change is "clear glass made plain again")
        {
            surface.Color = plain.WithAlpha(0);
            shop.Host.Step();
            Assert.DoesNotContain(panel, Hud.Frost.FrostedPanes);
        }
        else if (change is "glass cleared while hidden")
        {
            // A frame passes with the pane hidden, so that the change to its glass is made after
            // the pane was last seen hidden.
            panel.SetActive(false);
            shop.Host.Step();
        }

        // Just after a repaint, so that the next frame does not repaint the floor and only the change can alter the frost.
        var floor = Hud.Floor.MainFloor!.Get<RawImage>()!.Texture!;
        var painted = floor.Version;
        // Steps until the floor's version moves on. The limit of 10 frames keeps the loop from
        // running for ever if it does not.
        for (var frame = 0; frame < 10 && floor.Version == painted; frame++)
        {
            shop.Host.Step();
        }

        (painted, var before) = (floor.Version, Hud.Frost.Cells.ToArray());

        Action make = change switch
        {
            "moved" => () => panel.AnchoredPosition += new System.Numerics.Vector2(24, 16),
            "clear glass" => () => surface.Color = surface.Color.WithAlpha(0),
            "glass switched off" => () => surface.Enabled = false,
            "group faded out" => () => panel.GetOrAdd<CanvasGroup>().Alpha = 0,
            "clear glass made plain again" => () => surface.Color = plain,
            "glass cleared while hidden" => ShowCleared,
            _ => () => veil.Color = new Color(0, 0, 0, 0.9f),
        };
        make();
        shop.Host.Step();
        // Guards the premise: had the floor been repainted in this frame, the frost could have
        // been renewed for that reason and the change would not have been put to the test.
        Assert.Equal(painted, floor.Version);

        if (change is "moved" or "clear glass made plain again")
        {
            AssertFrostedJustBelow(panel);
        }
        else if (change is "veil darkened")
        {
            AssertFrostedJustBelow(panel);
            // The pane keeps its place here, so only the cells can show that the darker veil was
            // taken into account.
            Assert.False(before.AsSpan().SequenceEqual(Hud.Frost.Cells), "The frost keeps the shade of the veil as it was.");
        }
        else
        {
            // Clear, switched off or faded out, the glass shows nothing, so the pane must have
            // left the list.
            Assert.DoesNotContain(panel, Hud.Frost.FrostedPanes);
        }

        // Clears the glass before showing the pane, so both reach the same frame and the pane is
        // not seen with its plain glass in between.
        void ShowCleared()
        {
            surface.Color = plain.WithAlpha(0);
            panel.SetActive(true);
        }
    }

    /// <summary>
    /// After a resize the floor and the panes settle over two frames, so that the frost is made anew for the panes' new cells
    /// in the frame in which each piece of it comes to show another part of the frost. The window's renderer, which keeps its
    /// pixels between frames, must show every frame there and back as a renderer drawing it afresh does.
    /// </summary>
    [Fact]
    public void EveryFrameAfterTheMenuIsResizedAndGivenBackItsSizeShowsWhatAFreshRendererDraws()
    {
        shop.Start();
        // The sizes go there, back and there again, so the frost both shrinks and grows.
        foreach (var (width, height) in new[] { (1600, 1000), (1400, 900), (1600, 1000) })
        {
            shop.Host.Resize(new Screen(width, height));
            // The surface draws straight into the bitmap's pixels, so the bitmap must outlive it;
            // using declarations are disposed in reverse order, which sees to that.
            using var window = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
            // The new bitmap is blank, while the renderer draws only changes to what it drew
            // before. Without this call the first frame would leave the unchanged areas empty.
            shop.Host.Renderer.Invalidate();
            for (var frame = 0; frame < 10; frame++)
            {
                shop.Host.Step();
                shop.Host.Renderer.DrawChanges(surface);
                // Checked after each frame and not just the last, since a stale area could be
                // painted over later and go unnoticed.
                Assert.True(ShowsAsDrawnAfresh(window), $"Frame {frame} at {width} × {height} left stale pixels.");
            }
        }
    }

    private bool ShowsAsDrawnAfresh(SKBitmap window)
    {
        // A new renderer has drawn nothing yet, so for it DrawChanges covers the whole stage.
        using var afresh = new Renderer(shop.Host.Stage);
        // The same size and pixel format make the two spans comparable byte by byte.
        using var drawn = new SKBitmap(window.Info);
        using var surface = SKSurface.Create(drawn.Info, drawn.GetPixels(), drawn.RowBytes);
        afresh.DrawChanges(surface);
        return window.GetPixelSpan().SequenceEqual(drawn.GetPixelSpan());
    }

    /// <summary>The flat colour nearest above the pane that lies over all of it, as a drawer's veil does.</summary>
    private static Image Veil(Node pane)
    {
        for (var ancestor = pane.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            // Pictures that are switched off, carry a sprite or are wholly clear are passed over,
            // and the walk goes on to the next ancestor.
            if (ancestor.Get<Image>() is { Enabled: true, Sprite: null, Color.A: > 0 } image)
            {
                return image;
            }
        }

        throw new InvalidOperationException("The drawer lies under no veil.");
    }

    [Fact]
    public void NoFrostShowsOverTheWorldMapWhileNoPaneLiesOverIt()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenPage(ShopHud.Page.Orders);
        shop.Host.RunFor(0.5);
        // The map opens while the drawer is still up, so the drawer's frost has to go with it.
        Hud.OpenWorldMap();
        shop.Host.RunFor(0.5);

        AssertNoFrostShows();
    }

    [Fact]
    public void AQuestionOverTheWorldMapLiesOnFrostThatStaysWhileNothingBeneathItChanges()
    {
        shop.StartPlaying(ShopFixture.OpenShop());
        Hud.OpenWorldMap();
        shop.Host.RunFor(0.5);
        // Only one frame follows, so the frost must be in place in the first frame that shows the
        // question.
        Hud.Confirm("Move to Moonharbor Docks?", "Return travel is free.", () => { });
        shop.Host.Step();

        var panel = Hud.Confirmation.Panel;
        AssertFrostedJustBelow(panel);
        var frost = FrostOf(panel).Children[0].Get<RawImage>()!.Texture!;
        var floor = Hud.Floor.MainFloor!.Get<RawImage>()!.Texture!;
        var (floorBefore, frostBefore) = (floor.Version, frost.Version);

        // The floor goes on repainting under the map's veil; the frost over the map is not made anew for it.
        shop.Host.RunFor(1);
        Assert.InRange(floor.Version - floorBefore, 15, 25);
        // The floor repainted in the meantime, as just asserted, so an unchanged version means
        // that those repaints were told apart from changes the frost can show.
        Assert.Equal(frostBefore, frost.Version);

        Hud.ClosePopup();
        shop.Host.Step();
        AssertNoFrostShows();
    }

    /// <summary>The part's cells of frost.</summary>
    /// <summary>A cell's frost worked out on its own: two blurs of five cells each way weigh the blocks 1 2 3 4 5 4 3 2 1.</summary>
    private static Color32 SlowFrost(Color32[] floor, int floorWidth, int floorHeight, int column, int row, Color shade)
    {
        // The sums need long: a white floor gives 255 × 2500 = 637,500, and multiplying that by
        // 6711 below goes beyond the range of int.
        var sums = new long[3];
        for (var dy = -FrostBlur.Reach; dy <= FrostBlur.Reach; dy++)
        {
            for (var dx = -FrostBlur.Reach; dx <= FrostBlur.Reach; dx++)
            {
                // With a reach of 4 the cell's own block weighs 5 × 5 = 25 and a corner block 1;
                // dx = 1 and dy = -2 give 4 × 3 = 12. All weights add up to 25 × 25 = 625.
                var weight = (FrostBlur.Reach + 1 - Math.Abs(dx)) * (FrostBlur.Reach + 1 - Math.Abs(dy));
                for (var pixel = 0; pixel < 4; pixel++)
                {
                    // The clamp keeps blocks beyond the edge on the floor: column 0 with dx = -4
                    // starts at -8, which becomes 0, and reads pixels 0 and 1. The outer Min
                    // serves odd sizes: in column 18 of a floor 37 wide both reads give pixel 36.
                    var px = Math.Min(Math.Clamp((column + dx) * 2, 0, floorWidth - 1) + (pixel % 2), floorWidth - 1);
                    var py = Math.Min(Math.Clamp((row + dy) * 2, 0, floorHeight - 1) + (pixel / 2), floorHeight - 1);
                    var color = floor[(py * floorWidth) + px];
                    (sums[0], sums[1], sums[2]) = (sums[0] + (weight * color.R), sums[1] + (weight * color.G), sums[2] + (weight * color.B));
                }
            }
        }

        // The veil's strength is a whole number from 0 to 256, so a full veil leaves a share of
        // exactly 0 for the floor: 0.4 gives 102.
        var veil = (long)MathF.Round(Math.Clamp(shade.A, 0, 1) * 256);
        var shadeColours = new[] { shade.R, shade.G, shade.B };
        var mixed = sums.Select((sum, channel) =>
        {
            // Divides by 2500, the 625 of the weights times four pixels, since 6711 / 2^24 is very
            // nearly 1 / 2500; the added 2^23 rounds to the nearest. A flat 200 sums to 500,000
            // and comes back as 200.
            var mean = ((sum * 6711) + (1L << 23)) >> 24;
            var amount = (long)MathF.Round(Math.Clamp(shadeColours[channel], 0, 1) * 255 * veil);
            // The 128 rounds the division by 256. A mean of 200 under a black veil of 128 gives
            // (200 × 128 + 0 + 128) >> 8 = 100.
            return (byte)(((mean * (256 - veil)) + amount + 128) >> 8);
        }).ToArray();
        return new Color32(mixed[0], mixed[1], mixed[2]);
    }

    private static Color32[] Frost(Color32[] floor, Color shade) => Frost(floor, Part, shade);

    /// <summary>
    /// Makes the frost with a new FrostBlur each time, so nothing carries over between calls, and
    /// returns only the part's cells, row by row and part.Width to a row.
    /// </summary>
    private static Color32[] Frost(Color32[] floor, (int X, int Y, int Width, int Height) part, Color shade)
    {
        var (width, height) = FrostBlur.FrostSize(FloorWidth, FloorHeight);
        var target = new Color32[width * height];
        new FrostBlur().Frost(floor, FloorWidth, FloorHeight, part, shade, target);
        // The target is as wide as the whole frost, so each row of the part is cut out at its own
        // offset.
        return [.. Enumerable.Range(part.Y, part.Height).SelectMany(row => target.AsSpan(((row * width) + part.X), part.Width).ToArray())];
    }

    /// <summary>
    /// Frost lies directly before its pane among the siblings. A pane that is the first child has
    /// no such sibling, and the lookup throws.
    /// </summary>
    private static Node FrostOf(Node pane) => pane.Parent!.Children[pane.SiblingIndex - 1];

    /// <summary>
    /// Hidden nodes are left out, so frost panes may remain in the tree as long as they are
    /// inactive.
    /// </summary>
    private void AssertNoFrostShows() =>
        Assert.DoesNotContain(Hud.Node.Descendants(includeInactive: false), node => node.Name == FrostPane.NodeName);

    private void AssertFrostedJustBelow(Node pane)
    {
        // Being listed is not enough: the sibling below must also be a frost pane, be active and
        // cover the same rectangle as the pane.
        Assert.Contains(pane, Hud.Frost.FrostedPanes);
        var frost = FrostOf(pane);
        Assert.Equal((FrostPane.NodeName, true), (frost.Name, frost.ActiveInHierarchy));
        Assert.Equal(pane.ScreenRect, frost.ScreenRect);
    }
}
