namespace QDRuna.Board;

/// <summary>
/// Cells on the path of a music note to its exit. The first note (in random order) whose path holds a cell a
/// firework may hit marks the valid cell nearest to it, which ranks one above the rest of the paths.
/// </summary>
public sealed class ExitMusicNoteFinder : TargetFinder
{
    const int SearchBudget = 10000;

    readonly Dictionary<CellModel, bool> _cellsBetweenMusicNotesAndExits = [];
    CellModel? _firstCellUnderMusicNote;
    readonly GridModel? _grid;
    int _infiniteLoop;

    public ExitMusicNoteFinder()
    {
        Priority = 1200;
        _grid = Engine.PlayedLevel?.currentGrid;
    }

    public override void Setup()
    {
        _cellsBetweenMusicNotesAndExits.Clear();
        var notes = Engine.Instance.GetActiveCells(_grid, ElementType.MusicNote, ElementColor.None, true);
        if (notes == null) return;
        _infiniteLoop = SearchBudget;
        _firstCellUnderMusicNote = null;
        foreach (var note in notes)
        {
            bool help = _firstCellUnderMusicNote == null;
            LeadsToExit(note, help);
        }
    }

    bool LeadsToExit(CellModel cell, bool help)
    {
        if (--_infiniteLoop < 0)
        {
            QDDebug.LogError("infiniteLoop found on musicNoteFinder!!!!");
            return false;
        }
        if (_cellsBetweenMusicNotesAndExits.TryGetValue(cell, out bool cached)) return cached;
        if (cell.isExit) return _cellsBetweenMusicNotesAndExits[cell] = true;
        foreach (var next in Engine.Instance.GetNextCellsForMusicNote(cell))
        {
            if (_grid != null && _grid.IsBorderBlock(cell, next)) continue;
            if (!LeadsToExit(next, help)) continue;
            _cellsBetweenMusicNotesAndExits[cell] = true;
            if (help && ElimFireWorkCmd.VerifyFireWorkTargetFilter(next)) _firstCellUnderMusicNote = next;
            return true;
        }
        return _cellsBetweenMusicNotesAndExits[cell] = false;
    }

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (!_cellsBetweenMusicNotesAndExits.TryGetValue(cell, out bool onPath) || !onPath) return -1;
        return cell == _firstCellUnderMusicNote ? Priority + 1 : Priority;
    }
}
