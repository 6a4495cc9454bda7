namespace Tarnik.Platform;

/// <summary>One line per message, to standard error on the desktop.</summary>
public interface ILog
{
    /// <summary>Detail for whoever looks into a run; the console shows it only when asked for (<see cref="LogLevel.Info"/>).</summary>
    void Info(string message);

    /// <summary>Something is missing or off and the game runs on without it (no sound device, say).</summary>
    void Warning(string message) => Error(message);

    /// <summary>Something failed: a table, a save, a picture.</summary>
    void Error(string message);
}
