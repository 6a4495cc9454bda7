namespace Tarnik;

/// <summary>The misty forest of the second challenge group; fireflies and drifting mist move by themselves.</summary>
public sealed class BgSilentForest : BgBase
{
}
