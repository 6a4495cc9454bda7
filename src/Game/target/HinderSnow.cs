namespace Tarnik;

/// <summary>Snow: a knife that hits it makes the target turn three times slower and chills the screen. The knife reports the hit; the kind is all this class adds.</summary>
public sealed class HinderSnow : HinderBase
{
}
