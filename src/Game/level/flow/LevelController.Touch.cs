using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Actions;
using QDRuna.Board;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The board's touches as the player's actions: a tap selects a cell, a tap on a neighbour or a drag swaps, a
/// second tap on the selected bomb within a second of real time detonates it, a tap with a booster in hand applies
/// it, and a long press enlarges a piece. Points come in board units, the centre of cell (row r, column c) at (c, r).
/// </summary>
public sealed partial class LevelController
{
    /// <summary>A second tap on the selected cell within this many seconds of real time detonates its bomb.</summary>
    public const double DoubleTapTime = 1.0;

    const float EnlargeOffZ = 2f;

    CellModel? _swapActiveCell;
    CellModel? _swapPassiveCell;
    CellModel? _clickActiveCell;
    double _clickTime = double.NegativeInfinity;
    bool canelElementClickAni;
    Element? _enlargedElement;
    Vector3 _enlargedElementOrigScale = Vector3.One;
    Vector3 _enlargedElementOrigPosition;
    Vector2 _swapDirection;

    /// <summary>The first selected cell, from which a swap starts.</summary>
    public CellModel? swapActiveCell { get => _swapActiveCell; set => _swapActiveCell = value; }

    /// <summary>The second selected cell, with which the first is swapped.</summary>
    public CellModel? swapPassiveCell { get => _swapPassiveCell; set => _swapPassiveCell = value; }

    /// <summary>Set while a shuffle moves the pieces; the board takes no touch meanwhile.</summary>
    public bool isShuffling { get; private set; }

    /// <summary>The engine is settled, no swap runs and no shuffle moves the pieces.</summary>
    public bool isMoveAble => Board.Engine.Instance.isStable && !isSwapping && !BeDoSwaping() && !isShuffling;

    /// <summary>The board may take a player's action: it rests, play runs and the input delay is over.</summary>
    public bool IsOperableBasically() => isMoveAble && PlayStep == LevelPlayStep.Playing && _isDelayDone;

    /// <summary>
    /// The player may act: the board is operable, moves are left, the goals are not met yet and the background chooser
    /// is closed; with <paramref name="isSimulatingCheck"/>, never while the level robot plays.
    /// </summary>
    public bool IsOperatable(bool isSimulatingCheck)
        => IsOperableBasically() && level is { moves: > 0, isComplete: false } && GamePanel.Instance?.changeBGIsOpen != true
           && !(isSimulatingCheck && LevelEditor.LevelRobot.IsSimulating());

    void RegisterTouchHandlers()
    {
        foreach (var grid in _grids.Values)
            grid.toucher?.RegisterEventHandler(OnTouchBegan, OnTouchMoved, OnTouchEnded, OnLongPressed);
    }

    static (int row, int col) CellUnder(Vector2 point) => ((int)MathF.Floor(point.Y + 0.5f), (int)MathF.Floor(point.X + 0.5f));

    CellModel? ActiveCellUnder(Vector2 point)
    {
        var (row, col) = CellUnder(point);
        return level?.currentGrid?.GetActiveCellAt(row, col);
    }

    public void OnTouchBegan(Vector2 point)
    {
        canelElementClickAni = false;
        _clickActiveCell = null;
        HideClickElementEffect();
        if (!IsOperatable(true) || inTutor) return;
        var cell = ActiveCellUnder(point);
        if (!TutorAllows(cell)) return;
        var (row, col) = CellUnder(point);
        if (GamePanel.Instance is { } panel)
        {
            bool propInHand = panel.activeProp != PropsType.None;
            if (panel.UsingProps(cell, row, col)) return;
            if (cell == null && propInHand)
            {
                EngineStateEnd();
                return;
            }
        }
        double now = Time.RealtimeSinceStartupAsDouble;
        if (cell == null)
        {
            _clickTime = now;
            _swapActiveCell = null;
            return;
        }
        if (cell == _swapActiveCell && now - _clickTime < DoubleTapTime && TutorLetsDoubleTap(cell) && Board.Engine.Instance.TriggerBombByClick(cell))
        {
            CountPlayWhenMoved();
            TutorManager.Instance?.TutoDone();
            _swapActiveCell = null;
            _clickTime = now;
            return;
        }
        _clickTime = now;
        if (!CheckDoSwapCmd(cell) && !cell.isMoving) _clickActiveCell = cell;
        bool selectable = cell.swapable && !CheckDoSwapCmd(cell) && !cell.isMoving && !IsPlaneTarget(cell);
        if (selectable && _swapActiveCell != null && AreNeighbours(_swapActiveCell, cell))
        {
            _clickActiveCell = null;
            _swapPassiveCell = cell;
            return;
        }
        _swapActiveCell = selectable ? cell : null;
        _swapPassiveCell = null;
    }

    /// <summary>A cell a plane missile is flying to this round can be neither selected nor dragged onto.</summary>
    static bool IsPlaneTarget(CellModel cell) => Board.ElimSquarePlaneCmd.staticMarkedCells.Contains(cell);

    static bool AreNeighbours(CellModel a, CellModel b)
        => (a.row == b.row && Math.Abs(a.col - b.col) == 1) || (a.col == b.col && Math.Abs(a.row - b.row) == 1);

    /// <summary>
    /// A drag swaps as soon as the finger's point rounds to another cell than the reference (the second cell when
    /// set, else the first); a change of row wins over a change of column.
    /// </summary>
    public void OnTouchMoved(Vector2 point)
    {
        RestoreEnlargedElement();
        if (!IsOperatable(true) || _swapActiveCell == null || inTutor) return;
        var grid = level!.currentGrid!;
        var (row, col) = CellUnder(point);
        if (!grid.IsActiveCell(row, col)) return;
        var reference = _swapPassiveCell ?? _swapActiveCell;
        int targetRow = reference.row, targetCol = reference.col;
        if (row != reference.row) targetRow += Math.Sign(row - reference.row);
        else if (col != reference.col) targetCol += Math.Sign(col - reference.col);
        else return;
        var target = grid.GetCellAt(targetRow, targetCol);
        if (!TutorAllows(target) || MustUsePropWhenShowTutor) return;
        if (target is { activeSwapable: true })
        {
            if (CheckDoSwapCmd(target) || IsPlaneTarget(target)) return;
            if (_swapPassiveCell != null) _swapActiveCell = _swapPassiveCell;
            _swapPassiveCell = target;
            DoSwap();
            return;
        }
        GetElementView(_swapActiveCell.row, _swapActiveCell.col)?.ShowBorderBlockAnim(new Vector2(targetCol - _swapActiveCell.col, targetRow - _swapActiveCell.row));
    }

    public void OnTouchEnded(Vector2 point)
    {
        RestoreEnlargedElement();
        if (_swapPassiveCell == null) PlayTapFeedback(point);
        if (!IsOperatable(true) || _swapActiveCell == null || _swapActiveCell.isMoving || inTutor) return;
        if (_swapPassiveCell == null) ShowSelectAnim(_swapActiveCell);
        else DoSwap();
    }

    void PlayTapFeedback(Vector2 point)
    {
        var cell = ActiveCellUnder(point);
        if (cell == null || CheckDoSwapCmd(cell) || canelElementClickAni) return;
        canelElementClickAni = true;
        if (cell.obstacle != null && cell == _clickActiveCell) (currGridView?.GetView(cell.obstacle) as Obstacle)?.OnClick();
        if (cell.element is not { isMoving: false } piece || currGridView?.GetElement(piece) is not { } view) return;
        if (cell == _clickActiveCell)
        {
            view.ShowClickAnim();
            if (cell.swapable) ShowClickElementEffect(view.Transform.Position);
        }
        StartSwapHint();
    }

    /// <summary>A finger held still on a swappable piece enlarges it until the finger moves or lifts.</summary>
    public void OnLongPressed(Vector2 point)
    {
        if (!IsOperatable(true) || inTutor) return;
        var cell = ActiveCellUnder(point);
        if (!TutorAllows(cell)) return;
        var (row, col) = CellUnder(point);
        if (GamePanel.Instance?.UsingProps(cell, row, col) == true || cell == null || !cell.swapable) return;
        if (GetElementView(cell.row, cell.col) is not { } view) return;
        RestoreEnlargedElement();
        _enlargedElement = view;
        _enlargedElementOrigScale = view.Transform.LocalScale;
        _enlargedElementOrigPosition = view.Transform.LocalPosition;
        view.Transform.LocalScale = Vector3.One;
        view.Transform.LocalPosition = _enlargedElementOrigPosition with { Z = _enlargedElementOrigPosition.Z - EnlargeOffZ };
    }

    void RestoreEnlargedElement()
    {
        if (_enlargedElement == null) return;
        if (!_enlargedElement.IsDestroyed)
        {
            _enlargedElement.Transform.LocalScale = _enlargedElementOrigScale;
            _enlargedElement.Transform.LocalPosition = _enlargedElementOrigPosition;
        }
        _enlargedElement = null;
        _enlargedElementOrigScale = Vector3.One;
    }

    /// <summary>
    /// Swaps the two selected cells. A swap across a border, or a glove swap with an empty side, bumps the first
    /// piece with the fail sound (and puts the glove away); the selection is emptied in every case.
    /// </summary>
    public void DoSwap()
    {
        if (_swapActiveCell is not { } active || _swapPassiveCell is not { } passive) return;
        _swapActiveCell = null;
        _swapPassiveCell = null;
        HideSelectAnim();
        if (active.isMoving || passive.isMoving) return;
        bool glove = (GamePanel.Instance?.activeProp ?? activeProp) == PropsType.Glove;
        _swapDirection = new Vector2(passive.col - active.col, passive.row - active.row);
        bool gloveBlocked = glove && (GetElementView(active.row, active.col) == null || GetElementView(passive.row, passive.col) == null);
        if (gloveBlocked || Board.Engine.Instance.grid?.IsBorderBlock(active, passive) != false)
        {
            GetElementView(active.row, active.col)?.ShowBorderBlockAnim(_swapDirection);
            SoundManager.Instance?.SwapFail();
            if (glove) EndGlove(false);
            return;
        }
        StopGuideActions();
        if (DoSwap(active, passive, glove))
        {
            isSwapping = true;
            TutorManager.Instance?.TutoDone();
            HideClickElementEffect();
            if (glove) EndGlove(true);
        }
    }

    /// <summary>The glove rode on a swap (or was refused): the HUD takes one on success and puts it away.</summary>
    void EndGlove(bool success)
    {
        if (GamePanel.Instance is { } panel) panel.PropsUse(success);
        else activeProp = PropsType.None;
    }

    /// <summary>The selection marker on a cell, in the board's guide layer.</summary>
    void ShowSelectAnim(CellModel cell)
    {
        if (currGridView is not { } view) return;
        if (_selectAnim == null || _selectAnim.IsDestroyed)
        {
            _selectAnim = AssetUtility.CreateSelectAnim() ?? new GameObject("SelectAnim");
            _selectAnim.Transform.SetParent(view.GetHolder(GridHolderType.Guides), false);
        }
        _selectAnim.Transform.LocalPosition = new Vector3(cell.col, cell.row, 0);
        _selectAnim.SetActive(true);
    }

    GameObject? _selectAnim;

    public void HideSelectAnim() => _selectAnim?.SetActive(false);

    public void ShowClickElementEffect(Vector3 position)
    {
        if (cliclElementEffect == null) return;
        cliclElementEffect.Transform.Position = position;
        cliclElementEffect.SetActive(true);
    }

    public void HideClickElementEffect() => cliclElementEffect?.SetActive(false);
}
