using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The ties of the locks to their chains, made when the grid is built. A lock holds every chain of its colour in the
/// run that reaches it side by side, and a chain's hit points are the number of locks holding it, so it breaks once
/// all of them are destroyed. The walks' links are kept in the order they were taken, for the chain views.
/// </summary>
public sealed partial class GridModel
{
    static readonly HashSet<CellModel> NoChains = [];

    readonly Dictionary<ElementModel, HashSet<CellModel>> _lockChainMap = [];
    readonly List<ChainLink> _chainLinks = [];

    /// <summary>The chain cells tied to the lock; none for a lock the grid does not know.</summary>
    public IReadOnlyCollection<CellModel> GetConnectedObstacles(ElementModel lockElem) => _lockChainMap.GetValueOrDefault(lockElem) ?? NoChains;

    /// <summary>Every step the walks from the locks took into a chained cell, in walk order, lock by lock.</summary>
    public IReadOnlyList<ChainLink> chainLinks => _chainLinks;

    /// <summary>
    /// Ties the locks of the active range, row by row, to their chains: every chain of the active range starts at 0
    /// hit points and each lock adds 1 to the chains it holds. A chain no lock reaches is reported and keeps 0.
    /// </summary>
    void InitLockChains()
    {
        var locks = ActiveCells().Where(c => c.element?.type == ElementType.Lock).ToList();
        if (locks.Count == 0) return;
        var chains = ActiveCells().Where(c => c.HasChain()).ToList();
        foreach (var chain in chains) chain.obstacle!.hp = 0;
        foreach (var lockCell in locks) InitChainStreamByLock(lockCell);
        ValidateChains(chains);
    }

    void InitChainStreamByLock(CellModel lockCell)
    {
        var lockElem = lockCell.element!;
        var obstacles = new HashSet<CellModel>();
        InitChainStream(lockCell, 0, lockElem.color, obstacles);
        foreach (var chain in obstacles) chain.obstacle!.hp += 1;
        _lockChainMap[lockElem] = obstacles;
    }

    /// <summary>
    /// Walks depth first through the chains of the colour (any cell of the grid), each cell trying the four side
    /// directions from the one it was reached by.
    /// </summary>
    void InitChainStream(CellModel cell, int mainDir, ElementColor color, HashSet<CellModel> obstacles)
    {
        var directions = Engine.SIDE_DIRECTIONS;
        for (int i = 0; i < directions.Length; i++)
        {
            var dir = directions[mainDir];
            var next = GetCellAt(cell.row + (int)dir.Y, cell.col + (int)dir.X);
            if (next?.obstacle is { type: ObstacleType.Chain } chain && chain.color == color)
            {
                _chainLinks.Add(new ChainLink(cell, next, dir, color));
                if (obstacles.Add(next)) InitChainStream(next, mainDir, color, obstacles);
            }
            mainDir = (mainDir + 1) % directions.Length;
        }
    }

    static void ValidateChains(List<CellModel> chains)
    {
        foreach (var chain in chains)
            if (chain.obstacle!.hp == 0) QDDebug.LogError("Invalid Chain found at" + chain.pos);
    }
}
