/*
 * Keeps a countdown current through SaleStartsIn, refreshed when the box appears and updated from
 * Update, and listens for the sale's state changes from Awake on. Taps, the back key and the end
 * of the sale all lead to Close, which stops listening and asks the popup manager to hide the box.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The spring sale's notice, with the time left until the sale opens while its opening lies ahead: it closes on a
/// tap, or when the sale's time is up.
/// </summary>
public sealed class SpringSaleActivityPreopenUI : PopupPanel
{
    public const string StateChangedEvent = "PromotionSpring.StateChanged";
    public const string StartsInKey = "coinSale.startsIn";

    bool _listening;
    SaleStartsIn? _startsIn;

    protected override void Awake()
    {
        base.Awake();
        _listening = true;
        EventManager.RegisterEvent(StateChangedEvent, OnStateChanged);
        var time = Transform.Find("Frame/textTimeLeft");
        _startsIn = new SaleStartsIn(ActivityType.Feature_Spring_Sale, StartsInKey, time?.GameObject, time?.GetComponent<Text>());
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _startsIn?.Refresh();
    }

    protected override void Update() => _startsIn?.Update();

    void OnStateChanged()
    {
        var sale = ActivityManager.IsInstantiated ? ActivityManager.Instance?.GetController(ActivityType.Feature_Spring_Sale, false) : null;
        // Other periods leave the notice open, and so does a missing controller, since null never
        // equals TimeUp.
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
        // Listening ends before the hiding check, so a state change during the hide cannot call
        // Close again.
        StopListening();
        if (IsHiding() || IsDestroyed) return;
        PopupPanelManager.Current?.HideSpringSalePreOpenUI(this, (int)PopupPanelCloseType.Close);
    }

    void StopListening()
    {
        // Close and OnDestroy both come here; the flag lets the handler be unregistered just once,
        // also when the box is destroyed without being closed.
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
