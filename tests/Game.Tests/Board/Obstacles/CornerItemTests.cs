/*
 * Checks the foam drawn around cotton candy in two layers: `CornerItemGridModel` works out an id
 * for each lattice position, and `CornerItemGrid` keeps one object for each position that needs
 * one. The model must be refreshed before the views, since the views follow its ids.
 */
using Game.Tests.Board.Engine;
using Platform;
using QDRuna.Board;

namespace Game.Tests.Board.Obstacles;

/// <summary>Cotton candy puts foam corner items on the lattice of positions one row and one column larger than its cells.</summary>
public sealed class CornerItemTests
{
    static readonly Dictionary<char, string?> Cotton = new() { ['c'] = """{"element":{"type":10}}""" };

    [Fact]
    public void A_refresh_checks_the_grown_lattice_and_objects_follow_the_ids()
    {
        using var fx = new EngineFixture(["rgb", "gcy", "byr"], extraLegend: Cotton);
        var model = fx.Grid.cornerModel!;
        Assert.Equal(ElementType.CottonCandy, model.itemChecker.BundleType());
        // Both ends are included, so 0 to 3 gives 4 × 4 = 16 positions for a board of 3 × 3 cells.
        var range = new GridRange(0, 0, 3, 3);
        Assert.Equal(16, CornerItemGridModel.Positions(range).Count());

        var grid = new CornerItemGrid(new GameObject("Foams").Transform, model);
        model.Refresh(range);
        grid.RefreshViews(range);
        var cotton = fx.At(1, 1).pos;
        Assert.Equal(1, model.GetItemID(cotton));
        Assert.Equal(0, model.GetItemID(new GridPosition(3, 3)));
        var foam = grid.GetCornerView(cotton)!;
        // The object is named after its id, here 1; instantiating a prefab adds "(Clone)", which
        // is stripped before comparing.
        Assert.Equal("Foam1", foam.Name.Replace("(Clone)", ""));
        Assert.False(foam.ActiveSelf);
        Assert.Single(CornerItemGridModel.Positions(range), p => grid.GetCornerView(p) != null);

        model.Refresh(range);
        grid.RefreshViews(range);
        // A refresh that changes no id must keep the existing object and not build another.
        Assert.Same(foam, grid.GetCornerView(cotton));

        // Without its candy the position falls back to id 0, and the view refresh drops the
        // object.
        fx.At(1, 1).element = null;
        model.Refresh(range);
        grid.RefreshViews(range);
        Assert.Equal(0, model.GetItemID(cotton));
        Assert.Null(grid.GetCornerView(cotton));
    }

    /// <summary>
    /// 0 and the single bits 1, 2, 4 and 8 pass; 3 = 1 + 2, 5 = 4 + 1 and 6 = 4 + 2 have two bits
    /// and do not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void An_angle_id_has_at_most_one_bit(int id, bool angle) => Assert.Equal(angle, CornerItemGridModel.isIdAngle(id));
}
