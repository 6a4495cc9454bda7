using System.Runtime.InteropServices;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// The C heap raylib and the GL driver allocate pictures from. By default glibc raises its threshold for mapping big blocks
/// on their own each time one is freed, so after the first decoded picture goes back every later one (8–11 MiB) is carved
/// out of the heap or a worker's arena, whose pages stay with the process once freed: a game that swaps pictures then
/// grows by what it lets go (measured: 357 MiB after ten minutes instead of 278). A fixed threshold keeps every picture in
/// its own mapping, returned whole when freed; what little else is freed in the arenas is asked back after a texture goes.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter for the threshold; setting it also stops glibc from moving it.
    private const int MmapThreshold = -3;
    private const int ThresholdBytes = 128 * 1024;

    private static bool Unavailable = !OperatingSystem.IsLinux();
    private static bool Fixed;

    /// <summary>Fixes the threshold at glibc's own starting value, before the first picture is decoded; once.</summary>
    public static void KeepBigBlocksMapped()
    {
        if (Fixed || Unavailable)
            return;
        Fixed = true;
        Call(() => _ = mallopt(MmapThreshold, ThresholdBytes));
    }

    /// <summary>Returns the free pages of every arena to the system; nothing where the C library has no such call.</summary>
    public static void GiveBack()
    {
        if (!Unavailable)
            Call(() => _ = malloc_trim(0));
    }

    private static void Call(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator decides.
            Unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
