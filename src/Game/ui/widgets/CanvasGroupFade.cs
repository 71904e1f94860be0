using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Fades a canvas group's alpha like <see cref="ImageFade"/>: a rise takes <see cref="fadeInTime"/>, a fall
/// <see cref="fadeOutTime"/>; the alpha the group had when created is where a fade-in goes.
/// </summary>
public sealed class CanvasGroupFade : Behaviour
{
    public CanvasGroup? canvasGroup;
    public float fadeInTime = 0.3f;
    public float fadeOutTime = 0.1f;

    float _alpValue;
    bool _action;
    float _targetAlpValue;
    float _changeAplSpeed;
    float _endTime;
    Action? _actionCallBack;

    public float AlpValue { set => _alpValue = value; }

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _alpValue = canvasGroup.Alpha;
    }

    /// <summary>Fades in from 0; blocked only by a rising fade in progress.</summary>
    public void FadeInAnim(Action? callback)
    {
        if (canvasGroup == null || (_action && _changeAplSpeed >= 0)) return;
        canvasGroup.Alpha = 0;
        ActionAnim(_alpValue, callback);
    }

    /// <summary>Fades out to 0; blocked only by a falling fade in progress.</summary>
    public void FadeOutAnim(Action? callback)
    {
        if (canvasGroup == null || (_action && _changeAplSpeed <= 0)) return;
        ActionAnim(0, callback);
    }

    public void ActionAnim(float target, Action? callback)
    {
        _action = false;
        RunCallback();
        _actionCallBack = callback;
        var diff = target - (canvasGroup?.Alpha ?? 0);
        if (diff == 0)
        {
            RunCallback();
            return;
        }
        var duration = diff < 0 ? fadeOutTime : fadeInTime;
        _targetAlpValue = target;
        _action = true;
        _changeAplSpeed = diff / duration;
        _endTime = Time.ScaledTime + duration;
    }

    public void StopActionAnim()
    {
        _action = false;
        RunCallback();
    }

    public void ResetAlpha()
    {
        if (canvasGroup != null) canvasGroup.Alpha = _alpValue;
    }

    protected override void Update()
    {
        if (!_action || canvasGroup == null) return;
        if (Time.ScaledTime < _endTime)
        {
            canvasGroup.Alpha += _changeAplSpeed * Time.DeltaTime;
            return;
        }
        canvasGroup.Alpha = _targetAlpValue;
        _action = false;
        RunCallback();
    }

    void RunCallback()
    {
        var callback = _actionCallBack;
        _actionCallBack = null;
        callback?.Invoke();
    }
}
