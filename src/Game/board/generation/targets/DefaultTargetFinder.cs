namespace QDRuna.Board;

/// <summary>The fallback finder of every level: any cell with an ordinary piece, or under a pretzel; bombs rank below every other cell.</summary>
public sealed class DefaultTargetFinder : TargetFinder
{
    const int BombPriority = -100;

    public DefaultTargetFinder() => Priority = 200;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle?.type == ObstacleType.Pretzel) return Priority;
        if (cell.element is not { } element) return -1;
        if (element.isBomb) return BombPriority;
        if (element.isJelly || element.type == ElementType.FireWork) return -1;
        return Priority;
    }
}
