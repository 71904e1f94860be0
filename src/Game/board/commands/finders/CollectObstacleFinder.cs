/*
 * Ranks a cell by its obstacle alone: with dynamic priority a goal 150 short gives 2099, as the
 * bonus stops at 99, and otherwise 2000.
 */
namespace QDRuna.Board;

/// <summary>Cells whose obstacle an obstacle goal still needs.</summary>
public sealed class CollectObstacleFinder : CollectGoalFinder
{
    public CollectObstacleFinder(LevelModel? lModel, bool confDynamicPriority) : base(lModel, confDynamicPriority, 2000) { }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle is not { } obstacle) return -1;
        // Without a level Remain gives -1, so the cell is rejected like one whose goal is met.
        int remain = Remain(ItemType.Obstacle, (int)obstacle.type, ElementColor.None);
        return remain <= 0 ? -1 : PriorityFor(remain);
    }
}
