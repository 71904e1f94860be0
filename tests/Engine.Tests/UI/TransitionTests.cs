/*
 * Checks named transitions of the Dialog component: their start and end values, repeats, delays,
 * hooks, stopping and lookup. Each playing test makes a dialog on Root, starts a transition and
 * runs steps of 0.05 s, so a step count times 0.05 gives the point in time. Start values are
 * applied inside Play, and later ones come with the frames. Callbacks write to counters or logs,
 * which show both how often and in what order they ran.
 */
using System.Numerics;
using Platform.UI;

namespace Engine.Tests.UI;

public class TransitionTests : UITest
{
    const float Step = 0.05f;

    GComponent Dialog()
    {
        LoadTestPackage();
        var dialog = Create<GComponent>("Dialog");
        Root.AddChild(dialog);
        return dialog;
    }

    /// <summary>
    /// BackOut at the middle is 1 − 2.70158 × 0.125 + 1.70158 × 0.25 = 1.0877, above its end value
    /// of 1.
    /// </summary>
    [Theory]
    [InlineData("BackOut", 0.5f, 1.0877f)]
    [InlineData("BackOut", 1f, 1f)]
    [InlineData("Back.Out", 0f, 0f)]
    [InlineData("QuadOut", 0.5f, 0.75f)]
    public void Eases_are_read_by_name_and_back_out_overshoots_before_it_settles(string name, float t, float expected)
    {
        Assert.Equal(expected, Ease.Evaluate(Ease.Parse(name), t), 3);
        // The dotted name is checked only at 0, where other eases give 0 as well, so the absence
        // of the warning is what shows it was understood.
        Assert.DoesNotContain(LogLines, line => line.Contains("Unknown ease"));
    }

    [Fact]
    public void A_transition_plays_to_completion_once_with_its_end_values()
    {
        var dialog = Dialog();
        var show = dialog.GetTransition("tanru")!;
        Assert.Equal(0.3f, show.TotalDuration, 3);
        int done = 0;
        show.Play(() => done++);
        Assert.True(show.Playing);
        // No frame has run yet, so the dialog is never drawn at its full size before it grows.
        Assert.Equal(new Vector2(0.5f, 0.5f), dialog.Scale);
        Assert.Equal(0, dialog.Alpha);
        // Three steps are 0.15 s, half of the 0.3 s. Four more pass the end.
        Runtime.RunFrames(3, Step);
        Assert.Equal(0.5f, dialog.Alpha, 2);
        Assert.Equal(0, done);
        Runtime.RunFrames(4, Step);
        Assert.False(show.Playing);
        Assert.Equal(1, done);
        Assert.Equal(Vector2.One, dialog.Scale);
        Assert.Equal(1, dialog.Alpha);
        Assert.Contains(("UI_Click", 1f), Sounds);
        Runtime.RunFrames(10, Step);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Several_plays_after_a_delay_then_completion_and_label_hooks_on_each_play()
    {
        var dialog = Dialog();
        var pulse = dialog.GetTransition("pulse")!;
        var ok = dialog.GetChild("okButton")!;
        var log = new List<string>();
        pulse.SetHook("grow", () => log.Add("grow"));
        pulse.SetHook("shrink", () => log.Add("shrink"));
        pulse.Play(2, 0.5f, () => log.Add("done"));
        // At 0.45 s the delay of 0.5 s still holds, and the hooks must wait for it too. Five more
        // steps are 0.2 s into the first play, past "grow" but before "shrink".
        Runtime.RunFrames(9, Step);
        Assert.Empty(log);
        Runtime.RunFrames(5, Step);
        Assert.Equal(["grow"], log);
        Assert.True(ok.ScaleX > 1.1f);
        Runtime.RunFrames(30, Step);
        Assert.Equal(["grow", "shrink", "grow", "shrink", "done"], log);
        Assert.Equal(Vector2.One, ok.Scale);
    }

    [Fact]
    public void An_endless_play_runs_until_stopped_and_stop_can_complete_it()
    {
        var dialog = Dialog();
        var pulse = dialog.GetTransition("pulse")!;
        int done = 0;
        pulse.Play(-1, 0, () => done++);
        Runtime.RunFrames(200, Step);
        Assert.True(pulse.Playing);
        // Completing puts the button at its end scale from wherever the pulse was, and the
        // callback runs inside the call.
        pulse.Stop(setToComplete: true, processCallback: true);
        Assert.False(pulse.Playing);
        Assert.Equal(1, done);
        Assert.Equal(Vector2.One, dialog.GetChild("okButton")!.Scale);
        pulse.Play(-1, 0, () => done++);
        // Stopped without completing and without asking for the callback, the second play leaves
        // the count at 1.
        pulse.Stop(setToComplete: false);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Time_scale_speeds_a_play_and_the_game_time_scale_does_not_stop_it()
    {
        var dialog = Dialog();
        var show = dialog.GetTransition("tanru")!;
        Runtime.Time.TimeScale = 0;
        show.TimeScale = 2;
        bool done = false;
        show.Play(() => done = true);
        // At double speed the 0.3 s take 0.15 s, which is three steps. The stopped game clock has
        // no say in it.
        Runtime.RunFrames(3, Step);
        Assert.True(done);
    }

    [Fact]
    public void Transitions_are_found_on_the_component_or_by_a_child_path_and_missing_names_give_none()
    {
        var dialog = Dialog();
        Assert.Same(dialog.GetTransition("tanru"), dialog.GetTransitionByPath("tanru"));
        Assert.Null(dialog.GetTransitionByPath("frame/show"));
        // An empty or null path gives null and does not throw, so callers can pass on a path that
        // was never set.
        Assert.Null(dialog.GetTransitionByPath(""));
        Assert.Null(dialog.GetTransitionByPath(null));
        Assert.Null(dialog.GetTransition("nope"));
    }

    [Fact]
    public void Playing_again_completes_the_running_play_first()
    {
        var dialog = Dialog();
        var show = dialog.GetTransition("tanru")!;
        var log = new List<string>();
        show.Play(() => log.Add("first"));
        Runtime.RunFrames(2, Step);
        // The first play is only 0.1 s in. Its callback runs inside this call, before the second
        // play starts, so a caller waiting for it is not left hanging.
        show.Play(() => log.Add("second"));
        Assert.Equal(["first"], log);
        Runtime.RunFrames(10, Step);
        Assert.Equal(["first", "second"], log);
    }
}
