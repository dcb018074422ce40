namespace Lumenbrook.Engine;

/// <summary>What happens to a line that is wider than its box.</summary>
public enum HorizontalOverflow
{
    Wrap,
    Overflow,
}
