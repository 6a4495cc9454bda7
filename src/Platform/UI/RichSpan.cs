namespace Tarnik.Platform;

/// <summary>A run of visible characters of a marked-up text, <see cref="length"/> characters from <see cref="start"/>, in one colour.</summary>
internal readonly record struct RichSpan(int start, int length, bool hasColor, Color color);
