using System.Text.RegularExpressions;

namespace Sample.Near;

/// <summary>Compiles only with the code that a source generator of the build adds to it.</summary>
public static partial class Words
{
    [GeneratedRegex("[a-z]+")]
    public static partial Regex Word();
}
