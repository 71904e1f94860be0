/*
 * Opens the real guitar streak window over a started controller and compares its three steps with
 * the controller's own award table and streak. The constructor sets the language and the user,
 * starts the controller and registers it with the activity manager; each test then shows the
 * window, lets the kit settle and reads the steps.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>The guitar streak's window over a started run: its three steps with the boosters each throws onto the next board.</summary>
public sealed class GuitarStreakWindowTests : IDisposable
{
    const long Open = 1000;
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly GuitarStreakActivityController guitar;

    public GuitarStreakWindowTests()
    {
        // The step titles are compared as English text, so the language must be fixed before the
        // window is built.
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = user;
        guitar = (GuitarStreakActivityController)ActivityControllerTable.Create(ActivityType.DailyEvent_GuitarStreak)!;
        guitar.Environment = new FakeEnvironment(new FakeServerClock(Open), new FakeBundles(), user);
        guitar.Init();
        guitar.SetConfigData(ActivityTestRuntime.Config(Open, 100_000));
        guitar.SetUserModel(null, Open);
        guitar.UpdatePeriod();
        guitar.UserModel.timeLeft = 3600;
        ActivityManager.Instance!.AddController(guitar);
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Gives null when no window is shown under that name or when it is of another type.
    /// </summary>
    GuitarStreakActivityMainUI? Shown => kit.Manager.CheckWindowIsShow(WindowName.AcitivityShow) as GuitarStreakActivityMainUI;

    [Fact]
    public void Each_step_names_its_wins_and_shows_the_boosters_the_streak_table_throws_for_it()
    {
        GuitarStreakActivityMainUI.ShowWindow();
        kit.Settle();

        var steps = Shown!.Steps;
        Assert.Equal(["1 win", "2 wins", "3+ wins"], steps.Select(s => s.Title));
        for (int k = 1; k <= 3; k++)
        {
            // Streaks count from 1 and steps from 0, hence k - 1 below.
            var props = guitar.GetAwardsOfStreak(k)!;
            Assert.All(props, p => Assert.NotNull(p.GetSprite()));
            Assert.Equal(props.Select(p => p.GetSprite()), steps[k - 1].ShownProps.Select(p => p.Texture));
        }
        // The third step shows four boosters, not three, so the number does not simply follow the
        // wins.
        Assert.Equal([1, 2, 4], steps.Select(s => s.ShownProps.Count()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void The_step_the_streak_stands_on_is_lit_and_none_before_a_win(int streak, int lit)
    {
        // Set directly and before showing the window, so no levels need to be played. A streak of
        // 5 lights step 3, which stands for three wins or more.
        guitar.UserModel.streakCount = streak;
        GuitarStreakActivityMainUI.ShowWindow();
        kit.Settle();

        // Collects the one-based numbers of all lit steps, so a second lit step fails the test as
        // surely as a missing one.
        Assert.Equal(lit == 0 ? [] : [lit], Shown!.Steps.Select((s, i) => (s, i)).Where(p => p.s.IsLit).Select(p => p.i + 1));
    }
}
