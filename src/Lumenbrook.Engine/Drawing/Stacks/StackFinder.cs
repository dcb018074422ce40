using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Finds the stacks of stamps that reach the regions painted in a drawing, and the one picture of each. Stamps that follow
/// one another around one centre, under one clip, are drawn as one: a stack is all such neighbours, so it is found the
/// same from any of its commands, and a region's pixels do not depend on which other regions are painted. A command that
/// no other joins is a stack of its own.
/// </summary>
/// <param name="clock">Tells the frame being drawn.</param>
internal sealed class StackFinder(FrameClock clock) : IDisposable
{
    /// <summary>Past this many stacks remembered, those that a drawing does not draw are forgotten.</summary>
    private const int MostRememberedStacks = 64;

    private readonly StampCache<StackPicture> stacks = new(clock, stack => new StampImage(stack.Size, stack.FindPlainMiddle(), stack.Render));

    /// <summary>
    /// For each command of a stack that reaches a damaged region in this drawing, how many from it on are drawn as one stack.
    /// Only those are written each drawing, and only those read, so the commands that no damage reaches are not visited.
    /// </summary>
    private int[] stackSizes = [];

    /// <summary>
    /// For each command of a stack found in this drawing, the pixels that decide whether a region has it drawn: those of its
    /// whole stack.
    /// </summary>
    private SKRectI[] reaches = [];

    /// <summary>The stacks that reach a damaged region in this drawing, in order: where each starts and how many commands it has.</summary>
    private readonly List<(int Start, int Size)> reachingStacks = [];

    /// <summary>
    /// For each command that starts a stack, the stack's picture and where it lies once it was found in this drawing: a stack
    /// that reaches several regions is the same stack in each.
    /// </summary>
    private (StampImage Image, SKRectI Area, SKRectI Bounds)?[] stackPictures = [];

    /// <summary>
    /// The stacks found in recent drawings and in this one, by their commands: a stack drawn with the same commands as one
    /// found before has the same picture, kept in the cache until the cache lets it go, and is not looked up there anew. A
    /// stack that the damage of a drawing did not reach is remembered on, so that it is not looked up again when a later one
    /// reaches it.
    /// </summary>
    private List<(DrawCommand[] Commands, StampImage Image, SKRectI Area, SKRectI Bounds)> lastStacks = [], foundStacks = [];

    /// <summary>
    /// Finds the stacks that reach any of the regions, from the commands whose own bounds, given apart, do. A stack none of
    /// whose commands reaches a region draws nothing there, since its picture is clear outside its commands' bounds.
    /// </summary>
    public void FindReachingStacks(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<SKRectI> bounds, ReadOnlySpan<SKRectI> regions)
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

    /// <summary>Adds the commands of every stack that reaches the region, by index and in order.</summary>
    public void AddReaching(SKRectI region, List<int> reaching)
    {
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
    }

    /// <summary>How many commands from the one given on are drawn as one stack, of a stack found in this drawing.</summary>
    public int SizeAt(int index) => stackSizes[index];

    /// <summary>The pixels of the whole stack that holds the command given, of a stack found in this drawing.</summary>
    public SKRectI ReachOf(int index) => reaches[index];

    /// <summary>The picture of the stack that starts at the command given, and where it lies and shows.</summary>
    public (StampImage Image, SKRectI Area, SKRectI Bounds) PictureOf(int start, ReadOnlySpan<DrawCommand> stack) =>
        stackPictures[start] ??= FoundBefore(stack, reaches[start]) ?? FindStack(stack);

    /// <summary>Remembers the stacks found in one drawing for the next, with those found before that it did not draw.</summary>
    public void EndDrawing()
    {
        RememberUndrawnStacks();
        (lastStacks, foundStacks) = (foundStacks, lastStacks);
        foundStacks.Clear();
    }

    /// <summary>Lets the cache go of the pictures it no longer keeps, and forgets the stacks of those pictures.</summary>
    public void EndFrame(SKSizeI screen)
    {
        stacks.EndFrame(screen);
        lastStacks.RemoveAll(static remembered => remembered.Image.IsDisposed);
    }

    public void Dispose() => stacks.Dispose();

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

    private static bool IsStackable(in DrawCommand command) => command.IsUprightUnmirrored && CommandStamps.IsStampedAtItsPixels(command);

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
    /// Carries the stacks remembered but not drawn in this drawing on to the next. The cache keeps their pictures: it lets
    /// go only as a frame ends, and the stacks of what it let go are forgotten then.
    /// </summary>
    private void RememberUndrawnStacks()
    {
        foreach (var remembered in lastStacks)
        {
            if (foundStacks.Count >= MostRememberedStacks)
            {
                return;
            }

            foundStacks.Add(remembered);
        }
    }

    private (StampImage Image, SKRectI Area, SKRectI Bounds) FindStack(ReadOnlySpan<DrawCommand> stack)
    {
        var (area, bounds) = (stack[0].Pixels, stack[0].Bounds);
        foreach (ref readonly var command in stack)
        {
            (area, bounds) = (SKRectI.Union(area, command.Pixels), SKRectI.Union(bounds, command.Bounds));
        }

        var layers = new StackLayer[stack.Length];
        for (var index = 0; index < stack.Length; index++)
        {
            var pixels = stack[index].Pixels;
            var offset = new SKPointI(pixels.Left - area.Left, pixels.Top - area.Top);
            layers[index] = new StackLayer(CommandStamps.StampOf(stack[index], pixels.Size), offset, stack[index].Tint.ToSkia().Alpha);
        }

        var image = stacks.Get(new StackPicture(area.Size, layers));
        foundStacks.Add((stack.ToArray(), image, area, bounds));
        return (image, area, bounds);
    }
}
