using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// Lamps and power supplies: a road map of passable cells (1) under the floor tiles, with a hidden light road
/// per piece cell; a lamp is lit, and counted for the goals, once a road links it to an unobstructed supply.
/// The map's rows and columns count from the grid range's first row and column.
/// </summary>
public partial class Grid
{
    /// <summary>Paths of this many cells or more never light a lamp.</summary>
    const int MaxLampPathCells = 99;
    public const string LampOnSkin = "Lampe_on";

    readonly List<List<int>> _lightRoadMap = [];
    // A lamp is counted once: a lamp whose view is missing cannot show its lit skin, so the lit ones are kept here too.
    readonly HashSet<ElementModel> _litLamps = [];

    public IReadOnlyList<IReadOnlyList<int>> lightRoadMap => _lightRoadMap;

    /// <summary>Builds the road map: supplies passable, every other cell dark, a hidden light road under each piece cell.</summary>
    public void InitLampeRoads()
    {
        if (!_hasLampe || model is not { } grid) return;
        _lightRoadMap.Clear();
        var range = grid.range;
        for (int row = range.minRow; row <= range.maxRow; row++)
        {
            var line = new List<int>();
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                var cell = grid.GetCellAt(row, col);
                bool road = cell is { isEnabled: true, isShaft: false, element: { } element } && element.type is not (ElementType.Lampe or ElementType.PowerSupply);
                line.Add(cell?.element?.type == ElementType.PowerSupply && cell is { isEnabled: true, isShaft: false } ? 1 : 0);
                if (road) AddLightRoad(row, col);
            }
            _lightRoadMap.Add(line);
        }
    }

    void AddLightRoad(int row, int col)
    {
        if (GetHolder(GridHolderType.Tiles).Find($"Tile{row}_{col}") is not { } tile || AssetUtility.CreateLightRoad() is not { } road) return;
        AssetUtility.Mask(road, true);
        road.Transform.SetParent(tile, false);
        road.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        road.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        road.SetActive(false);
    }

    /// <summary>Whether a lamp has been lit.</summary>
    public bool IsLampLit(ElementModel lamp) => _litLamps.Contains(lamp);

    /// <summary>Whether a cell lies on the road map.</summary>
    bool OnMap(int row, int col, out int r, out int c)
    {
        var range = model!.range;
        r = row - range.minRow;
        c = col - range.minCol;
        return r >= 0 && r < _lightRoadMap.Count && c >= 0 && c < _lightRoadMap[r].Count;
    }

    /// <summary>The road from a cell to a supply, or none; cells are absolute.</summary>
    List<GridPosition>? RoadTo(int row, int col, ElementModel supply)
    {
        var range = model!.range;
        var search = new PathFind();
        if (!search.AStarSearch(lightRoadMap, row - range.minRow, col - range.minCol, supply.row - range.minRow, supply.col - range.minCol)) return null;
        return search.astarPathList.Select(p => new GridPosition(p.x + range.minRow, p.y + range.minCol)).ToList();
    }

    IEnumerable<ElementModel> FreeSupplies => _powerSupplyList.Where(s => model!.GetCellAt(s.row, s.col) is { obstacle: null });

    /// <summary>Whether some cell of three or more without an obstacle is linked to an unobstructed supply.</summary>
    public bool CheckLinkWithPower(IReadOnlyList<CellModel>? cells)
    {
        if (!_hasLampe || cells == null || cells.Count < 3) return false;
        foreach (var cell in cells)
            if (cell.obstacle == null && CheckLinkWithPower(cell.row, cell.col)) return true;
        return false;
    }

    public bool CheckLinkWithPower(IReadOnlyList<ElementModel>? elements)
    {
        if (elements == null || model == null) return false;
        return CheckLinkWithPower(elements.Select(e => model.GetCellAt(e.row, e.col)).OfType<CellModel>().ToList());
    }

    public bool CheckLinkWithPower(int row, int col)
        => _hasLampe && model != null && FreeSupplies.Any(supply => RoadTo(row, col, supply) != null);

    public void LightRoad(ElementModel? element, bool light, int value)
    {
        if (element != null) LightRoad(element.row, element.col, light, value);
    }

    /// <summary>Shows or hides a cell's light road and sets its map entry (0 when put out); a cell without a road keeps its entry.</summary>
    public void LightRoad(int row, int col, bool light, int value)
    {
        if (!_hasLampe || !OnMap(row, col, out int r, out int c)) return;
        if (GetHolder(GridHolderType.Tiles).Find($"Tile{row}_{col}")?.Find("LightRoad") is not { } road) return;
        if (value == 1) road.GameObject.SetActive(light);
        _lightRoadMap[r][c] = light ? value : 0;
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
        if (!_hasLampe || model == null) return;
        var range = model.range;
        for (int r = 0; r < _lightRoadMap.Count; r++)
            for (int c = 0; c < _lightRoadMap[r].Count; c++)
                if (_lightRoadMap[r][c] == 1) visit(r + range.minRow, c + range.minCol);
    }

    /// <summary>
    /// Lights every unlit, uncovered lamp along its shortest road (under 99 cells) to an unobstructed supply, the
    /// supply met first on ties; the road is spent and the lamp counts for the goals.
    /// </summary>
    public virtual void CheckLightRoadLinked()
    {
        if (!_hasLampe || model == null) return;
        foreach (var lamp in _lampeList)
        {
            var view = GetElement(lamp);
            if (_litLamps.Contains(lamp) || view?.GetAnimSkin() == LampOnSkin || model.GetCellAt(lamp.row, lamp.col) is not { obstacle: null }) continue;
            List<GridPosition>? best = null;
            foreach (var supply in FreeSupplies)
                if (RoadTo(lamp.row, lamp.col, supply) is { } road && road.Count < MaxLampPathCells && (best == null || road.Count < best.Count))
                    best = road;
            if (best == null) continue;
            _litLamps.Add(lamp);
            view?.SetAnimSkin(LampOnSkin);
            foreach (var p in best)
                if (model.GetCellAt(p.row, p.col)?.element is { } element) LightRoad(element, false, 1);
            Engine.PlayedLevel?.TryAddElimItemToTargets(ItemType.Element, (int)ElementType.Lampe, ElementColor.None);
            UnLightAllUnlinkedRoad();
        }
    }
}
