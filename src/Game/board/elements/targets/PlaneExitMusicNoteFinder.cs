namespace QDRuna.Board;

/// <summary>
/// Cells on a music note's path to its exit. A lamp there ranks 100 higher while it has more than one hit point
/// and no plane flies to it; the marked cell nearest to the first note ranks one higher.
/// </summary>
public sealed class PlaneExitMusicNoteFinder : PlaneTargetFinder
{
    const int SearchBudget = 100;
    const int LampBonus = 100;

    readonly GridModel? grid;
    readonly MusicNotePathSearch _search = new(SearchBudget, ElimSquarePlaneCmd.VerifyPlaneTargetFilter);

    public PlaneExitMusicNoteFinder() : base(null, 1500) => grid = Engine.PlayedLevel?.currentGrid;

    public override void Setup() => _search.Run(grid);

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (!_search.IsOnPath(cell)) return -1;
        int p = PlanesAt(cell);
        int priority = RuleA(p, HpOf(cell));
        if (cell.element is { type: ElementType.Lamp } lamp)
        {
            if (lamp.hp == 1 || p > 0) return -1;
            priority += LampBonus;
        }
        return cell == _search.firstCellUnderMusicNote ? priority + 1 : priority;
    }
}
