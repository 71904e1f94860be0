using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// Ties each lock to the chains of its colour in a connected run beside it: a chain's hit points are the
/// number of locks tied to it. Also makes the chain views, one per link between two chained cells and one per
/// chained cell, keyed by the sum of the two cell positions (a cell's own chain by twice its position).
/// </summary>
public sealed class ChainController
{
    readonly string _chainViewResource = "Level/Obstacles/Chain";
    Dictionary<ElementModel, HashSet<CellModel>>? _lockChainMap;
    Dictionary<GridPosition, ChainView>? _chainViews;
    GridModel? _grid;
    Transform? _chainParent;
    Vector2[] _directions = Engine.SIDE_DIRECTIONS;

    public void Init(GridModel grid, Transform? chainParent)
    {
        _grid = grid;
        _chainParent = chainParent;
        var engine = Engine.Instance;
        var locks = engine.GetActiveCells(grid, ElementType.Lock, ElementColor.None, false);
        if (locks == null) return;
        _lockChainMap = [];
        _chainViews = [];
        _directions = Engine.SIDE_DIRECTIONS;
        var chains = engine.GetActiveCells(grid, VerifyChainObstacle, false) ?? [];
        foreach (var chain in chains) chain.obstacle!.hp = 0;
        foreach (var lockCell in locks) InitChainStreamByLock(lockCell);
        ValidateChains([.. chains]);
    }

    /// <summary>The chain cells tied to the lock; empty for a lock the controller does not know.</summary>
    public HashSet<CellModel> GetConnectedObstacles(ElementModel lockElem)
        => _lockChainMap?.GetValueOrDefault(lockElem) ?? [];

    public static bool VerifyChainObstacle(CellModel cell) => cell.obstacle?.type == ObstacleType.Chain;

    public ChainView? GetChainViewByPos(GridPosition pos1, GridPosition pos2) => _chainViews?.GetValueOrDefault(GetChainKey(pos1, pos2));

    public GridPosition GetChainKey(GridPosition pos1, GridPosition pos2) => new(pos1.row + pos2.row, pos1.col + pos2.col);

    void InitChainStreamByLock(CellModel lockCell)
    {
        var lockElem = lockCell.element!;
        var obstacles = new HashSet<CellModel>();
        InitChainStream(lockCell, 0, lockElem.color, obstacles);
        foreach (var chain in obstacles) chain.obstacle!.hp += 1;
        _lockChainMap![lockElem] = obstacles;
    }

    /// <summary>Walks depth first through the chains of the colour, starting each cell's turn in the direction it was reached by.</summary>
    void InitChainStream(CellModel cell, int mainDir, ElementColor color, HashSet<CellModel> obstacles)
    {
        for (int i = 0; i < _directions.Length; i++)
        {
            var dir = _directions[mainDir];
            var next = _grid!.GetCellAt(cell.row + (int)dir.Y, cell.col + (int)dir.X);
            if (next?.obstacle is { type: ObstacleType.Chain } chain && chain.color == color)
            {
                if (CreateConnectedChain(cell, next, dir, color)) CreateCellBasedChain(next, dir, color);
                if (obstacles.Add(next)) InitChainStream(next, mainDir, color, obstacles);
            }
            mainDir = (mainDir + 1) % _directions.Length;
        }
    }

    bool CreateConnectedChain(CellModel fromCell, CellModel toCell, Vector2 dir, ElementColor color)
    {
        var key = GetChainKey(fromCell.pos, toCell.pos);
        if (_chainViews!.ContainsKey(key)) return false;
        var pos = new Vector3((fromCell.col + toCell.col) * 0.5f, (fromCell.row + toCell.row) * 0.5f, -0.1f);
        AddView(pos, key, color, Math.Abs(dir.X) < Math.Abs(dir.Y), true);
        return true;
    }

    bool CreateCellBasedChain(CellModel cell, Vector2 dir, ElementColor color)
    {
        var key = GetChainKey(cell.pos, cell.pos);
        if (_chainViews!.ContainsKey(key)) return false;
        AddView(new Vector3(cell.col, cell.row, 0f), key, color, Math.Abs(dir.X) < Math.Abs(dir.Y), false);
        return true;
    }

    void AddView(Vector3 pos, GridPosition key, ElementColor color, bool rotate, bool connected)
    {
        if (AssetUtility.InstantiatePrefab(_chainViewResource, true, true, true) is not { } instance) return;
        if (instance.GetComponent<ChainView>() is not { } view)
        {
            QDDebug.LogError($"[ChainController] the template {_chainViewResource} carries no chain view.");
            EngineObject.Destroy(instance);
            return;
        }
        if (_chainParent != null) instance.Transform.SetParent(_chainParent, false);
        instance.Transform.LocalPosition = pos;
        instance.Transform.LocalScale = Vector3.One;
        view.Init(color, rotate, connected);
        _chainViews![key] = view;
    }

    void ValidateChains(CellModel[] chains)
    {
        foreach (var chain in chains)
            if (chain.obstacle!.hp == 0) QDDebug.LogError("Invalid Chain found at" + chain.pos);
    }
}
