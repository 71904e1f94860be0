using Platform;

namespace QDRuna.UI;

/// <summary>
/// The fade shared by the UI faders: any rise takes <see cref="fadeInTime"/>, any fall <see cref="fadeOutTime"/>,
/// whatever the distance, on scaled time. A new fade first ends the running one, whose callback then runs once;
/// a callback is always cleared before it runs.
/// </summary>
public abstract class AlphaFade : Behaviour
{
    public float fadeInTime = 0.3f;
    public float fadeOutTime = 0.1f;

    protected bool _action;
    protected float _targetAlpValue;
    protected float _changeAplSpeed;
    float _endTime;
    Action? _actionCallBack;

    public bool IsFading => _action;

    /// <summary>Whether the faded thing is there.</summary>
    protected abstract bool HasTarget { get; }

    /// <summary>The faded thing's alpha.</summary>
    protected abstract float CurrentAlpha { get; set; }

    public void ActionAnim(float target, Action? callback)
    {
        _action = false;
        RunCallback();
        _actionCallBack = callback;
        var diff = target - (HasTarget ? CurrentAlpha : 0);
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
        if (!_action || !HasTarget) return;
        if (Time.ScaledTime < _endTime)
        {
            CurrentAlpha += _changeAplSpeed * Time.DeltaTime;
            return;
        }
        CurrentAlpha = _targetAlpValue;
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
