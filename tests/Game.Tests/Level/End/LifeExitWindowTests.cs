/*
 * Plays the window that asks whether to quit a level, from the request after a move to the resumed
 * board, the quit level or the map. AskToQuitAfterAMove brings every window test to the same
 * point, an open window whose exit button takes taps, and the test then calls the window's
 * handlers and steps the game. The outcome is read from the level log, the lives status and the
 * pause state. Stub streak events placed in the shared ActivityManager make the window show a
 * label or hand over to a prompt first.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.End;

/// <summary>The quit-level window on level 1 played headless: back resumes, quitting follows the lives rule, the streak shows first.</summary>
public sealed class LifeExitWindowTests : IDisposable
{
    readonly LevelEndTestFixture f = new();
    LevelController Controller => f.Controller;
    EnergyStatus Lives => f.User.EnergyStatus;

    public LifeExitWindowTests()
    {
        HardLevelConfig.Instance.Init();
        // The manager is reached through a static instance that an earlier test may have left, so
        // it is made only when missing.
        if (FairyUIManager.Instance == null) new Platform.GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
    }

    /// <summary>
    /// The stub events and the clock's pause live in shared managers, so they are undone here
    /// before the fixture goes; otherwise a later test could meet a streak or a stopped clock it
    /// did not ask for.
    /// </summary>
    public void Dispose()
    {
        ActivityManager.Instance?.RemoveController(ActivityType.SmallPlane);
        ActivityManager.Instance?.RemoveController(ActivityType.MusicShowWinStreak);
        ActivityManager.Instance?.RemoveController(ActivityType.DailyEvent_GuitarStreak);
        TimeManager.SetPause(false);
        f.Dispose();
    }

    static LifeExitWindow? Window => LifeExitWindow.Instance;

    /// <summary>A move is made, then the player asks to quit and the window opens.</summary>
    void AskToQuitAfterAMove(bool hard = false)
    {
        // The HUD's start lock is released a second after the goal preview has gone.
        f.Step(30);
        // Taking a move off the count stands for a played move, without touching the board.
        Controller.level!.moves -= 1;
        Controller.UserChoseQuitLevel();
        Assert.True(f.StepUntil(() => (hard ? LifeExitWindowHard.Instance : Window) is { IsShowing: true, isOpen: true } w && w.btnExit!.Touchable, 200),
            "the quit window opens");
    }

    [Fact]
    public void Back_resumes_the_board_and_the_clock_and_clears_the_open_flag()
    {
        AskToQuitAfterAMove();
        // The time scale is 0 here, so a slide driven by scaled time would never arrive.
        Assert.True(f.StepUntil(() => Math.Abs(Window!.roleSpine!.X - Window.roleInitPos.X) < 0.5f, 40), $"the role slides in while the clock is paused: {Window!.roleSpine!.X} {Window.roleInitPos.X}");
        Assert.True(Controller.BePauseGame);
        Assert.Equal(0f, Platform.Time.TimeScale);
        // A second request while the window is open must not open another one, hence the single
        // entry in the list.
        Controller.UserChoseQuitLevel();
        Assert.Single(FairyUIManager.currOpingWindow);
        Window!.OnClickContinue();
        f.Step(30);
        Assert.False(Window.isOpen);
        Assert.False(Controller.BePauseGame);
        Assert.NotEqual(0f, Platform.Time.TimeScale);
        // Failed is what the log reads while the level is undecided, so resuming must leave it
        // there.
        Assert.Equal(LevelLogResult.Failed, Controller.levelLog!.result);
        Assert.Equal(LevelPlayStep.Playing, Controller.PlayStep);
    }

    [Fact]
    public void The_goals_show_a_cross_while_open_and_the_texts_say_a_life_is_lost()
    {
        AskToQuitAfterAMove();
        int goals = Controller.level!.targets.Count;
        // Slots are filled from the front: with two goals, slots 0 and 1 show and slot 2 stays
        // hidden.
        for (int i = 0; i < 3; i++) Assert.Equal(i < goals, Window!.goalList[i].Visible);
        Assert.True(Window!.goalList[0].GetChild("no")!.Visible);
        Assert.False(Window.goalList[0].GetChild("yes")!.Visible);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.you_will_lose"), Window.textDescribe!.Text);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.quit"), Window.btnExit!.Title);
    }

    [Fact]
    public void Quitting_with_a_life_quits_the_level()
    {
        Lives.Energy = 2;
        AskToQuitAfterAMove();
        Window!.OnClickExit();
        Assert.True(f.StepUntil(() => Controller.levelLog!.result == LevelLogResult.QuitLevel, 200), "the level is quit");
        Assert.Equal(GameResult.Quit, GameManager.Instance!.GameResult);
        Assert.False(Lives.IsLackEnergyFromGame);
    }

    [Fact]
    public void Quitting_without_lives_goes_to_the_map_and_notes_the_lack()
    {
        Lives.Energy = 0;
        // Zeroed along with the lives, so that no running unlimited period stands in for them.
        Lives.UnLimitEnergyRemainTime = 0;
        AskToQuitAfterAMove();
        Window!.OnClickExit();
        Assert.True(f.StepUntil(() => Lives.IsLackEnergyFromGame, 200), "the lack of lives is noted");
        Assert.NotEqual(LevelLogResult.QuitLevel, Controller.levelLog!.result);
    }

    [Fact]
    public void A_streak_label_shows_first_and_bars_the_hud_then_the_second_press_quits()
    {
        Lives.Energy = 2;
        ActivityManager.Instance!.AddController(new StreakEventStub(ActivityType.MusicShowWinStreak, 1));
        AskToQuitAfterAMove();
        Window!.OnClickExit();
        // The first press only brings up the label, so the window is still open and the HUD's
        // buttons are barred until the second press has quit.
        f.Step(5);
        Assert.True(Window.beShowActivityExitTip);
        Assert.True(f.Panel.banAllBtton);
        Assert.True(Window.isOpen);
        Window.OnClickExit();
        Assert.True(f.StepUntil(() => Controller.levelLog!.result == LevelLogResult.QuitLevel, 200), "the second press quits");
        Assert.False(f.Panel.banAllBtton);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_streak_prompt_takes_over_from_the_window_and_plays_on_or_quits(bool giveUp)
    {
        Lives.Energy = 2;
        ActivityManager.Instance!.AddController(new StreakEventStub(ActivityType.DailyEvent_GuitarStreak, 2));
        AskToQuitAfterAMove();
        Window!.OnClickExit();
        // Searched afresh at each call, since the prompt is not there until the window hands over
        // to it.
        GuitarStreakPomptAddFive? Prompt() => Platform.GameObject.FindObjectOfType<GuitarStreakPomptAddFive>();
        Assert.True(f.StepUntil(() => !Window.isOpen && Prompt() is { GameObject.ActiveInHierarchy: true } p && !p.IsShowingOrHiding(), 200),
            "the window steps aside and the prompt finishes showing");
        // The prompt does not stand on top of the window: the window has left the open list and
        // the clock runs again, while the level is still undecided.
        Assert.Empty(FairyUIManager.currOpingWindow);
        Assert.NotEqual(0f, Platform.Time.TimeScale);
        Assert.Equal(LevelLogResult.Failed, Controller.levelLog!.result);
        if (giveUp) Prompt()!.OnClose();
        else Prompt()!.KeepPlaying();
        if (giveUp)
            Assert.True(f.StepUntil(() => Controller.levelLog!.result == LevelLogResult.QuitLevel, 200), "giving up quits the level");
        else
        {
            // The negated pattern also matches null, so a destroyed prompt counts as hidden just
            // as a deactivated one does.
            Assert.True(f.StepUntil(() => Prompt() is not { GameObject.ActiveInHierarchy: true }, 200), "the prompt hides");
            Assert.Equal(LevelLogResult.Failed, Controller.levelLog!.result);
            Assert.Equal(LevelPlayStep.Playing, Controller.PlayStep);
            Assert.False(Controller.BePauseGame);
        }
    }

    [Fact]
    public void The_hard_window_is_chosen_by_the_level_after_the_highest_passed_level()
    {
        Assert.True(HardLevelConfig.Instance.IsHardLevelType(10));
        Assert.Equal(WindowName.LifeExitWindowHard, LifeExitWindow.NameFor(10));
        Assert.Equal(WindowName.LifeExitWindow, LifeExitWindow.NameFor(9));
        // Only the user's status moves to level 10, the hard level checked above, so the choice of
        // window has to come from that status.
        f.User.LevelStatus = new LevelStatus(f.User, 10, LevelGroupType.Main);
        AskToQuitAfterAMove(hard: true);
        Assert.True(LifeExitWindowHard.Instance is { isOpen: true });
        Assert.Null(Window);
    }
}
