namespace QDRuna.Board;

/// <summary>The shuffle's entry on the matcher.</summary>
public sealed partial class Matcher
{
    /// <summary>True when a new arrangement has been put on the board; the list holds every shuffle cell, also on failure.</summary>
    public bool Shuffle(GridModel grid, out List<CellModel> swappedCellModels)
    {
        var search = new ShuffleSearch(grid, Engine.Instance);
        bool done = search.Run();
        swappedCellModels = search.swappedCellModels;
        return done;
    }
}
