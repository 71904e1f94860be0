namespace QDRuna.Board;

/// <summary>The colour and position of the piece whose elimination hit a side neighbour.</summary>
public readonly struct SideElimData(ElementColor elemColor, GridPosition gridPos)
{
    public ElementColor color { get; } = elemColor;
    public GridPosition pos { get; } = gridPos;
}
