namespace Tarnik.Platform;

/// <summary>Writes to standard error the lines at <see cref="Level"/> and above: warnings and errors unless asked for more.</summary>
public sealed class ConsoleLog(LogLevel level = LogLevel.Warning) : ILog
{
    public LogLevel Level { get; } = level;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel lineLevel, string message)
    {
        if (lineLevel >= Level)
            Console.Error.WriteLine(message);
    }
}
