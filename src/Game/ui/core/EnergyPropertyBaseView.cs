using Platform;
using QDRuna.Data;

namespace QDRuna.UI;

/// <summary>
/// The base of the lives counters of the top bar (map events swap in their own): the counter's effect, its plus
/// button and heart icon, and how the bar's requests show, hide and arm it.
/// </summary>
public abstract class EnergyPropertyBaseView : PropertyView<EnergyStruct>
{
    public UIElementEffect? effectView;
    public GameObject? plusView;
    public Transform? icon;

    /// <summary>Raised when the held changes change; the top bar listens.</summary>
    public Action? OnDelayInfoChangedEvent
    {
        get => onDelayInfoChanged;
        set { if (value != null) onDelayInfoChanged += value; }
    }

    public void RemoveDelayInfoChangedListener(Action listener) => onDelayInfoChanged -= listener;

    protected override void Awake()
    {
        effectView ??= GetComponent<UIElementEffect>();
        onDelayComplete += PlayArrivedAni;
        onDelayInfoChanged += UpdateView;
        if (effectView != null) effectView.actionFinishCallback += ButtonActionFinishCallback;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        onDelayComplete -= PlayArrivedAni;
        onDelayInfoChanged -= UpdateView;
        if (effectView != null) effectView.actionFinishCallback -= ButtonActionFinishCallback;
        base.OnDestroy();
    }

    public virtual void OnClick() { }

    public virtual void PlayArrivedAni() { }

    public virtual void UpdateView() { }

    /// <summary>Applies the bar's decision: plus button, show or hide animation on a change, touchable with the plus.</summary>
    public void OnPramasChanged(bool plus, bool show, bool lastShow)
    {
        plusView?.SetActive(plus);
        if (effectView == null) return;
        if (show != lastShow)
        {
            if (show) effectView.ShowAnim();
            else effectView.HideAnim();
        }
        else if (show) effectView.SetSelectable(plus);
    }

    void ButtonActionFinishCallback(bool interrupt)
    {
        if (!interrupt && effectView is { LastActionType: UIElementEffectActionType.Show })
            effectView.SetSelectable(plusView != null && plusView.ActiveSelf);
    }
}
