namespace Tarnik.Platform;

/// <summary>One line per message, to standard error on the desktop.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}
