using System.Globalization;

namespace Tarnik;

// The rich-text info line of a knife: name and width in a colour that tells its quality, then its comment.
public sealed partial class DBTabs
{
    /// <summary>The knife's info line in English (<paramref name="language"/> 0) or Chinese (any other value); empty for an unknown knife.</summary>
    public string GetKnifeInfo(int knifeid, int language)
    {
        var k = FindKnife(knifeid);
        if (k == null)
            return "";
        bool cn = language != 0;
        string name = cn ? k.cn_name : k.en_name;
        string ws = cn ? "刀宽 " : "KW <color=#EE7E00ff>(KNIFE WIDTH)</color>";
        string comment = "";
        bool isdev = false;
        if (k.cost == -2)
        {
            comment = "\n\"" + (cn ? "正在开发中!" : "Stay tuned for update!") + "\"";
            isdev = true;
        }
        else if (k.en_comment != "null")
        {
            comment = "\n\"" + (cn ? k.cn_comment : k.en_comment) + "\"";
        }
        return GetKnifeColorStr(name, k.kw, ws, comment, k.skill_0, k.skill_1, k.skill_2, isdev);
    }

    /// <summary>Quality colour by the number of skills plus one for a slim blade (under 31), from grey to gold.</summary>
    public string GetKnifeColorStr(string name, int w, string ws, string c, int s1, int s2, int s3, bool isdev)
    {
        int n = (s1 != -1 ? 1 : 0) + (s2 != -1 ? 1 : 0) + (s3 != -1 ? 1 : 0) + (w < 31 ? 1 : 0);
        string q = n switch
        {
            0 => "#E6E6E6FF",
            1 => "#8FDE8FFF",
            2 => "#7DB9DEFF",
            3 => "#DE8FDEFF",
            _ => "#F9BF45FF",
        };
        return "<color=" + q + ">" + name + "</color>  <color=" + q + ">" + w.ToString(CultureInfo.InvariantCulture) + ws
            + "</color><color=" + (isdev ? colorCommentDev : colorCommentNormal) + ">" + c + "</color>";
    }
}
