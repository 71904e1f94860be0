/*
 * Exercises the season pass controllers from a level win through to experience, window openings
 * and the paid track. The first class builds controllers on an ActivityTestRuntime whose clock it
 * moves by hand, and records requested windows in a list instead of opening them. Its wins go
 * through OnLevelStart and then OnLevelWin, because eligibility is settled at the start. The
 * second class uses a PurchaseFixture and registers a started pass with the ActivityManager, then
 * checks that a reward and a purchase both lead to the same single grant.
 */
using Game.Tests.Economy.Purchase;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Activities.Pass;

/// <summary>What the pass controllers do with level wins, the map arrival and its follow-up, the daily reminder and the pass card reward.</summary>
public sealed class SeasonPassControllerTests : IDisposable
{
    readonly ActivityTestRuntime rt = new();
    readonly List<WindowName> opened = [];

    public SeasonPassControllerTests()
    {
        HardLevelConfig.Instance.Init();
        // Noon UTC keeps the first reminder checks well inside one game day; the day change is
        // tested later by moving this clock.
        rt.Clock.ServerTime = new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        rt.User.LevelStatus.Reset(30);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>A pass running from now for two weeks; past its opening cutscene unless told otherwise.</summary>
    T Run<T>(T controller, bool cutsceneFinished = true) where T : ActivityController
    {
        controller.Environment = rt.Environment;
        controller.Init();
        // Starting ten seconds in the past means the period is already open when UpdatePeriod
        // reads the clock.
        var config = ActivityTestRuntime.Config(rt.Clock.ServerTime - 10, rt.Clock.ServerTime + 14 * 86400);
        config.Add("type", (int)controller.Type);
        controller.SetConfigData(config);
        controller.SetUserModel(null, rt.Clock.ServerTime);
        controller.UpdatePeriod();
        // Set last, since the model has to exist and its period be worked out first.
        controller.GetUserModel().isOpenCutsceneFinished = cutsceneFinished;
        return controller;
    }

    SeasonActivityController Server(bool cutsceneFinished = true)
    {
        var pass = Run(new SeasonActivityController(), cutsceneFinished);
        // Runs the scheduled action at once, so a window request is already in the list when the
        // triggering call returns.
        pass.Schedule = (_, act) => act();
        pass.OpenWindow = opened.Add;
        return pass;
    }

    LevelStatus Level(int level, int playCount) => new(rt.User, level, LevelGroupType.Main) { PlayCount = playCount };

    static void Win(ActivityController pass, LevelStatus level)
    {
        pass.OnLevelStart(level);
        pass.OnLevelWin(level);
    }

    /// <summary>
    /// A first play is worth one more than a replay, and level 10 one more than level 11: 2 and 1
    /// against 3 and 2.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 2)]
    [InlineData(11, 2, 1)]
    [InlineData(10, 1, 3)]
    [InlineData(10, 2, 2)]
    public void A_counted_win_earns_by_the_level_kind_and_its_first_play(int level, int playCount, int exp)
    {
        var pass = Server();
        Win(pass, Level(level, playCount));
        Assert.Equal(exp, pass.UserModel.exp);

        // The parrot expectation is read from its own table, so changing that table's numbers does
        // not break this half, while the server numbers above are fixed.
        var parrot = Run(new ParrotPassportSeasonController());
        Win(parrot, Level(level, playCount));
        Assert.Equal(ParrotPassportSeasonConfig.Instance.GetLevelExp(HardLevelConfig.Instance.GetHardType(level), playCount), parrot.UserModel.exp);
    }

    /// <summary>
    /// The cutscene flag turns true between start and win, yet experience stays 0: what counts is
    /// the state when the level began. Moving that check to the win would break this.
    /// </summary>
    [Fact]
    public void A_level_begun_before_the_opening_cutscene_finished_earns_nothing()
    {
        var pass = Server(cutsceneFinished: false);
        var level = Level(11, 1);
        pass.OnLevelStart(level);
        pass.UserModel.isOpenCutsceneFinished = true;
        pass.OnLevelWin(level);
        Assert.Equal(0, pass.UserModel.exp);
        Assert.False(pass.IsLevelTypeAvailable(null!));
    }

    /// <summary>
    /// The manager reaches the server pass as an added controller and the local one through
    /// PassportSeasonManager's HostedController. One first win on level 11 gives each 2, so neither
    /// uses up the win for the other.
    /// </summary>
    [Fact]
    public void The_server_pass_and_the_hosted_local_pass_both_earn_from_one_win()
    {
        var manager = ActivityManager.Instance!;
        var server = Server();
        manager.AddController(server);
        var local = Run(new SeasonActivityController());
        PassportSeasonManager.Instance!.HostedController = local;
        var level = Level(11, 1);
        manager.OnLevelStart(level);
        manager.OnLevelWin(level);
        Assert.Equal((2, 2), (server.UserModel.exp, local.UserModel.exp));
    }

    /// <summary>
    /// Follows dayTXZPurchase through its stages: Refresh sets 1, a win raises it to 2, and the
    /// push window returns it to 0. The steps share one model and one window list, so their order
    /// matters.
    /// </summary>
    [Fact]
    public void The_reminder_is_armed_each_game_day_and_the_push_window_follows_experience_earned_since()
    {
        var pass = Server();
        Assert.True(pass.Refresh(1));
        Assert.Equal(1, rt.User.dayTXZPurchase);

        Win(pass, Level(11, 1));
        Assert.Equal(2, rt.User.dayTXZPurchase);
        Assert.True(pass.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.Equal([WindowName.Season1MainWindow], opened);
        Assert.True(rt.User.firstTXZUp);
        Assert.Equal(pass.UserModel.exp, pass.UserModel.lastAnimExp);
        // Nothing was earned since lastAnimExp caught up with exp, so a second arrival has nothing
        // to show.
        Assert.False(pass.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));

        Win(pass, Level(11, 2));
        pass.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House);
        Assert.Equal([WindowName.Season1MainWindow, WindowName.Season1PushWindow], opened);
        Assert.Equal(0, rt.User.dayTXZPurchase);

        // At 02:59 the next morning Refresh leaves the stage at 0; sixty seconds later, at 03:00
        // UTC, it arms it again. The game day therefore turns at 03:00 and not at midnight.
        rt.Clock.ServerTime = new DateTimeOffset(2026, 3, 11, 2, 59, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        pass.Refresh(1);
        Assert.Equal(0, rt.User.dayTXZPurchase);
        rt.Clock.ServerTime += 60;
        pass.Refresh(1);
        Assert.Equal(1, rt.User.dayTXZPurchase);

        // With the paid track open, newly earned experience no longer brings up a window, so the
        // list stays at two.
        pass.UserModel.hasTrafficPermit = true;
        Win(pass, Level(11, 2));
        pass.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House);
        Assert.Equal(2, opened.Count);
    }
}

/// <summary>The pass card granted as a reward or bought: the pack's rewards come once, and the paid track opens.</summary>
public sealed class PassCardGrantTests : IDisposable
{
    readonly PurchaseFixture p = new();

    public void Dispose() => p.Dispose();

    /// <summary>
    /// Writes the running state straight into the model instead of going through config and period.
    /// Registering with the manager is needed for the grant to find this pass.
    /// </summary>
    SeasonActivityController StartedPass()
    {
        var pass = new SeasonActivityController();
        pass.UserModel.startTime = 1;
        pass.UserModel.timeLeft = 600;
        pass.UserModel.isOpenCutsceneFinished = true;
        ActivityManager.Instance!.AddController(pass);
        return pass;
    }

    [Fact]
    public void A_pass_card_reward_grants_pack_930_once_and_opens_the_running_pass()
    {
        var pass = StartedPass();
        int coins = p.user.Cash;
        p.user.GetAward(new SystemAwardItem(SysteItemType.TXZ, 0, 1), TrackGotSource.MailLocal);
        // Exactly 2000 shows the pack was paid a single time; a second grant along the reward path
        // would give 4000.
        Assert.Equal(coins + 2000, p.user.Cash);
        Assert.True(pass.UserModel.hasTrafficPermit);
        Assert.Equal((3, true), (p.user.EnergyStatus.ExtraEnergyCount, p.user.isGetPass));
        Assert.Equal(1, p.Item(930).buyTimes);
    }

    [Fact]
    public void Buying_the_pass_grants_its_pack_once()
    {
        var pass = StartedPass();
        int coins = p.user.Cash;
        p.Item(930).SetBuy();
        Assert.Equal(coins + 2000, p.user.Cash);
        Assert.True(pass.UserModel.hasTrafficPermit);
    }
}
