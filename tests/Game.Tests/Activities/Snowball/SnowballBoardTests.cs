/*
 * Plays the snowball fight on a real board engine and checks when the countdown shows, when the
 * snowman comes and how many balls hit. RunEvent builds and starts a controller, then registers it
 * so that the engine can reach it; Tap sets off a bomb and Settle steps frames until the round
 * ends. SnowballHits works out the hits from the level log, because the log counts bombs going off
 * and balls together. The last tests call SnowManCmd directly, without a running event.
 */
using Game.Tests.Board.Engine;
using Platform;
using Platform.Rendering;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Utils;
using static Game.Tests.Activities.Snowball.SnowballFixtures;

namespace Game.Tests.Activities.Snowball;

/// <summary>
/// The snowball fight on a board of plain pieces and striped bombs, stepped at a fixed 60 frames a second: each
/// tapped bomb is one move; the countdown after each move, then the snowman and its balls.
/// </summary>
public sealed class SnowballBoardTests : IDisposable
{
    const float Dt = 1f / 60f;
    /// <summary>
    /// Each H is a striped bomb. The three of them stand at (1,0), (3,1) and (5,3), the cells the
    /// tests tap, and SnowballHits relies on there being three.
    /// </summary>
    static readonly string[] Picture = ["rgbyrg", "Hbyrgb", "byrgby", "yHgbyr", "rgbyrg", "gbyHgb"];
    static readonly long Open = Utc(1, 12);
    readonly EngineFixture _fx = new(Picture);
    SnowBallActivityController? _snow;

    /// <summary>
    /// The fixture's field initializer has already run here, so the camera is created inside its
    /// runtime. The local zone is set to UTC to agree with the timestamps from Utc.
    /// </summary>
    public SnowballBoardTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.GameObject.Tag = "MainCamera";
    }

    /// <summary>
    /// The controller leaves the shared ActivityManager before the fixture is disposed, so it
    /// doesn't carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        ActivityManager.Instance?.RemoveController(ActivityType.SnowballEvent);
        _fx.Dispose();
    }

    /// <summary>A running snowball fight at <paramref name="snowLevel"/>, counting the fixture's level, which has started.</summary>
    void RunEvent(int snowLevel, int operateCount)
    {
        var config = Config(Static(beginLv: snowLevel, operateCount: operateCount));
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        var env = new FakeEnvironment(new FakeServerClock(Open), new FakeBundles(), user);
        _snow = new SnowBallActivityController(() => config) { Environment = env, CheatAccess = () => false, RequestRobots = (_, _) => { } };
        _snow.Init();
        // The period is computed from the table, the open and close times and the user record, so
        // UpdatePeriod comes after all of them. The level start follows last, once the fight is
        // running and registered.
        _snow.SetConfigData(ActivityTestRuntime.Config(Open, Open + 86400 * 7));
        _snow.SetUserModel(null, Open);
        _snow.UpdatePeriod();
        _snow.UserModel.isOpenCutsceneTriggered = _snow.UserModel.isOpenCutsceneFinished = true;
        var level = new LevelStatus(user, 5, LevelGroupType.Main);
        GameManager.Instance!.CurrLevelStatus = level;
        ActivityManager.Instance!.AddController(_snow);
        _snow.OnLevelStart(level);
    }

    /// <summary>Taps a striped bomb (picture row), answers the countdown shown by it (0 for none) and plays the round out.</summary>
    int Tap(int pictureRow, int col)
    {
        Assert.True(_fx.Engine.TriggerBombByClick(_fx.At(pictureRow, col)));
        // The number is read straight after the tap, before the round plays on. Single then fails
        // the test if two countdowns show at once.
        var shown = GameObject.FindObjectsOfType<TextRenderer>().Where(t => t.GameObject.Name == "num").Select(t => int.Parse(t.Text)).ToList();
        Settle();
        return shown.Count == 0 ? 0 : shown.Single();
    }

    void Settle()
    {
        // At most 1200 frames, 20 seconds of play; a round that hangs fails the assertion instead
        // of looping for ever.
        for (int i = 0; i < 1200 && !_fx.Engine.isRoundEnded; i++) _fx.Runtime.Step(Dt);
        Assert.True(_fx.Engine.isRoundEnded);
    }

    /// <summary>Explosions that were not bombs going off: the snowballs' hits.</summary>
    int SnowballHits
    {
        get
        {
            var log = _fx.Controller.levelLog!;
            int bombsLeft = _fx.Grid.cells.SelectMany(row => row).Count(c => c?.element?.type == ElementType.Bomb);
            // Bombs that went off are the 3 of the picture plus those created, less those still on
            // the board. With 5 explosions logged, 1 bomb created and 1 left, 3 were bombs and 2
            // were balls.
            return log.bombExplode - (3 + log.bombCreated - bombsLeft);
        }
    }

    [Fact]
    public void With_three_moves_to_wait_the_countdown_shows_three_two_one_and_the_snowman_throws_after_the_third()
    {
        RunEvent(snowLevel: 2, operateCount: 3);
        Assert.Equal(3, Tap(1, 0));
        Assert.Equal((false, 0), (_fx.Engine.snowChecked, SnowballHits));
        Assert.Equal(2, Tap(3, 1));
        Assert.Equal(1, Tap(5, 3));
        Assert.True(_fx.Engine.snowChecked);
        Assert.Equal(2, SnowballHits);
    }

    [Fact]
    public void With_no_moves_to_wait_there_is_no_countdown_and_the_snowman_comes_at_the_end_of_the_first_round()
    {
        // Level 3 throws three balls in the first round. The second round leaves the total at 3,
        // so the snowman comes once per level.
        RunEvent(snowLevel: 3, operateCount: 0);
        Assert.Equal(0, Tap(1, 0));
        Assert.Equal(3, SnowballHits);
        var bomb = _fx.Grid.cells.SelectMany(row => row).First(c => c?.element?.type == ElementType.Bomb)!;
        Assert.True(_fx.Engine.TriggerBombByClick(bomb));
        Settle();
        Assert.Equal(3, SnowballHits);
    }

    [Fact]
    public void A_snow_level_without_snowballs_shows_neither_countdown_nor_snowman()
    {
        RunEvent(snowLevel: 0, operateCount: 1);
        Assert.Equal(0, Tap(1, 0));
        Assert.Equal(0, Tap(3, 1));
        // The check is marked done although no ball flew, since snow level 0 has a snowCount of 0.
        Assert.Equal((true, 0), (_fx.Engine.snowChecked, SnowballHits));
    }

    [Theory]
    [InlineData(5, 0.23f)]
    [InlineData(3, 0.26f)]
    [InlineData(2, 0.2f)]
    public void Balls_fly_a_step_apart_each_moved_by_up_to_a_fifth_of_it(int count, float step)
    {
        SharedRandom.InitState(3);
        var delays = SnowManCmd.GetBallDelayTime(count);
        Assert.Equal(count, delays.Length);
        Assert.Equal(0f, delays[0]);
        // For 5 balls the step is 0.23, so ball 1 leaves between 0.184 and 0.276 seconds. The 1e-6
        // absorbs float rounding.
        for (int i = 1; i < count; i++) Assert.InRange(delays[i], i * step - step / 5 - 1e-6f, i * step + step / 5 + 1e-6f);
        Assert.Empty(SnowManCmd.GetBallDelayTime(0));
    }

    [Fact]
    public void Balls_beyond_the_good_targets_go_to_other_cells_never_twice_and_never_beyond_the_board()
    {
        // The board has six cells, and its two plain pieces r and b are the good targets. They
        // must take the first two places of the five asked for; asking for nine yields the six
        // cells there are.
        using var board = new EngineFixture(["OrO", "OOb"], extraLegend: new Dictionary<char, string?> { ['O'] = """{"element":{"type":2,"subType":4}}""" });
        var man = new SnowManCmd(5, 10) { Board = board.Grid };
        var cells = man.GetCellsForSnowBall(5);
        Assert.Equal(5, cells.Distinct().Count());
        Assert.Equal(["0,1", "1,2"], cells.Take(2).Select(board.Name).Order());
        Assert.Equal(6, man.GetCellsForSnowBall(9).Distinct().Count());
    }
}
