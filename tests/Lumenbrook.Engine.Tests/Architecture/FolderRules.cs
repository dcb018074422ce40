namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// Whether folders use one another as a page lists: every type declared in one folder, every use that the code makes
/// listed, every use listed made, any two folders that use each other given with the reason why, and a loop through more
/// folders only among folders that a chain of the pairs given links.
/// </summary>
internal static class FolderRules
{
    public static List<string> Faults(FolderGraph found, ListedUses listed)
    {
        var faults = found.Split.Select(type => $"`{type.Key}` is declared in more than one folder: {string.Join("; ", type.Value)}.").ToList();
        foreach (var (from, to) in found.Uses.Where(use => !listed.Uses.Contains(use)))
        {
            faults.Add($"`{from}` uses `{to}`, which the page does not list: {MadeBy(found, from, to)}.");
        }

        foreach (var (from, to) in listed.Uses.Where(use => !found.Has(use.From, use.To)).Order())
        {
            faults.Add($"The page lists `{from}` → `{to}`, but nothing in `{from}` uses `{to}`.");
        }

        foreach (var (a, b) in listed.Loops.Keys.Where(loop => !found.Has(loop.A, loop.B) || !found.Has(loop.B, loop.A)))
        {
            faults.Add($"The page gives `{a}` ↔ `{b}` as a loop that stays, but the two do not use each other.");
        }

        foreach (var (a, b) in found.Uses.Where(use => IsUngivenPair(found, listed, use.From, use.To)))
        {
            faults.Add(Describe(found, [new HashSet<string> { a }, new HashSet<string> { b }]));
        }

        faults.AddRange(new LoopSearch(found, listed).Loops().Select(loop => Describe(found, loop)));
        return faults;
    }

    /// <summary>Two folders that use each other, which the page does not give, met once: from the first of them in order.</summary>
    private static bool IsUngivenPair(FolderGraph found, ListedUses listed, string from, string to) =>
        string.CompareOrdinal(from, to) < 0 && found.Has(to, from) && !listed.GivesLoop(from, to);

    private static string MadeBy(FolderGraph found, string from, string to) => string.Join("; ", found.WhatMakes(from, to));

    private static string Describe(FolderGraph found, IReadOnlyList<IReadOnlySet<string>> loop)
    {
        var steps = loop.Zip(loop.Skip(1).Append(loop[0]), (from, to) =>
            string.Join("; ", found.Uses.Where(use => from.Contains(use.From) && to.Contains(use.To))
                .Select(use => $"`{use.From}` uses `{use.To}` ({MadeBy(found, use.From, use.To)})")));
        var names = loop.Append(loop[0]).Select(group => string.Join(" ↔ ", group.Order().Select(name => $"`{name}`")));
        return $"A loop that the page does not give: {string.Join(" → ", names)}. {string.Join(". ", steps)}.";
    }
}
