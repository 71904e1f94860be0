/*
 * Checks when a piece may slide diagonally into an empty cell. Some tests ask
 * `GetSideSlideInCell`, `IsSlideInCellValid` or `WillAnyElementMoveTo` directly; others tick the
 * engine for up to 120 frames, 2 s, and look at where the pieces came to rest.
 */
using Game.Tests.Board.Engine;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Movement;

public sealed class SlideInTests
{
    [Fact]
    public void WithTwoFreeDiagonalsEachSideIsChosenAboutHalfTheTime()
    {
        using var fx = new EngineFixture(["r#b", "g.y"]);
        var target = fx.At(1, 1);
        // The fixed seed makes the count repeatable. The accepted range is 1840 to 2160 of 4000,
        // about five standard deviations either side of an even split.
        SharedRandom.InitState(12345);
        int left = 0;
        const int draws = 4000;
        for (int i = 0; i < draws; i++)
            if (fx.Engine.GetSideSlideInCell(target) == fx.At(0, 0)) left++;
        Assert.InRange(left, draws * 0.46, draws * 0.54);
    }

    [Fact]
    public void WithOneFreeDiagonalThatOneAlwaysSlidesIn()
    {
        using var fx = new EngineFixture(["r##", "g.y"]);
        var target = fx.At(1, 1);
        // Asked repeatedly because the choice can be random: a single right answer could be luck.
        for (int i = 0; i < 50; i++) Assert.Equal(fx.At(0, 0), fx.Engine.GetSideSlideInCell(target));
        var piece = fx.At(0, 0).element!;
        fx.Engine.isStable = false;
        for (int i = 0; i < 120 && fx.Engine.isRoundRunning; i++) fx.Engine.Tick(1f / 60f);
        Assert.Same(piece, target.element);
        Assert.Null(fx.At(0, 0).element);
    }

    [Fact]
    public void APieceThatCanStillFallStraightDoesNotSlide()
    {
        using var fx = new EngineFixture(["r#", "..", ".."]);
        // The cell below `r` is empty, so the slide to its lower right is refused.
        Assert.False(fx.Engine.IsSlideInCellValid(fx.At(0, 0), fx.At(1, 1)));
        var piece = fx.At(0, 0).element!;
        fx.Engine.isStable = false;
        for (int i = 0; i < 120 && fx.Engine.isRoundRunning; i++) fx.Engine.Tick(1f / 60f);
        Assert.Same(piece, fx.At(2, 0).element);
    }

    [Fact]
    public void NoSlideWhileAPieceWillArriveFromUpstream()
    {
        // `g` lies diagonally above the empty cell at (2,1), but `b` can still drop there from the
        // top of that column, so `g` must stay put.
        using var fx = new EngineFixture(["rb", "g.", "y."]);
        var upstream = fx.At(0, 1).element!;
        fx.Engine.isStable = false;
        for (int i = 0; i < 120 && fx.Engine.isRoundRunning; i++) fx.Engine.Tick(1f / 60f);
        Assert.Same(upstream, fx.At(2, 1).element);
        Assert.NotNull(fx.At(1, 0).element);
    }

    [Fact]
    public void TheArrivalSearchStopsAtItsDepthLimitAndAnswersNo()
    {
        using var fx = new EngineFixture(["r", "."]);
        var cell = fx.At(1, 0);
        var memo = new Dictionary<CellModel, bool>();
        Assert.False(fx.Engine.WillAnyElementMoveTo(cell, cell, memo, [], 0));
        // An answer cut short by the limit is not remembered. If it were, the next call with the
        // same `memo` would repeat the false no.
        Assert.Empty(memo);
        Assert.True(fx.Engine.WillAnyElementMoveTo(cell, cell, memo, [], 9999));
        Assert.True(memo[cell]);
    }
}
