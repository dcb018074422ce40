namespace Lumenbrook.Core;

/// <summary>Brings the arrays of a save, which may be missing or of any length, to the shape that the rules rely on.</summary>
internal static class Arrays
{
    /// <summary>A new array with the source's first elements, and defaults after them.</summary>
    public static T[] Resize<T>(T[]? source, int length)
    {
        var resized = new T[length];
        source.AsSpan(0, Math.Min(source?.Length ?? 0, length)).CopyTo(resized);
        return resized;
    }

    /// <summary>As <see cref="Resize"/>, with a new record in place of every missing one.</summary>
    public static T[] Filled<T>(T[]? source, int length)
        where T : class, new()
    {
        var records = Resize(source, length);
        for (var i = 0; i < length; i++)
        {
            records[i] ??= new T();
        }

        return records;
    }

    /// <summary>Whether an array that may be missing or short has this flag set.</summary>
    public static bool IsSet(bool[]? flags, int index) => flags is not null && IsIndex(index, flags.Length) && flags[index];

    /// <summary>The element at an index, or the fallback when there is none.</summary>
    public static T At<T>(T[] items, int index, T fallback) => IsIndex(index, items.Length) ? items[index] : fallback;
}
