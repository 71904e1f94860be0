namespace QDRuna.Board;

/// <summary>One conveyor belt: its cells in travel order; the content of the last goes to the first.</summary>
public sealed class ConveyorBelt
{
    bool _isActive = true;

    public List<CellModel> conveyorCells { get; } = [];

    public bool isActive => _isActive;

    /// <summary>Active when at least one of its cells is active on the grid.</summary>
    public void RefreshActive(GridModel grid) => _isActive = conveyorCells.Exists(grid.IsActiveCell);
}
