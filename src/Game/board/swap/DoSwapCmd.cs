using System.Numerics;
using Platform;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The player's drag of one piece onto a neighbour. It is no board command: the level controller keeps the
/// running swaps in its own list and steps each once per frame with unscaled time, so several may be in flight.
/// The forward phase plays the movement; at its end a valid swap goes to the engine and an invalid one moves back.
/// </summary>
public sealed partial class DoSwapCmd
{
    public enum SwapStep
    {
        Start = 0,
        Back = 1,
        End = 2,
    }

    CellModel _swapActiveCell;
    CellModel _swapPassiveCell;
    Vector2 _swapDirection;
    readonly LevelController levelController;
    readonly Engine _engine;
    readonly Grid? currGridView;
    SwapablePair? _currPair;
    float swapDelayTime;
    SwapStep _swapStep = SwapStep.Start;
    bool userPropByGlove = true;
    bool isColorAndProp;

    public DoSwapCmd(LevelController level, Grid? grid, Engine engine, CellModel activeCell, CellModel passiveCell)
    {
        levelController = level;
        currGridView = grid;
        _engine = engine;
        _swapActiveCell = activeCell;
        _swapPassiveCell = passiveCell;
    }

    public CellModel SwapActiveCell { get => _swapActiveCell; set => _swapActiveCell = value; }
    public CellModel SwapPassiveCell { get => _swapPassiveCell; set => _swapPassiveCell = value; }
    public SwapStep swapStep => _swapStep;

    /// <summary>Seconds left in the current phase.</summary>
    public float timeLeft => swapDelayTime;

    static LevelCommonSetting Timings => LevelCommonSetting.Instance;

    /// <summary>
    /// Starts the swap. False when nothing was started: the dragged cell holds no piece, or (without the glove)
    /// the target is empty and the swap is not valid, or the target is empty with a piece already on its way into
    /// it. True: step the command until it reaches <see cref="SwapStep.End"/>.
    /// </summary>
    public bool DoSwap(bool useGlove)
    {
        if (_swapActiveCell.element == null) return false;
        if (_swapPassiveCell.element == null && _swapPassiveCell.isWaitReceive) return false;
        userPropByGlove = useGlove;
        _swapDirection = new Vector2(_swapPassiveCell.col - _swapActiveCell.col, _swapPassiveCell.row - _swapActiveCell.row);
        _currPair = _engine.TrySwapping(_swapActiveCell, _swapPassiveCell);
        isColorAndProp = false;
        if (!useGlove && _swapPassiveCell.element == null && _currPair == null) return false;
        QDRuna.Sdk.GamePlayTracker.Instance?.TrackExchangeOperation(_swapActiveCell.row, _swapActiveCell.col,
            _swapPassiveCell.row, _swapPassiveCell.col, _currPair != null || useGlove);
        swapDelayTime = Timings.swapTime;
        ChoosePresentation();
        SoundManager.Instance?.SwapAction();
        _swapStep = SwapStep.Start;
        AddSwapCellLock();
        AddForwardReceiveLock();
        return true;
    }

    /// <summary>One step with the frame's unscaled time: the game's time scale does not slow a swap down.</summary>
    public void Update() => Update(Time.UnscaledDeltaTime);

    public void Update(float unscaledDeltaTime)
    {
        swapDelayTime -= unscaledDeltaTime;
        if (swapDelayTime > 0f) return;
        if (_swapStep == SwapStep.Back) OnSwapDone(true);
        else if (_swapStep == SwapStep.Start) OnSwapDone(false);
    }

    /// <summary>The end of a phase; <paramref name="reverse"/> is a boxed bool, true at the end of the swap-back.</summary>
    public void OnSwapDone(object reverse)
    {
        if (_swapActiveCell == null || _swapPassiveCell == null) return;
        bool back = reverse is true;
        if (!back) RemoveForwardReceiveLock();
        if (!(isColorAndProp && !userPropByGlove)) PlaceViews(back);
        if (back) FinishSwapBack();
        else if (_currPair != null || userPropByGlove) FinishValidSwap();
        else StartSwapBack();
    }

    void FinishSwapBack()
    {
        _swapStep = SwapStep.End;
        RemoveSwapCellLock();
    }

    void FinishValidSwap()
    {
        RemoveSwapCellLock();
        if (_currPair != null)
        {
            _currPair.useLevelPropGlove = userPropByGlove;
            _engine.DoSwapping(_currPair);
            ModelBinder.OnPropChanged("SuccessfulSwitch", null, 0f);
        }
        else
        {
            _engine.SwapCell(_swapActiveCell, _swapPassiveCell, true, true);
            Engine.SettleAfterExchange(_swapActiveCell);
            Engine.SettleAfterExchange(_swapPassiveCell);
        }
        var level = _engine.level;
        if (!userPropByGlove && level != null) level.moves -= 1;
        _currPair = null;
        _engine.PlaySnowBallCountDown();
        if (levelController.levelLog is { } log) log.SwapCount += 1;
        _swapStep = SwapStep.End;
    }

    void StartSwapBack()
    {
        _swapStep = SwapStep.Back;
        swapDelayTime = Timings.swapTime;
        SoundManager.Instance?.SwapFail();
    }

    /// <summary>
    /// Puts the piece views where the phase leaves them: at the end of the forward phase on each other's cell,
    /// at the end of the swap-back on their own; each obstacle view follows its cell's piece view.
    /// </summary>
    void PlaceViews(bool back)
    {
        if (currGridView == null) return;
        var activeView = currGridView.GetElement(_swapActiveCell.element);
        var passiveView = currGridView.GetElement(_swapPassiveCell.element);
        var (activeTo, passiveTo) = back ? (_swapActiveCell, _swapPassiveCell) : (_swapPassiveCell, _swapActiveCell);
        if (activeView != null) TransformUtil.SetPositionXY(activeView.Transform, activeTo.col, activeTo.row, true);
        if (passiveView != null) TransformUtil.SetPositionXY(passiveView.Transform, passiveTo.col, passiveTo.row, true);
        FollowPieceView(_swapActiveCell, activeView);
        FollowPieceView(_swapPassiveCell, passiveView);
    }

    void FollowPieceView(CellModel cell, Element? pieceView)
    {
        if (pieceView == null || currGridView?.GetView(cell.obstacle) is not { } obstacleView) return;
        var p = pieceView.Transform.LocalPosition;
        TransformUtil.SetPositionXY(obstacleView.Transform, p.X, p.Y, true);
    }

    /// <summary>The swap's cells and, with a pair, its match cells get one lock by others more.</summary>
    public void AddSwapCellLock() => ForEachLockedCell(c => c.AddOneOtherLocker());

    public void RemoveSwapCellLock() => ForEachLockedCell(c => c.RemoveOneOtherLocker());

    /// <summary>
    /// While the pieces change places neither swap cell takes a falling piece: one sent into an empty target
    /// would meet the dragged piece there and leave the dragged-from cell empty for good.
    /// </summary>
    void AddForwardReceiveLock()
    {
        _swapActiveCell.AddOneRecieveLocker();
        _swapPassiveCell.AddOneRecieveLocker();
    }

    void RemoveForwardReceiveLock()
    {
        _swapActiveCell.RemoveOneRecieveLocker();
        _swapPassiveCell.RemoveOneRecieveLocker();
    }

    void ForEachLockedCell(Action<CellModel> apply)
    {
        if (_currPair?.passiveMatchInfo != null) _currPair.passiveMatchInfo.matchCells.ForEach(apply);
        if (_currPair?.activeMatchInfo != null) _currPair.activeMatchInfo.matchCells.ForEach(apply);
        apply(_swapActiveCell);
        apply(_swapPassiveCell);
    }
}
