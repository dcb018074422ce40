namespace Lumenbrook.Engine;

/// <summary>The columns from <see cref="Left"/> up to, not including, <see cref="Right"/> of one row of pixels.</summary>
public readonly record struct ColumnSpan(int Left, int Right)
{
    public bool IsEmpty => Right <= Left;

    public int Width => Math.Max(0, Right - Left);

    /// <summary>The smallest span that holds both.</summary>
    public ColumnSpan Join(ColumnSpan other) =>
        IsEmpty ? other : other.IsEmpty ? this : new ColumnSpan(Math.Min(Left, other.Left), Math.Max(Right, other.Right));

    /// <summary>Widens each of the rows so that it holds the span too.</summary>
    public static void JoinInto(Span<ColumnSpan> rows, ColumnSpan span)
    {
        foreach (ref var row in rows)
        {
            row = row.Join(span);
        }
    }
}
