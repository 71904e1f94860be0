namespace QDRuna.Board;

/// <summary>Cells without jam, for a piece that starts from a jam cell and so spreads jam where it strikes.</summary>
public sealed class SprawlJamFinder : TargetFinder
{
    public SprawlJamFinder() => Priority = 1000;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
        => fishCell is not { hasJam: true } || cell.hasJam ? -1 : Priority;
}
