using System.Numerics;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>Carries out draw commands on a canvas. Upright rectangles and pictures land on whole pixels.</summary>
internal sealed class Rasterizer : IDisposable
{
    /// <summary>Painting a part apart costs a pass over the commands, which a smaller part does not repay.</summary>
    private const int SmallestHiddenPart = 65536;

    /// <summary>
    /// Past this many pixels, Skia's blitters gain more than blending here saves in canvas calls; a faded picture is blended
    /// here a pixel at a time, and Skia lays even that several pixels at once.
    /// </summary>
    private const int MostBlended = 65536, MostBlendedFaded = 1024;

    /// <summary>Past this many stacks remembered, those not drawn in a frame are forgotten.</summary>
    private const int MostRememberedStacks = 64;

    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    private readonly SKPaint paint = new();
    private readonly StampCache<Stamp> stamps = new(stamp => new StampImage(stamp.Size, stamp.FindPlainMiddle(), stamp.Render));
    private readonly StampCache<StampStack> stacks = new(stack => new StampImage(stack.Size, stack.FindPlainMiddle(), stack.Render));

    /// <summary>
    /// For each command of a stack that reaches a damaged region in this frame, how many from it on are drawn as one stack.
    /// Only those are written each frame, and only those read, so the commands that no damage reaches are not visited.
    /// </summary>
    private int[] stackSizes = [];

    /// <summary>
    /// For each command of a stack found in this frame, the pixels that decide whether a region has it drawn: those of its
    /// whole stack.
    /// </summary>
    private SKRectI[] reaches = [];

    /// <summary>The stacks that reach a damaged region in this frame, in order: where each starts and how many commands it has.</summary>
    private readonly List<(int Start, int Size)> reachingStacks = [];

    /// <summary>
    /// The commands, by index and in order, that reach each region being painted, one run after another: a part of a
    /// region takes its run from the region's, so that each region looks at every command once at most.
    /// </summary>
    private readonly List<int> reaching = [];

    private readonly ScaledPictures scaled = new();
    private readonly TextMasks texts = new();

    /// <summary>
    /// For each command that starts a stack, the stack's picture and where it lies once it was found in this frame: a stack
    /// that reaches several regions is the same stack in each.
    /// </summary>
    private (StampImage Image, SKRectI Area, SKRectI Bounds)?[] stackPictures = [];

    /// <summary>
    /// The stacks found in recent frames and in this one, by their commands: a stack drawn with the same commands as one
    /// found before has the same picture, kept in the cache until the cache lets it go, and is not looked up there anew. A
    /// stack that the damage of a frame did not reach is remembered on, so that it is not looked up again when a later one
    /// reaches it.
    /// </summary>
    private List<(DrawCommand[] Commands, StampImage Image, SKRectI Area, SKRectI Bounds)> lastStacks = [], foundStacks = [];

    /// <summary>The pixels that the canvas draws into, while it draws.</summary>
    private SKPixmap? screen;

    private SKRectI screenBounds;

    /// <summary>
    /// The region being painted, and whether the canvas is clipped to it yet: what is blended straight into the pixels needs
    /// no clip, and a region drawn that way alone costs no canvas calls.
    /// </summary>
    private (SKRectI Region, bool IsClipped) painting;

    /// <summary>
    /// Paints the regions afresh, from the lowest thing that shows in them, with the canvas over the pixels given. The bounds
    /// are the commands' own, kept apart, so that finding what reaches the regions reads little more than them.
    /// </summary>
    public void Draw(
        SKCanvas canvas,
        SKPixmap pixels,
        ReadOnlySpan<DrawCommand> commands,
        ReadOnlySpan<SKRectI> bounds,
        ReadOnlySpan<SKRectI> regions,
        Color background)
    {
        FindReachingStacks(commands, bounds, regions);
        (screen, screenBounds) = (pixels, SKRectI.Create(pixels.Width, pixels.Height));
        foreach (var region in regions)
        {
            reaching.Clear();
            foreach (var (start, size) in reachingStacks)
            {
                if (reaches[start].IntersectsWith(region))
                {
                    for (var index = start; index < start + size; index++)
                    {
                        reaching.Add(index);
                    }
                }
            }

            Draw(canvas, commands, region, (0, reaching.Count), background);
        }

        screen = null;
        stamps.EndFrame(canvas.DeviceClipBounds.Size);
        stacks.EndFrame(canvas.DeviceClipBounds.Size);
        scaled.EndFrame();
        texts.EndFrame();
        RememberUndrawnStacks();
        (lastStacks, foundStacks) = (foundStacks, lastStacks);
        foundStacks.Clear();
    }

    /// <summary>
    /// Where a large opaque command hides only part of the region, the parts inside and around it are painted apart, so
    /// that inside it nothing below it is painted. Only the commands in the run given, all that reach the region, are looked
    /// at: the others could neither hide nor touch any of its pixels.
    /// </summary>
    private void Draw(SKCanvas canvas, ReadOnlySpan<DrawCommand> commands, SKRectI region, (int Start, int End) run, Color background)
    {
        if (region is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        var cover = FindTopmostCover(commands, region, run);
        if (FindLargestHidden(commands, region, run, after: cover) is { } hidden)
        {
            foreach (var part in Split(region, hidden))
            {
                if (part is not { Width: > 0, Height: > 0 })
                {
                    continue;
                }

                var start = reaching.Count;
                for (var at = run.Start; at < run.End; at++)
                {
                    if (reaches[reaching[at]].IntersectsWith(part))
                    {
                        reaching.Add(reaching[at]);
                    }
                }

                Draw(canvas, commands, part, (start, reaching.Count), background);
                reaching.RemoveRange(start, reaching.Count - start);
            }

            return;
        }

        painting = (region, false);
        if (cover < 0)
        {
            Clipped(canvas).Clear(background.WithAlpha(1).ToSkia());
        }

        // From the cover on, each stack as a whole, or from the cover when it lies within one; a stack reaches a region
        // with all its commands or with none, so those passed over here are the rest of one that was drawn.
        var next = Math.Max(0, cover);
        for (var at = run.Start; at < run.End; at++)
        {
            var index = reaching[at];
            if (index < next)
            {
                continue;
            }

            var stack = commands.Slice(index, stackSizes[index]);
            if (stack.Length > 1)
            {
                DrawStack(canvas, index, stack, region);
            }
            else if (stack[0].Bounds.IntersectsWith(region))
            {
                Draw(canvas, stack[0], region);
            }

            next = index + stack.Length;
        }

        if (painting.IsClipped)
        {
            canvas.Restore();
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        stamps.Dispose();
        stacks.Dispose();
        scaled.Dispose();
        texts.Dispose();
    }

    /// <summary>
    /// Finds the stacks that reach any of the regions, from the commands whose own bounds do. Stamps that follow one another
    /// around one centre, under one clip, are drawn as one: a stack is all such neighbours, so it is found the same from any
    /// of its commands, and a region's pixels do not depend on which other regions are painted. A stack none of whose
    /// commands reaches a region draws nothing there, since its picture is clear outside its commands' bounds.
    /// </summary>
    private void FindReachingStacks(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<SKRectI> bounds, ReadOnlySpan<SKRectI> regions)
    {
        MakeRoom(commands.Length);
        reachingStacks.Clear();
        var all = Enclosing(regions);
        for (var index = 0; index < bounds.Length; index++)
        {
            if (bounds[index].IntersectsWith(all) && ReachesAny(bounds[index], regions))
            {
                var (start, end) = StackAround(commands, index);
                NoteStack(bounds, start, end);
                index = end - 1;
            }
        }
    }

    private void MakeRoom(int count)
    {
        if (stackSizes.Length < count)
        {
            var room = Math.Max(count, stackSizes.Length * 2);
            (stackSizes, reaches, stackPictures) = (new int[room], new SKRectI[room], new (StampImage, SKRectI, SKRectI)?[room]);
        }
    }

    private void NoteStack(ReadOnlySpan<SKRectI> bounds, int start, int end)
    {
        var reach = bounds[start];
        for (var index = start + 1; index < end; index++)
        {
            reach = SKRectI.Union(reach, bounds[index]);
        }

        for (var index = start; index < end; index++)
        {
            (stackSizes[index], reaches[index]) = (end - index, reach);
        }

        stackPictures[start] = null;
        reachingStacks.Add((start, end - start));
    }

    /// <summary>The first command of the stack that holds the one given, and the one after its last.</summary>
    private static (int Start, int End) StackAround(ReadOnlySpan<DrawCommand> commands, int index)
    {
        ref readonly var command = ref commands[index];
        if (!IsStackable(command))
        {
            return (index, index + 1);
        }

        var (start, end) = (index, index + 1);
        while (start > 0 && Joins(commands[start - 1], command))
        {
            start--;
        }

        while (end < commands.Length && Joins(commands[end], command))
        {
            end++;
        }

        return (start, end);

        static bool Joins(in DrawCommand other, in DrawCommand command) =>
            IsStackable(other) && other.Clip == command.Clip && Centre(other) == Centre(command);

        static SKPointI Centre(in DrawCommand command)
        {
            var pixels = command.Pixels;
            return new SKPointI(pixels.Left + pixels.Right, pixels.Top + pixels.Bottom);
        }
    }

    private static bool IsStackable(in DrawCommand command) => command is { Picture.IsStamped: true, IsUprightUnmirrored: true };

    private static SKRectI Enclosing(ReadOnlySpan<SKRectI> regions)
    {
        var all = SKRectI.Empty;
        foreach (var region in regions)
        {
            all = all.IsEmpty ? region : SKRectI.Union(all, region);
        }

        return all;
    }

    private static bool ReachesAny(SKRectI bounds, ReadOnlySpan<SKRectI> regions)
    {
        foreach (var region in regions)
        {
            if (bounds.IntersectsWith(region))
            {
                return true;
            }
        }

        return false;
    }

    private void DrawStack(SKCanvas canvas, int start, ReadOnlySpan<DrawCommand> stack, SKRectI region)
    {
        var (image, area, bounds) = stackPictures[start] ??= FoundBefore(stack, reaches[start]) ?? FindStack(stack);
        if (!bounds.IntersectsWith(region))
        {
            return;
        }

        // The picture is as large as the stack's pixels, so it lies on whole pixels and what the region shows of it is plain.
        var showing = SKRectI.Intersect(region, bounds);
        if (IsBlended(showing, faded: false))
        {
            image.Blend(screen!, area.Location, SKRectI.Intersect(showing, screenBounds), byte.MaxValue);
            return;
        }

        showing.Offset(-area.Left, -area.Top);
        canvas = Clipped(canvas);
        canvas.Save();
        canvas.ClipRect(bounds);
        canvas.Translate(area.Left, area.Top);
        (paint.Color, paint.IsAntialias) = (SKColors.White, false);
        image.Draw(canvas, Nearest, paint, showing);
        canvas.Restore();
    }

    /// <summary>
    /// The stack found before with the same commands. Those found before lie apart, so the bounds kept beside each, which
    /// the stack's own reach must equal, rule most out before their commands are read.
    /// </summary>
    private (StampImage Image, SKRectI Area, SKRectI Bounds)? FoundBefore(ReadOnlySpan<DrawCommand> stack, SKRectI reach)
    {
        for (var index = 0; index < lastStacks.Count; index++)
        {
            var (commands, image, area, bounds) = lastStacks[index];
            if (bounds == reach && commands.Length == stack.Length && stack.SequenceEqual(commands))
            {
                stacks.Keep(image);
                foundStacks.Add(lastStacks[index]);
                lastStacks.RemoveAt(index);
                return (image, area, bounds);
            }
        }

        return null;
    }

    /// <summary>
    /// Carries the stacks remembered but not drawn in this frame on to the next, while the cache, which has just let go of
    /// what it no longer keeps, still keeps their pictures.
    /// </summary>
    private void RememberUndrawnStacks()
    {
        foreach (var remembered in lastStacks)
        {
            if (foundStacks.Count >= MostRememberedStacks)
            {
                return;
            }

            if (!remembered.Image.IsDisposed)
            {
                foundStacks.Add(remembered);
            }
        }
    }

    private (StampImage Image, SKRectI Area, SKRectI Bounds) FindStack(ReadOnlySpan<DrawCommand> stack)
    {
        var (area, bounds) = (stack[0].Pixels, stack[0].Bounds);
        foreach (ref readonly var command in stack)
        {
            (area, bounds) = (SKRectI.Union(area, command.Pixels), SKRectI.Union(bounds, command.Bounds));
        }

        var layers = new StampLayer[stack.Length];
        for (var index = 0; index < stack.Length; index++)
        {
            var pixels = stack[index].Pixels;
            var offset = new SKPointI(pixels.Left - area.Left, pixels.Top - area.Top);
            layers[index] = new StampLayer(StampOf(stack[index], pixels.Size), offset, stack[index].Tint.ToSkia().Alpha);
        }

        var image = stacks.Get(new StampStack(area.Size, layers));
        foundStacks.Add((stack.ToArray(), image, area, bounds));
        return (image, area, bounds);
    }

    /// <summary>The last command of the run that hides all that is below it in the region, or -1.</summary>
    private int FindTopmostCover(ReadOnlySpan<DrawCommand> commands, SKRectI region, (int Start, int End) run)
    {
        for (var at = run.End - 1; at >= run.Start; at--)
        {
            if (commands[reaching[at]].Hides(region))
            {
                return reaching[at];
            }
        }

        return -1;
    }

    /// <summary>
    /// The largest part of the region that one of the run's commands after the given one hides, when it is worth painting
    /// apart.
    /// </summary>
    private SKRectI? FindLargestHidden(ReadOnlySpan<DrawCommand> commands, SKRectI region, (int Start, int End) run, int after)
    {
        SKRectI? largest = null;
        for (var at = run.Start; at < run.End; at++)
        {
            if (reaching[at] <= after)
            {
                continue;
            }

            ref readonly var command = ref commands[reaching[at]];
            var hidden = SKRectI.Intersect(SKRectI.Intersect(region, command.Bounds), command.Pixels);
            if (Area(hidden) >= Math.Max(SmallestHiddenPart, Area(largest ?? default) + 1) && command.Hides(hidden))
            {
                largest = hidden;
            }
        }

        return largest;
    }

    /// <summary>The hidden part, then the bands above and below it and the pieces to its sides. Some may be empty.</summary>
    private static SKRectI[] Split(SKRectI region, SKRectI hidden) =>
    [
        hidden,
        new(region.Left, region.Top, region.Right, hidden.Top),
        new(region.Left, hidden.Bottom, region.Right, region.Bottom),
        new(region.Left, hidden.Top, hidden.Left, hidden.Bottom),
        new(hidden.Right, hidden.Top, region.Right, hidden.Bottom),
    ];

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>Sets the canvas up to draw the command in screen pixels from the origin, and returns its size there.</summary>
    private static SKSize Place(SKCanvas canvas, in DrawCommand command)
    {
        var (transform, area) = (command.Transform, command.Area);
        if (command.IsUpright)
        {
            var pixels = command.Pixels;
            var (flipX, flipY) = (transform.M11 < 0, transform.M22 < 0);
            canvas.Translate(flipX ? pixels.Right : pixels.Left, flipY ? pixels.Bottom : pixels.Top);
            canvas.Scale(flipX ? -1 : 1, flipY ? -1 : 1);
            return pixels.Size;
        }

        var scale = command.Scale;
        canvas.Concat((Matrix3x2.CreateScale(Vector2.One / scale) * Matrix3x2.CreateTranslation(area.Left, area.Top) * transform).ToSkia());
        return new SKSize(area.Width * scale.X, area.Height * scale.Y);
    }

    private void Draw(SKCanvas canvas, in DrawCommand command, SKRectI region)
    {
        // Skia draws into the pixels at once, so what lies below is there already when a command is copied or blended there.
        var part = SKRectI.Intersect(SKRectI.Intersect(region, command.Bounds), command.Pixels);
        part.Intersect(screenBounds);
        if (command is { Text: null, Picture: { IsStamped: false } copied } && scaled.Suits(command, copied))
        {
            if (part is { Width: > 0, Height: > 0 })
            {
                scaled.Copy(command, copied, screen!, part);
            }

            return;
        }

        if (command is { Text: null, IsUprightUnmirrored: true }
            && command.Picture is not { IsStamped: false } && IsBlended(part, faded: command is { Picture: not null, Tint.A: < 1 }))
        {
            Blend(command, part);
            return;
        }

        if (command.Text is { } laid && TextMasks.Suits(command, laid))
        {
            var covered = SKRectI.Intersect(SKRectI.Intersect(command.Bounds, screenBounds), region);
            if (texts.TryCover(command, laid, screen!, covered, Showing(command, covered)))
            {
                return;
            }
        }

        canvas = Clipped(canvas);
        canvas.Save();
        canvas.ClipRect(command.Bounds);
        paint.Color = command.Tint.ToSkia();
        paint.IsAntialias = !command.IsUpright;
        if (command.Text is { } text)
        {
            TextMask.Place(canvas, command);
            text.Draw(canvas, paint, Showing(command, SKRectI.Intersect(region, command.Bounds)));
        }
        else if (command.Picture is { } picture)
        {
            DrawPicture(canvas, command, picture, SKRect.Create(Place(canvas, command)));
        }
        else
        {
            canvas.DrawRect(SKRect.Create(Place(canvas, command)), paint);
        }

        canvas.Restore();
    }

    /// <summary>
    /// The part of an upright text's layout, in its own units, whose glyphs may touch the screen pixels given: their ink lies
    /// within reach of smoothing and hinting. Of a turned one, all of it.
    /// </summary>
    private static Rect? Showing(in DrawCommand command, SKRectI pixels)
    {
        if (command is not { IsUpright: true, Transform: { M11: not 0, M22: not 0 } })
        {
            return null;
        }

        var (transform, reach) = (command.Transform, GlyphReach.PastLaidOutInk);
        var (x0, x1) = Unmapped(pixels.Left - reach, pixels.Right + reach, transform.M11, transform.M31);
        var (y0, y1) = Unmapped(pixels.Top - reach, pixels.Bottom + reach, transform.M22, transform.M32);
        var origin = command.TextOrigin;
        return Rect.FromMinMax(x0 - origin.X, y0 - origin.Y, x1 - origin.X, y1 - origin.Y);

        static (float From, float To) Unmapped(float from, float to, float scale, float offset)
        {
            var (a, b) = ((from - offset) / scale, (to - offset) / scale);
            return a <= b ? (a, b) : (b, a);
        }
    }

    /// <summary>Whether a part is small enough to blend straight into the pixels; an empty one needs nothing drawn.</summary>
    private static bool IsBlended(SKRectI part, bool faded) => Area(part) <= (faded ? MostBlendedFaded : MostBlended);

    /// <summary>
    /// Lays an unmirrored upright rectangle or stamp over the part, as Skia lays it: on whole pixels, the stamp at its own size.
    /// </summary>
    private void Blend(in DrawCommand command, SKRectI part)
    {
        if (part is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        var tint = command.Tint.ToSkia();
        if (command.Picture != null)
        {
            stamps.Get(StampOf(command, command.Pixels.Size)).Blend(screen!, command.Pixels.Location, part, tint.Alpha);
        }
        else
        {
            var pixels = screen!.Rows(out var stride);
            PixelBlending.Fill(pixels, stride, part, tint);
        }
    }

    /// <summary>The canvas, clipped to the region being painted from the first command that Skia draws there.</summary>
    private SKCanvas Clipped(SKCanvas canvas)
    {
        if (!painting.IsClipped)
        {
            canvas.Save();
            canvas.ClipRect(painting.Region);
            painting.IsClipped = true;
        }

        return canvas;
    }

    private static Stamp StampOf(in DrawCommand command, SKSizeI size)
    {
        var picture = command.Picture!.Value;
        return new Stamp(picture, size, picture.IsSliced ? command.Scale : Vector2.One, command.Tint.WithAlpha(1), command.IsUpright);
    }

    private void DrawPicture(SKCanvas canvas, in DrawCommand command, Picture picture, SKRect target)
    {
        if (picture.IsStamped)
        {
            var size = new SKSizeI((int)MathF.Ceiling(target.Width), (int)MathF.Ceiling(target.Height));
            var sampling = new SKSamplingOptions(command.IsUpright ? SKFilterMode.Nearest : SKFilterMode.Linear);
            stamps.Get(StampOf(command, size)).Draw(canvas, target.Size, sampling, paint);
        }
        else
        {
            canvas.DrawImage(picture.Texture.ToImage(command.Tint), picture.Source, target, SKSamplingOptions.Default, paint);
        }
    }
}
