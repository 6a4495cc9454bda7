/*
 * Keeps the data folder as a dictionary from name to bytes, with keys compared exactly and nothing
 * written to disk.
 */
namespace Tarnik.Platform;

/// <summary>A data folder kept in memory (headless runs without a folder, tests).</summary>
public sealed class MemoryFiles : IFiles
{
    private readonly Dictionary<string, byte[]> files = new();

    public string DataPath => "memory:";
    public bool Exists(string name) => files.ContainsKey(name);
    /// <summary>
    /// The clone keeps a caller's later changes out of the stored bytes, as the one on writing
    /// does.
    /// </summary>
    public byte[] ReadAllBytes(string name) => files.TryGetValue(name, out var b) ? (byte[])b.Clone() : throw new FileNotFoundException(name);
    public void WriteAllBytesAtomic(string name, byte[] data) => files[name] = (byte[])data.Clone();
    public void Delete(string name) => files.Remove(name);

    public void Move(string name, string newName)
    {
        if (files.ContainsKey(newName))
            throw new IOException($"\"{newName}\" exists already.");
        // The removal runs before the store, so a missing source throws and leaves no entry under
        // the new name.
        files[newName] = files.Remove(name, out var b) ? b : throw new FileNotFoundException(name);
    }

    public string[] List(string prefix)
    {
        var names = files.Keys.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }
}
