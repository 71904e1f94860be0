/*
 * Checks subtitles from text to screen: SubRipParser turns SubRip text into timed cues, and
 * SubtitlePlayer writes the current cue to the Text on its own object as frames pass. The player
 * tests step 0.1 s at a time, so fifteen steps reach 1.5 s, the middle of the first cue.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna;

namespace Game.Tests.Framework;

/// <summary>SubRip cues with the bare arrow, and the player that shows them one after another.</summary>
public sealed class SubtitleTests
{
    const string TwoCues = "1\n00:00:01,000-->00:00:02,500\nFirst line\n\n2\n00:00:03,000-->00:00:04,000\nSecond\nline two";

    [Fact]
    public void Cues_with_the_bare_arrow_parse_with_their_times_and_inner_line_breaks()
    {
        var cues = SubRipParser.Parse(TwoCues);
        Assert.Equal(2, cues.Length);
        Assert.Equal((1.0, 2.5, "First line"), (cues[0].StartTime.TotalSeconds, cues[0].EndTime.TotalSeconds, cues[0].Text));
        Assert.Equal((3.0, 4.0, "Second\nline two"), (cues[1].StartTime.TotalSeconds, cues[1].EndTime.TotalSeconds, cues[1].Text));
        // Spaces around the arrow make a cue unreadable to this parser; it yields no cues and does
        // not throw.
        Assert.Empty(SubRipParser.Parse(TwoCues.Replace("-->", " --> ")));
        // Windows line endings also separate cues, and the break inside a cue is kept as it was
        // written.
        Assert.Equal("Second\r\nline two", SubRipParser.Parse(TwoCues.Replace("\n", "\r\n"))[1].Text);
    }

    [Fact]
    public void The_player_clears_a_cue_past_its_end_and_shows_the_next_one_frame_later_then_stops()
    {
        using var rt = new FrameworkRuntime();
        var go = new GameObject("Subtitles");
        var text = go.AddComponent<Text>();
        var player = go.AddComponent<SubtitlePlayer>();
        player.Subtitle = "1\n00:00:01,000-->00:00:02,000\nOne\n\n2\n00:00:02,000-->00:00:03,000\nTwo";
        rt.Runtime.Step(0.1f);
        player.Play();
        for (int i = 0; i < 15; i++) rt.Runtime.Step(0.1f);
        Assert.Equal("One", text.Value);
        var shown = new List<string>();
        // These steps run from 1.5 s to 2.5 s and so cover the change of cue at 2 s.
        for (int i = 0; i < 10; i++)
        {
            rt.Runtime.Step(0.1f);
            shown.Add(text.Value);
        }
        int cleared = shown.IndexOf("");
        // The cues touch at 2 s, yet one empty frame lies between them. Requiring an index above 0
        // also fails the test when the text was never cleared (-1).
        Assert.True(cleared > 0 && shown[cleared - 1] == "One" && shown[cleared + 1] == "Two", string.Join("|", shown));
        player.Stop();
        // UnPause resumes only a paused player; after Stop it has no effect.
        player.UnPause();
        Assert.Equal(SubtitlePlayer.State.Stopped, player.CurrentState);
    }

    [Fact]
    public void A_pause_freezes_the_text_but_not_the_clock()
    {
        using var rt = new FrameworkRuntime();
        var go = new GameObject("Subtitles");
        var text = go.AddComponent<Text>();
        var player = go.AddComponent<SubtitlePlayer>();
        player.Subtitle = "1\n00:00:01,000-->00:00:02,000\nOne\n\n2\n00:00:02,000-->00:00:03,000\nTwo";
        player.Play();
        for (int i = 0; i < 15; i++) rt.Runtime.Step(0.1f);
        player.Pause();
        // The clock runs on to 2.5 s, past the first cue's end, while its text stays.
        for (int i = 0; i < 10; i++) rt.Runtime.Step(0.1f);
        Assert.Equal("One", text.Value);

        player.UnPause();
        // At 2.6 s the first step clears the old cue and the next shows the second. Had the clock
        // stopped too, it would be at 1.6 s and still show One.
        rt.Runtime.Step(0.1f);
        Assert.Equal("", text.Value);
        rt.Runtime.Step(0.1f);
        Assert.Equal("Two", text.Value);
    }
}
