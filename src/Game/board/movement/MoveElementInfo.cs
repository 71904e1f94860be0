using System.Numerics;

namespace QDRuna.Board;

/// <summary>One step the falling pass starts: a piece, the cell it moves into, the step direction and where it comes from.</summary>
public struct MoveElementInfo(ElementModel element, CellModel targetCell, Vector2 direction, bool isFlank, CellModel? generatorCell = null)
{
    public ElementModel element { get; } = element;
    public CellModel targetCell { get; } = targetCell;
    public Vector2 direction { get; } = direction;
    public bool isFlank { get; } = isFlank;

    /// <summary>For a new piece, the generator cell it comes out of.</summary>
    public CellModel? generatorCell { get; } = generatorCell;

    /// <summary>For a new piece queued behind another one above its generator, where it starts.</summary>
    public Vector2? startPosition { get; set; }

    public override string ToString()
        => $"[ElementMoveInfo: type={element.type}, color={element.color}, ({element.row},{element.col}) -> ({targetCell.row},{targetCell.col}), direction={direction}, isFlank={isFlank}]";
}
