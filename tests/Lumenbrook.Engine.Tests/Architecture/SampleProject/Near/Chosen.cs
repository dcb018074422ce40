namespace Sample.Near;

/// <summary>Uses the members that the sample's generator adds from the build's property and additional file.</summary>
public static partial class Chosen
{
    public static object Read() => (Shades, Evening);
}
