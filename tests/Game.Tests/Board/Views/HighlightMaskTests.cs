/*
 * Checks which tiles and corner pieces the two grid masks show for a set of cells. The constructor
 * builds a grid model of five rows and six columns and hangs it on a level controller and a grid
 * view. Each test then gets its mask from Mask, calls Show or Hide, and reads the result back
 * through GetTileActive, ShownCorners and CornerPieceCount. xUnit makes a new instance for each
 * test, so no mask state passes between them.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>The tutorial highlight's tiles and rounded corners, and the booster highlight's cells.</summary>
public sealed class HighlightMaskTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly GridModel grid;

    public HighlightMaskTests()
    {
        fw.EnableLog();
        // The last string is row 0, so the # there leaves a hole at row 0, column 2, which the
        // tests below rely on.
        var level = BoardFixture.LevelModel("""{"type":3,"subType":1,"color":1,"num":5}""", ["rrrrrr", "rrrrrr", "rrrrrr", "rrrrrr", "rr#rrr"]);
        var controller = new GameObject("Level").AddComponent<LevelController>();
        controller.level = level;
        grid = level.currentGrid!;
        controller.currGridView = new GameObject("Grid").AddComponent<Grid>();
        controller.currGridView.model = grid;
    }

    public void Dispose() => fw.Dispose();

    T Mask<T>() where T : GridHighlightMask, new()
    {
        var mask = new GameObject(typeof(T).Name).AddComponent<T>();
        mask.Init(grid);
        return mask;
    }

    /// <summary>
    /// Sorting by position makes the comparison independent of the order in which pieces were
    /// handed out. Angles are rounded and brought into 0 to 359, so -90 reads as 270 and 360 as 0.
    /// </summary>
    static (Vector3 at, float angle, string material)[] Corners(GridHighlightMask mask)
        => [.. mask.ShownCorners.Select(p => (p.Transform.LocalPosition, (MathF.Round(p.Transform.EulerAngles.Z) % 360 + 360) % 360, p.SharedMaterial.Name))
            .OrderBy(c => c.LocalPosition.X).ThenBy(c => c.LocalPosition.Y)];

    [Fact]
    public void One_cell_shows_its_tile_with_four_cut_corners()
    {
        var mask = Mask<GridMaskForTutor>();
        Assert.Equal(20, mask.CornerPieceCount);
        mask.Show([new GridPosition(2, 3)]);
        Assert.True(mask.GetTileActive(2, 3));
        Assert.False(mask.GetTileActive(2, 4));
        // Column is x and row is y, so cell (2, 3) is centred on (3, 2) and its corner pieces sit
        // a quarter of a cell away, at 2.75 or 3.25 across and 1.75 or 2.25 up.
        Assert.Equal(
            [(new Vector3(2.75f, 1.75f, -0.1f), 90f, "cornerObjClearMask"), (new Vector3(2.75f, 2.25f, -0.1f), 0f, "cornerObjClearMask"),
             (new Vector3(3.25f, 1.75f, -0.1f), 180f, "cornerObjClearMask"), (new Vector3(3.25f, 2.25f, -0.1f), 270f, "cornerObjClearMask")],
            Corners(mask));
    }

    [Fact]
    public void An_l_shape_fills_its_inner_corner_and_a_new_set_reuses_the_freed_pieces()
    {
        var mask = Mask<GridMaskForTutor>();
        mask.Show([new GridPosition(2, 3), new GridPosition(2, 4), new GridPosition(3, 3)]);
        var corners = Corners(mask);
        Assert.Single(corners, c => c.material == "cornerObjWriteMask");
        // The empty cell inside the L is (3, 4), centred on (4, 3). The filling piece lies in its
        // lower left quarter, the one that touches the shape; the five outward corners are cut.
        Assert.Contains((new Vector3(3.75f, 2.75f, -0.1f), 90f, "cornerObjWriteMask"), corners);
        Assert.Equal(5, corners.Count(c => c.material == "cornerObjClearMask"));

        mask.Hide();
        Assert.Empty(mask.ShownCorners);
        Assert.False(mask.GetTileActive(2, 3));
        mask.Show([new GridPosition(0, 0)]);
        Assert.Equal(4, mask.ShownCorners.Count());
        // Six pieces were shown for the L and four now, and the total is still the 20 made at the
        // start, so hiding gave them back.
        Assert.Equal(20, mask.CornerPieceCount);
    }

    [Fact]
    public void A_large_shape_makes_more_corner_pieces_and_a_hole_gets_its_tile_on_demand()
    {
        var mask = Mask<GridMaskForTutor>();
        var cells = new List<GridPosition>();
        // Rows 0, 2 and 4 with columns 0, 2 and 4 give nine cells that do not touch. Each needs
        // four corners, 36 in all, more than the 20 pieces made at the start.
        for (int row = 0; row < 5; row += 2)
            for (int col = 0; col < 6; col += 2) cells.Add(new GridPosition(row, col));
        mask.Show(cells);
        Assert.Equal(36, mask.ShownCorners.Count());
        Assert.True(mask.CornerPieceCount >= 36);

        mask.Hide();
        Assert.False(mask.GetTileActive(0, 2));
        mask.Show([new GridPosition(0, 2)]);
        Assert.True(mask.GetTileActive(0, 2));
        // Positions off the grid answer false instead of throwing; columns run from 0 to 5, so 6
        // is the first one outside.
        Assert.False(mask.GetTileActive(-1, 0));
        Assert.False(mask.GetTileActive(0, 6));
    }

    [Fact]
    public void The_booster_highlight_shows_every_spoon_cell_in_front_of_the_board_without_corners()
    {
        var mask = Mask<GridMaskForUseProp>();
        mask.Show();
        Assert.Equal(new Vector3(0, 0, -50), mask.Transform.LocalPosition);
        Assert.True(mask.GetTileActive(0, 0));
        Assert.False(mask.GetTileActive(0, 2));
        Assert.Empty(mask.ShownCorners);
        mask.Hide();
        Assert.False(mask.GetTileActive(0, 0));
    }
}
