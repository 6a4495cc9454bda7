/*
 * Passes calls on to a DiskFiles over the given folder, except that reading the refused name
 * throws UnauthorizedAccessException. Writes to that name still reach the disk but are counted, so
 * a test can tell whether an unreadable file was overwritten.
 */
namespace Game.Tests.Data;

/// <summary>A data folder on disk whose one file cannot be read, as with permissions taken away or a failing sector.</summary>
internal sealed class RefusingFiles(string dir, string refused) : IFiles
{
    private readonly IFiles disk = new DiskFiles(dir);

    public int WritesOfRefused { get; private set; }

    public string DataPath => disk.DataPath;
    public bool Exists(string name) => disk.Exists(name);
    public byte[] ReadAllBytes(string name) => ReadAllBytes(name, DiskFiles.DefaultReadLimit);

    /// <summary>
    /// The shorter overload comes through here too, so both are refused; the name must match
    /// exactly, case included.
    /// </summary>
    public byte[] ReadAllBytes(string name, int maxBytes) =>
        name == refused ? throw new UnauthorizedAccessException($"Access to the path '{name}' is denied.") : disk.ReadAllBytes(name, maxBytes);

    public void WriteAllBytesAtomic(string name, byte[] data)
    {
        if (name == refused)
            WritesOfRefused++;
        disk.WriteAllBytesAtomic(name, data);
    }

    public void Delete(string name) => disk.Delete(name);
    public void Move(string name, string newName) => disk.Move(name, newName);
    public string[] List(string prefix) => disk.List(prefix);
    public int DeleteTemporaries(string name) => disk.DeleteTemporaries(name);
}
