using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Shows which way the pieces flow on boards with fans: every <see cref="GameConfig.DIR_INTERVAL"/> seconds a wave
/// runs from each generator head along the flow, blowing an arrow gust over each cell and nudging its pieces and
/// obstacles. No new wave starts while one runs, nor for 4 s after its last line ended.
/// </summary>
public sealed partial class DirectionGuide : Behaviour
{
    const string GustEffect = "Effects/Particles/Fanner/GridFanEffect_Dir";
    const double LineLinger = 4.0;

    bool _isRunning;
    double _timeCount;

    /// <summary>Seconds per cell of a wave.</summary>
    public float delayInternal = 0.01f;

    /// <summary>The nudge the pieces and obstacles get: out along the flow and back.</summary>
    public AnimationCurve _animCurveMove = new(new Keyframe(0f, 0f), new Keyframe(0.12f, 0.18f), new Keyframe(0.35f, 0f));

    readonly List<EffectOneLine> _effectList = [];
    readonly List<(CellModel cell, double at)> _delayed = [];
    double _now;

    public bool isGuiding => _effectList.Count > 0;
    public bool isRunning => _isRunning;

    /// <summary>The lines running now, oldest first.</summary>
    public IReadOnlyList<EffectOneLine> lines => _effectList;

    static GridModel? CurrentGrid => Engine.PlayedLevel?.currentGrid;
    static Grid? CurrentView => LevelController.Current?.currGridView;

    protected override void Start()
    {
        _isRunning = true;
        _timeCount = GameConfig.DIR_INTERVAL - 1;
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>One frame of the guide.</summary>
    public void Step(double deltaTime)
    {
        _now += deltaTime;
        StartDueLines();
        foreach (var line in _effectList.ToList()) line.Update(deltaTime);
        int over = _effectList.FindIndex(l => l.isOver && l.passedTime > LineLinger);
        if (over >= 0) _effectList.RemoveAt(over);
        if (_effectList.Count > 0 || _delayed.Count > 0 || !_isRunning) return;
        _timeCount += deltaTime;
        if (_timeCount < GameConfig.DIR_INTERVAL) return;
        _timeCount = 0;
        ShowFanEffects();
    }

    public void Pause() => _isRunning = false;

    public void Resume() => _isRunning = true;

    /// <summary>Starts a line at every head of the current grid that has a generator.</summary>
    public void ShowFanEffects()
    {
        if (CurrentGrid is not { } grid) return;
        foreach (var head in grid.heads)
            if (head.generatorId != -1) _effectList.Add(new EffectOneLine(head, this));
    }

    /// <summary>Starts a line at the cell after the delay, when the cell exists and is enabled then.</summary>
    public void DelayShowEffect(CellModel? cell, float delay)
    {
        if (cell != null) _delayed.Add((cell, _now + delay));
    }

    void StartDueLines()
    {
        for (int i = 0; i < _delayed.Count; i++)
        {
            var (cell, at) = _delayed[i];
            if (at > _now + 1e-9) continue;
            _delayed.RemoveAt(i--);
            if (cell.isEnabled) _effectList.Add(new EffectOneLine(cell, this));
        }
    }

    /// <summary>Blows the cell: its obstacle, then its piece (half as hard under an obstacle), and the arrow gust turned along the flow.</summary>
    void BlowCell(CellModel cell)
    {
        var v = cell.direction;
        if (CurrentView is { } view)
        {
            if (view.GetObstacle(cell.obstacle) is { } obstacle)
            {
                obstacle.BlowShake(_animCurveMove, v);
                v *= 0.5f;
            }
            view.GetElement(cell.element)?.BlowShake(_animCurveMove, v);
        }
        if (EffectController.Current?.ShowEffectAndDestroy(GustEffect, cell.row, cell.col, 0f, 0.5f, 1f) is { } gust)
            gust.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GustAngle(cell.direction) * MathF.PI / 180f);
    }

    /// <summary>The gust's turn about z in degrees: 0 up, 90 left, 180 down, 270 right, 0 for any other direction.</summary>
    public static float GustAngle(Vector2 direction) => (direction.X, direction.Y) switch
    {
        (0, 1) => 0f,
        (-1, 0) => 90f,
        (0, -1) => 180f,
        (1, 0) => 270f,
        _ => 0f,
    };
}
