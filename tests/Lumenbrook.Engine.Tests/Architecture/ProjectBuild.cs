using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// One configuration of a project as its build compiles it, read from the arguments that its compiler is given: the
/// project's own files, by their paths from its folder; the files outside it that the build writes for it, such as its
/// global usings and the assembly's attributes, by their full paths; the language version and the symbols; the compiler's
/// options, the assembly's name among them; the references; and the source generators among the analyzers, run with the
/// config files and additional files that the build gives them. The check compiles unoptimised, leaves warnings as
/// warnings and runs no analyzer that only reports, for it reads the code and does not judge it.
/// </summary>
internal sealed class ProjectBuild
{
    private static readonly ConcurrentDictionary<string, PortableExecutableReference> References = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, AnalyzerFileReference> Analyzers = new(StringComparer.Ordinal);
    private static readonly AnalyzerLoader Loader = new();
    private static readonly ConditionalWeakTable<Compilation, string> Compiled = [];

    private readonly CSharpCommandLineArguments arguments;
    private readonly string folder;
    private readonly Lazy<GeneratorDriver?> generators;
    private readonly Lazy<List<(string Path, string Text)>> written;

    private ProjectBuild(string folder, string configuration, CSharpCommandLineArguments arguments)
    {
        this.folder = folder;
        this.arguments = arguments;
        Configuration = configuration;
        generators = new(CreateGenerators);
        written = new(() => [.. Files.Where(path => !Folders.IsOwn(path)).Select(path => (path, File.ReadAllText(path)))]);
    }

    public string Configuration { get; }

    /// <summary>The files of the project's own, those in its folder, by their paths from it with '/' between folders.</summary>
    public IEnumerable<(string Path, string Text)> OwnFiles =>
        Files.Where(Folders.IsOwn).Select(path => (path, File.ReadAllText(Path.Combine(folder, path))));

    /// <summary>Each configuration that the tests' build read of the project whose file has the name given.</summary>
    public static IReadOnlyList<ProjectBuild> Read(string projectFile) =>
        [.. CompilerArguments.Of(projectFile).Select(build => Parse(Path.GetDirectoryName(build.Project)!, build.Configuration, build.Arguments))];

    /// <summary>Compiles the files given in place of the project's own with all else that the build gives its compiler.</summary>
    public CSharpCompilation Compile(IEnumerable<(string Path, string Text)> own)
    {
        var trees = own.Concat(written.Value).Select(file => CSharpSyntaxTree.ParseText(file.Text, arguments.ParseOptions, file.Path, Encoding.UTF8));
        var compilation = CSharpCompilation.Create(arguments.CompilationName, trees, arguments.MetadataReferences.Select(Reference), Options());
        if (generators.Value is { } driver)
        {
            driver.RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
            compilation = (CSharpCompilation)generated;
        }

        Compiled.Add(compilation, $"{compilation.AssemblyName} in {Configuration}");
        return compilation;
    }

    /// <summary>The project and configuration of a compilation, for what the check says of it.</summary>
    public static string NameOf(Compilation compilation) => Compiled.TryGetValue(compilation, out var name) ? name : compilation.AssemblyName ?? "";

    /// <summary>The paths of the files that the build compiles: its own from the project's folder, the others in full.</summary>
    private IEnumerable<string> Files => arguments.SourceFiles.Select(file => Path.GetRelativePath(folder, file.Path))
        .Select(path => path.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(path) ? Path.GetFullPath(path, folder) : path.Replace('\\', '/'));

    private CSharpCompilationOptions Options() => arguments.CompilationOptions
        .WithOptimizationLevel(OptimizationLevel.Debug)
        .WithGeneralDiagnosticOption(ReportDiagnostic.Default)
        .WithSpecificDiagnosticOptions([]);

    private static ProjectBuild Parse(string folder, string configuration, string[] given)
    {
        var arguments = CSharpCommandLineParser.Default.Parse(given, folder, sdkDirectory: null);
        if (arguments.Errors.FirstOrDefault(error => error.Severity == DiagnosticSeverity.Error) is { } error)
        {
            throw new InvalidOperationException($"The compiler's arguments of {folder} in {configuration} do not parse: {error}");
        }

        return new ProjectBuild(folder, configuration, arguments);
    }

    private MetadataReference Reference(CommandLineReference reference) =>
        References.GetOrAdd(Path.GetFullPath(reference.Reference, folder), path => MetadataReference.CreateFromFile(path)).WithProperties(reference.Properties);

    /// <summary>An analyzer that the build names, which must be there and load, lest its generators go missing unseen.</summary>
    private AnalyzerFileReference Analyzer(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The build of {folder} in {Configuration} names an analyzer that is not built.", path);
        }

        var analyzer = new AnalyzerFileReference(path, Loader);
        analyzer.AnalyzerLoadFailed += (_, failure) => throw new InvalidOperationException($"{path} does not load: {failure.Message}", failure.Exception);
        return analyzer;
    }

    private GeneratorDriver? CreateGenerators()
    {
        // Every analyzer is named to the loader before any loads, for one may need another's assembly.
        List<AnalyzerFileReference> analyzers = [.. arguments.AnalyzerReferences.Select(analyzer => Analyzers.GetOrAdd(Path.GetFullPath(analyzer.FilePath, folder), Analyzer))];
        var found = analyzers.SelectMany(analyzer => analyzer.GetGenerators(LanguageNames.CSharp)).ToList();
        if (found.Count == 0)
        {
            return null;
        }

        var configs = arguments.AnalyzerConfigPaths.Select(path => AnalyzerConfig.Parse(SourceText.From(File.ReadAllText(path)), path));
        return CSharpGeneratorDriver.Create(
            found,
            arguments.AdditionalFiles.Select(file => new AdditionalFile(file.Path)),
            arguments.ParseOptions,
            new GeneratorOptions(AnalyzerConfigSet.Create(configs.ToList()), folder),
            new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: false, baseDirectory: arguments.OutputDirectory));
    }
}
