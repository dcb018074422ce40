using Microsoft.CodeAnalysis;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// What each of the project's own files uses in the compilations of the same sources, read in each of them, both as the
/// compiler binds the file's code and as the compiled code calls: a use made in any of them is the file's. And every type
/// that the sources declare.
/// </summary>
internal sealed class FileUses
{
    private FileUses(IReadOnlyList<(string Path, IReadOnlyCollection<INamedTypeSymbol> Types)> files, IReadOnlyList<INamedTypeSymbol> declared)
    {
        Files = files;
        Declared = declared;
    }

    /// <summary>The types that each file uses, by the file's path.</summary>
    public IReadOnlyList<(string Path, IReadOnlyCollection<INamedTypeSymbol> Types)> Files { get; }

    public IReadOnlyList<INamedTypeSymbol> Declared { get; }

    public static FileUses Read(IEnumerable<Compilation> compilations)
    {
        var read = compilations.ToList();
        var files = read.AsParallel().SelectMany(compilation => TypeUses.OfEachFile(compilation).Concat(CompiledUses.OfEachFile(compilation)))
            .Where(file => Folders.IsOwn(file.Path))
            .GroupBy(file => file.Path, (path, reads) => (path, (IReadOnlyCollection<INamedTypeSymbol>)[.. reads.SelectMany(file => file.Types)]));
        return new FileUses([.. files], [.. read.SelectMany(compilation => TypesIn(compilation.Assembly.GlobalNamespace))]);
    }

    private static IEnumerable<INamedTypeSymbol> TypesIn(INamespaceOrTypeSymbol container) =>
        container.GetMembers().OfType<INamespaceOrTypeSymbol>()
            .SelectMany(member => member is INamedTypeSymbol type ? TypesIn(type).Prepend(type) : TypesIn(member));
}
