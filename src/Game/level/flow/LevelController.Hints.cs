using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The swap hint: while the player hesitates, every hint interval the engine's best swap is shown (its moving piece
/// nudges towards the other cell, the rest of its match wiggles), or, without a swap, a bomb to tap. It runs while
/// the board rests between rounds in play and stops when a round runs.
/// </summary>
public sealed partial class LevelController
{
    /// <summary>Bomb kinds from the lowest to the highest hint priority.</summary>
    public readonly List<BombType> hintLV = [BombType.Square, BombType.Horizontal, BombType.Vertical, BombType.Cross, BombType.Color];

    Routine? _swapHintCoroutine;
    readonly List<Element> _swapHintElems = [];
    Element? _swapHintMover;

    public SwapablePair? swapHintPair { get; set; }

    /// <summary>Starts the swap hint (the idle hint of cotton candy has no piece to puff without that kind's art).</summary>
    public void StartGuideActions() => StartSwapHint();

    public void StopGuideActions() => StopSwapHint();

    public void StartSwapHint()
    {
        StopSwapHint();
        if (!inTutor) _swapHintCoroutine = StartRoutine(SwapHintRoutine());
    }

    public void StopSwapHint()
    {
        StopRoutine(_swapHintCoroutine);
        _swapHintCoroutine = null;
        HideSwapHintAim();
        swapHintPair = null;
    }

    IEnumerator SwapHintRoutine()
    {
        while (true)
        {
            yield return new WaitForSeconds(GameConfig.HINT_INTERVAL);
            var engine = Board.Engine.Instance;
            if (swapHintPair != null || PlayStep != LevelPlayStep.Playing || BeDoSwaping() || !engine.isStable || level?.currentGrid is not { } grid)
                continue;
            if (engine.GetAllSwapablePairs(grid.activeRange) is { Count: > 0 } pairs)
            {
                swapHintPair = pairs[0];
                ShowSwapHintAnim();
            }
            else if (grid.GetSortedBombs() is { Count: > 0 } bombs) ShowBombClickHintAnim(bombs[0]);
        }
    }

    /// <summary>Shows <see cref="swapHintPair"/>: the moving piece towards the other cell, the rest of its match in place.</summary>
    public void ShowSwapHintAnim()
    {
        if (swapHintPair is not { } pair || currGridView is not { } view) return;
        _swapHintElems.Clear();
        bool passiveMoves = PassiveSideMoves(pair);
        var mover = passiveMoves ? pair.passiveCell : pair.activeCell;
        var other = passiveMoves ? pair.activeCell : pair.passiveCell;
        var match = passiveMoves ? pair.passiveMatchInfo : pair.activeMatchInfo;
        var moverView = view.GetElement(mover.element);
        foreach (var cell in match?.matchCells ?? [other])
            if (view.GetElement(cell.element) is { } piece && piece != moverView && !_swapHintElems.Contains(piece)) _swapHintElems.Add(piece);
        _swapHintMover = moverView;
        if (moverView != null)
        {
            moverView.SetOrderLayerId(50, -100);
            moverView.ShowHintAnim(new Vector2(other.col - mover.col, other.row - mover.row));
        }
        foreach (var piece in _swapHintElems) piece.ShowHintAnim(Vector2.Zero);
    }

    // The passive side moves when only it makes a bomb, or its bomb ranks higher in the hint order.
    bool PassiveSideMoves(SwapablePair pair)
    {
        if (pair.passiveMatchInfo?.complex is not { type: ElementType.Bomb } passiveBomb) return false;
        if (pair.activeMatchInfo?.complex is not { } activeComplex) return true;
        return hintLV.IndexOf((BombType)activeComplex.subType) < hintLV.IndexOf((BombType)passiveBomb.subType);
    }

    /// <summary>Hints a bomb to tap.</summary>
    public void ShowBombClickHintAnim(CellModel cell)
    {
        _swapHintElems.Clear();
        if (currGridView?.GetElement(cell.element) is not { } bomb) return;
        _swapHintElems.Add(bomb);
        bomb.ShowHintAnim(Vector2.Zero);
    }

    /// <summary>Returns the hinted pieces to rest; the pair is kept.</summary>
    public void HideSwapHintAim()
    {
        if (_swapHintMover is { IsDestroyed: false } mover)
        {
            mover.SetOrderLayerId(0, -100);
            mover.ShowStillAnim();
        }
        _swapHintMover = null;
        foreach (var piece in _swapHintElems)
            if (!piece.IsDestroyed) piece.ShowStillAnim();
        _swapHintElems.Clear();
    }
}
