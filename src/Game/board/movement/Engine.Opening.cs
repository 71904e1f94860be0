namespace QDRuna.Board;

/// <summary>The opening board: no ready match anywhere, also under planks, and at least one move for the player.</summary>
public sealed partial class Engine
{
    UnMatchHandler? _unMatchHandler;

    /// <summary>The colour graph of the last board the opening check prepared; the special-piece transfer asks it which colours a cell may take.</summary>
    public UnMatchHandler? unMatchHandler => _unMatchHandler;

    void CheckAndAdjustForOpening(GridModel g)
    {
        HandlePossibleContainer(g);
        var range = g.range;
        var shuffleType = _roundInfo.shuffleType;
        _roundInfo.shuffleType = ShuffleType.ContainCellsUnderPlanks;
        var handler = new UnMatchHandler();
        try
        {
            foreach (var planks in g.planksSorted.Values)
                foreach (var entry in planks)
                {
                    var plank = entry.feature;
                    g.SetRange(new GridRange(plank.row, plank.col, plank.rowSpan, plank.colSpan));
                    handler.UnmatchAll(g, false);
                }
        }
        finally
        {
            g.SetRange(range);
            _roundInfo.shuffleType = shuffleType;
        }
        handler.UnmatchAll(g, true);
        _unMatchHandler = handler;
    }
}
