namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// Finds the loops through more than two folders that run outside the folders joined by the loops that a page gives: two
/// folders given as using each other are taken as one group, and what is left of a loop is one that the page does not
/// give. A loop between two folders alone is left to the rule for each such pair. A group of folders is one set, and sets
/// are told apart by reference.
/// </summary>
internal sealed class LoopSearch
{
    private readonly Dictionary<string, HashSet<string>> groupOf = [];
    private readonly Dictionary<HashSet<string>, HashSet<HashSet<string>>> next = [];
    private readonly Dictionary<HashSet<string>, bool> onPath = [];
    private readonly List<HashSet<string>> path = [];
    private readonly List<IReadOnlyList<IReadOnlySet<string>>> loops = [];

    public LoopSearch(FolderGraph found, ListedUses listed)
    {
        foreach (var (from, to) in found.Uses)
        {
            Group(from);
            Group(to);
        }

        foreach (var (a, b) in listed.Loops.Keys)
        {
            Join(a, b);
        }

        foreach (var (from, to) in found.Uses.Where(use => Group(use.From) != Group(use.To)))
        {
            Next(Group(from)).Add(Group(to));
        }
    }

    /// <summary>
    /// One loop for each use that closes one, as a walk through the folders finds them, each group once in a loop, but for
    /// a loop of two folders.
    /// </summary>
    public List<IReadOnlyList<IReadOnlySet<string>>> Loops()
    {
        foreach (var group in groupOf.Values.Distinct().ToList())
        {
            if (!onPath.ContainsKey(group))
            {
                Walk(group);
            }
        }

        return [.. loops.Where(loop => loop.Sum(group => group.Count) > 2)];
    }

    private void Walk(HashSet<string> group)
    {
        onPath[group] = true;
        path.Add(group);
        foreach (var to in Next(group))
        {
            if (!onPath.TryGetValue(to, out var walking))
            {
                Walk(to);
            }
            else if (walking)
            {
                loops.Add(path.GetRange(path.IndexOf(to), path.Count - path.IndexOf(to)));
            }
        }

        path.RemoveAt(path.Count - 1);
        onPath[group] = false;
    }

    private HashSet<string> Group(string folder)
    {
        if (!groupOf.TryGetValue(folder, out var group))
        {
            groupOf[folder] = group = [folder];
        }

        return group;
    }

    private void Join(string a, string b)
    {
        var (kept, joined) = (Group(a), Group(b));
        if (kept == joined)
        {
            return;
        }

        kept.UnionWith(joined);
        foreach (var folder in joined)
        {
            groupOf[folder] = kept;
        }
    }

    private HashSet<HashSet<string>> Next(HashSet<string> group)
    {
        if (!next.TryGetValue(group, out var groups))
        {
            next[group] = groups = [];
        }

        return groups;
    }
}
