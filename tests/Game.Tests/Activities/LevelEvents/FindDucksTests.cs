/*
 * Tests the duck activity controller by playing wins, map finds and clock changes into it and
 * reading the results from its user model and from counters behind its popup callbacks. The
 * constructor builds a started run, and the tests then set model fields directly to reach the case
 * they need. A win first puts a duck in the cache; the map's non-blocking check moves the cache
 * into the count and pays hours of unlimited lives, which are held on the lives counter until
 * ClearDelayInfos runs. The blocking check is the one that raises the day limit alert.
 */
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>A started duck run on the fakes whose open cutscene has played, with a lives counter of its own on the top bar.</summary>
public sealed class FindDucksTests : IDisposable
{
    const long Open = 1000, Close = 1_000_000;
    readonly ActivityTestRuntime _runtime = new();
    readonly FindDucksConfig _config;
    readonly FindDucksActivityController _ducks;
    readonly LivesCounter _lives;
    /// <summary>
    /// Answer given by the ShowLivesPopup callback. The lambda reads the field at call time, so a
    /// test can still switch it to false after the constructor has run.
    /// </summary>
    bool _popupsThere = true;
    int _livesPopups, _alerts, _mainPopups;

    sealed class LivesCounter : PropertyView<EnergyStruct>;

    /// <summary>
    /// The letter names the map and the digit the cutscene (0 begin, 1 end), so a lookup that mixes
    /// up maps or ends returns a visibly different value.
    /// </summary>
    static readonly string Paths = """
        {"FindDucksStaticConf": {"1": {"beginCutscenePath_House": "h0", "endCutscenePath_House": "h1",
            "beginCutscenePath_Island": "i0", "endCutscenePath_Island": "i1",
            "beginCutscenePath_Downtown": "d0", "endCutscenePath_Downtown": "d1"}}}
        """;

    public FindDucksTests()
    {
        _runtime.Clock.ServerTime = Open;
        _config = new GameObject("FindDucksConfig").AddComponent<FindDucksConfig>();
        _config.InitStaticConfig(QDJSON.Deserialize(Paths));
        _lives = new GameObject("lives").AddComponent<LivesCounter>();
        _ducks = new FindDucksActivityController(() => _config)
        {
            Environment = _runtime.Environment,
            LivesView = () => _lives,
            ShowLivesPopup = () => { _livesPopups++; return _popupsThere; },
            ShowLimitAlert = () => { _alerts++; return true; },
            ShowMainPopup = () => _mainPopups++,
            CheatAccess = () => false,
        };
        // Order matters: the configuration sets the run's period, the user model is made for that
        // period, and UpdatePeriod brings the state up to the clock. The cutscene flags come last
        // because they are written to the model created by these calls.
        _ducks.Init();
        _ducks.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        _ducks.SetUserModel(null, Open);
        _ducks.UpdatePeriod();
        Model.isOpenCutsceneTriggered = Model.isOpenCutsceneFinished = true;
    }

    public void Dispose() => _runtime.Dispose();

    FindDucksActivityUserModel Model => _ducks.UserModel;

    int UnlimitedSeconds => _runtime.User.EnergyStatus.UnLimitEnergyRemainTime;

    LevelStatus Level() => new(_runtime.User, 5, LevelGroupType.Main);

    /// <summary>
    /// Starts and wins with the same LevelStatus object. The duck only reaches the cache here; a
    /// test that wants it counted must call CheckNoBlockMapSceneAutoShow afterwards.
    /// </summary>
    void Win()
    {
        var level = Level();
        _ducks.OnLevelStart(level);
        _ducks.OnLevelWin(level);
    }

    [Fact]
    public void The_fifth_tenth_and_fifteenth_duck_each_pay_one_held_hour()
    {
        var paidAt = new List<int>();
        for (int i = 0; i < 15; i++)
        {
            Win();
            // Read after the win and before the check, so an increase can only come from settling
            // the cache.
            int before = Model.awardReceivedCount;
            _ducks.CheckNoBlockMapSceneAutoShow(MapType.House);
            if (Model.awardReceivedCount > before) paidAt.Add(Model.ducksCount);
        }
        Assert.Equal([5, 10, 15], paidAt);
        // Three paid hours make 3 * 3600 = 10800 seconds. They are already in the user's unlimited
        // time while the counter still holds three entries, since nothing has released them.
        Assert.Equal((3 * 3600, 3, 3), (UnlimitedSeconds, _ducks.GetDelayInfoEnergyCount(), _lives.DelayInfo.Count));
        Assert.All(_lives.DelayInfo, hold => Assert.Equal((0, 3600, true), (hold.Value.num, hold.Value.time, hold.DelayTimeNotSure)));
    }

    /// <summary>
    /// Settling 7 onto 3 gives 10, which passes the thresholds at 5 and 10 in one step: two awards,
    /// 2 * 3600 = 7200 seconds, but a single lives popup for both.
    /// </summary>
    [Fact]
    public void Seven_cached_from_three_counted_pay_two_hours_and_the_lives_popup_releases_them()
    {
        Model.ducksCount = 3;
        Model.ducksCache = 7;
        _ducks.CheckNoBlockMapSceneAutoShow(MapType.House);
        Assert.Equal((10, 0, 2, 7200), (Model.ducksCount, Model.ducksCache, Model.awardReceivedCount, UnlimitedSeconds));
        Assert.Equal((1, 2), (_livesPopups, _lives.DelayInfo.Count));

        // With no time left, the held hours are what still keeps the run from closing; releasing
        // them makes GetIsCanClose true.
        Model.timeLeft = 0;
        Assert.False(_ducks.GetIsCanClose());
        _ducks.ClearDelayInfos();
        Assert.Equal((0, 0), (_ducks.GetDelayInfoEnergyCount(), _lives.DelayInfo.Count));
        Assert.True(_ducks.GetIsCanClose());
    }

    /// <summary>
    /// The popup callback returns false here, so there is no popup whose closing could release the
    /// hour, and the controller clears the hold during the same check.
    /// </summary>
    [Fact]
    public void Without_a_lives_popup_the_held_hours_are_released_at_once()
    {
        _popupsThere = false;
        Model.ducksCache = 5;
        _ducks.CheckNoBlockMapSceneAutoShow(MapType.House);
        Assert.Equal((1, 0, 0), (Model.awardReceivedCount, _ducks.GetDelayInfoEnergyCount(), _lives.DelayInfo.Count));
    }

    [Fact]
    public void The_day_limit_is_checked_again_at_the_win_and_a_found_duck_past_it_is_ignored()
    {
        // One below the limit of 120: the first win is cached and brings the day to 120, the
        // second leaves the cache at 1.
        Model.ducksCountOneDay = 119;
        Win();
        Assert.Equal((1, 120), (Model.ducksCache, Model.ducksCountOneDay));
        Win();
        Assert.Equal(1, Model.ducksCache);

        // Back to 119 with one duck still cached. The map find takes the last place of the day, so
        // the win of a level started before it adds nothing, and neither does the second find. The
        // cache ends at 2 and one flying duck exists.
        Model.ducksCountOneDay = 119;
        var level = Level();
        _ducks.OnLevelStart(level);
        _ducks.FoundADuckInMap(default);
        _ducks.OnLevelWin(level);
        _ducks.FoundADuckInMap(default);
        Assert.Equal((120, 2, 0, 1), (Model.ducksCountOneDay, Model.ducksCache, Model.ducksCount, FindDucksActivityMapDuckFly.instanceCount));
        // A duck still in flight holds back the settling, so the cache stays at 2 until
        // OnFlyComplete, which moves both ducks into the count and leaves the day's number alone.
        _ducks.CheckNoBlockMapSceneAutoShow(MapType.House);
        Assert.Equal(2, Model.ducksCache);

        GameObject.FindObjectOfType<FindDucksActivityMapDuckFly>()!.OnFlyComplete();
        Assert.Equal((120, 0, 2, 0), (Model.ducksCountOneDay, Model.ducksCache, Model.ducksCount, FindDucksActivityMapDuckFly.instanceCount));
    }

    /// <summary>
    /// Covers both directions: a level started during the run counts even when time has run out by
    /// the win, and a level started before the opening does not count even when the run is open by
    /// then.
    /// </summary>
    [Fact]
    public void The_level_start_decides_whether_a_win_counts()
    {
        var started = Level();
        _ducks.OnLevelStart(started);
        Model.timeLeft = 0;
        _ducks.OnLevelWin(started);
        Assert.Equal(1, Model.ducksCache);

        // This second run opens 500 after the current clock, so its level starts too early; the
        // clock then moves to 600 after Open, inside the period. The cutscene is marked finished
        // so that it does not stand in the way of the win.
        var before = new FindDucksActivityController(() => _config) { Environment = _runtime.Environment };
        before.Init();
        before.SetConfigData(ActivityTestRuntime.Config(Open + 500, Close));
        before.SetUserModel(null, Open);
        before.UpdatePeriod();
        var early = Level();
        before.OnLevelStart(early);
        _runtime.Clock.ServerTime = Open + 600;
        before.UpdatePeriod();
        before.GetUserModel<FindDucksActivityUserModel>()!.isOpenCutsceneFinished = true;
        before.OnLevelWin(early);
        Assert.Equal(0, before.GetUserModel<FindDucksActivityUserModel>()!.ducksCache);
    }

    /// <summary>
    /// Neither a loss nor leaving without a move adds ducks to the cache or the day, yet the
    /// played-once flag reads true afterwards.
    /// </summary>
    [Fact]
    public void A_lost_or_left_level_changes_nothing()
    {
        var level = Level();
        _ducks.OnLevelStart(level);
        _ducks.OnLevelFaild(level);
        _ducks.OnLevelLeavedWithoutMove(level);
        Assert.Equal((0, 0, true), (Model.ducksCache, Model.ducksCountOneDay, Model.isOncePlayedLevel));
    }

    [Fact]
    public void The_first_refresh_with_the_map_ducks_starts_the_day_and_a_new_local_day_starts_it_again()
    {
        // The refresh needs a map duck manager in the scene to put ducks out, so one is created by
        // hand before the clock is set.
        var manager = new GameObject("FindDucks_House").AddComponent<FindDucksActivityMapDucksManager>();
        var clock = (ManualClock)Runtime.Current.Time.Clock;
        clock.SetUtc(new DateTime(2026, 3, 4, 12, 0, 0));
        Model.lastRefreshTime = Open;
        Model.ducksCountOneDay = 120;
        Model.hasAlertedMaxDuckCount = true;
        Assert.True(_ducks.Refresh(1.0));
        Assert.Equal((TimeUtil.GetUTCTimestamp(true), 0, false), (Model.lastPutDucksTime, Model.ducksCountOneDay, Model.hasAlertedMaxDuckCount));

        // The day does not turn at UTC midnight: at 02:59 UTC the 30 ducks remain, and one minute
        // later, at 03:00, the next refresh clears them.
        Model.ducksCountOneDay = 30;
        clock.SetUtc(new DateTime(2026, 3, 5, 2, 59, 0));
        _ducks.Refresh(1.0);
        Assert.Equal(30, Model.ducksCountOneDay);
        clock.SetUtc(new DateTime(2026, 3, 5, 3, 0, 0));
        _ducks.Refresh(1.0);
        Assert.Equal(0, Model.ducksCountOneDay);
        EngineObject.DestroyImmediate(manager.GameObject);
    }

    [Fact]
    public void The_limit_alert_waits_for_settled_ducks_and_released_hours_and_shows_once_a_day()
    {
        // The day is full, but one duck is still cached, which blocks the alert. Settling it makes
        // 4 + 1 = 5 and pays an hour, and that held hour blocks the alert again until it is
        // released.
        Model.ducksCountOneDay = 120;
        Model.ducksCount = 4;
        Model.ducksCache = 1;
        Assert.False(_ducks.CheckBlockMapSceneAutoShow(MapType.House));
        _ducks.CheckNoBlockMapSceneAutoShow(MapType.House);
        Assert.False(_ducks.CheckBlockMapSceneAutoShow(MapType.House));
        _ducks.ClearDelayInfos();
        Assert.True(_ducks.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(_ducks.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(1, _alerts);
    }

    [Fact]
    public void The_map_ducks_stand_on_the_house_map_hide_at_the_limit_keeping_the_mother_and_go_once_the_close_has_played()
    {
        ActivityCommonConfig.Instance.Init();
        GameManager.Instance!.User = _runtime.User;
        _ducks.UpdateMapItemsStatus(KelEnvStatus.Normal);
        var manager = FindDucksActivityMapDucksManager.Instance!;
        manager.Refresh();
        manager.ShowDucks();
        // A local function, so that later assertions count the points active at that moment. The
        // mother is looked up separately because she must outlast the ducks.
        int Shown() => manager.EggPoints.Count(p => p.GameObject.ActiveSelf);
        GameObject Mother() => manager.Transform.Find("Mother")!.GameObject;
        Assert.Equal(("FindDucks_House", 7, true), (manager.GameObject.Name, Shown(), Mother().ActiveSelf));
        Assert.True(_ducks.GetIsMapItemsReady());

        // The find raises 119 to 120, which hides the seven ducks but not the mother; switching to
        // a visit hides her too.
        Model.ducksCountOneDay = 119;
        _ducks.FoundADuckInMap(default);
        Assert.Equal((0, true), (Shown(), Mother().ActiveSelf));
        _ducks.UpdateMapItemsStatus(KelEnvStatus.Visit);
        Assert.False(Mother().ActiveSelf);

        // Once the closing cutscene is marked finished, the next status update removes the manager
        // instead of showing it, even in the normal state.
        Model.isCloseCutsceneFinished = true;
        _ducks.UpdateMapItemsStatus(KelEnvStatus.Normal);
        Assert.Null(FindDucksActivityMapDucksManager.Instance);
    }

    [Theory]
    [InlineData(MapType.House, "h0", "h1")]
    [InlineData(MapType.Island, "i0", "i1")]
    [InlineData(MapType.Downtown, "d0", "d1")]
    [InlineData(MapType.BeachParty, null, null)]
    public void Cutscene_paths_come_by_map(MapType map, string? start, string? close)
        => Assert.Equal((start, close), (_ducks.GetStartCutscenePath(map), _ducks.GetCloseCutscenePath(map)));

    [Fact]
    public void A_row_missing_a_path_ends_the_reading_and_the_saved_state_keeps_its_fields_until_the_close()
    {
        // The row has only one of its six paths, and the result is the empty item, not a partly
        // filled one and not the values read in the constructor.
        _config.InitStaticConfig(QDJSON.Deserialize("{\"FindDucksStaticConf\": {\"1\": {\"beginCutscenePath_House\": \"x\"}}}"));
        Assert.Equal(FindDucksStaticItem.Empty, _config.staticItem);

        (Model.ducksCount, Model.ducksCache, Model.awardReceivedCount, Model.lastPutDucksTime) = (12, 3, 2, 99);
        (Model.isOncePlayedLevel, Model.ducksCountOneDay, Model.hasAlertedMaxDuckCount) = (true, 15, true);
        var copy = new FindDucksActivityUserModel();
        copy.DeserializeFromJson(QDJSON.Deserialize(QDJSON.Serialize(Model.SerializeToJson(false), false, false)));
        Assert.Equal((12, 3, 2, 99L, true, 15, true),
            (copy.ducksCount, copy.ducksCache, copy.awardReceivedCount, copy.lastPutDucksTime, copy.isOncePlayedLevel, copy.ducksCountOneDay, copy.hasAlertedMaxDuckCount));
        // Unlike the JSON copy, the VBO form brings back the start time but not the duck counts,
        // which return as 0 although the model holds 12 and 15.
        var restored = new FindDucksActivityUserModel();
        restored.DeserializeFromVBO(Model.SerializeToVBO().ToString());
        Assert.Equal((Model.startTime, 0, 0), (restored.startTime, restored.ducksCount, restored.ducksCountOneDay));

        // When the run is closed and its closing cutscene has been triggered, the JSON no longer
        // carries the duck count.
        Model.isClosed = Model.isCloseCutsceneTriggered = true;
        Assert.Null(Model.SerializeToJson(false).Get("ducksCount"));
    }
}
