/*
 * Tests a Christmas login run from its opening to the after phase. Days open with game time, wins
 * claim opened days one by one, and map checks show the calendar or a cutscene. ChristmasTables
 * feeds the same small JSON tables to both test classes. ChristmasLoginTests sets model state and
 * refresh times by hand to test single rules, while ChristmasLoginCloseTests moves the server
 * clock and lets Refresh close the run and the cutscene runtime play its ending. The over model
 * carries progress and the end time into the after phase.
 */
using Game.Tests.Home.Story;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The two Christmas tables as the tests read them: day d's house cutscene is "M{d}", the paths name their case.</summary>
static class ChristmasTables
{
    /// <summary>
    /// Builds the JSON for days 1 to 14 from one pattern, so a value names both its column and its
    /// day: "M4" is day 4's MCut. The last "}}" closes the day table and the root object.
    /// </summary>
    public static ChristmasLoginConfig Days()
    {
        var days = new GameObject("ChristmasLoginConfig").AddComponent<ChristmasLoginConfig>();
        days.Init(QDJSON.Deserialize("{\"ChristmasActivity\": {" + string.Join(",", Enumerable.Range(1, 14).Select(d =>
            $"\"{d}\": {{\"Day\": {d}, \"SkinHollin\": \"s{d}\", \"SkinIsland\": [\"a{d}\", \"b{d}\"], \"MCut\": \"M{d}\", \"ICut\": \"I{d}\", \"IMist\": \"F{d}\"}}")) + "}}"));
        return days;
    }

    public static ChristmasLoginCommonConfig Common()
    {
        // Init runs on the shared Current instance, not on a new one. Code that reads Current
        // directly therefore sees these values too, such as the 600 that is added to the over
        // time.
        var common = ChristmasLoginCommonConfig.Current;
        common.Init(QDJSON.Deserialize("""
            {"ChristmasActivityCommonConf": {"1": {"value": 600, "cutsceneBeginHouse": "XmasOpen", "cutsceneBeginIsland": "bi",
              "cutsceneBeginIslandLock": "bl", "cutsceneEndHouseUnlockAll": "XmasEndAll", "cutsceneEndHouseNoUnlockAll": "XmasEnd",
              "cutsceneEndIslandUnlockAll": "eia", "cutsceneEndIslandNoUnlockAll": "ei", "cutsceneEndLockIslandUnlockAll": "ela",
              "cutsceneEndLockIslandNoUnlockAll": "el"}}}
            """));
        return common;
    }
}

/// <summary>A Christmas run on the fakes in the UTC zone, opened at 10:00 on 20 December 2026, its open cutscene played.</summary>
public sealed class ChristmasLoginTests : IDisposable
{
    static readonly long Open = Stamp("2026-12-20 10:00");
    readonly ActivityTestRuntime _runtime = new();
    readonly ChristmasLoginActivityController _xmas;
    int _calendars;

    /// <summary>
    /// The clock is set to the opening time before the period is updated, so the run starts. The
    /// open cutscene is marked as done last, which keeps it out of the tests' map checks.
    /// </summary>
    public ChristmasLoginTests()
    {
        _runtime.Clock.ServerTime = Open;
        var days = ChristmasTables.Days();
        var common = ChristmasTables.Common();
        _xmas = new ChristmasLoginActivityController(() => days, () => common)
        {
            Environment = _runtime.Environment, ShowCalendarForced = () => _calendars++, CheatAccess = () => false,
        };
        _xmas.Init();
        _xmas.SetConfigData(ActivityTestRuntime.Config(Open, Open + 30 * 86400));
        _xmas.SetUserModel(null, Open);
        _xmas.UpdatePeriod();
        Model.isOpenCutsceneTriggered = Model.isOpenCutsceneFinished = true;
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Parsing text without a zone gives an unspecified kind. Marking it as UTC keeps the machine's
    /// own zone out of the timestamp.
    /// </summary>
    static long Stamp(string utc) => (long)TimeUtil.GetUTCTimestamp(DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));

    ChristmasLoginActivityUserModel Model => _xmas.UserModel;

    ChristmasOverModel Over => _runtime.User.GetDataModel<ChristmasOverModel>()!;

    /// <summary>
    /// The same level status goes through start and win. The start matters too, since it drops any
    /// claim still waiting to be shown.
    /// </summary>
    void Win(LevelGroupType group = LevelGroupType.Main)
    {
        var level = new LevelStatus(_runtime.User, 5, group);
        _xmas.OnLevelStart(level);
        _xmas.OnLevelWin(level);
    }

    /// <summary>
    /// Only the model's refresh time moves, not the server clock. The map check that follows brings
    /// the count of claimable days up to that time.
    /// </summary>
    void ArriveAt(string utc)
    {
        Model.lastRefreshTime = Stamp(utc);
        _xmas.CheckNoBlockMapSceneAutoShow(MapType.House);
    }

    /// <summary>
    /// The game day turns at 03:00, so 02:59 on the 21st is still day 1 and 03:00 is day 2. From 20
    /// December to 2 January is 12 + 2 = 14 days, and later dates stay at 14. The 2024 rows cross
    /// the new year: 30 December, 31 December and 1 January make 3.
    /// </summary>
    [Theory]
    [InlineData("2026-12-20 10:00", "2026-12-20 10:00", 1)]
    [InlineData("2026-12-20 10:00", "2026-12-21 02:59", 1)]
    [InlineData("2026-12-20 10:00", "2026-12-21 03:00", 2)]
    [InlineData("2026-12-20 10:00", "2027-01-02 12:00", 14)]
    [InlineData("2026-12-20 10:00", "2027-02-01 12:00", 14)]
    [InlineData("2024-12-30 10:00", "2025-01-01 03:00", 3)]
    [InlineData("2024-12-31 10:00", "2025-01-01 03:00", 2)]
    public void Days_open_one_a_game_day_at_three_in_the_morning_up_to_fourteen(string open, string now, int opened)
    {
        Model.isOpenCutsceneTriggered = false;
        // The run lasts 60 days here because the 1 February case lies 43 days after the opening,
        // beyond the 30 days set in the constructor.
        _xmas.SetConfigData(ActivityTestRuntime.Config(Stamp(open), Stamp(open) + 60 * 86400));
        Model.lastRefreshTime = Stamp(now);
        Assert.Equal(opened, _xmas.GetAlreadyOpenDay());
    }

    [Fact]
    public void On_the_open_day_one_win_claims_day_one_and_the_next_claims_nothing()
    {
        ArriveAt("2026-12-20 12:00");
        Win();
        Win();
        // One day is open, so the second win finds nothing left to claim. Its level start has
        // already cleared the pending flag of the first win, which is why the flag reads false.
        Assert.Equal((1, 1, false, 1), (Model.mayGetCount, Model.alreadyGetCount, Model.isCanUpdateProgress, Over.Progress));
    }

    [Fact]
    public void A_return_on_the_sixth_game_day_lets_four_wins_claim_days_three_to_six_one_each()
    {
        // With two days claimed and the 20th as day 1, the 25th is day 6, which leaves days 3 to
        // 6.
        Model.alreadyGetCount = 2;
        ArriveAt("2026-12-25 09:00");
        Assert.Equal(6, Model.mayGetCount);
        var claimed = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // The day is read before the win, because the win raises the claimed count and moves
            // the answer on. The fifth reading is -1, as nothing is left.
            int day = _xmas.GetAwardDay();
            Win();
            claimed.Add(day);
        }
        Assert.Equal([3, 4, 5, 6, -1], claimed);
        Assert.Equal((6, 6), (Model.alreadyGetCount, Over.Progress));
    }

    [Fact]
    public void Fourteen_claimed_stay_fourteen_and_an_uncounted_level_claims_nothing()
    {
        // The 20th of January is far past the fourteenth day, so the claimable count stops at 14.
        // The Halloween level leaves the claimed count at 0, and a main level cannot lift it above
        // 14.
        ArriveAt("2027-01-20 12:00");
        Win(LevelGroupType.HalloweenActivity);
        Assert.Equal((14, 0), (Model.mayGetCount, Model.alreadyGetCount));
        Model.alreadyGetCount = 14;
        Win();
        Assert.Equal(14, Model.alreadyGetCount);
    }

    [Fact]
    public void A_level_start_drops_a_claim_whose_calendar_never_showed_and_a_pending_claim_opens_it_forced()
    {
        ArriveAt("2026-12-20 12:00");
        Win();
        // The next level begins before the map could show the claim, so the pending flag is
        // dropped.
        _xmas.OnLevelStart(new LevelStatus(_runtime.User, 6, LevelGroupType.Main));
        Assert.False(Model.isCanUpdateProgress);
        // Sets the pending flag by hand, since the level start has just cleared it. The map check
        // then opens the calendar once and clears the flag itself.
        Model.isCanUpdateProgress = true;
        Assert.True(_xmas.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal((1, false), (_calendars, Model.isCanUpdateProgress));
    }

    [Fact]
    public void Only_the_last_claimed_days_missed_cutscene_is_offered()
    {
        // No day's cutscene has been started, yet only day 4 is offered. The map check marks it as
        // started, after which nothing is missed, although day 3 was never played.
        Model.alreadyGetCount = 4;
        Assert.True(_xmas.CheckMissCutscene());
        Assert.Equal("Assets/Art/AbResources/Activity/ChristmasLogin/Cutscenes/M4.prefab", _xmas.GetWillPlayCutScenePath(4));
        Assert.True(_xmas.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal((false, true), (Model.IsDayCutsceneStarted(3), Model.IsDayCutsceneStarted(4)));
        Assert.False(_xmas.CheckMissCutscene());
    }

    /// <summary>
    /// The full ending needs all 14 days, so 13 still gives the lesser one. On the island an open
    /// gate picks "eia" or "ei" and a closed one "ela" or "el". Downtown has no close cutscene and
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(MapType.House, false, 13, "XmasEnd")]
    [InlineData(MapType.House, false, 14, "XmasEndAll")]
    [InlineData(MapType.Island, true, 14, "eia")]
    [InlineData(MapType.Island, true, 3, "ei")]
    [InlineData(MapType.Island, false, 14, "ela")]
    [InlineData(MapType.Island, false, 0, "el")]
    [InlineData(MapType.Downtown, true, 14, null)]
    public void The_close_cutscene_follows_the_map_the_island_gate_and_whether_every_day_was_claimed(MapType map, bool gateOpen, int claimed, string? path)
    {
        _xmas.IslandGateOpen = () => gateOpen;
        Model.alreadyGetCount = claimed;
        Assert.Equal(path, _xmas.GetCloseCutscenePath(map));
    }

    [Fact]
    public void The_final_reward_is_two_hours_and_three_start_props_and_the_archive_value_restarts_at_day_one()
    {
        // The 7200 is in seconds, which makes two hours of unlimited energy. The props share one
        // type and differ only in their subtype, so that is checked separately.
        Assert.Equal([(SysteItemType.UnlimitEnergy, 7200), (SysteItemType.StartProp, 1), (SysteItemType.StartProp, 1), (SysteItemType.StartProp, 1)],
            _xmas.FinalReward.Select(a => (a.type, a.num)));
        Assert.Equal([StartPropType.Square, StartPropType.ColorBomb, StartPropType.Stripe], _xmas.FinalReward.Skip(1).Select(a => (StartPropType)a.subType));
        Assert.All(_xmas.FinalReward, a => Assert.Equal(TrackGotSource.ChristmasLoginActivity, a.trackSource));

        (Model.mayGetCount, Model.alreadyGetCount) = (5, 4);
        // One started day is enough to show that the JSON form keeps the flags of single days.
        Model.MarkDayCutsceneStarted(4);
        var copy = new ChristmasLoginActivityUserModel();
        copy.DeserializeFromJson(QDJSON.Deserialize(QDJSON.Serialize(Model.SerializeToJson(false), false, false)));
        Assert.Equal((5, 4, true, 14), (copy.mayGetCount, copy.alreadyGetCount, copy.IsDayCutsceneStarted(4), copy.cutsceneFinishStateList.Count));
        // Loading the archive value over the same copy replaces the 5 and 4 just read with 1 and
        // 0, so this form does not carry progress. The list of cutscene flags still has 14
        // entries.
        copy.DeserializeFromVBO(Model.SerializeToVBO().ToString());
        Assert.Equal((1, 0, 14), (copy.mayGetCount, copy.alreadyGetCount, copy.cutsceneFinishStateList.Count));
    }

    [Fact]
    public void The_over_model_reads_played_until_set_and_stays_on_this_device()
    {
        var over = new ChristmasOverModel();
        Assert.True(over.HasPlayed);
        over.SetUserModel(_runtime.User);
        over.SetOverCutsceneTime(1000);
        over.SetProgress(5);
        // The over time is the current time plus the 1000 passed in plus the 600 from the common
        // table, which the constructor has loaded.
        Assert.Equal((false, TimeUtil.GetUTCTimestamp(true) + 1000 + 600), (over.HasPlayed, over.OverTime));
        // Null for the server form keeps this model out of server saves, while the local form
        // below restores its values. Marking it as played resets the progress to 0.
        Assert.Null(over.SerializeToJson(UserDataSerializeType.ServerFull));
        var copy = new ChristmasOverModel();
        copy.DeserializeFromJson(over.SerializeToJson(UserDataSerializeType.Local)!, UserDataDeserializeType.Local);
        Assert.Equal((over.OverTime, 5, false), (copy.OverTime, copy.Progress, copy.HasPlayed));
        copy.HasPlayed = true;
        Assert.Equal(0, copy.Progress);
    }

    [Fact]
    public void The_ending_keeps_the_christmas_map_through_the_after_phase_then_runs_once()
    {
        // The map controller is reached through a static, so one left by another test would spoil
        // the first null check. It is destroyed immediately, not at the end of a frame.
        if (ChristmasActivityMapController.Current is { } placed) EngineObject.DestroyImmediate(placed.GameObject);
        var over = new ChristmasOverModel();
        over.SetOverCutsceneTime(100);
        long now = TimeUtil.GetUTCTimestamp(true);
        OrderActionChristmasOverCutscene.Run(over, true, now);
        Assert.Null(ChristmasActivityMapController.Current);
        OrderActionChristmasOverCutscene.Run(over, false, now);
        Assert.NotNull(ChristmasActivityMapController.Current);
        // Reaching the over time exactly is enough to end the phase: the model is marked as played
        // and the map is removed.
        OrderActionChristmasOverCutscene.Run(over, false, over.OverTime);
        Assert.Equal((true, null), (over.HasPlayed, ChristmasActivityMapController.Current));
    }
}

/// <summary>The close of a Christmas run through the map's cutscene manager.</summary>
public sealed class ChristmasLoginCloseTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly CutsceneRuntime _rt = new();
    readonly FakeServerClock _clock = new(Open);
    readonly UserModel _user;
    readonly ChristmasLoginActivityController _xmas;

    /// <summary>
    /// Templates for both endings are registered because the two cases of the close test play one
    /// each. The time zone is set to UTC before the run is configured.
    /// </summary>
    public ChristmasLoginCloseTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        _rt.Template("XmasEnd");
        _rt.Template("XmasEndAll");
        _user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        var days = ChristmasTables.Days();
        var common = ChristmasTables.Common();
        _xmas = new ChristmasLoginActivityController(() => days, () => common) { Environment = new FakeEnvironment(_clock, new FakeBundles(), _user) };
        _xmas.Init();
        _xmas.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        _xmas.SetUserModel(null, Open);
        _xmas.UpdatePeriod();
        _xmas.UserModel.isOpenCutsceneTriggered = _xmas.UserModel.isOpenCutsceneFinished = true;
        new GameObject("ChristmasMap").AddComponent<ChristmasActivityMapController>();
    }

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void A_run_with_time_left_stays_open_through_the_maps_ticks()
    {
        // The run is 60 seconds old and far from its close, so three ticks must change nothing.
        _clock.ServerTime = Open + 60;
        for (int tick = 0; tick < 3; tick++) _xmas.Refresh(1.0);
        Assert.Equal((false, ActivityPeriod.Started), (_xmas.UserModel.isClosed, _xmas.GetPeriod()));
    }

    [Theory]
    [InlineData(13)]
    [InlineData(14)]
    public void Time_up_closes_the_run_and_after_the_close_cutscene_the_final_reward_is_paid(int claimed)
    {
        _xmas.UserModel.alreadyGetCount = claimed;
        // The last claimed day is marked as started so that the map check does not offer it as a
        // missed cutscene ahead of the ending.
        _xmas.UserModel.MarkDayCutsceneStarted(claimed);
        _clock.ServerTime = Close + 10;
        _xmas.Refresh(1.0);
        Assert.True(_xmas.UserModel.isClosed);
        Assert.True(_xmas.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(claimed == 14 ? "XmasEndAll" : "XmasEnd", _xmas.curPlayingCutscene);
        // The prop count is taken after the cutscene has started but before its frames run, so the
        // extra prop can only come from the payment that follows it.
        int squares = _user.GetStartProp(StartPropType.Square, false);
        _rt.Frames(25);
        Assert.True(_xmas.IsEverythingFinished());
        Assert.Equal((squares + 1, 7200), (_user.GetStartProp(StartPropType.Square, false), _user.EnergyStatus.UnLimitEnergyRemainTime));
    }
}
