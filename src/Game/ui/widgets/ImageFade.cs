using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// Fades the alpha of one UI image: any rise takes <see cref="fadeInTime"/>, any fall <see cref="fadeOutTime"/>,
/// whatever the distance. A new fade first ends the running one, whose callback then runs once; a callback is
/// always cleared before it runs.
/// </summary>
public sealed class ImageFade : Behaviour
{
    public Image? image;
    public float fadeInTime = 0.3f;
    public float fadeOutTime = 0.1f;

    float _alpValue = -1;
    bool _action;
    float _targetAlpValue;
    float _changeAplSpeed;
    float _endTime;
    Action? _actionCallBack;

    /// <summary>The alpha a fade-in goes to.</summary>
    public float AlpValue { set => _alpValue = value; }

    public bool IsFading => _action;

    protected override void OnEnable() => FadeInAnim(null, true);

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        if (image != null && _alpValue < 0) _alpValue = image.Color.A;
        FadeInAnim(null, true);
    }

    /// <summary>Fades in to the set alpha; does nothing while a fade-in to it is under way or the alpha is not known yet.</summary>
    public void FadeInAnim(Action? callback, bool reset)
    {
        if (image == null || _alpValue < 0) return;
        if (_action && _changeAplSpeed >= 0 && MathF.Abs(_targetAlpValue - _alpValue) < 0.001f) return;
        if (reset) SetAlpha(0);
        ActionAnim(_alpValue, callback);
    }

    /// <summary>Fades out to 0; false (nothing done) without an image or while a fade-out is under way.</summary>
    public bool FadeOutAnim(Action? callback)
    {
        if (image == null || (_action && _changeAplSpeed <= 0)) return false;
        ActionAnim(0, callback);
        return true;
    }

    public void ActionAnim(float target, Action? callback)
    {
        _action = false;
        RunCallback();
        _actionCallBack = callback;
        var diff = target - (image?.Color.A ?? 0);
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

    protected override void Update()
    {
        if (!_action || image == null) return;
        if (Time.ScaledTime < _endTime)
        {
            SetAlpha(image.Color.A + _changeAplSpeed * Time.DeltaTime);
            return;
        }
        SetAlpha(_targetAlpValue);
        _action = false;
        RunCallback();
    }

    void RunCallback()
    {
        var callback = _actionCallBack;
        _actionCallBack = null;
        callback?.Invoke();
    }

    void SetAlpha(float alpha)
    {
        if (image != null) image.Color = image.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
