namespace Game.Tests.Knives;

/// <summary>
/// Something done for the first time in a session's play, measured three times, each on a fresh game a second into stage
/// 1: one of the three must allocate nothing. <paramref name="after"/> then looks at the last game.
/// </summary>
internal static class FirstTimeInPlay
{
    public static void MakesNoGarbage(Action<KnifeField> pass, Action<KnifeField>? after = null)
    {
        var fields = new List<KnifeField>();
        try
        {
            AllocationPasses.AssertNoneInOneOfThree(() =>
            {
                var f = new KnifeField();
                fields.Add(f);
                f.StartClassic(stage: 1, hp: 8);
                f.Step(30);
                return f;
            }, pass);
            after?.Invoke(fields[^1]);
        }
        finally
        {
            foreach (var f in fields)
                f.Dispose();
        }
    }
}
