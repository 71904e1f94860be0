/*
 * Waits in a routine that reports the end itself, so a stopped wait reports nothing.
 */
using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna.UI;

/// <summary>A still wait: finishes after <see cref="delayTime"/> seconds; stopping cancels the wait.</summary>
public sealed class UIElementEffectStableAction : UIElementEffectBaseAction
{
    public float delayTime;
    Routine? _wait;

    public override float StartAction(Transform target, Action? finishCallback)
    {
        StopAction();
        _finishCallback = finishCallback;
        _wait = StartRoutine(Wait());
        return delayTime;
    }

    IEnumerator Wait()
    {
        yield return new WaitForSeconds(delayTime);
        // Cleared first, because FinishAction ends in StopAction, which would otherwise stop the
        // routine that is still running it.
        _wait = null;
        FinishAction();
    }

    public override void StopAction()
    {
        StopRoutine(_wait);
        _wait = null;
    }
}
