using Platform;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The life the decoration event's letter, house introduction, rules and add-inspiration prompt share: they fill
/// themselves and follow the event's close only while the event runs; opened in another period they close as soon
/// as their show effect ends, and the event's close shuts them.
/// </summary>
public abstract class TimeLimitedDecorEventPopup : PopupPanel
{
    TimeLimitedDecorActivityController? _controller;

    /// <summary>The event's controller, taken from the activity manager on first use; tests hand in their own.</summary>
    public TimeLimitedDecorActivityController? Controller
    {
        get => _controller ??= ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor);
        set => _controller = value;
    }

    bool Running => Controller is { } controller && controller.GetPeriod() == ActivityPeriod.Started;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (!Running) return;
        FillView();
        EventManager.UnregisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnActivityClosed);
        EventManager.RegisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnActivityClosed);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (!Running) CloseView();
    }

    protected override void OnHideEffectDone()
    {
        EventManager.UnregisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnActivityClosed);
        _controller = null;
        base.OnHideEffectDone();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnActivityClosed);
        base.OnDestroy();
    }

    void OnActivityClosed() => CloseView();

    /// <summary>Fills the view from the event's house; nothing by default.</summary>
    protected virtual void FillView()
    {
        // The add-inspiration prompt shows only its template.
    }

    public virtual void CloseView()
    {
        if (IsHiding()) return;
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }

    public override void OnClose()
    {
        base.OnClose();
        CloseView();
    }

    protected static void Open<T>() where T : PopupPanel
        => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(T)));

    protected Platform.UI.Widgets.Text? FindText(string name)
        => GetComponentsInChildren<Platform.UI.Widgets.Text>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected void Bind(string buttonName, Action action)
    {
        foreach (var button in GetComponentsInChildren<Platform.UI.Widgets.Button>(true).Where(b => b.GameObject.Name == buttonName))
            button.OnClick.AddListener(action);
    }
}
