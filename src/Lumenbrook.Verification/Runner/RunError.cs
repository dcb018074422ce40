namespace Lumenbrook.QA;

/// <summary>One error of a run: the whole of it for the report, and one line for the console.</summary>
internal sealed record RunError(string Description, string Summary)
{
    public static RunError Of(string description) => new(description, FirstLine(description));

    /// <summary>The report keeps the type and the stack; the console, the message alone.</summary>
    public static RunError Of(Exception error, string context = "") => new(context + error, context + FirstLine(error.Message));

    private static string FirstLine(string text) => text.Split('\n')[0].TrimEnd('\r');
}
