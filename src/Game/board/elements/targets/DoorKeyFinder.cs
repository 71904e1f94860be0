namespace QDRuna.Board;

/// <summary>Keys, while doors of the grid still wait for them.</summary>
public sealed class DoorKeyFinder : TargetFinder
{
    public DoorKeyFinder() => Priority = 1200;

    public static bool DoorsWait => Engine.PlayedLevel?.currentGrid?.doorsSorted.Count > 0;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
        => DoorsWait && cell.element?.type == ElementType.Key ? Priority : -1;
}
