namespace Lumenbrook.Desktop;

/// <summary>A command line that the program will not follow. The message says why, in one line.</summary>
internal sealed class UsageException(string reason) : Exception(reason);
