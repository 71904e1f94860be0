using Platform;
using Platform.Tweens;

namespace QDRuna.Level;

/// <summary>A slide of the level-start popup that only moves out: to <see cref="distanceY"/> when it goes.</summary>
public sealed class LevelStartItem2Effect : Behaviour
{
    public float time = 0.4f;
    public float distanceY;
    /// <summary>Kept with the scene data; the slide does not read them.</summary>
    public float springbackDistance, springbackTime;

    protected override void OnDestroy() => CloseEff();

    public void CloseEff() => Transform.TweenLocalMoveY(distanceY, time).SetEase(Ease.OutBack);
}
