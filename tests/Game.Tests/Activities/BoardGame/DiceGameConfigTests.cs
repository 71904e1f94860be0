using QDRuna.Actions;
using QDRuna.Activities;

namespace Game.Tests.Activities.BoardGame;

public sealed class DiceGameConfigTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 2)]
    [InlineData(999, 3)]
    [InlineData(5000, 4)]
    public void Jackpot_level_is_one_past_the_thresholds_reached(int coins, int level)
        => Assert.Equal(level, TableDiceConfig.Board().GetJackCoinSpineLevel(coins));

    [Fact]
    public void Without_thresholds_the_jackpot_stays_at_level_one()
        => Assert.Equal(1, TableDiceConfig.Board(levels: "[]").GetJackCoinSpineLevel(5000));

    [Fact]
    public void A_four_entry_policy_forces_rolls_one_to_four_only()
    {
        var config = TableDiceConfig.Board();
        Assert.Equal([2, 3, 0, 5], Enumerable.Range(1, 4).Select(n => config.GetForceConfigPolicy("first", n)!.RollNum));
        Assert.Equal("walk", config.GetForceConfigPolicy("first", 3)!.RandomId);
        Assert.Null(config.GetForceConfigPolicy("first", 5));
        Assert.Null(config.GetForceConfigPolicy("first", 0));
        Assert.Null(config.GetForceConfigPolicy("", 1));
    }

    [Fact]
    public void A_new_event_never_gets_the_previous_events_policy()
    {
        Assert.Equal("second", TableDiceConfig.Board().InitPolicy("first"));
        var single = TableDiceConfig.Board(policies: """{"only":{"res":[1],"random":[""]}}""");
        Assert.Equal("", single.InitPolicy("only"));
    }

    [Fact]
    public void All_card_weights_zero_draw_the_last_card()
    {
        QDRandom.Randomize(7);
        var config = TableDiceConfig.Board();
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("Empty", config.GetRandomGridResult()!.Skin));
    }

    [Fact]
    public void Duplicate_roll_weight_keys_keep_the_first_and_unknown_keys_weigh_nothing()
    {
        var config = TableDiceConfig.Board(weights: """{"a":{"type":0,"subType":0,"weight":4},"b":{"type":0,"subType":0,"weight":9}}""");
        Assert.Equal(4, config.GetRandomRoolWeight("0_0"));
        Assert.Equal(0, config.GetRandomRoolWeight("9_9"));
    }
}
