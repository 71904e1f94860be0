using Platform;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The spring sale's notice: it closes on a tap, or when the sale's time is up.</summary>
public sealed class SpringSaleActivityPreopenUI : PopupPanel
{
    public const string StateChangedEvent = "PromotionSpring.StateChanged";

    bool _listening;

    protected override void Awake()
    {
        base.Awake();
        _listening = true;
        EventManager.RegisterEvent(StateChangedEvent, OnStateChanged);
    }

    void OnStateChanged()
    {
        var sale = ActivityManager.IsInstantiated ? ActivityManager.Instance?.GetController(ActivityType.Feature_Spring_Sale, false) : null;
        if (sale?.GetPeriod() == ActivityPeriod.TimeUp) Close();
    }

    public override void OnClose() => Close();

    public override void BoxOverlayClick() => Close();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close();
        return true;
    }

    public void Close()
    {
        StopListening();
        if (IsHiding() || IsDestroyed) return;
        PopupPanelManager.Current?.HideSpringSalePreOpenUI(this, (int)PopupPanelCloseType.Close);
    }

    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventManager.UnregisterEvent(StateChangedEvent, OnStateChanged);
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }
}
