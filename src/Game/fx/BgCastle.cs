namespace Tarnik;

/// <summary>The castle hall of the first challenge group; its torches and banners move by their own animation.</summary>
public sealed class BgCastle : BgBase
{
}
