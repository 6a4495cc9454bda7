namespace Tarnik;

/// <summary>Poison: a knife that hits it costs two hearts. The knife reports the hit; the kind is all this class adds.</summary>
public sealed class HinderPoison : HinderBase
{
}
