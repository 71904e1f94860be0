/*
 * Drives one balloon race controller from outside: a fake clock sets the time, and delegates
 * record the identity request, the popups and the presented awards. Controller builds a race that
 * still waits for its opponents' names; Started answers that request and marks the opening
 * cutscene as played. From there the usual path is WinLevel, then ShowMap, which moves the won
 * balloons into the record, then an auto-show check, which pays, asks for the popup or starts a
 * cutscene. Reporting the gift box view as closed lets the race go on. The random source is
 * shared, so the constructor seeds it first.
 */
using Game.Tests.Home.Story;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;
using static Game.Tests.Activities.Balloon.BalloonFixtures;

namespace Game.Tests.Activities.Balloon;

/// <summary>A balloon race on the fakes, its server request, popups and gift box recorded, its cutscenes played by the map's cutscene manager.</summary>
public sealed class BalloonActivityControllerTests : IDisposable
{
    /// <summary>
    /// Unix seconds. The window is seven days, 7 * 86400 = 604800 seconds, and the fake clock
    /// starts exactly on its first second.
    /// </summary>
    const long Open = 1_780_300_800, Close = Open + 7 * 86400;
    readonly CutsceneRuntime _rt = new();
    readonly FakeServerClock _clock = new(Open);
    readonly UserModel _user;
    readonly List<int> _asked = [];
    readonly List<bool> _popups = [];
    readonly List<List<SystemAwardItem>> _shown = [];
    /// <summary>
    /// Holds the failure callback of the latest identity request, so a test can fail that request
    /// at a moment of its choice.
    /// </summary>
    Action _failRequest = () => { };
    /// <summary>
    /// Read through the LevelBombCount delegate when the controller asks, so changing it between
    /// two calls changes what the controller sees.
    /// </summary>
    int _levelBombs;

    public BalloonActivityControllerTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        // These are the house map's begin, ranked-end and collecting-end paths from
        // BalloonFixtures.StaticRow. The island and downtown paths get no template, so cutscenes
        // are played only with MapType.House here.
        foreach (var path in new[] { "BH", "EH", "ZH" }) _rt.Template(path);
        _user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        Seed(7);
    }

    public void Dispose() => _rt.Dispose();

    /// <summary>Opponent groups of the player group: none, so that the player stands first, unless the test names some.</summary>
    static BalloonActivityConfig Tables(string npcIds = "", string npcGroups = "{}") => OneGroup(npcIds, npcGroups);

    /// <summary>
    /// The environment and delegates are in place before Init, and the event window before
    /// SetUserModel, because the identity request already goes out during this set-up: a test finds
    /// it in _asked as soon as this returns.
    /// </summary>
    BalloonActivityController Controller(BalloonActivityConfig tables)
    {
        var controller = new BalloonActivityController(() => tables)
        {
            Environment = new FakeEnvironment(_clock, new FakeBundles(), _user),
            RequestIdentities = (count, failed) =>
            {
                _asked.Add(count);
                _failRequest = failed;
            },
            ShowMainPopup = _popups.Add,
            LevelBombCount = () => _levelBombs,
            CheatAccess = () => false,
            PresentAwards = _shown.Add,
        };
        // Ties the record to the same clock as the environment, so moving _clock.ServerTime moves
        // both together.
        controller.UserModel.UtcNow = () => _clock.ServerTime;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        return controller;
    }

    BalloonActivityController Started(BalloonActivityConfig? tables = null)
    {
        var controller = Controller(tables ?? Tables());
        // An empty answer is enough to end the wait for names. The two cutscene flags then keep
        // the start cutscene from taking the first auto-show check.
        controller.OnGetEventCRobotsInfoResult([]);
        controller.UserModel.isOpenCutsceneTriggered = controller.UserModel.isOpenCutsceneFinished = true;
        return controller;
    }

    /// <summary>
    /// Walks a main-group level through start, win and completion. The bomb count may differ
    /// between the last two calls, which lets a test show which of them the controller uses;
    /// without a third argument it stays the same.
    /// </summary>
    void WinLevel(BalloonActivityController controller, int bombsAtWin, int? bombsAtCompletion = null)
    {
        var level = new LevelStatus(_user, 5, LevelGroupType.Main);
        controller.OnLevelStart(level);
        _levelBombs = bombsAtWin;
        controller.OnLevelWin(level);
        _levelBombs = bombsAtCompletion ?? bombsAtWin;
        controller.OnLevelCompleted(level);
    }

    static void ShowMap(BalloonActivityController controller) => controller.OnFinishedEnterMapScene(MapType.House, true);

    /// <summary>Places the fire balloon on the house map from the shipped map-item table and template.</summary>
    FireBalloon PlaceBalloon(BalloonActivityController controller)
    {
        // The table and templates must be registered before the map-item config is initialised,
        // and that before UpdateMapItemsStatus, which creates the balloon. Only after this does
        // FireBalloon.instance hold the balloon the tests inspect.
        foreach (var file in new[] { "Resources/GameConfig/ActivityMapItem.json", "Skeletons/FireBalloon.json",
                                     "Templates/Art/AbResources/Activity/DailyEventBalloon/Balloon_House.json" })
            _rt.Content(file, File.ReadAllText(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, file)));
        ActivityCommonConfig.Instance.Init();
        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        return FireBalloon.instance!;
    }

    void TimeUp(BalloonActivityController controller)
    {
        // Five seconds past the end puts the clock clearly outside the window; the change of
        // period is then made by Refresh, not by the clock.
        _clock.ServerTime = Close + 5;
        controller.Refresh(1);
    }

    [Fact]
    public void The_race_waits_for_its_opponents_names_and_a_failed_request_is_asked_again_at_the_next_map_entry()
    {
        var controller = Controller(Tables("\"n\"", "{\"n\":" + Npc(10) + "}"));
        Assert.Single(_asked);
        // Ten opponents give a request for half to four fifths of them, so 5 to 8 names.
        Assert.InRange(_asked[0], 5, 8);
        Assert.NotEqual(ActivityPeriod.Started, controller.GetPeriod());

        // The first request is still unanswered, so entering the map must not send a second one.
        // Only after the failure callback does the next entry ask again.
        ShowMap(controller);
        Assert.Single(_asked);
        _failRequest();
        ShowMap(controller);
        Assert.Equal(2, _asked.Count);
        Assert.NotEqual(ActivityPeriod.Started, controller.GetPeriod());

        // One served identity for ten opponents already starts the race; the others keep the names
        // they have.
        controller.OnGetEventCRobotsInfoResult(QDJSON.Deserialize("[{\"fbId\":\"Head_02\",\"name\":\"Ann\"}]")!.list!);
        Assert.Equal(ActivityPeriod.Started, controller.GetPeriod());
        Assert.Contains(controller.UserModel.npcs, n => n is { name: "Ann", fbID: "Head_02" });
        ShowMap(controller);
        Assert.Equal(2, _asked.Count);
    }

    [Fact]
    public void Reaching_the_base_target_on_the_map_pays_at_the_next_auto_show_and_the_gift_box_opens_the_ranked_phase()
    {
        var controller = Started();
        var record = controller.UserModel;
        record.bombCount = 20;
        // The count grows from 3 at the win to 12 at completion, and the cache takes the 12. It
        // stays apart from bombCount until the map is entered.
        WinLevel(controller, bombsAtWin: 3, bombsAtCompletion: 12);
        Assert.Equal(12, record.bombCache);
        int cash = _user.Cash;
        ShowMap(controller);
        // 20 + 12 = 32 passes the target of 30, so the record goes to period 1. The cash is still
        // unchanged, since payment waits for the auto-show check.
        Assert.Equal((32, 0, 1), (record.bombCount, record.bombCache, record.period));
        Assert.Equal(12, controller.BombsGotInLevel);
        Assert.Equal(cash, _user.Cash);

        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        // The base award is drawn from two rows worth 100 and 200 coins, so either amount is
        // right, and the gift box must show the same amount that was paid.
        Assert.Contains(_user.Cash - cash, new[] { 100, 200 });
        Assert.True(record.hasGotBaseAwards);
        Assert.Equal(_user.Cash - cash, _shown.Single().Single().num);
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House), "the base reward is paid once");

        // A gift box of another activity must not advance this race. Only the balloon source moves
        // period 1 to 2 and asks for the main popup.
        controller.OnOpenGiftViewClosed(RewardBoxSourceType.BeachActivity);
        Assert.Equal(1, record.period);
        controller.OnOpenGiftViewClosed(RewardBoxSourceType.BalloonActivity);
        Assert.Equal((2, true), (record.period, _popups.Single()));
    }

    [Fact]
    public void Levels_that_do_not_count_or_are_lost_earn_no_balloons()
    {
        var controller = Started();
        var level = new LevelStatus(_user, 5, LevelGroupType.Main);
        controller.OnLevelStart(level);
        // Six bombs are on offer both in the lost level and in the won level of the other group,
        // so a final count of 0 comes from the controller's own filter and not from an empty
        // level.
        _levelBombs = 6;
        controller.OnLevelFaild(level);
        var other = new LevelStatus(_user, 5, LevelGroupType.Other);
        controller.OnLevelStart(other);
        controller.OnLevelWin(other);
        ShowMap(controller);
        Assert.Equal(0, controller.UserModel.bombCount);
    }

    [Fact]
    public void Time_up_keeps_the_race_open_while_the_base_reward_is_pending()
    {
        var controller = Started();
        // Exactly the target of 30, which is enough for ShowMap to put the race in period 1 with
        // its reward unpaid.
        controller.UserModel.bombCount = 30;
        ShowMap(controller);
        controller.CheckNoBlockMapSceneAutoShow(MapType.House);
        TimeUp(controller);
        Assert.Equal((ActivityPeriod.TimeUp, 1), (controller.GetPeriod(), controller.UserModel.period));

        controller.CheckBlockMapSceneAutoShow(MapType.House);
        controller.OnOpenGiftViewClosed(RewardBoxSourceType.BalloonActivity);
        // With the reward paid and the gift box closed nothing holds the race any more, so the
        // next Refresh turns TimeUp into Closed.
        controller.Refresh(1);
        Assert.Equal(ActivityPeriod.Closed, controller.GetPeriod());
    }

    [Fact]
    public void A_player_who_rose_in_the_ranked_phase_sees_the_main_popup_by_itself_and_one_who_did_not_does_not()
    {
        // The 600-minute gap keeps the three opponents at their 10 balloons. The player stands
        // fourth with 0 and first with 11.
        var controller = Started(Tables("\"n\"", "{\"n\":" + Npc(3, start: 10, gap: 600) + "}"));
        var record = controller.UserModel;
        record.period = 2;
        record.hasGotBaseAwards = true;
        record.RefreshRankList();
        Assert.Equal(4, record.GetSelfRankNum());
        // The last shown rank equals the present one, so there is no rise to show and the check
        // returns false.
        record.lastShownRank = 4;
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House));

        WinLevel(controller, 11);
        ShowMap(controller);
        Assert.Equal(1, record.GetSelfRankNum());
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        // The popup is only recorded and never opens, so the shown rank is not updated by it; the
        // controller must still ask for it just once.
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House), "asked again before the popup has shown");
        Assert.Equal([true], _popups);
    }

    /// <summary>
    /// The box number follows the rank, but the balloon letter does not: ranks 1 to 3 take b, c and
    /// d, and rank 4 takes a.
    /// </summary>
    [Theory]
    [InlineData(1, "b", "bao_1")]
    [InlineData(2, "c", "bao_2")]
    [InlineData(3, "d", "bao_3")]
    [InlineData(4, "a", "bao_4")]
    public void Final_ranks_choose_the_balloon_and_box_skins(int rank, string balloon, string box)
        => Assert.Equal((balloon, box), (BalloonActivityController.FireBalloonSkin(rank), BalloonActivityController.BoxSkin(rank)));

    [Fact]
    public void The_ranked_close_pays_the_rank_band_at_the_cutscene_start_and_shows_it_at_its_end()
    {
        // Without opponents the player is first, which selects the 1000-coin band and balloon skin
        // b.
        var controller = Started();
        var record = controller.UserModel;
        record.period = 2;
        record.hasGotBaseAwards = true;
        TimeUp(controller);
        Assert.Equal(ActivityPeriod.Closed, controller.GetPeriod());
        int cash = _user.Cash;
        var balloon = PlaceBalloon(controller);

        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        // The coins arrive with the start of the cutscene, while the gift box stays unshown until
        // the frames below have played it out.
        Assert.Equal(("EH", 1000, true), (controller.curPlayingCutscene, _user.Cash - cash, record.hasGotRankAwards));
        Assert.Equal("b", balloon.spine!.Skeleton!.Skin!.Name);
        Assert.Empty(_shown);
        _rt.Frames(21);
        Assert.Equal(1000, _shown.Single().Single().num);
        Assert.False(controller.IsEverythingFinished());
        controller.OnOpenGiftViewClosed(RewardBoxSourceType.BalloonActivity);
        Assert.True(controller.IsEverythingFinished());
        Assert.Equal([true], _popups);
        // Showing the gift box and closing it must not pay the award a second time.
        Assert.Equal(cash + 1000, _user.Cash);
    }

    [Fact]
    public void A_race_closed_while_collecting_plays_its_own_close_and_pays_nothing()
    {
        var controller = Started();
        TimeUp(controller);
        int cash = _user.Cash;
        PlaceBalloon(controller);
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        // A race that never reached the target uses the perion0 end path, not the perion2 one that
        // the ranked close plays.
        Assert.Equal("ZH", controller.curPlayingCutscene);
        _rt.Frames(21);
        Assert.True(controller.IsEverythingFinished());
        Assert.Equal(cash, _user.Cash);
        Assert.Empty(_shown);
    }
    [Fact]
    public void The_balloon_stands_hidden_until_the_start_cutscene_and_goes_when_the_close_cutscene_has_finished()
    {
        // Uses Controller instead of Started, because Started would set the cutscene flags that
        // this test switches one at a time.
        var controller = Controller(Tables());
        controller.OnGetEventCRobotsInfoResult([]);
        Assert.False(controller.GetIsMapItemsReady());
        var balloon = PlaceBalloon(controller);
        Assert.Equal(("Balloon_House", false), (balloon.GameObject.Name, balloon.GameObject.ActiveSelf));
        Assert.True(controller.GetIsMapItemsReady());
        controller.UserModel.isOpenCutsceneTriggered = true;
        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        Assert.True(balloon.GameObject.ActiveSelf);
        // Visiting hides the balloon even though its start cutscene has been triggered.
        controller.UpdateMapItemsStatus(KelEnvStatus.Visit);
        Assert.False(balloon.GameObject.ActiveSelf);
        controller.UserModel.isCloseCutsceneFinished = true;
        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        // The removal is checked after one frame has run, not straight after the status update.
        _rt.Frames(1);
        Assert.Null(FireBalloon.instance);
    }

    [Fact]
    public void A_tap_on_the_balloon_opens_the_main_popup_unless_the_map_is_paused()
    {
        var controller = Started();
        var balloon = PlaceBalloon(controller);
        balloon.MapPaused = () => true;
        controller.OnMapBalloonClicked(balloon.GameObject);
        Assert.Empty(_popups);
        balloon.MapPaused = () => false;
        controller.OnMapBalloonClicked(balloon.GameObject);
        // A tap passes false to ShowMainPopup, while the popups the controller opens by itself in
        // the other tests pass true.
        Assert.Equal([false], _popups);
    }

    [Theory]
    [InlineData(MapType.House, true)]
    [InlineData(MapType.Island, true)]
    [InlineData(MapType.Downtown, false)]
    public void A_counted_win_makes_the_balloon_celebrate_on_the_house_and_island_maps(MapType map, bool celebrates)
    {
        var controller = Started();
        var balloon = PlaceBalloon(controller);
        WinLevel(controller, 2);
        ShowMap(controller);
        controller.CheckNoBlockMapSceneAutoShow(map);
        // The check uses up the level's balloons on all three maps. Only the animation on track 0
        // depends on the map.
        Assert.Equal(0, controller.BombsGotInLevel);
        Assert.Equal(celebrates ? FireBalloon.SpineName_VictoryName : FireBalloon.SpineName_StillSpineName,
            balloon.spine!.AnimationState!.GetCurrent(0)!.Name);
    }
}
