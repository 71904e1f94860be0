using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The chain views of a grid, drawn from the grid's ties of locks to chains: one per link between two chained cells
/// (or a lock and its chain) and one per chained cell, keyed by the sum of the two cell positions (a cell's own chain
/// by twice its position). A cell's chain is turned with the first link that reached it.
/// </summary>
public sealed class ChainController
{
    readonly string _chainViewResource = "Level/Obstacles/Chain";
    readonly Dictionary<GridPosition, ChainView> _chainViews = [];
    Transform? _chainParent;

    public void Init(GridModel grid, Transform? chainParent)
    {
        _chainParent = chainParent;
        foreach (var link in grid.chainLinks)
            if (CreateConnectedChain(link.from, link.to, link.direction, link.color)) CreateCellBasedChain(link.to, link.direction, link.color);
    }

    public ChainView? GetChainViewByPos(GridPosition pos1, GridPosition pos2) => _chainViews.GetValueOrDefault(GetChainKey(pos1, pos2));

    public GridPosition GetChainKey(GridPosition pos1, GridPosition pos2) => new(pos1.row + pos2.row, pos1.col + pos2.col);

    bool CreateConnectedChain(CellModel fromCell, CellModel toCell, Vector2 dir, ElementColor color)
    {
        var key = GetChainKey(fromCell.pos, toCell.pos);
        if (_chainViews.ContainsKey(key)) return false;
        var pos = new Vector3((fromCell.col + toCell.col) * 0.5f, (fromCell.row + toCell.row) * 0.5f, -0.1f);
        AddView(pos, key, color, Math.Abs(dir.X) < Math.Abs(dir.Y), true);
        return true;
    }

    bool CreateCellBasedChain(CellModel cell, Vector2 dir, ElementColor color)
    {
        var key = GetChainKey(cell.pos, cell.pos);
        if (_chainViews.ContainsKey(key)) return false;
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
        _chainViews[key] = view;
    }
}
