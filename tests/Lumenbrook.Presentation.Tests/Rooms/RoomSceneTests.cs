using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests.Rooms;

public sealed class RoomSceneTests : IDisposable
{
    private readonly PixelWorkshop workshop = new();

    public void Dispose() => workshop.Dispose();

    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3 })]
    [InlineData(1, new[] { 4, 8, 9, 10 })]
    [InlineData(2, new[] { 5, 11, 12, 13 })]
    [InlineData(4, new[] { 6, 14, 15, 16 })]
    [InlineData(5, new[] { 7, 17, 18, 19 })]
    public void EachSlotIsSealedUntilItsOwnRecipeOpens(int room, int[] recipes)
    {
        foreach (var recipe in recipes)
        {
            var input = Frames.Busy(room);
            input.unlockedRecipes![recipe] = false;
            var floor = workshop.Paint(input);

            // The keyhole and the paper beside the lock.
            var seals = Enumerable.Range(0, 4).Select(slot => 118 + (160 * slot))
                .Select(x => floor.At(x, 131) == Palette.Deep && floor.At(x - 16, 131) == Palette.Cream);
            Assert.Equal(recipes.Select(other => other == recipe), seals);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryTierShowsBelowTheProductBaysButNotInAClosedRoom(int room)
    {
        var input = Frames.Busy(room);
        (input.specializations, input.rareRecipes) = (null, null);
        var tiers = new[] { 1, 10, 25, 50, 100 }.Select(AtLevel).ToArray();
        Assert.All(tiers.Zip(tiers[1..]), pair => Assert.NotEmpty(Frames.Changed(pair.First, pair.Second)));

        input.unlockedRecipes = [];
        Assert.Empty(Frames.Changed(AtLevel(1), AtLevel(100)));

        Color32[] AtLevel(int level)
        {
            input.craftingLevels = Frames.Filled(5, level);
            return workshop.Paint(input);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.1, 1, 1)]
    [InlineData(0.13, 2, 1)]
    [InlineData(0.25, 3, 1)]
    [InlineData(0.26, 3, 2)]
    [InlineData(7, 3, 4)]
    public void StockFillsTheCasesAndTheBays(double stock, int cases, int crates)
    {
        var floor = workshop.Paint(new FloorInput { room = 3, stockFill = stock });

        Assert.Equal(cases, Enumerable.Range(0, 3).Count(k => floor.At(222 + (70 * k), 252) == Palette.WoodLight));
        Assert.Equal(crates, Enumerable.Range(0, 5).Count(i => floor.At(53 + (23 * i), 135) == Palette.Cream));
    }

    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(399, 3)]
    [InlineData(9999, 5)]
    public void TheCounterLightsAGemForEveryHundredLevels(int level, int gems)
    {
        workshop.SetCounterLevel(level);
        var floor = workshop.Paint(new FloorInput { room = 3 });

        Assert.Equal(gems, Enumerable.Range(0, 5).Count(k => floor.At(278 + (42 * k), 285) == Palette.LightGold));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.001, 1)]
    [InlineData(0.5, 28)]
    [InlineData(3, 56)]
    [InlineData(double.NaN, 0)]
    public void TheGaugeShowsCraftingProgress(double progress, int length)
    {
        var floor = workshop.Paint(new FloorInput { craftingProgress = [progress], processing = true });

        Assert.Equal(length, Enumerable.Range(326, 58).Count(x => floor.At(x, 310) == Palette.Mint));
    }

    [Fact]
    public void TheCourierIsTheTileSheetsOwnPixelsAlongItsWholeWalk()
    {
        const int GreenCoatTile = 112;
        const double Leg = 4.4;
        var sheet = Resources.LoadTexture("Art/TinyDungeon")!;
        var texels = sheet.Pixels.ToArray();

        // The shop's cat sits in front of the end of the walk; everywhere else the courier stands in the open.
        var cat = new Rect(642, 357, 23, 15);
        for (var time = 0f; time < 2 * Leg; time += 0.05f)
        {
            var floor = workshop.Paint(new FloorInput { time = time, room = 0 });
            var x = PixelMath.Lerp(548, 670, WorkerPatrol.Position(time, Leg, 0));
            var left = WorkerPatrol.FacingLeft(time, Leg, 0);

            // A walking figure bobs up by one pixel every other step.
            Assert.Contains(new[] { 365, 364 }, body => FigureShows(floor, x - 16, body - 32, left));
        }

        bool FigureShows(Color32[] floor, int left, int top, bool mirrored)
        {
            var shown = 0;
            for (var i = 0; i < 16; i++)
            {
                for (var j = 0; j < 16; j++)
                {
                    var texel = texels[(16 * (GreenCoatTile % 12)) + (mirrored ? 15 - j : j)
                        + (sheet.Width * (sheet.Height - 1 - (16 * (GreenCoatTile / 12)) - i))];
                    for (var block = 0; block < 4 && texel.A != 0; block++)
                    {
                        var (px, py) = (left + (2 * j) + (block % 2), top + (2 * i) + (block / 2));
                        if (!cat.Contains(new(px, py)) && floor.At(px, py) != texel)
                        {
                            return false;
                        }

                        shown++;
                    }
                }
            }

            return shown > 600;
        }
    }

    [Theory]
    [InlineData(0, 110, 129, 120, 6)]
    [InlineData(1, 110, 104, 125, 6)]
    [InlineData(3, 126, 139, 136, 14)]
    [InlineData(4, 129, 125, 112, 6)]
    [InlineData(5, 104, 128, 149, 6)]
    public void TheLastColumnOfTilesIsAsWideAsTheOthers(int room, int r, int g, int b, int checker)
    {
        var floor = workshop.Paint(new FloorInput { room = room });
        var tiled = Palette.C(r, g, b);

        // The column at x 693 on the row at y 71 is an odd tile of the checker, so it is the lighter one; it reaches
        // beyond the side pillar.
        Assert.All(Enumerable.Range(704, 11), x => Assert.Equal(Palette.Lighten(tiled, checker), floor.At(x, 80)));
        Assert.Equal(Palette.Darken(tiled, 17), floor.At(715, 80));
        Assert.NotEqual(Palette.Darken(tiled, 17), floor.At(716, 80));
    }

    [Fact]
    public void EveryPlankKeepsItsWholeGrainLine()
    {
        var floor = workshop.Paint(new FloorInput { room = 2 });
        var grain = Palette.C(153, 123, 88);

        // The last board of the row at y 82 starts at x 666, so its grain runs from 673 to 711.
        Assert.All(Enumerable.Range(704, 8), x => Assert.Equal(grain, floor.At(x, 87)));
        Assert.NotEqual(grain, floor.At(712, 87));
    }

    [Fact]
    public void TheCounterCarriesTenWholePanels()
    {
        using var procedural = new PixelWorkshop(null);
        var floor = procedural.Paint(new FloorInput { room = 3 });

        // The counter is painted 65 rows above its own coordinates; its panels start on row 343.
        var panels = Enumerable.Range(0, 10).Select(k => 178 + (39 * k));
        Assert.All(panels, x => Assert.Equal((Palette.WoodLight, Palette.Wood), (floor.At(x + 16, 278), floor.At(x + 16, 284))));
        Assert.Equal(Palette.Wood, floor.At(178 + 32, 291));
        Assert.Equal(Palette.Wood, floor.At(561, 284));
        Assert.NotEqual(Palette.Wood, floor.At(562, 284));
    }

    [Fact]
    public void TheLastDrawerFrontReachesPastTheWorktable()
    {
        using var procedural = new PixelWorkshop(null);
        var floor = procedural.Paint(new FloorInput());

        // The brewing bench ends at x 535; its twelfth front starts at 524 and is 23 wide like the rest.
        Assert.All(Enumerable.Range(524, 23), x => Assert.Equal(Palette.Wood, floor.At(x, 310)));
        Assert.NotEqual(Palette.Wood, floor.At(547, 310));
    }

    [Theory]
    [InlineData(45)]
    [InlineData(28)]
    public void AnOpenBookCarriesFiveLinesOnEachPageWhateverItsHeight(int height)
    {
        var canvas = new FloorCanvas(new FloorTint(), null);
        canvas.OpenBook(100, 100, 54, height, Palette.Cream);
        var floor = canvas.Buffer.Pixels.ToArray();

        var lines = new[] { 108, 114, 120, 126, 132 };
        Assert.Equal(lines, Enumerable.Range(100, 40).Where(y => floor.At(108, y) == Palette.Purple));
        Assert.Equal(lines, Enumerable.Range(100, 40).Where(y => floor.At(135, y) == Palette.Teal));
    }

    public static TheoryData<int, int, Color32> BesideAndBehindTheBoardAndCabinet => new()
    {
        { 27, 272, Palette.Green }, // the left plant's lowest leaf, beside the order board
        { 685, 269, Palette.Mint }, // the right plant's highest leaf, beside the cabinet
        { 571, 283, Palette.Purple }, // the tip of the cat's tail
        { 41, 290, Palette.Wood }, // the order board's frame over the left plant's pot
        { 81, 280, Palette.Cream }, // the order board's paper over the customer beside it
        { 582, 287, Palette.WoodLight }, // a shelf of the cabinet over the cat
    };

    [Theory]
    [MemberData(nameof(BesideAndBehindTheBoardAndCabinet))]
    public void TheCustomersByTheWallsStandBehindTheOrderBoardAndTheCabinet(int x, int y, Color32 expected)
    {
        var floor = workshop.Paint(new FloorInput { room = 3 });

        Assert.Equal(expected, floor.At(x, y));
    }
}
