namespace Tarnik;

/// <summary>A separator between sections of a list.</summary>
public sealed class SplitData : ListData
{
}
