namespace Game.Tests.Data;

/// <summary>A data folder in memory whose writes can be made to fail, as on a full or read-only disk.</summary>
internal sealed class FailingFiles : IFiles
{
    private readonly MemoryFiles inner = new();

    public bool FailWrites { get; set; }
    public int WriteAttempts { get; private set; }

    public string DataPath => inner.DataPath;
    public bool Exists(string name) => inner.Exists(name);
    public byte[] ReadAllBytes(string name) => inner.ReadAllBytes(name);
    public void Delete(string name) => inner.Delete(name);

    public void WriteAllBytesAtomic(string name, byte[] data)
    {
        WriteAttempts++;
        if (FailWrites)
            throw new IOException("No space left on device\n(simulated)");
        inner.WriteAllBytesAtomic(name, data);
    }
}
