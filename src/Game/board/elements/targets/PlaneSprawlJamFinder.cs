namespace QDRuna.Board;

/// <summary>Cells without jam, for a plane that starts from a jam cell.</summary>
public sealed class PlaneSprawlJamFinder() : PlaneTargetFinder(null, 1500)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell) => fishCell is { hasJam: true } && !cell.hasJam ? 1500 : -1;
}
