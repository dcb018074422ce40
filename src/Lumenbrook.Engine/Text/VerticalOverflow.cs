namespace Lumenbrook.Engine;

/// <summary>What happens to the lines that do not fit the height of their box.</summary>
public enum VerticalOverflow
{
    Truncate,
    Overflow,
}
