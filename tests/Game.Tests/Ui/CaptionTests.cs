/*
 * Checks that a numbered caption comes out the same by three routes through UiTxt: as a returned
 * string, written into a Text label, and written into a caller's span. The rig loads the tables,
 * and the language is set on its record before a caption is asked for. A second test covers the
 * beat line that UIPlayLost.ShowBeat puts on a label.
 */
using Tarnik;

namespace Game.Tests.Ui;

/// <summary>Captions with a number written into labels as characters read exactly as the strings they replace.</summary>
public sealed class CaptionTests
{
    [Theory]
    [InlineData(0, "STAGE ", 12L, "STAGE 12")]
    [InlineData(1, "STAGE ", 12L, "第12关")]
    [InlineData(1, " - SCORE ", 340L, " - 得分 340")]
    [InlineData(1, UIPlayLost.BeatKey, 97L, "击败了 97% 的玩家")]
    [InlineData(1, "NO SUCH CAPTION ", 3L, "NO SUCH CAPTION 3")]
    public void ACaptionWrittenAsCharactersReadsAsItsString(int language, string en, long value, string expected)
    {
        var rig = new UiRig(loadTables: true);
        rig.Rec.nLanguageSel = language;
        var tabs = rig.GM.clsDBTabs;
        Assert.Equal(expected, tabs.UiTxt(en, value.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        var label = new GameObject(rig.Scene, "Label", rig.Canvas, ui: true).AddComponent<Text>();
        tabs.UiTxt(label, en, value);
        Assert.Equal(expected, label.chars.ToString());
        Span<char> line = stackalloc char[64];
        int n = tabs.UiTxt(line, en, value);
        // The second write starts where the first one's returned length ends, so a wrong count
        // would show as a gap or an overlap: for "STAGE 12", n goes from 8 to 16.
        n += tabs.UiTxt(line[n..], en, value);
        Assert.Equal(expected + expected, line[..n].ToString());
    }

    [Theory]
    [InlineData(0, "BEAT 42% PLAYER")]
    [InlineData(1, "击败了 42% 的玩家")]
    public void TheBeatLineOfTheLostScreensReadsInTheLanguageChosen(int language, string expected)
    {
        var rig = new UiRig(loadTables: true);
        rig.Rec.nLanguageSel = language;
        var label = new GameObject(rig.Scene, "Title", rig.Canvas, ui: true).AddComponent<Text>();
        UIPlayLost.ShowBeat(label, rig.GM, 42);
        Assert.Equal(expected, label.text);
    }
}
