using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// What graphics draw with, in their own units, y down. It only records, so that a frame can be compared with the one before.
/// </summary>
internal sealed class Painter : IRecorded
{
    public List<DrawCommand> Commands { get; } = [];

    /// <summary>
    /// The bounds of each command, kept apart as well, so that a search for a command among many reads only these until one
    /// lies in the same place.
    /// </summary>
    public List<SKRectI> Bounds { get; } = [];

    /// <summary>Which of the commands, in order, are drawn whole (<see cref="DrawCommand.IsDrawnWhole"/>).</summary>
    public List<int> DrawnWhole { get; } = [];

    /// <summary>Which of the commands are copies of the last recording's, in order, so that comparing can pass over them.</summary>
    public List<CopiedRun> Copies { get; } = [];

    /// <summary>Which recording the commands are, among those of the recorder that made them; 0 for one that keeps nothing.</summary>
    public int Recording { get; set; }

    /// <summary>The earliest recording from which on every command has lain at the same place as in this one.</summary>
    public int LaidOutIn { get; set; }

    /// <summary>Whether a command painted in an earlier recording, or this one, lies in this one where it was painted.</summary>
    internal bool Holds(PaintedCommand painted) => painted.Recording >= LaidOutIn && painted.Recording <= Recording;

    /// <summary>How many times any texture had changed when the recording began.</summary>
    public int TextureChanges { get; private set; }

    /// <summary>From the graphic's units to screen pixels, y down.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public SKRectI Clip { get; set; }

    public float Alpha { get; set; } = 1;

    public int Count => Commands.Count;

    ReadOnlySpan<CopiedRun> IRecorded.Copies => CollectionsMarshal.AsSpan(Copies);

    public ref readonly DrawCommand At(int index) => ref CollectionsMarshal.AsSpan(Commands)[index];

    /// <summary>
    /// Takes over commands recorded before, as they would be recorded now: with the current version of each texture, and with
    /// the commands painted anew among them in place of the ones they were painted from, each noting where it was placed.
    /// Returns whether it kept them all, none drawing a texture that has been let go.
    /// </summary>
    public bool Copy(Painter earlier, int start, int count, Span<Repaint> repaints)
    {
        var (from, end, kept) = (start, start + count, true);
        for (var at = FirstFrom(repaints, start); at < repaints.Length && repaints[at].Index < end; at++)
        {
            ref var repaint = ref repaints[at];
            kept &= CopyAsThey(earlier, from, repaint.Index - from);
            kept &= Place(ref repaint);
            from = repaint.Index + 1;
        }

        return CopyAsThey(earlier, from, end - from) && kept;
    }

    /// <summary>
    /// Puts commands painted anew in place of the ones they were painted from, where those stand: as recording afresh, copying
    /// all else, would give them, for commands that draw no texture let go since and keep whether they are drawn whole.
    /// </summary>
    public void Replace(Span<Repaint> repaints)
    {
        foreach (ref var repaint in repaints)
        {
            Commands[repaint.Index] = repaint.Command;
            Bounds[repaint.Index] = repaint.Command.Bounds;
            repaint.Placed = repaint.Index;
        }
    }

    /// <summary>Forgets the commands, to record afresh.</summary>
    public void Clear()
    {
        Commands.Clear();
        Bounds.Clear();
        Copies.Clear();
        DrawnWhole.Clear();
        TextureChanges = Texture.Changes;
    }

    public void FillRect(SKRect area, Color color) => Record(new DrawCommand { Area = area, Tint = color });

    public void DrawSprite(Sprite sprite, SKRect area, Color tint, bool sliced)
    {
        var border = sliced ? sprite.Border : default;
        var picture = new Picture(sprite.Texture, sprite.Texture.Version, sprite.Region, border, sprite.PixelsPerUnit);
        Record(new DrawCommand { Area = area, Tint = tint, Picture = picture });
    }

    public void DrawTexture(Texture texture, Rect uv, SKRect area, Color tint)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var picture = new Picture(texture, texture.Version, new Rect(uv.Min * size, uv.Size * size), default, PixelsPerUnit: 1);
        Record(new DrawCommand { Area = area, Tint = tint, Picture = picture });
    }

    public void DrawText(TextLayout layout, SKPoint topLeft, Color color)
    {
        var ink = layout.InkBounds;
        var area = SKRect.Create(topLeft.X + ink.X, topLeft.Y + ink.Y, ink.Width, ink.Height);
        Record(new DrawCommand { Area = area, Tint = color, Text = layout }, GlyphReach.PastOutline);
    }

    /// <summary>Whether an opacity is too slight for anything drawn with it to show.</summary>
    public static bool IsInvisible(float alpha) => AsShown(alpha) == 0;

    /// <summary>
    /// Opacity reaches the screen as a whole byte, so it is kept as one: a fade too slight to show leaves the command as it
    /// was, and the frame unchanged.
    /// </summary>
    private static float AsShown(float alpha) => Color.White.WithAlpha(alpha).ToColor32().A / (float)byte.MaxValue;

    /// <summary>The tint that a command drawn in the colour given is recorded with, under the opacity given.</summary>
    internal static Color Shown(Color color, float alpha) => color.WithAlpha(AsShown(Math.Min(1, color.A) * alpha));

    /// <summary>Whether a texture that the commands draw was repainted or let go since they were recorded.</summary>
    internal static bool HasStalePicture(ReadOnlySpan<DrawCommand> commands)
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

    /// <summary>
    /// Notes that commands of the last recording are about to be added as they were, joining the run before when they follow it.
    /// </summary>
    private void AddCopies(int from, int count)
    {
        var start = Commands.Count;
        if (Copies.Count > 0 && Copies[^1] is var run && run.End == start && run.From + run.Count == from)
        {
            Copies[^1] = run with { Count = run.Count + count };
        }
        else
        {
            Copies.Add(new CopiedRun(start, from, count));
        }
    }

    private void Record(DrawCommand command, int margin = 0)
    {
        var tint = Shown(command.Tint, Alpha);
        if (!(tint.A > 0 && command.Area.Width > 0 && command.Area.Height > 0) || command.Picture is { Texture.IsDisposed: true })
        {
            return;
        }

        var covered = Transform.Cover(command.Area);
        var bounds = SKRectI.Intersect(Clip, covered.Reach(margin));
        if (bounds is { Width: > 0, Height: > 0 })
        {
            Add(command with { Transform = Transform, Pixels = covered.Snap(), Bounds = bounds, Clip = Clip, Tint = tint });
        }
    }

    /// <summary>
    /// Takes over commands of the last recording as they were, but for pictures whose texture has changed since, which are
    /// drawn from it as it stands. False when a texture has been let go, whose commands are left out.
    /// </summary>
    private bool CopyAsThey(Painter earlier, int start, int count)
    {
        var commands = CollectionsMarshal.AsSpan(earlier.Commands).Slice(start, count);
        // Every picture was current at some point of the earlier recording, so while no texture has changed since it began,
        // all still are.
        if (Texture.Changes == earlier.TextureChanges || !HasStalePicture(commands))
        {
            if (count > 0)
            {
                AddCopies(start, count);
                AddDrawnWhole(earlier, start, count);
                Commands.AddRange(commands);
                Bounds.AddRange(CollectionsMarshal.AsSpan(earlier.Bounds).Slice(start, count));
            }

            return true;
        }

        var kept = true;
        for (var index = 0; index < commands.Length; index++)
        {
            var command = commands[index];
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

    /// <summary>Takes a command painted anew in the place of the one drawn last, as recorded afresh and not copied.</summary>
    private bool Place(ref Repaint repaint)
    {
        var command = repaint.Command;
        if (command.Picture is { IsStale: true } && !IsCurrent(ref command))
        {
            repaint.Placed = Repaint.LetGo;
            return false;
        }

        repaint.Placed = Commands.Count;
        Add(command);
        return true;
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

    /// <summary>The first of the repaints, which are in order, at or after the index of the last recording given.</summary>
    private static int FirstFrom(ReadOnlySpan<Repaint> repaints, int start)
    {
        var (low, high) = (0, repaints.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = repaints[middle].Index < start ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    /// <summary>Notes the earlier recording's commands drawn whole among those about to be added as they were.</summary>
    private void AddDrawnWhole(Painter earlier, int start, int count)
    {
        var first = earlier.DrawnWhole.BinarySearch(start);
        for (var at = first < 0 ? ~first : first; at < earlier.DrawnWhole.Count && earlier.DrawnWhole[at] < start + count; at++)
        {
            DrawnWhole.Add(earlier.DrawnWhole[at] - start + Commands.Count);
        }
    }

    private void Add(in DrawCommand command)
    {
        if (command.IsDrawnWhole)
        {
            DrawnWhole.Add(Commands.Count);
        }

        Commands.Add(command);
        Bounds.Add(command.Bounds);
    }
}
