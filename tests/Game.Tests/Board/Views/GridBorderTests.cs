/*
 * Checks the outline drawn around the visible part of a board: which corner piece goes where, how
 * pieces are trimmed at a window edge that falls inside a cell, which material they wear and how
 * they are pooled. A corner code computed from the viewport picks the piece, and GridBorder places
 * pieces as the camera moves. The tests therefore add the border first, then move the camera by a
 * look or a traced transform, step a frame and read activeNodes. GridBorderFixed is the exception,
 * as it draws the whole grid without any camera move.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

public class GridBorderTests
{
    /// <summary>
    /// The width of a whole piece as a share of its texture: 100 of 416.
    /// </summary>
    const float PieceW = 100f / 416;

    static int Code(ViewFixture fx, int r, int c) => GridBorder.CornerCode(fx.Camera.viewport!, r, c);

    /// <summary>
    /// Positions are exact float keys, which works because the tests use halves and quarters. Two
    /// pieces on one spot would make ToDictionary throw.
    /// </summary>
    static Dictionary<(float x, float y), GridBorderNode> PiecesByPlace(GridBorder border)
        => border.activeNodes.ToDictionary(p => (p.gameObject.Transform.LocalPosition.X, p.gameObject.Transform.LocalPosition.Y));

    /// <summary>
    /// Gives NaN when the property was never set, so a missing value cannot pass for the 0 that
    /// resting pieces must carry.
    /// </summary>
    static float Value(GridBorderNode piece, string name)
    {
        var block = new MaterialPropertyBlock();
        piece.gameObject.GetComponent<SpriteRenderer>()!.GetPropertyBlock(block);
        return block.TryGetVector(name, out var v) ? v.X : float.NaN;
    }

    [Fact]
    public void One_cell_gets_four_corner_pieces_and_two_cells_share_codes_three_and_twelve()
    {
        using (var one = new ViewFixture(["###", "#.#", "###"], 3, 3))
        {
            // Corner (r, c) touches four cells, and each one present adds its bit: (r, c-1) adds
            // 1, (r, c) adds 2, (r-1, c-1) adds 4 and (r-1, c) adds 8. Here just cell (1, 1)
            // exists, so each of its corners shows a single bit.
            Assert.Equal((2, 1, 8, 4), (Code(one, 1, 1), Code(one, 1, 2), Code(one, 2, 1), Code(one, 2, 2)));
            Assert.Equal(0, Code(one, 0, 0));
        }
        using var two = new ViewFixture(["####", "#..#", "####"], 3, 4);
        // Cells (1, 1) and (1, 2) lie side by side, so the corner below their shared edge is 1 + 2
        // = 3 and the one above it is 4 + 8 = 12.
        Assert.Equal((3, 12), (Code(two, 1, 2), Code(two, 2, 2)));
        var border = new GameObject("Border").AddComponent<GridBorder>();
        two.Camera.LookAtGridInitPoint(two.Grid);
        two.Step();
        Assert.Equal(6, border.activeNodes.Count);
        Assert.Equal([1, 2, 3, 4, 8, 12], border.activeNodes.Select(p => p.assetId).Order());
    }

    [Fact]
    public void A_corner_inside_the_board_or_outside_it_gets_no_piece()
    {
        using var fx = new ViewFixture(ViewFixture.Board(9, 9), 9, 9);
        Assert.Equal(15, Code(fx, 4, 4));
        Assert.Equal(0, Code(fx, 12, 12));
        var border = new GameObject("Border").AddComponent<GridBorder>();
        fx.Camera.LookAtGridInitPoint(fx.Grid);
        fx.Step();
        // A 9 by 9 board has 10 × 10 corners. The 8 × 8 inner ones have code 15 and get no piece,
        // which leaves 100 - 64 = 36.
        Assert.Equal(36, border.activeNodes.Count);
        Assert.All(border.activeNodes, p => Assert.Equal(new Rect(0, 0, PieceW, PieceW), p.clipRect));
        // Cells are centred on whole numbers, so the outline runs half a cell beyond the first and
        // last centres.
        Assert.Equal(Rect.FromMinMax(-0.5f, -0.5f, 8.5f, 8.5f), border.borderRange);
    }

    [Fact]
    public void An_offset_of_two_and_a_quarter_shifts_and_trims_the_pieces_of_both_edges()
    {
        using var fx = new ViewFixture(ViewFixture.Board(9, 14), 9, 9);
        var border = new GameObject("Border").AddComponent<GridBorder>();
        var traced = new GameObject("Traced").Transform;
        // A window of 9 columns centred on 6.25 starts at column 6.25 - 4 = 2.25, so its edges lie
        // at x = 1.75 and x = 10.75.
        traced.LocalPosition = new Vector3(6.25f, 4, 0);
        fx.Camera.SetTracedTran(traced);
        fx.Step();
        Assert.Equal(2.25f, fx.Camera.viewport!.offsetX);
        var pieces = PiecesByPlace(border);
        // Taking a piece as one cell wide around its place, this one would span 1.25 to 2.25. Cut
        // to three quarters it ends at 2.0, just where the piece at 2.5 begins.
        var first = pieces[(1.75f, 3.5f)];
        Assert.Equal(new Rect(0, 0, 0.75f * PieceW, PieceW), first.clipRect);
        Assert.Equal(new Rect(0, 0, PieceW, PieceW), pieces[(2.5f, -0.5f)].clipRect);
        // At the far edge the piece at 10.5 is cut to end at 10.75, and the last piece shows its
        // second half from there on, so the two meet without overlap.
        var nextToLast = pieces[(10.5f, -0.5f)];
        Assert.Equal(0.75f * PieceW, nextToLast.clipRect.Width, 6);
        Assert.Equal(0, nextToLast.clipRect.X);
        var last = pieces[(10.75f, 3.5f)];
        Assert.Equal(0.5f * PieceW, last.clipRect.X, 6);
        Assert.Equal(0.5f * PieceW, last.clipRect.Width, 6);
        Assert.False(pieces.ContainsKey((11.5f, 3.5f)));
    }

    /// <summary>
    /// The low shift is how far the window starts past a whole column, and the high shift is what
    /// its end lacks to the next one. For 2.25 the end is 11.25, giving 0.25 and 0.75. At -0.3 the
    /// window starts before the board, so the low shift is 0.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 0f, 0.3f)]
    [InlineData(2.25f, 0.25f, 0.75f)]
    [InlineData(3f, 0f, 0f)]
    public void The_window_edge_gives_the_shifts_of_both_ends(float offset, float low, float high)
    {
        var cuts = BorderEdgeCuts.Of(offset, 9, 20);
        Assert.Equal((low, high), (cuts.sLow, cuts.sHigh));
        // A window of 21 on 20 columns ends beyond the board for each of these offsets, so there
        // is nothing to cut at the high end.
        Assert.Equal(0f, BorderEdgeCuts.Of(offset, 21, 20).sHigh);
    }

    [Fact]
    public void Pieces_move_during_a_move_rest_after_it_and_move_again_from_the_pool()
    {
        using var fx = new ViewFixture(ViewFixture.Board(9, 14), 9, 9);
        var border = new GameObject("Border").AddComponent<GridBorder>();
        var traced = new GameObject("Traced").Transform;
        traced.LocalPosition = new Vector3(5, 4, 0);
        fx.Camera.SetTracedTran(traced);
        fx.Step();
        var piece = border.activeNodes.First();
        Assert.Same(border.borderMaterial, piece.gameObject.GetComponent<SpriteRenderer>()!.SharedMaterial);
        Assert.Equal(piece.textureOffset.X, Value(piece, "_TextureX"));
        // Ending the trace completes the move, and the pieces change to the resting material with
        // their texture offsets zeroed.
        fx.Camera.ClearTracedTrans();
        Assert.All(border.activeNodes, p =>
        {
            Assert.Same(border.borderMaterialDefault, p.gameObject.GetComponent<SpriteRenderer>()!.SharedMaterial);
            Assert.Equal(0f, Value(p, "_TextureX"));
            Assert.Equal(0f, Value(p, "_TextureY"));
        });
        Assert.Equal(0f, border.borderMaterial!.GetFloat("_MaskStencilRef"));
        fx.Camera.SetTracedTran(traced);
        fx.Step();
        // Picks a piece with a nonzero offset, since on a zero one the value left from resting
        // would look the same as a value written anew.
        var again = border.activeNodes.First(p => p.textureOffset.X > 0);
        Assert.Same(border.borderMaterial, again.gameObject.GetComponent<SpriteRenderer>()!.SharedMaterial);
        Assert.Equal(again.textureOffset.X, Value(again, "_TextureX"));
    }

    [Fact]
    public void Pieces_given_back_are_named_by_their_number_and_the_pool_size()
    {
        using var fx = new ViewFixture(ViewFixture.Board(3, 3), 3, 3);
        var texture = Texture2D.Solid(Color.White, 416);
        var material = new Material(Shader.Find(BuiltinShaders.OutlineClip)!);
        var pieces = Enumerable.Range(0, 3).Select(_ => GridBorderNode.GetNode(5, texture, material, material)).ToList();
        Assert.Equal(3, pieces.Distinct().Count());
        Assert.Equal(new Vector2(107f / 416, 107f / 416), pieces[0].textureOffset);
        foreach (var piece in pieces) GridBorderNode.PutNode(piece);
        // The name holds the piece's code and the pool's size before the return, so these names
        // need the pool for code 5 to be empty at the start.
        Assert.Equal(["Pool5:0", "Pool5:1", "Pool5:2"], pieces.Select(p => p.gameObject.Name));
        Assert.False(pieces[2].gameObject.ActiveSelf);
        // The piece returned last is handed out first.
        Assert.Same(pieces[2], GridBorderNode.GetNode(5, texture, material, material));
        GridBorderNode.ClearPool();
        Assert.All(GridBorderNode.pool.Values, free => Assert.Empty(free));
    }

    [Fact]
    public void The_fixed_outline_draws_the_whole_grid_once_at_rest()
    {
        using var fx = new ViewFixture(["#...", "....", "...."], 3, 4);
        var border = new GameObject("BorderFixed").AddComponent<GridBorderFixed>();
        fx.Step();
        // A 3 by 4 grid has 4 × 5 = 20 corners. Five have all four cells around them, and the
        // outer corner of the missing cell has none, so 14 get a piece.
        Assert.Equal(20 - 5 - 1, border.activeNodes.Count);
        Assert.Equal(2f, border.borderMaterialFixed!.GetFloat("_MaskStencilRef"));
        Assert.All(border.activeNodes, p => Assert.Same(border.borderMaterialFixed, p.gameObject.GetComponent<SpriteRenderer>()!.SharedMaterial));
        fx.Camera.LookAtGridInitPoint(fx.Grid);
        fx.Step();
        Assert.Equal(14, border.activeNodes.Count);
    }
}
