namespace QDRuna.Board;

/// <summary>Keys, while doors of the grid still wait for them.</summary>
public sealed class PlaneDoorKeyFinder() : PlaneTargetFinder(null, 1500)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
        => DoorKeyFinder.DoorsWait && cell.element is { type: ElementType.Key } key ? RuleA(PlanesAt(cell), key.hp) : -1;
}
