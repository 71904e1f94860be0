/*
 * Drives the wheel event's controller through its public calls against a fake clock and user, and
 * checks win counting, closing and the automatic show of an owed spin. Each test starts from
 * Started, which opens the event with a fresh record, and then moves the clock or feeds level
 * events. xUnit builds a new instance per case, so no state passes between tests.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Activities.Turntable;

public sealed class TurntableControllerTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Sets the clock to the opening time first, because the later steps work from it. The null
    /// record makes the controller begin with a new one, and UpdatePeriod comes last, once config
    /// and record are in place.
    /// </summary>
    TurntableActivityController Started()
    {
        _runtime.Clock.ServerTime = Open;
        var controller = (TurntableActivityController)ActivityControllerTable.Create(ActivityType.Turntable)!;
        controller.Environment = _runtime.Environment;
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        controller.UpdatePeriod();
        return controller;
    }

    [Theory]
    [InlineData(LevelGroupType.Main, 1)]
    [InlineData(LevelGroupType.Bonus, 1)]
    [InlineData(LevelGroupType.Other, 0)]
    public void Counted_wins_of_main_and_bonus_levels_add_a_win(LevelGroupType type, int wins)
    {
        var controller = Started();
        Assert.True(controller.UserModel is { isOpenCutsceneFinished: true });
        var level = new LevelStatus(_runtime.User, 5, type);
        controller.OnLevelStart(level);
        controller.OnLevelWin(level);
        Assert.Equal(wins, controller.UserModel.winCount);
    }

    [Fact]
    public void The_event_closes_only_once_its_time_is_up()
    {
        var controller = Started();
        Assert.False(controller.GetIsCanClose());
        // Moving the clock is followed by Refresh before the closing state is read again.
        _runtime.Clock.ServerTime = Close + 5;
        controller.Refresh(1);
        Assert.True(controller.GetIsCanClose());
    }

    [Fact]
    public void An_owed_spin_the_player_left_comes_back_on_the_map_only_after_the_next_level_began()
    {
        var controller = Started();
        controller.UserModel.beShowMainUI = true;
        controller.UserModel._needRePump = true;
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
        // Setting the spin aside silences the automatic show, although _needRePump is not touched
        // here. Starting a level is enough to bring it back; no win is needed.
        controller.SetAsideOwedSpin();
        Assert.False(controller.CheckBlockMapSceneAutoShow(MapType.House));
        controller.OnLevelStart(new LevelStatus(_runtime.User, 5, LevelGroupType.Main));
        Assert.True(controller.CheckBlockMapSceneAutoShow(MapType.House));
    }
}
