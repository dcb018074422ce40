using System.Reflection;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// The arguments that the compiler of each project that the check reads is given in each configuration, as the tests' build
/// asked the project for them and wrote them into this assembly, an argument a line.
/// </summary>
internal static class CompilerArguments
{
    private const string Key = "Compiler arguments of ";
    private const string Between = " in ";

    /// <summary>Each configuration's arguments of the project whose file has the name given, with the project file's full path.</summary>
    public static IReadOnlyList<(string Project, string Configuration, string[] Arguments)> Of(string projectFile)
    {
        List<(string Project, string Configuration, string[] Arguments)> read =
        [
            .. typeof(CompilerArguments).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Where(metadata => metadata.Key.StartsWith(Key, StringComparison.Ordinal))
                .Select(metadata => Split(metadata.Key[Key.Length..], metadata.Value))
                .Where(build => Path.GetFileName(build.Project) == projectFile),
        ];
        if (read.Count == 0 || read.Any(build => build.Arguments.Length == 0))
        {
            throw new InvalidOperationException(
                $"The tests were built without the compiler's arguments of {projectFile} in each configuration; their project's ReadCheckedBuilds step writes them.");
        }

        return read;
    }

    private static (string Project, string Configuration, string[] Arguments) Split(string said, string? arguments)
    {
        var between = said.LastIndexOf(Between, StringComparison.Ordinal);
        return (said[..between], said[(between + Between.Length)..], (arguments ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
