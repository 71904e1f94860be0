using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna.UI;

/// <summary>
/// Moves the element along the curve template <see cref="name"/> with this action's settings (the template keeps
/// its own path rate). A template that cannot be made puts nothing in motion and finishes on the next frame, so
/// the element's effect never waits for an end that does not come.
/// </summary>
public sealed class UIElementEffectCurveTemplateAction : UIElementEffectBaseAction
{
    public string name = "";
    public CurveTemplateInfo info = new();
    CurveTemplate? _currCurve;
    Transform? _target;
    Routine? _missingDone;

    public override float StartAction(Transform target, Action? finishCallback)
    {
        base.StartAction(target, finishCallback);
        _target = target;
        var curve = QDRuna.App.AssetUtility.CreateCurveTemplate(name);
        if (curve == null)
        {
            _missingDone = StartRoutine(FinishNextFrame());
            return 0;
        }
        _currCurve = curve;
        curve.info.SetInfo(info);
        curve.endCallBack = FinishAction;
        curve.interruptCallBack = StopAction;
        curve.target = target;
        curve.isExecute = true;
        return _currCurve == curve ? curve.Length : 0;
    }

    IEnumerator FinishNextFrame()
    {
        yield return null;
        _missingDone = null;
        FinishAction();
    }

    public override void StopAction()
    {
        StopRoutine(_missingDone);
        _missingDone = null;
        var curve = _currCurve;
        _currCurve = null;
        if (curve != null && curve.target == _target) curve.isExecute = false;
    }
}
