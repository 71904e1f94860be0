/*
 * Caches the event's user model as the show effect starts, then polls it in Update, closing the
 * popup when the model is missing or has no time left. The timeout and the OK click both go
 * through ClosePanel, and OK then raises the event for entering the map.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Halloween" popup: OK takes the player onto the Halloween map; it closes by itself once the event's time is up.</summary>
public sealed class HalloweenActivityMainUI : ClosablePopup
{
    static HalloweenActivityMainUI? _instance;
    ActivityUserModel? _userModel;

    public static HalloweenActivityMainUI? instance => _instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == "btnOk")) button.OnClick.AddListener(OnOkBtnClocked);
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _userModel = ActivityManager.Instance?.GetUserModel(ActivityType.Halloween_Event_A);
    }

    protected override void Update()
    {
        // A popup shown with timeLeft already 0 stays until its show animation ends, and closes on
        // a later Update.
        if (IsShowingOrHiding()) return;
        if (_userModel is not { timeLeft: > 0 }) ClosePanel();
    }

    public void ClosePanel()
    {
        if (!IsHiding()) HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }

    public void OnOkBtnClocked()
    {
        // ClosePanel's own check would not stop a second click from raising the map event again.
        if (IsHiding()) return;
        ClosePanel();
        EventManager.ExecuteEvent(HalloweenActivityController.ENTERY_ACTIVITY_MAP);
    }
}
