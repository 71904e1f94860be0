/*
 * Drives a race controller through the calls of a level and a closing event, with handmade tables
 * and a clock the tests set. Joined brings the controller to a started race with the player
 * already in it, and Play sends one level through start, win and completion. Pillows reach the
 * score through the LevelPillows callback, milestones then move from not reached (0) to waiting
 * (1) to given (2) in awardsGotLog, and gifts are recorded in a list instead of being shown. The
 * rivals have a daily cap of zero, so they stay at zero pillows and the player's own score decides
 * each result.
 */
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.ToyCar;

/// <summary>A started toy-car race on the fakes: pillows from levels, milestones given one gift at a time, the team award.</summary>
public sealed class ToyCarRacingActivityControllerTests : IDisposable
{
    /// <summary>
    /// Server times in seconds; the race is open for seven days of 86400 seconds.
    /// </summary>
    const long Open = 1_780_300_800, Close = Open + 7 * 86400;
    readonly ActivityTestRuntime _runtime = new();
    readonly List<(int id, int coins)> _gifts = [];
    /// <summary>
    /// What the controller reads as the current level's pillows, so it has to be set before each
    /// level callback, and how often it opened the race window.
    /// </summary>
    int _levelPillows, _mainWindows;

    public ToyCarRacingActivityControllerTests()
    {
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        SharedRandom.InitState(3);
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// One reward of type 5, subtype 0, which the tests see arriving as a change in the user's
    /// Cash.
    /// </summary>
    static string Coins(int n) => "[{\"type\":5,\"subType\":0,\"num\":" + n + "}]";

    /// <summary>
    /// The milestones pay 1, 2 and 4 coins, so each combination has its own sum: 3 can only be the
    /// first two and 7 only all three. A wrong or repeated gift therefore shows in the cash.
    /// </summary>
    static ToyCarActivityConfig Tables()
    {
        var tables = new Dictionary<string, string>
        {
            ["ToyCarActivityPlayerGroup"] = "{\"A\":{\"DailyMinPassCount\":0,\"NPCGroup1\":\"N\",\"NPCGroup2\":\"N\",\"NPCGroup3\":\"N\",\"NPCGroup4\":\"N\"}}",
            ["ToyCarActivityNPCGroup"] = "{\"N\":{\"refreshSpeed\":600,\"minDailyPass\":0,\"maxDailyPass\":0}}",
            ["ToyCarActivityPersonalAwards"] = "{\"1\":{\"score\":10,\"awards\":" + Coins(1) + "},\"2\":{\"score\":30,\"awards\":" + Coins(2) + "},\"3\":{\"score\":60,\"awards\":" + Coins(4) + "}}",
            ["ToyCarStaticConf"] = "{\"1\":{\"winCutscenePath_House\":\"Win\",\"loseCutscenePath_House\":\"Lose\"}}",
            ["ToyCarActivityTeamAwards"] = "{\"1\":{\"awards\":" + Coins(100) + "}}",
        };
        var config = new ToyCarActivityConfig { ReadTable = name => tables.TryGetValue(name, out var rows) ? QDJSON.Deserialize("{\"" + name + "\":" + rows + "}") : null };
        config.Init();
        return config;
    }

    /// <summary>
    /// The order matters: the controller gets its environment and clock before Init, then the event
    /// times, then a new user record, and UpdatePeriod last, which starts the race from them.
    /// </summary>
    ToyCarRacingActivityController Joined()
    {
        var tables = Tables();
        var race = new ToyCarRacingActivityController(() => tables)
        {
            Environment = _runtime.Environment,
            CheatAccess = () => false,
            LevelPillows = () => _levelPillows,
            ShowMainWindow = () => { _mainWindows++; return true; },
            PresentGift = (id, awards, _) => _gifts.Add((id, awards.Sum(a => a.num))),
        };
        race.UserModel.UtcNow = () => _runtime.Clock.ServerTime;
        _runtime.Clock.ServerTime = Open;
        race.Init();
        race.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        race.SetUserModel(null, Open);
        race.UpdatePeriod();
        // Joining is written straight into the record, with both opening cutscene flags set, so no
        // window or cutscene has to run first.
        race.UserModel.isOpenCutsceneTriggered = race.UserModel.isOpenCutsceneFinished = true;
        race.UserModel.period = 1;
        race.UserModel.carId = 2;
        return race;
    }

    LevelStatus Level() => new(_runtime.User, 5, LevelGroupType.Main);

    /// <summary>
    /// One LevelStatus goes through all three callbacks. The pillow count is changed between win
    /// and completion to imitate pillows still being collected after the win.
    /// </summary>
    void Play(ToyCarRacingActivityController race, int atWin, int atCompletion)
    {
        var level = Level();
        race.OnLevelStart(level);
        _levelPillows = atWin;
        race.OnLevelWin(level);
        _levelPillows = atCompletion;
        race.OnLevelCompleted(level);
    }

    [Fact]
    public void Pillows_count_at_the_win_and_the_completion_adds_only_the_difference()
    {
        var race = Joined();
        Assert.Equal(ActivityPeriod.Started, race.GetPeriod());
        Play(race, 0, 0);
        Assert.Equal(0, race.UserModel.score);
        Assert.True(race.flyPillowComplete, "a win without pillows changes nothing");

        // The win books 7 and the completion only the missing 5, giving 12 rather than 19. That
        // passes the first milestone at 10 but not the one at 30, and the pending fly-in keeps the
        // activity from closing.
        Play(race, 7, 12);
        Assert.Equal(12, race.UserModel.score);
        Assert.Equal((1, 0, 0), (race.UserModel.awardsGotLog[0], race.UserModel.awardsGotLog[1], race.UserModel.awardsGotLog[2]));
        Assert.False(race.flyPillowComplete);
        Assert.False(race.GetIsCanClose());
    }

    [Fact]
    public void A_player_who_has_not_joined_earns_nothing()
    {
        var race = Joined();
        // Clearing period undoes the joining only; the race itself is still in its started period,
        // so the zero score comes from the player not taking part.
        race.UserModel.period = 0;
        Play(race, 9, 9);
        Assert.Equal(0, race.UserModel.score);
    }

    [Fact]
    public void A_milestone_reached_in_a_level_waits_until_the_fly_in_is_over_and_the_gifts_go_one_at_a_time()
    {
        var race = Joined();
        // 35 pillows pass the milestones at 10 and 30, so two gifts wait at once. Neither may be
        // shown while the pillows are still flying in.
        Play(race, 35, 35);
        Assert.Equal(new[] { 1, 1, 0, 0 }, race.UserModel.awardsGotLog);
        Assert.False(race.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(0, _mainWindows);

        // This pass ends the fly-in, so the next blocking check has something to show: it returns
        // true and opens the race window once.
        race.CheckNoBlockMapSceneAutoShow(MapType.House);
        Assert.True(race.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(1, _mainWindows);

        int cash = _runtime.User.Cash;
        // The argument is the milestone's index from zero, while the gift presenter receives ids
        // from one: index 0 arrives as gift 1.
        Assert.True(race.CheckSendAwards(0, false, null));
        Assert.True(race.isShowingAwards);
        Assert.False(race.CheckSendAwards(0, false, null), "a given milestone is not given again");
        race.OnOpenGiftViewClosed(RewardBoxSourceType.SnowBallActivity);
        Assert.True(race.isShowingAwards, "another event's gift view does not count");
        race.OnOpenGiftViewClosed(RewardBoxSourceType.ToyCarActivity);
        Assert.False(race.isShowingAwards);
        Assert.True(race.CheckSendAwards(1, false, null));
        Assert.Equal(new[] { (1, 1), (2, 2) }, _gifts);
        Assert.Equal(cash + 3, _runtime.User.Cash);
        Assert.False(race.CheckSendAwards(2, false, null), "milestone 3 is not reached");
    }

    [Fact]
    public void Waiting_milestones_given_at_once_add_equal_rewards_together_without_a_gift_box()
    {
        var race = Joined();
        Play(race, 70, 70);
        int cash = _runtime.User.Cash;
        // An index of -1 gives all waiting milestones together: 1 + 2 + 4 = 7 coins in one step.
        // The presenter is not called, and the team award stays at 0 because the race is still
        // running.
        Assert.True(race.CheckSendAwards(-1, false, null));
        Assert.Equal(cash + 7, _runtime.User.Cash);
        Assert.Empty(_gifts);
        Assert.Equal(new[] { 2, 2, 2, 0 }, race.UserModel.awardsGotLog);
        Assert.False(race.CheckSendAwards(-1, false, null));
    }

    [Fact]
    public void A_race_closed_with_no_rival_ahead_waits_for_the_team_award_and_closes_with_the_win_cutscene()
    {
        var race = Joined();
        Play(race, 5, 5);
        // The fly-in has to be over before the race can be closed, so it is finished by hand here.
        race.OnFlyPillowComplete();
        Assert.Equal("Lose", race.GetCloseCutscenePath(MapType.House));
        // Ten seconds past the close, Refresh brings timeLeft down to zero or below, and only then
        // can UpdatePeriod set the team award to waiting. That award turns the cutscene from Lose
        // to Win: 5 pillows against rivals at 0.
        _runtime.Clock.ServerTime = Close + 10;
        race.Refresh(1);
        Assert.True(race.UserModel.timeLeft <= 0);
        race.UpdatePeriod();
        Assert.Equal(1, race.UserModel.awardsGotLog[3]);
        Assert.Equal("Win", race.GetCloseCutscenePath(MapType.House));
    }
}
