using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// A hit on a firework. While it keeps hit points the command ends at its first update. The last hit plays the
/// 1.0 s strike animation and the launch effect, then 0.05 s later fires up to three missiles at the three best
/// cells; each flies 1.1 s and strikes its cell as a firework hit. The command ends when every missile has landed.
/// </summary>
public sealed class ElimFireWorkCmd : ElimElementCmd
{
    public const int DEFAULT_MISSILE_NUM = 3;
    public const float strikeAnimDuration = 1.0f;
    public const float delayAfterPlayLaunchAnim = 0.05f;
    public const float MissileFlightTime = 1.1f;

    /// <summary>The cells the firework missiles of this level are flying to.</summary>
    static readonly RuntimeScoped<TargetMarks> s_staticMarkedCells = new(() => new TargetMarks());
    public static TargetMarks staticMarkedCells => s_staticMarkedCells.Value;

    /// <summary>Reset at every round end.</summary>
    public static int sharedElimCount;

    static readonly Engine.CellFilter s_filter = VerifyFireWorkTargetFilter;

    readonly GridModel? _gridModel;
    readonly List<TargetFinder> _finders;
    readonly List<Missile> _missiles = [];
    int _flyingMissiles;
    double _showAnimDelay = -1;
    double _launchDelay = -1;

    sealed class Missile(CellModel target)
    {
        public readonly CellModel target = target;
        public readonly System.Numerics.Vector3 end = TargetRanking.TargetPosition(target);
        public double flown;
        public bool landed;
        public Platform.GameObject? view;
    }

    public ElimFireWorkCmd(ElementModel element, int targetIndex, List<TargetFinder> finders) : base(element, targetIndex)
    {
        _gridModel = Engine.PlayedLevel?.currentGrid ?? Engine.Instance.grid;
        _finders = finders;
    }

    public override string ToString() => "ElimFireWorkCmd";

    /// <summary>Missiles still in flight.</summary>
    public int flyingMissiles => _flyingMissiles;

    /// <summary>The cells the missiles were fired at, best first.</summary>
    public IReadOnlyList<CellModel> targets => _missiles.ConvertAll(m => m.target);

    public static void ClearMarkedCells() => staticMarkedCells.Clear();

    /// <summary>A cell a missile may strike: no plank; a living obstacle decides alone; else a piece bombs or fireworks clear.</summary>
    public static bool VerifyFireWorkTargetFilter(CellModel cell)
    {
        if (cell.HasPlank()) return false;
        if (cell.obstacle is { isDead: false } obstacle) return obstacle.isElimByBomb && !obstacle.isInvincible;
        if (cell.element is not { } e) return false;
        if (e.isDead || e.isElimLocked || e.isReadyToTrigger || e.isInvincible) return false;
        return e.isElimByBomb || e.isElimByFireWork;
    }

    public override void Start()
    {
        base.Start();
        if (_element.hp > 0) return;
        _showAnimDelay = strikeAnimDuration;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        if (_showAnimDelay < 0 && _launchDelay < 0 && _missiles.Count == 0)
        {
            Done();
            return;
        }
        if (_showAnimDelay >= 0)
        {
            _showAnimDelay -= deltaTime;
            if (_showAnimDelay < -1e-6)
            {
                ShowLaunchAnim();
                _launchDelay = delayAfterPlayLaunchAnim;
            }
            else if (_showAnimDelay < 0) _showAnimDelay = 0;
            return;
        }
        FlyMissiles(deltaTime);
        if (_launchDelay > 0)
        {
            _launchDelay -= deltaTime;
            if (_launchDelay > 1e-6) return;
            _launchDelay = -1;
            GenerateMissiles();
        }
        if (_flyingMissiles < 1) Done();
    }

    void ShowLaunchAnim()
        => EffectController.Current?.ShowEffectAndDestroy("Effects/Particles/Candlelabra/candlelabra_break", _element.row, _element.col, 0f, 1f, 1f);

    void GenerateMissiles()
    {
        var candidates = Engine.Instance.GetActiveCells(_gridModel, s_filter, true);
        if (candidates == null) return;
        var best = TargetRanking.BestCells(candidates, DEFAULT_MISSILE_NUM, _finders,
            c => TargetRanking.CellPriority(c, _finders, TargetRanking.UntouchedBonus(c, staticMarkedCells), null));
        _flyingMissiles = Math.Min(best.Count, DEFAULT_MISSILE_NUM);
        for (int i = 0; i < _flyingMissiles; i++) OnMissileDeparted(best[i].cell);
        SoundManager.Instance?.PlayCandelabraSound(SoundManager.CandelabraSoundType.Fire);
    }

    void OnMissileDeparted(CellModel cell)
    {
        staticMarkedCells.Mark(cell);
        var missile = new Missile(cell);
        var start = new System.Numerics.Vector3(_element.col, _element.row, 0f);
        missile.view = FlyingObjects.Create("Effects/Particles/Candlelabra/candlelabra_flying", start);
        if (missile.view != null)
            AnimCurveManager.Current?.CurveFlyTo(new AnimCurveInfo(missile.view, missile.end.X - start.X, missile.end.Y - start.Y, 1, 1, MissileFlightTime, false),
                "CandlelabraCurue");
        _missiles.Add(missile);
    }

    /// <summary>Each missile lands when its 1.1 s of flight are over.</summary>
    void FlyMissiles(float deltaTime)
    {
        foreach (var missile in _missiles)
        {
            if (missile.landed) continue;
            missile.flown += deltaTime;
            if (missile.flown < MissileFlightTime - 1e-6) continue;
            missile.landed = true;
            OnMissileArrived(missile.target, missile.end);
            FlyingObjects.Release(ref missile.view);
            Engine.Instance.currGridView?.ShakeCurtain(missile.target);
        }
    }

    void OnMissileArrived(CellModel cell, System.Numerics.Vector3 end)
    {
        var engine = Engine.Instance;
        if (cell.element?.type is ElementType.Jelly or ElementType.MarkedJelly) SoundManager.Instance?.ElimJelly();
        var color = cell.showedColor;
        EffectController.Current?.ShowEffectAndDestroy("Effects/Particles/Candlelabra/candlelabra_arrived", (int)Math.Round(end.Y), (int)Math.Round(end.X), 0f, 1f, 1f);
        int score = engine.EliminateCell(cell, ElimSource.FireWork, false, null, null, 0f, 0f);
        EffectController.Current?.ShowElimScore(cell.row, cell.col, score, color, 1);
        engine.StartSideEliminate();
        _flyingMissiles -= 1;
        staticMarkedCells.Unmark(cell);
    }
}
