namespace Tarnik.Platform;

/// <summary>A laid-out run of one line and one colour: its characters, its line box's top-left (local, y up) and width.</summary>
internal readonly record struct TextRun(ReadOnlyMemory<char> text, Vector2 topLeft, float width, bool hasColor, Color color);
