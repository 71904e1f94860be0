/*
 * Checks two board commands by driving them by hand. JammingTimeCmd locks a piece's cell at Start,
 * swaps the piece for another once its time has passed and unlocks on the following Update.
 * ReverseMoveCmd moves a cell's piece and obstacle to another cell at Start and sets whether the
 * target may receive falling pieces.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Engine;

/// <summary>The timed piece replacement with its cell locks, and the reverse move of a piece against the flow.</summary>
public sealed class ReplacementAndReverseMoveTests
{
    const float Dt = 1f / 60f;

    [Fact]
    public void A_replacement_locks_its_cell_replaces_after_its_time_and_unlocks_on_the_next_update()
    {
        using var fx = new EngineFixture(["rgb", "gbr"]);
        var cell = fx.At(0, 0);
        var raw = cell.element!;
        var bomb = ElementModel.CreateBomb(BombType.Horizontal, raw.color);
        var cmd = new JammingTimeCmd(raw, bomb, 0.1f, false, JammingTimeCmd.Source.JammingTime);
        // The command reports a name other than its class name, and this pins it.
        Assert.Equal("RenewalElementViewCmd", cmd.ToString());
        cmd.Start();
        Assert.True(cell.isDropLocked);
        Assert.True(cell.isLockedByOther);

        int updates = 0;
        // The cap of 100 updates makes a command that never replaces fail the count below instead
        // of hanging.
        while (cell.element == raw && updates < 100)
        {
            cmd.Update(Dt);
            updates++;
        }
        // At 1/60 s per update, 0.1 s takes six updates. The locks outlast the replacement by one
        // more update.
        Assert.Equal(6, updates);
        Assert.Same(bomb, cell.element);
        Assert.True(cell.isDropLocked);
        cmd.Update(Dt);
        Assert.True(cmd.isDone);
        Assert.False(cell.isDropLocked);
        Assert.False(cell.isLockedByOther);
    }

    [Fact]
    public void A_replacement_whose_piece_died_changes_nothing_and_a_negative_time_runs_at_once()
    {
        using var fx = new EngineFixture(["rgb", "gbr"]);
        var cell = fx.At(0, 0);
        var raw = cell.element!;
        var cmd = new JammingTimeCmd(raw, ElementModel.CreateBomb(BombType.Square, raw.color), -1f, true, JammingTimeCmd.Source.BeforeLevel);
        cmd.Start();
        // The piece dies after Start has taken the locks, so the command must skip the replacement
        // and still release both of them.
        raw.hp = 0;
        cmd.Update(Dt);
        Assert.Same(raw, cell.element);
        cmd.Update(Dt);
        Assert.True(cmd.isDone);
        Assert.False(cell.isDropLocked);
        Assert.False(cell.isLockedByOther);
    }

    [Fact]
    public void A_reverse_move_carries_piece_and_obstacle_back_and_opens_an_emptied_cell()
    {
        using var fx = new EngineFixture(["P.", "rg"]);
        var from = fx.At(0, 0);
        var to = fx.At(0, 1);
        var piece = from.element!;
        var pretzel = from.obstacle!;
        var cmd = new ReverseMoveCmd(from, to);
        cmd.Start();

        Assert.Null(from.element);
        Assert.Null(from.obstacle);
        Assert.Same(piece, to.element);
        Assert.Same(pretzel, to.obstacle);
        // The piece carries its own row and column, which must follow it to the new cell.
        Assert.Equal((to.row, to.col), (piece.row, piece.col));
        Assert.Same(piece, cmd.movedElement);
        // Without a view the move ends at once, and the cell holding the piece stops receiving.
        Assert.True(cmd.isDone);
        Assert.Equal(CellReceiveMode.Forbidden, to.mode);
    }

    [Fact]
    public void A_reverse_move_whose_piece_is_gone_opens_its_cell()
    {
        using var fx = new EngineFixture(["r.", "rg"]);
        var from = fx.At(0, 0);
        var to = fx.At(0, 1);
        // With no piece to carry, the target would stay empty, so it must be left open for falling
        // pieces.
        from.ReplaceElement(null);
        var cmd = new ReverseMoveCmd(from, to);
        cmd.Start();
        Assert.True(cmd.isDone);
        Assert.Equal(CellReceiveMode.Allowable, to.mode);
    }
}
