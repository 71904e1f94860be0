/*
 * Opens the music show's main window headless and checks the step it lights, what it writes to the
 * model and how it ends. The constructor sets the language and the current user, opens a run and
 * only then gives the controller to ActivityManager. Tests change the run's UserModel, let the kit
 * settle and read the window through Shown.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>The music show's window over a started run.</summary>
public sealed class MusicShowWindowTests : IDisposable
{
    const long Open = 1000;
    /// <summary>
    /// Field initialisers run in textual order, so the kit is built before the user model and
    /// before the constructor body.
    /// </summary>
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly MusicShowWinStreakActivityController show;

    public MusicShowWindowTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = user;
        show = (MusicShowWinStreakActivityController)ActivityControllerTable.Create(ActivityType.MusicShowWinStreak)!;
        show.Environment = new FakeEnvironment(new FakeServerClock(Open), new FakeBundles(), user);
        show.Init();
        show.SetConfigData(ActivityTestRuntime.Config(Open, 100_000));
        show.SetUserModel(null, Open);
        show.UpdatePeriod();
        // Set after UpdatePeriod so that the countdown starts from a known value.
        show.UserModel.timeLeft = 3600;
        ActivityManager.Instance!.AddController(show);
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Null when no window is shown, and also when the shown one is of another type.
    /// </summary>
    MusicShowWinStreakActivityMainUI? Shown => kit.Manager.CheckWindowIsShow(WindowName.PerformanceWindow) as MusicShowWinStreakActivityMainUI;

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 1, 90f)]
    [InlineData(2, 2, 105f)]
    [InlineData(3, 3, 120f)]
    public void The_reached_step_is_lit_at_its_scale_and_none_without_a_streak(int streak, int lit, float scale)
    {
        show.UserModel.streakCount = streak;
        MusicShowWinStreakActivityMainUI.ShowWindow(WindowName.None, null);
        kit.Settle();

        var window = Shown!;
        Assert.Equal(lit, window.LitStep);
        // A streak of 2, for example, lights step 2 at scale 105, while 0 leaves Light null.
        if (lit == 0) Assert.Null(window.Light);
        else Assert.Equal(scale, window.Light!.effect!.Transform.LocalScale.X);
        Assert.Equal(streak, show.UserModel.mainUiRecordCount);
        Assert.True(show.UserModel.beShowMainUI);
    }

    [Fact]
    public void The_window_closes_itself_at_the_end_of_the_run_and_runs_the_openers_action()
    {
        int back = 0;
        MusicShowWinStreakActivityMainUI.ShowWindow(WindowName.StartWindow, () => back++);
        kit.Settle();
        Assert.Equal(UserInfo.FormatUnlimitedTime(3600), Shown!.CountDownText);

        // Nothing closes the window by hand: running out of time is enough to remove it and call
        // the opener's action once.
        show.UserModel.timeLeft = 0;
        kit.Settle();

        Assert.Null(Shown);
        Assert.Equal(1, back);
        Assert.True(show.UserModel.goStartWindow);
    }
}
