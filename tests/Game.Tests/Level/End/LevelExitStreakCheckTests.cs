/*
 * Checks which streak-loss prompt opens when the player quits or closes the add-five popup, and in
 * what order the running events are asked. Tests register stub events with a chosen streak through
 * Run, or a real kitchen controller through RunKitchen, then call LevelExitStreakCheck. The answer
 * is true when a prompt takes over. Prompts are found as active objects a few frames later, and
 * their static quitSource tells which way the player was leaving.
 */
using QDRuna.Activities;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.End;

/// <summary>The streak-loss check's order on level 1 played headless: which prompt opens, and when nothing stops the player.</summary>
public sealed class LevelExitStreakCheckTests : IDisposable
{
    static readonly ActivityType[] Stubbed = [ActivityType.DailyEvent_GuitarStreak, ActivityType.DailyEvent_LuckyStreak, ActivityType.BranchLevelEvent,
        ActivityType.RiDoKitchenStreak, ActivityType.DailyEvent_Balloon_A];
    readonly LevelEndTestFixture f = new();

    public void Dispose()
    {
        // Removes the events while the fixture's runtime is still alive, so none is left to
        // influence a later test; types a test never added are passed over in the same way.
        foreach (var type in Stubbed) ActivityManager.Instance?.RemoveController(type);
        f.Dispose();
    }

    static void Run(ActivityType type, int streak) => ActivityManager.Instance!.AddController(new StreakEventStub(type, streak));

    static bool Open<T>() where T : Platform.Behaviour => Platform.GameObject.FindObjectOfType<T>() is { GameObject.ActiveInHierarchy: true };

    [Fact]
    public void With_no_event_every_variant_answers_false()
    {
        Assert.False(LevelExitStreakCheck.TryShowForQuitPopup());
        // The callback throws, so the test also fails if the check tries to hide the popup with no
        // prompt to replace it.
        Assert.False(LevelExitStreakCheck.TryReplaceOnAddFiveClose(() => throw new InvalidOperationException("nothing to hide for")));
        Assert.False(LevelExitStreakCheck.TryShowBeforeAddFiveClose());
    }

    [Fact]
    public void With_the_guitar_and_the_lucky_streak_only_the_guitar_prompt_opens_for_a_quit_after_a_move()
    {
        Run(ActivityType.DailyEvent_GuitarStreak, 2);
        Run(ActivityType.DailyEvent_LuckyStreak, 4);
        Assert.True(LevelExitStreakCheck.TryShowForQuitPopup());
        f.Step(10);
        Assert.True(Open<GuitarStreakPomptAddFive>());
        Assert.False(Open<LuckyStreakPomptAddFive>());
        Assert.Equal(QuitSource.QuitWithMove, GuitarStreakPomptAddFive.quitSource);
    }

    [Fact]
    public void On_the_add_five_close_a_guitar_event_without_a_streak_ends_the_check_before_lucky_and_beach()
    {
        Run(ActivityType.DailyEvent_GuitarStreak, 0);
        Run(ActivityType.DailyEvent_LuckyStreak, 3);
        Run(ActivityType.BranchLevelEvent, 0);
        Assert.False(LevelExitStreakCheck.TryShowBeforeAddFiveClose());
        // Lucky had a streak of 3 all along; removing the guitar event alone turns the answer to
        // true, which shows that the guitar's streak of 0 had ended the check.
        ActivityManager.Instance!.RemoveController(ActivityType.DailyEvent_GuitarStreak);
        Assert.True(LevelExitStreakCheck.TryShowBeforeAddFiveClose());
        Assert.Equal(QuitSource.GameFailedQuit, LuckyStreakPomptAddFive.quitSource);
    }

    [Fact]
    public void On_the_add_five_close_the_balloon_race_warns_only_of_balloons_the_level_collected()
    {
        Run(ActivityType.DailyEvent_Balloon_A, 0);
        Assert.False(LevelExitStreakCheck.TryShowBeforeAddFiveClose());
        // The event itself stays unchanged; only the level's log gains a collected bomb, and that
        // alone makes the warning appear.
        f.Controller.levelLog!.AddOneBombForEventC(QDRuna.Board.ElementModel.CreateBomb(QDRuna.Board.BombType.Square, QDRuna.Board.ElementColor.Red));
        Assert.True(LevelExitStreakCheck.TryShowBeforeAddFiveClose());
        f.Step(10);
        Assert.True(Open<BalloonCollectPromptAddFive>());
    }

    /// <summary>A kitchen run whose level 1 started on step <paramref name="step"/>.</summary>
    void RunKitchen(int step)
    {
        // The server clock, the config and the user model share this time, so the event is open
        // from the start.
        const long open = 1000;
        // The kitchen warning is a window of this manager, so one is created if the level has not
        // brought its own.
        if (FairyUIManager.Instance == null) new Platform.GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        var steps = new Platform.GameObject("RiDoKitchenStreakConfig").AddComponent<RiDoKitchenStreakConfig>();
        steps.Init(Game.Tests.Activities.KitchenStreak.RiDoKitchenStreakFixture.Table(1, 2, 4));
        var kitchen = new RiDoKitchenStreakActivityController(() => steps, () => { })
        {
            Environment = new Game.Tests.Activities.FakeEnvironment(new Game.Tests.Activities.FakeServerClock(open), new Game.Tests.Activities.FakeBundles(), f.User),
        };
        kitchen.Init();
        kitchen.SetConfigData(Game.Tests.Activities.ActivityTestRuntime.Config(open, 100_000));
        kitchen.SetUserModel(null, open);
        // Marks the opening cutscene as seen, before the period is updated, so it does not stand
        // in the way of a running event.
        kitchen.UserModel.isOpenCutsceneTriggered = kitchen.UserModel.isOpenCutsceneFinished = true;
        kitchen.UpdatePeriod();
        ActivityManager.Instance!.AddController(kitchen);
        // Set before OnLevelStart because the warning depends on the step the level started on; a
        // later change would come too late for this level.
        kitchen.UserModel.streakCount = step;
        kitchen.OnLevelStart(QDRuna.App.GameManager.Instance!.CurrLevelStatus!);
    }

    /// <summary>
    /// The guitar streak is 2 in both rows, so the kitchen step alone decides: step 2 opens the
    /// kitchen window and keeps the guitar prompt shut, while step 0 has nothing to lose and lets
    /// the guitar prompt through.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_level_started_on_a_kitchen_step_warns_in_the_quit_level_window_before_the_guitar_prompt(int step, bool warned)
    {
        RunKitchen(step);
        Run(ActivityType.DailyEvent_GuitarStreak, 2);

        Assert.True(LevelExitStreakCheck.TryShowForQuitPopup());
        f.Step(10);

        Assert.Equal(warned, FairyUIManager.Instance!.CheckWindowIsShow(WindowName.LifeExitWindow) != null);
        Assert.Equal(!warned, Open<GuitarStreakPomptAddFive>());
        if (warned) Assert.Equal(QuitSource.QuitWithMove, RiDoKitchenStreakPomptAddFive.quitSource);
    }
}
