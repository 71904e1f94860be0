/*
 * Checks that a triggered bomb and a cleared door leave the board in a consistent state. The first
 * test plays a whole round through the runtime and then looks over the cells; the second updates a
 * clear command by hand on a grid of doors and checks the grid's door list.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Engine;

/// <summary>Hits on pieces whose own command does its work elsewhere still leave the board whole.</summary>
public sealed class UnbuiltCommandTests
{
    static readonly Dictionary<char, string?> Doors = BoardFixture.Legend(
        ('1', """{"element":{"type":33,"subType":1,"hp":1}}"""), ('2', """{"element":{"type":33,"subType":2,"hp":1}}"""));

    [Fact]
    public void ATappedStripedBombLeavesNoHole()
    {
        using var fx = new EngineFixture(["rbgy", "bgHr", "gyrb", "yrbg"]);
        var bomb = fx.At(1, 2);

        Assert.True(fx.Engine.TriggerBombByClick(bomb));
        // The limit of 1200 frames, 20 s of play, turns a round that never settles into a failed
        // assertion.
        for (int i = 0; i < 1200 && fx.Engine.isRoundRunning; i++) fx.Runtime.Step(1f / 60f);

        Assert.False(fx.Engine.isRoundRunning);
        // A hole is a cell that is empty and also forbids receiving, since no falling piece could
        // ever fill it.
        Assert.DoesNotContain(AllCells(fx), c => c.element == null && c.isForbidReceive);
    }

    [Fact]
    public void ASpoonedDoorLeavesTheDoorQueue()
    {
        using var fx = new EngineFixture(["rb", "gy"]);
        var legendGrid = BoardFixture.Grid(["1", "2"], Doors);
        // The door grid becomes the engine's grid before the command is made, so both work on the
        // same board.
        fx.Engine.grid = legendGrid;
        // Pictures are drawn top row first, so row 0 holds the door of sub-type 2 and the one of
        // sub-type 1 must remain.
        var cmd = new ClearCellCmd(legendGrid.GetCellAt(0, 0), 0f);
        for (int i = 0; i < 10 && !cmd.isDone; i++) cmd.Update(1f / 60f);

        Assert.True(cmd.isDone);
        Assert.Single(legendGrid.doorsSorted);
        Assert.Equal(1, legendGrid.GetDoor()!.subType);
    }

    static IEnumerable<CellModel> AllCells(EngineFixture fx)
    {
        for (int row = 0; row < fx.Grid.rowSpan; row++)
            for (int col = 0; col < fx.Grid.colSpan; col++)
                yield return fx.Grid.GetCellAt(row, col)!;
    }
}
