namespace QDRuna.Board;

/// <summary>
/// Red-carpet rolls. Built at priority 0, so it sorts last in its list; its first set-up raises it to 1200. A roll
/// ranks ten lower while carpet already lies on the board.
/// </summary>
public sealed class RedCarpetRollsFinder : TargetFinder
{
    int _redCarpetCount;

    public RedCarpetRollsFinder() => Priority = 0;

    /// <summary>The carpet squares on the active cells of the level's current grid.</summary>
    public static int CountCarpet()
        => Engine.Instance.GetActiveCells(Engine.PlayedLevel?.currentGrid, c => c.addition?.type == AdditionType.RedCarpet, false)?.Count ?? 0;

    public override void Setup()
    {
        Priority = 1200;
        _redCarpetCount = CountCarpet();
    }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.element?.type != ElementType.RedCarpetRolls) return -1;
        return _redCarpetCount > 0 ? Priority - 10 : Priority;
    }
}
