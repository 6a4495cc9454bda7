namespace Tarnik.Platform;

/// <summary>How much a log line matters; a log shows the lines at its level and above.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
