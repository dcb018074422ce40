using System.Reflection;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// The symbols that the engine's compiler is given in each configuration that it is built in, as the tests' build read
/// them from the engine's project and wrote them into this assembly.
/// </summary>
internal static class BuildSymbols
{
    private const string Key = "Engine symbols in ";

    /// <summary>Each configuration's symbols, by the configuration's name.</summary>
    public static IReadOnlyDictionary<string, string[]> OfEachConfiguration { get; } = Read();

    private static Dictionary<string, string[]> Read()
    {
        var read = typeof(BuildSymbols).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Where(metadata => metadata.Key.StartsWith(Key, StringComparison.Ordinal))
            .ToDictionary(metadata => metadata.Key[Key.Length..], metadata => Symbols(metadata.Value));
        if (read.Count == 0 || read.Any(configuration => configuration.Key.Length == 0 || configuration.Value.Length == 0))
        {
            throw new InvalidOperationException(
                "The tests were built without the symbols that the engine is built with; their project's ReadEngineSymbols step writes them.");
        }

        return read;
    }

    private static string[] Symbols(string? defined) =>
        (defined ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
