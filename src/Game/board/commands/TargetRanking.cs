namespace QDRuna.Board;

/// <summary>The target ranking that planes, fish and firework missiles share.</summary>
public static class TargetRanking
{
    /// <summary>The bonus of fish and fireworks for a cell no piece of their family is flying to yet.</summary>
    public const int UNTOUCHED_CELL_BONUS = 2000;

    /// <summary>
    /// The cell's priority: the base, plus the first finder answer above 0 in list order. A dead-locked cell
    /// keeps the base and asks no finder.
    /// </summary>
    public static int CellPriority(CellModel cell, List<TargetFinder> finders, int basePriority, CellModel? startCell)
    {
        if (cell.HasDeadLock()) return basePriority;
        foreach (var finder in finders)
        {
            int p = finder.GetCellPriority(cell, startCell);
            if (p > 0) return p + basePriority;
        }
        return basePriority;
    }

    /// <summary>The fish and firework base: the bonus unless the family already flies to the cell.</summary>
    public static int UntouchedBonus(CellModel cell, TargetMarks marks) => marks.Contains(cell) ? 0 : UNTOUCHED_CELL_BONUS;

    /// <summary>Calls every finder's set-up once before a search.</summary>
    public static void SetupFinders(List<TargetFinder> finders)
    {
        foreach (var finder in finders) finder.Setup();
    }

    /// <summary>
    /// Up to k of the candidates, highest priority first, each piece once. Between equal priorities the cell met
    /// first stays ahead; the first candidates enter whatever their priority, so one is always chosen.
    /// </summary>
    public static List<(CellModel cell, int priority)> BestCells(List<CellModel> candidates, int k, List<TargetFinder> finders,
        Func<CellModel, int> priorityOf)
    {
        SetupFinders(finders);
        var list = new List<(CellModel cell, int priority)>();
        if (k <= 0) return list;
        foreach (var cell in candidates)
        {
            int p = priorityOf(cell);
            if (list.Count < k)
            {
                if (CellModelInList(cell, list)) continue;
                list.Add((cell, p));
            }
            else
            {
                if (list[^1].priority >= p || CellModelInList(cell, list)) continue;
                list[^1] = (cell, p);
            }
            for (int i = list.Count - 1; i > 0 && list[i].priority > list[i - 1].priority; i--)
                (list[i], list[i - 1]) = (list[i - 1], list[i]);
        }
        return list;
    }

    /// <summary>True when a listed cell holds the same piece as the cell; cells without a piece never match.</summary>
    public static bool CellModelInList(CellModel cell, List<(CellModel cell, int priority)> list)
    {
        if (cell.element is not { } element) return false;
        foreach (var (listed, _) in list)
            if (ReferenceEquals(listed.element, element)) return true;
        return false;
    }

    /// <summary>Where a flying piece aims at the cell: its centre, or the centre of a piece spanning several cells.</summary>
    public static System.Numerics.Vector3 TargetPosition(CellModel cell)
    {
        if (cell.element is { isRanged: true } e)
            return new(e.col + (e.colSpan - 1) / 2f, e.row + (e.rowSpan - 1) / 2f, 0f);
        return new(cell.col, cell.row, 0f);
    }
}
