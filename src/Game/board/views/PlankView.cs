using System.Numerics;
using Platform;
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
    public enum State
    {
        Init = 0,
        PreMove = 1,
        Erasure = 2,
        Out = 3,
        Exit = 4,
    }

    const double PreMoveTime = 0.5;
    const double ErasureTime = 1.5;
    const double ExitDelay = 0.15;
    const float ExitScaleTime = 0.5f;
    const double CellMaskShowDelay = 1.5;

    State _state = State.Init;
    double _stateTime;
    double _delayCellMaskShow = CellMaskShowDelay;
    bool isCellMaskShow;
    GameObject? _collectPlank;

    public PlankModel? plank => model as PlankModel;
    public State state => _state;
    public int targetCount => plank?.Capacity ?? 0;
    public int currentCount => plank?.Received ?? 0;
    public bool ReadyToErasure { get; private set; }
    public bool ErasureOver { get; private set; }

    /// <summary>Stretches the plank art over its span.</summary>
    public override void UpdateView()
    {
        if (plank is not { } p || pooledObj is not { } art) return;
        var node = art == GameObject && Transform.ChildCount > 0 ? Transform.GetChild(0) : art.Transform;
        node.LocalPosition = new(p.colSpan * 0.5f - 0.5f, p.rowSpan * 0.5f - 0.5f, node.LocalPosition.Z);
        node.LocalScale = new(p.colSpan, p.rowSpan, 1f);
    }

    /// <summary>Takes its anchor cell's depth on the board view.</summary>
    public override void AdjustZOrder(Grid grid)
    {
        if (plank is { } p) Transform.LocalPosition = Transform.LocalPosition with { Z = grid.GetZOrder(p.row, p.col) };
    }

    /// <summary>Counts one arrived piece; the last one starts the wiping.</summary>
    public void AddTarget()
    {
        if (plank is not { } p || targetCount < 1 || !p.AddReceived()) return;
        if (p.isInvincible) BeginErasure();
        ShowAnim("shake", false, 0f, true);
    }

    /// <summary>Fills the plank at once (the spoon).</summary>
    public void FullCollection()
    {
        if (plank is not { } p || p.isInvincible) return;
        p.FillUp();
        BeginErasure();
    }

    void BeginErasure()
    {
        ReadyToErasure = true;
        SoundManager.Instance?.PlaySoundPlanks();
        SetState(State.PreMove);
    }

    /// <summary>Flies the plank to goal <paramref name="index"/>; false when the level has no plank goal left.</summary>
    public bool ShowCollectAnim(int index, float delayshow, float delayfly)
    {
        if (index < 0 || EffectController.Current is not { } effects) return false;
        _collectPlank ??= CopyForFlight();
        if (_collectPlank == null) return false;
        _collectPlank.Transform.Position = Transform.Position;
        _collectPlank.RunActions(new QDDelayTime(delayshow + delayfly),
            new QDCallFunc(() => effects.ItemFlyToTargetByAnimCurve(_collectPlank, index, false, 0f, EffectController.CURVE_ITEM_FLY, null, true, false)));
        return true;
    }

    /// <summary>A bare copy of the plank's art, the same size, for the flight to the goal.</summary>
    GameObject? CopyForFlight()
    {
        if (AssetUtility.InstantiatePrefab("Level/Elements/SpinePlank") is not { } copy) return null;
        copy.Transform.SetParent(Transform.Parent, false);
        copy.Transform.LocalScale = Transform.LocalScale;
        if (Transform.ChildCount > 0 && copy.Transform.ChildCount > 0)
        {
            var from = Transform.GetChild(0);
            var to = copy.Transform.GetChild(0);
            to.LocalPosition = from.LocalPosition;
            to.LocalScale = from.LocalScale;
        }
        return copy;
    }

    void SetState(State next)
    {
        _state = next;
        _stateTime = next switch
        {
            State.PreMove => PreMoveTime,
            State.Erasure => ErasureTime,
            State.Exit => ExitDelay,
            _ => 0,
        };
        if (next == State.Erasure) ShowAnim("still", false, 0f, true);
        if (next == State.Out) ErasureOver = true;
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>One frame of the wiping and of the restore of the covered items.</summary>
    public void Step(double deltaTime)
    {
        _stateTime -= deltaTime;
        _delayCellMaskShow -= deltaTime;
        switch (_state)
        {
            case State.PreMove when _stateTime <= 0: SetState(State.Erasure); break;
            case State.Erasure when _stateTime <= 0: SetState(State.Out); break;
            case State.Out when _stateTime <= 0: SetState(State.Exit); break;
            case State.Exit when _stateTime <= 0:
                _state = State.Init;
                GameObject.RunActions(new QDScaleTo(ExitScaleTime, 0.5f), new QDHide());
                break;
        }
        if (_delayCellMaskShow < 0 && !isCellMaskShow)
        {
            isCellMaskShow = true;
            RestoreCoveredItems();
        }
    }

    /// <summary>The items under the plank get their size back; a layer without a view is logged and ends that cell.</summary>
    void RestoreCoveredItems()
    {
        if (plank is not { } p || LevelController.Current?.currGridView is not { } grid || grid.model is not { } gridModel) return;
        for (int col = p.col; col < p.col + p.colSpan; col++)
            for (int row = p.row; row < p.row + p.rowSpan; row++)
                if (gridModel.GetCellAt(row, col) is { } cell) RestoreCell(grid, cell);
    }

    static void RestoreCell(Grid grid, CellModel cell)
    {
        if (cell.addition != null && !Restore(grid.GetView(cell.addition), "addition", cell)) return;
        if (cell.element != null && !Restore(grid.GetView(cell.element), "element", cell)) return;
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
