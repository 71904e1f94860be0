/*
 * Checks the timing and cell locks of match elimination, and how hits from other sources mix with
 * it. A test asks the matcher for a match, opens a round, hands the match to EliminateMatches and
 * then advances the engine by hand, so the moment of each change can be bracketed between two
 * ticks. Opening the round comes before the elimination because the round state is part of what is
 * checked.
 */
using QDRuna.Board;

namespace Game.Tests.Board.Engine;

public sealed class MatchCommandTests
{
    [Fact]
    public void FourMatchGathersAndLeavesAVerticalStripedBombAt04Seconds()
    {
        using var fx = new EngineFixture(["rrrr", "gbgb"]);
        var engine = fx.Engine;
        var info = engine.matcher.GetMatchAt(fx.Grid, fx.At(0, 1), fx.At(0, 1).pos)!;
        engine.isStable = false;
        engine.EliminateMatches([info]);
        var birth = fx.At(0, 1);
        // Matched cells stay drop-locked until the special piece is born, which keeps falling
        // pieces out of the gathering cells.
        Assert.All(info.matchCells, c => Assert.True(c.isDropLocked));
        Assert.Null(fx.At(0, 0).element);
        engine.Tick(0.2f);
        // The ticks add up to 0.39 s, just short of the 0.4 s birth; the next one reaches 0.41 s.
        engine.Tick(0.19f);
        Assert.Null(birth.element);
        engine.Tick(0.02f);
        Assert.True(birth.element is { isVerticalBomb: true, borningInvincible: true });
        Assert.All(info.matchCells, c => Assert.False(c.isDropLocked));
        Assert.Equal(1, fx.Controller.levelLog!.bombsForEvents.Values.Sum());
    }

    /// <summary>
    /// A colour bomb's target in a match's birth cell: the match cannot hit it, the colour bomb then clears it with a
    /// shorter hold than the match's 0.4 s. No falling piece may be sent into the cell before the special piece is born
    /// in it, or two pieces would be on their way to one cell and the round would never end.
    /// </summary>
    [Fact]
    public void A_birth_cell_emptied_by_another_hit_takes_no_falling_piece_before_its_special_piece()
    {
        using var fx = new EngineFixture(["rrrr", "gbgb"]);
        var engine = fx.Engine;
        var birth = fx.At(0, 1);
        var target = birth.element!;
        var info = engine.matcher.GetMatchAt(fx.Grid, birth, birth.pos)!;
        // A piece with an elimLocker is passed over by the match, so the birth cell keeps its
        // piece while the other three cells are handled.
        target.elimLocker = target;
        engine.isStable = false;
        engine.EliminateMatches([info]);
        Assert.Same(target, birth.element);
        target.elimLocker = null;
        engine.EliminateCell(birth, ElimSource.Bomb);
        // The 0.1 s hold runs out long before the birth. From then on, only the match's own lock
        // can keep the cell closed, which the loop checks up to 0.35 s.
        engine.SetCellRecvDelayTime(birth, 0.1f);
        Assert.Null(birth.element);
        for (int i = 0; i < 7; i++)
        {
            engine.Tick(0.05f);
            Assert.False(birth.isAllowReceive, $"the birth cell took falling pieces {0.05 * (i + 1):F2} s into the match");
        }
        engine.Tick(0.05f);
        Assert.True(birth.element is { isVerticalBomb: true });
        Assert.False(birth.isReciveLocked);
    }

    [Fact]
    public void PlainMatchClearsInOneThirdOfASecondAndHoldsTheCellsFromReceiving()
    {
        using var fx = new EngineFixture(["rrr", "gbg"]);
        var engine = fx.Engine;
        var info = engine.matcher.GetMatchAt(fx.Grid, fx.At(0, 0), GridPosition.invalid)!;
        engine.isStable = false;
        engine.EliminateMatches([info]);
        Assert.Equal(1, engine.matchCount);
        Assert.All(info.matchCells, c => Assert.True(engine.commander.IsContainDelayRecvs(c)));
        // Six ticks make 0.30 s, below one third of a second; the two after it pass the limit and
        // let the round end.
        for (int i = 0; i < 6; i++) engine.Tick(0.05f);
        Assert.True(engine.isRoundRunning);
        engine.Tick(0.05f);
        engine.Tick(0.05f);
        Assert.True(engine.isRoundEnded);
        Assert.All(info.matchCells, c => Assert.True(c.isAllowReceive));
    }

    [Fact]
    public void BombHitThatBreaksAPretzelLeavesThePieceForTheNextHit()
    {
        using var fx = new EngineFixture(["rrP", "gbg"]);
        var engine = fx.Engine;
        var pretzelCell = fx.At(0, 2);
        engine.isStable = false;
        engine.EliminateCell(pretzelCell, ElimSource.Bomb);
        // The first hit is used up by the obstacle, so the piece under it survives until the
        // second.
        Assert.Null(pretzelCell.obstacle);
        Assert.NotNull(pretzelCell.element);
        engine.EliminateCell(pretzelCell, ElimSource.Bomb);
        Assert.Null(pretzelCell.element);
    }
}
