namespace QDRuna.Board;

/// <summary>
/// The cells on the paths of the music notes to their exits, searched depth first from every note (in random
/// order) with a cache and a budget of calls. The first note whose path holds a cell the flying piece may strike
/// marks the one nearest to it.
/// </summary>
public sealed class MusicNotePathSearch(int budget, Engine.CellFilter validTarget)
{
    readonly Dictionary<CellModel, bool> _cellsBetweenMusicNotesAndExits = [];
    CellModel? _firstCellUnderMusicNote;
    int _infiniteLoop;

    public CellModel? firstCellUnderMusicNote => _firstCellUnderMusicNote;

    public bool IsOnPath(CellModel cell) => _cellsBetweenMusicNotesAndExits.TryGetValue(cell, out bool onPath) && onPath;

    public void Run(GridModel? grid)
    {
        _cellsBetweenMusicNotesAndExits.Clear();
        var notes = Engine.Instance.GetActiveCells(grid, ElementType.MusicNote, ElementColor.None, true);
        if (notes == null) return;
        _infiniteLoop = budget;
        _firstCellUnderMusicNote = null;
        foreach (var note in notes)
        {
            bool help = _firstCellUnderMusicNote == null;
            LeadsToExit(grid, note, help);
        }
    }

    bool LeadsToExit(GridModel? grid, CellModel cell, bool help)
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
            if (grid != null && grid.IsBorderBlock(cell, next)) continue;
            if (!LeadsToExit(grid, next, help)) continue;
            _cellsBetweenMusicNotesAndExits[cell] = true;
            if (help && validTarget(next)) _firstCellUnderMusicNote = next;
            return true;
        }
        return _cellsBetweenMusicNotesAndExits[cell] = false;
    }
}
