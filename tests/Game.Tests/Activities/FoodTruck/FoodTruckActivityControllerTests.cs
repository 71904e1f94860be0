/*
 * Drives a FoodTruckActivityController through wins, saved records and map visits, and checks what
 * it counts, pays and shows. Controller builds one on in-memory tables with the event open, and
 * WinLevel passes a level's start and win through it. Controllers built within one test share
 * _user, so cash carries over between them and is compared with an amount read beforehand.
 * _windows collects the argument of each call that opens the main window. The runtime in _rt is
 * created before the other instance fields and disposed after the test.
 */
using Game.Tests.App;
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using static Game.Tests.Activities.FoodTruck.FoodTruckFixtures;

namespace Game.Tests.Activities.FoodTruck;

/// <summary>A food-truck event on the fakes, its window openings recorded.</summary>
public sealed class FoodTruckActivityControllerTests : IDisposable
{
    /// <summary>
    /// The event lasts seven days and _clock starts 60 seconds after its opening, so a controller
    /// built here runs inside the event's time.
    /// </summary>
    const long Open = 1_780_300_800, Close = Open + 7 * 86400;
    readonly ConfigRuntime _rt = new(shippedContent: true);
    readonly FakeServerClock _clock = new(Open + 60);
    readonly UserModel _user;
    readonly FakeEnvironment _environment;
    readonly List<bool> _windows = [];

    public FoodTruckActivityControllerTests()
    {
        // The time zone and the random source are static state, so they are set again for each
        // test case; xUnit builds a new instance per case, and a value left by another test would
        // otherwise carry over.
        TimeUtil.LocalZone = TimeZoneInfo.Utc;
        _user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        _environment = new FakeEnvironment(_clock, new FakeBundles(), _user);
        SharedRandom.InitState(5);
    }

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Builds a controller in the order it needs: Init, configuration, record, cutscene flags, then
    /// UpdatePeriod. The flags are set on UserModel, so they must follow SetUserModel, and they
    /// stand before UpdatePeriod runs. With no saved record the count starts at 0; with started
    /// false the flags stay as the record has them, and wins do not count.
    /// </summary>
    FoodTruckActivityController Controller(IcecreamConfig? tables = null, QDJSONObject? saved = null, bool started = true)
    {
        tables ??= Config();
        var controller = new FoodTruckActivityController(() => tables) { Environment = _environment, ShowMainPopup = _windows.Add, CheatAccess = () => false };
        controller.Init();
        var config = ActivityTestRuntime.Config(Open, Close);
        config.Set("type", (int)ActivityType.DailyEvent_FoodTruck_B);
        controller.SetConfigData(config);
        controller.SetUserModel(saved, Open);
        if (started) controller.UserModel.isOpenCutsceneTriggered = controller.UserModel.isOpenCutsceneFinished = true;
        controller.UpdatePeriod();
        return controller;
    }

    /// <summary>
    /// One LevelStatus goes through both start and win, as a single played level would.
    /// </summary>
    void WinLevel(FoodTruckActivityController controller, LevelGroupType group = LevelGroupType.Main)
    {
        var level = new LevelStatus(_user, 5, group);
        controller.OnLevelStart(level);
        controller.OnLevelWin(level);
    }

    /// <summary>
    /// Cash is compared around each win, so a payment that came late would put the wrong count in
    /// paidAt. The fixture tables pay every reward count its own number in coins, which is why the
    /// total equals the sum of RewardCounts. After win 30 lastFoodCount stays one behind, at 29.
    /// </summary>
    [Fact]
    public void Every_reward_count_pays_at_once_the_thirtieth_level_completes_the_event_and_a_thirty_first_changes_nothing()
    {
        var controller = Controller();
        int cash = _user.Cash;
        var paidAt = new List<int>();
        for (int won = 1; won <= 30; won++)
        {
            int before = _user.Cash;
            WinLevel(controller);
            if (_user.Cash != before) paidAt.Add(controller.UserModel.foodCount);
        }
        Assert.Equal(FoodTruckActivityUserModel.RewardCounts, paidAt);
        Assert.Equal(cash + FoodTruckActivityUserModel.RewardCounts.Sum(), _user.Cash);
        Assert.Equal((30, 29, true), (controller.UserModel.foodCount, controller.UserModel.lastFoodCount, controller.UserModel.isCompleted));
        Assert.Equal(30, controller.currAwards!.Single().num);
        Assert.True(controller.GetIsCanClose());

        int after = _user.Cash;
        WinLevel(controller);
        Assert.Equal((30, 29, after), (controller.UserModel.foodCount, controller.UserModel.lastFoodCount, _user.Cash));
    }

    /// <summary>
    /// The two rows break one condition each: a level of another group in a started event, and a
    /// Main level before the opening cutscene flags are set. With both counts at 0 the bar rests on
    /// strike_0.
    /// </summary>
    [Theory]
    [InlineData(LevelGroupType.Other, true)]
    [InlineData(LevelGroupType.Main, false)]
    public void A_win_that_does_not_count_adds_no_ice_cream(LevelGroupType group, bool startedAndNormal)
    {
        var controller = Controller(started: startedAndNormal);
        WinLevel(controller, group);
        Assert.Equal(0, controller.UserModel.foodCount);
        Assert.False(controller.ShouldRefreshCustomers);
        Assert.Equal("strike_0", FoodTruckActivityMainUI.RestingBarAnimation(controller.UserModel.foodCount, controller.UserModel.foodCountLastMainUIShown));
    }

    /// <summary>
    /// The rows stand on both sides of each step: from the first win there is one customer, and one
    /// more for every three wins up to five. For 8 that is 1 + 8 / 3 = 3 in whole numbers; for 30
    /// the limit of five holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    [InlineData(11, 4)]
    [InlineData(12, 5)]
    [InlineData(30, 5)]
    public void Customers_queue_by_the_count(int foodCount, int customers) => Assert.Equal(customers, FoodTruckActivityController.CustomersFor(foodCount));

    /// <summary>
    /// At 15 a loaded record keeps period 1, because the window still has to show that count;
    /// FoodTruckActivityMainUI.ShowCount then moves it to 2. At 16 that moment has passed, so
    /// loading moves the period on itself.
    /// </summary>
    [Theory]
    [InlineData(16, 2)]
    [InlineData(15, 1)]
    public void A_loaded_record_past_the_middle_cutscene_moves_on_only_above_fifteen(int foodCount, int period)
    {
        var saved = QDJSON.Deserialize($"{{\"period\":1,\"foodCount\":{foodCount},\"lastFoodCount\":{foodCount - 1}}}")!;
        Assert.Equal(period, Controller(saved: saved).UserModel.period);
    }

    /// <summary>
    /// The record carries its own reward lists, keyed by count. Here count 2 is changed to 999
    /// coins and the new tables drop the row for 30, yet the saved lists answer for both. Win 1 is
    /// no reward count, so two wins add exactly 999.
    /// </summary>
    [Fact]
    public void Saved_reward_lists_stand_over_a_changed_configuration()
    {
        var saved = Controller().UserModel.SerializeToJson(false);
        saved.Get("awardsConfig")!.Set("2", QDJSON.Deserialize("[" + Coins(999) + "]")!);
        var controller = Controller(Config(rewardRows: RewardRows([2, 5])), saved);
        Assert.Equal(999, controller.UserModel.GetAwardsConfig(2)!.Single().num);
        Assert.Equal(30, controller.UserModel.GetAwardsConfig(30)!.Single().num);

        int cash = _user.Cash;
        WinLevel(controller);
        WinLevel(controller);
        Assert.Equal(cash + 999, _user.Cash);

        // Without a record the lists come from the tables: 30 is a reward count with no row,
        // giving an empty list, while 3 is no reward count at all, giving null.
        var fresh = Controller(Config(rewardRows: RewardRows([2, 5])));
        Assert.Empty(fresh.UserModel.GetAwardsConfig(30)!);
        Assert.Null(fresh.UserModel.GetAwardsConfig(3));
    }

    [Fact]
    public void The_tables_keep_the_last_static_row_and_a_missing_reward_table_is_logged_and_pays_nothing()
    {
        var log = new List<string>();
        // In StaticRow each column's value is its own name, so replacing one key and value pair
        // makes a second row that differs in just that column and shows which row was kept.
        var second = StaticRow.Replace("\"cameraMoveCutscene\":\"cameraMoveCutscene\"", "\"cameraMoveCutscene\":\"Second\"");
        var config = Config("{\"1\":" + StaticRow + ",\"2\":" + second + "}", log: log, noRewards: true);
        Assert.Equal("Second", config.staticItem.cameraMoveCutscene);
        Assert.Equal("completeCutscenePath_Downtown", config.staticItem.completeCutscenePath_Downtown);
        Assert.Contains("IcecreamRewardConf::Init: Config is null", log);
        Assert.Empty(config.GetIceRewardItemByLevelCount(2));
    }

    [Fact]
    public void After_counted_wins_the_car_on_the_house_map_queues_customers_by_the_count_and_the_camera_visit_is_due()
    {
        ActivityCommonConfig.Instance.Init();
        var controller = Controller();
        // Three wins make CustomersFor return 2, the number of customers expected to hold a wait
        // point. The map update uses up the customer refresh but leaves the camera move due.
        for (int i = 0; i < 3; i++) WinLevel(controller);
        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        var car = IcecreamCar.instance!;
        Assert.True(car.GameObject.ActiveSelf);
        Assert.Equal(2, car.CustomerPool.Count(c => c.WaitPoint != null));
        Assert.False(controller.ShouldRefreshCustomers);
        Assert.True(controller.ShouldMoveCamera);

        controller.UpdateMapItemsStatus(KelEnvStatus.Visit);
        Assert.False(car.GameObject.ActiveSelf);
    }

    [Fact]
    public void At_fifteen_the_middle_cutscene_plays_once_on_the_house_map_and_its_end_opens_the_window()
    {
        ActivityCommonConfig.Instance.Init();
        new GameObject("KelEnv").AddComponent<KelEnvController>().Status = KelEnvStatus.Normal;
        new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        // The path must name a real cutscene, since the fixture's default value is merely the
        // column name.
        var controller = Controller(Config(staticRows: "{\"1\":" + StaticRow.Replace("\"midCutscenePath_House\":\"midCutscenePath_House\"",
            "\"midCutscenePath_House\":\"Cutscenes/Activity/Activity_FoodTruckMid_House\"") + "}"));
        for (int i = 0; i < 15; i++) WinLevel(controller);
        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal((1, "Cutscenes/Activity/Activity_FoodTruckMid_House"), (controller.UserModel.period, controller.curPlayingCutscene));
        // Steps up to 200 times 0.05, ten seconds of game time, and stops as soon as the cutscene
        // ends; a cutscene that hangs fails the next assertion instead of looping forever.
        for (int i = 0; i < 200 && controller.isPlayingCutscene; i++) _rt.Runtime.Step(0.05);
        Assert.False(controller.isPlayingCutscene);
        Assert.Equal([true], _windows);
        Assert.False(controller.CheckMidCutscenePlay());
    }
}
