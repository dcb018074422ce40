using System.Reflection;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// What the engine's compiler is given in each configuration that it is built in, as the tests' build read it from the
/// engine's project and wrote it into this assembly: the symbols defined, and the files compiled, by their paths from the
/// project's folder.
/// </summary>
internal static class EngineBuild
{
    /// <summary>Each configuration's symbols, by the configuration's name.</summary>
    public static IReadOnlyDictionary<string, string[]> Symbols { get; } = Read("symbols");

    /// <summary>Each configuration's files, by the configuration's name.</summary>
    public static IReadOnlyDictionary<string, string[]> Files { get; } = Read("files");

    private static Dictionary<string, string[]> Read(string what)
    {
        var key = $"Engine {what} in ";
        var read = typeof(EngineBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Where(metadata => metadata.Key.StartsWith(key, StringComparison.Ordinal))
            .ToDictionary(metadata => metadata.Key[key.Length..], metadata => List(metadata.Value));
        if (read.Count == 0 || read.Any(configuration => configuration.Key.Length == 0 || configuration.Value.Length == 0))
        {
            throw new InvalidOperationException(
                $"The tests were built without the engine's {what} in each configuration; their project's ReadEngineBuild step writes them.");
        }

        return read;
    }

    private static string[] List(string? joined) =>
        (joined ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
