using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The board view of one grid model. It keeps one node per drawing layer (<see cref="GridHolderType"/>),
/// the registry from item models to their views and the registries of the views that are not board items,
/// computes the depth of a cell inside a layer, and destroys views, handing their pooled parts back. On its
/// first frame it builds every view of its grid (see the building part).
/// </summary>
public partial class Grid : Behaviour
{
    public const int Z_CELL_COUNT = 100000;
    public const int TILE_WIDTH = 100;
    public const int TILE_HEIGHT = 100;
    public const int TILE_PIXELS_PER_UNIT = 100;
    public const float ELEMENT_Z_SHADOW = -0.1f;
    public const float ELEMENT_Z_TOP = -0.9f;
    public const int CONVEYOR_PIXELS_PER_UNIT = 164;

    /// <summary>The depth step of one cell: the board holders' interval (-1) divided by <see cref="Z_CELL_COUNT"/>.</summary>
    public const float GridZInterval = -1f / Z_CELL_COUNT;

    /// <summary>The floor-tile atlas.</summary>
    public Texture2D? tilesTexture;

    readonly Dictionary<GridHolderType, Transform> _gridHolders = [];
    Dictionary<ItemModel, ItemView> _items = [];
    GridModel? _model;

    /// <summary>The grid shown; the view follows its water.</summary>
    public GridModel? model
    {
        get => _model;
        set
        {
            if (_model != null) _model.waterViewChanged -= OnWaterViewChanged;
            _model = value;
            if (_model != null) _model.waterViewChanged += OnWaterViewChanged;
        }
    }

    /// <summary>The locks and chains of the board, made when the board is drawn.</summary>
    public ChainController? chainController { get; private set; }

    /// <summary>The touch box of the board, set by the level controller.</summary>
    public Platform.Physics.BoxCollider2D? Collider { get; set; }

    /// <summary>The touch source of the board, set by the level controller; the board view only keeps it.</summary>
    public TouchSimulator? toucher { get; set; }

    public IReadOnlyDictionary<ItemModel, ItemView> items => _items;

    protected override void Awake()
    {
        _items = [];
        CreateDebugGuides();
    }

    // ---- layers and depth ----

    /// <summary>The node of a layer, made on the first request at local z minus the layer's number.</summary>
    public Transform GetHolder(GridHolderType type)
    {
        if (_gridHolders.TryGetValue(type, out var holder) && holder) return holder;
        return _gridHolders[type] = CreateHolder(type);
    }

    Transform CreateHolder(GridHolderType type)
    {
        var node = new GameObject(type + "_Holder").Transform;
        node.SetParent(Transform, false);
        node.LocalScale = System.Numerics.Vector3.One;
        node.LocalPosition = new System.Numerics.Vector3(0, 0, -(int)type);
        return node;
    }

    /// <summary>
    /// The depth of a cell inside a layer: its index counted row by row from the top-left cell of the active
    /// range times <see cref="GridZInterval"/>, so lower rows and, within a row, cells further right lie in front.
    /// </summary>
    public float GetZOrder(int row, int col)
    {
        var active = model?.activeRange ?? new GridRange(0, 0, 0, 0);
        int index = (active.maxRow - row) * active.colSpan + (col - active.minCol);
        return index * GridZInterval;
    }

    public void ResetItemZOrder(ItemView? view)
    {
        if (view) view!.AdjustZOrder(this);
    }

    /// <summary>Every piece view of the active range takes its cell's depth again, top row first.</summary>
    public void ResetElementZOrders()
    {
        if (model is not { } grid) return;
        var active = grid.activeRange;
        for (int row = active.maxRow; row >= active.minRow; row--)
            for (int col = active.minCol; col <= active.maxCol; col++)
                if (grid.GetActiveCellAt(row, col)?.element is { } element && GetElement(element) is { } view) view.AdjustZOrder(this);
    }

    /// <summary>The world z just in front of the effects layer.</summary>
    public float GetZBetweenItemTopAndEffect() => GetHolder(GridHolderType.GridEffects).Position.Z + 0.01f;

    /// <summary>Moves a node's world z just in front of the effects layer, keeping its world x and y.</summary>
    public void SetBetweenItemTopAndEffect(Transform? node)
    {
        if (node == null) return;
        node.Position = node.Position with { Z = GetZBetweenItemTopAndEffect() };
    }

    // ---- item registry ----

    public void AddItem(ItemView? view) => AddItemToMap(view);

    /// <summary>Registers the view under its model; a model has at most one view, the last one registered.</summary>
    public void AddItemToMap(ItemView? view)
    {
        if (view?.model == null) return;
        _items[view.model] = view;
    }

    public void RemoveFromMap(ItemView? view)
    {
        if (view && view!.model != null && _items.TryGetValue(view.model, out var held) && held == view) _items.Remove(view.model);
    }

    public ItemView? GetView(ItemModel? item) => item != null && _items.TryGetValue(item, out var view) ? view : null;

    public Element? GetElement(ElementModel? element) => GetView(element) as Element;

    public Addition? GetAddition(AdditionModel? addition) => GetView(addition) as Addition;

    public Obstacle? GetObstacle(ObstacleModel? obstacle) => GetView(obstacle) as Obstacle;

    public OutBubbleNozzle? GetOutBubbleNozzle(OutBubbleNozzleModel? nozzle) => GetView(nozzle) as OutBubbleNozzle;

    /// <summary>The view of the first of the grid's bubble nozzles at the cell.</summary>
    public OutBubbleNozzle? GetOutBubbleNozzle(int row, int col)
        => model?.outBubbleNozzles.Find(n => n.row == row && n.col == col) is { } nozzle ? GetOutBubbleNozzle(nozzle) : null;

    /// <summary>The view of the grid's fairy ship, or none.</summary>
    public ElementFairy? GetShip() => GetElement(model?.ship) as ElementFairy;

    /// <summary>Creates the view of a new piece at its cell, masked unless its kind is drawn outside the mask.</summary>
    public virtual Element? CreateElementView(ElementModel model) => AssetUtility.CreateElement(model, !model.IsGridUnMasked);

    /// <summary>
    /// Lets the view recycle itself, unregisters it and, with <paramref name="putInPool"/>, hands its pooled part
    /// back to the pool at once; the wrapper carrying the view is destroyed unless it is the pooled part itself.
    /// </summary>
    public void DestroyItem(ItemView? view, bool putInPool)
    {
        if (!view || !view!.GameObject) return;
        view.OnRecycled();
        RemoveFromMap(view);
        if (view.pooledObj != view.GameObject && view.GetComponent<PooledObj>() != null)
            QDDebug.LogError($"[Grid]DestroyItem: the view {view.Name} is pooled as a whole; board views pool their template instance only.");
        if (putInPool)
        {
            AssetUtility.PoolDestroy(view.pooledObj, 0f, false);
            if (view.pooledObj == view.GameObject) return;
        }
        EngineObject.Destroy(view.GameObject);
    }

    /// <summary>
    /// When the level scene ends, the pooled parts of the registered, jam and water views go back to their pools and
    /// the view stops following the lamp roads and the water.
    /// </summary>
    protected override void OnDestroy()
    {
        StopFollowingLampRoads();
        model = null;
        ClearWater();
        foreach (var view in _items.Values.ToArray())
            if (view) ObjectPool.PoolDestroy(view.GameObject, 0f);
        if (_jams != null)
            foreach (var view in _jams.Values.ToArray())
                if (view) ObjectPool.PoolDestroy(view.GameObject, 0f);
    }
}
