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

    [Fact]
    public void TheFloorStaysInsideTheWalls()
    {
        for (var room = 0; room < 6; room++)
        {
            var floor = workshop.Paint(Frames.Busy(room));
            Assert.All(Enumerable.Range(50, 270), y => Assert.Equal(Palette.Ink, floor.At(705, y)));
        }
    }
}
