using Platform;
using Platform.Tweens;

namespace QDRuna.UI;

/// <summary>
/// Pulses <see cref="Tobj"/>: scale to <see cref="zoomValue"/> and back to 1, each half of <see cref="downTime"/>,
/// linear, without end. Every enable starts a new chain; disabling stops the running one so chains never pile up.
/// </summary>
public sealed class ButtonHeartbeatEffect : Behaviour
{
    public Transform? Tobj;
    public float downTime;
    public float zoomValue;

    Tween? step;

    protected override void OnEnable()
    {
        if (Tobj != null) Grow(Tobj);
    }

    protected override void OnDisable()
    {
        step?.Kill();
        step = null;
    }

    void Grow(Transform target) => step = ScaleTo(target, zoomValue).OnComplete(() => Shrink(target));

    void Shrink(Transform target) => step = ScaleTo(target, 1f).OnComplete(() => Grow(target));

    Tween ScaleTo(Transform target, float scale) => target.TweenScale(scale, downTime * 0.5f).SetEase(Ease.Linear);
}
