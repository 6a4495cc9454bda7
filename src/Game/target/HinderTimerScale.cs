namespace Tarnik;

/// <summary>A time-scale pickup: a knife that hits it slows the game for a while. The knife reports the hit; the kind is all this class adds.</summary>
public sealed class HinderTimerScale : HinderBase
{
}
