/*
 * Checks the lookups a dice game's tables answer: jackpot level, forced rolls, event policy, card
 * and roll weights, grid cells and the cutscene to play. The first class builds configs with
 * TableDiceConfig.Board and overrides a single table where a case needs it, while the second feeds
 * hand-written grid rows through WithGrid. ChooseCutscene is tested apart from both, on a fixed
 * array and a task predicate. xUnit makes a new class instance per test case, so a runtime is
 * created before it and disposed after it.
 */
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.Home;

namespace Game.Tests.Activities.BoardGame;

public sealed class DiceGameConfigTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// With 0 coins no threshold is reached and the level is 1; 5000 coins pass three and give 4.
    /// </summary>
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
        // Roll numbers count from 1. The third entry holds roll number 0 but names the random id
        // "walk", so a 0 here is still a policy entry and not a missing one.
        Assert.Equal([2, 3, 0, 5], Enumerable.Range(1, 4).Select(n => config.GetForceConfigPolicy("first", n)!.RollNum));
        Assert.Equal("walk", config.GetForceConfigPolicy("first", 3)!.RandomId);
        Assert.Null(config.GetForceConfigPolicy("first", 5));
        Assert.Null(config.GetForceConfigPolicy("first", 0));
        Assert.Null(config.GetForceConfigPolicy("", 1));
    }

    [Fact]
    public void A_new_event_never_gets_the_previous_events_policy()
    {
        // The argument is the policy to avoid. When the only policy in the table is the one to
        // avoid, the answer is the empty string and not a repeat.
        Assert.Equal("second", TableDiceConfig.Board().InitPolicy("first"));
        var single = TableDiceConfig.Board(policies: """{"only":{"res":[1],"random":[""]}}""");
        Assert.Equal("", single.InitPolicy("only"));
    }

    [Fact]
    public void All_card_weights_zero_draw_the_last_card()
    {
        // The fixed seed makes the 20 draws repeatable.
        QDRandom.Randomize(7);
        var config = TableDiceConfig.Board();
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("Empty", config.GetRandomGridResult()!.Skin));
    }

    [Fact]
    public void Duplicate_roll_weight_keys_keep_the_first_and_unknown_keys_weigh_nothing()
    {
        // Both rows form the key "0_0" from type and subType, so weight 4 from row "a" stands and
        // 9 is ignored.
        var config = TableDiceConfig.Board(weights: """{"a":{"type":0,"subType":0,"weight":4},"b":{"type":0,"subType":0,"weight":9}}""");
        Assert.Equal(4, config.GetRandomRoolWeight("0_0"));
        Assert.Equal(0, config.GetRandomRoolWeight("9_9"));
    }
}

public sealed class DiceGameTableSafetyTests : IDisposable
{
    readonly ActivityTestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    static TableDiceConfig WithGrid(string grid) => new(new()
    {
        [DiceGameConfig.GRID_TABLE] = grid,
        [DiceGameConfig.ROLL_RANDOM_TABLE] = "{}",
    });

    [Fact]
    public void A_cell_of_an_unknown_kind_or_key_reads_as_a_plain_cell_at_its_place()
    {
        var config = WithGrid("""{"0":{"type":0},"x":{"type":2},"2":{"type":77},"3":{"type":-4,"award":{"type":5,"subType":0,"num":9}}}""");
        Assert.Equal(4, config.GridCount);
        // The row keyed "x" is expected at index 1 with its own kind, so its position supplies the
        // index when the key is no number.
        Assert.Equal((1, BoardGameActivtyCellType.Random), (config.GetGridConfig(1)!.Index, config.GetGridConfig(1)!.CellType));
        Assert.Equal(BoardGameActivtyCellType.NormalAward, config.GetGridConfig(2)!.CellType);
        Assert.Null(config.GetGridConfig(2)!.Award);
        // Kind -4 is unknown too, yet the row's award is kept.
        Assert.Equal(9, config.GetGridConfig(3)!.Award!.num);
    }

    [Fact]
    public void Rows_past_the_cell_cap_are_left_out()
    {
        var rows = string.Join(",", Enumerable.Range(0, DiceGameConfig.MaxGridCount + 50).Select(i => $"\"{i}\":{{\"type\":4}}"));
        Assert.Equal(DiceGameConfig.MaxGridCount, WithGrid("{" + rows + "}").GridCount);
    }

    static readonly BoardGameActivityCutsceneConfig[] Cutscenes =
    [
        new("Early", 2, MapType.House, "", 1),
        new("Late", 2, MapType.House, "T_Fixed", 2),
        new("Same", 2, MapType.House, "", 1),
        new("Island", 2, MapType.Island, "", 5),
        new("Never", 2, MapType.House, "", -1),
        new("Start", 0, MapType.House, "", 1),
    ];

    /// <summary>
    /// "Early" and "Same" tie at order 1 and the earlier row wins. "Late" has order 2 but counts
    /// only once its task is done.
    /// </summary>
    [Theory]
    [InlineData(2, MapType.House, false, "Early")]
    [InlineData(2, MapType.House, true, "Late")]
    [InlineData(2, MapType.Island, false, "Island")]
    [InlineData(0, MapType.House, false, "Start")]
    [InlineData(1, MapType.House, true, "")]
    [InlineData(2, MapType.Downtown, true, "")]
    public void The_cutscene_is_the_highest_order_row_whose_task_is_done(int type, MapType map, bool taskDone, string name)
        => Assert.Equal(name, BoardGameActivityConfig.ChooseCutscene(Cutscenes, type, map, task => task.Length == 0 || taskDone));
}
