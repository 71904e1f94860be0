/*
 * Drives buttons, lamps and the umbrella through their timed clearing on small picture boards,
 * with time advanced by hand. EliminateCell or AddCommond starts an effect, Run then updates the
 * engine's commander in small steps, and the asserts look at the cells just before and just after
 * a delay is due. One lamp test steps ElementLamp views directly instead, without Run. The delays
 * come mostly from the commands' own constants, so the checks follow when those change.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>Linked buttons going off by distance, lamps lighting up, and the umbrella's growing rings.</summary>
public sealed class ButtonLampUmbrellaTests
{
    /// <summary>
    /// Legend letters added to the fixture's own: U is a button with one hit point, W one with two,
    /// Q a one-hit button under an obstacle, and l a lamp with two.
    /// </summary>
    static readonly Dictionary<char, string?> Extra = new()
    {
        ['U'] = """{"element":{"type":11,"subType":1,"hp":1}}""",
        ['W'] = """{"element":{"type":11,"subType":1,"hp":2}}""",
        ['Q'] = """{"element":{"type":11,"subType":1,"hp":1},"obstacle":{"type":1,"hp":1}}""",
        ['l'] = """{"element":{"type":31,"hp":2}}""",
    };

    static EngineFixture Board(params string[] picture) => new(picture, extraLegend: Extra);

    /// <summary>
    /// Only the commander is updated, not the whole engine. The 1e-9 absorbs rounding in the summed
    /// time: ten additions of 0.01 come to slightly under 0.1, which would otherwise buy an
    /// eleventh step.
    /// </summary>
    static void Run(EngineFixture fx, double seconds, double step = 0.01)
    {
        for (double t = 0; t < seconds - 1e-9; t += step) fx.Engine.commander.Update((float)step);
    }

    /// <summary>
    /// Draws a row as text, U for a button and a dot for anything else, an empty cell included, so
    /// a cleared button and a plain piece look alike.
    /// </summary>
    static string Row(EngineFixture fx, int row)
        => string.Concat(Enumerable.Range(0, fx.Grid.colSpan).Select(c => fx.At(row, c).element?.isButton == true ? 'U' : '.'));

    [Fact]
    public void A_dead_button_sets_off_its_linked_buttons_nearest_batch_first_every_interval()
    {
        // Linked buttons stand at distances 1, 3, 4 and 5 from the dead one. The first three go
        // one per interval, nearest first; the one at 5 is under an obstacle, is not locked, and
        // still has its hit point at the end.
        using var fx = Board("UUrUUQ");
        fx.Engine.EliminateCell(fx.At(0, 0), ElimSource.Undefined);
        Assert.Equal(".U.UUU", Row(fx, 0));
        Assert.True(fx.At(0, 1).element!.isElimLocked);
        Assert.False(fx.At(0, 5).element!.isElimLocked);

        var expected = new[] { "...UUU", "....UU", ".....U" };
        foreach (var row in expected)
        {
            // The extra 0.005 carries each run past the interval, so the check does not fall on
            // the very moment a batch is due.
            Run(fx, ElimButtonElemCmd.BOOM_INTERVAL + 0.005);
            Assert.Equal(row, Row(fx, 0));
        }
        Assert.Equal(2, fx.At(0, 5).element!.hp + 1);
    }

    [Fact]
    public void A_button_that_survives_its_hit_sets_nothing_off()
    {
        // The first button has two hit points, so one hit leaves it at 1 and alive; a whole second
        // then passes without its neighbours reacting.
        using var fx = Board("WUU");
        fx.Engine.EliminateCell(fx.At(0, 0), ElimSource.Undefined);
        Run(fx, 1);
        Assert.Equal("UUU", Row(fx, 0));
        Assert.Equal(1, fx.At(0, 0).element!.hp);
    }

    [Fact]
    public void Lamps_stay_lit_after_their_hit_and_clear_by_distance_once_the_last_is_lit()
    {
        using var fx = Board("lrlrr");
        fx.Engine.EliminateCell(fx.At(0, 0), ElimSource.Undefined);
        Assert.True(fx.At(0, 0).element!.isInvincible);
        // A lit lamp is invincible, so this second hit leaves its hit points at 1.
        fx.Engine.EliminateCell(fx.At(0, 0), ElimSource.Undefined);
        Assert.Equal(1, fx.At(0, 0).element!.hp);
        fx.Engine.EliminateCell(fx.At(0, 2), ElimSource.Undefined);
        Assert.True(fx.At(0, 2).element!.isInvincible);
        var completing = fx.At(0, 2).element!;
        // The lamp that completes the set waits 0.6 s itself, and the one two columns away 0.7 s,
        // which makes the clearing spread outwards from the last lamp lit.
        Assert.Equal(0.6f, ElimLampCmd.DieDelay(completing, completing), 5);
        Assert.Equal(0.7f, ElimLampCmd.DieDelay(fx.At(0, 0).element!, completing), 5);
    }

    [Fact]
    public void Lit_lamps_told_to_die_take_their_last_hit_when_their_delay_has_passed()
    {
        using var fx = Board("lrlrr");
        foreach (var col in new[] { 0, 2 }) fx.Engine.EliminateCell(fx.At(0, col), ElimSource.Undefined);
        var views = new[] { 0, 2 }.Select(col =>
        {
            var view = new Platform.GameObject("Lamp").AddComponent<ElementLamp>();
            view.model = fx.At(0, col).element;
            return view;
        }).ToArray();
        views[0].DelayToDie(0.7f);
        views[1].DelayToDie(0.6f);
        // At 0.65 s the 0.6 s delay has passed and the 0.7 s one has not, so only the second lamp
        // is gone; another 0.1 s brings the first to 0.75 s.
        views[0].Step(0.65);
        views[1].Step(0.65);
        Assert.NotNull(fx.At(0, 0).element);
        Assert.Null(fx.At(0, 2).element);
        views[0].Step(0.1);
        Assert.Null(fx.At(0, 0).element);
    }

    [Fact]
    public void Lamps_without_views_clear_by_distance_and_count_for_the_lamp_goal()
    {
        using var fx = new EngineFixture(["lrrlr"], """{"type":3,"subType":31,"color":0,"num":2}""", extraLegend: Extra);
        fx.Engine.EliminateCell(fx.At(0, 0), ElimSource.Undefined);
        Run(fx, 1);
        Assert.NotNull(fx.At(0, 0).element);
        fx.Engine.EliminateCell(fx.At(0, 3), ElimSource.Undefined);
        // Stops 0.02 s short of the delay, then the next run passes it by 0.02 s: the completing
        // lamp at column 3 goes first, and the one three columns away needs three more spread
        // delays.
        Run(fx, ElimLampCmd.CollectDelay - 0.02);
        Assert.NotNull(fx.At(0, 3).element);
        Run(fx, 0.04);
        Assert.Null(fx.At(0, 3).element);
        Assert.NotNull(fx.At(0, 0).element);
        Run(fx, 3 * ElementLamp.DIE_SPREAD_DLEAY);
        Assert.Null(fx.At(0, 0).element);
        Run(fx, 1);
        Assert.Equal(0, fx.Level.targets[0].GetRemainNum());
    }

    /// <summary>A lit lamp hit again collects the lamps a second time: the piece that took a gone lamp's cell stays.</summary>
    [Fact]
    public void A_lamp_due_a_second_time_leaves_the_piece_that_took_its_cell()
    {
        using var fx = Board("lrlrr");
        fx.Engine.EliminateCell(fx.At(0, 0), ElimSource.Undefined);
        fx.Engine.EliminateCell(fx.At(0, 2), ElimSource.Undefined);
        Run(fx, 0.3);
        // This hit comes 0.3 s into the first collection, so both cells are empty at 0.8 s while a
        // second collection can still fall due. The newcomer placed then must outlive it.
        fx.Engine.EliminateCell(fx.At(0, 0), ElimSource.Undefined);
        Run(fx, 0.5);
        Assert.Null(fx.At(0, 0).element);
        Assert.Null(fx.At(0, 2).element);
        var newcomer = ElementModel.CreateJelly(ElementColor.Blue);
        newcomer.SetPosition(fx.At(0, 2).row, 2);
        fx.At(0, 2).element = newcomer;
        Run(fx, 1);
        Assert.Same(newcomer, fx.At(0, 2).element);
        Assert.False(newcomer.isDead);
    }

    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(2, 2, 2)]
    public void An_umbrella_reaches_the_far_edge_of_the_board_with_its_last_ring(int gridRow, int col, int rings)
    {
        // The umbrella covers 2 by 2 cells of a 6 by 6 board. From (0, 0) it fills rows 0 and 1,
        // so row 5 is 4 rings away; from (2, 2) the farthest edge is 2 away on either side.
        using var fx = Board("rbgyrb", "bgyrbg", "gyrbgy", "yrbgyr", "rbgyrb", "bgyrbg");
        var umbrella = fx.Grid.GetCellAt(gridRow, col)!.element!;
        umbrella.rowSpan = umbrella.colSpan = 2;
        umbrella.hp = 0;
        var cmd = new ElimUmbrellaCmd(umbrella, ElementColor.None, -1);
        fx.Engine.AddCommond(cmd);
        Assert.Equal(rings, cmd.maxRange);
        // Ring 2 around a 2 by 2 body is the border of a 6 by 6 square: 36 - 16 = 20 cells. The
        // corner umbrella gives 20 too, so cells off the board are counted.
        Assert.Equal(20, ElimUmbrellaCmd.Ring(umbrella.range, 2).Count());

        Run(fx, ElimUmbrellaCmd.ElIM_ANIM_DURATION + ElimUmbrellaCmd.COLOR_BOMB_DELAY - 0.02);
        Assert.NotNull(fx.Grid.GetCellAt(umbrella.row + 2, umbrella.col)!.element);
        Run(fx, 0.04);
        Assert.Null(fx.Grid.GetCellAt(umbrella.row + 2, umbrella.col)!.element);
        Run(fx, rings * ElimUmbrellaCmd.BOOM_DELAY + 0.05);
        Assert.True(cmd.isDone);
    }
}
