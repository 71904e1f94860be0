/*
 * Checks the exact JSON the Tracker sends for each kind of game log, by calling it directly or
 * through the user model's coins, lives and props. The fixture selects the editor-stub road, the
 * recorder catches what reaches the log hook, and the user is installed in GameManager for code
 * that looks it up there. Texts are compared as whole strings, so key order, number form and
 * spacing all count. The last tests cover the tracker's identity and the unique key of queued
 * items.
 */
using Game.Tests.Board;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace Game.Tests.Sdk.Tracking;

public sealed class TrackerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the fixture is in place before the recorder
    /// registers its hook and the user is made.
    /// </summary>
    readonly ServiceFixture f = new(ServiceFixture.Road.EditorStubs);
    readonly GameLogRecorder recorder = new();
    readonly UserModel user = new(true);

    public TrackerTests()
    {
        user.Reset();
        GameManager.Instance!.User = user;
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looked up on each use and not cached in a static field, which would carry one test's tracker
    /// into the next.
    /// </summary>
    static Tracker T => Tracker.Instance!;

    /// <summary>
    /// Each row is the key for Send, the event name and the exact text. The page is the number of
    /// the TrackGotSource passed, so PropBuyBox writes 7 and DailyBonus writes 12. A total is
    /// written as passed in, not computed from the count.
    /// </summary>
    public static TheoryData<string, string, string> EveryLog => new()
    {
        { "use", "use", """{"items":2,"count":40,"page":7,"total":60,"object":151,"ocount":1,"stage":0}""" },
        { "gain", "gain", """{"items":4,"count":2,"total":5,"page":12,"stage":0}""" },
        { "levelStart", "levelStart", """{"level":0,"seedId":3,"playCount":0}""" },
        { "buildchange", "buildchange", """{"skinId":0,"skinIndex":-1}""" },
        { "page", "page", """{"id":71}""" },
        { "click", "click", """{"id":13}""" },
        { "pass", "pass", """{"lv":6,"pay":1}""" },
        { "stage", "stage", """{"id":0,"seedId":9,"result":2,"time":0,"playCount":3,"coinAward":15,"initMoves":25,"moveLeft":4,"revive":1,"activity":""}""" },
    };

    [Theory]
    [MemberData(nameof(EveryLog))]
    public void Each_log_has_its_keys_in_order(string call, string eventName, string text)
    {
        Send(call);

        Assert.Equal([(eventName, text)], recorder.Logs);
    }

    void Send(string call)
    {
        // The cases mirror the keys of EveryLog. A row without a case here would send nothing and
        // fail on an empty log.
        switch (call)
        {
            case "use": T.TrackItemUse(2, 40, 60, 151, 1, TrackGotSource.PropBuyBox); break;
            case "gain": T.TrackItemGet(4, 2, 5, TrackGotSource.DailyBonus); break;
            // With no level status the level and the play count are written as 0, while the seed
            // still comes from the argument.
            case "levelStart": T.TrackLevelStart(null, 3); break;
            // A decor name that is not known gives skin id 0 and index -1 instead of failing.
            case "buildchange": T.TrackChangeBuild(new SkinStatus(user, "NoSuchDecor")); break;
            case "page": T.TrackShowPage(TrackGotSource.RiDoKitchenStreakActivity); break;
            case "click": T.TrackClickBtn(13); break;
            case "pass": T.TrackSeason(6, 1); break;
            case "stage":
                // The log renames its fields: challengeCount becomes playCount, coinObtained
                // becomes coinAward and addFiveStep becomes revive. Fields left unset here are
                // written as 0.
                T.TrackLevelDetail(new LevelLog
                {
                    seedId = 9, challengeCount = 3, coinObtained = 15, initMoves = 25, moveStepLeft = 4, addFiveStep = 1,
                }, LevelLogResult.QuitLevel);
                break;
        }
    }

    [Fact]
    public void Nothing_is_sent_for_a_count_of_zero_nor_through_the_queue_of_the_base()
    {
        T.TrackItemUse(2, 0, 100, 151, 1, TrackGotSource.PropBuyBox);
        T.TrackItemGet(4, 0, 5, TrackGotSource.OnLine);
        // The base's own Track does not reach the log hook, so it must leave the recorder empty
        // too.
        T.Track("playback", "{}", "12");

        Assert.Empty(recorder.Logs);
    }

    [Fact]
    public void Spending_coins_logs_use_through_the_user_and_spending_none_logs_nothing()
    {
        user.AddCash(100, TrackGotSource.Cheat);
        // Reducing by zero must leave no log; otherwise there would be two "use" entries, and both
        // checks below would fail.
        user.ReduceCash(0, 151, TrackGotSource.PropBuyBox);
        user.ReduceCash(30, 151, TrackGotSource.PropBuyBox);

        Assert.Equal(["gain", "use"], recorder.Logs.Select(l => l.name));
        // The total is the balance after spending: 100 - 30 = 70.
        Assert.Equal("""{"items":2,"count":30,"page":7,"total":70,"object":151,"ocount":1,"stage":0}""", recorder.Single("use"));
    }

    /// <summary>Unlimited start-prop seconds won (a reward's road) log "gain" under the prop's platform number with the seconds then left.</summary>
    [Fact]
    public void Unlimited_start_prop_seconds_log_their_gain_with_the_seconds_left()
    {
        // Both routes, the award and the direct call, log the same way. The total is what is left
        // after adding: 3600, then 3600 + 1800 = 5400.
        user.GetAward(new SystemAwardItem(SysteItemType.UnlimitedStartProp, StartPropType.Square, 3600), TrackGotSource.DailyBonus);
        user.AddStartPropUnlimited(StartPropType.Square, 1800, TrackGotSource.VideoAds);

        Assert.Equal(["""{"items":252,"count":3600,"total":3600,"page":12,"stage":0}""", """{"items":252,"count":1800,"total":5400,"page":24,"stage":0}"""],
            recorder.Logs.Select(l => l.text));
    }

    /// <summary>Each event's entry or card press logs the event's page, then its click id.</summary>
    [Theory]
    [InlineData(TrackGotSource.RiDoKitchenStreakActivity, 1)]
    [InlineData(TrackGotSource.MusicShowActivity, 2)]
    [InlineData(TrackGotSource.DogTreasureActivity, 3)]
    [InlineData(TrackGotSource.HuntingActivity, 4)]
    [InlineData(TrackGotSource.ManuscriptsActivity, 5)]
    [InlineData(TrackGotSource.SeasonActivity, 6)]
    [InlineData(TrackGotSource.StarterPack, 7)]
    [InlineData(TrackGotSource.TurntableActivity, 10)]
    [InlineData(TrackGotSource.SmallPlaneActivity, 11)]
    [InlineData(TrackGotSource.FlowerPlantingActivity, 12)]
    [InlineData(TrackGotSource.MiniTravelerActivity, 13)]
    [InlineData(TrackGotSource.WhackMoleActivity, 14)]
    [InlineData(TrackGotSource.SailingOnActivity, 15)]
    [InlineData(TrackGotSource.PiggyBankActivity, 16)]
    [InlineData(TrackGotSource.PremiumGiftActivity, 17)]
    [InlineData(TrackGotSource.DiscountGiftActivity, 18)]
    [InlineData(TrackGotSource.PetGiftActivity, 19)]
    [InlineData(TrackGotSource.ParrotSeasonActivity, 20)]
    public void An_event_entry_press_logs_its_page_then_its_click(TrackGotSource page, int click)
    {
        T.TrackEntryClick(page);

        // In these raw strings the doubled braces are the inserted values and the single braces
        // belong to the JSON.
        Assert.Equal([("page", $$"""{"id":{{(int)page}}}"""), ("click", $$"""{"id":{{click}}}""")], recorder.Logs);
    }

    [Fact]
    public void Lives_log_what_they_really_changed_by()
    {
        var lives = user.EnergyStatus;
        // Setting Energy directly writes no log. Adding 1000 to 2 lives stops at 5, so the gain is
        // logged as 3, not 1000; taking one away then logs a count of 1 and a total of 4.
        lives.Energy = 2;
        lives.AddEnergy(1000, TrackGotSource.OffLine, false);
        lives.ReduceEnergy(1);

        Assert.Equal(["""{"items":4,"count":3,"total":5,"page":13,"stage":0}""", """{"items":4,"count":1,"page":0,"total":4,"object":0,"ocount":0,"stage":0}"""],
            recorder.Logs.Select(l => l.text));
    }

    [Fact]
    public void A_guide_step_is_numbered_by_the_current_level_else_by_the_one_after_the_last_passed()
    {
        // A user at level 25 has passed 24 levels. With no current level the guide uses 24 + 1 =
        // 25, the same level as in the second call, so step 3 gives 253 both times.
        user.LevelStatus = new LevelStatus(user, 25, LevelGroupType.Main);
        GameManager.Instance!.CurrLevelStatus = null;
        Assert.Equal(24, user.CurrMaxLevel);
        T.TrackGuide(3);

        GameManager.Instance!.CurrLevelStatus = new LevelStatus(user, 25, LevelGroupType.Main);
        T.TrackGuide(3);

        Assert.Equal(["""{"id":253}""", """{"id":253}"""], recorder.Logs.Select(l => l.text));
    }

    /// <summary>
    /// An index of zero or more is shifted up by one, so 0 is written as 1 and 2 as 3, while -1 is
    /// written as -999.
    /// </summary>
    [Theory]
    [InlineData(-1, -999)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_built_task_writes_its_skin_index_plus_one_or_minus_999(int skinIndex, int written)
    {
        var task = new TaskItem("T_EntranceCleanPath") { intID = 7, buildForSkin = true };

        T.TrackTaskBuild(task, "Gate", skinIndex, 1.5f, skip: true);
        // An empty second argument or a missing task logs nothing. Single below fails if either of
        // these two calls adds another buildtask entry.
        T.TrackTaskBuild(task, "", skinIndex, 1.5f, skip: true);
        T.TrackTaskBuild(null, "Gate", skinIndex, 1.5f, skip: true);

        Assert.Equal($$"""{"areaid":0,"taskid":7,"skinid":{{written}},"skip":1,"build":1}""", recorder.Single("buildtask"));
    }

    /// <summary>
    /// A count before the jam time that is not zero wins, even when it is smaller: 1 before and 4
    /// left writes 1. With 0 before, the moves left are written.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(1, 4, 1)]
    [InlineData(3, 0, 3)]
    public void The_moves_left_are_those_before_the_jam_time_when_there_were_any(int beforeJam, int left, int written)
    {
        T.TrackLevelDetail(new LevelLog { moveStepLevelBeforeJammingTime = beforeJam, moveStepLeft = left }, LevelLogResult.Failed);

        Assert.Equal(written, BoardFixture.Json(recorder.Single("stage")).GetInt("moveLeft", -1));
    }

    [Fact]
    public void The_tracker_identity_is_made_once_and_the_base_keeps_the_user_and_version()
    {
        var id = T.TrackId;
        T.UpdateUser("fb-1");
        T.confVersion = 12;

        // The same object must come back after the user and version changed, so the identity is
        // not rebuilt from them.
        Assert.Same(id, T.TrackId);
        Assert.Equal(DeviceIDType.RunaID, id.type);
        Assert.Equal(("fb-1", 12, "Android"), (T.FacebookId, T.confVersion, T.GetClientType()));
        Assert.Equal(12, T.cacheInfoKey.Length);
        Assert.Same(T, Tracker.Instance);
    }

    /// <summary>
    /// The order is time, action, level, configuration version, app version, logOnly, props and
    /// then the values. Empty props and empty values are skipped with their separator, so "a", "",
    /// "b" ends in a_b without a double underscore.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "a", "", "b" }, false, "5_go_3_7_1.2_False_a_b")]
    [InlineData("p", new string[0], true, "5_go_3_7_1.2_True_p")]
    public void A_queued_item_key_joins_its_fields_then_the_props_and_non_empty_values(string props, string[] values, bool logOnly, string key)
    {
        var item = new TrackItem { time = 5, action = "go", level = 3, confVersion = 7, appVersion = "1.2", props = props, v = [.. values], logOnly = logOnly };

        Assert.Equal(key, item.GetUniqueKey());
    }
}
