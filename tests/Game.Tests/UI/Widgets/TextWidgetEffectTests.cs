/*
 * Steps a typewriter and a colour fade over a Text widget and compares the strings they leave in
 * it. Typewriter builds the widget with its effect, StartTypewriter begins the typing, and TypeOut
 * runs frames while the effect's start flag is set and records the text after each. A frame is
 * half the typing interval, which fixes how many frames a step takes.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>The typewriter's steps, its end and restart, and the colour fade that keeps tags at alpha 0.</summary>
public sealed class TextWidgetEffectTests : IDisposable
{
    const float Frame = 0.05f;

    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    UITextTypewriter Typewriter(string text)
    {
        var go = GameObject.CreateUI("typewriter");
        // The Text is added before the typewriter, which works on the Text of its own object.
        go.AddComponent<Text>();
        var typewriter = go.AddComponent<UITextTypewriter>();
        typewriter.langKey = text;
        typewriter.intervalTime = 0.1f;
        return typewriter;
    }

    /// <summary>The text after each frame until the typing ends (at most 40 frames).</summary>
    List<string> TypeOut(UITextTypewriter typewriter)
    {
        var shown = new List<string>();
        for (int i = 0; i < 40 && typewriter.start; i++)
        {
            fw.Runtime.Step(Frame);
            shown.Add(typewriter.text!.Value);
        }
        return shown;
    }

    [Fact]
    public void Three_letters_take_three_steps_each_past_the_interval_and_end_once_with_the_whole_text()
    {
        var typewriter = Typewriter("abc");
        Assert.False(typewriter.text!.Enabled);
        int ends = 0;
        typewriter.StartTypewriter(() => ends++, 5f);

        var shown = TypeOut(typewriter);

        Assert.True(typewriter.text.Enabled);
        // A step needs more than 0.1 seconds, so it comes on each third frame of 0.05. Step one
        // shows no letters, step two shows "a", and step three is the last and shows everything,
        // so "ab" is never seen.
        Assert.Equal(["", "", "", "", "", "a", "a", "a", "abc"], shown);
        Assert.Equal(1, ends);
        // One more frame after the end shows that the callback does not run again.
        fw.Runtime.Step(Frame);
        Assert.Equal(1, ends);
    }

    /// <summary>Four letters: the prefix of three is never seen, the last step shows the whole text as written.</summary>
    [Fact]
    public void A_coloured_text_shows_its_tag_closed_round_the_letters_typed()
    {
        var typewriter = Typewriter("<color=#ff0000ff>abc</color>d");
        typewriter.StartTypewriter(null, 0);
        // Distinct drops the frames between steps, leaving one entry for each change of text.
        var shown = TypeOut(typewriter).Distinct().ToList();
        // A cut rebuilds the tag with upper-case hex digits, while the last step puts back the
        // text as written, in lower case.
        Assert.Equal(["", "<color=#FF0000FF>a</color>", "<color=#FF0000FF>ab</color>", "<color=#ff0000ff>abc</color>d"], shown);
    }

    [Fact]
    public void SetEnd_stops_without_the_callback_EndTypewriter_calls_it_once_and_a_new_start_types_again()
    {
        var typewriter = Typewriter("abcd");
        int ends = 0;
        typewriter.StartTypewriter(() => ends++, 0);
        fw.Runtime.Step(Frame);
        // SetEnd shows the whole text and clears the flag but leaves the callback uncalled, so
        // ends stays 0.
        typewriter.SetEnd();
        Assert.Equal(("abcd", false, 0), (typewriter.text!.Value, typewriter.start, ends));

        typewriter.StartTypewriter(() => ends++, 0);
        Assert.Equal("", typewriter.text.Value);
        fw.Runtime.Step(Frame);
        fw.Runtime.Step(Frame);
        fw.Runtime.Step(Frame);
        // Three frames make up the first step, which shows the empty prefix, so the typing is
        // still under way here.
        Assert.Equal("", typewriter.text.Value);
        Assert.True(typewriter.start);
        typewriter.EndTypewriter();
        // The second call finds the typing already over and does nothing, so ends is 1.
        typewriter.EndTypewriter();
        Assert.Equal(("abcd", false, 1), (typewriter.text.Value, typewriter.start, ends));
    }

    [Fact]
    public void A_fade_sets_one_alpha_for_the_widget_and_every_colour_tag_but_those_at_zero()
    {
        var go = GameObject.CreateUI("fade");
        go.AddComponent<Text>().Color = new Platform.Rendering.Color(0.2f, 0.4f, 0.6f);
        var fade = go.AddComponent<UITextColorEffect>();
        fade.langKey = "<color=#ff0000ff>red</color> and <color=#00ff0000>hidden</color>";
        fade.Init();

        fade.RefreshByAphla(0.5f);

        // 0.5 * 255 rounds to 128, hex 80. The green tag stays at 00, so hidden letters do not
        // appear during a fade, and the widget keeps its own red, green and blue.
        Assert.Equal("<color=#FF000080>red</color> and <color=#00FF0000>hidden</color>", fade.text!.Value);
        Assert.Equal(new Platform.Rendering.Color(0.2f, 0.4f, 0.6f, 0.5f), fade.text.Color);
    }
}
