namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class HinderSnow : HinderBase
{
}
