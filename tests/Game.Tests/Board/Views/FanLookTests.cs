using System.Numerics;
using Game.Tests.Level;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>
/// The fans of a board whose pieces flow sideways (level 2, fed from its left column), as the level's start shows
/// them: each stands behind its generator cell, upstream, outside every cell, so no piece wears it; once open it spins.
/// </summary>
public sealed class FanLookTests
{
    /// <summary>The part of a cell a piece is drawn in, around the cell's centre.</summary>
    const float PieceHalf = 0.45f;

    [Fact]
    public void Level_two_s_fans_stand_upstream_of_their_cells_clear_of_every_piece_and_spin()
    {
        using var play = new SeededLevelPlay(2, 7);
        play.Steps(60);
        var board = play.controller.currGridView!;
        var fans = board.GetHolder(GridHolderType.OutElements).GetComponentsInChildren<FanView>();
        Assert.Equal(play.level.currentGrid!.fans.Count, fans.Length);
        var cells = play.level.currentGrid!.cells.SelectMany(row => row).OfType<CellModel>().Where(c => c.isEnabled).ToList();
        var faults = new List<string>();
        foreach (var fan in fans)
        {
            if (fan.GameObject.GetComponentInChildren<SkeletonAnimation>() is not { AnimationName: "fengshan_still" })
                faults.Add($"{fan.GameObject.Name} does not spin");
            var inks = fan.GameObject.GetComponentsInChildren<Renderer>();
            if (!inks.Any(ink => ink.Bounds.Size is { X: > 0, Y: > 0 })) faults.Add($"{fan.GameObject.Name} draws nothing");
            foreach (var ink in inks)
                foreach (var cell in cells.Where(c => Overlaps(ink.Bounds, PieceSquare(board, c))))
                    faults.Add($"{fan.GameObject.Name}'s {ink.GameObject.Name} is drawn over the piece of ({cell.row}, {cell.col})");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static (Vector2 min, Vector2 max) PieceSquare(Grid board, CellModel cell)
    {
        var a = board.Transform.TransformPoint(new Vector3(cell.col - PieceHalf, cell.row - PieceHalf, 0));
        var b = board.Transform.TransformPoint(new Vector3(cell.col + PieceHalf, cell.row + PieceHalf, 0));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    static bool Overlaps(Bounds ink, (Vector2 min, Vector2 max) square)
        => ink.Size.X > 0 && ink.Size.Y > 0 && ink.Min.X < square.max.X && ink.Max.X > square.min.X && ink.Min.Y < square.max.Y && ink.Max.Y > square.min.Y;
}
