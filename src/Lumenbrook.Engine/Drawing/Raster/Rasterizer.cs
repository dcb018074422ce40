using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Carries out draw commands on a canvas. Upright rectangles and pictures land on whole pixels. Each command is carried
/// out by the first fast path that takes it, and by Skia when none does.
/// </summary>
internal sealed class Rasterizer : IDisposable
{
    private readonly SKPaint paint = new();
    private readonly FrameClock clock = new();
    private readonly StampCache<Stamp> stamps;
    private readonly PaintTarget target = new();
    private readonly StackFinder stacks;

    /// <summary>
    /// The commands, by index and in order, that reach each region being painted, one run after another: a part of a
    /// region takes its run from the region's, so that each region looks at every command once at most.
    /// </summary>
    private readonly List<int> reaching = [];

    private readonly StackedStamps stacked;
    private readonly CopiedPictures copied;
    private readonly BlendedParts blended;
    private readonly MaskedTexts masked;
    private readonly CanvasDrawing drawn;

    public Rasterizer()
    {
        stamps = new StampCache<Stamp>(clock, stamp => new StampImage(stamp.Size, stamp.FindPlainMiddle(), stamp.Render));
        stacks = new StackFinder(clock);
        stacked = new StackedStamps(stacks, target, paint);
        copied = new CopiedPictures(target, clock);
        blended = new BlendedParts(target, stamps);
        masked = new MaskedTexts(target, clock);
        drawn = new CanvasDrawing(target, paint, stamps);
    }

    /// <summary>
    /// Paints the regions afresh, from the lowest thing that shows in them, with the canvas over the pixels given. The bounds
    /// are the commands' own, kept apart, so that finding what reaches the regions reads little more than them. A frame may
    /// take several drawings, of the screen and of what lies beneath a pane, before it ends (<see cref="EndFrame"/>).
    /// </summary>
    public void Draw(
        SKCanvas canvas,
        SKPixmap pixels,
        ReadOnlySpan<DrawCommand> commands,
        ReadOnlySpan<SKRectI> bounds,
        ReadOnlySpan<SKRectI> regions,
        Color background)
    {
        stacks.FindReachingStacks(commands, bounds, regions);
        target.Begin(canvas, pixels);
        try
        {
            foreach (var region in regions)
            {
                reaching.Clear();
                stacks.AddReaching(region, reaching);
                Draw(commands, region, (0, reaching.Count), background);
            }
        }
        finally
        {
            target.End();
            stacks.EndDrawing();
        }
    }

    /// <summary>
    /// Ends a frame drawn to the screen, or a capture of it, at the size given: the caches let go of what they no longer keep,
    /// by the clock that they all read, which then moves on.
    /// </summary>
    public void EndFrame(SKSizeI screen)
    {
        stamps.EndFrame(screen);
        stacks.EndFrame(screen);
        copied.EndFrame();
        masked.EndFrame();
        clock.Tick();
    }

    public void Dispose()
    {
        paint.Dispose();
        stamps.Dispose();
        stacks.Dispose();
        copied.Dispose();
        masked.Dispose();
    }

    /// <summary>
    /// Paints the region, or apart the parts inside and around the largest that a command above the topmost cover hides.
    /// Only the commands in the run given, all that reach the region, are looked at.
    /// </summary>
    private void Draw(ReadOnlySpan<DrawCommand> commands, SKRectI region, (int Start, int End) run, Color background)
    {
        if (region is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        var cover = CoveredParts.FindTopmostCover(commands, region, RunOf(run));
        if (CoveredParts.FindLargestHidden(commands, region, RunOf(run), after: cover) is { } hidden)
        {
            DrawApart(commands, region, hidden, run, background);
            return;
        }

        target.BeginRegion(region);
        if (cover < 0)
        {
            target.Clipped().Clear(background.WithAlpha(1).ToSkia());
        }

        DrawFrom(commands, region, run, cover);
        target.EndRegion();
    }

    private ReadOnlySpan<int> RunOf((int Start, int End) run) => CollectionsMarshal.AsSpan(reaching)[run.Start..run.End];

    /// <summary>Paints each part of the region apart, with the commands of the run that reach it.</summary>
    private void DrawApart(ReadOnlySpan<DrawCommand> commands, SKRectI region, SKRectI hidden, (int Start, int End) run, Color background)
    {
        foreach (var part in CoveredParts.Split(region, hidden))
        {
            if (part is not { Width: > 0, Height: > 0 })
            {
                continue;
            }

            var start = reaching.Count;
            for (var at = run.Start; at < run.End; at++)
            {
                if (stacks.ReachOf(reaching[at]).IntersectsWith(part))
                {
                    reaching.Add(reaching[at]);
                }
            }

            Draw(commands, part, (start, reaching.Count), background);
            reaching.RemoveRange(start, reaching.Count - start);
        }
    }

    /// <summary>
    /// Draws the run's commands from the cover on, each stack as a whole, or from the cover when it lies within one; a stack
    /// reaches a region with all its commands or with none, so those passed over here are the rest of one that was drawn.
    /// </summary>
    private void DrawFrom(ReadOnlySpan<DrawCommand> commands, SKRectI region, (int Start, int End) run, int cover)
    {
        var next = Math.Max(0, cover);
        for (var at = run.Start; at < run.End; at++)
        {
            var index = reaching[at];
            if (index < next)
            {
                continue;
            }

            var stack = commands.Slice(index, stacks.SizeAt(index));
            if (StackedStamps.Takes(stack))
            {
                stacked.Draw(index, stack, region);
            }
            else if (stack[0].Bounds.IntersectsWith(region))
            {
                Draw(stack[0], region);
            }

            next = index + stack.Length;
        }
    }

    /// <summary>
    /// Hands the command to the fast path that takes it, or to Skia. Each path takes commands of its own kind, so which is
    /// asked first changes nothing. Skia draws into the pixels at once, so what lies below is there already when a command
    /// is copied or blended there.
    /// </summary>
    private void Draw(in DrawCommand command, SKRectI region)
    {
        var part = SKRectI.Intersect(ScreenParts.Painted(command, region), target.Bounds);
        if (copied.Takes(command, part))
        {
            copied.Copy(command, part);
            return;
        }

        if (BlendedParts.Takes(command, part))
        {
            blended.Blend(command, part);
            return;
        }

        if (MaskedTexts.Takes(command) && masked.TryCover(command, region))
        {
            return;
        }

        drawn.Draw(command, region);
    }
}
