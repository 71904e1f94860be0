/*
 * Checks the ice-cream strip inside the level-reward popup: its animation and text for a number of
 * wins, and how it delays the popup's closing. RunEvent registers a running event before Open
 * shows the popup, since the strip removes itself when it finds none. Open returns once the popup
 * stands still; the tests then press its button and step frames to watch it leave.
 */
using Game.Tests.Level.End;
using Platform;
using QDRuna.Activities;
using QDRuna.Level;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The ice-cream strip in the level-reward popup, over a running manuscripts event or none.</summary>
public sealed class ManuscriptsStripTests : IDisposable
{
    readonly LevelEndTestFixture fx = new();
    ManuscriptsActivityController? manuscripts;

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Builds a run that is open at the clock's 1000 and sets the wins directly, without playing
    /// levels. It must be called before Open.
    /// </summary>
    void RunEvent(int wins)
    {
        ManuscriptsActivityConfig.Instance.Init();
        manuscripts = new ManuscriptsActivityController { CheatAccess = () => false };
        manuscripts.Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), fx.User);
        manuscripts.Init();
        manuscripts.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        manuscripts.SetUserModel(null, 1000);
        manuscripts.UpdatePeriod();
        manuscripts.UserModel.levelCount = wins;
        ActivityManager.Instance!.AddController(manuscripts);
    }

    UILevelReward Open()
    {
        fx.Panel.AddCash(10);
        UILevelReward.Show(null, null);
        UILevelReward? popup = null;
        // The condition also stores the popup it finds, so the variable is filled when the wait
        // succeeds. It must reach ScreenStill within 200 steps, because the button is pressed
        // right after.
        Assert.True(fx.StepUntil(() => (popup = GameObject.FindObjectOfType<UILevelReward>()) is { curState: UIRewardState.ScreenStill }, 200));
        return popup!;
    }

    static ManuscriptsActivityLvRewardUI? Strip(UILevelReward popup) => popup.activityContent!.GetComponentInChildren<ManuscriptsActivityLvRewardUI>(true);

    /// <summary>
    /// Track 0 carries the looping cone and track 1 the drop of the new scoop; null means nothing
    /// plays on that track.
    /// </summary>
    static string? Track(ManuscriptsActivityLvRewardUI strip, int track) => strip._iceCream!.AnimationState!.GetCurrent(track)?.Animation.Name;

    /// <summary>
    /// The cone idles one scoop short of the written wins, and the drop makes up the difference: 5
    /// wins loop strike_4, then play 4_5. At 16 the idle takes its _long form, and a single win is
    /// written in the singular.
    /// </summary>
    [Theory]
    [InlineData(5, "strike_4", "4_5", "5 wins")]
    [InlineData(1, "strike_0", "0_1", "1 win")]
    [InlineData(16, "strike_15_long", "15_16", "16 wins")]
    public void The_cone_loops_the_wins_written_under_it_and_on_continue_drops_the_newest_scoop_then_closes_the_popup(int wins, string idle, string drop, string written)
    {
        // The text under the cone comes from the language table, so that has to be loaded before
        // the strip is built.
        QDRuna.UI.LangConfig.Current.Init();
        RunEvent(wins);
        var popup = Open();
        var strip = Strip(popup)!;
        Assert.Same(popup, strip.LevelReward);
        Assert.Equal(idle, Track(strip, 0));
        Assert.Equal(written, strip.textWins!.Value);
        Assert.True(strip._iceCream!.AnimationState!.GetCurrent(0)!.Loop);
        popup._button!.OnClick.Invoke();
        Assert.Equal(UIRewardState.ScreenOut, popup.curState);
        Assert.Equal(drop, Track(strip, 1));
        // After 2.7 seconds the popup is still fully open, held by the drop; ten steps later it
        // must be on its way out or already inactive.
        fx.Step((int)(2.7 / LevelEndTestFixture.Dt));
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(popup.IsHiding());
        fx.Step(10);
        Assert.True(popup.IsHiding() || !popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_running_event_the_strip_leaves_and_the_popup_closes_as_without_one()
    {
        var popup = Open();
        Assert.Null(Strip(popup));
        // The strip's object is gone from the content, not merely hidden.
        Assert.Equal(0, popup.activityContent!.Transform.ChildCount);
        popup._button!.OnClick.Invoke();
        // With no drop to wait for, 40 steps are enough for the popup to close.
        fx.Step(40);
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
