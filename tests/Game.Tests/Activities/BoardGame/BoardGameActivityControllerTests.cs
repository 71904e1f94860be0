/*
 * Checks how the two dice events, the board game and the mini traveler, open, claim the map, hand
 * out rolls and close. Each test builds a controller from the activity table, gives it a window
 * from 1000 to 100000 on the fake clock, and then moves the clock or edits the user record to
 * reach the state it needs. Period changes are seen only after Refresh or UpdatePeriod, so tests
 * that jump past the end call one of them before asserting. The map tests also share the static
 * current map controller.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Activities.BoardGame;

public sealed class BoardGameActivityControllerTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Builds a controller in the order the tests rely on: the clock stands at the opening time
    /// first, then come environment, Init, the window and the user model. A null saved model still
    /// leaves a UserModel to work with, so tests read it straight away.
    /// </summary>
    BoardGameActivityController Started()
    {
        _runtime.Clock.ServerTime = Open;
        var controller = (BoardGameActivityController)ActivityControllerTable.Create(ActivityType.BoardGame)!;
        controller.Environment = _runtime.Environment;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        return controller;
    }

    [Fact]
    public void The_event_stays_open_while_a_roll_is_left_or_under_way()
    {
        var controller = Started();
        var record = controller.UserModel;
        record.AddRoll(BoardGameActivityRollSource.PassLevel);
        _runtime.Clock.ServerTime = Close + 10;
        controller.Refresh(1);
        Assert.Equal(ActivityPeriod.TimeUp, controller.GetPeriod());
        Assert.False(controller.GetIsCanClose());
        // Spending the only roll empties the queue, so from here it is the unfinished Move step
        // alone that holds the event open.
        record.UseRoll();
        record.Step = BoardGameActivtyStep.Move;
        Assert.False(controller.GetIsCanClose());
        record.Step = BoardGameActivtyStep.None;
        Assert.True(controller.GetIsCanClose());
    }

    [Fact]
    public void The_daily_login_roll_waits_for_the_opening_cutscene()
    {
        var controller = Started();
        controller.UserModel.isOpenCutsceneFinished = false;
        // With the cutscene unfinished this call adds no roll. The same call after it adds one
        // DailyLogin roll, stores 5000 as the last award time and takes the daily level count from
        // 3 back to 0.
        controller.GrantDailyLoginRoll(5000);
        Assert.False(controller.UserModel.HasRoll);
        controller.UserModel.isOpenCutsceneFinished = true;
        controller.UserModel.DailyPassLevelCount = 3;
        controller.GrantDailyLoginRoll(5000);
        Assert.Equal([BoardGameActivityRollSource.DailyLogin], controller.UserModel.LeftRolls);
        Assert.Equal((5000L, 0), (controller.UserModel.LastDailyLoginAwardTime, controller.UserModel.DailyPassLevelCount));
    }
}

public sealed class DiceGameMapShowTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The cast to T throws if the table creates another controller type for the given activity, so
    /// a wrong pairing fails here and not in a later assertion.
    /// </summary>
    T Started<T>(ActivityType type) where T : ActivityController
    {
        _runtime.Clock.ServerTime = Open;
        var controller = (T)ActivityControllerTable.Create(type)!;
        controller.Environment = _runtime.Environment;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        return controller;
    }

    /// <summary>
    /// On the BeachParty map a pending notice is neither claimed nor used up. On the House map a
    /// notice claims the map and is cleared, a cutscene type of 7 claims it and is set to -1, and a
    /// roll left or an unfinished step claims it too. With none of these the map stays free.
    /// </summary>
    [Theory]
    [InlineData(MapType.BeachParty, true, 0, false, BoardGameActivtyStep.None, false, true, -1)]
    [InlineData(MapType.House, true, 0, true, BoardGameActivtyStep.None, true, false, -1)]
    [InlineData(MapType.House, false, 7, false, BoardGameActivtyStep.None, true, false, -1)]
    [InlineData(MapType.House, false, 0, false, BoardGameActivtyStep.None, false, false, -1)]
    [InlineData(MapType.House, false, 0, true, BoardGameActivtyStep.None, true, false, -1)]
    [InlineData(MapType.House, false, 0, false, BoardGameActivtyStep.Move, true, false, -1)]
    public void The_board_game_claims_the_map_for_its_notice_a_missing_cutscene_or_the_board_while_a_roll_is_left(
        MapType map, bool notice, int cutsceneType, bool roll, BoardGameActivtyStep step, bool claimed, bool noticeAfter, int cutsceneAfter)
    {
        var controller = Started<BoardGameActivityController>(ActivityType.BoardGame);
        var record = controller.UserModel;
        record.PassLevelMaxNotice = notice;
        controller.AutoPlayCutsceneType = cutsceneType;
        if (roll) record.AddRoll(BoardGameActivityRollSource.PassLevel);
        record.Step = step;
        // Tuple items are evaluated left to right, so the check runs before the notice and the
        // cutscene type are read and both show its side effects. The expected -1 applies only to
        // the row with a cutscene type above 0; the other rows expect the value to stay 0.
        Assert.Equal((claimed, noticeAfter, cutsceneType > 0 ? cutsceneAfter : cutsceneType),
            (controller.CheckBlockMapSceneAutoShow(map), record.PassLevelMaxNotice, controller.AutoPlayCutsceneType));
    }

    [Fact]
    public void The_board_game_has_no_cutscene_where_its_table_names_none()
        => Assert.Equal(("", ""), (Started<BoardGameActivityController>(ActivityType.BoardGame).GetStartCutscenePath(MapType.House),
            Started<BoardGameActivityController>(ActivityType.BoardGame).GetCloseCutscenePath(MapType.Island)));

    [Fact]
    public void The_second_mini_traveler_event_starts_without_its_opening_cutscene()
    {
        var manager = ActivityManager.Instance!;
        var first = Started<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity);
        // This update has to come before the second controller's, because it registers the first
        // start. The second update then brings the count to 2 and marks the new record's opening
        // cutscene as triggered and finished without playing it.
        first.UpdatePeriod();
        Assert.False(first.UserModel.isOpenCutsceneFinished);
        var second = Started<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity);
        second.UpdatePeriod();
        Assert.True(second.UserModel is { isOpenCutsceneTriggered: true, isOpenCutsceneFinished: true });
        Assert.Equal(2, manager.GetActivityStartTimes(ActivityType.MiniTravelerActivity));
    }

    [Fact]
    public void A_mini_traveler_closes_with_rolls_left_and_pays_exactly_one_colour_bomb_for_them()
    {
        var controller = Started<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity);
        var record = controller.UserModel;
        record.AddRoll(2, BoardGameActivityRollSource.PassLevel);
        _runtime.Clock.ServerTime = Close + 10;
        controller.UpdatePeriod();
        Assert.True(controller.GetIsCanClose());
        // Rolls left do not hold this event open, unlike the board game, but a step under way
        // still does.
        record.Step = BoardGameActivtyStep.Prog;
        Assert.False(controller.GetIsCanClose());
        int before = _runtime.User.GetStartProp(StartPropType.ColorBomb, false);
        controller.PayLeftRolls();
        Assert.Equal(before + 1, _runtime.User.GetStartProp(StartPropType.ColorBomb, false));
        // Paying leaves the rolls in the record: the two rolls give one colour bomb together, and
        // the count stays 2.
        Assert.Equal(2, record.GetRemainingRollCount());
    }

    [Fact]
    public void The_mini_traveler_leaves_the_board_games_map_object_alone()
    {
        // Adding the component makes it the current map controller. The mini traveler, updated
        // after its own event has ended, must not remove or replace it.
        var holder = new GameObject("BoardGameMapObject_House").AddComponent<BoardGameActivityMapController>();
        var controller = Started<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity);
        _runtime.Clock.ServerTime = Close + 10;
        controller.UpdatePeriod();
        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        Assert.Same(holder, BoardGameActivityMapController.Current);
    }
}

public sealed class BoardGameMapObjectTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_map_object_stands_from_the_start_until_the_close_cutscene_has_finished()
    {
        ActivityCommonConfig.Instance.Init();
        _runtime.Clock.ServerTime = Open;
        var controller = (BoardGameActivityController)ActivityControllerTable.Create(ActivityType.BoardGame)!;
        controller.Environment = _runtime.Environment;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        controller.UpdatePeriod();

        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        var placed = BoardGameActivityMapController.Current;
        Assert.NotNull(placed);
        Assert.Equal("BoardGameMapObject_House", placed.GameObject.Name);
        Assert.True(controller.GetIsMapItemsReady());
        // A repeated update must keep the object already placed and not create a second one.
        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        Assert.Same(placed, BoardGameActivityMapController.Current);

        controller.UserModel.isCloseCutsceneFinished = true;
        controller.UpdateMapItemsStatus(KelEnvStatus.Normal);
        // The object is expected to be gone only once a frame has run after the update, so the
        // check follows one.
        Runtime.Current.RunFrames(1);
        Assert.Null(BoardGameActivityMapController.Current);
    }
}
