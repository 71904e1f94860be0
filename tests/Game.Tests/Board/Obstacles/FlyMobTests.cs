/*
 * Checks one turn of the mobs at a time: FlyMobsAction picks the targets and returns whether a mob
 * set off, and the flights then run as commands while Play updates the queue. Cells are addressed
 * by picture row and column, with row 0 at the top. Pieces that will be eaten are fetched before
 * the flight, because afterwards their cell holds the mob. The last test skips these shortcuts and
 * lets the controller and runtime reach the round's end by themselves.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Flying mobs at the round's end: which piece a mob eats, how it takes the piece's cell, and the mobs that wait off the board.</summary>
public sealed class FlyMobTests
{
    /// <summary>m a red mob, s a red dye bomb (the special piece that keeps a colour), k a red marked piece.</summary>
    static readonly Dictionary<char, string?> Mobs = new()
    {
        ['m'] = """{"element":{"type":105,"color":1}}""",
        ['s'] = """{"element":{"type":2,"subType":5,"color":1}}""",
        ['k'] = """{"element":{"type":38,"color":1}}""",
    };

    static EngineFixture Board(string[] picture, string targets = """{"type":3,"subType":1,"color":4,"num":50}""", string gridExtra = "")
        => new(picture, targets, extraLegend: Mobs, gridExtra: gridExtra);

    /// <summary>
    /// Runs at most 40 steps of 0.05 s, so 2 s of flight, and stops early once the queue is empty.
    /// It does not assert that the queue emptied; the checks after it have to show that the mob
    /// arrived.
    /// </summary>
    static void Play(EngineFixture fx)
    {
        for (int i = 0; i < 40 && !fx.Engine.commander.isEmpty; i++) fx.Engine.commander.Update(0.05f);
    }

    static ElementModel? MobAt(EngineFixture fx, int row, int col) => fx.At(row, col).element is { isFlyMob: true } mob ? mob : null;

    /// <summary>
    /// Each row removes the better choice of the one before. With a plain red at (1,2) the mob
    /// passes over the dye bomb at (0,2); without it the dye bomb is eaten; a dye bomb at (1,0)
    /// wins over the marked piece at (0,2); and the marked piece goes only when no other red is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(new[] { "mbs", "bbr" }, 1, 2)]
    [InlineData(new[] { "mbs", "bbb" }, 0, 2)]
    [InlineData(new[] { "mbk", "sbb" }, 1, 0)]
    [InlineData(new[] { "mbk", "bgb" }, 0, 2)]
    public void A_mob_eats_a_plain_piece_of_its_colour_before_a_special_one_and_that_before_a_marked_one(string[] picture, int row, int col)
    {
        using var fx = Board(picture);
        var eaten = fx.At(row, col).element!;
        Assert.True(fx.Engine.FlyMobsAction());
        Play(fx);
        Assert.NotNull(MobAt(fx, row, col));
        Assert.Equal(0, eaten.hp);
    }

    [Fact]
    public void A_mob_without_a_piece_of_its_colour_stays()
    {
        using var fx = Board(["mbg", "gyb"]);
        Assert.False(fx.Engine.FlyMobsAction());
        Assert.NotNull(MobAt(fx, 0, 0));
    }

    [Fact]
    public void A_board_mob_swaps_cells_with_its_target_and_its_old_cell_takes_pieces_again()
    {
        using var fx = Board(["bmb", "yrg"]);
        var mob = MobAt(fx, 0, 1)!;
        fx.Engine.FlyMobsAction();
        Play(fx);
        Assert.Same(mob, fx.At(1, 1).element);
        // The expected row is read from the cell because model rows count from the bottom: picture
        // row 1 of this two-row board is model row 0.
        Assert.Equal((fx.At(1, 1).row, 1), (mob.row, mob.col));
        Assert.Null(fx.At(0, 1).element);
        // The flight has to hand over the receive state too: the cell left behind must accept
        // falling pieces, while the one under the mob must refuse them.
        Assert.True(fx.At(0, 1).isAllowReceive);
        Assert.False(fx.At(1, 1).isAllowReceive);
        Assert.False(mob.isMoving || mob.isElimLocked);
    }

    [Fact]
    public void A_mob_from_the_platform_lands_in_the_target_cell_in_place_of_the_piece_it_eats()
    {
        using var fx = Board(["byb", "yrg"]);
        var target = fx.At(1, 1);
        var eaten = target.element!;
        var mob = ElementModel.CreateFlyMob(ElementColor.Red);
        // The null stands where a board mob would have its own cell; this mob comes from outside,
        // so there is no old cell to free.
        fx.Engine.AddCommond(new FlyMobActionCmd(mob, null, target));
        Play(fx);
        Assert.Same(mob, target.element);
        Assert.Equal((target.row, target.col), (mob.row, mob.col));
        Assert.Equal(0, eaten.hp);
        Assert.False(target.isAllowReceive);
    }

    [Fact]
    public void Two_mobs_never_take_one_piece_in_a_turn()
    {
        // Both mobs are red and the only red piece is at (1,1), so exactly one may fly and the
        // other has to keep its corner.
        using var fx = Board(["mym", "bry"]);
        Assert.True(fx.Engine.FlyMobsAction());
        Play(fx);
        int onTarget = MobAt(fx, 1, 1) != null ? 1 : 0;
        int stayed = (MobAt(fx, 0, 0) != null ? 1 : 0) + (MobAt(fx, 0, 2) != null ? 1 : 0);
        Assert.Equal((1, 1), (onTarget, stayed));
    }

    [Fact]
    public void A_wounded_mob_regains_a_hit_point_every_second_turn_and_flies_once_whole()
    {
        using var fx = Board(["mby", "yrg"]);
        var mob = MobAt(fx, 0, 0)!;
        mob.hp = 1;
        // The first turn only sets recoverHp, the second raises hp from 1 to 2 and clears the
        // flag, and the third flies. A healing turn returns false although it changes the mob.
        Assert.False(fx.Engine.FlyMobsAction());
        Assert.Equal((1, true), (mob.hp, mob.recoverHp));
        Assert.False(fx.Engine.FlyMobsAction());
        Assert.Equal((2, false), (mob.hp, mob.recoverHp));
        Assert.True(fx.Engine.FlyMobsAction());
    }

    /// <summary>The goal asks for three mobs and the board holds one: two wait off the board, and one enters while the grid allows two.</summary>
    [Fact]
    public void Waiting_mobs_enter_the_board_while_the_grid_has_room_for_them()
    {
        using var fx = Board(["mby", "yrg", "rgr"], """{"type":3,"subType":105,"color":1,"num":3}""", "\"maxActiveFlyMobNum\":2");
        Assert.Equal(2, fx.Engine.alternateFlyMobs.Count);
        // A copy is needed because the list shrinks when a mob enters; comparing the copy with the
        // board later proves that the newcomer is one of those that waited.
        var waiting = fx.Engine.alternateFlyMobs.ToList();
        Assert.True(fx.Engine.FlyMobsAction());
        Play(fx);
        var onBoard = fx.Grid.cells.SelectMany(r => r).Where(c => c?.element is { isFlyMob: true }).Select(c => c!.element!).ToList();
        Assert.Equal(2, onBoard.Count);
        Assert.Single(fx.Engine.alternateFlyMobs);
        Assert.Single(waiting.Intersect(onBoard));

        // With two mobs on the board the limit of 2 is reached, so this turn may move mobs but
        // must leave the last one waiting.
        Assert.True(fx.Engine.FlyMobsAction());
        Play(fx);
        Assert.Single(fx.Engine.alternateFlyMobs);
        Assert.Equal(3, fx.Level.targets[0].numReq);
    }

    /// <summary>The whole road: a swap that clears the two top rows, then the round's end, where the mob flies up onto the red piece.</summary>
    [Fact]
    public void After_a_swap_the_round_ends_with_the_mob_on_a_piece_of_its_colour()
    {
        using var fx = Board(["bgb", "gbg", "yry", "ymy"]);
        var red = fx.At(2, 1).element!;
        // Swapping the middle pieces of the top rows turns them into bbb and ggg, so both clear
        // and leave the red piece and the mob below in place.
        Assert.True(fx.Controller.DoSwap(fx.At(0, 1), fx.At(1, 1)));
        // The swap flag is tested as well as isRoundEnded, so the loop cannot stop while the swap
        // is still running. The limit of 600 frames is 10 s, and the next assertion reports a
        // timeout.
        for (int frame = 0; frame < 600 && (fx.Controller.BeDoSwaping() || !fx.Engine.isRoundEnded); frame++) fx.Runtime.Step(1f / 60f);
        Assert.True(fx.Engine.isRoundEnded);
        Assert.NotNull(MobAt(fx, 2, 1));
        Assert.Null(fx.At(3, 1).element);
        Assert.Equal(0, red.hp);
    }
}
