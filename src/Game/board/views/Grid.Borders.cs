using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// Walls drawn as corner pieces at their end points, in doubled coordinates: cell (r, c) is (2r, 2c), a corner
/// point between four cells has two odd coordinates and lies at local (C × 0.5, R × 0.5).
/// </summary>
public partial class Grid
{
    readonly Dictionary<(int, int), GameObject> _bordersDict = [];
    readonly Dictionary<(int, int), int> _borderCellCheck = [];

    /// <summary>Draws the corner pieces at both end points of a wall that are not drawn yet.</summary>
    public void AddBorderView_continuous(BorderModel border)
    {
        int r = border.key1, c = border.key2;
        var ends = c % 2 != 0 ? new[] { (r - 1, c), (r + 1, c) } : new[] { (r, c - 1), (r, c + 1) };
        foreach (var (pr, pc) in ends)
        {
            if (_bordersDict.ContainsKey((pr, pc))) continue;
            var name = GetBorderContinuousName(pr, pc);
            if (name == "0000") continue;
            var path = "Level/Border/border_" + name;
            if (AssetUtility.InstantiatePrefab(path) is not { } piece)
            {
                QDDebug.LogError("can not find border resource: " + path);
                continue;
            }
            piece.Name = $"border_{pr}_{pc}";
            piece.Transform.SetParent(GetHolder(GridHolderType.Borders), false);
            piece.Transform.LocalPosition = new Vector3(pc * 0.5f, pr * 0.5f, 0);
            piece.Transform.LocalScale = new Vector3(0.61f, 0.61f, 1);
            piece.Transform.LocalRotation = Quaternion.Identity;
            _bordersDict[(pr, pc)] = piece;
        }
    }

    /// <summary>
    /// The corner code of a corner point: "0000" when exactly one of its four cells is valid, else one character
    /// per side (up, right, down, left), "1" where a wall runs from the point between two valid cells.
    /// </summary>
    public string GetBorderContinuousName(int R, int C)
    {
        int r = (R + 1) / 2 - 1, c = (C + 1) / 2 - 1;
        bool upRight = IsCellValidCache(r + 1, c + 1) == 1, upLeft = IsCellValidCache(r + 1, c) == 1;
        bool downLeft = IsCellValidCache(r, c) == 1, downRight = IsCellValidCache(r, c + 1) == 1;
        if ((upRight ? 1 : 0) + (upLeft ? 1 : 0) + (downLeft ? 1 : 0) + (downRight ? 1 : 0) == 1) return "0000";
        bool Wall(int k1, int k2) => model?.GetBorder(k1, k2) != null;
        return string.Concat(
            upLeft && upRight && Wall(R + 1, C) ? "1" : "0",
            upRight && downRight && Wall(R, C + 1) ? "1" : "0",
            downLeft && downRight && Wall(R - 1, C) ? "1" : "0",
            upLeft && downLeft && Wall(R, C - 1) ? "1" : "0");
    }

    /// <summary>1 when the cell lies in the camera window and is an existing non-shaft cell, else 0; asked once per cell.</summary>
    public int IsCellValidCache(int row, int col)
    {
        if (_borderCellCheck.TryGetValue((row, col), out var valid)) return valid;
        valid = cameraViewport.IsCellValid(row, col) ? 1 : 0;
        _borderCellCheck[(row, col)] = valid;
        return valid;
    }
}
