/*
 * Checks the lucky streak controller: its counting of levels, graded rewards, cutscene paths,
 * carriage on the map, popup and saved state. The constructor loads both tables into one config
 * object, then runs Init, SetConfigData, SetUserModel and UpdatePeriod against a fake clock set to
 * the opening time. The start cutscene is still unplayed at that point, so most counting tests
 * call OpenCutscenePlayed before they play levels. As a level starts, its streak moves to
 * lastStreakCount, from which a win continues and without which a loss leaves 0.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>A started lucky streak on the fakes over a grade table of the test's choice, its popup opening into a list.</summary>
public sealed class LuckyStreakTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();
    readonly LuckyStreakConfig _config;
    readonly LuckyStreakActivityController _lucky;
    readonly List<string> _popups = [];

    /// <summary>Grades 0 to 6, grade g giving g colour bombs (none for 0).</summary>
    static readonly string Grades = "{\"LuckyStreakRewardsConf\": {" + string.Join(",", Enumerable.Range(0, 7).Select(g =>
        $"\"{g + 1}\": {{\"streakCount\": {g}, \"rewards\": [" + (g == 0 ? "" : $"{{\"type\": 8, \"subType\": 3, \"num\": {g}}}") + "]}")) + "}}";

    /// <summary>
    /// Every path differs, so an answer for the wrong map or for the wrong end of the event cannot
    /// pass unnoticed.
    /// </summary>
    static readonly string Paths = """
        {"LuckyStreakStaticConf": {"1": {"beginCutscenePath_House": "h0", "endCutscenePath_House": "h1",
            "beginCutscenePath_Island": "i0", "endCutscenePath_Island": "i1",
            "beginCutscenePath_Downtown": "d0", "endCutscenePath_Downtown": "d1"}}}
        """;

    public LuckyStreakTests()
    {
        new GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
        _runtime.Clock.ServerTime = Open;
        _config = new GameObject("LuckyStreakConfig").AddComponent<LuckyStreakConfig>();
        _config.InitStaticConfig(QDJSON.Deserialize(Paths));
        _config.InitStreakRewardsConfig(QDJSON.Deserialize(Grades));
        // The config delegate returns the one object built above, so a test that reloads its
        // tables changes what the controller reads. Opening the popup only adds its string
        // argument to the list.
        _lucky = new LuckyStreakActivityController(() => _config, _popups.Add) { Environment = _runtime.Environment, CheatAccess = () => false };
        _lucky.Init();
        _lucky.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        _lucky.SetUserModel(null, Open);
        _lucky.UpdatePeriod();
    }

    public void Dispose() => _runtime.Dispose();

    LuckyStreakActivityUserModel Model => _lucky.UserModel;

    LevelStatus Level(LevelGroupType group = LevelGroupType.Main) => new(_runtime.User, 5, group);

    /// <summary>
    /// Both flags are set by hand because no cutscene runs here; until then, levels do not count.
    /// </summary>
    void OpenCutscenePlayed() => Model.isOpenCutsceneTriggered = Model.isOpenCutsceneFinished = true;

    void Play(bool win, LevelStatus? level = null)
    {
        level ??= Level();
        _lucky.OnLevelStart(level);
        if (win) _lucky.OnLevelWin(level);
        else _lucky.OnLevelFaild(level);
    }

    /// <summary>
    /// Grade g of the test table awards g items, so the sum of the amounts tells which grade was
    /// applied: a sum of 3 means grade 3, and 0 means no reward.
    /// </summary>
    int Grade(bool playing) => _lucky.GetAwards(playing).Sum(a => a.num);

    [Fact]
    public void Levels_count_only_once_the_start_cutscene_has_played()
    {
        // This win comes before the cutscene and leaves the streak at 0, so the next one gives 1
        // rather than 2.
        Play(true);
        Assert.Equal(0, Model.streakCount);
        OpenCutscenePlayed();
        Play(true);
        Assert.Equal(1, Model.streakCount);
    }

    [Fact]
    public void Wins_grade_the_rewards_up_to_six_while_the_streak_keeps_growing()
    {
        OpenCutscenePlayed();
        var seen = new List<(int streak, int grade)>();
        for (int i = 0; i < 8; i++)
        {
            Play(true);
            seen.Add((Model.streakCount, Grade(false)));
        }
        // The table ends at grade 6, so wins seven and eight keep its reward while the streak
        // itself goes on to 8.
        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 4), (5, 5), (6, 6), (7, 6), (8, 6)], seen);
        Assert.Equal(1, Model.roundCount);
    }

    [Fact]
    public void During_a_counted_level_the_streak_reads_zero_while_the_level_keeps_the_one_it_started_with()
    {
        OpenCutscenePlayed();
        // Before any level has started there is no streak to play with, and the answer is -1
        // rather than 0.
        Assert.Equal(-1, _lucky.GetStreakCount(true));
        Play(true);
        Play(true);
        var level = Level();
        _lucky.OnLevelStart(level);
        Assert.Equal((0, 2, 2, 2), (Model.streakCount, Model.lastStreakCount, _lucky.GetStreakCount(true), Grade(true)));
        // A second controller takes over the state saved in mid-level. It knows of no level being
        // played, so it answers -1, and the current streak reads the 0 written at the level's
        // start.
        var restarted = new LuckyStreakActivityController(() => _config) { Environment = _runtime.Environment };
        restarted.Init();
        restarted.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        restarted.SetUserModel(Model.SerializeToJson(false), Open);
        Assert.Equal((-1, 0), (restarted.GetStreakCount(true), restarted.GetStreakCount(false)));
    }

    [Fact]
    public void A_level_not_won_ends_the_streak_and_the_next_win_begins_a_round()
    {
        OpenCutscenePlayed();
        Play(true);
        Play(true);
        Play(false);
        Assert.Equal((0, 0), (Model.streakCount, Grade(false)));
        var level = Level();
        _lucky.OnLevelStart(level);
        // Leaving without a move ends the level like a failure. Neither of them adds a round; only
        // the win from streak 0 below raises the count to 2.
        _lucky.OnLevelLeavedWithoutMove(level);
        Assert.Equal(0, Model.streakCount);
        Play(true);
        Assert.Equal((1, 2), (Model.streakCount, Model.roundCount));
    }

    [Fact]
    public void A_level_outside_the_main_and_bonus_groups_changes_nothing()
    {
        OpenCutscenePlayed();
        Play(true);
        Play(false, Level(LevelGroupType.Other));
        Play(true, Level(LevelGroupType.Other));
        // One counted win leaves streak 1 over a last streak of 0. A handled start of the other
        // group would have moved the 1 across, and a handled win would have raised the streak.
        Assert.Equal((1, 0, 1), (Model.streakCount, Model.lastStreakCount, Model.roundCount));
    }

    [Theory]
    [InlineData(MapType.House, "h0", "h1")]
    [InlineData(MapType.Island, "i0", "i1")]
    [InlineData(MapType.Downtown, "d0", "d1")]
    [InlineData(MapType.BeachParty, null, null)]
    public void Each_map_has_its_own_cutscenes_and_event_maps_none(MapType map, string? start, string? close)
        => Assert.Equal((start, close), (_lucky.GetStartCutscenePath(map), _lucky.GetCloseCutscenePath(map)));

    [Fact]
    public void The_carriage_stands_hidden_until_the_open_cutscene_and_goes_once_the_close_cutscene_has_finished()
    {
        ActivityCommonConfig.Instance.Init();
        // Map items are not ready until the first status update has created the carriage. After
        // that they count as ready even while the carriage is hidden.
        Assert.False(_lucky.GetIsMapItemsReady());
        _lucky.UpdateMapItemsStatus(KelEnvStatus.Normal);
        var carriage = LuckyStreakCarriage.Instance;
        Assert.NotNull(carriage);
        Assert.Equal("LuckyStreakCarriage_House", carriage.GameObject.Name);
        Assert.False(carriage.GameObject.ActiveSelf);
        Assert.True(_lucky.GetIsMapItemsReady());
        // Triggering the cutscene is enough to show the carriage; the finished flag is still unset
        // here.
        Model.isOpenCutsceneTriggered = true;
        _lucky.UpdateMapItemsStatus(KelEnvStatus.Normal);
        Assert.True(carriage.GameObject.ActiveSelf);
        // Visiting only hides the carriage, so the same object is checked again.
        _lucky.UpdateMapItemsStatus(KelEnvStatus.Visit);
        Assert.False(carriage.GameObject.ActiveSelf);
        Model.isCloseCutsceneFinished = true;
        _lucky.UpdateMapItemsStatus(KelEnvStatus.Normal);
        // The removal takes effect only once a frame has run, so Instance is read after it.
        Runtime.Current.RunFrames(1);
        Assert.Null(LuckyStreakCarriage.Instance);
    }

    [Fact]
    public void No_carriage_stands_on_an_event_map()
    {
        ActivityCommonConfig.Instance.Init();
        _runtime.User.CurrentMap = MapType.BeachParty;
        _lucky.UpdateMapItemsStatus(KelEnvStatus.Normal);
        Assert.Null(LuckyStreakCarriage.Instance);
    }

    [Fact]
    public void A_tap_on_the_carriage_opens_the_popup_only_while_the_event_runs()
    {
        ActivityCommonConfig.Instance.Init();
        _lucky.UpdateMapItemsStatus(KelEnvStatus.Normal);
        _lucky.OnMapCarClicked();
        // The second tap comes after the closing time and after UpdatePeriod has noticed it, so
        // two taps leave a single entry in the list.
        _runtime.Clock.ServerTime = Close + 10;
        _lucky.UpdatePeriod();
        _lucky.OnMapCarClicked();
        Assert.Equal(["2"], _popups);
    }

    [Fact]
    public void A_row_without_a_required_key_ends_the_reading_and_a_missing_grade_gives_nothing()
    {
        using var log = new LogCapture("LuckyStreakRewardsConf", true);
        _config.InitStreakRewardsConfig(QDJSON.Deserialize("""
            {"LuckyStreakRewardsConf": {"1": {"streakCount": 1, "rewards": [{"type": 8, "subType": 2, "num": 1}]},
                                        "2": {"streakCount": 2}, "3": {"streakCount": 3, "rewards": []}}}
            """));
        // Row 1 is kept, row 2 stops the reading, and row 3 is never taken although it has both
        // keys.
        Assert.Equal([1], _config.luckyStreakRewardItems.Select(r => r.streakCount));
        Assert.Contains(log.Lines, l => l.Contains("::Init: row 2 lacks rewards"));
        // A streak without a row yields an empty collection, not null, so callers can enumerate it
        // directly.
        Assert.Empty(_config.GetRewardsItemsByStreakCount(5));
    }

    [Fact]
    public void The_saved_state_reads_back_and_a_closed_run_writes_only_the_base_part()
    {
        OpenCutscenePlayed();
        Play(true);
        Play(true);
        var copy = new LuckyStreakActivityUserModel();
        copy.DeserializeFromJson(QDJSON.Deserialize(Model.SerializeToJson(false).ToString()));
        Assert.Equal((2, 1, 1), (copy.streakCount, copy.lastStreakCount, copy.roundCount));
        // Closing takes both flags; the round count then drops out of the saved object.
        Model.isClosed = Model.isCloseCutsceneTriggered = true;
        Assert.Null(Model.SerializeToJson(false).Get("roundCount"));
    }
}
