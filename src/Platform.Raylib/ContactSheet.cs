using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Lays PNGs out on one labelled sheet with raylib's CPU image functions (no window needed): every picture scaled to fit
/// its cell with its proportions kept, its name under it.
/// </summary>
public static class ContactSheet
{
    public const int CellWidth = 240;
    public const int CellHeight = 300;
    public const int LabelHeight = 26;
    public const int Gap = 8;

    /// <summary>Writes the sheet of <paramref name="views"/> (file, label) to <paramref name="outPath"/>; false if it could not.</summary>
    public static bool Write(IReadOnlyList<(string File, string Label)> views, string outPath, int columns = 8)
    {
        if (views.Count == 0)
            return false;
        columns = Math.Clamp(columns, 1, views.Count);
        int rows = (views.Count + columns - 1) / columns;
        int pitchX = CellWidth + Gap, pitchY = CellHeight + LabelHeight + Gap;
        var sheet = RL.Raylib.GenImageColor(Gap + columns * pitchX, Gap + rows * pitchY, new RL.Color(40, 40, 48, 255));
        try
        {
            for (int i = 0; i < views.Count; i++)
            {
                int x = Gap + i % columns * pitchX, y = Gap + i / columns * pitchY;
                DrawCell(ref sheet, views[i].File, x, y);
                string label = Fit(views[i].Label, 18, CellWidth - 8);
                RL.Raylib.ImageDrawText(ref sheet, label, x + 4, y + CellHeight + 4, 18, new RL.Color(240, 240, 240, 255));
            }
            return RL.Raylib.ExportImage(sheet, Path.GetFullPath(outPath));
        }
        finally
        {
            RL.Raylib.UnloadImage(sheet);
        }
    }

    private static void DrawCell(ref RL.Image sheet, string file, int x, int y)
    {
        RL.Raylib.ImageDrawRectangle(ref sheet, x, y, CellWidth, CellHeight, new RL.Color(24, 24, 28, 255));
        var img = RL.Raylib.LoadImage(file);
        if (img.Width <= 0)
        {
            RL.Raylib.ImageDrawText(ref sheet, "missing", x + 8, y + 8, 18, new RL.Color(255, 90, 90, 255));
            return;
        }
        try
        {
            float s = MathF.Min((float)CellWidth / img.Width, (float)CellHeight / img.Height);
            float w = img.Width * s, h = img.Height * s;
            var dst = new RL.Rectangle(x + (CellWidth - w) / 2f, y + (CellHeight - h) / 2f, w, h);
            RL.Raylib.ImageDraw(ref sheet, img, new RL.Rectangle(0, 0, img.Width, img.Height), dst, new RL.Color(255, 255, 255, 255));
        }
        finally
        {
            RL.Raylib.UnloadImage(img);
        }
    }

    // Shortens a label with "..." until raylib's default font draws it within the width.
    private static string Fit(string label, int size, int width)
    {
        string s = label;
        while (s.Length > 3 && RL.Raylib.MeasureText(s, size) > width)
            s = s[..^4] + "...";
        return s;
    }
}
