using System.Globalization;

namespace Tarnik;

/// <summary>The shop's own words, in English and in Chinese.</summary>
internal static class ShopTexts
{
    private static readonly string[] EnHeadings = ["Knives Unlocked", "Knives Unlocked", "Stages Cleared", "Knives Unlocked", "Knives Acquired"];
    private static readonly string[] CnHeadings = ["已解锁", "已解锁", "已通关", "已解锁", "已获得"];

    /// <summary>The page progress's caption for class <paramref name="cls"/>.</summary>
    public static string Heading(int cls, bool cn)
    {
        var list = cn ? CnHeadings : EnHeadings;
        return cls >= 0 && cls < list.Length ? list[cls] : "";
    }

    /// <summary>The stage a stage knife asks for, counted from 1.</summary>
    public static string ClearStage(int stage, bool cn) =>
        cn ? "通过第 " + N(stage) + " 关" : "Clear Stage " + N(stage);

    public static string ChainPrice(int price, bool cn) => cn ? N(price) + " 苹果" : N(price) + " Tomato";

    /// <summary>The caption over a boss already beaten.</summary>
    public static string Killed(bool cn) => cn ? "已击败" : "KILLED";

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
