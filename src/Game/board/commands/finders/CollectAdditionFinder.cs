/*
 * Ranks a cell by its floor layer: a goal still 5 short gives 1805 with dynamic priority and 1800
 * without, while -1 rejects the cell.
 */
namespace QDRuna.Board;

/// <summary>Cells whose floor layer a layer goal still needs.</summary>
public sealed class CollectAdditionFinder : CollectGoalFinder
{
    public CollectAdditionFinder(LevelModel? lModel, bool confDynamicPriority) : base(lModel, confDynamicPriority, 1800) { }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        // An obstacle on the cell rules it out, whatever the goal still needs.
        if (cell.obstacle != null || cell.addition is not { } addition) return -1;
        int remain = Remain(ItemType.Addition, (int)addition.type, ElementColor.None);
        return remain <= 0 ? -1 : PriorityFor(remain);
    }
}
