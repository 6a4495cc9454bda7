using System.Runtime.InteropServices;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// The C heap raylib and the GL driver allocate pictures from. On glibc a freed picture's pages stay with the process (in
/// the middle of the heap, or in a worker thread's arena) unless asked back; after a texture is let go we ask.
/// </summary>
internal static partial class NativeHeap
{
    private static bool Unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the free pages of every arena to the system; nothing where the C library has no such call.</summary>
    public static void GiveBack()
    {
        if (Unavailable)
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
