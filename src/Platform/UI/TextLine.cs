namespace Tarnik.Platform;

/// <summary>A laid-out line: its first visible character, how many, and its box's left, top (local, y up) and width.</summary>
internal readonly record struct TextLine(int start, int length, float x, float top, float width);
