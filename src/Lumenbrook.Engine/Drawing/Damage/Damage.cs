using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>
/// Finds the regions of the screen in which two frames differ, by the one rule that pairs the commands of two recordings off.
/// The regions never overlap.
/// </summary>
internal sealed class Damage
{
    /// <summary>How far to search for the place where two frames agree again. Beyond it, more is repainted than needed.</summary>
    private const int LookAhead = 48;

    /// <summary>Where a texture's sampling may land a changed pixel, around the place that it maps to.</summary>
    private const int SamplingMargin = 1;

    private readonly DamagedRegions regions = new();

    public IReadOnlyList<SKRectI> Regions => regions.List;

    /// <summary>The regions, to be read in place.</summary>
    public ReadOnlySpan<SKRectI> RegionSpan => regions.Span;

    public void Everything(SKSizeI screen)
    {
        regions.Clear();
        regions.Add(SKRectI.Create(screen));
    }

    /// <summary>
    /// Pairs equal commands off in order; whatever is left without a partner is damage. A picture whose texture has been
    /// repainted since pairs off with its earlier self, and damages only where the texture changed.
    /// </summary>
    /// <remarks>
    /// The later frame is recorded copying from the earlier. A command copied from the one that is next in line would pair
    /// off with it, being equal, so a run of copies that lines up with what is left of the earlier frame pairs off whole
    /// without being compared.
    /// </remarks>
    public void Compare(Recording before, IRecorded after)
    {
        regions.Clear();
        var commands = before.Commands;
        var bounds = before.Bounds;
        var copies = after.Copies;
        var (paired, run) = (0, 0);
        for (var index = 0; index < after.Count; index++)
        {
            while (run < copies.Length && copies[run].End <= index)
            {
                run++;
            }

            if (run < copies.Length && copies[run].Pairs(index, paired))
            {
                paired += copies[run].End - index;
                index = copies[run].End - 1;
                continue;
            }

            paired += Pair(commands[paired..], bounds[paired..], after.At(index));
        }

        Add(commands[paired..]);
    }

    /// <summary>
    /// Widens the regions so that none cuts through a command drawn whole (<see cref="Recording.DrawnWhole"/>): each such
    /// command that a region reaches is drawn whole, as drawing the frame afresh draws it.
    /// </summary>
    public void TakeInDrawnWhole(Recording after)
    {
        var bounds = after.Bounds;
        for (var widened = true; widened;)
        {
            widened = false;
            foreach (var index in after.DrawnWhole)
            {
                if (regions.Cuts(bounds[index]))
                {
                    regions.Add(bounds[index]);
                    widened = true;
                }
            }
        }
    }

    /// <summary>
    /// Pairs a command off with the first equal one of those left of the earlier frame, or the earlier self of a repainted
    /// picture, and adds what it passed over as damage; or, with no partner, adds it. Returns how many were used up.
    /// </summary>
    private int Pair(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<SKRectI> bounds, in DrawCommand command)
    {
        var length = Math.Min(before.Length, LookAhead);
        var window = before[..length];
        var partner = IndexOf(window, bounds[..length], command);
        if (partner < 0 && (partner = FindEarlierVersion(window, bounds[..length], command)) >= 0)
        {
            AddChanges(before[partner], command);
        }
        else if (partner < 0 && (partner = FindRetexted(window, command)) >= 0)
        {
            AddTextChanges(before[partner], command);
        }
        else if (partner < 0)
        {
            regions.Add(command.Bounds);
            return 0;
        }

        Add(before[..partner]);
        return partner + 1;
    }

    /// <summary>
    /// The first of the commands equal to the one given. Commands with other bounds cannot be equal, and telling them apart by
    /// their bounds alone spares comparing the whole of each.
    /// </summary>
    private static int IndexOf(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<SKRectI> bounds, in DrawCommand command)
    {
        for (var index = 0; index < bounds.Length; index++)
        {
            if (bounds[index] == command.Bounds && commands[index].Equals(command))
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The earlier command that drew the same part of the same texture, in the same way, from an older version.</summary>
    private static int FindEarlierVersion(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<SKRectI> bounds, in DrawCommand command)
    {
        if (command is not { Picture: { IsStamped: false } picture, IsUpright: true })
        {
            return -1;
        }

        for (var index = 0; index < before.Length; index++)
        {
            // Only the version may differ: a picture that shows another part of the texture shows other pixels wherever it lies.
            if (bounds[index] == command.Bounds && before[index].Picture is { } old && old.Version != picture.Version
                && before[index] == command with { Picture = picture with { Version = old.Version } })
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>
    /// The earlier command that drew another text in the same way from the same origin, such as a figure that counts on: the
    /// glyphs that the two share before and after where they differ are drawn alike.
    /// </summary>
    private static int FindRetexted(ReadOnlySpan<DrawCommand> before, in DrawCommand command)
    {
        if (command.TextPlace is not { } place)
        {
            return -1;
        }

        for (var index = 0; index < before.Length; index++)
        {
            if (before[index].TextPlace == place)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The screen pixels that the glyphs of either text where the two differ may touch.</summary>
    private void AddTextChanges(in DrawCommand before, in DrawCommand after)
    {
        var (now, earlier) = after.Text!.InkApart(before.Text!);
        AddInk(before, earlier);
        AddInk(after, now);
    }

    private void AddInk(in DrawCommand command, Rect? ink)
    {
        if (ink is not { } glyphs)
        {
            return;
        }

        var origin = command.TextOrigin;
        var covered = command.Transform.Cover(SKRect.Create(origin.X + glyphs.X, origin.Y + glyphs.Y, glyphs.Width, glyphs.Height));
        var shown = SKRectI.Intersect(command.Bounds, covered.Reach(GlyphReach.PastOutline));
        if (shown is { Width: > 0, Height: > 0 })
        {
            regions.Add(shown);
        }
    }

    /// <summary>
    /// The screen pixels, before clipping, that may show a changed region of a texture drawn from the source into the
    /// pixels, mirrored or not along each axis.
    /// </summary>
    public static SKRectI PixelsShowingChange(SKRectI change, SKRect source, SKRectI pixels, bool mirroredX, bool mirroredY)
    {
        var (left, right) = Map(change.Left, change.Right, source.Left, source.Width, pixels.Left, pixels.Right, mirroredX);
        var (top, bottom) = Map(change.Top, change.Bottom, source.Top, source.Height, pixels.Top, pixels.Bottom, mirroredY);
        return new SKRectI(
            (int)MathF.Floor(left) - SamplingMargin,
            (int)MathF.Floor(top) - SamplingMargin,
            (int)MathF.Ceiling(right) + SamplingMargin,
            (int)MathF.Ceiling(bottom) + SamplingMargin);
    }

    private static (float From, float To) Map(float from, float to, float sourceStart, float sourceLength, int start, int end, bool mirrored)
    {
        var scale = (end - start) / sourceLength;
        var (near, far) = ((from - sourceStart) * scale, (to - sourceStart) * scale);
        return mirrored ? (end - far, end - near) : (start + near, start + far);
    }

    /// <summary>The screen pixels that show the changed pixels of the texture.</summary>
    private void AddChanges(in DrawCommand before, in DrawCommand after)
    {
        var picture = after.Picture!.Value;
        var source = picture.Source;
        if (picture.Texture.ChangesSince(before.Picture!.Value.Version) is not { } changes || source.Width <= 0 || source.Height <= 0)
        {
            regions.Add(after.Bounds);
            return;
        }

        var (pixels, transform) = (after.Pixels, after.Transform);
        for (var index = 0; index < changes.Count; index++)
        {
            var shown = SKRectI.Intersect(after.Bounds, PixelsShowingChange(changes[index], source, pixels, transform.M11 < 0, transform.M22 < 0));
            if (shown is { Width: > 0, Height: > 0 })
            {
                regions.Add(shown);
            }
        }
    }

    private void Add(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            regions.Add(command.Bounds);
        }
    }

}
