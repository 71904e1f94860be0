/*
 * Drives the event controller through whole levels and through its start, close and tick, then
 * reads the mission progress and the record. The constructor writes a mission table and builds the
 * controller on fake environment objects. Start must come first, because it registers the
 * controller and creates the record; Today then fixes the day's missions, and Play runs one level
 * from start to end. Missions live in the shared config, so tests read progress through M and the
 * other state through Record.
 */
using Game.Tests.App;
using Platform;
using QDRuna.Activities;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Activities.WhackMole;

public sealed class WhackMoleControllerTests : IDisposable
{
    const long Open = 1000, Close = 1_000_000;
    const int HardLevel = 9;

    const string Red = "{\"type\":1,\"color\":1}";
    const string ColourBomb = "{\"type\":2,\"subType\":4}";
    const string Striped = "{\"type\":2,\"subType\":1}";

    /// <summary>
    /// Builds one mission row as JSON. With no elements the list is empty, which suits missions
    /// that count levels and not pieces.
    /// </summary>
    static string Mission(string id, int type, int num, params string[] elements)
        => $"{{\"id\":\"{id}\",\"missionType\":{type},\"num\":{num},\"taskType\":0,\"element\":[{string.Join(",", elements)}]}}";

    /// <summary>
    /// All rows have taskType 0, so the second pool, from which TaskDistribution asks one mission,
    /// stays empty.
    /// </summary>
    static readonly string Table = "{\"w\":{\"Common\":{\"TaskDistribution\":[2,1]},\"WhackMoleActivityMissions\":["
        + string.Join(",",
            Mission("red", 0, 20, Red), Mission("red2", 0, 10, Red), Mission("bombs", 1, 3, ColourBomb),
            Mission("pass", 2, 5), Mission("hard", 3, 2), Mission("pair", 1, 4, Striped, ColourBomb))
        + "]}}";

    readonly ConfigRuntime rt = new();
    readonly FakeServerClock clock = new(Open);
    readonly UserModel user;
    readonly WhackMoleActivityConfig config;
    readonly WhackMoleActivityController controller;

    /// <summary>
    /// The table is written before Init reads it, and the controller is built on the loaded config.
    /// Level 9 is the single hard level, and every map counts as normal.
    /// </summary>
    public WhackMoleControllerTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        rt.WriteTable("WhackMoleActivityConfig", Table);
        config = WhackMoleActivityConfig.Instance;
        config.Init();
        SharedRandom.InitState(3);
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        controller = new WhackMoleActivityController(config)
        {
            Environment = new FakeEnvironment(clock, new FakeBundles(), user),
            IsNormalMap = _ => true,
            IsHardLevel = level => level == HardLevel,
        };
    }

    public void Dispose() => rt.Dispose();

    WhackMoleActivityUserModel Record => controller.UserModel;

    void Start(int earlierStarts = 0)
    {
        // Earlier starts are counted before the controller is set up, since the new record depends
        // on whether the event has run before.
        for (int i = 0; i < earlierStarts; i++) ActivityManager.Instance!.AddActivityStartTimes(ActivityType.WhackMole);
        ActivityManager.Instance!.AddController(controller);
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        // A null model stands for a player without a saved record, so a new one is made.
        controller.SetUserModel(null, clock.ServerTime);
        controller.UpdatePeriod();
    }

    void Today(params string[] ids)
    {
        // Marks the start cutscene as over, then puts the named missions in place of a random
        // draw, so the test knows which ones are active.
        Record.isOpenCutsceneTriggered = Record.isOpenCutsceneFinished = true;
        config.RecoveryDayMissionItem(ids);
        Record.RefreshAllTask(config.GetMissions(false));
    }

    WhackMoleActivityMission M(string id) => config.GetMissionById(id)!;

    static ElementModel Piece(ElementType type, int subType, ElementColor color) => new(type, subType, color, 1, 1, 1, ElementColor.None, 0, 0, default);
    static ElementModel RedPiece() => Piece(ElementType.Jelly, 0, ElementColor.Red);
    static ElementModel Bomb(BombType kind) => Piece(ElementType.Bomb, (int)kind, ElementColor.Blue);

    /// <summary>Plays one level: the board reports its pieces the way the level controller does, then the level ends.</summary>
    void Play(bool win, int level = 5, int red = 0, int colourBombs = 0, Action? during = null)
    {
        var status = new LevelStatus(user, level, LevelGroupType.Main);
        // Starting the level empties the per-level counters, so it has to precede the piece
        // reports; the win or loss at the end commits them to the missions.
        controller.OnLevelStart(status);
        for (int i = 0; i < red; i++) Cleared(RedPiece());
        for (int i = 0; i < colourBombs; i++) Cleared(Bomb(BombType.Color));
        during?.Invoke();
        if (win) controller.OnLevelWin(status);
        else controller.OnLevelFaild(status);
    }

    void Cleared(ElementModel piece)
    {
        // Each piece is reported under both types, and the mission's own type decides which report
        // counts. The red missions and the bomb mission can therefore use the same helper.
        controller.OnRefreshMissionProgress(WhackMoleActivityMissionType.Collect, piece, 1);
        controller.OnRefreshMissionProgress(WhackMoleActivityMissionType.Consume, piece, 1);
    }

    /// <summary>
    /// A lost level moves neither level mission. A win on level 5 moves pass alone, and a win on
    /// the hard level moves hard alone.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0, 0)]
    [InlineData(true, 5, 1, 0)]
    [InlineData(true, HardLevel, 0, 1)]
    public void A_level_moves_its_piece_missions_won_or_lost_and_only_a_win_moves_the_pass_mission(bool win, int level, int pass, int hard)
    {
        Start();
        Today("red", "bombs");
        Play(win, level, red: 12, colourBombs: 2);
        Assert.Equal((12, 2), (M("red").progress, M("bombs").progress));
        Assert.Equal((12, 2), (M("red").progressIncrement, M("bombs").progressIncrement));
        // The day's list is replaced and a second level played, because the piece missions had
        // taken both active places.
        Today("pass", "hard");
        Play(win, level);
        Assert.Equal((pass, hard), (M("pass").progress, M("hard").progress));
    }

    /// <summary>
    /// Both missions ask for the same red piece but hold separate keys. The four pieces are counted
    /// under the first key and the second stays at 0, yet each mission gains 4, so the commit has
    /// to match keys by content.
    /// </summary>
    [Fact]
    public void Two_missions_on_one_piece_kind_both_advance_by_the_first_keys_count()
    {
        Start();
        Today("red", "red2");
        Play(false, red: 4);
        Assert.Equal((4, 0), (controller.elimElementProgressInLevel[M("red").collectElement[0]], controller.elimElementProgressInLevel[M("red2").collectElement[0]]));
        Assert.Equal((4, 4), (M("red").progress, M("red2").progress));
    }

    [Theory]
    [InlineData(BombType.Color, BombType.Horizontal)]
    [InlineData(BombType.Horizontal, BombType.Color)]
    public void A_colour_bomb_swapped_with_a_striped_piece_counts_for_the_pair_mission_in_either_order(BombType first, BombType second)
    {
        Start();
        Today("pair", "bombs");
        Play(false, during: () =>
        {
            // The first swap is the wanted pair. The second has a square bomb and must not count,
            // so the pair mission ends at 1. Swaps report no cleared piece, which leaves the bombs
            // mission at 0.
            controller.CheckElementInteractive(Bomb(first), Bomb(second));
            controller.CheckElementInteractive(Bomb(BombType.Color), Bomb(BombType.Square));
        });
        Assert.Equal((1, 0), (M("pair").progress, M("bombs").progress));
    }

    /// <summary>
    /// Three red pieces in a level of group Other commit nothing. The next level clears one and
    /// ends at 1; leftover counters would have made it 4.
    /// </summary>
    [Fact]
    public void Counters_start_empty_at_every_level_and_a_level_the_event_does_not_count_commits_nothing()
    {
        Start();
        Today("red", "bombs");
        var bonusless = new LevelStatus(user, 5, LevelGroupType.Other);
        controller.OnLevelStart(bonusless);
        for (int i = 0; i < 3; i++) Cleared(RedPiece());
        controller.OnLevelFaild(bonusless);
        Assert.Equal(0, M("red").progress);
        Play(false, red: 1);
        Assert.Equal(1, M("red").progress);
    }

    /// <summary>
    /// A first start leaves both cutscene flags false, so the cutscene is still needed. With one
    /// earlier start both are true from the beginning. The stock is 0 hammers in either case.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_the_first_start_of_the_kind_leaves_the_start_cutscene_and_its_hammer_to_come(int earlierStarts, bool seen)
    {
        Start(earlierStarts);
        Assert.Equal((seen, seen), (Record.isOpenCutsceneTriggered, Record.isOpenCutsceneFinished));
        Assert.Equal(!seen, controller.IsNeedPlayStartCutscene());
        Assert.Equal((0, earlierStarts + 1), (Record.whackMoleHammer, ActivityManager.Instance!.GetActivityStartTimes(ActivityType.WhackMole)));
    }

    /// <summary>
    /// Seven hammers still pay a single bomb, so the amount does not grow with the stock. The
    /// payment leaves the hammer count as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 1)]
    public void The_close_pays_one_colour_bomb_only_when_hammers_are_left(int hammers, int bombs)
    {
        Start();
        Record.whackMoleHammer = hammers;
        int before = user.GetStartProp(StartPropType.ColorBomb, false);
        controller.PayLeftHammers();
        Assert.Equal((before + bombs, hammers), (user.GetStartProp(StartPropType.ColorBomb, false), Record.whackMoleHammer));
    }

    [Fact]
    public void The_start_window_opens_by_itself_once_after_the_start_cutscene()
    {
        // One earlier start makes the cutscene count as seen, which lets the window open at once.
        // The first check answers true and clears the flag, so the second answers false.
        Start(earlierStarts: 1);
        Assert.True(Record.autoShowPreWidnow);
        Assert.True(controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.False(Record.autoShowPreWidnow);
        Assert.False(controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
    }

    [Fact]
    public void The_tick_draws_todays_missions_once_the_start_cutscene_is_over()
    {
        Start(earlierStarts: 1);
        controller.CheckDayTaskRefresh();
        // The table has no sign-in mission and an empty second pool, so the day holds just the two
        // missions of the first pool. The next refresh is one day after the first, at 1000 +
        // DaySeconds.
        Assert.Equal((Open, 2), (Record.lastTaskRefreshTime, Record.dayTasks.Count));
        Assert.Equal(Open + WhackMoleActivityUserModel.DaySeconds, Record.nextRefreshTime);
    }
}
