using Microsoft.CodeAnalysis;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// Which folder's files use types declared in which other folder, and the files and types that make each use; and the
/// types declared in more than one folder.
/// </summary>
internal sealed class FolderGraph
{
    private readonly SortedDictionary<(string From, string To), SortedSet<string>> uses = [];
    private readonly SortedDictionary<string, SortedSet<string>> split = new(StringComparer.Ordinal);

    /// <summary>Every use of one folder by another, in order.</summary>
    public IEnumerable<(string From, string To)> Uses => uses.Keys;

    /// <summary>Each type declared in more than one folder, by its name, with each of its files and the folder that holds it.</summary>
    public IReadOnlyDictionary<string, SortedSet<string>> Split => split;

    public bool Has(string from, string to) => uses.ContainsKey((from, to));

    /// <summary>What makes the use: each file of the one folder and the type of the other that it uses.</summary>
    public IEnumerable<string> WhatMakes(string from, string to) => uses.TryGetValue((from, to), out var made) ? made : [];

    /// <summary>Reads the uses of every file of the compilations of the same files, as the files' own uses are read below.</summary>
    public static FolderGraph Read(IEnumerable<Compilation> compilations, Func<string, string?> folderOf, Func<string, string> outside) =>
        Read(FileUses.Read(compilations), folderOf, outside);

    /// <summary>
    /// Reads the uses of the files that <paramref name="folderOf"/> puts in a folder, by where each type that they use is
    /// declared: the folder that it gives that file, and for a file that it puts in none, the one that
    /// <paramref name="outside"/> gives. A type declared in more than one folder is a use of each. Paths are the
    /// compilation's own, with '/' between folders.
    /// </summary>
    public static FolderGraph Read(FileUses files, Func<string, string?> folderOf, Func<string, string> outside)
    {
        var graph = new FolderGraph();
        string FolderOf(string path) => folderOf(path) ?? outside(path);
        foreach (var type in files.Declared)
        {
            graph.CheckHeldInOne(type, FolderOf);
        }

        foreach (var (path, types) in files.Files)
        {
            if (folderOf(path) is not { } from)
            {
                continue;
            }

            foreach (var type in types)
            {
                foreach (var to in DeclaringFiles(type).Select(FolderOf).Distinct().Where(to => to != from))
                {
                    graph.Add(from, to, $"{path} uses {type.Name}");
                }
            }
        }

        return graph;
    }

    /// <summary>The project's own files that declare a type: a part that the build or a generator adds lies in no folder.</summary>
    private static IEnumerable<string> DeclaringFiles(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.Select(reference => reference.SyntaxTree.FilePath).Where(Folders.IsOwn);

    private void CheckHeldInOne(INamedTypeSymbol type, Func<string, string> folderOf)
    {
        var files = DeclaringFiles(type).Distinct().ToList();
        if (files.Select(folderOf).Distinct().Count() > 1)
        {
            Entry(split, type.ToDisplayString()).UnionWith(files.Select(file => $"{file} in `{folderOf(file)}`"));
        }
    }

    private void Add(string from, string to, string madeBy) => Entry(uses, (from, to)).Add(madeBy);

    private static SortedSet<string> Entry<TKey>(SortedDictionary<TKey, SortedSet<string>> sets, TKey key)
        where TKey : notnull
    {
        if (!sets.TryGetValue(key, out var set))
        {
            sets[key] = set = new SortedSet<string>(StringComparer.Ordinal);
        }

        return set;
    }
}
