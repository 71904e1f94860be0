/*
 * Fixes a nozzle's place, direction and name from its config, and derives the target cell on
 * demand.
 */
using System.Numerics;

namespace QDRuna.Board;

/// <summary>A bubble nozzle beside the board, pointing at its target cell.</summary>
public sealed class OutBubbleNozzleModel : ItemModel
{
    public override string name { get; }
    public Vector2 direction { get; }

    public OutBubbleNozzleModel(OutBubbleNozzleConfig conf)
    {
        direction = conf.direction;
        SetPosition(conf.row, conf.col);
        name = $"OutBubbleNozzle:{conf.row}_{conf.col}";
    }

    /// <summary>
    /// Y steps the row and X the column: (0, 1) from row 3, column 2 gives row 4, column 2.
    /// </summary>
    public GridPosition targetPos => new(row + (int)direction.Y, col + (int)direction.X);

    public override string ToString() => name;
}
