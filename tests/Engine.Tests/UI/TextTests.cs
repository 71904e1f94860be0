/*
 * Checks how text is parsed, measured, laid out, tapped and typed. The parser and layout tests
 * call static methods on plain runs and need no frames, while the link and input tests put a
 * widget on Root and drive it with scripted taps, keys and typed text. Expected widths come from
 * TextMeasure.Current, the same measure for both sides of a comparison, so they hold whatever the
 * font's metrics are. Input set on the scripted device reaches a widget when the next frame runs.
 */
using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Text;

namespace Engine.Tests.UI;

public class TextTests : UITest
{
    /// <summary>
    /// The base style handed to the parser and the layout: a run without a tag keeps size 20 and
    /// white, and tests swap in their text using "with".
    /// </summary>
    static readonly StyledRun Plain = new("", 20, Color.White);

    [Fact]
    public void Bracket_markup_styles_colour_size_and_links_and_leaves_unknown_tags_as_text()
    {
        // Closing a tag returns to the style outside it, so d is white again after the red b and
        // c. An unknown opening tag and a closing tag with nothing to close stay in the text,
        // which makes [nope]f[/b] one run.
        var runs = UbbParser.Parse("a[color=#ff0000]b[size=40]c[/size][/color][url=x]d[/url][url]e[/url][nope]f[/b]", Plain);
        Assert.Equal(["a", "b", "c", "d", "e", "[nope]f[/b]"], runs.Select(r => r.Text));
        Assert.Equal(Color.Red, runs[1].Color);
        Assert.Equal((40f, Color.Red), (runs[2].Size, runs[2].Color));
        Assert.Equal(Color.White, runs[3].Color);
        // A url tag without an address takes its own text as the address, hence "e".
        Assert.Equal(["x", "e"], runs.Where(r => r.Link != null).Select(r => r.Link));
        Assert.Equal("Hi there", UbbParser.Strip("[color=#00ff00]Hi[/color] there"));
    }

    [Theory]
    [InlineData("[color=#da1e1eff]3[/color] left", "<color=#da1e1eff>3</color> left")]
    [InlineData("[b][i]a[/i][/b][size=30]b[/size]", "<b><i>a</i></b><size=30>b</size>")]
    [InlineData("[url=x]a[/url] [3/5]", "[url=x]a[/url] [3/5]")]
    public void A_table_text_in_bracket_markup_reads_in_the_engine_markup(string brackets, string angles)
        => Assert.Equal(angles, RichTextParser.FromBrackets(brackets));

    [Fact]
    public void Lines_wrap_at_spaces_within_the_width_and_break_on_newlines()
    {
        // One and a half times "alpha" has room for one word but not two, so each space becomes a
        // line break without the test knowing a pixel width.
        float word = TextMeasure.Current.Measure("alpha", 20, null).X;
        var layout = TextLayout.Layout([Plain with { Text = "alpha beta gamma\ndelta" }], new TextLayoutOptions(word * 1.5f, Wrap: true));
        Assert.Equal(4, layout.Lines.Count);
        Assert.Equal(["alpha", "beta", "gamma", "delta"], layout.Pieces.Select(p => p.Text));
        Assert.Equal(80, layout.Height);
        // Start indices count characters of the source text, including the spaces and the newline
        // that end earlier lines: 6 + 5 + 6 = 17.
        Assert.Equal(17, layout.Lines[3].StartIndex);
    }

    [Fact]
    public void Letter_spacing_places_characters_apart_and_alignment_moves_lines()
    {
        float plain = TextLayout.Layout([Plain with { Text = "abc" }], new TextLayoutOptions()).Width;
        var spaced = TextLayout.Layout([Plain with { Text = "abc" }], new TextLayoutOptions(LetterSpacing: 5));
        // Spacing splits the run into one piece per character. Three characters have two gaps, so
        // the width grows by 2 × 5 = 10, with nothing added after the last one.
        Assert.Equal(3, spaced.Pieces.Count);
        Assert.Equal(plain + 10, spaced.Width, 1);
        var centred = TextLayout.Layout([Plain with { Text = "abc" }], new TextLayoutOptions(MaxWidth: plain + 100, Align: AlignType.Center));
        // The box is 100 wider than the text, and centring puts half of that on the left.
        Assert.Equal(50, centred.Pieces[0].Position.X, 1);
    }

    [Fact]
    public void Auto_size_follows_the_text_and_shrink_scales_it_into_the_box()
    {
        var both = new GTextField { FontSize = 20, Text = "Hello" };
        Assert.Equal(MathF.Ceiling(TextMeasure.Current.Measure("Hello", 20, null).X), both.Width);
        Assert.Equal(20, both.Height);

        var height = new GTextField { AutoSize = AutoSizeType.Height, FontSize = 20 };
        // The width is fixed before the text is set, so "alpha beta" wraps into two lines of 20.
        height.Width = TextMeasure.Current.Measure("alpha", 20, null).X * 1.5f;
        height.Text = "alpha beta";
        Assert.Equal(40, height.Height);

        var shrink = new GTextField { AutoSize = AutoSizeType.Shrink, FontSize = 40 };
        shrink.SetSize(50, 40);
        shrink.Text = "a long title";
        // The half unit is tolerance for the scaled text against the box width of 50.
        Assert.True(shrink.TextWidth <= 50.5f);
    }

    [Fact]
    public void A_tap_on_a_link_of_a_rich_text_raises_click_link_with_its_address()
    {
        LoadTestPackage();
        var dialog = Create<GComponent>("Dialog");
        Root.AddChild(dialog);
        dialog.GetController("tabs")!.SelectedPage = "about";
        var about = (GRichTextField)dialog.GetChild("about")!;
        var links = new List<string>();
        about.OnClickLink.Add(c => links.Add((string)c.Data!));
        float before = TextMeasure.Current.Measure("Read the ", 26, null).X;
        float rules = TextMeasure.Current.Measure("rules", 26, null).X;
        Frames();
        // The link starts after "Read the ", so this point is the middle of "rules", half a line
        // of 26 down. The second tap lands on the plain words at x 2 and must add nothing to the
        // list.
        TapAt(about.LocalToGlobal(new Vector2(before + rules / 2, 13)));
        TapAt(about.LocalToGlobal(new Vector2(2, 13)));
        Assert.Equal(["rules"], links);
    }

    [Fact]
    public void An_input_takes_typed_text_when_focused_and_reports_changes_and_submit()
    {
        var input = new GTextInput { MaxLength = 5, PromptText = "Name" };
        input.SetSize(300, 40);
        Root.AddChild(input);
        var log = new List<string>();
        input.OnChanged.Add(() => log.Add("changed:" + input.Text));
        input.OnSubmit.Add(() => log.Add("submit"));
        // Nothing has the focus yet, so these characters are dropped and do not turn up once the
        // input is tapped.
        Input.TypedText = "lost";
        Frames();
        Assert.Equal("", input.Text);

        Tap(input);
        Assert.True(input.Focused);
        // MaxLength 5 cuts the eight characters to "Runa[". The bracket stays a plain character,
        // as typed text is not read as markup, and the whole batch raises one change.
        Input.TypedText = "Runa[b]!";
        Frames();
        Assert.Equal("Runa[", input.Text);
        Input.SetKey(Key.Backspace, true);
        Frames();
        // Backspace goes up as Return goes down, so the next frame submits without deleting again.
        Input.SetKey(Key.Backspace, false);
        Input.SetKey(Key.Return, true);
        Frames();
        Assert.Equal(["changed:Runa[", "changed:Runa", "submit"], log);
        TapAt(new Vector2(1800, 1000));
        Assert.False(input.Focused);
    }

    [Fact]
    public void An_empty_input_lays_out_a_new_prompt_at_once()
    {
        var input = new GTextInput { PromptText = "Name" };
        input.SetSize(600, 40);
        Root.AddChild(input);
        Frames();
        float shortPrompt = input.TextWidth;
        // No frame runs between this and the assertion, so the setter itself has to refresh the
        // layout that TextWidth reads.
        input.PromptText = "Name the cat in your language";
        Assert.True(input.TextWidth > 2 * shortPrompt);
    }
}
