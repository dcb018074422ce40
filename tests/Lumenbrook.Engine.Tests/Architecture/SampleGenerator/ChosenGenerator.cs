using Microsoft.CodeAnalysis;

namespace Sample.Generator;

/// <summary>
/// Completes the sample's <c>Chosen</c> with the shades that the build's property <c>SampleShade</c> names and a number for
/// each name that a <c>.names</c> file of the build's additional files lists, so that the sample compiles only with both.
/// </summary>
[Generator]
public sealed class ChosenGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var shade = context.AnalyzerConfigOptionsProvider.Select((options, _) =>
            options.GlobalOptions.TryGetValue("build_property.SampleShade", out var value) ? value : "");
        var names = context.AdditionalTextsProvider.Where(file => file.Path.EndsWith(".names", StringComparison.Ordinal))
            .SelectMany((file, cancel) => file.GetText(cancel)?.Lines.Select(line => line.ToString().Trim()).Where(name => name.Length > 0) ?? []);
        context.RegisterSourceOutput(shade.Combine(names.Collect()), (output, chosen) => output.AddSource("Chosen.g.cs", Source(chosen.Left, chosen.Right)));
    }

    private static string Source(string shade, IEnumerable<string> names)
    {
        var members = names.Select((name, index) => $"    public static int {name} => {index + 1};\n");
        var shown = shade.Length == 0 ? "" : $"    public static Sample.Far.Shade[] Shades => [Sample.Far.Shade.{shade}];\n";
        return $"namespace Sample.Near;\n\npublic static partial class Chosen\n{{\n{shown}{string.Concat(members)}}}\n";
    }
}
