using QDRuna.Activities;

namespace Game.Tests.Activities.BoardGame;

public sealed class BoardGameActivityControllerTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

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
        controller.GrantDailyLoginRoll(5000);
        Assert.False(controller.UserModel.HasRoll);
        controller.UserModel.isOpenCutsceneFinished = true;
        controller.UserModel.DailyPassLevelCount = 3;
        controller.GrantDailyLoginRoll(5000);
        Assert.Equal([BoardGameActivityRollSource.DailyLogin], controller.UserModel.LeftRolls);
        Assert.Equal((5000L, 0), (controller.UserModel.LastDailyLoginAwardTime, controller.UserModel.DailyPassLevelCount));
    }
}
