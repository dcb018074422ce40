namespace Lumenbrook.Engine;

/// <summary>The process-wide log. It keeps nothing: whoever wants the entries listens to <see cref="Written"/>.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception error) =>
        Written?.Invoke(new LogEntry(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? ""));
}
