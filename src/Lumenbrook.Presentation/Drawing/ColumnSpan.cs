namespace Lumenbrook.Presentation;

/// <summary>The columns from <see cref="Left"/> up to, not including, <see cref="Right"/> of one row of pixels.</summary>
internal readonly record struct ColumnSpan(int Left, int Right)
{
    public bool IsEmpty => Right <= Left;
}
