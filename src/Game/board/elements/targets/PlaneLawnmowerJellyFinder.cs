namespace QDRuna.Board;

/// <summary>Plain and marked pieces of a colour a lawnmower still waits for, on cells without obstacle.</summary>
public sealed class PlaneLawnmowerJellyFinder(LevelModel? level) : PlaneTargetFinder(level, 1500)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle != null || cell.element is not { type: ElementType.Jelly or ElementType.MarkedJelly } e) return -1;
        return LawnmowerJellyFinder.LawnmowerWaitsFor(levelModel, e) ? RuleA(PlanesAt(cell), e.hp) : -1;
    }
}
