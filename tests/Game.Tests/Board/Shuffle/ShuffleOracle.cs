using QDRuna.Board;

namespace Game.Tests.Board.Shuffle;

/// <summary>
/// Decides by exhaustive search whether a board's shuffle pieces can be arranged on their cells so that no piece
/// stands in a line of three or a 2×2 square of its colour with the pieces around it, and some swap of two
/// neighbours makes a line of three. Independent of the game's shuffle: it only reads which cells shuffle, the
/// colours of the rest, and which cells may swap.
/// </summary>
internal sealed class ShuffleOracle
{
    readonly GridModel grid;
    readonly List<CellModel> cells = [];
    readonly Dictionary<CellModel, ElementColor> colours = [];
    readonly Dictionary<ElementColor, int> pool = [];
    readonly HashSet<CellModel> swappable = [];
    readonly long nodeLimit;
    long nodes;

    ShuffleOracle(GridModel grid, long nodeLimit)
    {
        this.grid = grid;
        this.nodeLimit = nodeLimit;
        foreach (var cell in grid.cells.SelectMany(row => row).OfType<CellModel>().Where(grid.IsActiveCell))
        {
            if (cell.CanShuffle && cell.element!.combo == ElementCombo.Normal)
            {
                cells.Add(cell);
                swappable.Add(cell);
                pool[cell.showedColor] = pool.GetValueOrDefault(cell.showedColor) + 1;
                continue;
            }
            if (cell.swapable) swappable.Add(cell);
            if (cell.matchable) colours[cell] = cell.showedColor;
        }
        cells.Sort((a, b) => a.row != b.row ? a.row.CompareTo(b.row) : a.col.CompareTo(b.col));
    }

    /// <summary>True or false once decided, null when the search passed <paramref name="nodeLimit"/> placements first.</summary>
    public static bool? ArrangementExists(GridModel grid, long nodeLimit = 20_000_000)
    {
        var oracle = new ShuffleOracle(grid, nodeLimit);
        try
        {
            return oracle.Fill(0);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    bool Fill(int index)
    {
        if (++nodes > nodeLimit) throw new OperationCanceledException();
        if (index == cells.Count) return AnySwapMakesALine();
        var cell = cells[index];
        foreach (var colour in pool.Keys.Where(c => pool[c] > 0).OrderByDescending(c => pool[c]).ToList())
        {
            colours[cell] = colour;
            if (!StandsInAMatch(cell, colour))
            {
                pool[colour]--;
                if (Fill(index + 1)) return true;
                pool[colour]++;
            }
            colours.Remove(cell);
        }
        return false;
    }

    bool Is(int row, int col, ElementColor colour, CellModel? except = null)
        => grid.GetActiveCellAt(row, col) is { } other && other != except && colours.TryGetValue(other, out var c) && c == colour;

    int Run(int row, int col, int dRow, int dCol, ElementColor colour, CellModel? except)
    {
        int n = 0;
        while (Is(row + dRow * (n + 1), col + dCol * (n + 1), colour, except)) n++;
        return n;
    }

    bool InALine(int row, int col, ElementColor colour, CellModel? except = null)
        => Run(row, col, 0, 1, colour, except) + Run(row, col, 0, -1, colour, except) >= 2
           || Run(row, col, 1, 0, colour, except) + Run(row, col, -1, 0, colour, except) >= 2;

    bool StandsInAMatch(CellModel cell, ElementColor colour)
    {
        if (InALine(cell.row, cell.col, colour)) return true;
        foreach (var (dRow, dCol) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            if (Is(cell.row + dRow, cell.col, colour) && Is(cell.row, cell.col + dCol, colour) && Is(cell.row + dRow, cell.col + dCol, colour))
                return true;
        return false;
    }

    bool AnySwapMakesALine()
    {
        foreach (var a in swappable)
            foreach (var (dRow, dCol) in new[] { (1, 0), (0, 1) })
            {
                if (grid.GetActiveCellAt(a.row + dRow, a.col + dCol) is not { } b || !swappable.Contains(b)) continue;
                if (!colours.TryGetValue(a, out var ca) || !colours.TryGetValue(b, out var cb) || ca == cb) continue;
                if (InALine(b.row, b.col, ca, except: a) || InALine(a.row, a.col, cb, except: b)) return true;
            }
        return false;
    }
}
