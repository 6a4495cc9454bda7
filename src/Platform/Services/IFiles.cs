namespace Tarnik.Platform;

/// <summary>The persistent-data folder. Names are plain file names inside it; nothing outside it can be reached.</summary>
public interface IFiles
{
    string DataPath { get; }
    bool Exists(string name);
    byte[] ReadAllBytes(string name);
    /// <summary>Writes a temporary file in the same folder, flushes it and renames it over <paramref name="name"/>.</summary>
    void WriteAllBytesAtomic(string name, byte[] data);
    /// <summary>The same from a span (a buffer the caller keeps); stores that copy anyway need not do better than this.</summary>
    void WriteAllBytesAtomic(string name, ReadOnlySpan<byte> data) => WriteAllBytesAtomic(name, data.ToArray());
    void Delete(string name);
}
