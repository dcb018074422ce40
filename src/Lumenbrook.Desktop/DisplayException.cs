namespace Lumenbrook.Desktop;

/// <summary>The window cannot be opened. The message is one line for the player.</summary>
internal sealed class DisplayException(string? reason) : Exception($"Lumenbrook cannot open its window: {reason?.TrimEnd('.')}.");
