using Platform;
using Platform.Tweens;

namespace QDRuna.Level;

/// <summary>
/// A slide of the level-start popup: each enable brings the object in from <see cref="distanceY"/> to the place it
/// rests at, eased OutBack over <see cref="time"/>; a disable or <see cref="CloseEff"/> slides it back out.
/// </summary>
public sealed class LevelStartBGEffect : Behaviour
{
    public float time = 0.4f;
    public float distanceY;

    float? _restY;
    Tween? _running;

    protected override void OnEnable()
    {
        // The rest place is taken once: a close slide leaves the object at distanceY, which is no place to come back to.
        _restY ??= Transform.LocalPosition.Y;
        _running?.Kill();
        Transform.LocalPosition = Transform.LocalPosition with { Y = distanceY };
        _running = Transform.TweenLocalMoveY(_restY.Value, time).SetEase(Ease.OutBack);
    }

    protected override void OnDisable() => CloseEff();

    public void CloseEff()
    {
        _running?.Kill();
        _running = Transform.TweenLocalMoveY(distanceY, time).SetEase(Ease.OutBack);
    }
}
