namespace QDRuna.Board;

/// <summary>
/// Cells on the path of a music note to its exit. The first note (in random order) whose path holds a cell a
/// firework may hit marks the valid cell nearest to it, which ranks one above the rest of the paths.
/// </summary>
public sealed class ExitMusicNoteFinder : TargetFinder
{
    const int SearchBudget = 10000;

    readonly GridModel? _grid;
    readonly MusicNotePathSearch _search = new(SearchBudget, ElimFireWorkCmd.VerifyFireWorkTargetFilter);

    public ExitMusicNoteFinder()
    {
        Priority = 1200;
        _grid = Engine.PlayedLevel?.currentGrid;
    }

    public override void Setup() => _search.Run(_grid);

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (!_search.IsOnPath(cell)) return -1;
        return cell == _search.firstCellUnderMusicNote ? Priority + 1 : Priority;
    }
}
