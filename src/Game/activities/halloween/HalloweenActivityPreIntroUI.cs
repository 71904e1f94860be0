using Platform;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The "Halloween is coming" popup: it closes by itself as soon as any event starts or closes.</summary>
public sealed class HalloweenActivityPreIntroUI : ClosablePopup
{
    static HalloweenActivityPreIntroUI? _instance;

    public GameObject? levelCheckMark, taskCheckMark;
    bool _listening;

    public static HalloweenActivityPreIntroUI? instance => _instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        base.Awake();
        levelCheckMark ??= TransformUtil.FindSubChild(Transform, "levelCheckMark")?.GameObject;
        taskCheckMark ??= TransformUtil.FindSubChild(Transform, "taskCheckMark")?.GameObject;
        _instance = this;
    }

    protected override void OnDestroy()
    {
        Listen(false);
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        levelCheckMark?.SetActive(false);
        taskCheckMark?.SetActive(false);
        Listen(true);
    }

    void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityChanged);
            EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityChanged);
        }
        else
        {
            EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityChanged);
            EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityChanged);
        }
    }

    void OnActivityChanged(ActivityType _) => ClosePanel();

    public void ClosePanel()
    {
        if (IsHiding()) return;
        Listen(false);
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        ClosePanel();
    }
}
