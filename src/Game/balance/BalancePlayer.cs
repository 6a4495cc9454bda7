namespace Tarnik;

/// <summary>
/// A built-in player for measuring the stages. <see cref="Kind.Fast"/> throws whenever a knife is ready, without looking;
/// <see cref="Kind.Aim"/> plays as the autoplayer does — throws when, by the time the knife gets there, no stuck knife will
/// be within the safe angle of the landing point — but like a person it acts a reaction time after it decides, on what
/// it saw then. Throws go through the game manager, as a tap on the throw area does.
/// </summary>
public sealed class BalancePlayer
{
    public enum Kind { Fast, Aim }

    /// <summary>Seconds between seeing a gap and the throw.</summary>
    public const float ReactionTime = 0.2f;
    public const float SafeAngle = 20f;
    public const float LeastAngle = 9f;
    public const float Patience = 4f;
    /// <summary>Seconds from a throw until the knife sticks.</summary>
    public const float FlightTime = 0.2f;

    private readonly Kind kind;
    private readonly KnifeWatch watch = new();
    private float waited;
    private float pressIn = -1f;

    public BalancePlayer(Kind kind) => this.kind = kind;

    public void Reset()
    {
        watch.Reset();
        waited = 0f;
        pressIn = -1f;
    }

    /// <summary>One frame of play of <paramref name="dt"/> seconds.</summary>
    public void Frame(GameManager gm, float dt)
    {
        if (kind == Kind.Fast)
        {
            if (gm.canThrowKnife)
                gm.ThrowKnife();
            return;
        }
        watch.Read(gm.transKnivesOnTarget, dt);
        if (pressIn >= 0f)
        {
            pressIn -= dt;
            if (pressIn <= 0f)
            {
                pressIn = -1f;
                gm.ThrowKnife();
            }
            return;
        }
        if (!gm.canThrowKnife)
            return;
        waited += dt;
        float need = waited <= Patience ? SafeAngle : MathF.Max(LeastAngle, SafeAngle - (waited - Patience) * 3f);
        if (watch.Clearance(ReactionTime + FlightTime) < need)
            return;
        waited = 0f;
        pressIn = ReactionTime;
    }
}
