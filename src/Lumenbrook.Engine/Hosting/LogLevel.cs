namespace Lumenbrook.Engine;

/// <summary>How serious an entry of the log is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
