/*
 * Checks the rank race without any window: reading its config document, earning stars from levels,
 * paying milestones and final places, and saving its record. Document supplies the JSON, Config
 * parses it, and Started returns a controller whose race has just opened. Tests then move the fake
 * clock or call the level and map events in the order the game would, and read the controller's
 * UserModel. The clock and the user live in the runtime made for each test, while
 * LimitTimeRankActivityConfig.Current is static and shared.
 */
using LStarnook.Rank;
using QDRuna.Activities;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using static Game.Tests.Activities.Rank.HuntingFixtures;

namespace Game.Tests.Activities.Rank;

public sealed class LimitTimeRankTests : IDisposable
{
    const long Open = 1_800_000_000, Close = Open + 5 * 86400;
    readonly ActivityTestRuntime _runtime = new();

    public LimitTimeRankTests() => Seed(11);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The tables are deliberately out of order: "low" stands before "high", and the band ending at
    /// place 3 before place 1. The band with minRank 2 and maxRank 3 covers two places, and no band
    /// covers place 4. Each award's num equals its milestone's star count, so a payment shows which
    /// milestone it came from.
    /// </summary>
    static string Document(string npcGroups = "{\"r\":{\"npcCount\":4,\"minStarCountPerRefresh\":1,\"maxStarCountPerRefresh\":1,\"refreshTimeGap\":60,\"minRefreshTimeDuration\":120,\"maxRefreshTimeDuration\":120}}")
        => "{\"LimitTimeRankActivityConfig\":{\"baseAwardBombCount\":2," +
           "\"playerGroups\":{\"low\":{\"DailyPassCount\":0,\"NPCGroups\":[\"r\"]},\"high\":{\"DailyPassCount\":5,\"NPCGroups\":[\"r\",\"r\"]}}," +
           "\"npcGroups\":" + npcGroups + "," +
           "\"levelPassAwards\":[{\"levelPass\":3,\"awards\":[{\"type\":5,\"subType\":0,\"num\":3}]},{\"levelPass\":6,\"awards\":[{\"type\":5,\"subType\":0,\"num\":6}]},{\"levelPass\":10,\"awards\":[{\"type\":5,\"subType\":0,\"num\":10}]}]," +
           "\"rankAwards\":{\"x\":{\"rank\":3,\"minRank\":2,\"maxRank\":3,\"awards\":[{\"type\":5,\"subType\":0,\"num\":30}]},\"y\":{\"rank\":1,\"awards\":[{\"type\":5,\"subType\":0,\"num\":100}]}}}}";

    static LimitTimeRankActivityConfig Config(string? text, List<string>? log = null)
    {
        // The reader ignores the path it is asked for and returns the given text; null stands for
        // a document that could not be read.
        var config = new LimitTimeRankActivityConfig(_ => text, line => log?.Add(line));
        config.Init();
        return config;
    }

    LimitTimeRankActivityController Started(LimitTimeRankActivityConfig config)
    {
        // The clock is set before SetUserModel, so the record begins inside the race. The
        // callbacks must be in place before Init.
        _runtime.Clock.ServerTime = Open;
        var controller = (LimitTimeRankActivityController)ActivityControllerTable.Create(ActivityType.LimitTimeRank)!;
        controller.Environment = _runtime.Environment;
        controller.UserModel.Config = () => config;
        controller.UserModel.UtcNow = () => _runtime.Clock.ServerTime;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        // Marks the opening cutscene as triggered and finished, so tests begin past it; the
        // cutscene test clears both flags again.
        controller.UserModel.isOpenCutsceneTriggered = controller.UserModel.isOpenCutsceneFinished = true;
        return controller;
    }

    LevelStatus Level() => new(_runtime.User, 12, LevelGroupType.Main);

    /// <summary>
    /// Player groups come out with the highest DailyPassCount first, rank bands with the lowest
    /// rank first. The second config is built from the first one's output, so a field lost in
    /// writing would show there; place 2 still finds the 30 of the band from 2 to 3.
    /// </summary>
    [Fact]
    public void The_document_reads_its_tables_in_their_orders_and_writes_them_back()
    {
        var config = Config(Document());
        Assert.Equal(["high", "low"], config.PlayerGroups.Select(g => g.groupId));
        Assert.Equal([3, 6, 10], config.LevelPassAwards.Select(m => m.levelPass));
        Assert.Equal([1, 3], config.RankAwards.Select(b => b.rank));
        Assert.Equal("[\"r\",\"r\"]", config.PlayerGroups[0].GetNPCGroupString());
        var again = Config(config.SerializableToJson().ToString());
        Assert.Equal((2, 4, 30), (again.baseAwawrdBombCount, again.GetNPCGroupConf("r")!.npcCount, again.GetRankAwards(2)![0].num));
    }

    /// <summary>
    /// The three inputs fail at different depths: no text, no root key, and a root without tables.
    /// The log is searched by the start of a line, so details may follow the message.
    /// </summary>
    [Theory]
    [InlineData(null, "读取文件出错  Resoureces  GameConfig/LimitTimeRankActivityConfig")]
    [InlineData("{\"other\":{}}", "LimitTimeRankActivityConfig::Init")]
    [InlineData("{\"LimitTimeRankActivityConfig\":{}}", "LimitTimeRankActivityConfig::ReadPlayerGroupsConf: Config is null.")]
    public void A_missing_document_or_table_is_logged_and_leaves_the_tables_empty(string? text, string message)
    {
        var log = new List<string>();
        var config = Config(text, log);
        Assert.Contains(log, line => line.StartsWith(message));
        Assert.Empty(config.PlayerGroups);
        Assert.Null(config.GetPlayerGroupConf(3));
    }

    /// <summary>
    /// A win alone leaves the cache at 0; OnLevelCompleted is what fills it. The cache holds one
    /// star at most, so the second completion adds nothing, and entering the map moves that star
    /// into starCount and empties the cache.
    /// </summary>
    [Fact]
    public void A_star_comes_only_with_a_counted_completion_and_two_completions_before_the_map_give_one()
    {
        var controller = Started(Config(Document()));
        var record = controller.UserModel;
        controller.OnLevelStart(Level());
        controller.OnLevelWin(Level());
        Assert.Equal(0, record.StarCache);
        controller.OnLevelCompleted(Level());
        controller.OnLevelStart(Level());
        controller.OnLevelWin(Level());
        controller.OnLevelCompleted(Level());
        controller.OnFinishedEnterMapScene(MapType.House, true);
        Assert.Equal((1, 0), (record.starCount, record.StarCache));
    }

    /// <summary>
    /// Started is not used, because it would put the clock at Open. Here the level starts 100 s
    /// before the opening, and Refresh runs 10 s after it, so the win and completion fall inside
    /// the race but the start does not.
    /// </summary>
    [Fact]
    public void A_level_begun_before_the_race_started_gives_no_star()
    {
        var config = Config(Document());
        _runtime.Clock.ServerTime = Open - 100;
        var controller = (LimitTimeRankActivityController)ActivityControllerTable.Create(ActivityType.LimitTimeRank)!;
        controller.Environment = _runtime.Environment;
        controller.UserModel.Config = () => config;
        controller.UserModel.UtcNow = () => _runtime.Clock.ServerTime;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open - 100);
        controller.OnLevelStart(Level());
        _runtime.Clock.ServerTime = Open + 10;
        controller.Refresh(1);
        controller.OnLevelWin(Level());
        controller.OnLevelCompleted(Level());
        Assert.Equal(0, controller.UserModel.StarCache);
    }

    /// <summary>
    /// Each SetLevelPassReward pays one milestone and moves to the next, so 7 stars need two calls:
    /// 3 and then 6, which adds 9 to the user's cash. The milestone of 10 is not reached, so the
    /// map is no longer held up.
    /// </summary>
    [Fact]
    public void At_seven_stars_the_milestones_of_3_and_6_pay_one_per_window_and_10_waits()
    {
        var controller = Started(Config(Document()));
        var record = controller.UserModel;
        record.starCount = 7;
        int cash = _runtime.User.Cash;
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(3, Assert.Single(record.SetLevelPassReward()).num);
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(6, Assert.Single(record.SetLevelPassReward()).num);
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(record.CanGetLevelPassReward());
        Assert.Equal((9, 10), (_runtime.User.Cash - cash, record.GetMaxLevelPass()));
    }

    /// <summary>
    /// The flag is kept on the static Current config but saved in the user document: loading a user
    /// writes it there, and saving the user reads it back. As Current outlasts a test, the flag is
    /// set explicitly before each check.
    /// </summary>
    [Fact]
    public void The_start_flag_of_the_user_document_keeps_the_start_cutscene_from_playing_again()
    {
        var config = LimitTimeRankActivityConfig.Current;
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        var saved = QDJSON.Deserialize("{\"LimitTimeRankActivity\":{\"beStartCutsceneTrigger\":true}}");
        user.DeserializeFromJson(saved, UserDataDeserializeType.Local);
        Assert.Equal((true, false), (config.beStartCutsceneTrigger, config.beStartCutsceneOver));

        config.beStartCutsceneTrigger = false;
        var controller = Started(config);
        controller.UserModel.isOpenCutsceneTriggered = controller.UserModel.isOpenCutsceneFinished = false;
        Assert.True(controller.IsNeedPlayStartCutscene());
        config.beStartCutsceneTrigger = true;
        Assert.False(controller.IsNeedPlayStartCutscene());
        Assert.True(user.SerializeToJson(UserDataSerializeType.Local).Get("LimitTimeRankActivity")!.GetBool("beStartCutsceneTrigger"));
    }

    /// <summary>
    /// Four rivals and the player make five rows. All rivals stand at 2 stars, so giving the player
    /// 2 as well forces a tie, and the early time of Open + 60 puts the player first. Place 1 pays
    /// 100; place 4 lies outside both bands, and the call returns null.
    /// </summary>
    [Fact]
    public void Rivals_climb_the_stars_with_the_time_tie_break_and_the_close_pays_the_final_band()
    {
        var controller = Started(Config(Document()));
        var record = controller.UserModel;
        _runtime.Clock.ServerTime = Open + 3 * 3600;
        controller.Refresh(1);
        record.RefreshRankList();
        Assert.Equal(5, record.rankList.Count);
        Assert.All(record.npcs, npc => Assert.Equal(2, npc.starCount));
        record.starCount = 2;
        record.lastStarCount = 2;
        record.lastGotStarTime = Open + 60;
        record.RefreshRankList();
        Assert.Equal(1, controller.GetSelfRankNum());
        Assert.All(record.npcs, npc => Assert.InRange(int.Parse(npc.defaultHeadIconID), 0, 6));
        Assert.Equal(100, controller.PayRankAward()![0].num);
        record.selfRankListItemData.rank = 4;
        Assert.Null(controller.PayRankAward());
    }

    /// <summary>
    /// The digits at the end of the uid make the number, so "ab345" gives 345, while "ab" has none
    /// and gives 0.
    /// </summary>
    [Theory]
    [InlineData("ab345", "player_345")]
    [InlineData("ab", "player_0")]
    public void A_rank_row_without_nickname_names_the_rival_player_and_the_uid_end(string uid, string name)
    {
        var controller = Started(Config(Document()));
        controller.OnGetEventCRobotsInfoResult(new CommonRankData { ranks = [new CommonRankItem { uid = uid }] });
        Assert.Contains(controller.UserModel.npcs, npc => npc.name == name);
        Assert.True(controller.UserModel.hasGotNPCHeadIconsAndNames);
    }

    /// <summary>
    /// Values out of range are brought back on reading: -4 stars become 0 and a cache of 9 becomes
    /// 1. A null rival still takes a place in the list, with empty texts instead of null, so
    /// indexes keep matching the document. The unknown key "keep" must come out again on saving.
    /// </summary>
    [Fact]
    public void A_rival_without_a_head_icon_reads_back_empty_and_unknown_keys_survive()
    {
        var record = new LimitTimeRankActivityUserModel();
        record.DeserializeFromJson(QDJSON.Deserialize("{\"starCount\":-4,\"StarCache\":9,\"npcData\":[{\"name\":\"x\",\"keep\":1},null]}"));
        Assert.Equal((0, 1, 2), (record.starCount, record.StarCache, record.npcs.Count));
        Assert.Equal(("", "x", ""), (record.npcs[0].defaultHeadIconID, record.npcs[0].name, record.npcs[1].name));
        Assert.Equal(1, record.SerializeToJson(false).Get("npcData")!.list![0]!.GetInt("keep"));
    }
}
