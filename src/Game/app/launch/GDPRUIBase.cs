/*
 * Runs a dialog's opening and closing as start hook, scale curve, end hook. The start hook raises
 * a flag and the end hook lowers it; while either flag is up, the back key is ignored too.
 * Subclasses that override a hook must call the base, or the flags no longer match the animation.
 */
using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// A consent dialog: it opens with a jelly pop of its content (0.85 s) and closes with a shrink (0.45 s),
/// ignores open and close requests while either runs, and closes with the back key where it allows it.
/// </summary>
public abstract class GDPRUIBase : Behaviour, IEscape
{
    public const float ShowDuration = 0.85f;
    public const float HideDuration = 0.45f;

    public bool autoPlayUIEffectAnim;
    public Transform? mainContent;
    protected bool _isShowing;
    protected bool _isHiding;
    UIElementEffect[] _uiEffects = [];

    public bool IsShowing => _isShowing;
    public bool IsHiding => _isHiding;

    public abstract bool CanEscape();

    public void OpenView()
    {
        if (_isShowing || _isHiding) return;
        // Activation precedes the start hook, in which GDPRTextView starts its layout routine.
        GameObject.SetActive(true);
        OnShowEffectStart();
        if (autoPlayUIEffectAnim) PlayEffects(show: true);
        var content = mainContent ?? Transform;
        // The closing shrink works on this same scale, so it is reset before the pop.
        content.LocalScale = Vector3.One;
        RunCurve(content, PopupJelly.In(ShowDuration), OnShowEffectEnd);
    }

    public void CloseView()
    {
        if (_isShowing || _isHiding) return;
        OnHideEffectStart();
        if (autoPlayUIEffectAnim) PlayEffects(show: false);
        RunCurve(mainContent ?? Transform, PopupJelly.Out(HideDuration), OnHideEffectEnd);
    }

    protected virtual void OnShowEffectStart() => _isShowing = true;

    protected virtual void OnShowEffectEnd() => _isShowing = false;

    protected virtual void OnHideEffectStart() => _isHiding = true;

    protected virtual void OnHideEffectEnd()
    {
        _isHiding = false;
        // Deactivation waits for the end of the shrink, so the closing stays visible.
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_isShowing || _isHiding) return;
        if (Runtime.Input.BackPressed && CanEscape()) CloseView();
    }

    void PlayEffects(bool show)
    {
        _uiEffects = GameObject.GetComponentsInChildren<UIElementEffect>();
        foreach (var effect in _uiEffects)
        {
            if (show) effect.ShowAnim();
            else effect.HideAnim();
        }
    }

    /// <summary>
    /// The callback is the sequence's last step; if the curve were cut short, the flag would stay
    /// up and later OpenView and CloseView calls would return at once.
    /// </summary>
    static void RunCurve(Transform target, QDFiniteTimeAction curve, Action onEnd)
        => target.GameObject.RunAction(new QDSequence(curve, new QDCallFunc(onEnd)));
}
