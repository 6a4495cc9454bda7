/*
 * Checks how RichText.Parse cuts marked-up text into coloured spans and how RichText.Strip drops
 * the tags. Describe flattens the parsed spans into one string, so a single comparison covers
 * their order, text and colour. A tag that is not accepted shows up in the expected string as
 * ordinary text.
 */
namespace Platform.Tests.UI;

public class RichTextTests
{
    /// <summary>Spans as "text" or "text@RRGGBBAA", joined by '|'.</summary>
    private static string Describe(string text)
    {
        var spans = new List<RichSpan>();
        RichText.Parse(text, spans, new List<RichTag>());
        // Start and length index the text with its tags still in it: in
        // "a<color=#FF0000>b</color>c" the span "b" starts at 16, after the 15-character tag.
        return string.Join("|", spans.Select(s => text.Substring(s.start, s.length) + (s.hasColor ? "@" + s.color.ToHex() : "")));
    }

    /// <summary>
    /// Six hex digits get alpha FF, eight keep their own, and a closing tag brings back the colour
    /// of the enclosing one.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=#FF0000>b</color>c", "a|b@FF0000FF|c")]
    [InlineData("<color=#11223344>x</color>", "x@11223344")]
    [InlineData("<color=#ff0000>a<color=#00FF00>b</color>c</color>d", "a@FF0000FF|b@00FF00FF|c@FF0000FF|d")]
    [InlineData("<color=red>r</color><color=Yellow>y</color>", "r@FF0000FF|y@FFFF00FF")]
    [InlineData("<color=\"#0000FF\">q</color>", "q@0000FFFF")]
    [InlineData("<b>bold</b> and <i>it</i>", "bold| and |it")]
    [InlineData("<b>x<color=#FF0000>y</b>z</color>", "x|y@FF0000FF|z@FF0000FF")]
    // Malformed or unmatched tags stay as written.
    [InlineData("<color=#FF00>a</color>", "<color=#FF00>a</color>")]
    [InlineData("<color=#GG0000>a</color>", "<color=#GG0000>a</color>")]
    [InlineData("<color=#FF0000>open", "<color=#FF0000>open")]
    [InlineData("close</color>", "close</color>")]
    [InlineData("<size=40>big</size>", "<size=40>big</size>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("1 <<color=#FF0000>2</color>", "1 <|2@FF0000FF")]
    [InlineData("<color=#FF0000>a</color></color>", "a@FF0000FF|</color>")]
    public void MarkupSplitsIntoColouredSpans(string text, string expected) => Assert.Equal(expected, Describe(text));

    [Fact]
    public void TheGamesKnifeLineKeepsItsTwoSpacesAndColours()
    {
        // The two spaces between tags form an uncoloured span, while adjoining tags leave no empty
        // span.
        string line = "<color=#8FDE8FFF>Dagger</color>  <color=#8FDE8FFF>12 KW</color><color=#FFFFFFFF>Sharp.</color>";
        Assert.Equal("Dagger  12 KWSharp.", RichText.Strip(line));
        Assert.Equal("Dagger@8FDE8FFF|  |12 KW@8FDE8FFF|Sharp.@FFFFFFFF", Describe(line));
    }
}
