using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// The commands that one walk of a stage recorded, in the order they are drawn, so that a frame can be compared with the one
/// before. A recording is made afresh through a <see cref="Painter"/>, or takes over runs of the last one as they were.
/// </summary>
/// <remarks>Its lists hold one fact each about the same commands, so only its own methods change them, all together.</remarks>
internal sealed class Recording : IRecorded
{
    private readonly List<DrawCommand> commands = [];
    private readonly List<SKRectI> bounds = [];
    private readonly List<int> drawnWhole = [];
    private readonly List<CopiedRun> copies = [];

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>
    /// The bounds of each command, kept apart as well, so that a search for a command among many reads only these until one
    /// lies in the same place.
    /// </summary>
    public ReadOnlySpan<SKRectI> Bounds => CollectionsMarshal.AsSpan(bounds);

    /// <summary>Which of the commands, in order, are drawn whole (<see cref="DrawCommand.IsDrawnWhole"/>).</summary>
    public ReadOnlySpan<int> DrawnWhole => CollectionsMarshal.AsSpan(drawnWhole);

    /// <summary>Which of the commands are copies of the last recording's, in order, so that comparing can pass over them.</summary>
    public ReadOnlySpan<CopiedRun> Copies => CollectionsMarshal.AsSpan(copies);

    /// <summary>Which recording this is, among those of the recorder that made it; 0 for one that keeps nothing.</summary>
    public int Number { get; set; }

    /// <summary>The earliest recording from which on every command has lain at the same place as in this one.</summary>
    public int LaidOutIn { get; set; }

    /// <summary>How many times any texture had changed when the recording began.</summary>
    public int TextureChanges { get; private set; }

    public int Count => commands.Count;

    public ref readonly DrawCommand At(int index) => ref Commands[index];

    /// <summary>Whether a command painted in an earlier recording, or this one, lies in this one where it was painted.</summary>
    public bool Holds(PaintedCommand painted) => painted.Recording >= LaidOutIn && painted.Recording <= Number;

    /// <summary>Forgets the commands, to record afresh.</summary>
    public void Clear()
    {
        commands.Clear();
        bounds.Clear();
        copies.Clear();
        drawnWhole.Clear();
        TextureChanges = Texture.Changes;
    }

    public void Add(in DrawCommand command)
    {
        if (command.IsDrawnWhole)
        {
            drawnWhole.Add(commands.Count);
        }

        commands.Add(command);
        bounds.Add(command.Bounds);
    }

    /// <summary>Whether the command at the index is listed among those drawn whole (<see cref="DrawnWhole"/>).</summary>
    public bool IsListedDrawnWhole(int index) => DrawnWhole.BinarySearch(index) >= 0;

    /// <summary>
    /// Puts a command painted anew in place of the one it was painted from, where that stands: as recording afresh, copying
    /// all else, would give it, for a command that draws no texture let go since and keeps whether it is drawn whole. It is no
    /// longer a copy of the last recording's.
    /// </summary>
    public void Replace(int index, in DrawCommand command)
    {
        if (command.IsDrawnWhole != IsListedDrawnWhole(index))
        {
            throw new ArgumentException("A command put in place of another is drawn whole exactly when that one was.", nameof(command));
        }

        commands[index] = command;
        bounds[index] = command.Bounds;
        TakeOutOfCopies(index);
    }

    /// <summary>
    /// Adds a command painted anew in the place of one of the last recording, as recorded afresh and not copied. False, adding
    /// nothing, when it draws a texture that has been let go.
    /// </summary>
    public bool AddPaintedAnew(DrawCommand command)
    {
        if (command.Picture is { IsStale: true } && !IsCurrent(ref command))
        {
            return false;
        }

        Add(command);
        return true;
    }

    /// <summary>
    /// Takes over commands of the last recording as they were, but for pictures whose texture has changed since, which are
    /// drawn from it as it stands. False when a texture has been let go, whose commands are left out.
    /// </summary>
    public bool CopyAsThey(Recording earlier, int start, int count)
    {
        var taken = earlier.Commands.Slice(start, count);
        // Every picture was current at some point of the earlier recording, so while no texture has changed since it began,
        // all still are.
        if (Texture.Changes == earlier.TextureChanges || !HasStalePicture(taken))
        {
            if (count > 0)
            {
                AddCopies(start, count);
                AddDrawnWhole(earlier, start, count);
                commands.AddRange(taken);
                bounds.AddRange(earlier.Bounds.Slice(start, count));
            }

            return true;
        }

        var kept = true;
        for (var index = 0; index < taken.Length; index++)
        {
            var command = taken[index];
            if (command.Picture is not { IsStale: true })
            {
                AddCopies(start + index, 1);
                Add(command);
            }
            else if (IsCurrent(ref command))
            {
                Add(command);
            }
            else
            {
                kept = false;
            }
        }

        return kept;
    }

    /// <summary>Whether a texture that the commands draw was repainted or let go since they were recorded.</summary>
    public static bool HasStalePicture(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.Picture is { IsStale: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Has a command whose picture's texture changed draw the texture as it stands; false for one that has been let go.</summary>
    private static bool IsCurrent(ref DrawCommand command)
    {
        var picture = command.Picture!.Value;
        if (picture.Texture.IsDisposed)
        {
            return false;
        }

        command = command with { Picture = picture with { Version = picture.Texture.Version } };
        return true;
    }

    /// <summary>
    /// Notes that commands of the last recording are about to be added as they were, joining the run before when they follow it.
    /// </summary>
    private void AddCopies(int from, int count)
    {
        var start = commands.Count;
        if (copies.Count > 0 && copies[^1] is var run && run.End == start && run.From + run.Count == from)
        {
            copies[^1] = run with { Count = run.Count + count };
        }
        else
        {
            copies.Add(new CopiedRun(start, from, count));
        }
    }

    /// <summary>Splits the run of copies that holds the command, if one does, around it: it is a copy no longer.</summary>
    private void TakeOutOfCopies(int index)
    {
        var (low, high) = (0, copies.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = copies[middle].End <= index ? (middle + 1, high) : (low, middle);
        }

        if (low == copies.Count || copies[low].Start > index)
        {
            return;
        }

        var run = copies[low];
        var (before, after) = (index - run.Start, run.End - index - 1);
        copies.RemoveAt(low);
        if (after > 0)
        {
            copies.Insert(low, new CopiedRun(index + 1, run.From + before + 1, after));
        }

        if (before > 0)
        {
            copies.Insert(low, run with { Count = before });
        }
    }

    /// <summary>Notes the earlier recording's commands drawn whole among those about to be added as they were.</summary>
    private void AddDrawnWhole(Recording earlier, int start, int count)
    {
        var whole = earlier.DrawnWhole;
        var first = whole.BinarySearch(start);
        for (var at = first < 0 ? ~first : first; at < whole.Length && whole[at] < start + count; at++)
        {
            drawnWhole.Add(whole[at] - start + commands.Count);
        }
    }
}
