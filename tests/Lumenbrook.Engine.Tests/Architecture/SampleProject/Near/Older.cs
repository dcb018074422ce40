namespace Sample.Near;

/// <summary>Compiles only in the project's older version of the language, where a property's `field` is a name like any other.</summary>
public sealed class Older
{
    private readonly Shade[] field = [Shade.Dark];

    public int Length => field.Length;
}
