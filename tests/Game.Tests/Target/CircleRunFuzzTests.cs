/*
 * Feeds 10,000 random rotation scripts to one TargetRig and checks the target's orientation after
 * each frame. Script joins words and numbers, many of them malformed, into a program; the test
 * starts it, steps up to 39 frames and now and then changes the speed rate, restarts or stops it.
 * An exception or a bad rotation fails the test directly, and a hang fails it through the
 * time-out.
 */
using Tarnik;

namespace Game.Tests.Target;

/// <summary>Generated scripts, good and bad, never throw, never hang a frame and never leave the target's orientation broken.</summary>
public class CircleRunFuzzTests
{
    /// <summary>
    /// Command words stand beside near misses: an empty word, an unknown x, +C in the wrong case
    /// and r after a space.
    /// </summary>
    private static readonly string[] Words =
        ["r", "Fc", "*c", "kc", "Kc", "cc", "*", "+c", "-c", "s", "k", "K", "hc", "Hc", "c", "+", "-", "h", "H", "", "x", "+C", " r"];

    /// <summary>
    /// Cases 0 to 11 give the zeros, negatives, huge values and non-numbers; the remaining 4 values
    /// of 16 give plain ones. Decimals use the invariant culture because a decimal comma would
    /// split one field into two.
    /// </summary>
    private static string Number(Rng rng) => rng.Range(0, 16) switch
    {
        0 => "0",
        1 => "-" + rng.Range(0, 40),
        2 => rng.Range(0, 5).ToString(System.Globalization.CultureInfo.InvariantCulture),
        3 => (rng.Range(0f, 4f)).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture),
        4 => rng.Range(0, 400).ToString(System.Globalization.CultureInfo.InvariantCulture),
        5 => "1e30",
        6 => "-3e38",
        7 => "NaN",
        8 => "x",
        9 => "",
        10 => "99999999999",
        11 => "0.000001",
        _ => rng.Range(0, 40).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Up to 11 parts are joined, and none at all gives an empty script. A field count of 0 or 1
    /// leaves the bare word without numbers.
    /// </summary>
    private static string Script(Rng rng)
    {
        int n = rng.Range(0, 12);
        var parts = new List<string>(n);
        for (int i = 0; i < n; i++)
        {
            int fields = rng.Range(0, 5);
            var f = new List<string> { Words[rng.Range(0, Words.Length)] };
            for (int j = 1; j < fields; j++)
                f.Add(Number(rng));
            parts.Add(string.Join(",", f));
        }
        return string.Join(";", parts) + (rng.Range(0, 3) == 0 ? ";" : "");
    }

    [Fact]
    public async Task TenThousandGeneratedScriptsNeverThrowOrHangAndKeepTheOrientationSound()
    {
        // The scripts run as a separate task because a loop stuck inside a frame could not be
        // timed out from its own thread.
        var work = Task.Run(() =>
        {
            // The fixed seed repeats the same scripts, so the index and text in a failure message
            // lead back to the same case.
            var gen = new Rng(20240611);
            // One rig serves all scripts, so each new one starts over whatever state the last left
            // behind.
            var rig = new TargetRig(7);
            for (int i = 0; i < 10_000; i++)
            {
                string script = Script(gen);
                rig.Run.fFadeTime = gen.Range(0, 8) == 0 ? 0f : 0.8f;
                rig.Start(script, gen.Range(1f, 1.5f));
                int frames = gen.Range(1, 40);
                for (int f = 0; f < frames; f++)
                {
                    // About one frame in ten interferes, so restarts and stops also strike in the
                    // middle of an ease.
                    switch (gen.Range(0, 40))
                    {
                        case 0:
                            rig.Run.SetSpeedRate(3f);
                            break;
                        case 1:
                            rig.Run.ResetSpeedRate();
                            break;
                        case 2:
                            rig.Run.ReRunLan();
                            break;
                        case 3:
                            rig.Run.RotateStop();
                            break;
                    }
                    rig.Step();
                    var q = rig.Run.transform.localRotation;
                    Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W), $"script {i} \"{script}\"");
                    // Only a quaternion of length 1 is a pure rotation. Checking it each frame
                    // catches drift where it starts.
                    Assert.Equal(1f, q.Length(), 3);
                }
            }
        });
        // A script that hung a frame would never let the run finish: the time-out fails the test instead of the whole run.
        await work.WaitAsync(TimeSpan.FromSeconds(120));
    }
}
