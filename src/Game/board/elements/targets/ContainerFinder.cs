namespace QDRuna.Board;

/// <summary>Firework missiles prefer containers, which hide a piece.</summary>
public sealed class ContainerFinder : TargetFinder
{
    public ContainerFinder(LevelModel? level) => Priority = 1200;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell) => cell.HasContainer() ? Priority : -1;
}
