using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>Writes sprite entries in the game's sheet format, one compact entry per line, numbers in invariant form.</summary>
public static class SpriteJson
{
    public static string Num(float v) => MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    public static void Entry(StringBuilder sb, Sprite s, SKRectI? rect)
    {
        sb.Append("{ \"name\": \"").Append(s.Name).Append('"');
        if (rect is SKRectI r)
        {
            sb.Append(CultureInfo.InvariantCulture, $", \"x\": {r.Left}, \"y\": {r.Top}, \"w\": {r.Width}, \"h\": {r.Height}");
        }

        sb.Append(", \"pivotX\": ").Append(Num(s.PivotX)).Append(", \"pivotY\": ").Append(Num(s.PivotY));
        SliceBorder b = s.Border;
        sb.Append(CultureInfo.InvariantCulture, $", \"border\": [{b.Left}, {b.Bottom}, {b.Right}, {b.Top}]");
        if (s.Shapes.Count > 0)
        {
            sb.Append(", \"shapes\": { ");
            for (int i = 0; i < s.Shapes.Count; i++)
            {
                if (i > 0)
                {
                    sb.Append(", ");
                }

                sb.Append('"').Append(s.Shapes[i].Key).Append("\": [");
                SKPoint[] pts = s.Shapes[i].Value;
                for (int k = 0; k < pts.Length; k++)
                {
                    if (k > 0)
                    {
                        sb.Append(',');
                    }

                    sb.Append('[').Append(Num(MathF.Round(pts[k].X, 1))).Append(',').Append(Num(MathF.Round(pts[k].Y, 1))).Append(']');
                }

                sb.Append(']');
            }

            sb.Append(" }");
        }

        sb.Append(" }");
    }
}
