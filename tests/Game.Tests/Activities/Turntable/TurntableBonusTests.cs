using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Activities.Turntable;

public sealed class TurntableBonusTests : IDisposable
{
    const long Open = 1000, Close = 100_000;
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    static List<TurntableBonusItemData> Rates(params int[] rates)
        => rates.Select((rate, i) => new TurntableBonusItemData { turntableIndex = i, rate = rate }).ToList();

    [Fact]
    public void Slots_are_drawn_by_rate_skipping_empty_ones_and_all_zero_rates_draw_the_last()
    {
        var wheel = Rates(0, 5, 0, 5);
        var drawn = Enumerable.Range(0, 10).Select(r => TurntableBonusActivityUserModel.GetRewardIndex(wheel, sum =>
        {
            Assert.Equal(10, sum);
            return r;
        }));
        Assert.Equal([1, 1, 1, 1, 1, 3, 3, 3, 3, 3], drawn);
        Assert.Equal(2, TurntableBonusActivityUserModel.GetRewardIndex(Rates(0, 0, 0), _ => throw new InvalidOperationException()));
    }

    [Theory]
    [InlineData(0, false, 340, 359, 0, 19)]
    [InlineData(7, false, 295, 334, 295, 334)]
    [InlineData(3, true, 135, 135, 135, 135)]
    public void End_angles_lie_inside_the_drawn_slot(int slot, bool centre, int lowA, int highA, int lowB, int highB)
    {
        var angles = Enumerable.Range(-20, 40).Select(offset => LevelBonusTurntableContent.EndAngle(slot, centre, (min, max) =>
        {
            Assert.Equal((-20, 20), (min, max));
            return offset;
        })).ToList();
        Assert.All(angles, a => Assert.True(a >= lowA && a <= highA || a >= lowB && a <= highB, a.ToString()));
        Assert.Contains((float)lowA, angles);
        Assert.Contains((float)highB, angles);
    }

    TurntableBonusActivityController Started(TurntableBonusActivityConfig config)
    {
        _runtime.Clock.ServerTime = Open;
        var controller = new TurntableBonusActivityController(config) { Environment = _runtime.Environment };
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        controller.UpdatePeriod();
        return controller;
    }

    static TurntableBonusActivityConfig Table()
    {
        var config = new TurntableBonusActivityConfig();
        config.Read(QDJSON.Deserialize("""
            {"NomalTurntableBonus":{"1":[{"rate":1,"awards":[{"type":5,"subType":0,"num":20}]},{"rate":1,"awards":[{"type":5,"subType":0,"num":40}]}]},
             "HardLevelTurntableBonus":[{"rate":1,"awards":[{"type":5,"subType":0,"num":99}]}]}
            """)!);
        return config;
    }

    [Fact]
    public void A_won_level_shows_the_wheel_once_per_level_number_and_a_lost_one_not_at_all()
    {
        var controller = Started(Table());
        Assert.Equal(ActivityPeriod.Started, controller.GetPeriod());
        var level = new LevelStatus(_runtime.User, 12, LevelGroupType.Main);
        controller.OnLevelStart(level);
        controller.OnLevelWin(level);
        Assert.True(controller.CanShowInLevel());
        Assert.Equal(2, controller.UserModel.GetWheelForPopup()!.Count);
        controller.SetShowInLevel();
        Assert.False(controller.CanShowInLevel());
        controller.OnLevelStart(level);
        controller.OnLevelWin(level);
        Assert.False(controller.CanShowInLevel());
        controller.OnLevelStart(new LevelStatus(_runtime.User, 13, LevelGroupType.Main));
        Assert.False(controller.CanShowInLevel());
        controller.SetComplete();
        Assert.True(controller.GetIsCanClose());
    }

    [Fact]
    public void After_a_restart_the_wheel_is_chosen_again_and_without_a_win_or_a_wheel_there_is_none()
    {
        var record = new TurntableBonusActivityUserModel(Table());
        record.DeserializeFromJson(QDJSON.Deserialize("""{"currentWinLevel":12,"showInLevels":[3,4]}"""));
        Assert.Equal([3, 4], record.showInLevels);
        Assert.NotNull(record.GetWheelForPopup());
        record.currentWinLevel = 0;
        Assert.Null(record.GetWheelForPopup());
        var empty = new TurntableBonusActivityUserModel(new TurntableBonusActivityConfig()) { currentWinLevel = 5 };
        Assert.Null(empty.GetWheelForPopup());
    }

    [Fact]
    public void The_table_keeps_at_most_eight_slots_and_writes_back_in_its_own_form()
    {
        var config = new TurntableBonusActivityConfig();
        var slots = string.Join(",", Enumerable.Range(0, 10).Select(i => "{\"rate\":" + i + "}"));
        config.Read(QDJSON.Deserialize("{\"NomalTurntableBonus\":{\"a\":[" + slots + "]},\"HardLevelTurntableBonus\":[]}")!);
        Assert.Equal(8, config.turntableBonusDatas[0].Count);
        var again = new TurntableBonusActivityConfig();
        again.Read(config.SerializeToJson().Get(TurntableBonusActivityConfig.TABLE_NAME)!);
        Assert.Equal(config.turntableBonusDatas[0].Select(s => s.rate), again.turntableBonusDatas[0].Select(s => s.rate));
    }
}
