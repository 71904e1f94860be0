namespace QDRuna.Board;

/// <summary>Containers, at 800 however many planes fly to them.</summary>
public sealed class PlaneContainerFinder(LevelModel? level) : PlaneTargetFinder(level, 800)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell) => cell.HasContainer() ? 800 : -1;
}
