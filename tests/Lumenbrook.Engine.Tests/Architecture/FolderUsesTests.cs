/*
 * Holds the way the engine's folders use one another, as read from compiled code, to the lists in
 * the architecture page, and tests that reading on small sources written here. Compilations go
 * through `FolderGraph.Read`, with functions that turn a path into a folder, and
 * `FolderRules.Faults` sets the graph against the `ListedUses` of a page; an empty list of faults
 * is a pass. The tests on written sources build them through `Compiled`, which asserts that they
 * have no errors before a graph is read, and most of their pages through `Listed`. The graph of
 * the drawing folders is read once and shared by the two tests that need it.
 */
using System.Text.RegularExpressions;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// The engine's folders use one another as docs/architecture.md lists, as the compiler reads the code: the drawing folders
/// with no loop, the engine's folders with none but those that the page gives with the reason they stay.
/// </summary>
public class FolderUsesTests
{
    /// <summary>
    /// Given with the page's text to `ListedUses.Read` to pick out the list to hold the code to, so
    /// a change to the heading in the page needs the same change here.
    /// </summary>
    private const string DrawingHeading = "#### Which drawing folder uses which";
    private const string EngineHeading = "#### Which engine folder uses which";

    /// <summary>
    /// An extension method, so that `var (a, b) = made` calls into `Used` though the code names
    /// only `Made`. The file of `Used` lies in `Stacks` and that of `Made` in `Stamps`, so the use
    /// of `Stacks` can come only from the call.
    /// </summary>
    private const string Deconstruct = "static class Used { public static void Deconstruct(this Made m, out int a, out int b) => (a, b) = (1, 2); }";

    /// <summary>A queryable type whose only select is its own, so that each other clause can be had from elsewhere.</summary>
    private const string Query = "class Made { public Made Select(Func<int, int> f) => this; }";

    /// <summary>A builder of async methods that return a type of its own, which names it, so that only such a method calls it.</summary>
    private const string Builder = """
        using System.Runtime.CompilerServices;
        class Used
        {
            public static Used Create() => new();
            public Made Task => new();
            public void Start<M>(ref M machine) where M : IAsyncStateMachine { }
            public void SetStateMachine(IAsyncStateMachine machine) { }
            public void SetResult() { }
            public void SetException(Exception e) { }
            public void AwaitOnCompleted<A, M>(ref A awaiter, ref M machine) where A : INotifyCompletion where M : IAsyncStateMachine { }
            public void AwaitUnsafeOnCompleted<A, M>(ref A awaiter, ref M machine) where A : ICriticalNotifyCompletion where M : IAsyncStateMachine { }
        }
        """;

    /// <summary>An enumeration whose constants leave no trace where they are given as a default.</summary>
    private const string Shade = "enum Used { Light, Dark }";

    /// <summary>
    /// A file that `OfDrawing` puts in no folder is not read for uses of its own, but a type
    /// declared there still counts when a drawing file uses it, under the folder that `OfEngine`
    /// gives: `Raster` using a type at the engine's root is `Raster` → `Engine`. The graph is built
    /// when first asked for and then kept.
    /// </summary>
    private static readonly Lazy<FolderGraph> DrawingUses = new(() => FolderGraph.Read(Sources.EngineUses, Folders.OfDrawing, Folders.OfEngine));

    [Fact]
    public void TheDrawingFoldersUseOneAnotherAsThePageListsWithNoLoop()
    {
        var listed = ListedUses.Read(Sources.ArchitecturePage, DrawingHeading);
        // `Faults` passes over two folders that use each other if the page gives them as a loop.
        // With none given here, a result without faults means that there is no loop at all.
        Assert.Empty(listed.Loops);
        AssertAsListed(Sources.Engine, DrawingUses.Value, listed);
    }

    /// <summary>
    /// `OfEngine` serves both as the folder of a file and as the fallback, so both ends of a use
    /// are named alike, and all of `Drawing` counts as one folder. Loops that the page gives with a
    /// reason pass, which the test of the drawing folders rules out.
    /// </summary>
    [Fact]
    public void TheEngineFoldersUseOneAnotherAsThePageListsWithNoLoopButThoseItGives() =>
        AssertAsListed(
            Sources.Engine,
            FolderGraph.Read(Sources.EngineUses, Folders.OfEngine, Folders.OfEngine),
            ListedUses.Read(Sources.ArchitecturePage, EngineHeading));

    /// <summary>The page's table of the drawing folders names each of them, and each uses only those below it there.</summary>
    [Fact]
    public void EachDrawingFolderIsInThePagesTableAndUsesOnlyThoseBelowIt()
    {
        // Takes rows whose first cell is a name and a slash in backticks, such as a row for
        // `Raster/`, and keeps them in the page's order, which the check of direction below relies
        // on. The name may hold only word characters; a row of another form is passed over, and
        // its folder then shows as missing.
        var table = Regex.Matches(Sources.ArchitecturePage, @"^\| `(\w+)/` \|", RegexOptions.Multiline).Select(row => row.Groups[1].Value).ToList();
        // `OfType` drops the files that lie in no drawing folder. `Drawing` itself is left out, so
        // the table must have no row for it, or the two lists would differ.
        var folders = Sources.Engine.SelectMany(compilation => compilation.SyntaxTrees).Select(tree => Folders.OfDrawing(tree.FilePath)).OfType<string>().Where(folder => folder != "Drawing");
        // A use is upward when its target stands earlier in the table. With `Raster`, `Stacks` and
        // `Stamps` at 0, 1 and 2, `Stamps` → `Raster` gives 0 < 2 and is caught, while `Raster` →
        // `Stacks` gives 1 < 0 and is not. A target outside the table has index -1 and would look
        // like the top row, so `Contains` must rule it out first.
        var upwards = DrawingUses.Value.Uses.Where(use => table.Contains(use.To) && table.IndexOf(use.To) < table.IndexOf(use.From));

        // Only the names are compared here, so both sides are sorted. The table's side is not made
        // distinct, so a folder with two rows fails as well as one with none.
        Assert.Equal(folders.Distinct().Order(), table.Order());
        // Turned into text before the assertion so that a failure names the files and types to
        // change. As each use must go strictly down the table, the folders in it can form no loop.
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
        { "a deconstruction", "class User { void Read(Made made) { var (a, b) = made; } }", Deconstruct, "class Made { }" },
        { "an enumeration", "class User { void Read(Made made) { foreach (var part in made) { } } }", "static class Used { public static Made GetEnumerator(this Made m) => m; }", "class Made { public int Current => 0; public bool MoveNext() => false; }" },
        { "code built in every configuration", "class User {\n#if TRACE\n    Used? Kept;\n#endif\n}", "class Used { }", "" },
        { "code built only for debugging", "class User {\n#if DEBUG\n    Used? Kept;\n#endif\n}", "class Used { }", "" },
        { "code built only for release", "class User {\n#if !DEBUG\n    Used? Kept;\n#endif\n}", "class Used { }", "" },
        { "an awaiter", "class User { async Task<int> Wait(Made made) => await made; }", "static class Used { public static Waiting GetAwaiter(this Made m) => new(); }", "class Made { }\nclass Waiting : System.Runtime.CompilerServices.INotifyCompletion { public bool IsCompleted => true; public int GetResult() => 0; public void OnCompleted(Action then) { } }" },
        { "a deconstruction in a loop", "class User { void Read(Made[] made) { foreach (var (a, _) in made) { } } }", Deconstruct, "class Made { }" },
        { "a nested deconstruction in a loop", "class User { void Read((int, Made)[] made) { foreach (var (n, (a, b)) in made) { } } }", Deconstruct, "class Made { }" },
        { "a positional pattern", "class User { bool Read(Made made) => made is (1, 2); }", Deconstruct, "class Made { }" },
        { "a query's cast", "class User { object Read(Made made) => from int x in made select x; }", "static class Used { public static Made Cast<T>(this Made m) => m; }", Query },
        { "a query's where", "class User { object Read(Made made) => from x in made where x > 0 select x; }", "static class Used { public static Made Where(this Made m, Func<int, bool> f) => m; }", Query },
        { "a query's ordering", "class User { object Read(Made made) => from x in made orderby x select x; }", "static class Used { public static Made OrderBy(this Made m, Func<int, int> f) => m; }", Query },
        { "a query's let", "class User { object Read(Made made) => from x in made let y = x select y; }", "static class Used { public static Pairs<T> Select<T>(this Made m, Func<int, T> f) => new(); }", "class Made { }\nclass Pairs<T> { public Made Select(Func<T, int> f) => new(); }" },
        { "a query's second from", "class User { object Read(Made made) => from x in made from y in made select x + y; }", "static class Used { public static Made SelectMany(this Made m, Func<int, Made> f, Func<int, int, int> g) => m; }", Query },
        { "a query's join", "class User { object Read(Made made) => from x in made join y in made on x equals y select x + y; }", "static class Used { public static Made Join(this Made m, Made n, Func<int, int> f, Func<int, int> g, Func<int, int, int> h) => m; }", Query },
        { "a query's group", "class User { object Read(Made made) => from x in made group x by x; }", "static class Used { public static Made GroupBy(this Made m, Func<int, int> f) => m; }", Query },
        { "a query's continuation", "class User { object Read(Made made) => from x in made select x into y where y > 0 select y; }", "static class Used { public static Made Where(this Made m, Func<int, bool> f) => m; }", Query },
        // Calls that the compiler makes for the code, which only the compiled code shows.
        { "a deconstruction through a var pattern", "class User { bool Read(Made made) => made is var (a, b); }", Deconstruct, "class Made { }" },
        { "a spread", "class User { int[] Read(Made made) => [.. made]; }", "static class Used { public static Made GetEnumerator(this Made m) => m; }", "class Made { public int Current => 0; public bool MoveNext() => false; }" },
        { "a collection expression's add", "class User { Made Read() => [1]; }", "static class Used { public static void Add(this Made m, int x) { } }", "class Made : System.Collections.IEnumerable { public System.Collections.IEnumerator GetEnumerator() => null!; }" },
        { "a collection expression's builder", "class User { Made Read() => [1]; }", "static class Used { public static Made Create(ReadOnlySpan<int> items) => new(); }", "[System.Runtime.CompilerServices.CollectionBuilder(typeof(Used), \"Create\")]\nclass Made : IEnumerable<int> { public IEnumerator<int> GetEnumerator() => null!; System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => null!; }" },
        { "an awaiter of an awaited enumeration", "class User { async Task Read(Made made) { await foreach (var x in made) { } } }", "class Used : System.Runtime.CompilerServices.INotifyCompletion { public bool IsCompleted => true; public bool GetResult() => false; public void OnCompleted(Action then) { } }", "class Made { public Made GetAsyncEnumerator() => this; public Later MoveNextAsync() => new(); public int Current => 0; }\nclass Later { public Used GetAwaiter() => new(); }" },
        { "an extension property", "class User { int Read(Made made) => made.Length; }", "static class Used { extension(Made m) { public int Length => 1; } }", "class Made { }" },
        { "an implicit length from an extension", "class User { int Read(Made made) => made[^1]; }", "static class Used { extension(Made m) { public int Length => 1; } }", "class Made { public int this[int i] => i; }" },
        { "a list pattern", "class User { bool Read(Made made) => made is [_, _]; }", "class Used { public int Count => 2; public int this[int i] => i; }", "class Made : Used { }" },
        { "a slice pattern", "class User { bool Read(Made made) => made is [1, .. var rest]; }", "class Used { public Made Slice(int start, int length) => new(); }", "class Made : Used { public int Length => 2; public int this[int i] => i; }" },
        { "an async method's builder", "class User { async Made Run() => await Task.Yield(); }", Builder, "[System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(Used))]\nclass Made { }" },
        { "a params collection", "class User { int Read() => Made.Take(1, 2); }", "class Used : IEnumerable<int> { public void Add(int x) { } public IEnumerator<int> GetEnumerator() => null!; System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => null!; }", "class Made { public static int Take(params Used items) => 0; }" },
        { "a default argument", "class User { int Read() => Made.Take(); }", "struct Used { }", "class Made { public static int Take(Used used = default) => 0; }" },
        { "a default argument in an implicit constructor", "class User : Made { }", "struct Used { }", "class Made { public Made(Used used = default) { } }" },
        { "an enum default in an implicit constructor", "class User : Made { }", Shade, "class Made { public Made(Used shade = Used.Light) { } }" },
        { "an enum default in a primary constructor's base", "class User(int x) : Made { public int X => x; }", Shade, "class Made { public Made(Used shade = Used.Light) { } }" },
        { "an awaiter of an awaited dispose", "class User { async Task Read(Made made) { await using (made) { } } }", "class Used : System.Runtime.CompilerServices.INotifyCompletion { public bool IsCompleted => true; public void GetResult() { } public void OnCompleted(Action then) { } }", "class Made { public Later DisposeAsync() => new(); }\nclass Later { public Used GetAwaiter() => new(); }" },
        { "a call made in a lambda", "class User { Func<Made, bool> Read => made => made is var (a, b); }", Deconstruct, "class Made { }" },
        { "a call made in a local function", "class User { bool Read(Made made) { return Reads(); bool Reads() => made is var (a, b); } }", Deconstruct, "class Made { }" },
        { "a call made in an iterator", "class User { IEnumerable<int[]> Read(Made made) { yield return [.. made]; } }", "static class Used { public static Made GetEnumerator(this Made m) => m; }", "class Made { public int Current => 0; public bool MoveNext() => false; }" },
        // Uses that leave no trace in the compiled code, which only the compiler's binding shows.
        { "a constant", "class User { int Seen => Used.Seven; }", "static class Used { public const int Seven = 7; }", "" },
        { "a constant as a parameter's default", "class User { int Read(int x = Used.Seven) => x; }", "static class Used { public const int Seven = 7; }", "" },
        { "an enum default", "class User { int Read() => Made.Paint(); }", Shade, "class Made { public static int Paint(Used shade = Used.Light) => 0; }" },
        { "a null default of a class", "class User { int Read() => Made.Take(); }", "class Used { }", "class Made { public static int Take(Used? used = null) => 0; }" },
        { "an enum default of an attribute", "[Marked] class User { }", Shade, "class MarkedAttribute(Used shade = Used.Light) : Attribute { public Used Shade => shade; }" },
        { "an enum default of an indexer", "class User { int Read(Made made) => made[1]; }", Shade, "class Made { public int this[int i, Used shade = Used.Light] => i; }" },
        { "an enum default of a constructor", "class User { object Read() => new Made(); }", Shade, "class Made { public Made(Used shade = Used.Light) { } }" },
        { "an enum default in a constructor's implicit base call", "class User : Made { public User() { } }", Shade, "class Made { public Made(Used shade = Used.Light) { } }" },
        { "an enum default in a primary constructor's base arguments", "class User(int x) : Made(x) { }", Shade, "class Made { public Made(int x, Used shade = Used.Light) { } }" },
        { "an empty params array", "class User { int Read() => Made.Take(); }", Shade, "class Made { public static int Take(params Used[] shades) => shades.Length; }" },
        { "a nameof", "class User { string Seen => nameof(Used); }", "class Used { }", "" },
        { "a typeof in an attribute", "[Marked(typeof(Used))] class User { }", "class Used { }", "class MarkedAttribute(Type type) : Attribute { public Type Type => type; }" },
    };

    /// <summary>
    /// Each row is compiled as three files in `Raster`, `Stacks` and `Stamps`; an empty last text
    /// is just an empty file. To cover a new way of using a type, add a row whose code reaches
    /// `Stacks` by that way alone, since any other use of `Stacks` would let the test pass without
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToUseAType))]
    public void AUseIsFoundHoweverTheCodeMakesIt(string way, string user, string used, string other)
    {
        // The rows for `#if DEBUG` and `#if !DEBUG` must both be found, which no single
        // compilation could give. The graph therefore takes a list of compilations and holds the
        // uses of them all.
        var graph = FolderGraph.Read(
            Compiled(("Drawing/Raster/User.cs", user), ("Drawing/Stacks/Used.cs", used), ("Drawing/Stamps/Other.cs", other)),
            Folders.OfDrawing,
            Folders.OfEngine);

        // Must come before the check of each line: `Assert.All` passes on an empty sequence, so a
        // use that was not found would go unnoticed there.
        Assert.True(graph.Has("Raster", "Stacks"), $"A use through {way} was not found.");
        // The name of the type is left open because not every row calls it `Used`: the attribute
        // row gives `Drawing/Raster/User.cs uses MarkedAttribute`. The pattern still fails if the
        // use is laid to another file or the name is more than a plain word.
        Assert.All(graph.WhatMakes("Raster", "Stacks"), made => Assert.Matches(@"^Drawing/Raster/User\.cs uses \w+$", made));
    }

    /// <summary>
    /// A call that the compiler makes is made by the file whose code it stands for, even in a type whose parts lie in two
    /// files: in a lambda, in a field's initial value, which the compiler puts in one constructor with the other part's,
    /// and in the start of an async method, which the debug information puts in no file.
    /// </summary>
    [Theory]
    [InlineData("Func<Made, bool> Read => made => made is var (a, b);", Deconstruct, "class Made { }")]
    [InlineData("bool kept = new Made() is var (a, b);", Deconstruct, "class Made { }")]
    [InlineData("async Made Run() => await Task.Yield();", Builder, "[System.Runtime.CompilerServices.AsyncMethodBuilder(typeof(Used))]\nclass Made { }")]
    public void ACallThatTheCompilerMakesIsMadeByTheFileThatHoldsIt(string member, string used, string other)
    {
        // Both parts of `User` lie in `Raster`, so the folders come out the same whichever part is
        // given the call, and only the file named can show a mistake. `first = 1` gives A.cs an
        // initial value too, so that the constructor holds code from both files.
        var graph = FolderGraph.Read(
            Compiled(
                ("Drawing/Raster/A.cs", "partial class User { int first = 1; }"),
                ("Drawing/Raster/B.cs", $"partial class User {{ {member} }}"),
                ("Drawing/Stacks/Used.cs", used),
                ("Drawing/Stamps/Made.cs", other)),
            Folders.OfDrawing,
            Folders.OfEngine);

        // The whole set is compared, so the call may be laid neither to A.cs nor to both files.
        // The use of `Made` does not appear, as it is kept under `Raster` → `Stamps`.
        Assert.Equal(["Drawing/Raster/B.cs uses Used"], graph.WhatMakes("Raster", "Stacks"));
    }

    /// <summary>A file at the engine's root lies in `Engine`, both when it uses a folder and when a folder uses it.</summary>
    [Theory]
    [InlineData("Loose.cs", "Scenes/Used.cs", "Engine", "Scenes")]
    [InlineData("Scenes/User.cs", "Loose.cs", "Scenes", "Engine")]
    [InlineData("Drawing/Raster/User.cs", "Loose.cs", "Raster", "Engine")]
    public void AFileAtTheEnginesRootHasAPlaceOfItsOwn(string userPath, string usedPath, string from, string to)
    {
        // The function has to suit the file that makes the use. `OfEngine` puts a file of
        // Drawing/Raster in `Drawing`, so the last row can expect `Raster` only with `OfDrawing`.
        Func<string, string?> folderOf = userPath.StartsWith("Drawing/", StringComparison.Ordinal) ? Folders.OfDrawing : Folders.OfEngine;

        var graph = FolderGraph.Read(Compiled((userPath, "class User { Used? Kept; }"), (usedPath, "class Used { }")), folderOf, Folders.OfEngine);

        // Compares every use in the graph, not just the one expected, so a use in the other
        // direction or a second name for the root would fail.
        Assert.Equal([(from, to)], graph.Uses);
    }

    /// <summary>Whichever order the files come in, a type declared in two folders is a fault, and a use of it uses both.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATypeDeclaredInTwoFoldersIsAFaultAndAUseOfItUsesBoth(bool reversed)
    {
        (string, string)[] parts = [("Drawing/Raster/Split.cs", "partial class Split { }"), ("Drawing/Stacks/Split.cs", "partial class Split { }")];
        // Only the two parts of `Split` change places; the file that uses them stays last. A
        // reading that took just the first declaration would give one folder or the other by the
        // order of the files.
        var graph = FolderGraph.Read(
            Compiled([.. reversed ? parts.Reverse() : parts, ("Drawing/Stamps/User.cs", "class User { Split? Kept; }")]),
            Folders.OfDrawing,
            Folders.OfEngine);

        // The single fault also proves both uses: the page lists `Stamps` → `Raster` and `Stamps`
        // → `Stacks`, and had either not been found, `Faults` would have added that nothing in
        // `Stamps` uses it.
        Assert.Equal(
            ["`Split` is declared in more than one folder: Drawing/Raster/Split.cs in `Raster`; Drawing/Stacks/Split.cs in `Stacks`."],
            FolderRules.Faults(graph, Listed("- `Stamps` → `Raster`, `Stacks`")));
    }

    /// <summary>
    /// The check reads every file that the engine's own build compiled, whatever its name, as the build's debug information
    /// names them.
    /// </summary>
    [Fact]
    public void TheCheckReadsEveryFileThatTheEnginesBuildCompiled()
    {
        // The assembly that this test run has loaded, which stands for the engine's own build. Its
        // debug information is looked for beside it under the same name, and the test fails if
        // that file is not there.
        var engine = typeof(Node).Assembly.Location;
        var compiled = BuiltDocuments(Path.ChangeExtension(engine, ".pdb"), Sources.EngineProject);
        // A set, since the same file can be in more than one compilation. Its paths are matched as
        // text with those of `BuiltDocuments`, so both must start from the project's folder and
        // have '/' between folders.
        var read = Sources.Engine.SelectMany(compilation => compilation.SyntaxTrees).Select(tree => tree.FilePath).ToHashSet();

        // Without this, debug information that named no file under the project's folder would
        // leave nothing to compare, and the next check would pass having checked nothing.
        Assert.NotEmpty(compiled);
        // Goes one way only: a file that is read but that the debug information does not name is
        // no failure.
        Assert.Empty(compiled.Except(read));
    }

    /// <summary>
    /// A project is compiled as its build compiles it: the sample's files of `Near` each compile, or use a type of `Far`,
    /// only with one of its settings (usings, an alias and a static using, unsafe code, an older language, a symbol of its
    /// own, and a source generator with its property and additional file), and what the build and the generators write
    /// lies in no folder.
    /// </summary>
    [Fact]
    public void AProjectIsReadWithTheSettingsThatItsBuildGives()
    {
        // Comes before the graph is read, so that a lost setting that stops a file compiling is
        // reported with the compiler's errors. One that only drops a use shows in the list of uses
        // below.
        Assert.True(Sources.Errors(Sources.Sample) == "", Sources.Errors(Sources.Sample));
        var graph = FolderGraph.Read(Sources.Sample, Folders.OfEngine, Folders.OfEngine);

        // Passes only if `Near` → `Far` is the one use in the graph. A generated type that was
        // given a folder of its own would add a use that this page does not list.
        Assert.Empty(FolderRules.Faults(graph, Listed("- `Near` → `Far`")));
        // The lines stand in ordinal order because `FolderGraph` keeps them in an ordinal sorted
        // set. A new file in the sample's `Near` that uses `Far` needs its line here, in its
        // place.
        Assert.Equal(
            ["Near/Aliased.cs uses Brush", "Near/Chosen.cs uses Shade", "Near/Counted.cs uses Palette", "Near/Defined.cs uses Lamp", "Near/Older.cs uses Shade", "Near/Pointed.cs uses Spot"],
            graph.WhatMakes("Near", "Far"));
    }

    /// <summary>
    /// A search of the text would find `Used` three times in this source, in the `cref`, the
    /// comment and the string, yet none of them is a use. `nameof(Used)` is different: it is code
    /// that the compiler binds, and a row above expects it to count.
    /// </summary>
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
        // The field makes `Raster` use `Stacks` and the base type makes `Stacks` use `Raster`, so
        // two short files give a loop.
        var graph = Read("class User { Used? Kept; }", "class Used : User { }");
        // Chosen to give one fault of each kind: `Raster` → `Stacks` is listed and made, `Raster`
        // → `Stamps` is listed but not made, and `Stacks` → `Raster` is made but not listed.
        var listed = Listed("- `Raster` → `Stacks`, `Stamps`");

        var faults = FolderRules.Faults(graph, listed);

        // The order is that in which `Faults` makes its checks: uses not listed, uses not made,
        // then loops. The loop comes once though it is there from both ends, because a pair is
        // taken only from the folder that is first in ordinal order, here `Raster`.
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
        // A line with ↔ gives a loop but lists no use, so the two directions between `Raster` and
        // `Stacks` need lines of their own. For the same reason `Raster` ↔ `Stamps` brings no
        // fault about a listed use that nothing makes, only the one about the loop.
        var listed = Listed("- `Raster` → `Stacks`\n- `Stacks` → `Raster`\n- `Raster` ↔ `Stacks`: they share a walk\n- `Raster` ↔ `Stamps`: old");

        Assert.Equal(
            ["The page gives `Raster` ↔ `Stamps` as a loop that stays, but the two do not use each other."],
            FolderRules.Faults(graph, listed));
    }

    /// <summary>`Text` and `Widgets` each lie on a loop that the page gives, but the loop between the two of them it does not.</summary>
    [Fact]
    public void TwoFoldersThatUseEachOtherAreGivenWithTheirReasonEvenAmongOthersGiven()
    {
        // Each class names the other two, so all six uses between the three folders are made, and
        // each two of the folders use each other.
        var graph = FolderGraph.Read(
            Compiled(("Text/A.cs", "class A { B? b; C? c; }"), ("Widgets/B.cs", "class B { A? a; C? c; }"), ("Drawing/C.cs", "class C { A? a; B? b; }")),
            Folders.OfEngine,
            Folders.OfEngine);
        // All six uses are listed, but only two of the three pairs are given as loops; `Text` and
        // `Widgets` are the pair left out.
        var listed = Listed(
            """
            - `Text` → `Widgets`, `Drawing`
            - `Widgets` → `Text`, `Drawing`
            - `Drawing` → `Text`, `Widgets`
            - `Text` ↔ `Drawing`: text is laid out in rects
            - `Drawing` ↔ `Widgets`: the recorder walks the graphics
            """);

        // The given pairs link all three folders in a chain, `Text` to `Drawing` to `Widgets`, so
        // the loop through all three is no fault. The chain does not excuse the pair at its ends,
        // which needs a line and a reason of its own.
        Assert.Equal(
            ["A loop that the page does not give: `Text` → `Widgets` → `Text`. `Text` uses `Widgets` (Text/A.cs uses B). `Widgets` uses `Text` (Widgets/B.cs uses A)."],
            FolderRules.Faults(graph, listed));
    }

    [Fact]
    public void ALoopThroughThreeFoldersIsFound()
    {
        // Each folder uses only the next, so no two use each other and the check of pairs finds
        // nothing. Only `LoopSearch` can report this loop.
        var graph = FolderGraph.Read(
            Compiled(("Drawing/Raster/A.cs", "class A { B? b; }"), ("Drawing/Stacks/B.cs", "class B { C? c; }"), ("Drawing/Stamps/C.cs", "class C { A? a; }")),
            Folders.OfDrawing,
            Folders.OfEngine);
        // Lists each use that is made, so that the loop is the only fault left and `Assert.Single`
        // can take it.
        var listed = Listed("- `Raster` → `Stacks`\n- `Stacks` → `Stamps`\n- `Stamps` → `Raster`");

        var fault = Assert.Single(FolderRules.Faults(graph, listed));
        // Checks the folders and their order, with the first named again at the end to close the
        // loop. The steps that follow, with their files and types, are not checked here.
        Assert.StartsWith("A loop that the page does not give: `Raster` → `Stacks` → `Stamps` → `Raster`.", fault);
    }

    /// <summary>
    /// The line has the word `uses` where the arrow should be. As the reader throws rather than
    /// passing over it, a slip in the page shows as a wrong line and not as a use that seems
    /// unlisted.
    /// </summary>
    [Fact]
    public void AListLineOfAnotherFormIsRefused() =>
        Assert.Throws<FormatException>(() => Listed("- `Raster` uses `Stacks`"));

    private static void AssertAsListed(IEnumerable<Microsoft.CodeAnalysis.Compilation> compilations, FolderGraph found, ListedUses listed)
    {
        // Errors come first because the graph rests on what the compiler can bind: in code that
        // does not compile, a type may stay unresolved and its use go missing, and the comparison
        // below would then mislead.
        Assert.True(Sources.Errors(compilations) == "", Sources.Errors(compilations));
        var faults = FolderRules.Faults(found, listed);
        // Gives every fault in the message, one to a line, so that one run shows all that has to
        // change in the code or the page.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Puts the first text in `Raster` and the second in `Stacks`, the two folders that the
    /// expected messages name.
    /// </summary>
    private static FolderGraph Read(string user, string used) =>
        FolderGraph.Read(Compiled(("Drawing/Raster/User.cs", user), ("Drawing/Stacks/Used.cs", used)), Folders.OfDrawing, Folders.OfEngine);

    private static IReadOnlyList<Microsoft.CodeAnalysis.Compilation> Compiled(params (string Path, string Text)[] files)
    {
        var compilations = Sources.Compile(files);
        // A slip in a test's own source stops here with the compiler's message. Otherwise it could
        // look like a use that was not found or, where a test expects no use, let that test pass.
        Assert.True(Sources.Errors(compilations) == "", Sources.Errors(compilations));
        return compilations;
    }

    /// <summary>The files of the project's folder that a build's portable debug information names, by their paths from that folder.</summary>
    private static List<string> BuiltDocuments(string pdb, string project)
    {
        // Reads the portable format only. The provider owns the stream and closes the file when it
        // is disposed, and the reader made from it must not be used after that.
        using var provider = System.Reflection.Metadata.MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdb));
        var reader = provider.GetMetadataReader();
        // The list is filled here, while the provider is still open; a lazy sequence would read
        // after it was disposed. For a project at /w/Engine, /w/Engine/Scenes/A.cs becomes
        // Scenes/A.cs, while /w/Other/B.cs becomes ../Other/B.cs and is dropped. The separator is
        // changed last, so that paths match the compilations' on any platform.
        return [.. reader.Documents.Select(document => Path.GetRelativePath(project, reader.GetString(reader.GetDocument(document).Name)))
            .Where(path => !path.StartsWith("..", StringComparison.Ordinal))
            .Select(path => path.Replace(Path.DirectorySeparatorChar, '/'))];
    }

    /// <summary>
    /// Wraps the lines in a small page under a heading of its own, so that the tests go through the
    /// same reader as the real page and depend on the form of its lines.
    /// </summary>
    private static ListedUses Listed(string lines) => ListedUses.Read($"#### Uses\n{lines}\n", "#### Uses");
}
