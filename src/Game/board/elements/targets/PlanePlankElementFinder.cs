namespace QDRuna.Board;

/// <summary>Pieces a plank of the grid still waits for.</summary>
public sealed class PlanePlankElementFinder(LevelModel? level) : PlaneTargetFinder(level, 1500)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
        => PlankElementFinder.PlankWaitsFor(levelModel, cell) ? RuleA(PlanesAt(cell), cell.element!.hp) : -1;
}
