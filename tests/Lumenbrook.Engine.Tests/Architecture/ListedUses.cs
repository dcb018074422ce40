using System.Text.RegularExpressions;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// A list of folder uses as a page gives it, under a heading of its own, a line a folder: "- `Raster` → `Stacks`, `Copies`"
/// for the folders that one uses, and "- `Widgets` ↔ `Drawing`: why" for two that use each other and why that stays.
/// </summary>
internal sealed partial class ListedUses
{
    public HashSet<(string From, string To)> Uses { get; } = [];

    /// <summary>The loops that stay, each with its reason.</summary>
    public Dictionary<(string A, string B), string> Loops { get; } = [];

    /// <summary>Whether the page gives the loop between two folders, named in either order.</summary>
    public bool GivesLoop(string a, string b) => Loops.ContainsKey((a, b)) || Loops.ContainsKey((b, a));

    public static ListedUses Read(string page, string heading)
    {
        var lines = page.ReplaceLineEndings("\n").Split('\n');
        var start = Array.IndexOf(lines, heading);
        if (start < 0)
        {
            throw new FormatException($"The page has no heading \"{heading}\".");
        }

        var listed = new ListedUses();
        foreach (var line in lines.Skip(start + 1).TakeWhile(line => !line.StartsWith('#')).Where(line => line.StartsWith("- ")))
        {
            listed.ReadLine(line);
        }

        return listed;
    }

    private void ReadLine(string line)
    {
        if (UsesLine().Match(line) is { Success: true } uses)
        {
            foreach (Capture to in uses.Groups["to"].Captures)
            {
                Uses.Add((uses.Groups["from"].Value, to.Value));
            }
        }
        else if (LoopLine().Match(line) is { Success: true } loop)
        {
            Loops[(loop.Groups["a"].Value, loop.Groups["b"].Value)] = loop.Groups["why"].Value;
        }
        else
        {
            throw new FormatException($"The line \"{line}\" is neither \"- `A` → `B`, `C`\" nor \"- `A` ↔ `B`: why\".");
        }
    }

    [GeneratedRegex(@"^- `(?<from>\w+)` → `(?<to>\w+)`(, `(?<to>\w+)`)*$")]
    private static partial Regex UsesLine();

    [GeneratedRegex(@"^- `(?<a>\w+)` ↔ `(?<b>\w+)`: (?<why>\S.*)$")]
    private static partial Regex LoopLine();
}
