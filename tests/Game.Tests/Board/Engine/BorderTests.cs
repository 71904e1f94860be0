/*
 * Hits borders through the engine and follows the effect on the model, the command queue and the
 * view. EliminateBorder changes the model at once and queues a command; the next Tick lets that
 * command act on the border's view, if there is one. The match cases reach the same borders
 * through the matcher and EliminateMatches. Each case builds its own EngineFixture, where a border
 * is written as a picture cell, a side and its hit points.
 */
using Platform;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Board.Engine;

/// <summary>Border hits: the dispatch's one hit, the border command's view step, and the borders a match breaks.</summary>
public sealed class BorderTests
{
    /// <summary>
    /// Records animation names in place of playing them, so a test can see whether and when the
    /// command reached the view.
    /// </summary>
    sealed class ProbeBorderView : BorderView
    {
        public readonly List<string> anims = [];

        public override void ShowAnim(string animName, bool loop, float startTime) => anims.Add(animName);
    }

    /// <summary>
    /// The grid view must be set on the controller and know the border view before the engine
    /// ticks, as the test expects the command to find it there.
    /// </summary>
    static ProbeBorderView AddView(EngineFixture fx, BorderModel border)
    {
        var grid = new GameObject("Grid").AddComponent<Grid>();
        fx.Controller.currGridView = grid;
        var view = new GameObject("Border").AddComponent<ProbeBorderView>();
        view.border = border;
        grid.AddBorderView(view);
        return view;
    }

    /// <summary>
    /// A steady wall refuses the hit and queues nothing. With 2 hit points the border loses one and
    /// stays; with 1 it drops to 0 and leaves the grid.
    /// </summary>
    [Theory]
    [InlineData("0,0>s", false, 0, true)]
    [InlineData("0,0>2", true, 1, true)]
    [InlineData("0,0>1", true, 0, false)]
    public void OneHitOnABorder(string spec, bool took, int hpAfter, bool staysInGrid)
    {
        using var fx = new EngineFixture(["rg", "bg"], borders: [spec]);
        var border = fx.BorderAt(0, 0, Direction.Right)!;
        fx.Engine.isStable = false;
        Assert.Equal(took, fx.Engine.EliminateBorder(border));
        Assert.Equal(hpAfter, border.Hp);
        // The lookup comes from the neighbouring cell: the right side of column 0 and the left
        // side of column 1 are one edge, with the same doubled column key, 2 * 0 + 1 = 2 * 1 - 1.
        Assert.Equal(staysInGrid, fx.BorderAt(0, 1, Direction.Left) != null);
        Assert.Equal(took, !fx.Engine.commander.isEmpty);
        Assert.False(fx.Engine.EliminateBorder(null));
    }

    [Fact]
    public void BorderCommandPlaysStillForAStandingBorderAndTakesTheViewOfARemovedOne()
    {
        using var fx = new EngineFixture(["rg", "bg"], borders: ["0,0>2"]);
        var border = fx.BorderAt(0, 0, Direction.Right)!;
        var view = AddView(fx, border);
        var engine = fx.Engine;
        engine.isStable = false;

        engine.EliminateBorder(border);
        // The hit itself does not touch the view; only the tick that runs the queued command does.
        Assert.Empty(view.anims);
        engine.Tick(0.02f);
        Assert.Equal(["still"], view.anims);
        Assert.Same(view, fx.Controller.currGridView!.GetBorderView(border));

        engine.isStable = false;
        engine.EliminateBorder(border);
        engine.Tick(0.02f);
        // The second hit removes the border, so no further animation is played and the grid view
        // gives up its entry.
        Assert.Single(view.anims);
        Assert.Null(fx.Controller.currGridView.GetBorderView(border));
        fx.Runtime.Step(1f / 60f);
        // The variable still holds a reference, so this relies on the platform's own equality, by
        // which a destroyed object equals null. The runtime step before it lets the destruction
        // take effect.
        Assert.True(view == null);
    }

    [Fact]
    public void BorderCommandWithoutAViewFinishes()
    {
        using var fx = new EngineFixture(["rg", "bg"], borders: ["0,0>1"]);
        fx.Controller.currGridView = new GameObject("Grid").AddComponent<Grid>();
        fx.Engine.isStable = false;
        fx.Engine.EliminateBorder(fx.BorderAt(0, 0, Direction.Right));
        fx.Engine.Tick(0.02f);
        Assert.True(fx.Engine.commander.isEmpty);
    }

    /// <summary>
    /// Borders do not stop a line; the match hits the borders between its cells once each and leaves those on
    /// the outer edge of its rectangle alone.
    /// </summary>
    public static TheoryData<string, string[], string, int, int, bool> MatchBorders => new()
    {
        { "inside a row of three, 1 hp", ["rrr", "gbg"], "0,0>1", 3, 0, false },
        { "inside a row of three, 2 hp", ["rrr", "gbg"], "0,1>2", 3, 1, true },
        { "steady wall inside a row", ["rrr", "gbg"], "0,1>s", 3, 0, true },
        { "inside a column of three", ["rg", "rb", "rg"], "1,0^1", 3, 0, false },
        { "inside a row of four", ["rrrr", "gbgb"], "0,2>1", 4, 0, false },
        { "below the row, outer edge", ["rrr", "gbg"], "0,1v1", 3, 1, true },
        { "beside the row, outer edge", ["rrrg", "gbgb"], "0,2>1", 3, 1, true },
    };

    [Theory]
    [MemberData(nameof(MatchBorders))]
    public void MatchHitsTheBordersBetweenItsCells(string name, string[] picture, string spec, int cleared, int hpAfter, bool stays)
    {
        using var fx = new EngineFixture(picture, borders: [spec]);
        // Each case has a single border, so the two nested maps hold one entry each.
        var border = fx.Grid.borders.Values.Single().Values.Single();
        var engine = fx.Engine;
        var infos = engine.matcher.GetCollapseMatchInfos(fx.Grid, fx.Grid.activeRange);
        var info = Assert.Single(infos!);
        // The full cell count shows that the border did not cut the line short, even when it is a
        // steady wall.
        Assert.Equal(cleared, info.matchCells.Count);
        engine.isStable = false;
        engine.EliminateMatches(infos!);
        Assert.Equal((hpAfter, stays), (border.Hp, fx.Grid.GetBorder(border.key1, border.key2) != null));
        // The name only labels the row in the test output; this keeps the parameter in use.
        Assert.NotNull(name);
    }
}
