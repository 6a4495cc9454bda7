namespace Tarnik;

/// <summary>What <c>--play</c> asks for after start-up.</summary>
public enum PlayMode
{
    None,
    Classic,
    Challenge,
}
