using System.Globalization;
using System.Text;

namespace Tarnik;

// Choosing a classic boss and the target script of a classic stage.
public sealed partial class DBTabs
{
    /// <summary>Nine knives with apples between them, turning anticlockwise; three throws win. The sixth stage's first showing.</summary>
    public const string TutorialScriptAnticlockwise =
        "-c,3,130;-c,1,100;r,0;Kc,0;Kc,4;Kc,8;Kc,12;Kc,16;Kc,20;Kc,24;Kc,28;Kc,32;Hc,3,2;Hc,3,6;Hc,3,10;Hc,3,14;Hc,3,18;Hc,3,22;Hc,3,26;Hc,3,30;Hc,3,34;cc,3";

    /// <summary>The same layout turning clockwise.</summary>
    public const string TutorialScriptClockwise =
        "+c,3,130;+c,1,100;r,0;Kc,0;Kc,4;Kc,8;Kc,12;Kc,16;Kc,20;Kc,24;Kc,28;Kc,32;Hc,3,2;Hc,3,6;Hc,3,10;Hc,3,14;Hc,3,18;Hc,3,22;Hc,3,26;Hc,3,30;Hc,3,34;cc,3";

    /// <summary>
    /// A random classic boss. The seventh classic boss of the table is kept for players past saved stage 20 and never opens a
    /// new game; its draws go to the eighth.
    /// </summary>
    public int GetClassicBossRandomID(bool firststage)
    {
        int idx = Rng.Range(0, lstClassicBossIDs.Count);
        if (idx == 6 && ((Rec?.nStage ?? 0) < 20 || firststage))
            idx = 7;
        return lstClassicBossIDs[idx];
    }

    /// <summary>
    /// The target script of classic stage index <paramref name="stage"/>: a designed script of the stage table when there is
    /// one, else one composed from rotation pieces and a target-object row of the stage's difficulty groups.
    /// </summary>
    public string GetStageScript(int stage) => GetStageScriptChars(stage).ToString();

    /// <summary>
    /// The same script without making a string: a designed one as it is, a composed one in a buffer kept for it, valid until
    /// the next script is composed (the target reads it at once).
    /// </summary>
    public ReadOnlyMemory<char> GetStageScriptChars(int stage)
    {
        if (dicStageRotates.TryGetValue(stage, out var designed))
        {
            if (stage == 5 && Rec != null)
            {
                var misc = clsSaveLoadManager!.GetDicMisc();
                if (!misc.TryGetValue("FirstStage6", out var seen) || seen != "yes")
                {
                    misc["FirstStage6"] = "yes";
                    return (Rng.Range(0, 2) == 1 ? TutorialScriptAnticlockwise : TutorialScriptClockwise).AsMemory();
                }
            }
            if (designed.Count > 0)
                return designed[Rng.Range(0, designed.Count)].AsMemory();
        }
        return ComposeStageScript(stage);
    }

    /// <summary>The usual number of knives for classic stage index <paramref name="stage"/>: ten, one more every five stages, at most sixteen.</summary>
    public static int DefaultThrowCount(int stage) => stage < 0 ? 10 : stage < 35 ? stage / 5 + 10 : 16;

    /// <summary>The most rotation pieces a composed stage strings together.</summary>
    public const int MostComposedPieces = 6;

    private ReadOnlyMemory<char> ComposeStageScript(int stage)
    {
        // Difficulty climbs inside each block of five stages and starts one group higher with every block.
        int key = stage / 5 + stage % 5;
        int m = stage / 5 + 1;
        int cap = stage < 30 ? m : MostComposedPieces;
        int pieces = cap >= 4 ? Rng.Range(3, cap + 1) : m;

        var sb = scriptText.Clear();
        if (dicCircleRotates.TryGetValue(Math.Min(key, dicCircleRotates.Count - 1), out var rotates) && rotates.Count > 0)
        {
            for (int i = 0; i < pieces; i++)
                sb.Append(rotates[Rng.Range(0, rotates.Count)].rotate_script);
        }
        sb.Append("r,0;");

        int knifeCount = 0, tomatoCount = 0;
        if (dicCircleObjs.TryGetValue(Math.Min(key, dicCircleObjs.Count - 1), out var objs) && objs.Count > 0)
        {
            var row = objs[Rng.Range(0, objs.Count)];
            sb.Append(row.obj_script);
            knifeCount = row.knife_count;
            tomatoCount = row.tomato_count;
        }

        int d = DefaultThrowCount(stage) - knifeCount;
        // A row with more knives than the base leaves an empty range; the draw then gives its lower end, 0.
        int count = Rng.Range(Math.Max(d - 1, 0), d + 2);
        if (count < tomatoCount)
            count = tomatoCount;
        if (count <= 0)
            count = 1;
        count = ScriptRules.ClampThrows(count);
        // The count is formatted on the stack: an interpolated append boxes it (24 B) until the runtime optimises the code,
        // and code run once a stage stays unoptimised for a long time.
        Span<char> digits = stackalloc char[11];
        count.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        sb.Append("cc,").Append(digits[..written]);
        if (composed.Length < sb.Length)
            composed = new char[Math.Max(sb.Length, composed.Length * 2)];
        sb.CopyTo(0, composed, sb.Length);
        return new ReadOnlyMemory<char>(composed, 0, sb.Length);
    }

    // A script is composed for every stage: the builder and the characters handed out are kept.
    private readonly StringBuilder scriptText = new(256);
    private char[] composed = new char[256];
}
