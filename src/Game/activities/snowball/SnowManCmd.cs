using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>
/// The snowman of the snowball fight: it comes up in the lower left corner of the screen, marks its target cells
/// and, at its throw, sends one snowball per target, the first at once and the others a little more than a step
/// apart. The command lasts 3 seconds; the snowballs run on by themselves.
/// </summary>
public sealed class SnowManCmd(int snowBallCount, int scoreOneBall) : BaseCommand
{
    public const double CMD_TIME = 3.0;
    public const string ManPath = "Assets/Art/AbResources/Activity/DailyEventSnowBall/ManThrowSnowBall.prefab";
    public const string HintPath = "Assets/Art/AbResources/Activity/DailyEventSnowBall/SnowBallHint.prefab";

    readonly int _snowBallCount = snowBallCount;
    readonly int _scoreOneBall = scoreOneBall;
    double _passTime;
    bool _thrown;
    GameObject? _manObj;
    SkeletonAnimation? _anim;

    public CellModel[] ballTargetCells = [];
    public float[] ballTargetCellsDelay = [];

    /// <summary>The board the targets are chosen on; the engine's grid unless set.</summary>
    public GridModel? Board { get; set; }

    public override string ToString() => "SnowManCmd";

    public override void Start()
    {
        base.Start();
        _passTime = 0;
        ShowSnowMan();
    }

    void ShowSnowMan()
    {
        if (Camera.Main is not { } camera)
        {
            Done();
            return;
        }
        _manObj = AssetUtility.InstantiatePrefab(ManPath);
        if (_manObj == null)
        {
            Done();
            return;
        }
        float s = camera.OrthographicSize, aspect = (float)camera.PixelWidth / Math.Max(1, camera.PixelHeight);
        var corner = camera.Transform.TransformPoint(new Vector3(-s * aspect, -s, 0));
        _manObj.Transform.Position = corner with { Z = 0 };
        _anim = _manObj.GetComponentInChildren<SkeletonAnimation>(true);
        if (_anim?.AnimationState is not { } state)
        {
            QDDebug.LogError("SnowManCmd：找不到spine 动画");
            Done();
            return;
        }
        state.Event += OnThrowEvent;
        ballTargetCells = GetCellsForSnowBall(_snowBallCount);
        ballTargetCellsDelay = GetBallDelayTime(ballTargetCells.Length);
        PlaySnowBallHint();
    }

    /// <summary>The throw comes with the animation's event; the snowballs go once, whatever further events the animation raises.</summary>
    void OnThrowEvent(TrackEntry entry, SkeletonEvent e) => ThrowSnowBall();

    /// <summary>
    /// Cells that pass the target check first, in random order; when they are fewer than <paramref name="targetCount"/>,
    /// other active cells follow (a multi-cell piece only at its own cell), never one cell twice.
    /// </summary>
    public CellModel[] GetCellsForSnowBall(int targetCount)
    {
        var grid = Board ?? Engine.Instance.grid;
        if (targetCount < 1 || grid == null) return [];
        var engine = Engine.Instance;
        var first = engine.GetActiveCells(grid, VerifySnowBallTarget, true) ?? [];
        var cells = new List<CellModel>(first.Take(targetCount));
        if (cells.Count < targetCount)
        {
            var chosen = new HashSet<CellModel>(cells);
            var second = engine.GetActiveCells(grid, c => !chosen.Contains(c) && !IsCoveredPart(c), true) ?? [];
            cells.AddRange(second.Take(targetCount - cells.Count));
        }
        return [.. cells];
    }

    static bool IsCoveredPart(CellModel cell) => cell.element is { isRanged: true } e && e.position != cell.pos;

    /// <summary>Whether a snowball may land on the cell.</summary>
    public static bool VerifySnowBallTarget(CellModel cell)
    {
        if (cell.HasPlank()) return false;
        if (cell.HasObstacle()) return !cell.obstacle!.isInvincible;
        if (cell.element is not { } element) return false;
        if (IsCoveredPart(cell)) return false;
        if (element.isColorBomb) return false;
        if (element.type is ElementType.MusicNote or ElementType.Umbrella or ElementType.Door or ElementType.Lawnmower or ElementType.TrainCarriage) return false;
        return !element.isInvincible;
    }

    /// <summary>0 for the first ball, then i steps of 0.26 s (3 balls), 0.23 s (5 balls) or 0.2 s, each moved by up to a fifth of the step.</summary>
    public static float[] GetBallDelayTime(int count)
    {
        if (count < 1) return [];
        float step = count == 3 ? 0.26f : count == 5 ? 0.23f : 0.2f;
        var delays = new float[count];
        for (int i = 1; i < count; i++)
        {
            float shift = step * QDRandom.GetRandomFloat(0f, 0.2f);
            delays[i] = i * step + (QDRandom.GetRandomInt(0, 1) == 1 ? shift : -shift);
        }
        return delays;
    }

    void PlaySnowBallHint()
    {
        foreach (var cell in ballTargetCells)
            EffectController.Current?.ShowEffectAndDestroy(HintPath, (float)cell.col, (float)cell.row, 0f, 2f, 1f);
    }

    /// <summary>One snowball per target, each after its delay.</summary>
    public void ThrowSnowBall()
    {
        if (_thrown) return;
        _thrown = true;
        var engine = Engine.Instance;
        for (int i = 0; i < ballTargetCells.Length; i++)
            engine.AddCommond(new ElimSnowBallCmd(ballTargetCells[i], _scoreOneBall), ballTargetCellsDelay[i], false);
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _passTime += deltaTime;
        if (_passTime > CMD_TIME) Done();
    }

    protected override void Done()
    {
        base.Done();
        if (_anim?.AnimationState is { } state) state.Event -= OnThrowEvent;
        if (_manObj != null) EngineObject.Destroy(_manObj);
        _manObj = null;
    }
}
