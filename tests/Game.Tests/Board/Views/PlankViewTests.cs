/*
 * Checks a plank view's counter, state and skin, and how its image is laid out in slices. The
 * constructor instantiates the element creation template before a plank is made, and View then
 * builds a plank from a small config. Arrivals are simulated by calling AddTarget directly, so no
 * board, level or frame stepping is needed.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>The plank view built from its shipped template: its counter, its wipe and its image cut in nine.</summary>
public sealed class PlankViewTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public PlankViewTests() => fw.Runtime.Templates.Instantiate("Level/ElementCreateConfig");

    public void Dispose() => fw.Dispose();

    static PlankView View(int capacity, int rowSpan = 2, int colSpan = 2, ElementType type = ElementType.Jelly)
    {
        var config = new PlankConfig { Capacity = capacity, RowSpan = rowSpan, ColSpan = colSpan, TargetType = type };
        return AssetUtility.CreatePlank(new PlankModel(config, 0, 0))!;
    }

    [Fact]
    public void The_counter_shows_what_is_still_needed_and_the_last_arrival_starts_the_wipe()
    {
        var view = View(3);
        // The counter shows capacity minus arrivals: x3 at the start, then 3 - 2 = x1 after two.
        Assert.Equal("x3", view.CounterText);
        Assert.Equal("brick1_0", view.TargetSkin);
        view.AddTarget();
        view.AddTarget();
        Assert.Equal("x1", view.CounterText);
        Assert.Equal(PlankView.State.Init, view.state);

        view.AddTarget();
        Assert.Equal("", view.CounterText);
        Assert.Equal(PlankView.State.PreMove, view.state);
        // An arrival beyond the capacity is ignored, so the count stays at 3.
        view.AddTarget();
        Assert.Equal(3, view.currentCount);
    }

    [Fact]
    public void The_spoon_fills_a_part_filled_plank_at_once_and_a_plank_without_a_goal_flies_nothing()
    {
        var view = View(5);
        view.AddTarget();
        view.AddTarget();
        // Two of five have arrived; the call raises the count straight to 5, clears the counter
        // and leaves the plank ready to be wiped.
        view.FullCollection();
        Assert.Equal(5, view.currentCount);
        Assert.Equal("", view.CounterText);
        Assert.True(view.ReadyToErasure);
        Assert.False(view.ShowCollectAnim(-1, 0f, 0f));
    }

    [Fact]
    public void A_cupcake_plank_wears_the_cake_skin()
    {
        // The skin is worked out from the model alone, without a view. For a bomb target the
        // sub-type decides, and the Dye sub-type has no skin, so callers must expect null.
        Assert.Equal("cake_1", PlankView.TargetSkinOf(new PlankModel(new PlankConfig { Capacity = 2, TargetType = ElementType.CupCake }, 0, 0)));
        Assert.Equal("brick0_heng", PlankView.TargetSkinOf(new PlankModel(new PlankConfig { Capacity = 2, TargetType = ElementType.Bomb, TargetSubType = (int)BombType.HorOrVer }, 0, 0)));
        Assert.Null(PlankView.TargetSkinOf(new PlankModel(new PlankConfig { Capacity = 2, TargetType = ElementType.Bomb, TargetSubType = (int)BombType.Dye }, 0, 0)));
    }

    [Fact]
    public void A_three_by_four_plank_lays_edges_and_centres_as_the_resource_piece_then_clones()
    {
        var view = View(2, rowSpan: 3, colSpan: 4);
        var slices = view.Transform.Find("GridBk")!.GameObject.GetComponent<PlankGridSlices>()!;
        // Three rows by four columns give 12 slices, keyed by row and then column.
        Assert.Equal(12, slices.laid.Count);
        // Columns 1 and 2 both need a bottom middle piece. The first takes the template's own
        // piece and the second a clone; the centre pieces in row 1 follow the same rule.
        Assert.Same(slices._middleBottomSprite, slices.laid[(0, 1)]);
        Assert.NotSame(slices._middleBottomSprite, slices.laid[(0, 2)]);
        Assert.Same(slices._centerSprite, slices.laid[(1, 1)]);
        Assert.NotSame(slices._centerSprite, slices.laid[(1, 2)]);
        Assert.Same(slices._LeftMiddleSprite, slices.laid[(1, 0)]);
        Assert.Same(slices._rightTopSprite, slices.laid[(2, 3)]);
        // The key (1, 2) is row then column, while the position is x then y, hence (2, 1).
        Assert.Equal(new System.Numerics.Vector3(2, 1, 0), slices.laid[(1, 2)].LocalPosition);
        // No piece may serve two cells, since the later placement would move it away from the
        // earlier one.
        Assert.Equal(12, slices.laid.Values.Distinct().Count());
    }
}
