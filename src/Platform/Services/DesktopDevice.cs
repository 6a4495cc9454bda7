using System.Diagnostics;
using System.Reflection;

namespace Tarnik.Platform;

/// <summary>
/// The desktop machine as the game sees it: an identifier kept in the data folder, vibrations recorded (and announced for a
/// play-field shake), no accelerometer, links opened with <c>xdg-open</c> without a shell.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    /// <summary>File in the data folder that keeps the identifier.</summary>
    public const string IdFileName = "device_id";

    private readonly IFiles files;
    private readonly ILog log;
    private readonly Func<Vector2>? screenSize;
    private string? id;
    private int width = -1;
    private int height = -1;

    /// <param name="screenSize">Where the live screen size comes from (the scene's); null keeps the values set here.</param>
    public DesktopDevice(IFiles files, ILog log, Func<Vector2>? screenSize = null)
    {
        this.files = files;
        this.log = log;
        this.screenSize = screenSize;
        AppVersion = VersionOf(Assembly.GetEntryAssembly() ?? typeof(DesktopDevice).Assembly);
    }

    /// <summary>Starts the browser process; replaced by tests so nothing is launched.</summary>
    public Func<ProcessStartInfo, bool> Launcher { get; set; } = StartProcess;

    /// <summary>The program that opens links.</summary>
    public string OpenCommand { get; set; } = "xdg-open";

    /// <summary>Raised on every vibration with its length in milliseconds.</summary>
    public event Action<int>? Vibrated;

    public int VibrationCount { get; private set; }
    public int LastVibrationMs { get; private set; }

    /// <summary>A 32-digit lowercase hexadecimal identifier, made on first use and kept in <see cref="IdFileName"/>.</summary>
    public string UniqueIdentifier => id ??= LoadOrCreateId();

    public void Vibrate(int milliseconds)
    {
        VibrationCount++;
        LastVibrationMs = milliseconds;
        Vibrated?.Invoke(milliseconds);
    }

    public Vector3 Acceleration => Vector3.Zero;

    /// <summary>The scene's screen width unless set here.</summary>
    public int ScreenWidth
    {
        get => width >= 0 ? width : screenSize != null ? (int)screenSize().X : 540;
        set => width = value;
    }

    public int ScreenHeight
    {
        get => height >= 0 ? height : screenSize != null ? (int)screenSize().Y : 960;
        set => height = value;
    }

    public int SleepTimeout { get; set; } = IDevice.SystemSetting;
    public int VSyncCount { get; set; } = 1;
    public string Platform => "Desktop";
    public bool IsDesktop => true;
    public string AppVersion { get; set; }

    /// <summary>True for an absolute http or https address with a host and nothing a launcher could misread.</summary>
    public static bool IsOpenableUrl(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 2048)
            return false;
        foreach (char ch in url)
        {
            if (char.IsWhiteSpace(ch) || char.IsControl(ch) || ch == '"' || ch == '\'' || ch == '`' || ch == '\\')
                return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host) && string.IsNullOrEmpty(uri.UserInfo);
    }

    public bool OpenUrl(string url)
    {
        if (!IsOpenableUrl(url))
            return false;
        var psi = new ProcessStartInfo(OpenCommand)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add(url);
        try
        {
            return Launcher(psi);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"Could not open a link: {ex.Message}");
            return false;
        }
    }

    private static bool StartProcess(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p != null;
    }

    private string LoadOrCreateId()
    {
        try
        {
            if (files.Exists(IdFileName))
            {
                var kept = System.Text.Encoding.UTF8.GetString(files.ReadAllBytes(IdFileName)).Trim();
                if (IsId(kept))
                    return kept;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read {IdFileName}: {ex.Message}");
        }
        var made = Guid.NewGuid().ToString("N");
        try
        {
            files.WriteAllBytesAtomic(IdFileName, System.Text.Encoding.UTF8.GetBytes(made));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not keep {IdFileName}: {ex.Message}");
        }
        return made;
    }

    private static bool IsId(string s)
    {
        if (s.Length != 32)
            return false;
        foreach (char ch in s)
        {
            if (!char.IsAsciiHexDigitLower(ch) && !char.IsAsciiDigit(ch))
                return false;
        }
        return true;
    }

    private static string VersionOf(Assembly asm)
    {
        var info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(info))
        {
            int plus = info.IndexOf('+');
            return plus > 0 ? info[..plus] : info;
        }
        var v = asm.GetName().Version;
        return v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
    }
}
