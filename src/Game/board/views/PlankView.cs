/*
 * Shows a plank from the moment it gets its model until it has been wiped and hidden. Setting the
 * model runs Init, which builds the picture and resets the state. AddTarget counts arrivals in the
 * model, and the one that fills the plank, or FullCollection, calls BeginErasure; from there Step,
 * driven by Update, moves the state from PreMove through Erasure and Out to Exit. ShowCollectAnim
 * flies the copy that BeginErasure prepared, so it expects to be called after it. A separate
 * countdown in Step gives the covered items their size back, whatever the state.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The view of a plank over its cells: counts the pieces that fly in, wipes itself when full, shrinks away and
/// sends a copy of itself to the plank goal. It restores the items under it 1.5 s after the board is built.
/// </summary>
public sealed class PlankView : ItemView
{
    /// <summary>
    /// The states run forward only, in this order; InitView alone goes back to Init. Exit has no
    /// successor, as its shrinking and hiding are left to actions.
    /// </summary>
    public enum State
    {
        Init = 0,
        PreMove = 1,
        Erasure = 2,
        Out = 3,
        Exit = 4,
    }

    /// <summary>
    /// Times are in seconds. A plank filled at 0 starts wiping at 0.5 and is wiped at 2.0; Exit
    /// begins on the following step, waits 0.15, shrinks for 0.5 and hides, at about 2.65.
    /// </summary>
    const double PreMoveTime = 0.5;
    const double ErasureTime = 1.5;
    const float ExitDelay = 0.15f;
    const float ExitScaleTime = 0.5f;
    const double CellMaskShowDelay = 1.5;
    const float CounterPulseTime = 0.1f;
    const string TrailEffect = "Effects/Particles/target/target_flying2";
    /// <summary>
    /// The wiper offset is added to a world position, while the two mask positions are local to the
    /// plank.
    /// </summary>
    static readonly Vector3 WiperOffset = new(-0.5f, 0.5f, -0.4f);
    static readonly Vector3 MaskStart = new(-0.7712f, 0.2746f, -0.1f);
    static readonly Vector3 MaskEnd = new(0.0159f, 0.2746f, -0.1f);

    State _state = State.Init;
    /// <summary>
    /// Seconds left in the current state, counted down by Step; it may fall below zero in states
    /// that do not wait for it.
    /// </summary>
    double _stateTime;
    double _delayCellMaskShow = CellMaskShowDelay;
    bool isCellMaskShow;
    /// <summary>
    /// The hidden copy that flies to the goal. It is a separate object beside the plank, so the
    /// plank's own shrinking and hiding do not touch it.
    /// </summary>
    GameObject? _collectPlank;
    public Transform? _erasureAnimObj, _erasureMask, _target, _targetParent;
    public SkeletonAnimation? _erasureAnim, _targetAnim;
    public PlankGridSlices? _gridBk, _effect;
    public GameObject? targetNumLabel;
    public TextRenderer? targetNumMesh;
    GameObject? _targetPicture;

    public PlankModel? plank => model as PlankModel;
    public State state => _state;
    /// <summary>
    /// Taken from the model's capacity in InitView, while currentCount is read live from the model.
    /// Their difference is the number on the counter.
    /// </summary>
    public int targetCount { get; private set; }
    public int currentCount => plank?.Received ?? 0;
    /// <summary>
    /// Both flags outlast the state that raised them: ReadyToErasure stays true from the filling
    /// on, ErasureOver from the end of the wiping, until InitView clears them.
    /// </summary>
    public bool ReadyToErasure { get; private set; }
    public bool ErasureOver { get; private set; }

    /// <summary>The counter's text: "x" and the pieces still needed, empty at none.</summary>
    public string CounterText => targetNumMesh?.Text ?? "";

    /// <summary>The skin of the awaited piece's picture.</summary>
    public string TargetSkin => _targetAnim?.Skeleton?.Skin?.Name ?? "";

    /// <summary>The view's own animation is the awaited piece's picture.</summary>
    public override SkeletonAnimation? skeletonAnimation => _targetAnim;

    /// <summary>
    /// Runs each time a model is set, so InitView has to reset whatever an earlier plank left in
    /// the view.
    /// </summary>
    protected override void Init()
    {
        base.Init();
        InitView();
    }

    /// <summary>Builds the plank's image, the picture of the awaited piece and its counter.</summary>
    public void InitView()
    {
        if (model is not PlankModel p)
        {
            QDDebug.LogError("model 不是一个 正确的 PlankModel");
            return;
        }
        // The parts come first, since the picture needs its parent; the picture comes before the
        // skin is set below, since it supplies _targetAnim.
        FindParts();
        CreateTargetPicture(p);
        ReadyToErasure = false;
        ErasureOver = false;
        _state = State.Init;
        _stateTime = 0;
        targetCount = p.Capacity;
        _gridBk?.InitView(p);
        _effect?.InitView(p);
        _gridBk?.GameObject.SetActive(true);
        _effect?.GameObject.SetActive(false);
        if (_erasureAnimObj != null) _erasureAnimObj.GameObject.SetActive(true);
        if (_erasureAnim is { } wiper && wiper.HasAnimation("jingtai")) wiper.AnimationState?.SetAnimation(0, "jingtai", true);
        if (TargetSkinOf(p) is { Length: > 0 } skin) _targetAnim?.SetSkin(skin);
        // Centres the picture on the covered cells, measured from the anchor cell at one unit a
        // cell: 3 columns and 2 rows give x 1 and y 0.5.
        if (_target != null) _target.LocalPosition = new Vector3((p.colSpan - 1) * 0.5f, (p.rowSpan - 1) * 0.5f, -0.5f);
        if (_erasureMask != null)
        {
            // At zero width the mask covers nothing yet. The Erasure state widens it to 1.628
            // while moving it 0.7871 to the right, from MaskStart to MaskEnd.
            _erasureMask.LocalScale = new Vector3(0, 1, 1);
            _erasureMask.LocalPosition = MaskStart;
        }
        UpdatePlankNum(targetCount - currentCount);
        isCellMaskShow = false;
        _delayCellMaskShow = CellMaskShowDelay;
    }

    void FindParts()
    {
        // Parts already set are kept. The order matters further down: _target must be known before
        // its children are looked up, and the label before its text.
        _gridBk ??= Transform.Find("GridBk")?.GameObject.GetComponent<PlankGridSlices>();
        _effect ??= Transform.Find("Effect")?.GameObject.GetComponent<PlankGridSlices>();
        _erasureAnimObj ??= Transform.Find("Erasure");
        _erasureAnim ??= _erasureAnimObj?.GameObject.GetComponent<SkeletonAnimation>();
        _erasureMask ??= Transform.Find("ErasureMask");
        _target ??= Transform.Find("Target");
        // Without a "TargetParent" node the picture hangs directly under _target.
        _targetParent ??= _target?.Find("TargetParent") ?? _target;
        targetNumLabel ??= _target?.Find("TargetNum")?.GameObject;
        targetNumMesh ??= targetNumLabel?.GetComponent<TextRenderer>();
    }

    /// <summary>The awaited piece drawn by its creation entry's template, under the picture's parent.</summary>
    void CreateTargetPicture(PlankModel p)
    {
        // The previous picture goes back to the pool before a new one is made. If none can be
        // made, _targetAnim stays null and the skin and animation calls on it do nothing.
        if (_targetPicture) AssetUtility.PoolDestroy(_targetPicture);
        _targetPicture = null;
        _targetAnim = null;
        var config = ElementCreateConfig.Instance?.GetElementCreateConfig(p.TargetType.ToString());
        // A kind without a creation entry or path falls back to the common element template.
        var path = config?.GetCreatePath(p.TargetSubType) ?? "Level/Elements/SpineElements";
        if (_targetParent == null || AssetUtility.InstantiatePrefab(path) is not { } picture) return;
        picture.Name = "Spine" + p.name;
        picture.Transform.SetParent(_targetParent, false);
        picture.Transform.LocalPosition = Vector3.Zero;
        picture.Transform.LocalScale = Vector3.One * 0.61f;
        picture.Transform.LocalRotation = Quaternion.Identity;
        // The picture is only a drawing: a piece view on its template takes no part in the board.
        if (picture.GetComponent<ItemView>() is { } pieceView) pieceView.Enabled = false;
        _targetPicture = picture;
        _targetAnim = picture.GetComponent<SkeletonAnimation>() ?? picture.GetComponentInChildren<SkeletonAnimation>(true);
    }

    /// <summary>The skin of the awaited piece's picture by its kind; none for kinds without one.</summary>
    public static string? TargetSkinOf(PlankModel p) => p.TargetType switch
    {
        ElementType.CupCake => "cake_1",
        ElementType.Bomb => (BombType)p.TargetSubType switch
        {
            BombType.Color => "brick_color",
            BombType.Horizontal or BombType.Vertical or BombType.HorOrVer => "brick0_heng",
            BombType.Cross => "bomb_cross",
            BombType.Square => "bomb_square",
            _ => null,
        },
        ElementType.Jelly => "brick" + (int)p.TargetColor + "_0",
        ElementType.MarkedJelly => "sign_brick1_1",
        _ => null,
    };

    void UpdatePlankNum(int num)
    {
        if (targetNumMesh != null) targetNumMesh.Text = num == 0 ? "" : "x" + num;
        if (targetNumLabel == null) return;
        // Stopping the running pulse keeps quick arrivals from scaling the label against each
        // other. The new pulse ends at scale 1 wherever the old one was cut off.
        targetNumLabel.StopAllActions();
        targetNumLabel.RunAction(new QDSequence(new QDScaleTo(CounterPulseTime, 0.6f, 0.6f, 1f), new QDScaleTo(CounterPulseTime, 1f, 1f, 1f)));
    }

    /// <summary>Takes its anchor cell's depth on the board view.</summary>
    public override void AdjustZOrder(Grid grid)
    {
        if (plank is { } p) Transform.LocalPosition = Transform.LocalPosition with { Z = grid.GetZOrder(p.row, p.col) };
    }

    /// <summary>Counts one arrived piece; the last one starts the wiping. Arrivals at a full plank change nothing.</summary>
    public void AddTarget()
    {
        // AddReceived both counts the piece in the model and reports whether it was accepted, so
        // nothing below runs for a refused one. The capacity test keeps out a view that has not
        // been built yet.
        if (plank is not { } p || targetCount < 1 || !p.AddReceived()) return;
        // Read after the count, so the arrival that fills the plank is the one that starts the
        // wiping.
        if (p.isInvincible) BeginErasure();
        string? arrival = p.TargetType switch
        {
            ElementType.Jelly or ElementType.Bomb => "shake",
            ElementType.CupCake => "Cake_arrived",
            ElementType.MarkedJelly => "arrived",
            _ => null,
        };
        // Plays on the picture of the awaited piece, because skeletonAnimation is overridden to
        // return it; a picture lacking that animation stays as it is.
        if (arrival != null) ShowAnim(arrival, false, 0f, true);
        UpdatePlankNum(targetCount - currentCount);
    }

    /// <summary>Fills the plank at once (the spoon).</summary>
    public void FullCollection()
    {
        // A plank already full is left alone, so the wiping is not started a second time.
        if (plank is not { } p || p.isInvincible) return;
        p.FillUp();
        BeginErasure();
        UpdatePlankNum(0);
    }

    /// <summary>A touch that ends on a covered cell.</summary>
    public void ShowClickAnim() => ShowAnim("click", false, 0f, true);

    void BeginErasure()
    {
        ReadyToErasure = true;
        SetState(State.PreMove);
        SoundManager.Instance?.PlaySoundPlanks();
        // Copied now, while the plank still has its full size and unwiped image; Exit later halves
        // its scale. An existing copy is kept.
        _collectPlank ??= CopyForFlight();
    }

    /// <summary>Flies the copy of the plank to goal <paramref name="index"/>; false when the level has no plank goal left.</summary>
    public bool ShowCollectAnim(int index, float delayshow, float delayfly)
    {
        // True means the flight has been scheduled, not that it has arrived. A negative index or a
        // missing effect controller gives false.
        if (index < 0) return false;
        var copy = _collectPlank ?? GameObject;
        if (copy == null || EffectController.Current is not { } effects) return false;
        // The position is taken at the call, so the copy appears there even after the wait.
        var start = Transform.Position;
        float showDelay = elementViewBase?.collectShowDelay ?? 0f, flyDelay = elementViewBase?.collectFlyDelay ?? 0f;
        // Without a wait the copy is shown in this same call instead of when the action first
        // runs. The action shows it again at the same place, which changes nothing.
        if (showDelay <= 0f) ShowCopy(copy, start);
        copy.RunActions(new QDDelayTime(showDelay), new QDCallFunc(() => ShowCopy(copy, start)), new QDDelayTime(flyDelay), new QDCallFunc(() =>
        {
            effects.ItemFlyToTargetByAnimCurve(copy, index, false, 0f, EffectController.CURVE_ITEM_FLY, null, true, false);
            // The trail is created under the copy's parent at the copy's local position, so both
            // start from one point and fly to the same goal along the same curve.
            if (effects.ShowEffectAndDestroy(TrailEffect, copy.Transform.LocalPosition, 0f, 0f, 1f, copy.Transform.Parent, null, 0f) is { } trail)
                effects.ItemFlyToTargetByAnimCurve(trail, index, false, 1f, EffectController.CURVE_ITEM_FLY, null, false, true);
        }));
        return true;
    }

    static void ShowCopy(GameObject copy, Vector3 start)
    {
        copy.Transform.Position = start;
        copy.SetActive(true);
    }

    /// <summary>A hidden clone of the plank's image, without the picture and the wiper, that flies to the goal.</summary>
    GameObject? CopyForFlight()
    {
        var copy = EngineObject.Instantiate(GameObject, Transform.Parent);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalScale = Transform.LocalScale;
        // A view left on the clone would run its own Update and count down as a second plank.
        if (copy.GetComponent<PlankView>() is { } copiedView) EngineObject.Destroy(copiedView);
        foreach (var name in new[] { "Target", "Erasure", "ErasureMask" }) copy.Transform.Find(name)?.GameObject.SetActive(false);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>
    /// Enters a state: the time is cleared first, then set again by the states that last a while.
    /// Time overrun in the previous state is not carried over, so a late frame still gets Erasure
    /// its full 1.5 s.
    /// </summary>
    void SetState(State next)
    {
        _state = next;
        _stateTime = 0;
        switch (next)
        {
            case State.PreMove:
                _stateTime = PreMoveTime;
                // Brings the wiper to the picture in world space, since the two have different
                // parents; the 0.5 s match the length of the state.
                if (_erasureAnimObj != null && _target != null)
                    _erasureAnimObj.GameObject.RunAction(new QDMoveTo((float)PreMoveTime, _target.Position + WiperOffset, true));
                break;
            case State.Erasure:
                if (_erasureAnim is { } wiper && wiper.HasAnimation("dongtai")) wiper.AnimationState?.SetAnimation(0, "dongtai", false);
                if (_erasureMask != null)
                    _erasureMask.GameObject.RunAction(new QDSpawn(new QDMoveTo((float)ErasureTime, MaskEnd, false), new QDScaleTo((float)ErasureTime, 1.628f, 1f, 1f)));
                _stateTime = ErasureTime;
                break;
            case State.Out:
                ErasureOver = true;
                break;
            case State.Exit:
                // The hide action must come last, after the shrink has been seen.
                GameObject.RunActions(new QDDelayTime(ExitDelay), new QDScaleTo(ExitScaleTime, 0.5f), new QDHide());
                break;
        }
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>One frame of the wiping and of the restore of the covered items.</summary>
    public void Step(double deltaTime)
    {
        _stateTime -= deltaTime;
        _delayCellMaskShow -= deltaTime;
        // At most one change of state happens in a step. The 1e-6 margin absorbs the rounding of
        // many subtracted frame times, which could otherwise cost an extra frame.
        switch (_state)
        {
            case State.PreMove when _stateTime <= 1e-6: SetState(State.Erasure); break;
            case State.Out when _stateTime <= 0: SetState(State.Exit); break;
            case State.Erasure when _stateTime <= 1e-6:
                ErasureOver = true;
                _stateTime = 0;
                // Out is set directly with no time left, so the next step goes on to Exit. That
                // leaves one step in which ErasureOver is true and the plank has not begun to
                // leave.
                _state = State.Out;
                break;
        }
        if (_delayCellMaskShow < 0 && !isCellMaskShow)
        {
            // Raised before the restore, so the restore runs once for each InitView.
            isCellMaskShow = true;
            RestoreCoveredItems();
        }
    }

    /// <summary>The items under the plank get their size back; a layer without a view is logged and ends that cell.</summary>
    void RestoreCoveredItems()
    {
        if (plank is not { } p || LevelController.Current?.currGridView is not { } grid || grid.model is not { } gridModel) return;
        // The anchor is the lowest row and column: a plank at row 2, column 3 with 2 rows and 3
        // columns covers rows 2 to 3 and columns 3 to 5. Positions without a cell are skipped.
        for (int col = p.col; col < p.col + p.colSpan; col++)
            for (int row = p.row; row < p.row + p.rowSpan; row++)
                if (gridModel.GetCellAt(row, col) is { } cell) RestoreCell(grid, cell);
    }

    /// <summary>
    /// Works through addition, element, obstacle and collection in turn, and a missing view stops
    /// the rest of the cell.
    /// </summary>
    static void RestoreCell(Grid grid, CellModel cell)
    {
        if (cell.addition != null && !Restore(grid.GetView(cell.addition), "addition", cell)) return;
        if (cell.element != null && !Restore(grid.GetView(cell.element), "element", cell)) return;
        // A chain may have no view of its own; it is passed over without a log and the collection
        // is still restored.
        if (cell.obstacle != null && grid.GetView(cell.obstacle) is not { } && cell.obstacle.type != ObstacleType.Chain)
        {
            Restore(null, "obstacle", cell);
            return;
        }
        if (cell.obstacle != null) grid.GetView(cell.obstacle)?.ScaleForPlank(true);
        if (cell.collectionModel is { } collection)
        {
            if (grid.GetCollection(collection) is { } view) view.ScaleForPlank(true);
            else Restore(null, "collection", cell);
        }
    }

    /// <summary>
    /// The result tells RestoreCell whether to go on with the cell. ScaleForPlank(true) acts only
    /// on a view that saved its scale when it was shrunk, so one that was not shrunk keeps its
    /// size.
    /// </summary>
    static bool Restore(ItemView? view, string kind, CellModel cell)
    {
        if (view != null)
        {
            view.ScaleForPlank(true);
            return true;
        }
        QDDebug.LogErrorFormat("[ElimPlankCmd.ShowMaskCell]The " + kind + " view has not exist in items! row[{0}], col[{1}]", cell.row, cell.col);
        return false;
    }
}
