/*
 * Plays the cutscene curtain's fades and captions in simulated time and samples alpha, text and
 * visibility part way through, where an interrupted or repeated fade would show a jump. Screen
 * steps are fired through ScreenEvent.Trigger, which also brings up the panel, so
 * BlackCurtainPanel.Instance is read only after a step. The last test opens the skip button's
 * panel first and compares the button before and after each step.
 */
using Game.Tests.UI.Windows;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>The cutscene curtain on the shipped package: its paired fades, its caption and what each screen step does to the skip button.</summary>
public sealed class CutsceneCurtainTests : IDisposable
{
    readonly WindowKit kit = new();

    public CutsceneCurtainTests()
    {
        LangConfig.Current.Init();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        user.canJump = true;
        GameManager.Instance!.User = user;
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Simulated time at 60 frames a second, rounded to whole frames: 0.25 s is 15 frames and 0.15
    /// s is 9.
    /// </summary>
    void Seconds(double seconds) => kit.Runtime.RunFrames((int)Math.Round(seconds * 60));

    static BlackCurtainPanel Curtain()
    {
        // A hold step is enough to create the panel without starting either of the paired fades
        // that the tests then drive.
        new ScreenEvent { behaviour = ScreenEventBehaviour.WhiteHold }.Trigger();
        return BlackCurtainPanel.Instance!;
    }

    [Fact]
    public void Darkening_during_the_clearing_stops_it_and_a_second_darkening_changes_nothing()
    {
        var curtain = Curtain();
        var black = curtain.blackCurtain!.GetChild("black")!;
        curtain.Show2();
        Seconds(1);
        Assert.Equal(1f, black.Alpha, 3);

        curtain.Hide2();
        // Stops part way through the clearing; the range check makes sure there is a half-cleared
        // value for the next darkening to pick up.
        Seconds(0.3);
        float cleared = black.Alpha;
        Assert.InRange(cleared, 0.1f, 0.95f);
        curtain.Show2();
        Assert.False(curtain.outNew!.Playing);
        Assert.True(curtain.inNew!.Playing);
        // No frame has run since Show2, so an equal alpha means the darkening starts from where
        // the clearing stopped and not from fully clear.
        Assert.Equal(cleared, black.Alpha, 3);

        Seconds(0.4);
        float darkening = black.Alpha;
        // A restarted fade would fall back to a lower alpha, so being darker 0.1 s later shows
        // that the running one carried on.
        curtain.Show2();
        Seconds(0.1);
        Assert.True(black.Alpha > darkening);
        Seconds(0.5);
        Assert.Equal(1f, black.Alpha, 3);
    }

    [Fact]
    public void A_new_caption_waits_for_the_shown_one_to_fade_out()
    {
        var curtain = Curtain();
        var text = curtain.showText!;
        curtain.ShowBlackTextIn("ui.skip");
        Seconds(0.25);
        Assert.Equal("Skip", text.Text);
        Assert.Equal(1f, text.Alpha, 3);

        curtain.ShowBlackTextIn("ui.TapToContinue");
        // The old caption is still fading at 0.1 s. By 0.25 s the text has been swapped but is
        // still faint, and by 0.45 s the new one is fully shown.
        Seconds(0.1);
        Assert.Equal("Skip", text.Text);
        Assert.InRange(text.Alpha, 0.2f, 0.8f);
        Seconds(0.15);
        Assert.Equal("Tap again to skip", text.Text);
        Assert.True(text.Alpha < 0.5f);
        Seconds(0.2);
        Assert.Equal(1f, text.Alpha, 3);

        curtain.ShowBlackTextOut();
        Seconds(0.25);
        Assert.False(text.Visible);
    }

    [Fact]
    public void A_darkening_step_shows_its_caption_and_the_clearing_step_takes_it_away()
    {
        new ScreenEvent { behaviour = ScreenEventBehaviour.InNew, caption = "story.caption.firstBuild" }.Trigger();
        var text = BlackCurtainPanel.Instance!.showText!;
        Seconds(0.3);
        Assert.Equal(LangConfig.Current.GetLangByKey("story.caption.firstBuild"), text.Text);
        Assert.True(text.Visible);

        new ScreenEvent { behaviour = ScreenEventBehaviour.OutNew }.Trigger();
        Seconds(0.3);
        Assert.False(text.Visible);
    }

    [Theory]
    [InlineData(ScreenEventBehaviour.ZoomOut, "out2", true)]
    [InlineData(ScreenEventBehaviour.ZoomIn, "in2", false)]
    [InlineData(ScreenEventBehaviour.ZoomInOUt, "inout2", null)]
    [InlineData(ScreenEventBehaviour.OutNew, "outNew", true)]
    [InlineData(ScreenEventBehaviour.InNew, "inNew", false)]
    [InlineData(ScreenEventBehaviour.InoutNew, "inOutNew", null)]
    [InlineData(ScreenEventBehaviour.WhiteIn, "whitein", false)]
    [InlineData(ScreenEventBehaviour.WhiteOut, "whiteout", true)]
    [InlineData(ScreenEventBehaviour.WhiteHold, "whitehold", null)]
    public void Each_screen_step_plays_its_transition_and_sets_the_skip_button_by_the_table(ScreenEventBehaviour behaviour, string transition, bool? shown)
    {
        JumpToolsPanel.OpenForCutscene();
        var button = JumpToolsPanel.instance!.btnSkip!;
        // Read before the step, because the rows with null expect the button to stay as it was,
        // whatever that is.
        bool before = button.Touchable;
        new ScreenEvent { behaviour = behaviour, immediately = true }.Trigger();
        Assert.True(BlackCurtainPanel.Instance!.blackCurtain!.GetTransition(transition)!.Playing);
        Assert.Equal(shown ?? before, button.Touchable);
        // Alpha is checked only for rows that set the button; with no frame run in between, it
        // must already be at its end value.
        if (shown is { } s) Assert.Equal(s ? 1f : 0f, button.Alpha);
    }
}
