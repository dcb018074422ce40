using Microsoft.CodeAnalysis;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>Which folder's files use types declared in which other folder, and the files and types that make each use.</summary>
internal sealed class FolderGraph
{
    private readonly SortedDictionary<(string From, string To), SortedSet<string>> uses = [];

    /// <summary>Every use of one folder by another, in order.</summary>
    public IEnumerable<(string From, string To)> Uses => uses.Keys;

    public bool Has(string from, string to) => uses.ContainsKey((from, to));

    /// <summary>What makes the use: each file of the one folder and the type of the other that it uses.</summary>
    public IEnumerable<string> WhatMakes(string from, string to) => uses.TryGetValue((from, to), out var made) ? made : [];

    /// <summary>Reads the uses of every file of the compilations of the same files, as the files' own uses are read below.</summary>
    public static FolderGraph Read(IEnumerable<Compilation> compilations, Func<string, string?> folderOf, Func<string, string> outside) =>
        Read(TypeUses.OfEach(compilations), folderOf, outside);

    /// <summary>
    /// Reads the uses of the files that <paramref name="folderOf"/> puts in a folder, by where each type that they use is
    /// declared: the folder that it gives that file, and for a file that it puts in none, the one that
    /// <paramref name="outside"/> gives. Paths are the compilation's own, with '/' between folders.
    /// </summary>
    public static FolderGraph Read(
        IEnumerable<(string Path, IReadOnlyCollection<INamedTypeSymbol> Types)> files, Func<string, string?> folderOf, Func<string, string> outside)
    {
        var graph = new FolderGraph();
        foreach (var (path, types) in files)
        {
            if (folderOf(path) is not { } from)
            {
                continue;
            }

            foreach (var type in types)
            {
                var declared = type.DeclaringSyntaxReferences[0].SyntaxTree.FilePath;
                var to = folderOf(declared) ?? outside(declared);
                if (to != from)
                {
                    graph.Add(from, to, $"{path} uses {type.Name}");
                }
            }
        }

        return graph;
    }

    private void Add(string from, string to, string madeBy)
    {
        if (!uses.TryGetValue((from, to), out var made))
        {
            uses[(from, to)] = made = new SortedSet<string>(StringComparer.Ordinal);
        }

        made.Add(madeBy);
    }
}
