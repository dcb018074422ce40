/*
 * Checks that a workshop's picture depends only on its current settings and input, and that its
 * image is released at the right time. The repaint tests keep one workshop in use across frames
 * and compare it with a new one given the same settings, so leftovers of an earlier frame show up
 * as a difference. Other tests paint one workshop several times and look at which pixels changed.
 */
using CsCheck;
using Lumenbrook.Engine;

namespace Lumenbrook.Presentation.Tests;

public class PixelWorkshopTests
{
    private static readonly double[] Extremes =
        [double.NaN, double.PositiveInfinity, double.NegativeInfinity, float.MaxValue, float.MinValue];

    /// <summary>
    /// Values from -2 to 10 hit real options often, while the full range and both int limits try
    /// out-of-range and overflowing ones.
    /// </summary>
    private static readonly Gen<int> AnyInt = Gen.OneOf(Gen.Int[-2, 10], Gen.Int, Gen.Const(int.MinValue), Gen.Const(int.MaxValue));
    private static readonly Gen<double> AnyDouble = Gen.OneOf(
        Gen.Double[-2, 2],
        Gen.Double[-1e10, 1e10],
        Gen.Int[0, Extremes.Length - 1].Select(index => Extremes[index]));

    /// <summary>
    /// Null and lengths from 0 to 7 cover arrays that are missing, too short for the six rooms or
    /// longer than needed.
    /// </summary>
    private static readonly Gen<int[]?> Ints = AnyInt.Array[0, 7].Null();
    private static readonly Gen<double[]?> Doubles = AnyDouble.Array[0, 21].Null();
    private static readonly Gen<bool[]?> Flags = Gen.Bool.Array[0, 21].Null();

    /// <summary>
    /// The generated arrays are dealt out by position, so the lengths asked for here must cover the
    /// highest index used below for that kind.
    /// </summary>
    private static readonly Gen<FloorInput> AnyInput = Gen.Select(
        AnyInt.Array[4], AnyDouble.Array[2], Gen.Bool.Array[2], Ints.Array[3], Doubles.Array[4], Flags.Array[4],
        (number, real, flag, ints, doubles, flags) => new FloorInput
        {
            time = (float)real[0],
            stockFill = real[1],
            unlocked = number[0],
            selected = number[1],
            room = number[2],
            theme = number[3],
            processing = flag[0],
            selling = flag[1],
            roomStock = ints[0],
            craftingLevels = ints[1],
            specializations = ints[2],
            producerProgress = doubles[0],
            craftingProgress = doubles[1],
            deliveryProgress = doubles[2],
            managerBoostRemaining = doubles[3],
            delivering = flags[0],
            rareRecipes = flags[1],
            managerHired = flags[2],
            unlockedRecipes = flags[3],
        });

    [Fact]
    public void AnyInputPaintsAFrameThatOwesNothingToTheLastOne()
    {
        using var used = new PixelWorkshop();
        // Samples run on one thread because they share the used workshop, which carries the traces
        // of one sample into the next.
        Gen.Select(AnyInput, Ints, Ints, AnyInt.Array[8]).Sample(
            (input, themes, decor, options) =>
            {
                using var fresh = new PixelWorkshop();
                foreach (var workshop in new[] { used, fresh })
                {
                    workshop.SetCustomization(themes, decor, options[0], options[1], options[2], options[3], options[4], options[5]);
                    workshop.SetLocation(options[6]);
                    workshop.SetCounterLevel(options[7]);
                    workshop.Render(input);
                }

                return used.Texture!.Pixels.SequenceEqual(fresh.Texture!.Pixels);
            },
            threads: 1);
    }

    /// <summary>
    /// A repaint of the same room compares and restores only where it or the one before drew, so what comes and goes between
    /// frames (workers walking, stock filling and emptying, a selection moving) must still show exactly as painted afresh.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void RepaintingARoomShowsWhatAFreshPaintWould(int room)
    {
        using var used = new PixelWorkshop();
        // The sequence goes from a busy room to a bare one and back, changes selection and stock,
        // and paints one input twice in a row.
        FloorInput[] frames =
        [
            Frames.Busy(room),
            Busy(room, time: 7.3f, selected: 7, stock: 1),
            new FloorInput { room = room, time = 7.35f },
            Busy(room, time: 11, selected: 3, stock: 0),
            Busy(room, time: 11, selected: 3, stock: 0),
            new FloorInput { room = room, time = 30, selected = -1 },
        ];

        foreach (var frame in frames)
        {
            using var fresh = new PixelWorkshop();
            Assert.Equal(fresh.Paint(frame), used.Paint(frame));
        }
    }

    private static FloorInput Busy(int room, float time, int selected, double stock)
    {
        var input = Frames.Busy(room);
        (input.time, input.selected, input.stockFill) = (time, selected, stock);
        return input;
    }

    [Fact]
    public void RepaintingAllocatesNothing()
    {
        using var workshop = new PixelWorkshop();
        workshop.SetCustomization(Frames.Filled(6, 1), Frames.Filled(6, 3), 1, 1, 1, 1, 1);
        workshop.SetLocation(4);
        var rooms = Enumerable.Range(0, 6).Select(Frames.Busy).ToList();
        // Made once up front, since creating the delegate inside the measured part would itself
        // allocate.
        Action<FloorInput> render = workshop.Render;
        // The first round lets one-time allocations happen before the count is taken; only the
        // second round is measured.
        rooms.ForEach(render);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rooms.ForEach(render);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The image is held separately because the workshop's own reference is null after disposal.
    /// The second Dispose must pass without an exception.
    /// </summary>
    [Fact]
    public void DisposingLetsGoOfTheImageBeforeDestroyingIt()
    {
        var workshop = new PixelWorkshop();
        var image = workshop.Texture!;
        workshop.Dispose();

        Assert.Null(workshop.Texture);
        Assert.True(image.IsDisposed);
        workshop.Dispose();
    }

    /// <summary>
    /// The view disposes its workshop during the step, yet the image must still be readable when
    /// FrameEnded fires and be disposed once the step returns.
    /// </summary>
    [Fact]
    public void WhileTheGameRunsTheImageLastsUntilTheFrameEnds()
    {
        using var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "unused"));
        var closing = host.Stage.Add(new Node("Floor")).Add<ClosingView>();
        var image = closing.Workshop.Texture!;
        // Stays false if the event never fires, so the test fails then too.
        var shownAtTheEnd = false;
        host.FrameEnded += () => shownAtTheEnd = !image.IsDisposed && image.EncodePng().Length > 0;

        host.Step();

        Assert.Null(closing.Workshop.Texture);
        Assert.True(shownAtTheEnd);
        Assert.True(image.IsDisposed);
    }

    [Fact]
    public void ARoomFollowsTheShopsThemeOnlyWithoutOneOfItsOwn()
    {
        using var workshop = new PixelWorkshop();
        var themed = Enumerable.Range(0, 4).Select(theme => workshop.Paint(new FloorInput { room = 1, theme = theme })).ToArray();
        // Room 1 reads index 1: 2 is a theme of its own, 9 is unknown and falls back to theme 0,
        // and an array of one has no entry for it, so the shop's theme 3 holds.
        foreach (var (roomThemes, expected) in new (int[], int)[] { ([0, 2], 2), ([0, 9], 0), ([2], 3) })
        {
            workshop.SetCustomization(roomThemes, null, 0, 0, 0, 0, 0);
            Assert.Empty(Frames.Changed(themed[expected], workshop.Paint(new FloorInput { room = 1, theme = 3 })));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ManagersAppearWithTheirRoomEvenWithoutTheTileSheet(bool withSheet)
    {
        const int Orla = 3;
        using var workshop = withSheet ? new PixelWorkshop() : new PixelWorkshop(null);
        // The recipe flags start closed although unlocked is 20, so it is the flags that keep the
        // manager hidden here.
        var input = new FloorInput { room = 1, unlocked = 20, unlockedRecipes = new bool[20], managerHired = new bool[10] };
        var closed = workshop.Paint(input);
        input.managerHired[Orla] = true;
        Assert.Empty(Frames.Changed(closed, workshop.Paint(input)));
        Assert.False(PixelWorkshop.IsManagerVisible(Orla, input.unlockedRecipes, input.managerHired));

        // Recipe 4 belongs to room 1 and opens it, which lets the hired manager show.
        input.unlockedRecipes[4] = true;
        var hired = workshop.Paint(input);
        Assert.True(PixelWorkshop.IsManagerVisible(Orla, input.unlockedRecipes, input.managerHired));
        input.managerHired[Orla] = false;
        var region = PixelWorkshop.ManagerRegion(Orla);
        // Dismissing the manager isolates the figure: of the pixels that change less than 8
        // columns from the region's centre, at least 300 must lie inside the region.
        var figure = Frames.Changed(hired, workshop.Paint(input)).Where(pixel => Math.Abs(pixel.X - region.Center.X) < 8);
        Assert.InRange(figure.Count(pixel => region.Contains(new(pixel.X, pixel.Y))), 300, int.MaxValue);
    }

    /// <summary>A view that lets go of its floor in its first update, as a view does when its scene closes.</summary>
    private sealed class ClosingView : Component
    {
        public PixelWorkshop Workshop { get; } = new();

        protected override void OnUpdate() => Workshop.Dispose();
    }
}
