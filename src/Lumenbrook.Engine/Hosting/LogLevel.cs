namespace Lumenbrook.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
