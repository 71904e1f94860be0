/*
 * Takes the hit points off the chains first and shows the result afterwards as a breadth-first
 * wave from the lock's cell. Update alternates between crossing steps, which animate the links to
 * unvisited neighbours and collect the next ring, and base steps, which animate the chains on that
 * ring's own cells. _affectedCells records visited cells with their break flag, both to stop the
 * wave from turning back and to tell ClearObstacles what to remove. A crossing step that finds no
 * new cell ends the command.
 */
using System.Numerics;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// A destroyed lock: every chain the grid ties to it loses a hit point, and a wave runs outward along the links, link
/// step and cell step in turn. Chains whose run died break and leave their cells when the wave has run out; chains
/// that other locks still hold shake. The larger the run, the faster the wave. The board view's chain views, when
/// there is a view, play the wave.
/// </summary>
public sealed class ElimLockCmd : ElimElementCmd
{
    const float breakMinCell = 2, breakMaxCell = 25;
    /// <summary>
    /// The min and max in these names refer to the run's size, not to the time: the max values are
    /// the shorter intervals, used for the longest runs.
    /// </summary>
    const float break1to2_min = 0.1f, break1to2_max = 0.02f, break2to1_min = 0.08f, break2to1_max = 0.01f;

    readonly ChainController? _chainController = LevelController.Current?.currGridView?.chainController;
    readonly GridModel? _grid = Engine.PlayedLevel?.currentGrid;
    readonly Vector2[] _directions = Engine.SIDE_DIRECTIONS;
    readonly ElementColor _elemColor;
    readonly Dictionary<CellModel, bool> _affectedCells = [];
    readonly Dictionary<CellModel, ChainAnimInfo> _startAnimInfos = [];
    List<(CellModel cell, ChainAnimInfo? info)> _currentAffectedCells = [];
    List<(CellModel cell, ChainAnimInfo? info)> _nextAffectedCells = [];
    double _timeCount;
    float _interval;
    float break1to2 = break1to2_min, break2to1 = break2to1_min;
    bool _isCrossing;
    int _batch;

    public ElimLockCmd(ElementModel element, int targetIndex) : base(element, targetIndex) => _elemColor = element.color;

    public override void Start()
    {
        base.Start();
        // Has to come before PrepareElim, which reads the lowered hit points to decide whether the
        // wave breaks or shakes.
        BreakObstacles();
        PrepareElim();
    }

    void BreakObstacles()
    {
        var chains = _grid?.GetConnectedObstacles(_element) ?? [];
        foreach (var cell in chains)
            if (cell.obstacle is { } chain) chain.hp -= 1;
        // Runs of 2 cells or fewer give 0, runs of 25 or more give 1. With 10 cells f is 8 / 23,
        // about 0.35, so the intervals become about 0.072 s and 0.056 s.
        float f = Math.Clamp((chains.Count - breakMinCell) / (breakMaxCell - breakMinCell), 0f, 1f);
        break1to2 = break1to2_min + (break1to2_max - break1to2_min) * f;
        break2to1 = break2to1_min + (break2to1_max - break2to1_min) * f;
    }

    void PrepareElim()
    {
        // Without a lock cell the lists stay empty, and Update still reaches Done by way of an
        // empty base step and an empty crossing step.
        if (_grid?.GetActiveCellAt(_element.row, _element.col) is not { } lockCell) return;
        // Marked as visited so the wave does not return to the lock, and as not breaking so
        // ClearObstacles passes it over.
        _affectedCells[lockCell] = false;
        _currentAffectedCells = [(lockCell, null)];
        _batch = 0;
        _isCrossing = true;
        _timeCount = 0;
        _interval = break1to2;
        // The break flag is settled here, on the chains beside the lock; cells farther out inherit
        // it from the cell the wave came from.
        foreach (var dir in _directions)
            if (_grid.GetCellAt(lockCell.row + (int)dir.Y, lockCell.col + (int)dir.X) is { } next && IsOwnChain(next))
                _startAnimInfos[next] = new ChainAnimInfo(dir, next.obstacle!.hp <= 0);
    }

    bool IsOwnChain(CellModel cell) => cell.obstacle is { type: ObstacleType.Chain } chain && chain.color == _elemColor;

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeCount += deltaTime;
        // At most one step runs per update, so an interval shorter than a frame still costs a
        // whole frame.
        if (_timeCount <= _interval) return;
        _batch++;
        foreach (var (cell, info) in _currentAffectedCells)
        {
            if (_isCrossing) PlayAnimOnCrossingCell(cell, info);
            else if (info != null) PlayAnimOnBaseCell(cell, info);
        }
        if (_isCrossing)
        {
            if (_nextAffectedCells.Count == 0)
            {
                Done();
                return;
            }
            _currentAffectedCells = _nextAffectedCells;
            // Two cells of one ring can reach the same neighbour, which then stands in the list
            // twice; TryAdd keeps the first flag.
            foreach (var (cell, info) in _currentAffectedCells) _affectedCells.TryAdd(cell, info!.breakAnim);
            _nextAffectedCells = [];
        }
        // Reads the flag before it flips: a crossing step is followed by the link-to-cell
        // interval, a base step by the cell-to-link one.
        _interval = _isCrossing ? break2to1 : break1to2;
        _isCrossing = !_isCrossing;
        _timeCount = 0;
    }

    void PlayAnimOnCrossingCell(CellModel cell, ChainAnimInfo? info)
    {
        foreach (var dir in _directions)
        {
            if (_grid?.GetCellAt(cell.row + (int)dir.Y, cell.col + (int)dir.X) is not { } next || _affectedCells.ContainsKey(next)) continue;
            var link = _chainController?.GetChainViewByPos(cell.pos, next.pos);
            if (IsOwnChain(next))
            {
                // Only the lock's own cell carries no info, so only there are the start infos
                // looked up.
                var given = info ?? _startAnimInfos.GetValueOrDefault(next) ?? new ChainAnimInfo(dir, false);
                // Batch 1 is the crossing out of the lock, so the links touching it break even
                // where the chain beyond survives and shakes.
                if (link != null) PlayChainAnimByObstacle(link, dir, given.breakAnim || _batch == 1);
                _nextAffectedCells.Add((next, new ChainAnimInfo(dir, given.breakAnim)));
            }
            else if (next.element?.type == ElementType.Lock && link != null) PlayChainAnimByObstacle(link, dir, false);
        }
    }

    void PlayAnimOnBaseCell(CellModel cell, ChainAnimInfo info)
    {
        if (_chainController?.GetChainViewByPos(cell.pos, cell.pos) is { } view) PlayChainAnimByObstacle(view, info.direction, info.breakAnim);
    }

    static void PlayChainAnimByObstacle(ChainView view, Vector2 dir, bool breakAnim)
    {
        // True for steps towards a higher column or a lower row, false for the two opposite ones.
        bool L = dir.X > 0 || dir.Y < 0;
        if (breakAnim) view.PlayBreakAnim(L);
        else view.PlayShakeAnim(L);
    }

    protected override void Done()
    {
        ClearObstacles();
        base.Done();
    }

    void ClearObstacles()
    {
        foreach (var (cell, breaks) in _affectedCells)
        {
            // Both must hold: the wave carried a break to this cell, and its own chain has no hit
            // points left.
            if (!breaks || cell.obstacle is not { type: ObstacleType.Chain, hp: <= 0 }) continue;
            cell.RemoveObstacle();
            // With the chain gone, an empty cell has to be opened for receiving pieces again; a
            // cell that still has its piece is left as it is.
            if (cell.element == null) Engine.Instance.SetCellAllowReceive(cell);
        }
    }
}

/// <summary>What the chain wave carries from cell to cell: the side direction it came in by and whether its chains break.</summary>
public sealed record ChainAnimInfo(Vector2 direction, bool breakAnim);
