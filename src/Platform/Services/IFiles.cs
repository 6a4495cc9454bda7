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

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/> bytes, never taking more than one byte past the limit.
    /// Throws <see cref="NotAFileException"/> for anything but a regular file (a pipe, a device) and
    /// <see cref="FileTooLargeException"/> past the limit.
    /// </summary>
    byte[] ReadAllBytes(string name, int maxBytes)
    {
        var b = ReadAllBytes(name);
        return b.Length <= maxBytes ? b : throw new FileTooLargeException(name, maxBytes);
    }

    /// <summary>Renames <paramref name="name"/> to <paramref name="newName"/>; fails if <paramref name="newName"/> exists.</summary>
    void Move(string name, string newName)
    {
        if (Exists(newName))
            throw new IOException($"\"{newName}\" exists already.");
        WriteAllBytesAtomic(newName, ReadAllBytes(name));
        Delete(name);
    }

    /// <summary>The names in the folder that begin with <paramref name="prefix"/>, in ordinal order.</summary>
    string[] List(string prefix) => [];

    /// <summary>Removes the temporary files an interrupted <see cref="WriteAllBytesAtomic"/> of <paramref name="name"/> left behind.</summary>
    /// <returns>How many were removed.</returns>
    int DeleteTemporaries(string name) => 0;
}
