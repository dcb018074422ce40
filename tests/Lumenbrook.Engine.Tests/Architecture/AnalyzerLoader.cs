using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;
using Microsoft.CodeAnalysis;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// Loads the analyzers' assemblies that builds name, each once, from the path that the build gives, into a context of their
/// own; an assembly that none of them names, such as the compiler's, is the check's own.
/// </summary>
internal sealed class AnalyzerLoader() : AssemblyLoadContext("analyzers of the builds read"), IAnalyzerAssemblyLoader
{
    private readonly ConcurrentDictionary<string, string> named = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, Lazy<Assembly>> loaded = new(StringComparer.Ordinal);

    public void AddDependencyLocation(string fullPath) => named.TryAdd(Path.GetFileNameWithoutExtension(fullPath), fullPath);

    public Assembly LoadFromPath(string fullPath) => loaded.GetOrAdd(fullPath, path => new(() => LoadFromAssemblyPath(path))).Value;

    protected override Assembly? Load(AssemblyName assemblyName) =>
        assemblyName.Name is { } name && named.TryGetValue(name, out var path) ? LoadFromPath(path) : null;
}
