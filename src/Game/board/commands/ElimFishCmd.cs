using QDRuna.Utils;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A fish piece goes off: on its first update two fish fly from its cell to the two best distinct cells and strike
/// each with a bomb-strength hit (or the line or square blast they carry). The command ends on the first update
/// after the last fish has landed, or right after sending when no cell could be aimed at.
/// </summary>
public class ElimFishCmd : BaseCommand
{
    public const int UNTOUCHED_CELL_BONUS = TargetRanking.UNTOUCHED_CELL_BONUS;
    /// <summary>Flight times of the short path (less than two columns across) and the long one.</summary>
    public const float ShortFlightTime = 0.6f;
    public const float LongFlightTime = 0.8f;
    const int NotSent = -99;

    /// <summary>The cells the fish of this level are flying to.</summary>
    static readonly RuntimeScoped<TargetMarks> s_fishMarkedCells = new(() => new TargetMarks());
    public static TargetMarks fishMarkedCells => s_fishMarkedCells.Value;

    public delegate bool PosChecker(CellModel cell1, CellModel cell2);

    protected readonly ElementModel _element;
    protected readonly Element? _elementView;
    protected readonly GridModel? _gridModel;
    protected readonly CellModel? _cell;
    protected readonly List<TargetFinder> _targetFinders;
    protected int _fishNum = 2;
    protected BombType _fishBombType = BombType.None;
    protected int _fishDepartCount;
    int _actualFlyCount;
    readonly List<Flight> _flights = [];
    GridBorder? gridBorder;
    bool _borderLookedUp;
    Platform.Rendering.Rect innerRange, outerRange;

    sealed class Flight(CellModel target, float duration, System.Numerics.Vector3 start)
    {
        public readonly CellModel target = target;
        public readonly float duration = duration;
        public readonly System.Numerics.Vector3 start = start;
        public readonly System.Numerics.Vector3 end = new(target.col, target.row, 0f);
        public double flown;
        public bool landed;
        public Platform.GameObject? view;
    }

    public ElimFishCmd(ElementModel model, List<TargetFinder> finders)
    {
        _element = model;
        _elementView = Engine.Instance.currGridView?.GetElement(model);
        _gridModel = Engine.PlayedLevel?.currentGrid ?? Engine.Instance.grid;
        _cell = _gridModel?.GetCellAt(model.row, model.col);
        _targetFinders = finders;
    }

    public override string ToString() => "ElimFishCmd";

    /// <summary>The cells the fish were sent to, in departure order.</summary>
    public IReadOnlyList<CellModel> targets => _flights.ConvertAll(f => f.target);

    public static void ClearFishMarkedCells() => fishMarkedCells.Clear();

    public override void Start()
    {
        _fishDepartCount = NotSent;
        if (_element.lastHp != _element.hp) _elementView?.OnHPChange();
        if (_element.notElim) return;
        Engine.Instance.SetCellRecvDelayTime(_element.range, 0.334f);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        FlyFishes(deltaTime);
        UpdateFlyViewAlpha();
        if (_fishDepartCount < 0)
        {
            _fishDepartCount = 0;
            GenerateFishes();
        }
        else if (_fishDepartCount == 0) Done();
    }

    /// <summary>A cell a fish may strike: a living obstacle bombs clear, else a piece bombs clear that is not about to trigger.</summary>
    public static bool VerifyEligibleFishTarget(CellModel cell)
    {
        if (cell.obstacle is { isDead: false, isElimLocked: false, isElimByBomb: true }) return true;
        return cell.element is { isDead: false, isElimLocked: false, isElimByBomb: true, isReadyToTrigger: false };
    }

    protected void GenerateFishes()
    {
        var candidates = Engine.Instance.GetActiveCells(_gridModel, VerifyEligibleFishTarget, true);
        if (candidates == null) return;
        _actualFlyCount = Math.Min(_fishNum, candidates.Count);
        var ranked = GetTargetCellsSortedByPriority(candidates);
        for (int i = 0; i < _actualFlyCount && i < ranked.Count; i++) OnFishDeparted(ranked[i].cell);
        SoundManager.Instance?.QuadBombExplode();
        EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/cloverB/cloverB_split", _element.row, _element.col, 0f, 1f, 1f);
    }

    /// <summary>The candidates by priority, highest first; a carried blast keeps the fish apart within each tier.</summary>
    List<(CellModel cell, int priority)> GetTargetCellsSortedByPriority(List<CellModel> candidates)
    {
        TargetRanking.SetupFinders(_targetFinders);
        var ranked = candidates.ConvertAll(c => (cell: c, priority: GetHighestFishTargetPriority(c)))
            .OrderByDescending(e => e.priority).ToList();
        return _fishBombType switch
        {
            BombType.None => ranked,
            BombType.Horizontal => GetCellsByPosCheck(ranked, HorizontalFishPosChecker, _actualFlyCount),
            BombType.Vertical => GetCellsByPosCheck(ranked, VerticalFishPosChecker, _actualFlyCount),
            BombType.Square => GetCellsByPosCheck(ranked, SquareFishPosChecker, _actualFlyCount),
            _ => [],
        };
    }

    int GetHighestFishTargetPriority(CellModel cell)
        => TargetRanking.CellPriority(cell, _targetFinders, TargetRanking.UntouchedBonus(cell, fishMarkedCells), _cell);

    /// <summary>
    /// The best target first; then, tier by tier of equal priority, the cells the checker accepts against the best
    /// target, followed by the rest of the tier, until <paramref name="count"/> are taken (the last tier may add more).
    /// </summary>
    public static List<(CellModel cell, int priority)> GetCellsByPosCheck(List<(CellModel cell, int priority)> sorted, PosChecker checker, int count)
    {
        var result = new List<(CellModel cell, int priority)>();
        if (sorted.Count == 0) return result;
        var best = sorted[0];
        result.Add(best);
        int tier = best.priority, read = 1;
        var reserve = new List<(CellModel cell, int priority)>();
        while (result.Count < count && read < sorted.Count)
        {
            reserve.Clear();
            while (read < sorted.Count && result.Count < count)
            {
                var entry = sorted[read];
                if (entry.priority < tier)
                {
                    tier = entry.priority;
                    break;
                }
                if (checker(entry.cell, best.cell)) result.Add(entry);
                else reserve.Add(entry);
                read++;
            }
            if (result.Count >= count) break;
            result.AddRange(reserve);
        }
        return result;
    }

    public static bool HorizontalFishPosChecker(CellModel cell, CellModel best) => cell.row != best.row;
    public static bool VerticalFishPosChecker(CellModel cell, CellModel best) => cell.col != best.col;
    public static bool SquareFishPosChecker(CellModel cell, CellModel best) => Math.Abs(cell.col - best.col) + Math.Abs(cell.row - best.row) > 1;

    void OnFishDeparted(CellModel cell)
    {
        _fishDepartCount += 1;
        fishMarkedCells.Mark(cell);
        float d = Math.Abs(cell.col - _element.col) < 2 ? ShortFlightTime : LongFlightTime;
        var start = new System.Numerics.Vector3(_element.col, _element.row, 0f);
        var flight = new Flight(cell, d, start) { view = FlyingObjects.Create("Effects/Spine/clover_B", start) };
        FaceAlongFlight(flight.view);
        _flights.Add(flight);
        EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/cloverB/cloverB_lock", cell.row, cell.col, 0f, d, 1f);
    }

    /// <summary>A fish faces along its flight; a view taken again from the pool starts turning from where it is now.</summary>
    static void FaceAlongFlight(Platform.GameObject? view)
    {
        if (view == null) return;
        if (view.GetComponent<RotionController>() is { } heading) heading.InitPosition();
        else view.AddComponent<RotionController>();
    }

    /// <summary>Each fish lands when its path's time is over.</summary>
    void FlyFishes(float deltaTime)
    {
        foreach (var flight in _flights)
        {
            if (flight.landed) continue;
            flight.flown += deltaTime;
            FlyingObjects.MoveAlong(flight.view, flight.start, flight.end, flight.flown / flight.duration);
            if (flight.flown < flight.duration - 1e-6) continue;
            flight.landed = true;
            flight.view?.SetAlpha(1f);
            FlyingObjects.Release(ref flight.view);
            OnFishArrived(flight.target);
        }
    }

    /// <summary>Flying fish fade out over the band of one board scale around the board's border.</summary>
    void UpdateFlyViewAlpha()
    {
        foreach (var flight in _flights)
        {
            if (flight.landed) continue;
            if (flight.view == null || flight.view.IsDestroyed) break;
            RefreshAlphaRange();
            var p = flight.view.Transform.Position;
            flight.view.SetAlpha(EdgeAlpha(new System.Numerics.Vector2(p.X, p.Y), innerRange, outerRange));
        }
    }

    void RefreshAlphaRange()
    {
        if (!_borderLookedUp)
        {
            _borderLookedUp = true;
            gridBorder = Platform.GameObject.FindObjectOfType<GridBorder>();
        }
        if (gridBorder == null) return;
        var r = gridBorder.borderRange;
        float h = (QDRuna.Level.LevelController.Current?.boardScale ?? 1f) / 2f;
        innerRange = new(r.X + h, r.Y + h, r.Width - 2 * h, r.Height - 2 * h);
        outerRange = new(r.X - h, r.Y - h, r.Width + 2 * h, r.Height + 2 * h);
    }

    /// <summary>1 inside the inner rectangle, 0 outside the outer one, falling linearly across the band between.</summary>
    public static float EdgeAlpha(System.Numerics.Vector2 p, Platform.Rendering.Rect inner, Platform.Rendering.Rect outer)
    {
        if (p.X >= inner.X && p.X <= inner.XMax && p.Y >= inner.Y && p.Y <= inner.YMax) return 1f;
        if (p.X < outer.X || p.X > outer.XMax || p.Y < outer.Y || p.Y > outer.YMax) return 0f;
        float band = outer.XMax - inner.XMax;
        if (band <= 0f) return 0f;
        float over = MathF.Max(MathF.Abs(p.X - inner.Center.X) - inner.Width / 2f, MathF.Abs(p.Y - inner.Center.Y) - inner.Height / 2f);
        return Math.Clamp(1f - over / band, 0f, 1f);
    }

    void OnFishArrived(CellModel cell)
    {
        _fishDepartCount -= 1;
        fishMarkedCells.Unmark(cell);
        if (_gridModel == null || !_gridModel.IsActiveCell(cell)) return;
        var engine = Engine.Instance;
        switch (_fishBombType)
        {
            case BombType.Horizontal:
            case BombType.Vertical:
                engine.TriggerBarExplode(cell, _fishBombType, _cell);
                break;
            case BombType.Square:
                engine.TriggerSquareExplode(cell, 1, _cell);
                break;
            case BombType.None:
                if (cell.element?.type is ElementType.Jelly or ElementType.MarkedJelly) SoundManager.Instance?.ElimJelly();
                var color = cell.showedColor;
                int score = engine.EliminateCell(cell, ElimSource.Bomb, false, _cell, null, 0f, 0f);
                EffectController.Current?.ShowElimScore(cell.row, cell.col, score, color, 1);
                engine.StartSideEliminate();
                break;
        }
        EffectController.Current?.ShowEffectAndDestroy("Effects/Particle/cloverB/cloverB_break", cell.row, cell.col, 0f, 1f, 1f);
    }

    protected override void Done()
    {
        if (_element.notElim)
        {
            _element.notElim = false;
            _element.type = ElementType.Jelly;
            _element.subType = 0;
        }
        base.Done();
    }
}
