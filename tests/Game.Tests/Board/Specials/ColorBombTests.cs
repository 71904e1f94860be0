/*
 * Checks how a colour bomb picks its colour and how its clearing runs over time. Two tests build
 * ElimColorCmd by hand on a fixed picture and call Start and Update themselves, while the last
 * goes through a real swap on a SwapBoard. Running commands share the static ExceptColors list: a
 * command adds colours on Start, which steers the next bomb's choice, and its own colour must be
 * gone from the list once it is done.
 */
using Game.Tests.Board.Engine;
using Game.Tests.Board.Swap;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>Colour bombs choose their colour away from the goals and from each other, trail, and clear over time.</summary>
public sealed class ColorBombTests
{
    const float Dt = 1f / 60f;

    /// <summary>Yellow (the fixture's goal) is the most common colour, then red, then blue.</summary>
    static readonly string[] Board = ["yyyyr", "yyrrb", "yyrrb", "yryby", "gyyyg"];

    /// <summary>
    /// Picture rows and grid rows can differ, so the bomb takes its position from the cell found
    /// through At, not from the arguments.
    /// </summary>
    static ElementModel PlaceColorBomb(EngineFixture fx, int pictureRow, int col)
    {
        var cell = fx.At(pictureRow, col);
        var bomb = ElementModel.CreateBomb(BombType.Color, ElementColor.None);
        bomb.SetPosition(cell.row, cell.col);
        cell.ReplaceElement(bomb);
        return bomb;
    }

    static int Count(EngineFixture fx, ElementColor color)
    {
        int n = 0;
        for (int row = 0; row < fx.Grid.rowSpan; row++)
            for (int col = 0; col < fx.Grid.colSpan; col++)
                if (fx.Grid.GetCellAt(row, col)!.element?.color == color) n++;
        return n;
    }

    [Fact]
    public void ABombSetOffByABlastAvoidsTheGoalColourAndTwoBombsPickDifferentColours()
    {
        using var fx = new EngineFixture(Board);
        // The bombs replace the two green corners, so the counts of the other colours stand: 14
        // yellow, 6 red, 3 blue.
        var first = new ElimColorCmd(PlaceColorBomb(fx, 4, 0));
        var second = new ElimColorCmd(PlaceColorBomb(fx, 4, 4));

        // Start order decides the result. The first bomb skips yellow as the goal and takes red;
        // the second finds red listed as well and is left with blue. Each adds the goal and then
        // its own colour, hence yellow twice.
        first.Start();
        second.Start();

        Assert.Equal(ElementColor.Red, first.targetColor);
        Assert.Equal(ElementColor.Blue, second.targetColor);
        Assert.Equal([ElementColor.Yellow, ElementColor.Red, ElementColor.Yellow, ElementColor.Blue], ElimColorCmd.ExceptColors);
    }

    /// <summary>After the 0.4 s combination the trails leave 0.03 s apart; 0.2 s after the last lands every red piece goes at once.</summary>
    [Fact]
    public void TrailsLeaveOneByOneAndThePiecesOfTheColourGoTogether()
    {
        using var fx = new EngineFixture(Board);
        var bomb = PlaceColorBomb(fx, 4, 0);
        int reds = Count(fx, ElementColor.Red);
        var cmd = new ElimColorCmd(bomb);
        cmd.Start();
        var trailed = new List<int>();
        var redsLeft = new List<int>();
        for (int frame = 0; frame < 300 && !cmd.isDone; frame++)
        {
            cmd.Update(Dt);
            trailed.Add(cmd.trailedTargets.Count);
            redsLeft.Add(Count(fx, ElementColor.Red));
        }

        Assert.True(cmd.isDone);
        // Index 23 is the state after 24 updates of 1/60 s, that is 0.4 s, when no trail has left
        // yet.
        Assert.Equal(0, trailed[23]);
        Assert.Equal(reds, trailed[^1]);
        // Trails are 0.03 s apart and a frame lasts about 0.017 s, so no frame may release more
        // than one.
        Assert.All(trailed.Zip(trailed.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
        // Just two distinct counts, all the reds and then none, prove that no red piece went ahead
        // of the others.
        Assert.Equal([reds, 0], redsLeft.Distinct());
        Assert.Null(fx.Grid.GetCellAt(bomb.row, bomb.col)!.element);
        Assert.DoesNotContain(ElementColor.Red, ElimColorCmd.ExceptColors);
    }

    [Fact]
    public void AColourBombSwappedWithAPlainPieceClearsThatColourAndTheRoundEnds()
    {
        using var board = new SwapBoard("gbyg", "bOrb", "grbg", "rbgr");
        Assert.True(board.Controller.DoSwap(board.At(1, 1), board.At(1, 2)));
        board.Step(6f);

        Assert.False(board.Engine.isRoundRunning);
        Assert.DoesNotContain(board.Grid.cells.SelectMany(r => r).OfType<CellModel>(), c => c.element?.color == ElementColor.Red);
        Assert.DoesNotContain(board.Grid.cells.SelectMany(r => r).OfType<CellModel>(), c => c.element is { isColorBomb: true });
    }
}
