namespace Tarnik;

/// <summary>A coin: hit like an apple, it sends the second kind of coin to the counter. The knife reports the hit; the kind is all this class adds.</summary>
public sealed class HinderCoin1 : HinderBase
{
}
