using System.Runtime.InteropServices;

namespace Tarnik.Platform;

/// <summary>
/// What a path names, asked of the system without opening it: opening a pipe to read waits for a writer, and a device such
/// as the zero device never ends, so the data folder reads only what this calls a regular file.
/// </summary>
internal static partial class FileKind
{
    public enum Kind { Missing, Regular, Other }

    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int FormatMask = 0xF000;
    private const int RegularFormat = 0x8000;
    private const int ErrNoEntry = 2;
    private const int ErrNotDir = 20;

    private static bool StatxMissing;

    /// <summary>The kind of <paramref name="path"/>, following symbolic links to what they name.</summary>
    public static Kind Of(string path)
    {
        if (OperatingSystem.IsLinux() && !StatxMissing)
        {
            try
            {
                return OfLinux(path);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                StatxMissing = true;
            }
        }
        // Elsewhere the folder's entries are files or folders; the length check of the reader still bounds the read.
        if (Directory.Exists(path))
            return Kind.Other;
        return File.Exists(path) ? Kind.Regular : Kind.Missing;
    }

    private static unsafe Kind OfLinux(string path)
    {
        // struct statx has the same layout on every Linux architecture; 256 bytes is its full size.
        byte* buf = stackalloc byte[256];
        if (Statx(AtFdCwd, path, 0, StatxType, buf) != 0)
        {
            int err = Marshal.GetLastPInvokeError();
            if (err is ErrNoEntry or ErrNotDir)
                return Kind.Missing;
            if (err == 38) // no statx in this kernel
            {
                StatxMissing = true;
                return File.Exists(path) ? Kind.Regular : Kind.Missing;
            }
            throw new IOException($"Cannot look at \"{Path.GetFileName(path)}\": {Marshal.GetPInvokeErrorMessage(err)}");
        }
        int mode = *(ushort*)(buf + ModeOffset);
        return (mode & FormatMask) == RegularFormat ? Kind.Regular : Kind.Other;
    }

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int dirfd, string path, int flags, uint mask, byte* buf);
}
