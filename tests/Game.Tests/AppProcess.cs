using System.Diagnostics;

namespace Game.Tests;

/// <summary>Runs the built program with arguments and collects what it says.</summary>
public static class AppProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? env = null, int timeoutMs = 60_000) =>
        RunCommand("dotnet", [TestPaths.AppDll, .. args], env, timeoutMs);

    /// <summary>Runs any command (one that starts the program, say) from the test folder and collects what it says.</summary>
    public static Result RunCommand(string command, IEnumerable<string> args, IDictionary<string, string?>? env = null, int timeoutMs = 60_000)
    {
        var psi = new ProcessStartInfo(command)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        if (env != null)
        {
            foreach (var kv in env)
            {
                if (kv.Value == null)
                    psi.Environment.Remove(kv.Key);
                else
                    psi.Environment[kv.Key] = kv.Value;
            }
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(true);
            Assert.Fail($"The program did not finish within {timeoutMs} ms.");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>An ALSA set-up with a null device, so audio initialises for real on machines without a sound card.</summary>
    public static string NullAudioConfigHome()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-alsa-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "alsa"));
        File.WriteAllText(Path.Combine(dir, "alsa", "asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return dir;
    }
}
