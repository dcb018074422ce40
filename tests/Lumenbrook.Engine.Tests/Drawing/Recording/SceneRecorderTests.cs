/*
 * Checks copied recordings by going two ways after every change to a stage and demanding the same
 * outcome. One test repaints a single window with DrawChanges and compares its pixels with a
 * capture. The others record through one long-lived SceneRecorder, handing it the last recording
 * to copy from, and compare the commands with those of a new recorder given none. Each change
 * builds on those before it, so a stale copy can also surface some steps later.
 */
using SkiaSharp;
using static Lumenbrook.Engine.Tests.Drawing.DrawnScenes;

namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>A recording that copies from the last one records what recording afresh would, however the tree changed.</summary>
public class SceneRecorderTests
{
    [Fact]
    public void WhatIsCopiedFromTheLastFrameFollowsItsTreeWhereverItGoes()
    {
        using var rig = new Rig();
        using var window = new SKBitmap(200, 100, SKColorType.Bgra8888, SKAlphaType.Premul);
        // The surface draws straight into the bitmap's own pixels, so reading the window shows
        // what the surface holds.
        using var surface = SKSurface.Create(window.Info, window.GetPixels(), window.RowBytes);
        var group = rig.Box("group", 10, 10, 80, 40);
        // The second box reaches from 75 to 85 in a group 80 wide. Once the group is 50 wide, that
        // box lies wholly outside it, where the clip added later cuts it off.
        var (changing, still) = (rig.Box("changing", 0, 0, 10, 10, group.Node), rig.Box("still", 75, 0, 10, 10, group.Node));
        still.Color = Red;
        // Stretched, it changes size with the group while the two boxes keep theirs, and half
        // transparent, it blends with them.
        new Node("filling", group.Node).Stretch().Add<Image>().Color = new Color(0, 0, 1, 0.5f);
        Action[] changes =
        [
            () => changing.Color = Green,
            () => group.Node.Place(60, 30, 80, 40),
            () => group.Node.Place(60, 30, 50, 60),
            () => changing.Color = Blue,
            () => group.Node.GetOrAdd<CanvasGroup>().Alpha = 0.5f,
            () => changing.Color = Green,
            () => group.Node.GetOrAdd<RectClip>(),
            () => group.Node.SetActive(false),
            () => still.Color = Blue,
            () => group.Node.SetActive(true),
        ];

        foreach (var change in changes)
        {
            change();
            // The window is not cleared between frames, so whatever a frame wrongly leaves
            // unpainted stays and fails the comparison.
            rig.Host.Renderer.DrawChanges(surface);
            using var shown = Texture.FromBitmap(window, "shown");
            using var afresh = rig.Host.Renderer.Capture();
            Assert.True(shown.Pixels.SequenceEqual(afresh.Pixels));
        }
    }

    [Fact]
    public void ARecordingThatCopiesFromTheLastOneIsTheSameAsOneRecordedAfresh()
    {
        using var rig = new Rig();
        // A fixed seed repeats the same steps on each run, so a reported step number can be
        // reached again.
        var random = new Random(41);
        var floorImage = NoisyFloor(rig, random);
        var graphics = new List<Graphic>();
        for (var index = 0; index < 18; index++)
        {
            // Three levels, so that a tree copied whole keeps within it what its parent last placed.
            var parent = index < 6 ? rig.Root : graphics[(index < 12 ? 0 : 6) + (index % 6)].Node;
            // Graphic 14, for example, hangs from graphic 8, which hangs from graphic 2, which
            // hangs from the root.
            graphics.Add(new Node("graphic", parent).Add(AnyGraphic(index)));
        }

        var (recorder, shown, spare) = (new SceneRecorder(), new Recording(), new Recording());
        // The last recording is still empty here, so the first one has nothing to copy.
        recorder.Record(rig.Stage, shown, last: spare);
        for (var step = 0; step < 400; step++)
        {
            if (random.Next(3) == 0)
            {
                RepaintSpots(floorImage, random);
            }

            var graphic = graphics[random.Next(graphics.Count)];
            if (random.Next(5) == 0)
            {
                var parent = graphics[random.Next(graphics.Count)].Node;
                // A node put beneath its own descendant would close a loop, so it goes to the root
                // instead.
                graphic.Node.SetParent(parent.IsWithin(graphic.Node) ? rig.Root : parent);
            }
            else
            {
                Disturb(graphic, random);
            }

            // From the second step on, the spare still holds an older recording, which must leave
            // no trace in the new one.
            recorder.Record(rig.Stage, spare, last: shown);
            (shown, spare) = (spare, shown);
            var afresh = new Recording();
            new SceneRecorder().Record(rig.Stage, afresh);
            Assert.True(afresh.Commands.SequenceEqual(shown.Commands), $"Step {step} recorded other commands.");
        }
    }

    [Fact]
    public void WhatIsCopiedFromWithinATreeStaysWithItWhenItMovesOrLosesAPicture()
    {
        using var rig = new Rig();
        var (first, second) = (Layer(rig, "first", Red), Layer(rig, "second", Green));
        var moving = rig.Box("moving", 10, 10, 30, 30, first.Node);
        rig.Box("inside", 5, 5, 10, 10, moving.Node).Color = White;
        // No using holds the picture, because the third change disposes of it midway.
        var picture = PictureOf(1, Blue);
        new Node("picture", second.Node).Place(50, 10, 20, 20).Add(new RawImage { Texture = picture });
        var (after, last) = (rig.Box("after", 80, 10, 20, 20, second.Node), rig.Box("last", 110, 10, 20, 20, second.Node));
        (after.Color, last.Color) = (Blue, Red);
        Action[] changes =
        [
            () => (first.Color, second.Color) = (Blue, Blue),
            () => moving.Node.SetParent(second.Node),
            picture.Dispose,
            () => second.Color = Red,
        ];

        var (recorder, shown, spare) = (new SceneRecorder(), new Recording(), new Recording());
        recorder.Record(rig.Stage, shown, last: spare);
        foreach (var change in changes)
        {
            change();
            recorder.Record(rig.Stage, spare, last: shown);
            (shown, spare) = (spare, shown);
            var afresh = new Recording();
            new SceneRecorder().Record(rig.Stage, afresh);
            Assert.Equal(afresh.Commands, shown.Commands);
        }

        static Image Layer(Rig rig, string name, Color32 color)
        {
            // Both layers stretch over the root, so a box moved between them keeps its place on
            // screen and changes only its turn in the drawing order.
            var layer = new Node(name, rig.Root).Stretch().Add<Image>();
            layer.Color = color;
            return layer;
        }
    }
}
