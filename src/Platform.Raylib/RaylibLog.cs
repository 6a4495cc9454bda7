using System.Runtime.InteropServices;
using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// How much raylib and the sound system below it print. By default raylib's warnings and errors only, and nothing of
/// ALSA's own error lines, which it writes straight to standard error while it looks for a sound card (the game says
/// itself when it runs silent); <see cref="Verbose"/> lets everything through.
/// </summary>
public static unsafe partial class RaylibLog
{
    private static bool AlsaSilenced;

    /// <summary>Set before the window or the sound device opens.</summary>
    public static bool Verbose { get; set; }

    /// <summary>Applies the level; the window and the sound device call it before they open.</summary>
    public static void Apply()
    {
        RL.Raylib.SetTraceLogLevel(Verbose ? RL.TraceLogLevel.Info : RL.TraceLogLevel.Warning);
        if (!Verbose && !AlsaSilenced)
            AlsaSilenced = QuietAlsa();
    }

    /// <summary>
    /// Opens the sound device with raylib's warnings held back unless <see cref="Verbose"/>: without a device it warns
    /// that it could not open one, which the game's own single line says instead.
    /// </summary>
    public static void InitAudioDevice()
    {
        Apply();
        if (!Verbose)
            RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Error);
        RL.Raylib.InitAudioDevice();
        Apply();
    }

    private static bool QuietAlsa()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return snd_lib_error_set_handler((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&IgnoreAlsaError) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no ALSA library here: nothing of it can print either
        }
    }

    // The handler is variadic in C; the fixed arguments arrive as in any call and the rest are not read.
    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError(nint file, int line, nint function, int err, nint fmt)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(nint handler);
}
