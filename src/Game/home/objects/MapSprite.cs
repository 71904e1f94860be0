using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>Layout commands for a group of scene objects, used while building map content; the game never calls them.</summary>
public sealed class MapSprite : Behaviour
{
    public int row;
    public int col = 1;
    public float rowDis;
    public float colDis;
    public Vector3 targetAngle;
    public float arrangeRow;

    /// <summary>Children after the first in rows of <see cref="col"/> to the right of child 0, rows stacked backwards.</summary>
    public void AdjustArrangeRow()
    {
        if (Transform.ChildCount == 0) return;
        int columns = Math.Max(1, col);
        var start = Transform.GetChild(0).LocalPosition;
        for (int k = 1; k < Transform.ChildCount; k++)
            Transform.GetChild(k).LocalPosition = start + Vector3.UnitX * (colDis * (k % columns)) - Vector3.UnitZ * (rowDis * (k / columns));
    }

    /// <summary>Children after the first in a line from child 0 in world space: up (0), forward (1) or left (any other).</summary>
    public void ArrangeRowByWorld(int type)
    {
        if (Transform.ChildCount == 0) return;
        var direction = type switch { 0 => Vector3.UnitY, 1 => Vector3.UnitZ, _ => -Vector3.UnitX };
        var start = Transform.GetChild(0).Position;
        for (int k = 1; k < Transform.ChildCount; k++) Transform.GetChild(k).Position = start + direction * (arrangeRow * k);
    }
}
