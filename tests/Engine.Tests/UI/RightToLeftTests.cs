using Platform.UI.Text;

namespace Engine.Tests.UI;

public class RightToLeftTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("abc 123", false)]
    [InlineData("\u0663\u0664", false)]
    [InlineData("Hi \u0645\u0631\u062D\u0628\u0627", true)]
    [InlineData("\u05E9\u05DC\u05D5\u05DD", true)]
    [InlineData("\uFEE3", true)]
    public void RightToLeftTextIsToldByItsLetters(string? text, bool rtl) => Assert.Equal(rtl, RightToLeftText.IsRTL(text));

    [Theory]
    // beh yeh teh: initial, medial, final, drawn from the right
    [InlineData("\u0628\u064A\u062A", "\uFE96\uFEF4\uFE91")]
    // dal alef reh: right-joining letters never join what follows them
    [InlineData("\u062F\u0627\u0631", "\uFEAD\uFE8D\uFEA9")]
    // seen lam alef meem: lam and alef become one final ligature
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("\u0644\u0627", "\uFEFB")]
    // beh fatha teh: the mark does not break the join and stays after its letter
    [InlineData("\u0628\u064E\u062A", "\uFE96\uFE91\u064E")]
    // keheh alone, tatweel joining on both sides
    [InlineData("\u06A9", "\uFB8E")]
    [InlineData("\u0628\u0640\u0628", "\uFE90\u0640\uFE91")]
    // Latin words and numbers keep reading left to right inside the line
    [InlineData("\u0645\u0631\u062D\u0628\u0627 abc 123", "abc 123 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // brackets are mirrored
    [InlineData("(\u0645\u0631\u062D\u0628\u0627)", "(\uFE8E\uFE92\uFEA3\uFEAE\uFEE3)")]
    // each line on its own, lines keep their order
    [InlineData("\u0628\u064A\u062A\n\u062F\u0627\u0631", "\uFE96\uFEF4\uFE91\n\uFEAD\uFE8D\uFEA9")]
    [InlineData("", "")]
    public void LettersJoinAndTheLineRunsFromTheRight(string text, string drawn) => Assert.Equal(drawn, RightToLeftText.Fix(text));

    [Theory]
    [InlineData(RightToLeftDigits.Western, "42 \uFEE2\uFED7\uFEAD")]
    [InlineData(RightToLeftDigits.ArabicIndic, "\u0664\u0662 \uFEE2\uFED7\uFEAD")]
    [InlineData(RightToLeftDigits.Persian, "\u06F4\u06F2 \uFEE2\uFED7\uFEAD")]
    public void NumbersAreWrittenInTheAskedDigits(RightToLeftDigits digits, string drawn)
        => Assert.Equal(drawn, RightToLeftText.Fix("\u0631\u0642\u0645 42", digits));

    [Fact]
    public void TagsOfARichTextStayWellFormedAroundTheTextTheyStyle()
    {
        Assert.Equal("abc <color=red>\uFE8E\uFE92\uFEA3\uFEAE\uFEE3</color>",
            RightToLeftText.FixRichText("<color=red>\u0645\u0631\u062D\u0628\u0627</color> abc"));
        // joining runs across a tag
        Assert.Equal("\uFE96<b>\uFEF4\uFE91</b>", RightToLeftText.FixRichText("<b>\u0628\u064A</b>\u062A"));
        // without rich text a tag is text: its brackets are mirrored characters around a Latin word
        Assert.Equal("\uFE8F<b>", RightToLeftText.Fix("<b>\u0628"));
    }

    [Fact]
    public void AWrappedTextIsFixedLineByLineAtTheWidgetsLineStarts()
    {
        const string text = "\u0628\u064A\u062A \u062F\u0627\u0631";
        Assert.Equal(" \uFE96\uFEF4\uFE91\n\uFEAD\uFE8D\uFEA9", RightToLeftText.FixWrapped(text, [0, 4], richText: false));
        Assert.Equal(" <b>\uFE96\uFEF4\uFE91</b>\n<i>\uFEAD\uFE8D\uFEA9</i>",
            RightToLeftText.FixWrapped("<b>\u0628\u064A\u062A</b> <i>\u062F\u0627\u0631</i>", [0, 4], richText: true));
        Assert.Equal(RightToLeftText.Fix(text), RightToLeftText.FixWrapped(text, [0], richText: false));
    }
}
