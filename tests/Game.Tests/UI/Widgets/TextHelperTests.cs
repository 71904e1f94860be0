/*
 * Checks four separate text helpers: TextUtil's splitting and cutting of rich text, its font
 * fitting, the dot cycle and the number roll. The cutting tests need no runtime: Refresh parses a
 * text and GetString then builds a cut from the parsed pieces, so Refresh has to come first. The
 * other helpers work on widgets or fields, and the two animated ones are stepped frame by frame
 * while the shown values are collected and compared.
 */
using Game.Tests.Framework;
using Game.Tests.UI.Presentation;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>Cutting rich text to visible characters, fitting a font to its rectangle, the cycling dots and the number roll.</summary>
public sealed class TextHelperTests
{
    /// <summary>
    /// Six visible characters, of which the middle two are coloured at alpha 80.
    /// </summary>
    const string Mixed = "ab<color=#FF000080>cd</color>ef";

    /// <summary>
    /// A length, alpha or size of -1 leaves that aspect alone. Spaces count: in the italic and bold
    /// text "it" is 2 and " and " is 5, so a length of 8 reaches the first bold letter. An alpha of
    /// 00 in a tag is kept whatever alpha is asked for, and a cut text loses its outer spaces while
    /// an uncut one keeps them.
    /// </summary>
    [Theory]
    [InlineData(Mixed, 3, -1, -1, "ab<color=#FF000080>c</color>")]
    [InlineData(Mixed, 0, -1, -1, "")]
    [InlineData(Mixed, 5, -1, -1, "ab<color=#FF000080>cd</color>e")]
    [InlineData(Mixed, -1, 1f, -1, "ab<color=#FF0000FF>cd</color>ef")]
    [InlineData("<color=#11223300>x</color>", -1, 0.5f, -1, "<color=#11223300>x</color>")]
    [InlineData("<size=40>big</size>", -1, -1, 60, "<size=60>big</size>")]
    [InlineData("<size=40>big</size>", 2, -1, -1, "<size=40>bi</size>")]
    [InlineData("<i>it</i> and <b>bo</b>", 4, -1, -1, "<i>it</i> a")]
    [InlineData("<i>it</i> and <b>bo</b>", 8, -1, -1, "<i>it</i> and <b>b</b>")]
    [InlineData("  plain  ", 9, -1, -1, "plain")]
    [InlineData("  plain  ", -1, -1, -1, "  plain  ")]
    public void A_cut_keeps_each_tag_pair_around_the_shown_characters_only(string text, int length, float alpha, int size, string expected)
    {
        var util = new TextUtil();
        util.Refresh(text);
        Assert.Equal(expected, util.GetString(length, alpha, size));
    }

    [Fact]
    public void A_text_splits_into_plain_and_tagged_pieces_and_counts_only_visible_characters()
    {
        var util = new TextUtil();
        util.Refresh(Mixed);
        Assert.Equal([RichType.None, RichType.Color, RichType.None], util.textSplitItemDic.Select(p => p.richType));
        Assert.Equal(6, util.GetAllLength());
        for (int n = 0; n <= util.GetAllLength(); n++)
        {
            var cut = util.GetString(n, -1, -1);
            // Split gives one part more than there are matches, so equal lengths mean as many
            // closing tags as opening ones at each cut.
            Assert.Equal(cut.Split("<color=").Length, cut.Split("</color>").Length);
        }
        // Refreshing with an empty text drops the earlier pieces, and a length beyond the end
        // gives an empty string.
        util.Refresh("");
        Assert.Equal((0, ""), (util.GetAllLength(), util.GetString(3, -1, -1)));
    }

    /// <summary>
    /// The index is where the tag's bracket stands, and -1 with RichType.None means no tag. The
    /// earliest position decides, not the kind of tag.
    /// </summary>
    [Theory]
    [InlineData("x<b>y</b><size=3>z</size>", 1, RichType.Bold)]
    [InlineData("<i>a</i><color=red>b</color>", 0, RichType.Itilt)]
    [InlineData("plain", -1, RichType.None)]
    public void The_first_opening_tag_wins(string text, int index, RichType kind)
    {
        Assert.Equal(index, TextUtil.CheckRichTextStart(text, out var found));
        Assert.Equal(kind, found);
    }

    [Fact]
    public void A_too_tall_text_shrinks_its_font_by_the_overflow()
    {
        using var fw = new FrameworkRuntime();
        var widget = GameObject.CreateUI("label").AddComponent<Platform.UI.Widgets.Text>();
        widget.RectTransform.SizeDelta = new(300, 1000);
        widget.FontSize = 40;
        widget.Value = "a line\nanother line\na third line";
        var preferred = widget.PreferredHeight;
        // The height is set to the preferred one divided by 1.2, so the text is 120% of its box
        // and the font becomes 40 * 100 / 120 = 33.3, cut to 33.
        widget.RectTransform.SizeDelta = new(300, preferred * 100f / 120f);

        QDRuna.UI.TextUtil.SetContentWithAdjustFont(widget, widget.Value, true, false, 40);
        Assert.Equal(33, widget.FontSize);
        // The fit starts from the size passed in and not from the widget's present 33, so a short
        // text gets 40 back.
        QDRuna.UI.TextUtil.SetContentWithAdjustFont(widget, "short", true, false, 40);
        Assert.Equal(40, widget.FontSize);
    }

    /// <summary>
    /// A maximum of 3 gives four states, none to three dots, before the text starts over. With 0.5
    /// not even one dot fits, so the text never changes.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { "Loading", "Loading.", "Loading..", "Loading...", "Loading", "Loading." })]
    [InlineData(0.5f, new[] { "Loading", "Loading", "Loading", "Loading", "Loading", "Loading" })]
    public void The_dots_cycle_one_step_every_interval(float maxPoints, string[] expected)
    {
        using var rt = new PresentationRuntime();
        var go = GameObject.CreateUI("tip");
        var widget = go.AddComponent<Platform.UI.Widgets.Text>();
        widget.Value = "Loading";
        var effect = go.AddComponent<TextAddStringCycleEffect>();
        effect._text = widget;
        effect._addMaxPoint = maxPoints;
        var seen = new List<string>();
        for (int step = 0; step < expected.Length; step++)
        {
            // The short first step shows the text as it starts; each later 0.3 second step moves
            // the cycle on by one.
            rt.Runtime.Step(step == 0 ? 0.01f : 0.3f);
            seen.Add(widget.Value);
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_number_rolls_up_after_its_delay_in_whole_steps_and_then_calls_back()
    {
        using var kit = new WindowKit();
        var field = new GTextField { Text = "10" };
        int done = 0;
        // The roll starts from its constructor, so the object itself is not needed again.
        _ = new TextNumberScrol(field, 0.1f, 10, 20, 5f, () => done++);
        var seen = new List<int>();
        for (int frame = 0; frame < 40; frame++)
        {
            kit.Runtime.Step(0.02f);
            seen.Add(int.Parse(field.Text));
        }
        Assert.Equal(10, seen[4]);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second));
        Assert.Equal(20, seen[^1]);
        Assert.Equal(1, done);
        // Index 24 is the frame at 0.5 seconds and index 14 the one at 0.3. The roll thus ends 0.4
        // seconds after its 0.1 delay, although 5 is passed.
        Assert.Equal(20, seen[(int)Math.Round((0.1 + 0.4) / 0.02) - 1]);
        Assert.True(seen[(int)Math.Round((0.1 + 0.2) / 0.02) - 1] < 20);
    }

    [Fact]
    public void A_falling_roll_rounds_down()
    {
        using var kit = new WindowKit();
        var field = new GTextField();
        _ = new TextNumberScrol(field, 0, 0, -10, 0.4f, null);
        // An even roll from 0 to -10 in 0.4 seconds stands at -0.25 after 0.01; rounding down
        // shows -1 where truncation would show 0.
        kit.Runtime.Step(0.01f);
        Assert.Equal("-1", field.Text);
    }
}
