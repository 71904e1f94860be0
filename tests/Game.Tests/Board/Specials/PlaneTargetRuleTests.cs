/*
 * Checks the ratings that plane finders give a cell as more planes aim at it. Each test builds its
 * board through Fixture, marks cells with Aim in place of real flights, and asks a finder directly
 * or, where a random draw is involved, through Ratings. The marks are static and shared with the
 * plane command, so they are cleared after a board is built and again on disposal.
 */
using Game.Tests.Board.Engine;
using QDRuna.Board;

namespace Game.Tests.Board.Specials;

/// <summary>
/// The square planes' target rules: a cell rates 1500, ten less per plane already aimed at it, until as many
/// planes fly to it as it has hit points; then Rule A spreads it by ten times a draw from -10 to 9 and Rule B adds
/// a draw from 0 to 9 around 1000.
/// </summary>
public sealed class PlaneTargetRuleTests : IDisposable
{
    /// <summary>
    /// Null until a test calls Fixture, which may be done once per test, since only the last board
    /// is disposed.
    /// </summary>
    EngineFixture? fx;

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, also when an assertion
    /// failed, so no marks reach the next test.
    /// </summary>
    public void Dispose()
    {
        ElimSquarePlaneCmd.ClearMarkedCells();
        fx?.Dispose();
    }

    EngineFixture Fixture(string[] picture, string targets)
    {
        fx = new EngineFixture(picture, targets);
        ElimSquarePlaneCmd.ClearMarkedCells();
        return fx;
    }

    static void Aim(CellModel cell, int planes)
    {
        for (int i = 0; i < planes; i++) ElimSquarePlaneCmd.staticMarkedCells.Mark(cell);
    }

    /// <summary>Rates a cell many times; Rule A's and Rule B's draws make a range.</summary>
    static (int min, int max) Ratings(TargetFinder finder, CellModel cell)
    {
        // With 400 ratings the ten or twenty values a draw can take nearly all turn up, so the
        // lowest and highest come close to the true limits.
        var ratings = Enumerable.Range(0, 400).Select(_ => finder.GetCellPriority(cell, null)).ToList();
        return (ratings.Min(), ratings.Max());
    }

    /// <summary>
    /// The second plane uses up the pretzel's two hit points. From there the rating is 1000 less
    /// ten per plane plus 0 to 9: 980 to 989 for two planes, 970 to 979 for three.
    /// </summary>
    [Theory]
    [InlineData(0, 1500, 1500)]
    [InlineData(1, 1490, 1490)]
    [InlineData(2, 1000 - 20, 1009 - 20)]
    [InlineData(3, 1000 - 30, 1009 - 30)]
    public void Rule_B_rates_a_two_hit_point_pretzel_by_the_planes_aimed_at_it(int planes, int min, int max)
    {
        var f = Fixture(["pr", "gb"], """{"type":4,"subType":1,"num":4}""");
        var pretzel = f.At(0, 0);
        Aim(pretzel, planes);
        var (low, high) = Ratings(new PlaneCollectObstacleFinder(f.Level, false), pretzel);
        Assert.InRange(low, min, max);
        Assert.InRange(high, min, max);
    }

    [Fact]
    public void Rule_A_spreads_a_cell_with_enough_planes_over_ten_steps_either_side()
    {
        var f = Fixture(["Rr", "gb"], """{"type":3,"subType":1,"color":4,"num":50}""");
        var roll = f.At(0, 0);
        var finder = new PlaneRedCarpetRollsFinder();
        finder.Setup();
        Assert.Equal(1500, finder.Priority);
        // A roll nobody aims at rates 100 above the finder's own priority.
        Assert.Equal(1600, finder.GetCellPriority(roll, null));
        Aim(roll, 1);
        var (low, high) = Ratings(finder, roll);
        // One plane is enough for the roll: 1000 - 10 plus ten times -10 to 9 gives 890 to 1080.
        Assert.InRange(low, 1000 - 10 - 100, 1000 - 10 + 90);
        Assert.InRange(high, 1000 - 10 - 100, 1000 - 10 + 90);
        Assert.True(high - low >= 100, "the spread draws over the whole range");
        Assert.Equal(-1, finder.GetCellPriority(f.At(0, 1), null));
    }

    [Fact]
    public void A_piece_no_goal_needs_still_rates_around_five_hundred_and_a_wanted_one_by_Rule_B()
    {
        var f = Fixture(["rg", "gb"], """{"type":3,"subType":1,"color":1,"num":5}""");
        var finder = new PlaneCollectElementFinder(f.Level, false);
        var (low, high) = Ratings(finder, f.At(0, 1));
        // The goal asks for colour 1, which the piece at (0, 0) has and this one lacks.
        Assert.InRange(low, 490, 509);
        Assert.InRange(high, 490, 509);
        Assert.Equal(1500, finder.GetCellPriority(f.At(0, 0), null));
        Aim(f.At(0, 0), 1);
        var (wantedLow, wantedHigh) = Ratings(finder, f.At(0, 0));
        // A plain piece needs one plane, so Rule B applies at once: 1000 - 10 plus 0 to 9.
        Assert.InRange(wantedLow, 990, 999);
        Assert.InRange(wantedHigh, 990, 999);
    }

    [Fact]
    public void A_cell_with_an_obstacle_is_left_to_the_obstacle_finders()
    {
        var f = Fixture(["pr", "gb"], """{"type":3,"subType":1,"color":1,"num":5}""");
        Assert.Equal(-1, new PlaneCollectElementFinder(f.Level, false).GetCellPriority(f.At(0, 0), null));
        // The obstacle finder declines too, because the only goal here is a piece goal and nothing
        // collects the pretzel.
        Assert.Equal(-1, new PlaneCollectObstacleFinder(f.Level, false).GetCellPriority(f.At(0, 0), null));
    }

    [Fact]
    public void A_container_rates_eight_hundred_however_many_planes_fly_to_it()
    {
        var f = Fixture(["Cr", "gb"], """{"type":3,"subType":1,"color":1,"num":5}""");
        var finder = new PlaneContainerFinder(f.Level);
        // Five planes would take 50 off under the ten-per-plane rule; containers ignore the marks.
        Aim(f.At(0, 0), 5);
        Assert.Equal(800, finder.GetCellPriority(f.At(0, 0), null));
        Assert.Equal(-1, finder.GetCellPriority(f.At(0, 1), null));
    }
}
