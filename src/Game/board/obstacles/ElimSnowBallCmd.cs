using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>A snowball of the snowball event lands on one cell: an effect with its points and, 0.2 s later, a bomb hit on the cell.</summary>
public sealed class ElimSnowBallCmd(CellModel? cell, int scoreOneBall) : BaseCommand
{
    const string BombEffect = "Assets/Art/AbResources/Activity/DailyEventSnowBall/LevelSnowBallBombEffect.prefab";

    readonly CellModel? _cell = cell;
    readonly int _scoreOneBall = scoreOneBall;
    double _timeCount;
    double _bomeDelayTime = 1;
    bool _bombDone;

    public override string ToString() => "ElimSnowBallCmd";

    public int scoreOneBall => _scoreOneBall;

    public override void Start()
    {
        _timeCount = 0;
        _bomeDelayTime = 0.2;
        _bombDone = false;
        if (_cell != null && EffectController.Current?.ShowEffectAndDestroy(BombEffect, _cell.row, _cell.col, 0f, 2f, 1f) is { } hit)
            ShowPoints(hit);
        SoundManager.Instance?.PlaySnowBallSound();
    }

    /// <summary>"+" and the points per ball above the cell; they add nothing to the event's score, which the win pays.</summary>
    void ShowPoints(Platform.GameObject hit)
    {
        if (hit.GetComponentInChildren<Platform.Rendering.TextRenderer>(true) is { } label)
            label.Text = "+" + _scoreOneBall.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Update(float deltaTime)
    {
        if (isDone || _bombDone) return;
        _timeCount += deltaTime;
        if (_timeCount >= _bomeDelayTime - 1e-6) Bomb();
    }

    void Bomb()
    {
        CameraShake.Current?.StopShake();
        CameraShake.Current?.StartShake(0);
        var engine = Engine.Instance;
        if (_cell != null)
        {
            engine.EliminateCell(_cell, ElimSource.Bomb, false, _cell);
            engine.SetCellRecvDelayTime(_cell, 0.5f);
            engine.TryAddSideShake(_cell.pos, Engine.SIDE_DIRECTIONS, 0.1f, 0.2f);
        }
        _bombDone = true;
        _timeCount = 0;
        engine.StartSideEliminate();
        engine.StartSideShake();
        if (LevelController.Current?.levelLog is { } log) log.bombExplode += 1;
        Done();
    }
}
