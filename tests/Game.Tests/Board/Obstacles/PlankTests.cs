/*
 * Follows planks from the first piece collected to their departure. Eliminate hits cells and
 * drains the queue, which delivers the pieces; a full plank then turns invincible and stays until
 * CheckStableStateBasedTasks sends it off. One test drives PlankView alone, without the board's
 * commands, to time its wiping.
 */
using Game.Tests.Board.Engine;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Planks fill with the pieces eliminated anywhere on the board and leave once full.</summary>
public sealed class PlankTests
{
    const string PlankGoal = """{"type":8,"subType":0,"color":0,"num":1}""";

    /// <summary>
    /// Plank k wants three plain reds and covers two by two cells; m wants a single marked piece,
    /// and its targetColor 0 still accepts the red one from s.
    /// </summary>
    static readonly Dictionary<char, string?> Planks = new()
    {
        ['k'] = """{"element":{"type":1,"color":2},"plank":{"index":0,"capacity":3,"rowSpan":2,"colSpan":2,"targetType":1,"targetSubType":0,"targetColor":1}}""",
        ['m'] = """{"element":{"type":1,"color":2},"plank":{"index":0,"capacity":1,"rowSpan":1,"colSpan":1,"targetType":38,"targetSubType":0,"targetColor":0}}""",
        ['s'] = """{"element":{"type":38,"color":1}}""",
    };

    static void Settle(EngineFixture fx)
    {
        for (int i = 0; i < 200 && !fx.Engine.commander.isEmpty; i++) fx.Engine.commander.Update(0.05f);
        Assert.True(fx.Engine.commander.isEmpty);
    }

    static void Eliminate(EngineFixture fx, params (int row, int col)[] cells)
    {
        fx.Engine.isStable = false;
        foreach (var (row, col) in cells) fx.Engine.EliminateCell(fx.At(row, col), ElimSource.Bomb);
        Settle(fx);
    }

    [Fact]
    public void A_plank_takes_its_capacity_of_pieces_then_leaves_its_cells_and_counts_for_the_goal()
    {
        using var fx = new EngineFixture(["bgyb", "kgyb", "rrbr", "gybr"], PlankGoal, extraLegend: Planks);
        var plank = fx.At(1, 0).Plank!;
        // The plank is set at (1,0) but reaches up and to the right, so all four cells share one
        // model.
        Assert.Same(plank, fx.At(0, 1).Plank);

        Eliminate(fx, (2, 0), (2, 1));
        Assert.False(plank.isInvincible);
        Assert.False(fx.Engine.CheckStableStateBasedTasks());

        // Two reds are in already, so these two make four for a capacity of 3; Received must stop
        // at 3.
        Eliminate(fx, (2, 3), (3, 3));
        Assert.Equal(3, plank.Received);
        Assert.True(plank.isInvincible);
        // A full plank must no longer be offered to a red piece. The hit cell may be empty by now,
        // so a fresh red jelly stands in as the question.
        Assert.Null(fx.Grid.GetPlank(fx.At(2, 3).element ?? ElementModel.CreateJelly(ElementColor.Red), false));

        Assert.True(fx.Engine.CheckStableStateBasedTasks());
        Settle(fx);
        Assert.All(new[] { (0, 0), (0, 1), (1, 0), (1, 1) }, p => Assert.False(fx.At(p.Item1, p.Item2).HasPlank()));
        Assert.False(plank.isInvincible);
        Assert.True(fx.Level.isComplete);
        // A second check must find nothing to do, otherwise the plank would leave and count twice.
        Assert.False(fx.Engine.CheckStableStateBasedTasks());
    }

    [Fact]
    public void A_marked_piece_feeds_both_a_marked_plank_and_a_plank_of_plain_pieces_of_its_colour()
    {
        using var fx = new EngineFixture(["bgyb", "kgym", "srbg"], PlankGoal, extraLegend: Planks);
        // One marked red fills m, whose capacity is 1, and also adds 1 to k, so feeding one plank
        // does not use up the piece.
        Eliminate(fx, (2, 0));
        Assert.True(fx.At(1, 3).Plank!.isInvincible);
        Assert.Equal(1, fx.At(1, 0).Plank!.Received);
    }

    [Fact]
    public void A_full_plank_view_wipes_itself_before_the_plank_may_leave()
    {
        using var fx = new EngineFixture(["rg", "by"]);
        var plank = new PlankModel(new PlankConfig { Capacity = 2 }, 0, 0);
        var view = new GameObject("Plank").AddComponent<PlankView>();
        view.model = plank;
        view.AddTarget();
        Assert.Equal(PlankView.State.Init, view.state);
        view.AddTarget();
        // This third call exceeds the capacity of 2 and must not raise the count.
        view.AddTarget();
        Assert.Equal(2, view.currentCount);
        Assert.True(plank.isInvincible && view.ReadyToErasure);

        // Half a second brings the view into Erasure, and the wipe is then timed from zero: 1.4999
        // s is too short and 1.5001 s is enough, which puts its length at 1.5 s.
        view.Step(0.5);
        Assert.Equal(PlankView.State.Erasure, view.state);
        view.Step(1.4999);
        Assert.False(view.ErasureOver);
        view.Step(0.0002);
        Assert.True(view.ErasureOver);
    }

    /// <summary>
    /// With three dollar signs only triple braces insert a value, so the double braces closing the
    /// JSON stay as text.
    /// </summary>
    static string RedPlank(int index) => $$$"""{"element":{"type":1,"color":2},"plank":{"index":{{{index}}},"capacity":1,"rowSpan":1,"colSpan":1,"targetType":1,"targetSubType":0,"targetColor":1}}""";

    /// <summary>
    /// Index 2 on the left and 1 on the right fills the right plank first, in column 1; equal
    /// indices fall back to the left one.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(1, 1, 0)]
    public void Red_pieces_fill_the_plank_of_the_lower_index_first_and_equal_indices_in_board_order(int leftIndex, int rightIndex, int firstCol)
    {
        var legend = new Dictionary<char, string?> { ['p'] = RedPlank(leftIndex), ['q'] = RedPlank(rightIndex) };
        using var fx = new EngineFixture(["pqyb", "bgyg", "rgbr"], PlankGoal, extraLegend: legend);
        var first = fx.At(0, firstCol).Plank!;
        var second = fx.At(0, 1 - firstCol).Plank!;

        Eliminate(fx, (2, 0));
        Assert.True(first.isInvincible);
        Assert.False(second.isInvincible);

        Eliminate(fx, (2, 3));
        // The second plank may be full or already gone from its cell; either shows that it
        // received the second red.
        Assert.True(second.isInvincible || !fx.At(0, 1 - firstCol).HasPlank());
    }
}
