using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>
/// One sprite entry of a sheet read back (an atlas sheet's entry, or a single's sidecar, which has no rectangle): what the
/// contact sheet and the play-field previews need to cut and place a committed sprite.
/// </summary>
public sealed record SheetEntry(string Name, SKRectI? Rect, float PivotX, float PivotY, IReadOnlyList<KeyValuePair<string, SKPoint[]>> Shapes);
