using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>
/// The options that a build gives its source generators from its analyzer config files: those of the whole project, and
/// those of each file, by its full path.
/// </summary>
internal sealed class GeneratorOptions(AnalyzerConfigSet configs, string folder) : AnalyzerConfigOptionsProvider
{
    public override AnalyzerConfigOptions GlobalOptions { get; } = new OptionValues(configs.GlobalConfigOptions.AnalyzerOptions);

    public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => OfFile(tree.FilePath);

    public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => OfFile(textFile.Path);

    private OptionValues OfFile(string path) => new(configs.GetOptionsForSourcePath(Path.GetFullPath(path, folder)).AnalyzerOptions);
}
