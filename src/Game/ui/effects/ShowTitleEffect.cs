using System.Collections;
using Platform;
using Platform.Routines;
using Platform.Tweens;

namespace QDRuna.UI;

/// <summary>On each enable waits <see cref="waitTime"/> scaled seconds, then grows its object from its start scale to 1, overshooting (out-back).</summary>
public sealed class ShowTitleEffect : Behaviour
{
    public float waitTime;
    public float downTime;

    Tween? grow;

    protected override void OnEnable() => StartRoutine(ShowLater());

    protected override void OnDisable()
    {
        StopAllRoutines();
        grow?.Kill();
        grow = null;
    }

    IEnumerator ShowLater()
    {
        yield return new WaitForSeconds(waitTime);
        grow = Transform.TweenScale(1f, downTime).SetEase(Ease.OutBack);
    }
}
