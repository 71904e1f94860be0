using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>Shape queries over sets of cells, the fall speed in long chains, and small switches other commands read.</summary>
public sealed partial class LevelController
{
    /// <summary>The four 2×2 blocks holding a cell, as (column, row) offsets.</summary>
    static readonly (int dc, int dr)[][] SquareCellSizeList =
    [
        [(0, 0), (1, 0), (1, 1), (0, 1)],
        [(0, 0), (1, 0), (1, -1), (0, -1)],
        [(0, 0), (-1, 0), (-1, 1), (0, 1)],
        [(0, 0), (-1, 0), (-1, -1), (0, -1)],
    ];

    /// <summary>Up, down, left, right as (column, row) steps.</summary>
    static readonly Vector2[] SideDirections = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    const int CalmCascades = 3;
    const int CalmCascadesInBonus = 2;
    const float ScalePerCascade = 0.1f;
    const float MaxSpeedScale = 1.3f;
    const float MaxBonusSpeedScale = 1.5f;

    public bool BeTutorialCottonCandy { get; set; }

    /// <summary>The first 2×2 block around <paramref name="target"/> whose four cells are all in the set; empty when none is.</summary>
    public List<CellModel> GetSquareCellModels(IReadOnlyCollection<CellModel> cells, CellModel target)
    {
        var grid = level?.currentGrid;
        var block = new List<CellModel>(4);
        if (grid == null) return block;
        foreach (var offsets in SquareCellSizeList)
        {
            block.Clear();
            foreach (var (dc, dr) in offsets)
            {
                if (grid.GetActiveCellAt(target.row + dr, target.col + dc) is not { } cell || !cells.Contains(cell))
                {
                    block.Clear();
                    break;
                }
                block.Add(cell);
            }
            if (block.Count == 4) return block;
        }
        return block;
    }

    /// <summary>
    /// The cells of the set one and two steps from <paramref name="target"/> along each side except
    /// <paramref name="dir"/>: <paramref name="type"/> 2 with the first arm of two cells as the bend, else 1;
    /// <paramref name="angle"/> the rotation that shape needs (left as it was for a pair without one).
    /// </summary>
    public List<CellModel> GetCrossCellModels(IReadOnlyCollection<CellModel> cells, CellModel target, Vector2 dir, out int type, ref Vector3 angle)
    {
        var grid = level?.currentGrid;
        var arms = new List<(Vector2 dir, List<CellModel> cells)>();
        foreach (var side in SideDirections)
        {
            if (side == dir) continue;
            var arm = new List<CellModel>(2);
            for (int step = 1; step <= 2; step++)
                if (grid?.GetActiveCellAt(target.row + (int)side.Y * step, target.col + (int)side.X * step) is { } cell && cells.Contains(cell))
                    arm.Add(cell);
            if (arm.Count > 0) arms.Add((side, arm));
        }
        type = 1;
        Vector2? bend = null;
        foreach (var arm in arms)
            if (arm.cells.Count == 2)
            {
                type = 2;
                bend = arm.dir;
                break;
            }
        if (CrossRotation(dir, bend) is { } z) angle = new Vector3(0, 0, z);
        return [.. arms.SelectMany(a => a.cells)];
    }

    static float? CrossRotation(Vector2 dir, Vector2? bend)
    {
        Vector2 up = new(0, 1), down = new(0, -1), left = new(-1, 0), right = new(1, 0);
        if (bend is not { } b) return dir == down ? 0 : dir == up ? 180 : dir == right ? 90 : 270;
        if ((dir == up && b == left) || (dir == left && b == up)) return 90;
        if ((dir == up && b == right) || (dir == right && b == up)) return 0;
        if ((dir == down && b == left) || (dir == left && b == down)) return 180;
        if ((dir == down && b == right) || (dir == right && b == down)) return 270;
        return null;
    }

    /// <summary>
    /// Past a calm number of cascades (2 in the level-end bonus, else 3) each one adds a tenth to the fall speed, up
    /// to 1.5 in the bonus, else 1.3; the bonus's first fast cascade switches the common piece generator on.
    /// </summary>
    public void UpdateElementMoveSpeedInfo(int unstableTimes)
    {
        bool bonus = PlayStep == LevelPlayStep.JammingTime;
        int threshold = bonus ? CalmCascadesInBonus : CalmCascades;
        if (unstableTimes <= threshold) return;
        float scale = Math.Min(1f + ScalePerCascade * (unstableTimes - threshold), bonus ? MaxBonusSpeedScale : MaxSpeedScale);
        elemMoveSpeedController.UpdateSpeed(scale);
        if (bonus && unstableTimes == threshold + 1) level?.ItemGeneratorManager?.EnableCommonGenerator();
    }

    /// <summary>Props tips are not shown in the level.</summary>
    public void CheckUsePropsTip() { }
}
