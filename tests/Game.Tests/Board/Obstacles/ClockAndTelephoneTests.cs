/*
 * Runs the steps that follow a move for clocks and telephones. `CheckRoundEndTasks` starts a step
 * and tells whether there was one to run; `Run` then advances the commander until its commands
 * have played out. Flags on `round` keep a step from running twice, so tests clear them by hand to
 * begin another pass.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Obstacles;

/// <summary>Alarm clocks count the moves down, cuckoo clocks close again when left open, telephones pass the ring on.</summary>
public sealed class ClockAndTelephoneTests
{
    static readonly Dictionary<char, string?> Pieces = new()
    {
        ['1'] = """{"element":{"type":28,"subType":1}}""",
        ['3'] = """{"element":{"type":28,"subType":3}}""",
        ['k'] = """{"element":{"type":32,"hp":2}}""",
        ['t'] = """{"element":{"type":36,"subType":1}}""",
        ['T'] = """{"element":{"type":36,"subType":2}}""",
    };

    /// <summary>
    /// Updates only the commander, in steps of 0.05 s. The small slack keeps summed rounding errors
    /// from adding a step: 0.15 s gives three updates.
    /// </summary>
    static void Run(EngineFixture fx, double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 0.05) fx.Engine.commander.Update(0.05f);
    }

    [Fact]
    public void Two_alarm_clocks_count_down_and_the_one_that_runs_out_loses_the_level_on_the_clock()
    {
        using var fx = new EngineFixture(["3rg", "br1"], extraLegend: Pieces);
        Assert.True(fx.Engine.CheckRoundEndTasks());
        // Both clocks have dropped by one, 3 to 2 and 1 to 0, but the loss is not yet reported;
        // that comes only as the remaining commands run.
        Run(fx, 0.15);
        Assert.Equal(2, fx.At(0, 0).element!.subType);
        Assert.Equal(0, fx.At(1, 2).element!.subType);
        Assert.Equal(LevelFailReason.None, fx.Controller.LevelFailState);
        Run(fx, 2.0);
        Assert.True(fx.Engine.commander.isEmpty);
        Assert.Equal(LevelFailReason.ClockTimeUp, fx.Controller.LevelFailState);
        Assert.False(fx.Engine.CheckRoundEndTasks());

        // Adds 5 to both clocks, the expired one included: 0 becomes 5 and 2 becomes 7.
        Assert.True(fx.Engine.TryTriggerClockCountUp(5));
        Run(fx, 0.05);
        Assert.Equal(5, fx.At(1, 2).element!.subType);
        Assert.Equal(7, fx.At(0, 0).element!.subType);
    }

    [Fact]
    public void An_opened_cuckoo_clock_is_marked_at_the_next_check_and_closed_at_the_one_after()
    {
        using var fx = new EngineFixture(["krg", "bgk"], extraLegend: Pieces);
        var open = fx.At(0, 0).element!;
        var closed = fx.At(1, 2).element!;
        // One hit point of two left is the opened state. The first check only marks the clock,
        // which does not count as a step, hence the false.
        open.hp = 1;
        Assert.False(fx.Engine.CheckRoundEndTasks());
        Assert.True(open.recoverHp);
        Assert.False(closed.recoverHp);
        // With the flag cleared the next check handles the clocks again and finds the mark set
        // earlier.
        fx.Engine.round.isCuckooClockCountDown = false;
        Assert.True(fx.Engine.CheckRoundEndTasks());
        Run(fx, 0.05);
        Assert.Equal(2, open.hp);
        Assert.False(open.recoverHp);
        Assert.Equal(2, closed.hp);
    }

    [Fact]
    public void The_ring_passes_round_the_telephones_in_sub_type_order()
    {
        using var fx = new EngineFixture(["Ttr", "brt"], extraLegend: Pieces);
        var order = new List<(int, int)>();
        for (int move = 0; move < 4; move++)
        {
            // Fetched before the check, because the step hands the ring to another telephone and
            // makes this one invincible.
            var current = fx.Grid.GetCurrentTelephone()!;
            order.Add((current.row, current.col));
            Assert.False(current.isInvincible);
            fx.Engine.round.isTelephoneRinged = false;
            Assert.True(fx.Engine.CheckRoundEndTasks());
            Run(fx, 0.7);
            Assert.True(fx.Engine.commander.isEmpty);
            Assert.True(current.isInvincible);
        }
        // These are grid rows, counted from the bottom, unlike `fx.At`. The two `t` pieces of sub
        // type 1 are (0,2) and (1,1), and `T` of sub type 2 is (1,0); the fourth entry shows the
        // ring starting over.
        Assert.Equal([(0, 2), (1, 1), (1, 0), (0, 2)], order);
    }

    [Fact]
    public void A_silent_telephone_takes_no_hit_and_one_destroyed_leaves_the_ring_order()
    {
        using var fx = new EngineFixture(["Ttr", "brt"], extraLegend: Pieces);
        var current = fx.Grid.GetCurrentTelephone()!;
        var silent = fx.Grid.telephoneSorted.First(t => !ReferenceEquals(t, current));
        fx.Engine.isStable = false;
        var cell = fx.Grid.GetCellAt(silent.row, silent.col)!;
        fx.Engine.EliminateCell(cell, ElimSource.Bomb);
        Run(fx, 1.0);
        // The bomb took no hit point, because a telephone that is not ringing is invincible.
        Assert.Equal(1, silent.hp);
        Assert.Same(silent, cell.element);

        fx.Grid.RemoveTelephone(silent);
        fx.Grid.RemoveTelephone(current);
        Assert.DoesNotContain(silent, fx.Grid.telephoneSorted);
        // Removing the silent telephone takes it off the list, while the ringing one stays listed
        // after the same call, so two of three remain.
        Assert.Contains(current, fx.Grid.telephoneSorted);
        Assert.Equal(2, fx.Grid.telephoneSorted.Count);
    }
}
