using System.Text.RegularExpressions;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// The engine's folders use one another as docs/architecture.md lists, as the compiler reads the code: the drawing folders
/// with no loop, the engine's folders with none but those that the page gives with the reason they stay.
/// </summary>
public class FolderUsesTests
{
    private const string DrawingHeading = "#### Which drawing folder uses which";
    private const string EngineHeading = "#### Which engine folder uses which";

    private static readonly Lazy<FolderGraph> DrawingUses = new(() => FolderGraph.Read(Sources.UsesOfEngineFiles, Folders.OfDrawing, Folders.OutsideDrawing));

    [Fact]
    public void TheDrawingFoldersUseOneAnotherAsThePageListsWithNoLoop()
    {
        var listed = ListedUses.Read(Sources.ArchitecturePage, DrawingHeading);
        Assert.Empty(listed.Loops);
        AssertAsListed(Sources.Engine, DrawingUses.Value, listed);
    }

    [Fact]
    public void TheEngineFoldersUseOneAnotherAsThePageListsWithNoLoopButThoseItGives() =>
        AssertAsListed(
            Sources.Engine,
            FolderGraph.Read(Sources.UsesOfEngineFiles, Folders.OfEngine, Folders.OutsideDrawing),
            ListedUses.Read(Sources.ArchitecturePage, EngineHeading));

    /// <summary>The page's table of the drawing folders names each of them, and each uses only those below it there.</summary>
    [Fact]
    public void EachDrawingFolderIsInThePagesTableAndUsesOnlyThoseBelowIt()
    {
        var table = Regex.Matches(Sources.ArchitecturePage, @"^\| `(\w+)/` \|", RegexOptions.Multiline).Select(row => row.Groups[1].Value).ToList();
        var folders = Sources.Engine.SyntaxTrees.Select(tree => Folders.OfDrawing(tree.FilePath)).OfType<string>().Where(folder => folder != "Drawing");
        var upwards = DrawingUses.Value.Uses.Where(use => table.Contains(use.To) && table.IndexOf(use.To) < table.IndexOf(use.From));

        Assert.Equal(folders.Distinct().Order(), table.Order());
        Assert.Empty(upwards.Select(use => $"`{use.From}` uses `{use.To}`, above it: {string.Join("; ", DrawingUses.Value.WhatMakes(use.From, use.To))}"));
    }

    /// <summary>Each way has a file of `Raster` use a type of `Stacks`, by naming only types of its own or of `Stamps`.</summary>
    public static TheoryData<string, string, string, string> WaysToUseAType => new()
    {
        { "a base type", "class User : Used { }", "class Used { }", "" },
        { "a generic argument", "class User { object Made() => System.Array.Empty<Used>(); }", "class Used { }", "" },
        { "an attribute", "[Marked] class User { }", "class MarkedAttribute : System.Attribute { }", "" },
        { "a using static", "using static Used; class User { int Seen => Seven; }", "static class Used { public const int Seven = 7; }", "" },
        { "an extension method", "class User { int Seen => 3.Doubled(); }", "static class Used { public static int Doubled(this int x) => 2 * x; }", "" },
        { "the type of an expression", "class User { object Seen => Made.Part; }", "class Used { }", "class Made { public static Used Part = new(); }" },
        { "a type argument of an expression's type", "class User { object Seen => Made.Parts; }", "class Used { }", "class Made { public static System.Collections.Generic.List<Used> Parts = []; }" },
        { "a deconstruction", "class User { void Read(Made made) { var (a, b) = made; } }", "static class Used { public static void Deconstruct(this Made m, out int a, out int b) => (a, b) = (1, 2); }", "class Made { }" },
        { "an enumeration", "class User { void Read(Made made) { foreach (var part in made) { } } }", "static class Used { public static Made GetEnumerator(this Made m) => m; }", "class Made { public int Current => 0; public bool MoveNext() => false; }" },
    };

    [Theory]
    [MemberData(nameof(WaysToUseAType))]
    public void AUseIsFoundHoweverTheCodeMakesIt(string way, string user, string used, string other)
    {
        var graph = FolderGraph.Read(
            Compiled(("Drawing/Raster/User.cs", user), ("Drawing/Stacks/Used.cs", used), ("Drawing/Stamps/Other.cs", other)),
            Folders.OfDrawing,
            Folders.OutsideDrawing);

        Assert.True(graph.Has("Raster", "Stacks"), $"A use through {way} was not found.");
    }

    [Fact]
    public void AWordInACommentADocumentOrAStringUsesNothing()
    {
        var user = """
            /// <summary>Not a <see cref="Used"/>.</summary>
            class User
            {
                // Used
                string Said => "Used";
            }
            """;

        Assert.Empty(Read(user, "class Used { }").Uses);
    }

    [Fact]
    public void AnUnlistedUseAUseNoLongerMadeAndALoopAreEachFoundByTheFilesAndTypesThatMakeThem()
    {
        var graph = Read("class User { Used? Kept; }", "class Used : User { }");
        var listed = Listed("- `Raster` → `Stacks`, `Stamps`");

        var faults = FolderRules.Faults(graph, listed);

        Assert.Equal(
            [
                "`Stacks` uses `Raster`, which the page does not list: Drawing/Stacks/Used.cs uses User.",
                "The page lists `Raster` → `Stamps`, but nothing in `Raster` uses `Stamps`.",
                "A loop that the page does not give: `Raster` → `Stacks` → `Raster`. `Raster` uses `Stacks` (Drawing/Raster/User.cs uses Used). `Stacks` uses `Raster` (Drawing/Stacks/Used.cs uses User).",
            ],
            faults);
    }

    [Fact]
    public void ALoopThatThePageGivesWithItsReasonStaysAndOneItGivesThatIsGoneIsFound()
    {
        var graph = Read("class User { Used? Kept; }", "class Used : User { }");
        var listed = Listed("- `Raster` → `Stacks`\n- `Stacks` → `Raster`\n- `Raster` ↔ `Stacks`: they share a walk\n- `Raster` ↔ `Stamps`: old");

        Assert.Equal(
            ["The page gives `Raster` ↔ `Stamps` as a loop that stays, but the two do not use each other."],
            FolderRules.Faults(graph, listed));
    }

    [Fact]
    public void ALoopThroughThreeFoldersIsFound()
    {
        var graph = FolderGraph.Read(
            Compiled(("Drawing/Raster/A.cs", "class A { B? b; }"), ("Drawing/Stacks/B.cs", "class B { C? c; }"), ("Drawing/Stamps/C.cs", "class C { A? a; }")),
            Folders.OfDrawing,
            Folders.OutsideDrawing);
        var listed = Listed("- `Raster` → `Stacks`\n- `Stacks` → `Stamps`\n- `Stamps` → `Raster`");

        var fault = Assert.Single(FolderRules.Faults(graph, listed));
        Assert.StartsWith("A loop that the page does not give: `Raster` → `Stacks` → `Stamps` → `Raster`.", fault);
    }

    [Fact]
    public void AListLineOfAnotherFormIsRefused() =>
        Assert.Throws<FormatException>(() => Listed("- `Raster` uses `Stacks`"));

    private static void AssertAsListed(Microsoft.CodeAnalysis.Compilation compilation, FolderGraph found, ListedUses listed)
    {
        Assert.True(Sources.Errors(compilation) == "", Sources.Errors(compilation));
        var faults = FolderRules.Faults(found, listed);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static FolderGraph Read(string user, string used) =>
        FolderGraph.Read(Compiled(("Drawing/Raster/User.cs", user), ("Drawing/Stacks/Used.cs", used)), Folders.OfDrawing, Folders.OutsideDrawing);

    private static Microsoft.CodeAnalysis.Compilation Compiled(params (string Path, string Text)[] files)
    {
        var compilation = Sources.Compile(files);
        Assert.True(Sources.Errors(compilation) == "", Sources.Errors(compilation));
        return compilation;
    }

    private static ListedUses Listed(string lines) => ListedUses.Read($"#### Uses\n{lines}\n", "#### Uses");
}
