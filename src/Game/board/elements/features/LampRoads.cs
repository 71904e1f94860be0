namespace QDRuna.Board;

/// <summary>
/// The lamps and power supplies of one grid: a road map of passable cells (1) with a light road under each cell of
/// another piece; a lamp is lit, and counted for the goals, once a road links it to an unobstructed supply. The map
/// is the grid's, so lamps light on a board with no view too (a headless play); the board view shows the roads and
/// the lit lamps as they change. The map's rows and columns count from the grid range's first row and column.
/// </summary>
public sealed class LampRoads
{
    /// <summary>Paths of this many cells or more never light a lamp.</summary>
    public const int MaxLampPathCells = 99;

    readonly GridModel grid;
    readonly List<List<int>> map = [];
    readonly List<ElementModel> supplies = [];
    readonly List<ElementModel> lamps = [];
    readonly HashSet<GridPosition> roadCells = [];
    readonly HashSet<ElementModel> lit = [];

    /// <summary>Raised with a road cell and whether its light road now shows.</summary>
    public event Action<int, int, bool>? RoadShown;

    /// <summary>Raised with a lamp as it lights and the index of the goal it counted for (-1 for none).</summary>
    public event Action<ElementModel, int>? LampLit;

    /// <summary>
    /// Builds the map from the grid's cells, rows then columns: supplies passable, every other cell dark, a light
    /// road under each enabled cell of a piece that is neither a lamp nor a supply; nothing on a grid without them.
    /// </summary>
    public LampRoads(GridModel grid)
    {
        this.grid = grid;
        var range = grid.range;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetCellAt(row, col)?.element is { type: ElementType.PowerSupply or ElementType.Lampe } piece)
                    (piece.type == ElementType.PowerSupply ? supplies : lamps).Add(piece);
        if (!hasLampe) return;
        for (int row = range.minRow; row <= range.maxRow; row++)
        {
            var line = new List<int>();
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                var cell = grid.GetCellAt(row, col);
                bool usable = cell is { isEnabled: true, isShaft: false };
                line.Add(usable && cell!.element?.type == ElementType.PowerSupply ? 1 : 0);
                if (usable && cell!.element is { type: not (ElementType.Lampe or ElementType.PowerSupply) }) roadCells.Add(new GridPosition(row, col));
            }
            map.Add(line);
        }
    }

    /// <summary>Whether the grid holds a lamp or a power supply; without one every operation does nothing.</summary>
    public bool hasLampe => supplies.Count + lamps.Count > 0;

    public IReadOnlyList<ElementModel> powerSupplyList => supplies;
    public IReadOnlyList<ElementModel> lampeList => lamps;
    public IReadOnlyList<IReadOnlyList<int>> lightRoadMap => map;

    /// <summary>The cells that carry a light road.</summary>
    public IReadOnlyCollection<GridPosition> lightRoadCells => roadCells;

    /// <summary>Whether a lamp has been lit.</summary>
    public bool IsLampLit(ElementModel lamp) => lit.Contains(lamp);

    bool OnMap(int row, int col, out int r, out int c)
    {
        r = row - grid.range.minRow;
        c = col - grid.range.minCol;
        return r >= 0 && r < map.Count && c >= 0 && c < map[r].Count;
    }

    /// <summary>The road from a cell to a supply, or none; cells are absolute.</summary>
    List<GridPosition>? RoadTo(int row, int col, ElementModel supply)
    {
        var range = grid.range;
        var search = new PathFind();
        if (!search.AStarSearch(lightRoadMap, row - range.minRow, col - range.minCol, supply.row - range.minRow, supply.col - range.minCol)) return null;
        return search.astarPathList.Select(p => new GridPosition(p.x + range.minRow, p.y + range.minCol)).ToList();
    }

    IEnumerable<ElementModel> FreeSupplies => supplies.Where(s => grid.GetCellAt(s.row, s.col) is { obstacle: null });

    /// <summary>Whether some cell of three or more without an obstacle is linked to an unobstructed supply.</summary>
    public bool CheckLinkWithPower(IReadOnlyList<CellModel>? cells)
    {
        if (!hasLampe || cells == null || cells.Count < 3) return false;
        foreach (var cell in cells)
            if (cell.obstacle == null && CheckLinkWithPower(cell.row, cell.col)) return true;
        return false;
    }

    public bool CheckLinkWithPower(int row, int col) => hasLampe && FreeSupplies.Any(supply => RoadTo(row, col, supply) != null);

    /// <summary>Shows or hides a road cell's light road and sets its map entry (0 when put out); a cell without a road keeps its entry.</summary>
    public void LightRoad(int row, int col, bool light, int value)
    {
        if (!hasLampe || !OnMap(row, col, out int r, out int c) || !roadCells.Contains(new GridPosition(row, col))) return;
        if (value == 1) RoadShown?.Invoke(row, col, light);
        map[r][c] = light ? value : 0;
    }

    /// <summary>Puts out every road cell no longer linked to a supply.</summary>
    public void UnLightAllUnlinkedRoad() => ForEachRoadCell((row, col) =>
    {
        if (!CheckLinkWithPower(row, col)) LightRoad(row, col, false, 1);
    });

    /// <summary>Shows the linked road cells and puts out the others.</summary>
    public void CheckRoadLight() => ForEachRoadCell((row, col) => LightRoad(row, col, CheckLinkWithPower(row, col), 1));

    void ForEachRoadCell(Action<int, int> visit)
    {
        if (!hasLampe) return;
        for (int r = 0; r < map.Count; r++)
            for (int c = 0; c < map[r].Count; c++)
                if (map[r][c] == 1) visit(r + grid.range.minRow, c + grid.range.minCol);
    }

    /// <summary>
    /// Lights every unlit, uncovered lamp along its shortest road (under 99 cells) to an unobstructed supply, the
    /// supply met first on ties; the road is spent and the lamp counts for the level's goals.
    /// </summary>
    public void CheckLightRoadLinked(LevelModel? level)
    {
        if (!hasLampe) return;
        foreach (var lamp in lamps)
        {
            if (lit.Contains(lamp) || grid.GetCellAt(lamp.row, lamp.col) is not { obstacle: null }) continue;
            List<GridPosition>? best = null;
            foreach (var supply in FreeSupplies)
                if (RoadTo(lamp.row, lamp.col, supply) is { } road && road.Count < MaxLampPathCells && (best == null || road.Count < best.Count))
                    best = road;
            if (best == null) continue;
            lit.Add(lamp);
            foreach (var p in best)
                if (grid.GetCellAt(p.row, p.col)?.element is { } element) LightRoad(element.row, element.col, false, 1);
            int goal = level?.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.Lampe, ElementColor.None) ?? -1;
            LampLit?.Invoke(lamp, goal);
            UnLightAllUnlinkedRoad();
        }
    }
}
