using System.Runtime.InteropServices;

namespace Tarnik.Platform;

/// <summary>
/// The atomic write of <see cref="DiskFiles"/> made with the system's own calls on Linux: create the temporary (never
/// opening one that is there, a link included), write it whole, flush it to the disk, close it, rename it over the target.
/// The runtime's file handle is an object made at every open; these calls take the paths as null-terminated UTF-8 made once
/// per name, so a save written again and again in play makes no garbage. A failure throws what the runtime's own file calls
/// throw for the same error, with the same words.
/// </summary>
internal static unsafe partial class PosixWrite
{
    private const string Libc = "libc.so.6";

    // The flag values Linux has on x86-64 and arm64 alike.
    private const int OWrOnly = 0x1;
    private const int OCreat = 0x40;
    private const int OExcl = 0x80;
    private const int OCloExec = 0x80000;
    // Read and write for all, less the umask: what the runtime gives a file it creates.
    private const uint CreateMode = 0x1B6;

    private const int EPerm = 1;
    private const int ENoEnt = 2;
    private const int EIntr = 4;
    private const int EBadF = 9;
    private const int EAcces = 13;
    private const int EExist = 17;
    private const int ENameTooLong = 36;

    /// <summary>Where these calls can be used: the flags above are those of Linux on these processors.</summary>
    public static bool Available =>
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <summary>A path as the system takes it: UTF-8, ended by a zero byte.</summary>
    public static byte[] Encode(string path)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(path) + 1];
        System.Text.Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    /// <summary>
    /// Writes <paramref name="data"/> into a new file at <paramref name="temp"/>, flushes it to the disk and renames it over
    /// <paramref name="target"/>. The caller removes the temporary when this throws.
    /// </summary>
    public static void WriteAndRename(string temp, byte[] tempZ, string target, byte[] targetZ, ReadOnlySpan<byte> data)
    {
        int fd;
        fixed (byte* t = tempZ)
        {
            do
                fd = Open(t, OWrOnly | OCreat | OExcl | OCloExec, CreateMode);
            while (fd < 0 && Marshal.GetLastPInvokeError() == EIntr);
        }
        if (fd < 0)
            throw ErrorOf(Marshal.GetLastPInvokeError(), temp, creating: true);
        try
        {
            WriteWhole(fd, temp, data);
            while (FSync(fd) != 0)
            {
                int err = Marshal.GetLastPInvokeError();
                if (err != EIntr)
                    throw ErrorOf(err, temp, creating: false);
            }
        }
        finally
        {
            // As the runtime's handle does, a close that reports an error is not retried: the descriptor is gone anyway.
            Close(fd);
        }
        fixed (byte* t = tempZ)
        fixed (byte* g = targetZ)
        {
            while (Rename(t, g) != 0)
            {
                int err = Marshal.GetLastPInvokeError();
                if (err != EIntr)
                    throw ErrorOf(err, err == ENoEnt ? temp : target, creating: false);
            }
        }
    }

    private static void WriteWhole(int fd, string temp, ReadOnlySpan<byte> data)
    {
        fixed (byte* p = data)
        {
            int done = 0;
            while (done < data.Length)
            {
                nint n = Write(fd, p + done, (nuint)(data.Length - done));
                if (n < 0)
                {
                    int err = Marshal.GetLastPInvokeError();
                    if (err == EIntr)
                        continue;
                    throw ErrorOf(err, temp, creating: false);
                }
                if (n == 0)
                    throw new IOException($"Nothing more could be written : '{temp}'");
                done += (int)n;
            }
        }
    }

    /// <summary>The exception the runtime's file calls throw for <paramref name="errno"/> met on <paramref name="path"/>.</summary>
    internal static Exception ErrorOf(int errno, string path, bool creating)
    {
        switch (errno)
        {
            case ENoEnt:
                // The runtime blames the folder when creating, or when the folder is missing; otherwise the file.
                if (creating || !Directory.Exists(Path.GetDirectoryName(path)))
                    return new DirectoryNotFoundException($"Could not find a part of the path '{path}'.");
                return new FileNotFoundException($"Could not find file '{path}'.", path);
            case EAcces:
            case EBadF:
            case EPerm:
                return new UnauthorizedAccessException($"Access to the path '{path}' is denied.",
                    new IOException(Marshal.GetPInvokeErrorMessage(errno), errno));
            case ENameTooLong:
                return new PathTooLongException($"The path '{path}' is too long, or a component of the specified path is too long.");
            case EExist:
                return new IOException($"The file '{path}' already exists.", errno);
            default:
                return new IOException($"{Marshal.GetPInvokeErrorMessage(errno)} : '{path}'", errno);
        }
    }

    // open is declared with a variable argument list; on Linux for these processors a mode passed as a third argument of a
    // fixed list goes where the call reads it.
    [LibraryImport(Libc, EntryPoint = "open", SetLastError = true)]
    private static partial int Open(byte* path, int flags, uint mode);

    [LibraryImport(Libc, EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int fd, byte* buf, nuint count);

    [LibraryImport(Libc, EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport(Libc, EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport(Libc, EntryPoint = "rename", SetLastError = true)]
    private static partial int Rename(byte* from, byte* to);
}
