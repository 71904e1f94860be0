/*
 * Drives a snowball controller through level starts, wins, failures, the final award and saving,
 * with a fake environment and a clock the tests set by hand. Start brings the controller to the
 * Started period with one player category at threshold 0, so that category is picked at any pass
 * count. Play runs one level from start to result. Robot requests and collection views land in
 * lists instead of leaving the test, which lets the assertions read what the controller asked for.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;
using static Game.Tests.Activities.Snowball.SnowballFixtures;

namespace Game.Tests.Activities.Snowball;

/// <summary>A started snowball fight on the fakes: the snow level staked by counted levels, the streak bonus, the final award paths and the saved form.</summary>
public sealed class SnowballControllerTests : IDisposable
{
    static readonly long Open = Utc(1, 12), Close = Utc(20, 12);
    readonly ActivityTestRuntime _runtime = new();
    readonly List<int> _robotsAsked = [];
    readonly List<List<SystemAwardItem>> _collectViews = [];

    public SnowballControllerTests() => SharedRandom.InitState(11);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Returns a controller whose fight has just opened. The model's clock is wired before Init,
    /// and the time is set to Open before UpdatePeriod, which has to find the moment inside the
    /// open period. The single category row takes its rivals from N1, which gives two of them.
    /// </summary>
    SnowBallActivityController Start(string? staticRow = null, string category = "C")
    {
        var config = Config(staticRow, categories: Categories((category, 0)));
        var snow = new SnowBallActivityController(() => config)
        {
            Environment = _runtime.Environment,
            CheatAccess = () => false,
            RequestRobots = (count, _) => _robotsAsked.Add(count),
            ShowCollectAwards = rewards => _collectViews.Add(rewards),
        };
        snow.UserModel.UtcNow = () => _runtime.Clock.ServerTime;
        _runtime.Clock.ServerTime = Open;
        snow.Init();
        snow.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        snow.SetUserModel(null, Open);
        snow.UpdatePeriod();
        snow.UserModel.isOpenCutsceneTriggered = snow.UserModel.isOpenCutsceneFinished = true;
        return snow;
    }

    LevelStatus Level() => new(_runtime.User, 5, LevelGroupType.Main);

    /// <summary>
    /// The start has to come first: it stakes the snow level that the win or failure then settles.
    /// </summary>
    static void Play(SnowBallActivityController snow, LevelStatus level, bool win)
    {
        snow.OnLevelStart(level);
        if (win) snow.OnLevelWin(level);
        else snow.OnLevelFaild(level);
    }

    /// <summary>
    /// A win pays for the level held at the start, not the one reached: from 2 it pays 10·2 + 20 =
    /// 40 and moves to 3. The level stays within 0 and MaxLv, so a loss at 0 leaves 0 and a win at
    /// 5 leaves 5 and pays 70.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(0, true, 1, 20)]
    [InlineData(MaxLv, true, MaxLv, 10 * MaxLv + 20)]
    [InlineData(MaxLv, false, MaxLv - 1, 0)]
    [InlineData(2, true, 3, 40)]
    public void A_counted_level_stakes_the_snow_level_and_a_win_pays_the_start_level(int start, bool win, int after, int points)
    {
        var snow = Start(Static(beginLv: start));
        Assert.Equal(ActivityPeriod.Started, snow.GetPeriod());
        Play(snow, Level(), win);
        Assert.Equal((after, start, points), (snow.UserModel.playerSnowLevel, snow.UserModel.lastPlayerSnowLevel, snow.UserModel.playerScore));
    }

    [Fact]
    public void A_failure_drops_a_level_and_the_win_after_it_starts_a_new_streak_one_higher()
    {
        var snow = Start(Static(beginLv: 2));
        var m = snow.UserModel;
        Play(snow, Level(), win: true);
        Assert.Equal((3, 1, 1), (m.playerSnowLevel, m.streakCount, m.roundCount));
        var level = Level();
        snow.OnLevelStart(level);
        // Starting already takes the level from 3 to 2 and clears the streak, so quitting midway
        // costs as much as losing. Passing true still answers with the staked level 3 and its
        // three balls, which the level in play uses.
        Assert.Equal((2, 3, 3, 0), (m.playerSnowLevel, snow.GetSnowLevel(true), snow.GetSnowCount(true), m.streakCount));
        snow.OnLevelFaild(level);
        // The drop was made at the start, so the failure itself takes nothing more.
        Assert.Equal(2, m.playerSnowLevel);
        Play(snow, Level(), win: true);
        Assert.Equal((3, 1, 2, 2, 1), (m.playerSnowLevel, m.streakCount, m.roundCount, m.trackRoundCount, m.trackStreakCount));
    }

    /// <summary>
    /// With streakMax 3 the third win in a row gives each N1 rival 60 points and sets the streak to
    /// 0, so four wins read 1, 2, 0, 1. A streakMax of 0 makes each win pay the bonus, four in all.
    /// Category C counts on without one.
    /// </summary>
    [Theory]
    [InlineData("A", 3, new[] { 1, 2, 0, 1 }, 1)]
    [InlineData("A", 0, new[] { 0, 0, 0, 0 }, 4)]
    [InlineData("C", 3, new[] { 1, 2, 3, 4 }, 0)]
    public void Category_A_gives_the_rivals_a_bonus_after_the_streak_and_restarts_it(string category, int streakMax, int[] streaks, int bonuses)
    {
        var snow = Start(Static(streakMax: streakMax, addScore: 60), category);
        var rival = snow.UserModel.npcData.First(n => n.category == "N1");
        int before = rival.score;
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // The clock runs 60 to 63 seconds past the opening, well short of the rivals'
            // 60-minute interval, so the difference in score is the bonus alone.
            _runtime.Clock.ServerTime = Open + 60 + i;
            Play(snow, Level(), win: true);
            seen.Add(snow.UserModel.streakCount);
        }
        Assert.Equal(streaks, seen);
        Assert.Equal(before + 60 * bonuses, rival.score);
        // The tracked streak keeps counting through the restarts, apart from streakCount.
        Assert.Equal(4, snow.UserModel.trackStreakCount);
    }

    [Fact]
    public void The_start_creates_the_rivals_asks_for_robot_names_and_puts_the_player_last()
    {
        var snow = Start();
        var m = snow.UserModel;
        Assert.Equal((2, "C"), (m.npcData.Count, m.playerCategory));
        Assert.Single(_robotsAsked);
        Assert.Equal(1, _robotsAsked[0]);
        // With two rivals the player is third, at zero-based show index 2, and being placed for
        // the first time doesn't count as a rise.
        Assert.Equal((3, 2, false), (m.curRank, m.curShowIndex, m.isScoreRankUp));

        snow.OnGetEventCRobotsInfoResult([QDJSON.Deserialize("""{"fbId":"Head_03","name":"Mia"}"""), QDJSON.Deserialize("""{"fbId":"../x","name":"<b>Leo</b>"}""")]);
        Assert.True(m.hasGotNPCHeadIconsAndNames);
        // There are two rivals, so finding both values means the id "../x" was replaced by an
        // empty one. The name, by contrast, is kept letter for letter, tags included.
        Assert.Equal(["", "Head_03"], m.npcData.Select(n => n.fbID).Where(id => id is "Head_03" or "").Order());
        Assert.Contains(m.npcData, n => n.name == "<b>Leo</b>");
    }

    /// <summary>
    /// Rank 16 falls in the band closed by the row for 30, so 30 coins go to the view and the cash
    /// stays unchanged. Rank 15 has its own row and adds 15 to the cash at once.
    /// </summary>
    [Theory]
    [InlineData(16, true, 30)]
    [InlineData(15, false, 15)]
    public void The_final_rank_pays_through_the_collection_view_beyond_15_and_directly_up_to_15(int rank, bool viaView, int coins)
    {
        var snow = Start();
        snow.UserModel.curRank = rank;
        int before = _runtime.User.Cash;
        snow.SendAwardsAndOpenGiftView();
        Assert.True(snow.UserModel.hasGotOverAwards);
        Assert.Equal(viaView ? [coins] : Array.Empty<int>(), _collectViews.SelectMany(v => v).Select(a => a.num));
        Assert.Equal(viaView ? 0 : coins, _runtime.User.Cash - before);
    }

    [Fact]
    public void The_record_keeps_every_key_and_a_closed_record_writes_only_the_base()
    {
        var snow = Start();
        var m = snow.UserModel;
        Play(snow, Level(), win: true);
        // The key is added to the object the rival hands out for saving, and it must come back
        // after a round trip. Keys the model doesn't know therefore survive a load and a save.
        m.npcData[0].SerializeToJson().Add("kept", 5);
        var json = m.SerializeToJson(false).ToString();

        var read = new SnowBallActivityUserModel();
        read.DeserializeFromJson(QDJSON.Deserialize(json));
        Assert.Equal(json, read.SerializeToJson(false).ToString());
        Assert.Equal(5, read.npcData[0].SerializeToJson().GetInt("kept"));

        // Absent keys read as zeros and empty text, and a null rival becomes an empty one instead
        // of failing the load.
        var fresh = new SnowBallActivityUserModel();
        fresh.DeserializeFromJson(QDJSON.Deserialize("""{"startTime":5,"npcData":[null]}"""));
        Assert.Equal((0, 0, false, ""), (fresh.playerSnowLevel, fresh.playerScore, fresh.hasGotOverAwards, fresh.playerCategory));
        Assert.Equal((0, ""), (fresh.npcData.Single().score, fresh.npcData[0].name ?? ""));

        // Both flags are set before the record shrinks to its base attributes; the score is then
        // no longer written.
        m.isClosed = m.isCloseCutsceneTriggered = true;
        var closed = m.SerializeToJson(false);
        Assert.False(closed.TryGet("playerScore", out _));
        Assert.Equal(ActivityUserModel.BaseArchiveAttributes, closed.count);
    }
}
