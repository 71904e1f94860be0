/*
 * Checks when the whack-a-mole tutorials play, by setting how often the event has started and then
 * walking through its windows as a player would. Playing lets a second pass and names the running
 * tutorial, or "none", so a test can compare it before and after each step.
 */
using Game.Tests.Window;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using static QDRuna.Activities.WhackMoleActivityMainUI;

namespace Game.Tests.Activities.WhackMole;

/// <summary>
/// The event's tutorials on the shipped templates: leaving the start window, and coming back to the round's start
/// after the first hammer, each tutorial plays on the event's first start only, lifting what it points at.
/// </summary>
public sealed class WhackMoleTutorialTests : IDisposable
{
    readonly WhackMoleFixture f = new();
    /// <summary>
    /// Field initializers run in the order written, so the fixture is already set up when this
    /// object is created.
    /// </summary>
    readonly TutorialManager manager = new GameObject("TutorialManager").AddComponent<TutorialManager>();

    public void Dispose() => f.Dispose();

    void StartedTimes(int times)
    {
        for (int i = 0; i < times; i++) ActivityManager.Instance!.AddActivityStartTimes(ActivityType.WhackMole);
    }

    /// <summary>A player's click on the middle of <paramref name="target"/>, through the input source and the hit test.</summary>
    void Click(GObject target)
    {
        // The hit test must return the target itself, so a window lying over the button fails here
        // instead of swallowing the click. One frame then lets the scripted input be read.
        var screen = PointerRoad.ScreenPoint(target);
        Assert.Same(target, PointerRoad.HitAt(screen));
        var input = new ScriptedInput();
        f.rt.Runtime.Input.Source = input;
        input.Click(screen);
        f.Frames(1);
    }

    string Playing()
    {
        f.Seconds(1);
        return manager.Tutorial?.GameObject.Name ?? "none";
    }

    /// <summary>
    /// Only a first start left through the continue button plays the tutorial. The help button, or
    /// a second start, gives "none".
    /// </summary>
    [Theory]
    [InlineData(1, false, WhackMoleActivityMainWindow.StartTutorial)]
    [InlineData(1, true, "none")]
    [InlineData(2, false, "none")]
    public void Leaving_the_start_window_on_the_first_start_plays_the_start_tutorial_but_not_for_the_help_window(int starts, bool help, string expected)
    {
        StartedTimes(starts);
        WhackMoleActivityMainWindow.ShowWindow();
        f.Frames(30);
        var pane = FairyUIManager.Instance!.CheckWindowIsShow(WindowName.WhackMoleMainWindow)!.ContentPane!;
        Click(FGUIUtils.GetGButton(pane, help ? "btnHelp" : "btnContinue")!);
        Assert.Equal(expected, Playing());
        if (manager.Tutorial is { } tutorial) Assert.True(tutorial.tutorialWindow!.IsShowing);
    }

    [Theory]
    [InlineData(1, MissionTutorial)]
    [InlineData(2, "none")]
    public void Back_at_the_start_after_the_first_round_the_tutorial_points_at_the_missions_once(int starts, string expected)
    {
        StartedTimes(starts);
        f.record.AddWhackMoleHammer(2);
        var window = f.Open();
        // Opening the window on a first start is not enough; a round has to be played first.
        Assert.Equal("none", Playing());
        window.OnClickToStart();
        for (int i = 0; i < 400 && window.PlayStep != WhackPlayStep.Playing; i++) f.Frames(1);
        window.OnClickToSkip();
        f.Seconds(1.4);
        Assert.Equal(WhackPlayStep.Settle, window.PlayStep);
        // The score window and then the gift window must be closed in this order before the round
        // returns to Init.
        WhackMoleScoreWindow.Instance!.MyCloseEventHandler();
        f.Seconds(1);
        GiftWindow1.Instance!.ClosePanel();
        f.Seconds(2);
        Assert.Equal(WhackPlayStep.Init, window.PlayStep);
        Assert.Equal(expected, Playing());
        // With two starts there is no tutorial, so the rest applies to the first case only. There
        // the tutorial is stopped and the window reopened, and it must not play again.
        if (manager.Tutorial is not { } tutorial) return;
        Assert.Same(window.ContentPane!.GetChild("btnActivityMission"), tutorial.target);
        tutorial.Stop();
        f.Seconds(1);
        window.MyCloseEventHandler();
        f.Seconds(1);
        f.Open();
        Assert.Equal("none", Playing());
    }
}
