using QDRuna.App;

namespace QDRuna.Board;

/// <summary>The obstacles that act on their own at the end of a round: alternators, little mushrooms and the honey count.</summary>
public sealed partial class Engine
{
    /// <summary>Every alternator of the active range opens or closes.</summary>
    bool ChangeAlternater()
    {
        var cells = GetActiveCells(grid, ElementType.Alternater, ElementColor.None, false);
        if (cells == null) return false;
        AddCommond(new SwitchAlternaterStateCmd([.. cells]));
        return true;
    }

    /// <summary>Every little mushroom grows one step; it can be matched once it is grown.</summary>
    bool LittleMushroomGrowUp()
    {
        if (grid?.GetAllLittleMushroomModels() is not { } mushrooms) return false;
        foreach (var mushroom in mushrooms)
        {
            mushroom.subType -= 1;
            currGridView?.GetElement(mushroom)?.UpdateView();
        }
        return true;
    }

    /// <summary>
    /// Counts the honey the level still misses (the goal, capped by the board's limit, less 9 per honey jar and
    /// 1 per honey cell). No new honey jars are made from it, so the round never waits for this step.
    /// </summary>
    bool HoneyJarCreate()
    {
        if (grid == null || grid.maxHoneyNum <= 0) return false;
        if (_level?.GetTargetModelByItem(ItemType.Addition, (int)AdditionType.Honey, ElementColor.None) is not { isComplete: false } goal) return false;
        int missing = Math.Min(goal.numReq, grid.maxHoneyNum);
        var r = grid.activeRange;
        for (int row = r.minRow; row <= r.maxRow; row++)
            for (int col = r.minCol; col <= r.maxCol; col++)
            {
                if (grid.GetCellAt(row, col) is not { isEnabled: true } cell) continue;
                if (cell.element?.type == ElementType.HoneyJar) missing -= GameConfig.GetSpawnNumber(ElementType.HoneyJar);
                else if (cell.addition?.type == AdditionType.Honey) missing -= 1;
                if (missing < 1) return false;
            }
        return false;
    }
}
