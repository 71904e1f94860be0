using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// One editor cell on the object "Cell": a board cell of the grid (with a model and a checkerboard tile) or a
/// palette brush (without a model). It owns the cell's properties, at most one per class, and is the only road by
/// which they are added, replaced, copied, drawn over, removed, loaded from the cell's record and written back.
/// </summary>
public sealed class LECellView : Behaviour
{
    public const string ItemName = "Cell";
    public const float PROPERTY_Z_ORDER_SUBSTEP = 0.0001f;
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Texture texture, Rect rect), Sprite> _tileSprites = new();

    bool _isBeingDestroyed;
    bool _isLoaded;
    LECellModel? _model;
    Direction _direction = Direction.Down;
    GameObject? _tile;
    readonly Dictionary<Type, LECellProperty> _properties = [];

    public LECellModel? model { get => _model; set => _model = value; }
    public bool isBeingDestroyed => _isBeingDestroyed;
    /// <summary>A board cell has read its record; before that it holds nothing to write back.</summary>
    public bool isLoaded => _isLoaded;
    public GameObject? tile => _tile;

    public Direction direction
    {
        get => _direction;
        set
        {
            if (_direction == value) return;
            _direction = value;
            foreach (var property in _properties.Values.ToArray()) property.OnCellDirectionChanged(value);
        }
    }

    public Direction assignedDirection
        => _properties.Values.FirstOrDefault(p => p.role == LECellPropertyRole.Direction)?.assignedDirection ?? Direction.None;

    public bool isUI => Transform.Parent is RectTransform;
    public bool isDisable => _properties.Count == 1 && _properties.Values.First().role == LECellPropertyRole.Disable;
    public bool isVisible => !_properties.Values.Any(p => p.role is LECellPropertyRole.Disable or LECellPropertyRole.Shaft);

    protected override void Awake()
    {
        var found = GameObject.GetComponentsInChildren<LECellProperty>().Where(p => p.Transform.Parent == Transform).ToArray();
        if (found.Length > 0) AddProperties(found);
    }

    protected override void Start()
    {
        if (_model == null) { OrderProperties(); return; }
        AddTile();
        Deserialize(_model.data);
        _isLoaded = true;
    }

    protected override void OnDestroy() => _isBeingDestroyed = true;

    // ---- the property map ----

    public LECellProperty? GetProperty(Type type) => _properties.GetValueOrDefault(type);
    public T? GetProperty<T>() where T : LECellProperty => GetProperty(typeof(T)) as T;
    public bool HasProperty(Type type) => _properties.ContainsKey(type);
    public bool HasProperty<T>() where T : LECellProperty => HasProperty(typeof(T));
    public bool HasProperty(LECellProperty property) => _properties.TryGetValue(property.GetType(), out var held) && ReferenceEquals(held, property);
    public int propertyCount => _properties.Count;

    /// <summary>The cell's properties in map order, leaving out the kinds the layer list hides or locks unless asked for them.</summary>
    public List<LECellProperty> GetProperties(bool includeHidden = false, bool includeLocked = true)
        => [.. _properties.Values.Where(p => OperationManager.Lists(p.GetType(), includeHidden, includeLocked))];

    public bool HasVisibleProperty() => GetProperties(false, true).Count > 0;
    public bool HasEditableProperty() => GetProperties(false, false).Count > 0;

    /// <summary>
    /// Adds a property. A new class first clears the properties it is exclusive with; a property held by another
    /// cell is copied; a class the cell has already takes the new one's values.
    /// </summary>
    public void AddProperty(LECellProperty? property, bool order = true)
    {
        if (property == null) return;
        var type = property.GetType();
        var source = property.cellView;
        if (!_properties.TryGetValue(type, out var existing))
        {
            foreach (var held in _properties.Values.Reverse().ToArray())
                if (LECellProperty.isExclusive(held, property)) RemoveProperty(held.GetType());
            if (source != null && !ReferenceEquals(source, this)) property = LECellViewManager.Copy(property);
            _properties[type] = property;
            property.Transform.SetParent(Transform, false);
            if (property.Transform is RectTransform rect) LECellProperty.Stretch(rect);
            property.Transform.LocalPosition = Vector3.Zero;
            property.GameObject.SetActive(true);
            property.OnAddToCell();
            if (order) OrderProperties();
        }
        else if (!ReferenceEquals(existing, property))
        {
            existing.CopyFrom(property);
            if (ReferenceEquals(source, this)) Destroy(property.GameObject);
        }
    }

    public void AddProperties(IEnumerable<LECellProperty> properties)
    {
        foreach (var property in properties.ToArray()) AddProperty(property, false);
        OrderProperties();
    }

    public void AddProperties(LECellView cellView, bool includeHidden = false, bool includeLocked = true)
        => AddProperties(cellView.GetProperties(includeHidden, includeLocked));

    public void RemoveProperty(Type type)
    {
        if (!_properties.TryGetValue(type, out var property)) return;
        property.OnRemoveFromCell();
        _properties.Remove(type);
        Destroy(property.GameObject);
    }

    /// <summary>Removes every property of <see cref="GetProperties"/>; a disabled mark stays unless <paramref name="includeDisable"/>.</summary>
    public void RemoveAllProperties(bool includeHidden = false, bool includeLocked = true, bool includeDisable = true)
    {
        foreach (var property in GetProperties(includeHidden, includeLocked))
            if (includeDisable || property.role != LECellPropertyRole.Disable) RemoveProperty(property.GetType());
    }

    public LECellBorder? border => GameObject.GetComponentInChildren<LECellBorder>(true);

    /// <summary>Destroys a border brush's border, then every property.</summary>
    public void Clear()
    {
        if (border is { } b) DestroyImmediate(b.GameObject);
        RemoveAllProperties(true, true, true);
    }

    // ---- brushes ----

    /// <summary>Takes another cell's content: a border brush's border, or copies of its properties.</summary>
    public void CopyFrom(LECellView cellView, bool includeHidden = false, bool includeLocked = true)
    {
        if (cellView.border is { } other)
        {
            RemoveAllProperties(true, true, true);
            if (border is { } own) own.CopyFrom(other);
            else
            {
                var copy = Instantiate(other.GameObject, Transform, false);
                copy.Name = LECellBorder.itemName;
            }
            return;
        }
        if (border is { } old) DestroyImmediate(old.GameObject);
        foreach (var property in GetProperties(includeHidden, includeLocked))
            if (!cellView.HasProperty(property.GetType())) RemoveProperty(property.GetType());
        AddProperties(cellView, includeHidden, includeLocked);
    }

    /// <summary>
    /// Draws a brush over this board cell. With a generator on the brush and a visible cell upstream, a direction
    /// arrow gets the first of Down, Up, Right, Left whose cell behind is not on the board.
    /// </summary>
    public void DrawFrom(LECellView cellView, Direction dir)
    {
        var d = dir;
        var grid = LevelEditorController.current?.grid;
        if (grid != null && _model != null && cellView.GetProperties(true, true).Any(p => p.role == LECellPropertyRole.Generator))
        {
            var step = DirectionUtil.dirToV2(dir);
            int r = _model.row, c = _model.col;
            if (grid.HasVisibleCell(r - (int)step.Y, c - (int)step.X))
                d = !grid.HasVisibleCell(r + 1, c) ? Direction.Down
                    : !grid.HasVisibleCell(r - 1, c) ? Direction.Up
                    : !grid.HasVisibleCell(r, c - 1) ? Direction.Right
                    : !grid.HasVisibleCell(r, c + 1) ? Direction.Left
                    : dir;
        }
        var brush = cellView.GetProperties(false, false);
        AddProperties(brush);
        foreach (var property in brush)
            GetProperty(property.GetType())?.UpdateDirection(property.role == LECellPropertyRole.Direction ? d : dir, false, true);
    }

    // ---- records ----

    /// <summary>
    /// Loads the cell's record in place: a property the view has reads it (and goes when it finds nothing); a kind
    /// the view lacks is added when its template recognises the record.
    /// </summary>
    public void Deserialize(QDJSONObject cellData)
    {
        var manager = LECellViewManager.Current;
        if (manager == null) return;
        bool added = false;
        foreach (var template in manager.templates)
        {
            var type = template.GetType();
            if (_properties.TryGetValue(type, out var property))
            {
                if (!property.Deserialize(cellData)) RemoveProperty(type);
            }
            else if (template.CanDeserialize(cellData))
            {
                var copy = LECellViewManager.Copy(template);
                copy.Deserialize(cellData);
                AddProperty(copy, false);
                added = true;
            }
        }
        if (added) OrderProperties();
    }

    /// <summary>Writes the cell into its record in place: the keys of kinds the cell lacks go, every property writes its own.</summary>
    public QDJSONObject Serialize(QDJSONObject? cellData = null, bool includeRowCol = false)
    {
        if (cellData == null) cellData = QDJSONObject.CreateDict();
        else if (LECellViewManager.Current is { } manager)
            foreach (var template in manager.templates)
                if (!_properties.ContainsKey(template.GetType())) template.RemoveSelfFromCellData(cellData);
        foreach (var property in _properties.Values) property.Serialize(cellData);
        if (includeRowCol)
        {
            cellData.Set("row", _model?.row ?? -1);
            cellData.Set("col", _model?.col ?? -1);
        }
        else
        {
            cellData.Remove("row");
            cellData.Remove("col");
        }
        return cellData;
    }

    /// <summary>Equal brushes: equal borders, or the same classes with equal properties.</summary>
    public bool Equals(LECellView? other)
    {
        if (other == null) return false;
        var (mine, theirs) = (border, other.border);
        if (mine != null || theirs != null) return mine != null && theirs != null && mine.Equals(theirs);
        return _properties.Count == other._properties.Count
            && _properties.All(p => other._properties.TryGetValue(p.Key, out var o) && p.Value.Equals(o));
    }

    public List<GameObject> GetPropertyInfoView(bool includeHidden = false, bool includeLocked = true)
        => border is { } b ? b.GetItemView() : [.. GetProperties(includeHidden, includeLocked).SelectMany(p => p.GetPropertyInfoView(false))];

    public void SetPropertyVisible(Type propertyType, bool visible) => GetProperty(propertyType)?.GameObject.SetActive(visible);

    public void SetTileVisible(bool visible) => _tile?.SetActive(visible);

    // ---- drawing order and tile ----

    public static float GetPropertyPosZ(Type propertyType, int substeps)
        => substeps * PROPERTY_Z_ORDER_SUBSTEP + (LECellViewManager.Current?.GetPropertyZOrder(propertyType) ?? 0);

    /// <summary>Puts the properties in template order: later kinds draw over earlier ones, each at its kind's depth.</summary>
    public void OrderProperties()
    {
        if (LECellViewManager.Current is not { } manager || _properties.Count == 0) return;
        int substeps = _model == null ? 0 : _model.row * 12 + _model.col;
        int placed = 0;
        foreach (var type in manager.GetAllPropertyTypes())
        {
            if (!_properties.TryGetValue(type, out var property)) continue;
            property.Transform.SetAsLastSibling();
            var p = property.Transform.LocalPosition;
            property.Transform.LocalPosition = new Vector3(p.X, p.Y, isUI ? 0 : GetPropertyPosZ(type, substeps));
            if (++placed == _properties.Count) break;
        }
    }

    /// <summary>The tile sheet's rectangle of a cell: (3, 3) where row and column add up to an even number, (315, 315) elsewhere.</summary>
    public static Rect TileRect(int row, int col)
    {
        int index = Math.Abs((row + col) % 2 * 15);
        return new Rect(index / 4 * LEGrid.TilePitch + LEGrid.TileMargin, index % 4 * LEGrid.TilePitch + LEGrid.TileMargin, LEGrid.TileSize, LEGrid.TileSize);
    }

    public void AddTile()
    {
        if (_model == null) return;
        var texture = LevelEditorController.current?.grid?.tilesTexture ?? ArtLibrary.Current.Texture(LEGrid.TilesTextureName);
        var rect = TileRect(_model.row, _model.col);
        if (!_tileSprites.TryGetValue((texture, rect), out var sprite))
            _tileSprites[(texture, rect)] = sprite = Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f), LEGrid.TileSize);
        if (_tile == null)
        {
            _tile = new GameObject("Tile");
            _tile.AddComponent<SpriteRenderer>();
            _tile.Transform.SetParent(Transform, false);
            var p = _tile.Transform.Position;
            _tile.Transform.Position = new Vector3(p.X, p.Y, (LECellViewManager.Current?.GetBottomMostPropertyZOrder() ?? 0) + 1);
        }
        _tile.GetComponent<SpriteRenderer>()!.Sprite = sprite;
    }
}
