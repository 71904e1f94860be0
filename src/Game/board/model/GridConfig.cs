/*
 * Turns one JSON grid entry into the level's grid settings and back again. The constructor reads
 * the spans first, because reading the cells depends on them; each cell may then add a
 * collectible, a bubble nozzle or a camera point to the grid's own lists. Only after all cells are
 * read can it tell whether a default camera point is needed and link the collectibles to their
 * anchor cells. Writing relies on those links, since collectibles go out through their cells and
 * not as a list of their own. The resizing methods change the cell rows and the spans together,
 * and the two must agree for lookups and writing to be complete.
 */
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// One entry of a seed's "grids": the size of a board grid, its camera window and limits, the borders
/// between cells (keyed by doubled coordinates) and the cells, row 0 at the bottom. Parsed once and kept
/// unchanged for the level; written back by the level editor.
/// </summary>
public sealed class GridConfig
{
    /// <summary>
    /// Used in both directions: the reader fills in these sizes when the keys are missing, and the
    /// writer leaves out a size equal to them. Changing one alters every stored grid that omits the
    /// key.
    /// </summary>
    const int DefaultCameraRows = 9;
    const int DefaultCameraCols = 12;
    static readonly string[] RequiredKeys = ["id", "startRow", "startCol", "rowSpan", "colSpan"];

    public int id;
    public int startRow;
    public int startCol;
    public int rowSpan;
    public int colSpan;
    public List<CollectionConfig> collections = [];
    public List<OutBubbleNozzleConfig> outBubbleNozzles = [];
    public int maxActiveBubbleNum;
    public int maxActiveFlyMobNum;
    public int cameraRowCount;
    public int cameraColCount;
    public int maxHoneyNum;
    public string cameraMoveSequenceLevelBegin = "";
    public CameraTrackType cameraTrackType;
    public int backLines;
    /// <summary>
    /// Indexed as cells[row][col]; a null entry is a hole.
    /// </summary>
    public List<List<CellConfig?>> cells = [];
    public OrderedDictionary<int, OrderedDictionary<int, BorderConfig?>> borders = [];
    /// <summary>
    /// Keyed by the cell's camera target id, which is above 0 for points read from cells; key 0 is
    /// used for the default centre point.
    /// </summary>
    public OrderedDictionary<int, GridCameraPointConfig> gridTargets = [];
    public int possibleContainerTargetCount;

    public GridConfig() { }

    /// <summary>Parses one "grids" entry; throws <see cref="InvalidLevelDataException"/> when it is unreadable.</summary>
    public GridConfig(QDJSONObject json)
    {
        // These keys have no usable default, so a missing one stops the parse, while the optional
        // keys below fall back to a value.
        foreach (var key in RequiredKeys)
            if (json.Get(key) == null) throw new InvalidLevelDataException($"grid without \"{key}\"");
        id = json.GetInt("id");
        startRow = json.GetInt("startRow");
        startCol = json.GetInt("startCol");
        // Rows and columns are used directly as indexes into the cell lists, so a grid with any
        // other start is refused.
        if (startRow != 0 || startCol != 0)
            throw new InvalidLevelDataException($"grid {id} starts at row {startRow}, column {startCol}; grids start at 0, 0");
        rowSpan = LevelDataLimits.GridSpan(json.GetInt("rowSpan"), "rowSpan");
        colSpan = LevelDataLimits.GridSpan(json.GetInt("colSpan"), "colSpan");
        // Passing -1 for both positions makes each record supply its own row and column. These
        // collectibles enter the list before those found in cells, so on a shared anchor the one
        // from the cell is linked last and wins.
        if (json.Get("collections") is { isList: true } list)
            foreach (var entry in list.list!)
                if (entry != null && entry.isDict) collections.Add(new CollectionConfig(entry, -1, -1));
        maxActiveBubbleNum = json.GetInt("maxActiveBubbleNum", 0);
        maxActiveFlyMobNum = json.GetInt("maxActiveFlyMobNum", 0);
        cameraRowCount = json.GetInt("cameraRowCount", DefaultCameraRows);
        cameraColCount = json.GetInt("cameraColCount", DefaultCameraCols);
        possibleContainerTargetCount = json.GetInt("possibleContainerTargetCount", 0);
        maxHoneyNum = json.GetInt("maxHoneyNum", 0);
        cameraMoveSequenceLevelBegin = json.GetString("cameraMoveSequenceLevelBegin", "") ?? "";
        cameraTrackType = (CameraTrackType)json.GetInt("cameraTrackType", 0);
        backLines = json.GetInt("backLines", 0);
        ReadBorders(json.Get("borders"));
        ReadCells(json.Get("cells"));
        // Must follow ReadCells, which is what fills gridTargets.
        if (gridTargets.Count == 0) AddDefaultCameraPoint();
        SetCollectToCell();
    }

    void ReadBorders(QDJSONObject? json)
    {
        if (json == null || !json.isDict) return;
        foreach (var outer in json.dict!)
        {
            int key1 = ParseBorderKey(outer.Key);
            var inner = new OrderedDictionary<int, BorderConfig?>();
            // The inner map is stored even if its value turns out not to be a dictionary; such an
            // empty map is dropped again on writing.
            borders[key1] = inner;
            if (outer.Value == null || !outer.Value.isDict) continue;
            foreach (var entry in outer.Value.dict!)
            {
                var border = new BorderConfig();
                // An entry that is not a dictionary still yields a border, with the values a new
                // BorderConfig has.
                if (entry.Value != null && entry.Value.isDict) border.Deserialize(entry.Value);
                inner[ParseBorderKey(entry.Key)] = border;
            }
        }
    }

    /// <summary>
    /// A leading sign is accepted because doubled coordinates can be negative: the edge below row 0
    /// has the key 2 * 0 - 1 = -1. Spaces and separators are refused.
    /// </summary>
    static int ParseBorderKey(string name)
        => int.TryParse(name, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var key)
            ? key
            : throw new InvalidLevelDataException($"border key \"{name}\" is not a number");

    void ReadCells(QDJSONObject? json)
    {
        if (json == null || !json.isList) throw new InvalidLevelDataException("grid without \"cells\"");
        var entries = json.list!;
        // Too few entries would make the indexing below run past the end; surplus entries are
        // ignored.
        if (entries.Count < LevelDataLimits.CellCount(rowSpan, colSpan))
            throw new InvalidLevelDataException($"grid {id} has {entries.Count} cells for {rowSpan} x {colSpan}");
        for (int row = 0; row < rowSpan; row++)
        {
            var rowList = new List<CellConfig?>(colSpan);
            cells.Add(rowList);
            // Entries lie row by row from the bottom: with 9 columns, row 2, column 3 is entry 3 +
            // 2 * 9 = 21.
            for (int col = 0; col < colSpan; col++) rowList.Add(ReadCell(entries[col + row * colSpan], row, col));
        }
    }

    CellConfig? ReadCell(QDJSONObject? entry, int row, int col)
    {
        if (entry == null || !entry.isDict) return null;
        // The cell's own position is passed on, so any "row" or "col" inside the record is
        // ignored.
        if (entry.Get("collection") is { isDict: true } collection) collections.Add(new CollectionConfig(collection, row, col));
        var cell = new CellConfig(entry);
        if (cell.nozzle.notNull) AddOutBubbleNozzle(row, col, cell.nozzle.position);
        if (cell.cameraTarget > 0) AddCameraPoint(cell, row, col);
        return cell;
    }

    void AddCameraPoint(CellConfig cell, int row, int col)
    {
        // The first cell in reading order, lowest row and then lowest column, keeps the id; a
        // later one is logged and gets no point.
        if (gridTargets.ContainsKey(cell.cameraTarget))
        {
            QDDebug.LogError("there is more than one cell have the same IdForCamera value:" + cell.cameraTarget);
            return;
        }
        gridTargets[cell.cameraTarget] = new GridCameraPointConfig(cell.cameraTarget, row, col, cell.cameraTargetOffset, cell.cameraWaterLevel);
    }

    /// <summary>One point on the exact centre of the grid: half a cell up and/or right on even spans.</summary>
    void AddDefaultCameraPoint()
    {
        // The cast drops the half that an even span leaves: 9 rows give 4 with no offset, 10 rows
        // give 4.5, cut to 4, and the Up offset restores the half.
        int row = (int)((rowSpan - 1) * 0.5f + startRow);
        int col = (int)((colSpan - 1) * 0.5f + startCol);
        bool evenRows = rowSpan % 2 == 0, evenCols = colSpan % 2 == 0;
        var offset = (evenRows, evenCols) switch
        {
            (true, true) => Direction.RightUp,
            (true, false) => Direction.Up,
            (false, true) => Direction.Right,
            _ => Direction.None,
        };
        // The last 0 is a water setting other than -1, so RecoverWaterLevel puts the water at the
        // screen's lowest occupied row.
        gridTargets[0] = new GridCameraPointConfig(0, row, col, (int)offset, 0);
    }

    /// <summary>A nozzle on the neighbouring position towards the given side, pointing back into the cell.</summary>
    public void AddOutBubbleNozzle(int row, int col, int position)
    {
        // The result may lie outside the grid, such as row -1 for a nozzle below row 0. Any side
        // other than these four leaves the nozzle on the cell itself.
        var (nr, nc) = (Direction)position switch
        {
            Direction.Up => (row + 1, col),
            Direction.Down => (row - 1, col),
            Direction.Left => (row, col - 1),
            Direction.Right => (row, col + 1),
            _ => (row, col),
        };
        outBubbleNozzles.Add(new OutBubbleNozzleConfig(nr, nc, -DirectionUtil.intToV2(position)));
    }

    /// <summary>The cell setting at a position, or a fresh disabled one (a hole) for a hole or a position outside the grid.</summary>
    public CellConfig GetCell(int row, int col)
    {
        if (row >= 0 && col >= 0 && row < rowSpan && col < colSpan && row < cells.Count && col < cells[row].Count && cells[row][col] is { } cell)
            return cell;
        // The returned setting is not stored in the grid, so changes made to it are lost.
        return new CellConfig();
    }

    /// <summary>Level editor: resizes the grid; collectibles anchored outside a shrunk grid are dropped.</summary>
    public void ChangeSize(int rows, int cols)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        if (rows < rowSpan || cols < colSpan)
            for (int i = collections.Count - 1; i >= 0; i--)
                if (collections[i].row >= rows || collections[i].col >= cols) collections.RemoveAt(i);
        var resized = new List<List<CellConfig?>>(rows);
        for (int row = 0; row < rows; row++)
        {
            var rowList = new List<CellConfig?>(cols);
            // GetCell checks against the old spans, so these may change only after the copy. Added
            // positions and former holes become disabled settings instead of null.
            for (int col = 0; col < cols; col++) rowList.Add(GetCell(row, col));
            resized.Add(rowList);
        }
        cells = resized;
        rowSpan = rows;
        colSpan = cols;
    }

    /// <summary>
    /// Takes the spans from the cell lists after these were changed directly. The first row's
    /// length stands for all rows, and no rows give 0 x 0.
    /// </summary>
    public void RefreshRowCol()
    {
        rowSpan = cells.Count;
        colSpan = cells.Count > 0 ? cells[0].Count : 0;
    }

    /// <summary>
    /// Links each collectible to the cell at its anchor, so that the cell writes it back as its "collection".
    /// Runs after every parse: a grid written back must keep its collectibles.
    /// </summary>
    public void SetCollectToCell()
    {
        // Old links are cleared first, so a collectible that was moved or removed is not written
        // by its former cell.
        foreach (var rowList in cells)
            foreach (var cell in rowList) if (cell != null) cell.collect = null;
        // A collectible anchored on a hole or outside the grid gets no link. Where two share an
        // anchor, the later one in the list stays linked.
        foreach (var collection in collections)
            if (collection.row >= 0 && collection.row < cells.Count && collection.col >= 0 && collection.col < cells[collection.row].Count
                && cells[collection.row][collection.col] is { } anchor)
                anchor.collect = collection;
    }

    /// <summary>
    /// Optional values are left out when they equal what the parser would assume, which keeps the
    /// entry short. A camera size of 0 or less is also omitted and so reads back as the default.
    /// </summary>
    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("id", id);
        json.Add("startRow", startRow);
        json.Add("startCol", startCol);
        json.Add("rowSpan", rowSpan);
        json.Add("colSpan", colSpan);
        if (maxActiveBubbleNum > 0) json.Add("maxActiveBubbleNum", maxActiveBubbleNum);
        if (cameraMoveSequenceLevelBegin.Length > 0) json.Add("cameraMoveSequenceLevelBegin", cameraMoveSequenceLevelBegin);
        if (cameraTrackType != CameraTrackType.None) json.Add("cameraTrackType", (int)cameraTrackType);
        if (backLines > 0) json.Add("backLines", backLines);
        if (maxActiveFlyMobNum > 0) json.Add("maxActiveFlyMobNum", maxActiveFlyMobNum);
        if (cameraRowCount > 0 && cameraRowCount != DefaultCameraRows) json.Add("cameraRowCount", cameraRowCount);
        if (cameraColCount > 0 && cameraColCount != DefaultCameraCols) json.Add("cameraColCount", cameraColCount);
        if (possibleContainerTargetCount > 0) json.Add("possibleContainerTargetCount", possibleContainerTargetCount);
        if (maxHoneyNum > 0) json.Add("maxHoneyNum", maxHoneyNum);
        if (BordersJson() is { } bordersJson) json.Add("borders", bordersJson);
        json.Add("cells", CellsJson());
        return json;
    }

    /// <summary>
    /// Gives null without borders, so that the key is left out. Null borders and inner maps with
    /// nothing to write are skipped.
    /// </summary>
    QDJSONObject? BordersJson()
    {
        if (borders.Count == 0) return null;
        var outer = QDJSONObject.CreateDict();
        foreach (var (key1, inner) in borders)
        {
            var innerJson = QDJSONObject.CreateDict();
            foreach (var (key2, border) in inner)
            {
                if (border == null) continue;
                var borderJson = QDJSONObject.CreateDict();
                border.Serialize(borderJson);
                innerJson.Add(Key(key2), borderJson);
            }
            if (innerJson.count > 0) outer.Add(Key(key1), innerJson);
        }
        return outer;
    }

    /// <summary>
    /// The invariant culture matches ParseBorderKey, so negative keys read back whatever the
    /// system's language.
    /// </summary>
    static string Key(int key) => key.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds one entry per position, holes included, in the order ReadCells expects; skipping a hole
    /// would shift every cell after it.
    /// </summary>
    QDJSONObject CellsJson()
    {
        var list = QDJSONObject.CreateList();
        for (int row = 0; row < rowSpan; row++)
            for (int col = 0; col < colSpan; col++)
            {
                var cell = row < cells.Count && col < cells[row].Count ? cells[row][col] : null;
                list.Add(cell?.GetJsonData());
            }
        return list;
    }
}
