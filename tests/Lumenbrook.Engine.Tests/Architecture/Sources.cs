using System.Runtime.InteropServices;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using SkiaSharp;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>Sources compiled as the engine's are, against the runtime and Skia, with paths from the project's folder.</summary>
internal static class Sources
{
    /// <summary>The usings that the build gives every file of the engine.</summary>
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private static readonly Lazy<IReadOnlyList<CSharpCompilation>> EngineCompilations = new(() => Compile(EngineFiles));

    private static readonly Lazy<FileUses> EngineFileUses = new(() => FileUses.Read(Engine));

    public static string Repository { get; } = FindRepository(AppContext.BaseDirectory);

    /// <summary>The engine's project folder, from which the paths of its files are given.</summary>
    public static string EngineProject { get; } = Path.Combine(Repository, "src", "Lumenbrook.Engine");

    /// <summary>The files that the engine's build compiles, compiled once for each configuration that it is built in.</summary>
    public static IReadOnlyList<CSharpCompilation> Engine => EngineCompilations.Value;

    /// <summary>What each file of the engine uses in any configuration, read once for every folding of them.</summary>
    public static FileUses EngineUses => EngineFileUses.Value;

    public static string ArchitecturePage => File.ReadAllText(Path.Combine(Repository, "docs", "architecture.md"));

    /// <summary>Compiles the same files for each configuration that the engine is built in, as below.</summary>
    public static IReadOnlyList<CSharpCompilation> Compile(IEnumerable<(string Path, string Text)> files)
    {
        var listed = files.ToList();
        return Compile(_ => listed);
    }

    /// <summary>
    /// Compiles each configuration's files, with the symbols that the build gives it, so that code kept to one
    /// configuration by <c>#if</c> is read as that configuration builds it. Configurations whose files parse alike bind
    /// alike, so one compilation stands for them all.
    /// </summary>
    private static List<CSharpCompilation> Compile(Func<string, IEnumerable<(string Path, string Text)>> filesOf)
    {
        var compilations = new List<CSharpCompilation>();
        foreach (var (configuration, symbols) in EngineBuild.Symbols)
        {
            var trees = Parse(filesOf(configuration).Append((Path: "ImplicitUsings.cs", Text: ImplicitUsings)), symbols);
            if (!compilations.Any(kept => ParseAlike(kept.SyntaxTrees, trees)))
            {
                compilations.Add(Compile(configuration, trees));
            }
        }

        return compilations;
    }

    /// <summary>The errors of each compilation: while there are any, a use may be missing from what it binds.</summary>
    public static string Errors(IEnumerable<Compilation> compilations) =>
        string.Join("\n", compilations.SelectMany(compilation => compilation.GetDiagnostics()
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Select(diagnostic => $"{compilation.AssemblyName}: {diagnostic}")));

    private static List<SyntaxTree> Parse(IEnumerable<(string Path, string Text)> sources, IEnumerable<string> symbols)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest, DocumentationMode.None, preprocessorSymbols: symbols);
        return [.. sources.Select(file => CSharpSyntaxTree.ParseText(file.Text, options, file.Path, Encoding.UTF8))];
    }

    /// <summary>Whether both hold the same files, each with the same code, whatever lies in comments or in code left out.</summary>
    private static bool ParseAlike(IReadOnlyList<SyntaxTree> some, IReadOnlyList<SyntaxTree> others) =>
        some.Count == others.Count
        && some.Zip(others).All(pair => pair.First.FilePath == pair.Second.FilePath && pair.First.IsEquivalentTo(pair.Second));

    private static CSharpCompilation Compile(string configuration, IEnumerable<SyntaxTree> trees) =>
        CSharpCompilation.Create(
            configuration,
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

    private static IEnumerable<(string Path, string Text)> EngineFiles(string configuration) =>
        EngineBuild.Files[configuration].Select(file => file.Replace('\\', '/'))
            .Select(path => (path, File.ReadAllText(Path.Combine(EngineProject, path))));

    private static IEnumerable<MetadataReference> References()
    {
        var runtime = RuntimeEnvironment.GetRuntimeDirectory();
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => path.StartsWith(runtime, StringComparison.Ordinal));
        return platform.Append(typeof(SKCanvas).Assembly.Location).Select(path => MetadataReference.CreateFromFile(path));
    }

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
