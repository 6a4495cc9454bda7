namespace Game.Tests.Data;

/// <summary>
/// A data folder in memory that writes the way a disk does: a temporary file beside the target, then a rename over it. It can
/// be told to lose power after so many bytes of the temporary file, leaving that file cut short and the target untouched.
/// </summary>
internal sealed class CrashingFiles : IFiles
{
    private readonly Dictionary<string, byte[]> files = new();

    public int? CrashAfterBytes { get; set; }

    public string DataPath => "memory:";
    public bool Exists(string name) => files.ContainsKey(name);
    public byte[] ReadAllBytes(string name) => files.TryGetValue(name, out var b) ? (byte[])b.Clone() : throw new FileNotFoundException(name);
    public void Delete(string name) => files.Remove(name);

    public void WriteAllBytesAtomic(string name, byte[] data)
    {
        string temp = name + ".tmp";
        if (CrashAfterBytes is int cut && cut <= data.Length)
        {
            files[temp] = data[..cut];
            throw new IOException($"power lost after {cut} bytes of {temp}");
        }
        files[temp] = (byte[])data.Clone();
        files[name] = files[temp];
        files.Remove(temp);
    }
}
