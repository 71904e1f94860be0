/*
 * Gives a train on a small fixture board some tickets, lets the engine's stable-state check start
 * the ride, and runs the commander until it is empty. The road row is then turned back into
 * symbols and compared with the expected one, together with the train's tickets, result and locks.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>
/// The toy train spends its tickets on a stable board, one road cell per ticket, until the road ahead stops it; at the
/// station its carriages leave the board.
/// </summary>
public sealed class ToyTrainTests
{
    const string Road = "\"roadNode\":{\"entrySide\":8,\"exitSide\":16}";

    static readonly Dictionary<char, string?> Train = new()
    {
        ['t'] = "{\"element\":{\"type\":41}," + Road + "}",
        ['o'] = "{\"element\":{\"type\":1,\"color\":1}," + Road + "}",
        ['q'] = "{\"element\":{\"type\":1,\"color\":3}," + Road + "}",
        ['s'] = "{\"element\":{\"type\":42}," + Road + "}",
    };

    /// <summary>
    /// From "ttoqs", one ticket carries o behind both carriages: "ottqs". A second gives "oqtts",
    /// and the third brings the train to the station, where the carriages vanish and leave "oq..s".
    /// </summary>
    [Theory]
    [InlineData(1, "ottqs", false)]
    [InlineData(3, "oq..s", true)]
    public void The_train_moves_one_cell_per_ticket_and_the_pieces_it_passes_go_behind_it(int tickets, string after, bool win)
    {
        using var fx = new EngineFixture(["rgbyr", "ttoqs"], extraLegend: Train);
        var train = fx.Grid.trainModel!;
        Assert.True(train.IsActive());
        // Without tickets there is nothing to do, so the true result further down comes from the
        // tickets alone.
        Assert.False(fx.Engine.CheckStableStateBasedTasks());

        train.ticketCount = tickets;
        Assert.True(fx.Engine.CheckStableStateBasedTasks());
        for (int i = 0; i < 20; i++) fx.Engine.commander.Update(0.05f);
        Assert.True(fx.Engine.commander.isEmpty);

        string Symbol(CellModel c) => c.element switch
        {
            { type: ElementType.TrainCarriage } => "t",
            { type: ElementType.TrainStation } => "s",
            null => ".",
            { color: ElementColor.Red } => "o",
            _ => "q",
        };
        Assert.Equal(after, string.Concat(Enumerable.Range(0, 5).Select(c => Symbol(fx.At(1, c)))));
        Assert.Equal(0, train.ticketCount);
        Assert.Equal(win, train.win);
        Assert.Equal(win, train.collected);
        Assert.Empty(train.lockedCells);
        Assert.All(Enumerable.Range(0, 5), c => Assert.False(fx.At(1, c).isDropLocked));
    }
}
