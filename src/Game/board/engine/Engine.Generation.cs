namespace QDRuna.Board;

/// <summary>What item generation and the start-board colouring ask of the engine: state changes and the level's colour weights.</summary>
public sealed partial class Engine
{
    /// <summary>Moves the engine to the state, raising the state change.</summary>
    public void ChangeState(EngineState newState) => state = newState;

    /// <summary>
    /// Nine colour weights indexed by colour (0 to 8): the seed's start-board weights when it has them, else the
    /// item generator manager's jelly colours, else the level colour weights.
    /// </summary>
    public int[] GetDefaultColorWeights()
    {
        var weights = new int[UnMatchHandler.ColorSlots];
        var level = _level ?? PlayedLevel;
        if (level?.confUnmatchColors is { } start)
            foreach (var (color, weight) in start) Put(weights, color, weight);
        else if (level?.ItemGeneratorManager is { } manager)
            foreach (var (color, weight) in manager.GetAvailableElementColors()) Put(weights, color, weight);
        else
        {
            var levelWeights = AI.Instance.GetDefaultColorWeights();
            for (int c = 0; c < weights.Length; c++) weights[c] = levelWeights[c];
        }
        return weights;
    }

    static void Put(int[] weights, ElementColor color, int weight)
    {
        if ((int)color >= 0 && (int)color < weights.Length) weights[(int)color] = weight;
    }

    /// <summary>The colours with a positive default weight, in colour order.</summary>
    public List<ElementColor> GetAllUsedColorTypes()
    {
        var weights = GetDefaultColorWeights();
        var colors = new List<ElementColor>();
        for (int c = 1; c < weights.Length; c++)
            if (weights[c] > 0) colors.Add((ElementColor)c);
        return colors;
    }

    /// <summary>How many pieces of the type (and colour, unless none) lie on the grid outside its active range, added to <paramref name="into"/> when given.</summary>
    public int CountUnActiveCells(GridModel grid, ElementType type, ElementColor color, List<ElementModel>? into)
    {
        int count = 0;
        for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
                if (!grid.IsActiveCell(row, col) && grid.GetCellAt(row, col)?.element is { } e && e.type == type
                    && (color == ElementColor.None || e.color == color) && e.row == row && e.col == col)
                {
                    count++;
                    into?.Add(e);
                }
        return count;
    }

    /// <summary>The cells a music note on the cell may move to next: the usable cell one step along the cell's flow.</summary>
    public List<CellModel> GetNextCellsForMusicNote(CellModel cell)
    {
        var next = grid?.GetCellByDirection(cell.row, cell.col, cell.direction);
        return next is { available: true } ? [next] : [];
    }
}
