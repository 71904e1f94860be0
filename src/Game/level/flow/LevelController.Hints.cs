using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Actions;

namespace QDRuna.Level;

/// <summary>
/// The guide actions while the player hesitates. The swap hint shows, every hint interval, the engine's best swap
/// (its moving piece nudges towards the other cell, the rest of its match wiggles), or, without a swap, a bomb to
/// tap. The idle hint lets cotton-candy pieces puff from time to time. Both stop when a round runs.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Seconds between two cotton-candy puffs at most.</summary>
    public const float IdleHintInterval = 3f;

    // The hints' waits, the same every time, made once (the swap hint's again when its interval is changed).
    static readonly WaitForSeconds IdleHintWait = new(IdleHintInterval);
    WaitForSeconds? _swapHintWait;

    WaitForSeconds SwapHintWait => _swapHintWait is { } wait && wait.Seconds == GameConfig.HINT_INTERVAL
        ? wait
        : _swapHintWait = new WaitForSeconds(GameConfig.HINT_INTERVAL);

    const string CottonCandyStillEffect = "Effects/Particle/CottonCandy/CottonCandy_still";

    /// <summary>Bomb kinds from the lowest to the highest hint priority.</summary>
    public readonly List<BombType> hintLV = [BombType.Square, BombType.Horizontal, BombType.Vertical, BombType.Cross, BombType.Color];

    Routine? _swapHintCoroutine;
    Routine? _fullyIdle;
    bool _idleHintOn;
    readonly List<Element> _swapHintElems = [];
    readonly List<Obstacle?> _swapHintObstacleViews = [];
    Element? _swapHintMover;
    Obstacle? _swapHintMoverObstacle;

    /// <summary>The pair the hint shows: a pair of its own, as the swap search sets up its pairs again each time.</summary>
    public SwapablePair? swapHintPair { get; set; }

    /// <summary>Whether the idle hint of the cotton candy is on (it runs a routine only where there is cotton candy).</summary>
    public bool isIdleHintRunning => _idleHintOn;

    public void StartGuideActions()
    {
        StartSwapHint();
        StartIdleHint();
    }

    public void StopGuideActions()
    {
        StopSwapHint();
        StopIdleHint();
    }

    /// <summary>The tutorial layer's stop: the running controller's swap hint ends.</summary>
    public static void StopHint() => Current?.StopSwapHint();

    public void StartSwapHint()
    {
        StopSwapHint();
        if (!inTutor && !Home.TutorManager.isTutorAct()) _swapHintCoroutine = StartRoutine(SwapHintRoutine());
    }

    public void StopSwapHint()
    {
        StopRoutine(_swapHintCoroutine);
        _swapHintCoroutine = null;
        HideSwapHintAim();
        swapHintPair = null;
    }

    /// <summary>The idle hint is on; it puffs only where the board has cotton candy, and without any runs no routine.</summary>
    public void StartIdleHint()
    {
        StopIdleHint();
        if (inTutor) return;
        _idleHintOn = true;
        if (IdleHintCells() is { } cells) _fullyIdle = StartRoutine(CheckAndMakeIdleHint(cells));
    }

    public void StopIdleHint()
    {
        StopRoutine(_fullyIdle);
        _fullyIdle = null;
        _idleHintOn = false;
    }

    IEnumerator SwapHintRoutine()
    {
        while (true)
        {
            yield return SwapHintWait;
            var engine = Board.Engine.Instance;
            if (swapHintPair != null || !IsOperatable(true) || BeDoSwaping() || !engine.isStable || level?.currentGrid is not { } grid)
                continue;
            if (engine.GetAllSwapablePairs(grid.activeRange) is { Count: > 0 } pairs)
            {
                swapHintPair = pairs[0].Copy();
                ShowSwapHintAnim();
            }
            else if (grid.GetSortedBombs() is { Count: > 0 } bombs) ShowBombClickHintAnim(bombs[0]);
        }
    }

    /// <summary>Hides the hint shown and shows the pair.</summary>
    public void ShowSwapHintAnim(SwapablePair pair)
    {
        HideSwapHintAim();
        swapHintPair = pair;
        ShowSwapHintAnim();
    }

    /// <summary>Shows <see cref="swapHintPair"/>: the moving piece towards the other cell, the rest of its match in place.</summary>
    public void ShowSwapHintAnim()
    {
        if (swapHintPair is not { } pair || currGridView is not { } view) return;
        _swapHintElems.Clear();
        _swapHintObstacleViews.Clear();
        bool passiveMoves = PassiveSideMoves(pair, hintLV);
        var mover = passiveMoves ? pair.passiveCell : pair.activeCell;
        var other = passiveMoves ? pair.activeCell : pair.passiveCell;
        var match = passiveMoves ? pair.passiveMatchInfo : pair.activeMatchInfo;
        var passiveView = view.GetElement(pair.passiveCell.element);
        var hinted = pair.activeMatchInfo != null ? match?.matchCells ?? [] : [pair.passiveCell];
        foreach (var cell in hinted)
            if (view.GetElement(cell.element) is { } piece && (piece != passiveView || pair.activeMatchInfo == null) && !_swapHintElems.Contains(piece))
            {
                _swapHintElems.Add(piece);
                _swapHintObstacleViews.Add(view.GetObstacle(cell.obstacle));
            }
        var direction = new Vector2(other.col - mover.col, other.row - mover.row);
        _swapHintMover = view.GetElement(mover.element);
        _swapHintMoverObstacle = view.GetObstacle(mover.obstacle);
        if (_swapHintMover != null)
        {
            _swapHintMover.SetOrderLayerId(50, -100);
            _swapHintMover.ShowHintAnim(direction);
            UpView(_swapHintMover, 1);
        }
        if (_swapHintMoverObstacle != null)
        {
            _swapHintMoverObstacle.ShowHintAnim(direction);
            UpView(_swapHintMoverObstacle, 1);
        }
        for (int i = 0; i < _swapHintElems.Count; i++)
        {
            if (_swapHintElems[i] == _swapHintMover) continue;
            _swapHintElems[i].ShowHintAnim(Vector2.Zero);
            UpView(_swapHintElems[i], 1);
            if (_swapHintObstacleViews[i] is { } obstacle && obstacle != _swapHintMoverObstacle)
            {
                obstacle.ShowHintAnim(Vector2.Zero);
                UpView(obstacle, 1);
            }
        }
    }

    /// <summary>
    /// Whether the passive piece is the one that moves: its match makes a bomb and the active one makes no special
    /// piece, or a bomb that ranks lower in the hint order (a kind missing from the order ranks lowest).
    /// </summary>
    public static bool PassiveSideMoves(SwapablePair pair, IList<BombType> order)
    {
        if (pair.passiveMatchInfo?.complex is not { type: ElementType.Bomb } passiveBomb) return false;
        if (pair.activeMatchInfo?.complex is not { } activeComplex) return true;
        return order.IndexOf((BombType)activeComplex.subType) < order.IndexOf((BombType)passiveBomb.subType);
    }

    /// <summary>Hints a bomb to tap.</summary>
    public void ShowBombClickHintAnim(CellModel cell)
    {
        _swapHintElems.Clear();
        _swapHintObstacleViews.Clear();
        if (currGridView?.GetElement(cell.element) is not { } bomb) return;
        _swapHintElems.Add(bomb);
        _swapHintObstacleViews.Add(null);
        bomb.ShowHintAnim(Vector2.Zero);
        currGridView.ResetItemZOrder(bomb);
        UpView(bomb, 1);
    }

    /// <summary>Returns the hinted pieces to rest; the pair is kept.</summary>
    public void HideSwapHintAim()
    {
        if (_swapHintMover is { IsDestroyed: false } mover)
        {
            mover.SetOrderLayerId(0, -100);
            RestView(mover);
        }
        if (_swapHintMoverObstacle is { IsDestroyed: false } moverObstacle) RestView(moverObstacle);
        _swapHintMover = null;
        _swapHintMoverObstacle = null;
        foreach (var piece in _swapHintElems)
            if (!piece.IsDestroyed) RestView(piece);
        foreach (var obstacle in _swapHintObstacleViews)
            if (obstacle is { IsDestroyed: false }) RestView(obstacle);
        _swapHintElems.Clear();
        _swapHintObstacleViews.Clear();
    }

    void RestView(Element piece)
    {
        piece.ShowStillAnim();
        currGridView?.ResetItemZOrder(piece);
    }

    void RestView(Obstacle obstacle)
    {
        obstacle.ShowStillAnim();
        currGridView?.ResetItemZOrder(obstacle);
    }

    /// <summary>Brings a board view forward by a number of board-depth intervals.</summary>
    public static void UpView(ItemView view, int intervals)
    {
        var p = view.Transform.LocalPosition;
        view.Transform.LocalPosition = p with { Z = p.Z + intervals * Grid.GridZInterval };
    }

    /// <summary>A cell the idle hint may puff: usable and holding cotton candy.</summary>
    public static bool VerifyFullyIdle(CellModel cell) => cell.available && cell.element is { isCottonCandy: true };

    /// <summary>Cotton-candy cells in a fixed random order, visited in turn: each turn a 30 % chance of a puff.</summary>
    IEnumerator CheckAndMakeIdleHint(List<CellModel> cells)
    {
        int position = 0;
        while (true)
        {
            yield return IdleHintWait;
            if (QDRandom.GetRandomInt(0, 99) > 29) continue;
            var cell = cells[position];
            if (cell.element is { isCottonCandy: true } && !cell.HasDeadLock())
                EffectController.Current?.ShowEffectAndDestroy(CottonCandyStillEffect, cell.row, cell.col, 0f, 1.6f, 1f);
            position = (position + 1) % cells.Count;
        }
    }

    /// <summary>The cells the idle hint may puff, shuffled; none when the board has none (and then no hint runs).</summary>
    List<CellModel>? IdleHintCells()
    {
        if (level?.currentGrid is not { } grid) return null;
        List<CellModel>? cells = null;
        var active = grid.activeRange;
        for (int row = active.minRow; row <= active.maxRow; row++)
            for (int col = active.minCol; col <= active.maxCol; col++)
                if (grid.GetActiveCellAt(row, col) is { } cell && VerifyFullyIdle(cell)) (cells ??= []).Add(cell);
        if (cells != null) UnMatchHandler.Shuffle(cells);
        return cells;
    }
}
