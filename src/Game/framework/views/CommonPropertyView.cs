using System.Numerics;
using Platform;

namespace QDRuna;

/// <summary>
/// A counter bound to a model key through <see cref="ModelBinder"/>, with show and hide animations from the
/// element effect on its scene object and the landing point for items flying to its icon.
/// </summary>
public abstract class CommonPropertyView<T> : PropertyView<T>, ICommonPropertyView
{
    /// <summary>The counter's icon, set up with the view's scene object.</summary>
    public Transform? icon;

    IElementEffect? _effectView;

    public virtual Action? OnDelayInfoChangedEvent
    {
        get => onDelayInfoChanged;
        set { if (value != null) onDelayInfoChanged += value; }
    }

    public void RemoveDelayInfoChangedListener(Action listener) => onDelayInfoChanged -= listener;

    public virtual Action? OnDelayCompleteEvent
    {
        get => onDelayComplete;
        set { if (value != null) onDelayComplete += value; }
    }

    public abstract void UpdateView();
    public abstract string GetPropertyKey();
    public abstract CommonPropertyViewType GetPropertyViewType();

    public virtual void PlayShowAnim() => _effectView?.ShowAnim();
    public virtual void PlayHideAnim() => _effectView?.HideAnim();

    /// <summary>Called when the effect's animation ends; <paramref name="interrupt"/> is true when another cut it short.</summary>
    public virtual void EffectActionFinishCallback(bool interrupt) { }

    public void OnInfoChanged(object? changeValue) => UpdateView();

    protected override void Awake()
    {
        base.Awake();
        ModelBinder.BindProp(GetPropertyKey(), OnInfoChanged);
        _effectView = GetComponent<IElementEffect>();
        if (_effectView != null) _effectView.actionFinishCallback += EffectActionFinishCallback;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(GetPropertyKey(), OnInfoChanged);
        if (_effectView != null) _effectView.actionFinishCallback -= EffectActionFinishCallback;
        base.OnDestroy();
    }

    /// <summary>Where flying items land: the icon's resting place, even while a show or hide animation moves the bar.</summary>
    public Vector3 GetPropFlyTargetPos()
    {
        if (icon == null) return Transform.Position;
        var local = icon.LocalPosition;
        if (_effectView != null) local -= _effectView.EffectViewCurrLocalPosition - _effectView.EffectViewOriginalLocalPosition;
        return icon.Parent != null ? icon.Parent.TransformPoint(local) : local;
    }
}
