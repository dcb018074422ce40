using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>Sources compiled as the engine's build compiles them, with paths from the project's folder.</summary>
internal static class Sources
{
    private static readonly Lazy<IReadOnlyList<ProjectBuild>> EngineBuilds = new(() => ProjectBuild.Read("Lumenbrook.Engine.csproj"));

    private static readonly Lazy<IReadOnlyList<CSharpCompilation>> EngineCompilations = new(() => Compile(EngineBuilds.Value, build => build.OwnFiles));

    private static readonly Lazy<FileUses> EngineFileUses = new(() => FileUses.Read(Engine));

    private static readonly Lazy<IReadOnlyList<CSharpCompilation>> SampleCompilations =
        new(() => Compile(ProjectBuild.Read("SampleProject.csproj"), build => build.OwnFiles));

    public static string Repository { get; } = FindRepository(AppContext.BaseDirectory);

    /// <summary>The engine's project folder, from which the paths of its files are given.</summary>
    public static string EngineProject { get; } = Path.Combine(Repository, "src", "Lumenbrook.Engine");

    /// <summary>The files that the engine's build compiles, compiled once for each configuration that it is built in.</summary>
    public static IReadOnlyList<CSharpCompilation> Engine => EngineCompilations.Value;

    /// <summary>What each file of the engine uses in any configuration, read once for every folding of them.</summary>
    public static FileUses EngineUses => EngineFileUses.Value;

    /// <summary>The files of the sample project beside the check, compiled as its own build, with settings of its own, compiles them.</summary>
    public static IReadOnlyList<CSharpCompilation> Sample => SampleCompilations.Value;

    public static string ArchitecturePage => File.ReadAllText(Path.Combine(Repository, "docs", "architecture.md"));

    /// <summary>Compiles the files given in place of the engine's own, for each configuration that the engine is built in, as below.</summary>
    public static IReadOnlyList<CSharpCompilation> Compile(IEnumerable<(string Path, string Text)> files)
    {
        var listed = files.ToList();
        return Compile(EngineBuilds.Value, _ => listed);
    }

    /// <summary>The errors of each compilation: while there are any, a use may be missing from what it binds.</summary>
    public static string Errors(IEnumerable<Compilation> compilations) =>
        string.Join("\n", compilations.SelectMany(compilation => compilation.GetDiagnostics()
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Select(diagnostic => $"{ProjectBuild.NameOf(compilation)}: {diagnostic}")));

    /// <summary>
    /// Compiles each configuration's files with all else that its build gives the compiler, so that code kept to one
    /// configuration by <c>#if</c> is read as that configuration builds it.
    /// </summary>
    private static List<CSharpCompilation> Compile(IEnumerable<ProjectBuild> builds, Func<ProjectBuild, IEnumerable<(string Path, string Text)>> filesOf) =>
        [.. builds.Select(build => build.Compile(filesOf(build)))];

    private static string FindRepository(string from)
    {
        for (var folder = new DirectoryInfo(from); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Lumenbrook.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No folder above {from} holds Lumenbrook.slnx.");
    }
}
