using System.Runtime.InteropServices;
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

    private static readonly Lazy<CSharpCompilation> EngineCompilation = new(() => Compile(EngineFiles()));

    private static readonly Lazy<IReadOnlyList<(string Path, IReadOnlyCollection<INamedTypeSymbol> Types)>> EngineUses =
        new(() => TypeUses.OfEach(Engine));

    public static string Repository { get; } = FindRepository(AppContext.BaseDirectory);

    public static CSharpCompilation Engine => EngineCompilation.Value;

    /// <summary>What each file of the engine uses, read once for every folding of them.</summary>
    public static IReadOnlyList<(string Path, IReadOnlyCollection<INamedTypeSymbol> Types)> UsesOfEngineFiles => EngineUses.Value;

    public static string ArchitecturePage => File.ReadAllText(Path.Combine(Repository, "docs", "architecture.md"));

    public static CSharpCompilation Compile(IEnumerable<(string Path, string Text)> files)
    {
        var options = new CSharpParseOptions(LanguageVersion.Latest, DocumentationMode.None);
        var trees = files.Append((Path: "ImplicitUsings.cs", Text: ImplicitUsings))
            .Select(file => CSharpSyntaxTree.ParseText(file.Text, options, file.Path));
        return CSharpCompilation.Create(
            "Sources",
            trees,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    /// <summary>The errors of a compilation: while there are any, a use may be missing from what it binds.</summary>
    public static string Errors(Compilation compilation) =>
        string.Join("\n", compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

    private static IEnumerable<(string Path, string Text)> EngineFiles()
    {
        var folder = Path.Combine(Repository, "src", "Lumenbrook.Engine");
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => !path.StartsWith("obj/", StringComparison.Ordinal) && !path.StartsWith("bin/", StringComparison.Ordinal))
            .Select(path => (path, File.ReadAllText(Path.Combine(folder, path))));
    }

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
