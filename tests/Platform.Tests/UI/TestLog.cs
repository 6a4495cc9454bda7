namespace Platform.Tests.UI;

/// <summary>Keeps log lines for the UI tests to read.</summary>
internal sealed class TestLog : ILog
{
    public List<string> Lines { get; } = new();

    public void Info(string message) => Lines.Add(message);

    public void Warning(string message) => Lines.Add("WARNING " + message);

    public void Error(string message) => Lines.Add("ERROR " + message);
}
