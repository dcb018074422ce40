using System.Text.Json;

namespace Lumenbrook.QA;

/// <summary>Where a run leaves its report, its pictures and its fixture files.</summary>
internal sealed class OutputFolder(string location)
{
    public const string ReportFile = "runtime-smoke.json";
    public const string FailurePicture = "failure.png";
    public const string ExpectedStateFile = "state-expected.json";
    public const string ActualStateFile = "state-actual.json";
    public const string DifferenceFile = "state-difference.txt";

    private static readonly string[] VerdictFiles = [ReportFile, FailurePicture, ExpectedStateFile, ActualStateFile, DifferenceFile];

    public string Location { get; } = location;

    /// <summary>Beside the game's data folder rather than in it, so that a run never touches the player's files.</summary>
    public static OutputFolder Default(string dataFolder) =>
        new(Path.GetFullPath(Path.Combine(dataFolder, "..", "Artifacts", "RuntimeV013")));

    /// <summary>The folder that the run was given, or else the default.</summary>
    /// <param name="given">As <see cref="SmokeOptions.Output"/> holds it.</param>
    public static OutputFolder Chosen(string? given, OutputFolder fallback) => given switch
    {
        null => fallback,
        _ when Path.IsPathFullyQualified(given) => new OutputFolder(Path.GetFullPath(given)),
        _ => throw new ArgumentException("--smoke-output requires an absolute folder."),
    };

    public string PathOf(string fileName) => Path.Combine(Location, fileName);

    /// <summary>Creates the folder and removes what could be mistaken for this run's verdict.</summary>
    /// <exception cref="IOException">The folder cannot be used; the message says which it is.</exception>
    public void Prepare()
    {
        try
        {
            Directory.CreateDirectory(Location);
            foreach (var fileName in VerdictFiles)
            {
                File.Delete(PathOf(fileName));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The output folder {Location} cannot be used: {error.Message}", error);
        }
    }

    /// <summary>The report appears whole or not at all.</summary>
    public void WriteReport(SmokeReport report)
    {
        Directory.CreateDirectory(Location);
        var draft = PathOf(ReportFile + ".tmp");
        File.WriteAllText(draft, JsonSerializer.Serialize(report, ReportJson.Default.SmokeReport));
        File.Move(draft, PathOf(ReportFile), overwrite: true);
    }

    /// <summary>A file that cannot be written ends the run with its own error, in place of the comparison's.</summary>
    public void WriteDifference(SaveState expected, SaveState actual, string sentence, string difference)
    {
        File.WriteAllText(PathOf(ExpectedStateFile), SaveJson.Write(expected, indented: true));
        File.WriteAllText(PathOf(ActualStateFile), SaveJson.Write(actual, indented: true));
        File.WriteAllText(PathOf(DifferenceFile), sentence + Environment.NewLine + difference);
    }
}
