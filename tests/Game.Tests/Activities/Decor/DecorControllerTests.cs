/*
 * Follows a timed house decoration event through its controller: inspiration paid for levels, the
 * house key that opens it, early and timed closing, and the cutscene chosen at the end.
 * DecorFixture supplies the runtime, clock and house records, and the controller under test works
 * on those same records. Time moves only when a test sets the clock, and UpdatePeriod must follow
 * for the controller to act on it. State that should exist when the configuration is read has to
 * be set before _fx.Controller is called.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Activities.Decor;

public sealed class DecorControllerTests : IDisposable
{
    readonly DecorFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    TimeLimitedDecorHouseUserDataModel Houses => _fx.Houses;

    LevelStatus Level(LevelGroupType group = LevelGroupType.Main) => new(_fx.Runtime.User, 12, group);

    /// <summary>The running event once the player has taken the house key from the mail.</summary>
    TestDecorController WithKey()
    {
        // Taking the key is what carries the event past its opening. The assertion guards the
        // starting point, so a failing payout test points at the payout and not at an event that
        // never started.
        var controller = _fx.Controller();
        Houses.GotHouseKey(controller.GetDefaultHouseInfo());
        Assert.Equal((ActivityPeriod.Started, ActivityStatus.Normal), (controller.GetPeriod(), controller.GetStatus()));
        return controller;
    }

    [Fact]
    public void A_won_level_pays_at_the_win_and_again_for_pieces_collected_after_it()
    {
        var controller = WithKey();
        // A starting balance of 3 shows that payouts are added to it: 3 + 4 = 7 at the win.
        Houses.inspiration = 3;
        var level = Level();
        controller.OnLevelStart(level);
        controller.levelInspiration = 4;
        controller.OnLevelWin(level);
        Assert.Equal(7, Houses.inspiration);
        // Pieces collected after the win raise the level's total from 4 to 6. Completion pays only
        // the difference, 7 + 2 = 9, while the last-win figure holds the whole 6.
        controller.levelInspiration = 6;
        controller.OnLevelCompleted(level);
        Assert.Equal((9, 6), (Houses.inspiration, controller.lastLevelWinAddedInspiration));
        // A repeated completion finds nothing unpaid and must not pay again.
        controller.OnLevelCompleted(level);
        Assert.Equal(9, Houses.inspiration);
    }

    /// <summary>
    /// Main and Bonus levels pay the 4 collected without cheats. Other pays 0 unless cheat access
    /// is on.
    /// </summary>
    [Theory]
    [InlineData(LevelGroupType.Main, false, 4)]
    [InlineData(LevelGroupType.Bonus, false, 4)]
    [InlineData(LevelGroupType.Other, false, 0)]
    [InlineData(LevelGroupType.Other, true, 4)]
    public void Levels_of_the_other_group_count_only_with_cheat_access(LevelGroupType group, bool cheat, int paid)
    {
        var controller = WithKey();
        controller.cheat = cheat;
        var level = Level(group);
        controller.OnLevelStart(level);
        controller.levelInspiration = 4;
        controller.OnLevelWin(level);
        Assert.Equal(paid, Houses.inspiration);
    }

    [Fact]
    public void A_level_started_before_the_event_pays_nothing()
    {
        // The key is taken and the level started 500 before opening. The event is running by the
        // time of the win, so only the moment the level started can be what denies the payout.
        var controller = _fx.Controller(now: DecorFixture.Open - 500);
        Houses.GotHouseKey(controller.GetDefaultHouseInfo());
        var level = Level();
        controller.OnLevelStart(level);
        _fx.Runtime.Clock.ServerTime = DecorFixture.Open + 1;
        controller.UpdatePeriod();
        controller.levelInspiration = 5;
        controller.OnLevelWin(level);
        Assert.Equal(0, Houses.inspiration);
    }

    [Fact]
    public void The_configuration_gives_the_house_at_the_open_time()
    {
        var controller = _fx.Controller();
        var house = controller.GetDefaultHouseInfo()!;
        // The house comes from the configuration, unlocked at the open time and with its key not
        // yet taken.
        Assert.Equal(("house1", DecorFixture.Open, false), (house.houseId, house.unlockedTimestamp, house.gotHouseKey));
        Assert.True(controller.IsHouseOfActivity("house1"));
        // House ids are matched with regard to case.
        Assert.False(controller.IsHouseOfActivity("House1"));
        // Only the first two names are compared here, because bundles for the house may follow
        // them.
        Assert.Equal([TimeLimitedDecorActivityResource.COMMON_AB_NAME, TimeLimitedDecorActivityResource.MOOD_TEXTURE_AB_NAME], controller.GetDownloadResNames().Take(2));
    }

    [Fact]
    public void A_complete_house_at_configuration_read_closes_the_event_with_balance_zero()
    {
        // The house is filled in before the controller exists, since completeness is judged while
        // the configuration is read. The three ids are all the tasks this house has.
        var house = Houses.AddUnlockHouse("house1", 5)!;
        foreach (var id in new[] { "clean", "sofa", "rug" }) house.AddUnlockObj(id);
        Houses.inspiration = 40;
        var controller = _fx.Controller();
        var user = controller.GetUserModel();
        // The cutscene flags are set along with the closed flag, so nothing is left to play and
        // the event counts as finished at once.
        Assert.Equal((true, true, true, true, true, true),
            (user.isClosed, user.isCompleted, user.isOpenCutsceneTriggered, user.isOpenCutsceneFinished, user.isCloseCutsceneTriggered, user.isCloseCutsceneFinished));
        Assert.Equal(0, Houses.inspiration);
        Assert.True(controller.IsEverythingFinished());
    }

    [Fact]
    public void Unlocking_every_task_lets_the_event_close_early()
    {
        var controller = _fx.Controller();
        Assert.False(controller.GetIsCanClose());
        var house = controller.GetDefaultHouseInfo()!;
        foreach (var id in new[] { "clean", "sofa", "rug" }) house.AddUnlockObj(id);
        Assert.True(controller.GetIsCanClose());
        Assert.True(controller.GetUserModel().isCompleted);
    }

    [Fact]
    public void Without_a_house_there_is_no_default_house_no_mail_and_only_the_event_bundles()
    {
        // An empty house list must lead to null and empty results, not to a failure. The bundle
        // list is compared whole here, to show that no house bundle is added.
        var controller = _fx.Controller(houses: "");
        Assert.Null(controller.GetDefaultHouseInfo());
        Assert.Empty(Houses.houseInfoList);
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal([TimeLimitedDecorActivityResource.COMMON_AB_NAME, TimeLimitedDecorActivityResource.MOOD_TEXTURE_AB_NAME], controller.GetDownloadResNames());
    }

    [Fact]
    public void The_key_of_another_house_leaves_the_event_waiting()
    {
        var controller = _fx.Controller();
        // A key for house2 goes through the same GotHouseKey call, so the controller has to
        // compare houses before it marks the opening as done.
        Houses.AddUnlockHouse("house2", 5);
        Houses.GotHouseKey(Houses.GetHouseInfo("house2"));
        Assert.False(controller.GetUserModel().isOpenCutsceneTriggered);
        Houses.GotHouseKey(controller.GetDefaultHouseInfo());
        Assert.True(controller.GetUserModel().isOpenCutsceneTriggered && controller.GetUserModel().isOpenCutsceneFinished);
    }

    [Fact]
    public void The_start_and_the_close_clear_the_balance_and_the_close_is_announced()
    {
        // The balance is filled twice, with 12 before the start and 8 during the event, because
        // each transition must clear it separately.
        Houses.inspiration = 12;
        var controller = _fx.Controller(now: DecorFixture.Open - 10);
        _fx.Runtime.Clock.ServerTime = DecorFixture.Open;
        controller.UpdatePeriod();
        Assert.Equal(0, Houses.inspiration);
        Houses.inspiration = 8;
        int closed = 0;
        // A named local function, so that registering and unregistering refer to the same handler.
        // EventManager is static, and a handler left behind could be called by later tests.
        void OnClosed() => closed++;
        EventManager.RegisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnClosed);
        _fx.Runtime.Clock.ServerTime = DecorFixture.Close + 1;
        controller.UpdatePeriod();
        Assert.True(controller.GetIsCanClose());
        controller.Close();
        EventManager.UnregisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnClosed);
        Assert.Equal((0, 1, ActivityPeriod.Closed), (Houses.inspiration, closed, controller.GetPeriod()));
    }

    /// <summary>
    /// A complete house uses "finished" on the three maps tested. An incomplete one has a name per
    /// map: House resolves, Island's "../up" is refused as a path and gives null, and Downtown has
    /// no entry and gives null too.
    /// </summary>
    [Theory]
    [InlineData(false, "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/Cutscenes/unfinished_home.prefab")]
    [InlineData(true, "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/Cutscenes/finished.prefab")]
    public void The_close_cutscene_depends_on_whether_the_house_is_complete(bool complete, string path)
    {
        TimeLimitedDecorActivityCutsceneConf.Instance.Read(QDRuna.Utils.QDJSON.Deserialize("""
            {"TLDActivityCutsceneConf": {"1": {"HouseId": "house1", "Complete": "finished", "Incomplete": {"House": "unfinished_home", "Island": "../up"}}}}
            """));
        var controller = _fx.Controller();
        if (complete) foreach (var id in new[] { "clean", "sofa", "rug" }) controller.GetDefaultHouseInfo()!.AddUnlockObj(id);
        Assert.Equal(path, controller.GetCloseCutscenePath(MapType.House));
        Assert.Equal(complete ? path : null, controller.GetCloseCutscenePath(MapType.Island));
        Assert.Equal(complete ? path : null, controller.GetCloseCutscenePath(MapType.Downtown));
    }
}
