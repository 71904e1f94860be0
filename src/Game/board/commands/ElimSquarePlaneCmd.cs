using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A square plane goes off. Its plane objects show at once; 0.3 s after start it blasts its cell and four side
/// neighbours (the full 3 × 3 square for more than one plane); at 0.7 s the missiles take off, one per plane, each
/// to the best cell the plane finders rank (a cell already aimed at ranks lower), and strike it, carrying the
/// line or cross blast of a combination. Each target wears an aiming marker from the launch until its missile lands.
/// The command ends when the last missile has landed.
/// </summary>
public class ElimSquarePlaneCmd : BaseCommand
{
    const float BlastWait = 0.334f;
    const string LockEffect = "Effects/Particles/Bomb/PlanLockEffect";
    /// <summary>A missile climbs for this long, then flies at <see cref="MissileSpeed"/> cells a second.</summary>
    public const float MissileClimbTime = 0.25f;
    public const float MissileSpeed = 12f;

    /// <summary>The cells the planes of this level are flying to; emptied when a round ends.</summary>
    static readonly RuntimeScoped<TargetMarks> s_staticMarkedCells = new(() => new TargetMarks());
    public static TargetMarks staticMarkedCells => s_staticMarkedCells.Value;

    static readonly Engine.CellFilter s_targetCellFilter = VerifyPlaneTargetFilter;

    protected readonly ElementModel? _element;
    protected readonly int _row, _col;
    protected readonly Element? _view;
    protected readonly GridModel? _gridModel;
    protected readonly Grid? _gridView;
    readonly List<TargetFinder> _finders;
    protected readonly BombType _bombType;
    protected readonly int _power;
    readonly bool _beDoublePlane;
    readonly List<(CellModel cell, int priority)> _targetCells = [];
    /// <summary>The aiming marker shown on each missile's target, in missile order; none once that missile has landed.</summary>
    readonly List<(CellModel cell, Platform.GameObject? marker)> _targetLockEffects = [];
    readonly List<Missile> _missiles = [];
    readonly List<Platform.GameObject?> _planeObjs = [];
    readonly List<System.Numerics.Vector3> _planeStarts = [];
    int _flyingMissiles;
    double _showAniTime;
    double _explodeTime;
    double _timeCount;
    bool _beStartFly;
    bool _bombDone;
    bool _elimDone;
    int _bombCount;
    bool _viewReleased;
    /// <summary>Looked up once before the missiles are aimed, so the ranking asks no manager per cell.</summary>
    TutorManager? _keepingTutor;
    int _keepingLevel;
    Func<CellModel, int>? _priorityOf;

    sealed class Missile(int index, CellModel target, BombType carried, double flightTime, System.Numerics.Vector3 start)
    {
        public readonly int index = index;
        public readonly System.Numerics.Vector3 start = start;
        public readonly CellModel target = target;
        public readonly BombType carried = carried;
        public readonly double flightTime = flightTime;
        public readonly System.Numerics.Vector3 end = TargetRanking.TargetPosition(target);
        public double flown;
        public bool landed;
        public Platform.GameObject? view;
        /// <summary>The plane flies its own curved path and calls back on arrival.</summary>
        public bool steered;
        /// <summary>With views off: the plane's curved path, stepped here.</summary>
        public PlaneFlight? flight;
    }

    public ElimSquarePlaneCmd(ElementModel element, int power, List<TargetFinder> finders, BombType bombType)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? Engine.Instance.grid;
        _gridView = Engine.Instance.currGridView;
        _element = element;
        (_row, _col) = (element.row, element.col);
        _view = _gridView?.GetElement(element);
        _view?.GameObject.SetActive(false);
        _bombType = bombType;
        _power = power;
        _finders = finders;
        _showAniTime = LevelCommonSetting.Instance.elimSquarePlane_DelayFly;
        _explodeTime = LevelCommonSetting.Instance.elimSquarePlane_DelayBomb;
        _beDoublePlane = LevelController.Current?.BeDoublePlaneBomb == true;
        var (lightsOf, reported) = SmallPlaneKinds(bombType);
        Engine.ReportToSmallPlane(element, lightsOf, reported);
    }

    /// <summary>The kind whose lights fly and the kind reported to the small-plane event, by the blast the plane carries.</summary>
    static (SwapType lightsOf, SwapType reported) SmallPlaneKinds(BombType carried) => carried switch
    {
        BombType.Horizontal or BombType.Vertical => (SwapType.Square_Normal, SwapType.Square_Striped),
        BombType.Square => (SwapType.Square_Square, SwapType.Square_Square),
        BombType.Color => (SwapType.Color_Square, SwapType.Color_Square),
        BombType.Cross => (SwapType.Square_Normal, SwapType.Cross_Square),
        _ => (SwapType.Square_Normal, SwapType.Square_Normal),
    };

    public override string ToString() => "ElimSquarePlaneCmd";

    public int flyingMissiles => _flyingMissiles;
    public bool bombDone => _bombDone;
    public bool beStartFly => _beStartFly;
    public int bombCount => _bombCount;
    public bool isSecondBombStart => false;
    public bool elimDone => _elimDone;

    /// <summary>The missiles' targets with their priorities, in missile order.</summary>
    public IReadOnlyList<(CellModel cell, int priority)> targetCells => _targetCells;

    public static void ClearMarkedCells() => staticMarkedCells.Clear();

    /// <summary>A cell the level's tutorial shows or keeps is the last choice; else the finders' priority.</summary>
    int PlanePriority(CellModel cell)
        => _keepingTutor != null && TutorKeeps(_keepingTutor, _keepingLevel, cell) ? -1 : TargetRanking.CellPriority(cell, _finders, 0, null);

    /// <summary>
    /// The tutorial of the running level highlights, offers or marks the cell, unless the player has passed it
    /// outside level 3.
    /// </summary>
    public static bool TutorKeepsCell(CellModel cell) => KeepingTutor(out int levelId) is { } tutor && TutorKeeps(tutor, levelId, cell);

    /// <summary>The tutorial that may keep cells of the running level: none when it is passed or has no row on the level.</summary>
    static TutorManager? KeepingTutor(out int levelId)
    {
        levelId = 0;
        if (TutorManager.Instance is not { } tutor || LevelController.Current?.level is not { } level) return null;
        if (level.id != 3 && GameManager.Instance?.User?.IsTutorPassed(level.id - 1) == true) return null;
        levelId = level.id;
        foreach (var row in tutor.Rows.Values)
            if (row.actLv + 1 == levelId) return tutor;
        return null;
    }

    static bool TutorKeeps(TutorManager tutor, int levelId, CellModel cell)
        => tutor.CheckCellWillHighlight(levelId, cell) || tutor.CheckSpecialCells(levelId, cell);

    /// <summary>
    /// A cell a missile may strike: no plank; a living obstacle decides alone; else a lamp not on its last hit
    /// point, or a piece bombs or fireworks clear that is not dead, locked, about to trigger or invincible.
    /// </summary>
    public static bool VerifyPlaneTargetFilter(CellModel cell)
    {
        if (cell.HasPlank()) return false;
        if (cell.obstacle is { isDead: false } obstacle) return obstacle.isElimByBomb && !obstacle.isInvincible;
        if (cell.element is not { } e) return false;
        if (e.type == ElementType.Lamp && e.hp != 1) return true;
        if (e.isDead || e.isElimLocked || e.isReadyToTrigger || e.isInvincible) return false;
        return e.isElimByBomb || e.isElimByFireWork;
    }

    public override void Start()
    {
        CreatMissiles();
        _timeCount = 0;
        _bombDone = false;
        _bombCount = 0;
        _elimDone = false;
    }

    static readonly (float dx, float dy)[][] s_planeOffsets =
    [
        [(0f, 0f)],
        [(0.5f, 0f), (-0.5f, 0f)],
        [(0f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f)],
        [(-0.5f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f)],
        [(-0.5f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f), (0f, 0f), (0.5f, 0.5f)],
    ];

    /// <summary>The planes show around the piece; with views off (no board view) they are only places to fly from.</summary>
    void CreatMissiles()
    {
        _flyingMissiles = _power;
        for (int i = 0; i < _power; i++)
        {
            var (dx, dy) = _power is >= 1 and <= 5 ? s_planeOffsets[_power - 1][i] : (0f, 0f);
            var place = new System.Numerics.Vector3(_col + dx, _row + dy, -1f);
            _planeStarts.Add(place);
            if (_gridView != null) _planeObjs.Add(FlyingObjects.Create("Effects/Particles/Bomb/PlanFly", place));
        }
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _explodeTime -= deltaTime;
        if (_explodeTime < 1e-6)
        {
            _timeCount += deltaTime;
            if (!_bombDone && _bombCount == 0) Bomb();
            else if (_bombDone && _timeCount >= BlastWait - 1e-6) _elimDone = true;
        }
        _showAniTime -= deltaTime;
        if (_showAniTime < 1e-6 && !_beStartFly)
        {
            _beStartFly = true;
            GenerateMissiles();
            StartMissileFly();
        }
        else if (_beStartFly) FlyMissiles(deltaTime);
        if (_flyingMissiles < 1 && _beStartFly) Done();
    }

    void Bomb()
    {
        var engine = Engine.Instance;
        if (_element == null || _gridModel == null)
        {
            _bombDone = true;
            _timeCount = 0;
            return;
        }
        foreach (var border in _gridModel.GetRectBorders(_row - 1, _row + 1, _col - 1, _col + 1, true)) engine.EliminateBorder(border);
        var jam = _gridModel.GetCellAt(_row, _col);
        int sum = 0;
        float recv = _power == 3 ? 0.65f : 0.5f;
        var around = engine.RentAdjacentCells(_row, _col, 1, null, true, _power != 1, 1, ringOnly: false);
        foreach (var cell in around)
        {
            sum += engine.EliminateCell(cell, ElimSource.Bomb, false, jam, null, 0f, 0f);
            engine.SetCellRecvDelayTime(cell, recv);
        }
        engine.GiveBack(around);
        EffectController.Current?.ShowElimScore(_row, _col, sum, _element.color, 6);
        engine.StartSideEliminate();
        _bombCount += 1;
        PlayEffect();
        _bombDone = true;
        _timeCount = 0;
        ReleaseView();
        engine.PlayShakeSquareEffect(new GridPosition(_row, _col), 2);
    }

    void PlayEffect()
    {
        var sound = _power <= 2 && _bombType == BombType.None ? "Powerup_SmallBomb"
            : _power == 3 ? "Powerup_ExtraLargeBomb" : "Powerup_LargeBomb";
        SoundManager.Instance?.PlaySound(sound);
    }

    void GenerateMissiles()
    {
        var engine = Engine.Instance;
        var candidates = engine.RentCellList();
        if (_gridModel != null) engine.GetActiveCells(_gridModel, s_targetCellFilter, true, candidates);
        if (candidates.Count == 0)
        {
            engine.GiveBack(candidates);
            for (int i = 0; i < _planeObjs.Count; i++)
            {
                var obj = _planeObjs[i];
                FlyingObjects.Release(ref obj, 0.05f);
                _planeObjs[i] = null;
            }
            return;
        }
        _targetCells.Clear();
        _keepingTutor = KeepingTutor(out _keepingLevel);
        for (int i = 0; i < _power; i++)
        {
            var best = TargetRanking.BestCells(candidates, 1, _finders, _priorityOf ??= PlanePriority);
            _targetCells.Add(best[0]);
            staticMarkedCells.Mark(best[0].cell);
        }
        engine.GiveBack(candidates);
        SoundManager.Instance?.PlayCandelabraSound(SoundManager.CandelabraSoundType.Fire);
    }

    void StartMissileFly()
    {
        int carrier = _beDoublePlane && _bombType is BombType.Horizontal or BombType.Vertical or BombType.Cross
            ? Platform.SharedRandom.Range(0, _flyingMissiles) : 0;
        for (int i = 0; i < _flyingMissiles; i++)
        {
            if (i >= _targetCells.Count)
            {
                _flyingMissiles = i;
                break;
            }
            var target = _targetCells[i].cell;
            var carried = _beDoublePlane && i != carrier ? BombType.None : _bombType;
            double distance = Math.Sqrt(Math.Pow(target.row - _row, 2) + Math.Pow(target.col - _col, 2));
            var view = i < _planeObjs.Count ? _planeObjs[i] : null;
            bool viewsOff = _gridView == null && i < _planeStarts.Count;
            var start = view?.Transform.LocalPosition ?? (viewsOff ? _planeStarts[i] : new System.Numerics.Vector3(_col, _row, 0f));
            var missile = new Missile(i, target, carried, MissileClimbTime + distance / MissileSpeed, start) { view = view };
            _missiles.Add(missile);
            if (view?.GetComponent<SquarePlaneFlyPath>() is { } path)
            {
                missile.steered = true;
                path.SetStart(start, missile.end, start.X < missile.end.X, () => Land(missile));
            }
            else if (viewsOff) missile.flight = new PlaneFlight(start, System.Numerics.Quaternion.Identity, missile.end, start.X < missile.end.X);
            _targetLockEffects.Add((target, EffectController.Current?.ShowEffectAndDestroy(LockEffect, target.row, target.col, 0f, 0f, 1f)));
        }
        ReleaseView();
    }

    void FlyMissiles(float deltaTime)
    {
        foreach (var missile in _missiles)
        {
            if (missile.landed) continue;
            if (missile.flight != null)
            {
                if (missile.flight.Step(deltaTime)) Land(missile);
                continue;
            }
            if (missile.steered)
            {
                // A plane whose path object went away lands where it was going.
                if (missile.view?.GetComponent<SquarePlaneFlyPath>() is { isFlying: true } path) path.Step(deltaTime);
                else Land(missile);
                continue;
            }
            missile.flown += deltaTime;
            FlyingObjects.MoveAlong(missile.view, missile.start, missile.end, missile.flown / missile.flightTime);
            if (missile.flown < missile.flightTime - 1e-6) continue;
            Land(missile);
        }
    }

    void Land(Missile missile)
    {
        if (missile.landed) return;
        missile.landed = true;
        OnMissileArrived(missile.target, missile.carried);
        FlyingObjects.Release(ref missile.view);
        RemoveLockEffect(missile.index);
        _gridView?.ShakeCurtain(missile.target);
    }

    void RemoveLockEffect(int index)
    {
        if (index >= _targetLockEffects.Count || _targetLockEffects[index] is not (var cell, { } marker)) return;
        EffectController.Current?.DestroyEffect(marker, 1f);
        _targetLockEffects[index] = (cell, null);
    }

    void OnMissileArrived(CellModel cell, BombType carried)
    {
        var engine = Engine.Instance;
        if (cell.element?.type is ElementType.Jelly or ElementType.MarkedJelly) SoundManager.Instance?.ElimJelly();
        SoundManager.Instance?.PlaySound("小飞机击中");
        var color = cell.showedColor;
        if (cell.element is { isMoving: false } && !cell.isDropLocked)
        {
            int score = engine.EliminateCell(cell, ElimSource.Bomb, false, null, null, 0f, 0f);
            EffectController.Current?.ShowElimScore(cell.row, cell.col, score, color, 1);
            engine.StartSideEliminate();
        }
        switch (carried)
        {
            case BombType.Horizontal: engine.ElimHStripedBySquarePlane(cell.row, cell.col); break;
            case BombType.Vertical: engine.ElimVStripedBySquarePlane(cell.row, cell.col); break;
            case BombType.Cross: engine.ElimCrossBySquarePlane(cell.row, cell.col); break;
        }
        if (carried is BombType.Horizontal or BombType.Vertical or BombType.Cross)
            Engine.ReportToSmallPlane(CellWorldPosition(cell), carried == BombType.Cross ? SwapType.Cross_Normal : SwapType.Striped_Normal);
        _flyingMissiles -= 1;
        staticMarkedCells.Unmark(cell);
    }

    System.Numerics.Vector3 CellWorldPosition(CellModel cell)
        => new System.Numerics.Vector3(cell.col, cell.row, 0) + (_gridView?.Transform.Position ?? System.Numerics.Vector3.Zero);

    void ReleaseView()
    {
        if (_viewReleased || _view == null) return;
        _viewReleased = true;
        _gridView?.DestroyItem(_view, true);
    }
}
