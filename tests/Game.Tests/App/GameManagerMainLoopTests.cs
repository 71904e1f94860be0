/*
 * Steps a launched game by hand to check what the manager does per frame: releasing notice boxes,
 * saving on a timer and running map actions, along with its reactions to pause, resume and quit.
 * LaunchOnTheMap brings the game to the map state these tests share, by setting the scene type and
 * adding the needed objects directly instead of loading the map scene. Step lengths are chosen so
 * that seconds turn into exact frame counts. Scaled and unscaled time matter separately, and the
 * tests set TimeScale to tell them apart.
 */
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.App;

/// <summary>The game manager's per-frame duties and its answers to pause, resume and quit, on the game's own start.</summary>
public sealed class GameManagerMainLoopTests : IDisposable
{
    readonly GameStartRuntime game = new();
    readonly List<bool> pauses = [];

    /// <summary>
    /// A home window with fixed answers. By default it reports the normal home with no cutscene or
    /// tutorial playing, so those states do not hold notices back.
    /// </summary>
    sealed class NormalHome(bool normal = true, bool eventMap = false) : IHomeWindowHost
    {
        public bool IsNormal => normal;
        public bool OnEventMap => eventMap;
        public bool InCutscene => false;
        public bool MapTutorialPlaying => false;
        public void SetMapOperable(bool operable) { }
        public void SetMapPause(bool pause) { }
    }

    public void Dispose()
    {
        // The event registry is static, so a handler left registered would keep this test instance
        // reachable and hear pauses from later tests.
        EventManager.UnregisterEvent<bool>(GameManager.EVENT_APP_PAUSE, OnPause);
        game.Dispose();
    }

    void OnPause(bool paused) => pauses.Add(paused);

    string UserFile => Path.Combine(game.ArchivesDirectory, "_user.db");

    GameManager LaunchOnTheMap()
    {
        // The launch has to finish first, since the manager read on the next line belongs to the
        // runtime that this call creates.
        game.StartAndLaunch();
        var manager = game.Manager;
        manager.CurrSceneType = SceneType.MapScene;
        FairyUIManager.HomeHost = new NormalHome();
        new GameObject("Map").AddComponent<MapManager>();
        new GameObject("Cutscenes").AddComponent<CutsceneManager>();
        return manager;
    }

    [Theory]
    [InlineData(2.0, 20)]
    [InlineData(0.5, 5)]
    public void Notice_boxes_wait_for_the_lock_time_of_scaled_time_and_then_three_more_frames(double seconds, int lockFrames)
    {
        var manager = LaunchOnTheMap();
        manager.SetLockShowNoticeBoxTimeLength(seconds);
        var shown = new List<bool>();
        // Six frames beyond the lock leave room for the tail and a few shown frames after it, so a
        // notice that flickers off again would be caught.
        for (int frame = 0; frame < lockFrames + 6; frame++)
        {
            game.Runtime.Step(0.1);
            shown.Add(manager.CanShowNoticeBox());
        }
        int firstShown = shown.IndexOf(true);
        // IndexOf counts from zero, hence the + 1. With 2.0 seconds at 0.1 per frame the lock
        // takes 20 frames and the tail 3, so the first true is frame 23 at index 22. A notice that
        // never shows gives 0 and fails.
        Assert.Equal(lockFrames + GameManager.NoticeBoxTailFrames, firstShown + 1);
        Assert.All(shown.Skip(firstShown), Assert.True);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Notices_show_on_the_normal_home_and_on_an_event_map_but_not_in_another_status(bool normal, bool eventMap, bool shows)
    {
        var manager = LaunchOnTheMap();
        FairyUIManager.HomeHost = new NormalHome(normal, eventMap);
        for (int i = 0; i < 30; i++) game.Runtime.Step(0.1);
        Assert.Equal(shows, manager.CanShowNoticeBox());
    }

    [Fact]
    public void A_paused_clock_holds_the_lock_and_the_loading_panel_blocks_notices()
    {
        var manager = LaunchOnTheMap();
        manager.SetLockShowNoticeBoxTimeLength(1);
        // At scale 0 the 30 frames add nothing to scaled time, so the one-second lock is still
        // whole afterwards. The 13 frames that follow are 10 for the lock and 3 for the tail.
        Time.TimeScale = 0;
        for (int i = 0; i < 30; i++) game.Runtime.Step(0.1);
        Assert.False(manager.CanShowNoticeBox());
        Time.TimeScale = 1;
        for (int i = 0; i < 13; i++) game.Runtime.Step(0.1);
        Assert.True(manager.CanShowNoticeBox());

        // A scene that is not registered makes ChangeScene answer false. Once it is registered the
        // change starts, and notices are blocked at once, before another frame runs.
        Assert.False(manager.ChangeScene(SceneType.LevelScene, true));
        game.Runtime.Scenes.Register(SceneNames.Of(SceneType.LevelScene), _ => SceneCanvas.Build());
        Assert.True(manager.ChangeScene(SceneType.LevelScene, true));
        Assert.False(manager.CanShowNoticeBox());
    }

    [Fact]
    public void On_the_map_the_player_is_saved_once_every_300_seconds_of_unscaled_time_and_elsewhere_not()
    {
        var manager = LaunchOnTheMap();
        // With scaled time standing still, only unscaled time can bring the saves about.
        Time.TimeScale = 0;
        var saves = new List<double>();
        double last = manager.saveDataTime;
        // 2600 frames of 0.25 seconds are 650 seconds, enough for two intervals but not for a
        // third.
        for (int frame = 0; frame < 2600; frame++)
        {
            game.Runtime.Step(0.25);
            if (manager.saveDataTime != last) saves.Add(manager.saveDataTime - last);
            last = manager.saveDataTime;
        }
        Assert.Equal(2, saves.Count);
        // The lower bound shuts out a save at exactly 300 seconds; the upper bound allows one
        // frame of 0.25 on top.
        Assert.All(saves, gap => Assert.InRange(gap, 300.0001, 300.25));

        manager.CurrSceneType = SceneType.LevelScene;
        last = manager.saveDataTime;
        // 1300 frames are 325 seconds, longer than one interval, so a timer running outside the
        // map would show here.
        for (int frame = 0; frame < 1300; frame++) game.Runtime.Step(0.25);
        Assert.Equal(last, manager.saveDataTime);
    }

    /// <summary>A map action that counts the frames it was asked on.</summary>
    sealed class CountingAction : IOrderAction
    {
        public int asked;
        public IOrderActionType CurrOrderActionType() => IOrderActionType.Start;
        public bool Execute()
        {
            asked++;
            // Answering false leaves the action in place, so it is asked again on the next frame.
            return false;
        }
    }

    [Fact]
    public void The_maps_own_actions_wait_until_its_hud_is_open()
    {
        var manager = LaunchOnTheMap();
        Platform.UI.UIToolkit.For(game.Runtime);
        var windows = GameManager.WindowManager();
        var action = new CountingAction();
        OrderActionManager.RegisterAction(action);
        for (int i = 0; i < 30; i++) game.Runtime.Step(0.1);
        // Notices are already allowed at this point, so the missing HUD window is what keeps the
        // action from being asked.
        Assert.True(manager.CanShowNoticeBox());
        Assert.Equal(0, action.asked);

        windows.ShowWindow<HudStandIn>(WindowName.MainWindow, PackageName.UI, new FairyWindowInfo("", ""));
        for (int i = 0; i < 5; i++) game.Runtime.Step(0.1);
        Assert.Equal(5, action.asked);
    }

    [Fact]
    public void Pause_logs_out_and_saves_resume_logs_in_and_quit_saves()
    {
        var manager = LaunchOnTheMap();
        EventManager.RegisterEvent<bool>(GameManager.EVENT_APP_PAUSE, OnPause);
        var user = manager.User!;
        // The launch has already written this file. Deleting it makes its return proof that the
        // pause saved, and the same is done before the quit.
        File.Delete(UserFile);

        // Half a second of play gives the logout on pause some online time to add up.
        game.Runtime.Step(0.5);
        game.Runtime.SetPaused(true);
        Assert.True(File.Exists(UserFile));
        Assert.True(manager.UserDataSyncIsDirty);
        double online = user.TodayOnlineTime;
        Assert.True(online > 0);

        game.RunFrames(30);
        game.Runtime.SetPaused(false);
        Assert.Equal([true, false], pauses);
        Assert.Equal(QDRuna.Utils.TimeUtil.GetUTCTimestamp(), user.LastLoginTime, 3);

        File.Delete(UserFile);
        game.Runtime.Quit();
        Assert.True(File.Exists(UserFile));
    }
}
