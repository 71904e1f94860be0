/*
 * Opens the guitar and lucky streak warnings and the lucky popup on a headless level, and checks
 * the events they fire, the level result they leave and the streak they show. The constructor
 * starts both controllers in one fake environment and registers them with ActivityManager; Dispose
 * removes them before it disposes the level fixture. Tests set the streaks through StartLevel or
 * LuckyPopup, open a panel through Shown, and then call the panel or send an event.
 */
using Game.Tests.Level.End;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>
/// The guitar and lucky streaks' warnings and the lucky popup, headless on level 1 with both events running and
/// counting it.
/// </summary>
public sealed class StreakPopupsTests : IDisposable
{
    const long Start = 1000, Close = 1_000_000;
    readonly LevelEndTestFixture _f = new();
    readonly GuitarStreakActivityController _guitar;
    readonly LuckyStreakActivityController _lucky;

    public StreakPopupsTests()
    {
        var env = new FakeEnvironment(new FakeServerClock(Start), new FakeBundles(), _f.User);
        _guitar = new GuitarStreakActivityController(() => new GameObject("GuitarStreakConfig").AddComponent<GuitarStreakConfig>(), () => false)
        { Environment = env, CheatAccess = () => false };
        _lucky = new LuckyStreakActivityController(() => new GameObject("LuckyStreakConfig").AddComponent<LuckyStreakConfig>(), _ => { })
        { Environment = env, CheatAccess = () => false };
        // Each controller is registered last, so the manager receives it with its run already set
        // up.
        foreach (ActivityController c in new ActivityController[] { _guitar, _lucky })
        {
            c.Init();
            c.SetConfigData(ActivityTestRuntime.Config(Start, Close));
            c.SetUserModel(null, Start);
            c.UpdatePeriod();
            ActivityManager.Instance!.AddController(c);
        }
        // Marks the lucky opening cutscene as played; the guitar's flags stay as its controller
        // set them.
        _lucky.UserModel.isOpenCutsceneTriggered = _lucky.UserModel.isOpenCutsceneFinished = true;
    }

    public void Dispose()
    {
        // Controllers are taken out while the fixture still stands, and a manager that is already
        // gone is skipped.
        ActivityManager.Instance?.RemoveController(ActivityType.DailyEvent_GuitarStreak);
        ActivityManager.Instance?.RemoveController(ActivityType.DailyEvent_LuckyStreak);
        _f.Dispose();
    }

    /// <summary>Level 1 starts holding these streaks.</summary>
    void StartLevel(int guitar, int lucky)
    {
        // The counts must be written before OnLevelStart, because the warnings show the streak
        // held at that moment and ignore later changes to the model.
        _guitar.UserModel.streakCount = guitar;
        _lucky.UserModel.streakCount = lucky;
        _guitar.OnLevelStart(GameManager.Instance!.CurrLevelStatus!);
        _lucky.OnLevelStart(GameManager.Instance!.CurrLevelStatus!);
    }

    /// <summary>
    /// Waits, with a limit of 200, until the panel is active and has finished its show animation.
    /// The panel is looked up again for the return because the pattern variable exists only inside
    /// the lambda.
    /// </summary>
    T Shown<T>(Action open) where T : PopupPanel
    {
        open();
        Assert.True(_f.StepUntil(() => GameObject.FindObjectOfType<T>() is { GameObject.ActiveInHierarchy: true } p && !p.IsShowingOrHiding(), 200));
        return GameObject.FindObjectOfType<T>()!;
    }

    /// <summary>
    /// True once the log holds either quit result, whether or not a swap was made.
    /// </summary>
    bool LevelLeft => _f.Controller.levelLog!.result is LevelLogResult.QuitLevel or LevelLogResult.QuitLevelWithoutSwap;

    /// <summary>
    /// An object that is missing and one that is inactive both count as closed.
    /// </summary>
    static bool Open<T>() where T : Behaviour => GameObject.FindObjectOfType<T>() is { GameObject.ActiveInHierarchy: true };

    /// <summary>
    /// Returns the base type so that one test can close either warning. The quit source is static
    /// and outlives a panel, so it is set before each opening.
    /// </summary>
    PopupPanel Warning(bool guitar, QuitSource source)
    {
        StartLevel(2, 2);
        if (guitar)
        {
            GuitarStreakPomptAddFive.quitSource = source;
            return Shown<GuitarStreakPomptAddFive>(() => PopupPanelManager.Current!.ShowGuitarStreakPomptAddFive());
        }
        LuckyStreakPomptAddFive.quitSource = source;
        return Shown<LuckyStreakPomptAddFive>(() => PopupPanelManager.Current!.ShowLuckyStreakPomptAddFive());
    }

    [Theory]
    [InlineData(true, "GuitarStreakPomptAddFive_CLOSE_EVENT")]
    [InlineData(false, "LuckyStreakPomptAddFive_CLOSE_EVENT")]
    public void Giving_up_after_declining_the_extra_moves_only_fires_the_close_event(bool guitar, string closeEvent)
    {
        int fired = 0;
        void Count() => fired++;
        // Unregistered in the finally block, so a failed assertion does not leave Count listening
        // during later tests.
        EventManager.RegisterEvent(closeEvent, Count);
        try
        {
            Warning(guitar, QuitSource.GameFailedQuit).OnClose();
            Assert.Equal(1, fired);
            // After a failed game, closing must write no quit result, and the scene must still be
            // the level once both warnings are gone.
            Assert.False(LevelLeft);
            Assert.True(_f.StepUntil(() => !Open<GuitarStreakPomptAddFive>() && !Open<LuckyStreakPomptAddFive>(), 200));
            Assert.Equal("LevelScene", _f.SceneName);
        }
        finally
        {
            EventManager.UnregisterEvent(closeEvent, Count);
        }
    }

    [Theory]
    [InlineData(true, QuitSource.QuitWithMove, LevelLogResult.QuitLevel)]
    [InlineData(false, QuitSource.QuitWithMove, LevelLogResult.QuitLevel)]
    [InlineData(true, QuitSource.QuitWithoutMove, LevelLogResult.QuitLevelWithoutSwap)]
    public void Giving_up_a_quit_leaves_the_level_as_the_opener_said(bool guitar, QuitSource source, LevelLogResult result)
    {
        Warning(guitar, source).OnClose();
        // Read without stepping a frame, so OnClose itself has to write the result: QuitWithMove
        // gives QuitLevel, and QuitWithoutMove gives QuitLevelWithoutSwap.
        Assert.Equal(result, _f.Controller.levelLog!.result);
    }

    [Fact]
    public void Keeping_on_plays_on_and_the_back_key_gives_up()
    {
        var warning = (GuitarStreakPomptAddFive)Warning(true, QuitSource.QuitWithMove);
        warning.KeepPlaying();
        Assert.True(_f.StepUntil(() => !Open<GuitarStreakPomptAddFive>(), 200));
        Assert.False(LevelLeft);

        warning = (GuitarStreakPomptAddFive)Warning(true, QuitSource.QuitWithMove);
        // CanEscape is more than a query here: calling it gives up the level, which LevelLeft then
        // shows with no frame run in between.
        Assert.True(warning.CanEscape());
        Assert.True(LevelLeft);
    }

    /// <summary>
    /// The guitar skin stops at dj3 and the lucky grade at 6, while the text keeps the real number:
    /// a streak of 8 shows dj3, grade 6 and "8".
    /// </summary>
    [Theory]
    [InlineData(1, "dj1", 1)]
    [InlineData(3, "dj3", 3)]
    [InlineData(8, "dj3", 6)]
    public void The_warnings_show_the_streak_the_level_started_with(int streak, string guitarSkin, int luckyGrade)
    {
        StartLevel(streak, streak);
        // Clearing the live counts after the level start proves that the warnings use the streak
        // kept from that start.
        _guitar.UserModel.streakCount = _lucky.UserModel.streakCount = 0;
        var guitar = Shown<GuitarStreakPomptAddFive>(() => PopupPanelManager.Current!.ShowGuitarStreakPomptAddFive());
        Assert.Equal(guitarSkin, guitar._awardIconAnim!.Skeleton!.Skin!.Name);
        // The digit ending the skin name is the number of slots that must hold an attachment: for
        // dj3, '3' - '0' is 3.
        Assert.Equal(guitarSkin[^1] - '0', guitar._awardIconAnim.Skeleton.Slots.Count(slot => slot.Attachment != null));
        var lucky = Shown<LuckyStreakPomptAddFive>(() => PopupPanelManager.Current!.ShowLuckyStreakPomptAddFive());
        Assert.Same(AssetUtility.LoadSpriteAsset(LuckyStreakActivityMainUI.GradeIconPath(luckyGrade)), lucky.icon!.Sprite);
        Assert.Equal(($"<color=#FC3F05>{streak}</color>", LuckyStreakPomptAddFive.DesChild), (lucky.text!.arg, lucky.text.GameObject.Name));
    }

    /// <summary>
    /// No level is started, as the popup shows the model's live count, unlike the warnings.
    /// </summary>
    LuckyStreakActivityMainUI LuckyPopup(int streak)
    {
        _lucky.UserModel.streakCount = streak;
        return Shown<LuckyStreakActivityMainUI>(() => PopupPanelManager.Current!.ShowLuckyStreakActivityMainUI("2"));
    }

    [Theory]
    [InlineData(0, "A", "", 0)]
    [InlineData(1, "B", "1", 1)]
    [InlineData(9, "B_Plural", "9", 6)]
    public void The_lucky_popup_tells_the_streak_and_marks_its_grade(int streak, string tail, string arg, int grade)
    {
        var popup = LuckyPopup(streak);
        // The tail picks the wording: A without a number at 0, B at 1, and B_Plural at 9.
        Assert.Equal((LuckyStreakActivityMainUI.BubbleKey, tail, arg), (popup.chatBubbleLabel!.langKey, popup.chatBubbleLabel.langKeyTail, popup.chatBubbleLabel.arg));
        Assert.True(popup.chatBubble!.ActiveSelf);
        Assert.Equal(grade > 0, popup.highlight!.ActiveSelf);
        // Grades count from 1 and the array from 0, so a streak of 9, held at grade 6, puts the
        // highlight under streakGifts[5].
        if (grade > 0) Assert.Same(popup.streakGifts[grade - 1].Transform, popup.highlight.Transform.Parent);
        Assert.Equal(6, popup.streakLabels.Length);
        Assert.EndsWith("6+", popup.streakLabels[5].Value);
        Assert.EndsWith("1", popup.streakLabels[0].Value);
    }

    [Fact]
    public void The_lucky_popup_closes_when_the_run_closes_and_when_its_time_runs_out()
    {
        LuckyPopup(2);
        // The close event carries an activity type. The guitar's must leave this popup open; the
        // lucky streak's closes it.
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_CLOSE, ActivityType.DailyEvent_GuitarStreak);
        _f.Step(5);
        Assert.True(Open<LuckyStreakActivityMainUI>());
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_CLOSE, ActivityType.DailyEvent_LuckyStreak);
        Assert.True(_f.StepUntil(() => !Open<LuckyStreakActivityMainUI>(), 200));

        LuckyPopup(2);
        _lucky.UserModel.timeLeft = 0;
        _f.Step();
        // After one step the popup may still be playing its hide animation or be inactive already,
        // so either state passes.
        Assert.True(GameObject.FindObjectOfType<LuckyStreakActivityMainUI>()!.IsHiding() || !Open<LuckyStreakActivityMainUI>());
    }
}
