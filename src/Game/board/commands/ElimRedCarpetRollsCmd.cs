/*
 * Runs the carpet of a cleared roll as a small state machine: Start enters Waiting, Update moves
 * on to Rolling once the wait is over, and Roll enters Done when both sides are blocked. Rolling
 * is driven by one clock, from which both the positions of the two moving rolls and the number of
 * half-cell steps due are worked out. Even steps write carpet into the grid model and create its
 * view, odd steps advance the scroll of those squares. The model is written whether or not views
 * exist, so the carpet also spreads on a board without them.
 */
using System.Numerics;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A cleared red-carpet roll unrolls its carpet to the left and the right along its row, 0.26 s after it goes: 7 cells
/// per second on each side, laying a carpet square on every cell that can take one and making what stands there jump,
/// until each side meets a cell that cannot take carpet.
/// </summary>
public sealed class ElimRedCarpetRollsCmd(ElementModel elementModel) : ElimElementCmd(elementModel, 0)
{
    public enum State { None = 0, Waiting = 1, Rolling = 2, Done = 3 }

    public const string _redCarpetMovePathLeft = "Level/RedCarpetSmooth/RedCarpetMoveLeft";
    public const string _redCarpetMovePathRight = "Level/RedCarpetSmooth/RedCarpetMoveRight";
    public const float REDCARPET_ROLL_SPEED = 7f;
    /// <summary>
    /// The time a roll needs to cross one cell, 1/7 s or about 0.143 s.
    /// </summary>
    public const float JUMP_ELEMENT_TIME = 1f / REDCARPET_ROLL_SPEED;
    const double WaitTime = 0.26;
    const float RollZ = -0.1f;
    const float EffectTime = 1.5f;

    /// <summary>
    /// The next half-cell step to run; it only grows, so no step runs twice.
    /// </summary>
    int _elimStep;
    /// <summary>
    /// Set when a side meets a blocked cell; from then on that side lays nothing, while the other
    /// carries on.
    /// </summary>
    bool _rightDone, _leftDone;
    /// <summary>
    /// The squares laid by the latest even step, kept so that the next even step can scroll them
    /// down.
    /// </summary>
    RedCarpetAddition? _rightLastAddedAddition, _leftLastAddedAddition;
    RedCarpetMove? _leftRoll, _rightRoll;
    State _state;
    double _stateTime;

    /// <summary>
    /// Looked up on each use; with no grid at all every cell counts as blocked and both sides end
    /// at once.
    /// </summary>
    static GridModel? CurGridModel => LevelController.Current?.level?.currentGrid ?? Engine.PlayedLevel?.currentGrid;

    bool elimDone => _rightDone && _leftDone;
    public State state => _state;

    public override string ToString() => "ElimRedCarpetRollsCmd";

    public override void Start()
    {
        base.Start();
        _rightDone = _leftDone = false;
        if (_state != State.Waiting) SetState(State.Waiting);
    }

    /// <summary>
    /// Replaces the base update, which would finish the command on its first call.
    /// </summary>
    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _stateTime += deltaTime;
        switch (_state)
        {
            case State.Waiting when _stateTime > WaitTime:
                SetState(State.Rolling);
                break;
            case State.Rolling:
                Roll();
                break;
        }
    }

    void Roll()
    {
        // Columns travelled since rolling began, as SetState put the clock back to zero.
        float t = (float)(_stateTime * REDCARPET_ROLL_SPEED);
        // Step n falls due at t = (n - 1) / 2, so square k is laid at k - 0.5, as the roll crosses
        // into its cell, and scrolled on at k. A long frame catches up in order: 0.5 s gives t =
        // 3.5 and a limit of 9, so steps 0 to 8 run, unless both sides are blocked sooner.
        while (!elimDone && _elimStep < (int)(2 * t + 2))
        {
            AppendAdditionByStep();
            ContinueScrollAdditionByStep();
            _elimStep++;
        }
        // Moved after the steps, so a side blocked in this update gets its last position before it
        // fades.
        MoveRoll(ref _leftRoll, _leftDone, -t);
        MoveRoll(ref _rightRoll, _rightDone, t);
        if (elimDone && _state != State.Done) SetState(State.Done);
    }

    void MoveRoll(ref RedCarpetMove? roll, bool done, float offset)
    {
        // Null when the side was blocked from the start, its view could not be made, or it has
        // already faded.
        if (roll == null) return;
        roll.Transform.LocalPosition = new Vector3(_element.col + offset, _element.row, RollZ);
        if (!done) return;
        roll.FadeAway();
        // Dropping the reference keeps later updates from moving or fading the roll again.
        roll = null;
    }

    void SetState(State s)
    {
        // Entering the current state again changes nothing, so the clock is not restarted and Done
        // runs once.
        if (s == _state) return;
        _state = s;
        _stateTime = 0;
        switch (s)
        {
            case State.Done:
                Done();
                break;
            case State.Rolling:
                CreateRollsEffect();
                SoundManager.Instance?.PlaySoundRedCarpet();
                break;
        }
    }

    void CreateRollsEffect()
    {
        int row = _element.row, col = _element.col;
        var holder = LevelController.Current?.currGridView?.GetHolder(GridHolderType.RedCarpet);
        var pos = new Vector3(col, row, RollZ);
        // A side is blocked only by its neighbour cell, not by a missing roll view: without a view
        // it still lays carpet.
        if (CanCarpet(row, col - 1)) _leftRoll = SetRollsEffectProperties(_redCarpetMovePathLeft, holder, pos, true);
        else _leftDone = true;
        if (CanCarpet(row, col + 1)) _rightRoll = SetRollsEffectProperties(_redCarpetMovePathRight, holder, pos, false);
        else _rightDone = true;
        // With both neighbours blocked the loop in Roll never runs, so the roll's own cell is laid
        // here; the next update then ends the command.
        if (elimDone)
        {
            AppendAdditionByStep();
            _elimStep++;
        }
        var effects = EffectController.Current;
        effects?.ShowEffectAndDestroy("Effects/Particles/RedCarpetRoll/RedCarpetRoll_eliminate", row, col, 0f, EffectTime, 1f);
        effects?.ShowEffectAndDestroy("Effects/Particles/RedCarpetRoll/RedCarpetRoll_roll", row, col, 0f, EffectTime, 1f);
    }

    /// <summary>
    /// Returns null when the prefab gives no object or the object carries no RedCarpetMove; callers
    /// accept both.
    /// </summary>
    static RedCarpetMove? SetRollsEffectProperties(string path, Platform.Transform? holder, Vector3 pos, bool isLeft)
    {
        if (AssetUtility.InstantiatePrefab(path, true, true, true) is not { } roll) return null;
        roll.Transform.SetParent(holder, false);
        roll.Transform.LocalPosition = pos;
        roll.Transform.LocalScale = Vector3.One;
        var move = roll.GetComponent<RedCarpetMove>();
        if (move != null) move.isLeft = isLeft;
        return move;
    }

    /// <summary>The even steps lay the next square on each side; step 0 lays the roll's own cell.</summary>
    void AppendAdditionByStep()
    {
        if (_elimStep % 2 == 1) return;
        int row = _element.row, col = _element.col;
        if (_elimStep == 0)
        {
            CarpetAtCell(row, col, Direction.None, false);
            return;
        }
        // Done before the sides are tested, so the last square of a side is scrolled down even in
        // the step that finds the way blocked.
        _leftLastAddedAddition?.ScrollDown();
        _rightLastAddedAddition?.ScrollDown();
        _leftLastAddedAddition = _rightLastAddedAddition = null;
        // Distance from the roll in cells: step 2 gives 1, step 4 gives 2.
        int k = _elimStep / 2;
        if (!_leftDone)
        {
            if (CanCarpet(row, col - k)) _leftLastAddedAddition = CarpetAtCell(row, col - k, Direction.Left, true);
            else _leftDone = true;
        }
        if (!_rightDone)
        {
            if (CanCarpet(row, col + k)) _rightLastAddedAddition = CarpetAtCell(row, col + k, Direction.Right, true);
            else _rightDone = true;
        }
    }

    /// <summary>The odd steps finish the scroll of the squares laid at the step before.</summary>
    void ContinueScrollAdditionByStep()
    {
        if (_elimStep % 2 == 0) return;
        // Integer division gives the same distance as the even step before: steps 2 and 3 both
        // give 1. Step 1 gives 0, the roll's own cell, which was laid without a scroll.
        int row = _element.row, col = _element.col, k = _elimStep / 2;
        if (!_leftDone) CarpetAtCell(row, col - k, Direction.Left, false);
        if (!_rightDone) CarpetAtCell(row, col + k, Direction.Right, false);
    }

    /// <summary>
    /// Lays carpet on a cell or, where carpet already lies, moves its scroll on; returns the
    /// square's view, or null if the cell is blocked or has no view. Direction.None lays the square
    /// flat at once.
    /// </summary>
    RedCarpetAddition? CarpetAtCell(int row, int col, Direction dir, bool jump)
    {
        var cell = CurGridModel?.GetCellAt(row, col);
        if (!CanCarpet(cell)) return null;
        var grid = LevelController.Current?.currGridView;
        RedCarpetAddition? view;
        if (cell!.addition != null)
        {
            view = grid?.GetAddition(cell.addition) as RedCarpetAddition;
            // Only a square still in the first part of its scroll goes on to the second, so carpet
            // already lying flat is left as it is.
            if (dir != Direction.None && view?.state == RedCarpetAddition.State.ScrollingPart1) view.ScrollPart2(dir == Direction.Right);
        }
        else
        {
            var carpet = AdditionModel.Factory.Create(AdditionType.RedCarpet, 1, 1, 1)!;
            carpet.SetPosition(row, col);
            // The model gets its carpet before the view is made, so the cell counts as carpeted
            // even if no view results.
            cell.addition = carpet;
            view = AssetUtility.CreateAddition(carpet, true) as RedCarpetAddition;
            if (view != null) grid?.AddItem(view);
            if (dir != Direction.None) view?.BeginScroll();
            else view?.SetState(RedCarpetAddition.State.Still);
        }
        if (jump) JumpElement(cell, dir == Direction.Left);
        return view;
    }

    static bool CanCarpet(int row, int col) => CanCarpet(CurGridModel?.GetCellAt(row, col));

    /// <summary>An available cell without a background, plank, steady piece or floor layer other than carpet.</summary>
    public static bool CanCarpet(CellModel? cell)
    {
        if (cell == null || !cell.available || cell.HasBackground() || cell.HasPlank()) return false;
        // Existing carpet does not block, so a roll passes over squares laid earlier. Obstacles
        // are not tested here: they do not stop the carpet, they jump.
        if (cell.addition is { type: not AdditionType.RedCarpet }) return false;
        return cell.element is not { isSteady: true };
    }

    static void JumpElement(CellModel cell, bool toLeft)
    {
        var grid = LevelController.Current?.currGridView;
        var obstacleView = cell.obstacle is { isDead: false } obstacle ? grid?.GetObstacle(obstacle) : null;
        obstacleView?.ShowJump();
        // A piece jumps with 0.5 instead of 1 when an obstacle's view in the same cell jumps too.
        if (cell.element is { isDead: false } piece && grid?.GetElement(piece) is { } view) view.ShowJump(toLeft, obstacleView != null ? 0.5f : 1f);
    }
}
