/*
 * Matches items to entries of the level's targets list and counts what a grid holds for a goal.
 * Progress calls find a goal through the lookup with the jelly fallback, then read or advance the
 * TargetModel at that index; requirement changes use the exact lookup and touch only dynamic
 * goals. CountTargetInGrid walks a grid through CountInCell, and both the constructor's count of
 * dynamic goals and AmountAsked rely on it.
 */
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Counting items towards the level's goals. A bomb, gift or fish without a goal of its own counts for the
/// jelly goal of its colour.
/// </summary>
public sealed partial class LevelModel
{
    /// <summary>
    /// The first match wins, so of two goals that fit the same item only the earlier is found; -1
    /// means none. A BakeEventElement is looked up as a Jelly.
    /// </summary>
    public int GetTargetIndexByItem(ItemType type, int subType, ElementColor color)
    {
        if (subType == (int)ElementType.BakeEventElement) subType = (int)ElementType.Jelly;
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].EqualItem(type, subType, color)) return i;
        return -1;
    }

    public TargetModel? GetTargetModelByItem(ItemType type, int subType, ElementColor color)
    {
        int index = GetTargetIndexByItem(type, subType, color);
        return index >= 0 ? targets[index] : null;
    }

    int GetTargetIndexWithFallback(ItemType type, int subType, ElementColor color)
    {
        int index = GetTargetIndexByItem(type, subType, color);
        if (index >= 0 || type != ItemType.Element) return index;
        return (ElementType)subType is ElementType.Bomb or ElementType.Gift or ElementType.Fish
            ? GetTargetIndexByItem(ItemType.Element, (int)ElementType.Jelly, color)
            : -1;
    }

    public int CheckThenGetRemainNumOfTarget(ItemType type, int subType, ElementColor color)
    {
        int index = GetTargetIndexWithFallback(type, subType, color);
        return index >= 0 ? targets[index].GetRemainNum() : -1;
    }

    /// <summary>
    /// Counts one item per call and returns the index of the goal that took it, or -1 when nothing
    /// was counted.
    /// </summary>
    public int TryAddElimItemToTargets(ItemType type, int subType, ElementColor color)
    {
        int index = GetTargetIndexWithFallback(type, subType, color);
        if (index >= 0) targets[index].AddNumElim(1);
        return index;
    }

    /// <summary>
    /// Changes nothing; a matched goal whose numForUIShow is below 1 gives -1, just as if no goal
    /// matched.
    /// </summary>
    public int CheckReqItemToTargetsForUI(ItemType type, int subType, ElementColor color)
    {
        int index = GetTargetIndexWithFallback(type, subType, color);
        return index >= 0 && targets[index].numForUIShow >= 1 ? index : -1;
    }

    public bool TryAddReqItemToTargets(ItemType type, int subType, ElementColor color) => ChangeReq(type, subType, color, 1);

    public bool TryReduceReqItemToTargets(ItemType type, int subType, ElementColor color) => ChangeReq(type, subType, color, -1);

    /// <summary>
    /// Uses the exact lookup, so a bomb without its own goal leaves the jelly goal's requirement
    /// alone. False means no match or a goal that is not dynamic.
    /// </summary>
    bool ChangeReq(ItemType type, int subType, ElementColor color, int change)
    {
        if (GetTargetModelByItem(type, subType, color) is not { isDynamic: true } target) return false;
        target.AddNumReq(change);
        return true;
    }

    public int GetRemainTargetClimberNum()
        => targets.Where(t => t.type == ItemType.Element && t.subType == (int)ElementType.Climber).Sum(t => t.GetRemainNum());

    public void CheatWin()
    {
        foreach (var target in targets) target.SetCheatWin();
    }

    /// <summary>What a grid holds towards a goal, by the goal's kind.</summary>
    /// <summary>
    /// What a goal of the level asks before play, for the windows that show the level's goals: its own number, or for
    /// a goal counted on the board (number 0) what the first seed's boards hold.
    /// </summary>
    public static int AmountAsked(LevelConfig conf, TargetConfig target)
    {
        // A goal of number 0 stays 0 when there are no seeds; with seeds, only the first is
        // counted, even if play picks another.
        if (target.num != 0 || conf.seeds is not { Count: > 0 } seeds) return target.num;
        var goal = new TargetModel(target);
        return seeds[0].grids.Sum(grid => CountTargetInGrid(goal, GridModel.Create(grid)));
    }

    public static int CountTargetInGrid(TargetModel target, GridModel grid)
    {
        if (target.type == ItemType.Collection) return grid.collections.Count;
        int count = 0;
        for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
                if (grid.GetCellAt(row, col) is { } cell) count = CountInCell(target, cell, count);
        return count;
    }

    /// <summary>
    /// Takes and returns the running total, not an increment, because a train carriage sets it to
    /// 1: three carriage cells give 1 for the grid, while a waffle with 3 hp on a total of 2 gives
    /// 5.
    /// </summary>
    static int CountInCell(TargetModel target, CellModel cell, int count)
    {
        switch (target.type)
        {
            case ItemType.Element:
                // A piece hidden in a container is counted in place of the cell's own element.
                var piece = cell.HasContainer() && cell.obstacle!.hidenElement != null ? cell.obstacle.hidenElement : cell.element;
                if (piece == null || (int)piece.type != target.subType || piece.color != target.color) return count;
                // A table, door or umbrella counts only at the cell matching its own row and
                // column, so one reached from several cells adds 1.
                return piece.type switch
                {
                    ElementType.Table or ElementType.Door or ElementType.Umbrella => piece.row == cell.row && piece.col == cell.col ? count + 1 : count,
                    ElementType.TrainCarriage => 1,
                    ElementType.Waffle => count + piece.hp,
                    _ => count + 1,
                };
            case ItemType.Addition:
                if (cell.addition == null || (int)cell.addition.type != target.subType) return count;
                return count + (cell.addition.type == AdditionType.Tiles ? cell.addition.hp : 1);
            case ItemType.Obstacle:
                return cell.obstacle != null && (int)cell.obstacle.type == target.subType ? count + 1 : count;
            case ItemType.Jam:
                return cell.CanJam() ? count + 1 : count;
            // OutElement and Plank goals end here, so a grid adds nothing to them.
            default:
                return count;
        }
    }
}
