namespace Tarnik;

/// <summary>An apple: a knife that hits it sends an apple coin to the counter. The knife reports the hit; the kind is all this class adds.</summary>
public sealed class HinderApple : HinderBase
{
}
