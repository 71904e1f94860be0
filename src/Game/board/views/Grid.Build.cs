using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The start-up build of a board view, once, on its first frame: wall corners, the cell pass (tiles and the
/// views of every cell's contents), button lines, bubble nozzles, portals, exit arrows and the shrinking of
/// what lies under planks.
/// </summary>
public partial class Grid
{
    /// <summary>The art the floor-tile atlas is drawn from when no atlas texture is set on the template.</summary>
    public string tilesTextureName = "Floor/TileAtlas";

    readonly List<CellModel> _exits = [];
    readonly List<FanView> _fans = [];
    readonly Dictionary<(GridPosition, GridPosition), GameObject> _buttonLines = [];
    GridViewport? _cameraViewport;

    /// <summary>
    /// The lines between neighbouring buttons of the same kind, keyed by the pair of their cells, the lower row
    /// or, in one row, the left column first; a missing key means no line.
    /// </summary>
    public IReadOnlyDictionary<(GridPosition, GridPosition), GameObject> buttonLines => _buttonLines;

    public IReadOnlyList<CellModel> exits => _exits;

    /// <summary>
    /// The camera window the views are clipped to: the level camera's viewport once it is given, else the grid's
    /// active range, the cells its first camera point shows.
    /// </summary>
    public GridViewport cameraViewport
    {
        get => _cameraViewport ?? GridCamera.current?.viewport ?? (_cameraViewport = ViewportOfActiveRange());
        set => _cameraViewport = value;
    }

    GridViewport ViewportOfActiveRange()
    {
        var grid = model!;
        var active = grid.activeRange;
        return new GridViewport(grid, new GridSize(active.rowSpan, active.colSpan), active.minCol, active.minRow,
            grid.cameraRowCount, grid.cameraColCount);
    }

    protected override void Start()
    {
        if (model == null)
        {
            QDDebug.LogError("[Grid]Start: the board view has no grid model; nothing is drawn.");
            return;
        }
        InitBorders();
        InitCells();
        InitToyTrain();
        InitLampeRoads();
        InitCollections();
        InitScapes();
        InitOutBubbleNozzles();
        InitTeleporters();
        InitExit();
        InitPlankMaskRange();
        InitCornerItems();
        InitChains();
        InitWater();
        GameObject.AddComponent<HeldCellShades>().Init(this);
    }

    /// <summary>Draws the chains the grid ties to its locks.</summary>
    internal void InitChains()
    {
        chainController = new ChainController();
        chainController.Init(model!, GetHolder(GridHolderType.Obstacles));
    }

    /// <summary>The views of the grid's collectibles.</summary>
    void InitCollections()
    {
        foreach (var collection in model!.collections) CreateCollection(collection);
    }

    /// <summary>Whether the grid shows its fans.</summary>
    public bool showFans => model?.showFans ?? false;

    /// <summary>Opens every fan; the level controller calls it when the level starts.</summary>
    public void TryShowAllFans()
    {
        if (!showFans) return;
        foreach (var fan in _fans) fan.Show();
    }

    void InitBorders()
    {
        foreach (var inner in model!.borders.Values)
            foreach (var border in inner.Values) AddBorderView_continuous(border);
    }

    void InitCells()
    {
        var grid = model!;
        var range = grid.range;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.IsVisibleAt(row, col)) InitCell(grid.GetCellAt(row, col)!);
        if (grid.showFans)
            foreach (var cell in grid.fans)
                if (AssetUtility.CreateFanView(cell) is { } fan) _fans.Add(fan);
    }

    void InitCell(CellModel cell)
    {
        CreateTile(cell.row, cell.col);
        DrawStreaming(cell);
        if (cell.addition is { } addition) AddItemToMap(AssetUtility.CreateAddition(addition, true));
        if (cell.element is { } element && GetElement(element) == null)
        {
            bool masked = !element.IsGridUnMasked && !cameraViewport.IsIn(element.range);
            AddItemToMap(AssetUtility.CreateElement(element, masked));
        }
        if (cell.obstacle is { type: not ObstacleType.Chain } obstacle)
            AddItemToMap(AssetUtility.CreateObstacle(obstacle, !cameraViewport.IsIn(obstacle.range)));
        if (cell.conveyor is { } conveyor) InitConveyorView(conveyor);
        if (cell.roadNodeModel is { } node) AddRoadNodeView(AssetUtility.CreateRoadNodeView(node));
        if (cell.dyeRug is { } rug) AddDyeRugView(AssetUtility.CreateDyeRug(rug, true));
        if (cell.isExit) _exits.Add(cell);
        if (cell.hasJam) AddJamView(cell, AssetUtility.CreateJamView(cell, true));
        if (cell.isCellInCurtainLeftCornor && AssetUtility.CreateCurtain(cell.Curtain!) is { } curtain)
        {
            curtain.AdjustZOrder(this);
            AddCurtain(cell.Curtain, curtain);
        }
        if (cell.isCellInPlankLeftCornor && AssetUtility.CreatePlank(cell.Plank!) is { } plank)
        {
            plank.AdjustZOrder(this);
            AddPlank(cell.Plank, plank);
        }
    }

    /// <summary>The floor tile of a cell, named "Tile{row}_{col}", alternating between atlas index 0 and 15 like a chessboard.</summary>
    public GameObject CreateTile(int row, int col)
    {
        int index = ((row + col) % 2 + 2) % 2 * 15;
        var atlas = tilesTexture ??= ArtLibrary.Current.Texture(tilesTextureName);
        var rect = new Rect(104 * (index / 4) + 3, 104 * (index % 4) + 3, TILE_WIDTH, TILE_HEIGHT);
        var tile = new GameObject($"Tile{row}_{col}");
        tile.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(atlas, rect, new Vector2(0.5f, 0.5f), TILE_PIXELS_PER_UNIT);
        tile.Transform.SetParent(GetHolder(GridHolderType.Tiles), false);
        tile.Transform.LocalPosition = new Vector3(col, row, 0);
        AssetUtility.Mask(tile, true);
        return tile;
    }

    /// <summary>A conveyor piece at its cell, and for a lowered teleport entrance the lowered piece under its out neighbour.</summary>
    public void InitConveyorView(Conveyor conveyor)
    {
        var name = Conveyor.GetConveyorViewResource(conveyor.isTurn);
        bool counterClockwise = conveyor.isTurn && !conveyor.isClockWise;
        var piece = AssetUtility.CreateConveyor(name, conveyor.pos, conveyor.outDirection, counterClockwise, conveyor.isLowered);
        if (piece == null) return;
        piece.Name = $"{name}.{conveyor.pos.row}_{conveyor.pos.col}";
        var view = piece.AddComponent<ConveyorView>();
        view.model = conveyor;
        piece.Transform.SetParent(GetHolder(GridHolderType.Conveyors), false);
        (_conveyors ??= [])[conveyor.pos] = view;
        if (!conveyor.isTeleIn || !conveyor.isLowered) return;
        if (model!.GetCellByDirection(conveyor.pos.row, conveyor.pos.col, conveyor.outDirection) is not { } next) return;
        var under = AssetUtility.CreateConveyor("ConveyorForward", next.pos, conveyor.outDirection, false, true);
        if (under == null) return;
        under.Name = $"ConveyorForward_under{next.row}_{next.col}";
        under.Transform.SetParent(GetHolder(GridHolderType.Conveyors), false);
    }

    /// <summary>One line between every pair of neighbouring buttons of the same kind, found from the lower or left cell.</summary>
    void InitScapes()
    {
        var grid = model!;
        var range = grid.range;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
            {
                if (grid.GetCellAt(row, col)?.element is not { isButton: true } button) continue;
                AddButtonLine(button, grid.GetCellAt(row + 1, col));
                AddButtonLine(button, grid.GetCellAt(row, col + 1));
            }
    }

    void AddButtonLine(ElementModel button, CellModel? neighbour)
    {
        if (neighbour?.element is not { isButton: true } other || other.subType != button.subType) return;
        var line = AssetUtility.CreateButtonLine();
        if (line == null) return;
        line.Transform.SetParent(GetHolder(GridHolderType.Elements), false);
        line.Transform.LocalPosition = new Vector3((button.col + neighbour.col) / 2f, (button.row + neighbour.row) / 2f, 0.1f);
        line.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0f);
        if (button.row != neighbour.row) line.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        _buttonLines[(new GridPosition(button.row, button.col), neighbour.pos)] = line;
    }

    /// <summary>The line between two neighbouring buttons, in either order; none when there is no line.</summary>
    public GameObject? GetButtonLine(GridPosition a, GridPosition b)
    {
        var key = a.row < b.row || a.row == b.row && a.col < b.col ? (a, b) : (b, a);
        return _buttonLines.GetValueOrDefault(key);
    }

    void InitOutBubbleNozzles()
    {
        bool hidden = LevelController.Current?.level?.currentGrid?.cameraInfo.HasPreview ?? model!.cameraInfo.HasPreview;
        foreach (var nozzle in model!.outBubbleNozzles)
        {
            var view = AssetUtility.CreateOutBubbleNozzle(nozzle, false);
            if (view == null) continue;
            AddItemToMap(view);
            if (hidden) view.GameObject.SetActive(false);
        }
    }

    void InitTeleporters()
    {
        foreach (var portal in model!.portals.Values)
        {
            if (portal.teleIn == null || portal.teleOut == null)
            {
                QDDebug.LogErrorFormat("Invalid Portal id:{0} in:{1} out:{2}", portal.id,
                    portal.teleIn?.pos.ToString() ?? "null", portal.teleOut?.pos.ToString() ?? "null");
                continue;
            }
            foreach (var end in new[] { portal.teleIn, portal.teleOut })
            {
                if (AssetUtility.CreatePortal(end) is not { } view) continue;
                view.Transform.SetParent(GetHolder(GridHolderType.OutElements), false);
                _portalViews[end] = view;
            }
        }
    }

    void InitExit()
    {
        foreach (var cell in _exits)
        {
            if (AssetUtility.CreateExit(cell) is not { } arrow) continue;
            arrow.Transform.SetParent(GetHolder(GridHolderType.OutElements), false);
            var (dx, dy) = ((int)cell.direction.X, (int)cell.direction.Y);
            (Vector2 offset, float angle) = (dx, dy) switch
            {
                (0, -1) => (new Vector2(0, -0.5f), 0f),
                (0, 1) => (new Vector2(0, 0.5f), 180f),
                (-1, 0) => (new Vector2(-0.5f, 0), 270f),
                (1, 0) => (new Vector2(0.5f, 0), 90f),
                _ => (Vector2.Zero, 0f),
            };
            arrow.Transform.LocalPosition = new Vector3(cell.col + offset.X, cell.row + offset.Y, 0);
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        }
    }

    /// <summary>Everything under a registered plank shrinks until the plank goes.</summary>
    void InitPlankMaskRange()
    {
        if (planks == null) return;
        foreach (var plank in planks.Keys)
            for (int col = plank.col; col < plank.col + plank.colSpan; col++)
                for (int row = plank.row; row < plank.row + plank.rowSpan; row++)
                    if (model!.GetCellAt(row, col) is { } cell) ShrinkUnderPlank(cell);
    }

    void ShrinkUnderPlank(CellModel cell)
    {
        if (cell.collectionModel is { } collection) GetCollection(collection)?.ScaleForPlank(false);
        if (!Shrink(cell.addition, "addition", cell)) return;
        if (!Shrink(cell.element, "element", cell)) return;
        if (cell.obstacle != null && !cell.HasChain() && !Shrink(cell.obstacle, "obstacle", cell)) return;
    }

    bool Shrink(ItemModel? item, string kind, CellModel cell)
    {
        if (item == null) return true;
        if (GetView(item) is { } view)
        {
            view.ScaleForPlank(false);
            return true;
        }
        QDDebug.LogErrorFormat("[Grid.InitPlankMaskRange]The " + kind + " view has not exist in items! row[{0}], col[{1}]", cell.row, cell.col);
        return false;
    }
}
