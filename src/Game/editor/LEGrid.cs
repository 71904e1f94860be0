using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The editor's grid view: one cell view per cell of the grid model, laid out y-up at one unit per cell, each with
/// its checkerboard tile cut from the 4 × 4 tile sheet and its properties; the borders on the cell edges; the
/// collection start flags; the flow directions of the cells; and the
/// fit of the whole grid into the editing area. It follows the grid model's cell and range events.
/// </summary>
public sealed partial class LEGrid : Behaviour
{
    public const int TileSize = 100;
    public const int TilePitch = 104;
    public const int TileMargin = 3;
    public const string TilesTextureName = "Floor/TileAtlas";
    public const string StartFlagSprite = "LEStartFlag";
    /// <summary>The world area the grid fits into, in units.</summary>
    public Vector2 fitArea = new(9.6f, 8.4f);
    /// <summary>The collection kind's depth, in front of which the start flags stand.</summary>
    public float collectionZ = -0.5f;

    LEGridModel? _model;
    readonly Dictionary<(int row, int col), LECellView> _cells = [];
    readonly Dictionary<(int row2, int col2), LECellBorder> _borders = [];
    readonly Dictionary<(int row, int col), GameObject> _startFlags = [];
    readonly Dictionary<(int row, int col), Direction> _directions = [];
    Texture2D? _tilesTexture;
    Transform? _cellsHolder, _bordersHolder;
    float _fitScale = 1;

    public LEGridModel? model => _model;
    public float fitScale => _fitScale;
    public Texture2D tilesTexture => _tilesTexture ??= ArtLibrary.Current.Texture(TilesTextureName);
    /// <summary>The board cells that show their tile: every cell but the disabled ones.</summary>
    public int tileCount => _cells.Values.Count(v => v.model is { isDisabled: false });
    public int borderCount => _borders.Count;

    /// <summary>Shows a grid model (or nothing), replacing the one shown.</summary>
    public void SetModel(LEGridModel? gridModel)
    {
        if (_model != null)
        {
            _model.CellAdded -= OnCellAdded;
            _model.CellDeleted -= OnCellDeleted;
            _model.RangeChanged -= InitSizeAndPosition;
            _model.cellViewOf = null;
        }
        foreach (var view in _cells.Values) Destroy(view.GameObject);
        _cells.Clear();
        foreach (var border in _borders.Values) Destroy(border.GameObject);
        _borders.Clear();
        foreach (var flag in _startFlags.Values) Destroy(flag);
        _startFlags.Clear();
        _directions.Clear();
        _teleporters.Clear();
        _roadNodes.Clear();
        _model = gridModel;
        if (_model == null) return;
        _cellsHolder ??= Holder("Cells");
        _bordersHolder ??= Holder("Borders");
        _model.cellViewOf = cell => GetCell(cell) is { isLoaded: true } view ? view : null;
        foreach (var cell in _model.cells) OnCellAdded(cell);
        AddAllCellBorders();
        _model.CellAdded += OnCellAdded;
        _model.CellDeleted += OnCellDeleted;
        _model.RangeChanged += InitSizeAndPosition;
        UpdateAllCellDirections();
        InitSizeAndPosition();
    }

    Transform Holder(string name)
    {
        var holder = new GameObject(name).Transform;
        holder.SetParent(Transform, false);
        return holder;
    }

    void OnCellAdded(LECellModel cell)
    {
        if (_cells.ContainsKey((cell.row, cell.col))) return;
        var view = new GameObject(LECellView.ItemName).AddComponent<LECellView>();
        view.model = cell;
        view.Transform.SetParent(_cellsHolder, false);
        view.Transform.LocalPosition = new Vector3(cell.col, cell.row, 0);
        view.AddTile();
        if (cell.isDisabled) view.SetTileVisible(false);
        _cells[(cell.row, cell.col)] = view;
    }

    void OnCellDeleted(LECellModel cell)
    {
        _teleporters.Remove((cell.row, cell.col));
        _roadNodes.Remove((cell.row, cell.col));
        if (_cells.Remove((cell.row, cell.col), out var view)) Destroy(view.GameObject);
    }

    public LECellView? GetCell(int row, int col) => _model == null ? null : _cells.GetValueOrDefault((row, col));

    public LECellView? GetCell(LECellModel cell) => GetCell(cell.row, cell.col) is { } view && ReferenceEquals(view.model, cell) ? view : null;

    public bool HasTile(int row, int col) => _cells.TryGetValue((row, col), out var view) && view.model is { isDisabled: false };

    // ---- borders, in doubled coordinates ----

    /// <summary>A border for every doubled coordinate around and between the cells for which the model holds a record.</summary>
    void AddAllCellBorders()
    {
        for (int row2 = 2 * _model!.rowMin - 1; row2 <= 2 * _model.rowMax + 1; row2++)
            for (int col2 = 2 * _model.colMin - 1; col2 <= 2 * _model.colMax + 1; col2++)
                if (_model.GetCellBorder(row2, col2) is { } data) AddCellBorder(row2, col2, data);
    }

    public LECellBorder? GetCellBorder(int row2, int col2) => _borders.GetValueOrDefault((row2, col2));

    /// <summary>Shows a border (replacing one at the same edge); a vertical border stands on an odd doubled column.</summary>
    public LECellBorder AddCellBorder(int row2, int col2, QDJSONObject? data)
    {
        if (!_borders.TryGetValue((row2, col2), out var border))
        {
            border = new GameObject(LECellBorder.itemName).AddComponent<LECellBorder>();
            border.Transform.SetParent(_bordersHolder ??= Holder("Borders"), false);
            border.Transform.LocalPosition = LECellBorder.Position(row2, col2);
            _borders[(row2, col2)] = border;
        }
        border.Deserialize(data, (col2 & 1) == 1);
        return border;
    }

    public void DeleteCellBorder(int row2, int col2)
    {
        if (_borders.Remove((row2, col2), out var border)) Destroy(border.GameObject);
    }

    /// <summary>A board cell is there and shows: not disabled and not a shaft (read from its view once the view has loaded).</summary>
    public bool HasVisibleCell(int row, int col)
    {
        if (_model?.GetCell(row, col) is not { } cell) return false;
        if (GetCell(cell) is { isLoaded: true } view) return view.isVisible;
        return !cell.isDisabled && !cell.data.GetBool("isShaft", false);
    }

    /// <summary>The highest teleporter id of the grid; 0 without any.</summary>
    public int GetMaxTeleporterId() => _model?.cells.Select(TeleporterId).DefaultIfEmpty(0).Max() ?? 0;

    int TeleporterId(LECellModel cell)
        => GetCell(cell) is { isLoaded: true } view ? view.GetProperty<LETeleporter>()?.id ?? 0 : cell.data.GetInt("teleId", 0);

    bool IsOff(LECellModel cell) => GetCell(cell) is { isLoaded: true } view ? view.isDisable : cell.isDisabled;

    /// <summary>Whether any cell holds a property of the kind.</summary>
    public bool HasProperty(Type propertyType) => _cells.Values.Any(v => v.HasProperty(propertyType));

    /// <summary>The registered kinds but the disabled mark that at least one cell holds, in registration order.</summary>
    public List<Type> GetUsedPropertyTypes()
        => [.. (LECellViewManager.Current?.GetAllPropertyTypes() ?? []).Where(t => t != typeof(LEDisable) && HasProperty(t))];

    public void SetPropertyVisible(Type propertyType, bool visible)
    {
        foreach (var view in _cells.Values) view.SetPropertyVisible(propertyType, visible);
    }

    /// <summary>Resets the grid to the scale at which it fits the editing area and centres it on the grid object's parent.</summary>
    public void InitSizeAndPosition()
    {
        if (_model == null || _model.rowSpan == 0) return;
        _fitScale = Math.Min(1f, Math.Min(fitArea.X / _model.colSpan, fitArea.Y / _model.rowSpan));
        Transform.LocalScale = new Vector3(_fitScale, _fitScale, 1);
        var centre = new Vector2(_model.colMin + (_model.colSpan - 1) * 0.5f, _model.rowMin + (_model.rowSpan - 1) * 0.5f);
        Transform.LocalPosition = new Vector3(-centre * _fitScale, Transform.LocalPosition.Z);
    }

    // ---- directions ----

    /// <summary>The flow direction of a board cell from the last direction pass; Down where no flow reaches.</summary>
    public Direction GetCellDirection(int row, int col) => _directions.GetValueOrDefault((row, col), Direction.Down);

    /// <summary>
    /// The direction pass: from every cell with an assigned direction the flow goes to the neighbour it faces (or
    /// to the pair of an entry teleporter); a cell without one carries on the flow it receives, one with its own
    /// carries on with that; the walk stops at a missing or disabled cell or one already set. The rest face Down.
    /// </summary>
    public void UpdateAllCellDirections()
    {
        _directions.Clear();
        if (_model == null) return;
        var exits = TeleporterExits();
        foreach (var start in _model.cells.Where(c => AssignedDirection(c) != Direction.None).OrderBy(c => c.row).ThenBy(c => c.col))
        {
            var cell = start;
            var flow = AssignedDirection(start);
            while (cell != null && !IsOff(cell) && !_directions.ContainsKey((cell.row, cell.col)))
            {
                if (AssignedDirection(cell) is not Direction.None and var own) flow = own;
                _directions[(cell.row, cell.col)] = flow;
                cell = NextInFlow(cell, flow, exits);
            }
        }
        foreach (var (position, view) in _cells) view.direction = GetCellDirection(position.row, position.col);
    }

    /// <summary>A routine form of the pass, run after the given number of frames.</summary>
    public System.Collections.IEnumerator UpdateAllCellDirections(int delayFrames)
    {
        for (int i = 0; i < delayFrames; i++) yield return null;
        UpdateAllCellDirections();
    }

    Direction AssignedDirection(LECellModel cell)
        => GetCell(cell) is { isLoaded: true } view ? view.assignedDirection
        : cell.data.Get("direction") is { } d && d.i is >= (int)Direction.Up and <= (int)Direction.Right ? (Direction)d.i : Direction.None;

    /// <summary>The exit cell of every entry teleporter: teleporters pair up by id, the first of a pair being the entry.</summary>
    Dictionary<(int, int), LECellModel> TeleporterExits()
    {
        var exits = new Dictionary<(int, int), LECellModel>();
        foreach (var pair in _model!.cells.Where(c => TeleporterId(c) > 0).OrderBy(c => c.row).ThenBy(c => c.col)
                     .GroupBy(TeleporterId).Where(g => g.Count() >= 2))
            exits[(pair.First().row, pair.First().col)] = pair.ElementAt(1);
        return exits;
    }

    LECellModel? NextInFlow(LECellModel cell, Direction flow, Dictionary<(int, int), LECellModel> exits)
    {
        if (exits.TryGetValue((cell.row, cell.col), out var exit)) return exit;
        var step = DirectionUtil.dirToV2(flow);
        return _model!.GetCell(cell.row + (int)step.Y, cell.col + (int)step.X);
    }

    // ---- collection start flags ----

    /// <summary>Shows a collection's start flag on its start cell, tinted by its occurrence and turned towards its far corner.</summary>
    public void AddCollectionStartFlag(int row, int col, int rowSpan, int colSpan, int occurrence)
    {
        if (!_startFlags.TryGetValue((row, col), out var flag))
        {
            flag = new GameObject($"CollectionStart{row}_{col}");
            flag.Transform.SetParent(Transform, false);
            flag.AddComponent<SpriteRenderer>().Sprite = LEAssets.current?.GetSprite(StartFlagSprite);
            _startFlags[(row, col)] = flag;
        }
        var renderer = flag.GetComponent<SpriteRenderer>()!;
        renderer.Color = occurrence switch
        {
            0 => new Color(1, 0.92f, 0.016f, 1),
            1 => new Color(0, 1, 0, 1),
            2 => new Color(0, 0, 0, 1),
            _ => renderer.Color,
        };
        flag.Transform.LocalPosition = new Vector3(col, row, collectionZ - 0.00001f);
        flag.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, StartFlagAngle(rowSpan, colSpan) * MathF.PI / 180f);
    }

    /// <summary>90° for a single column, 0° below two rows, else towards the far corner of the span.</summary>
    public static float StartFlagAngle(int rowSpan, int colSpan)
        => colSpan == 1 ? 90 : rowSpan < 2 ? 0 : MathF.Atan((rowSpan - 0.5f) / (colSpan - 0.5f)) * 180f / MathF.PI;

    public void DeleteCollectionStartFlag(int row, int col)
    {
        if (_startFlags.Remove((row, col), out var flag)) Destroy(flag);
    }

    /// <summary>A small picture of the grid for the level's snapshot: light and dark squares for board cells, dark grey for the rest.</summary>
    public Texture2D TakePhoto(int cellPixels = 16)
    {
        int rows = Math.Max(1, _model?.rowSpan ?? 1), cols = Math.Max(1, _model?.colSpan ?? 1);
        var photo = new Texture2D(cols * cellPixels, rows * cellPixels, "LevelSnapshot");
        photo.Fill(new Color(0.2f, 0.2f, 0.22f, 1));
        if (_model == null) return photo;
        foreach (var cell in _model.cells.Where(c => !c.isDisabled))
        {
            var colour = (cell.row + cell.col) % 2 == 0 ? new Color(0.85f, 0.8f, 0.7f, 1) : new Color(0.65f, 0.58f, 0.5f, 1);
            int x0 = (cell.col - _model.colMin) * cellPixels, y0 = (cell.row - _model.rowMin) * cellPixels;
            for (int y = 0; y < cellPixels; y++)
                for (int x = 0; x < cellPixels; x++) photo.SetPixel(x0 + x, y0 + y, colour);
        }
        photo.Apply();
        return photo;
    }
}
