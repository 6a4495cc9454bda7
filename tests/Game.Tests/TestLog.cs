namespace Game.Tests;

/// <summary>Keeps the scene's log lines for assertions instead of printing them.</summary>
public sealed class TestLog : ILog
{
    public List<string> Lines { get; } = new();
    public void Info(string message) => Lines.Add(message);
    public void Warning(string message) => Lines.Add("WARNING " + message);
    public void Error(string message) => Lines.Add("ERROR " + message);
}
