/*
 * Finds its rows and labels in Awake, then fills them from the event's configuration when the show
 * effect starts, which is also when it subscribes to activity start and close events. Either event
 * leads to ClosePanel, which unsubscribes before hiding; OnDestroy unsubscribes too, for a popup
 * destroyed without passing through there.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The "Halloween is coming" popup: one row for each condition of the event's configuration (the level to reach, the
/// tasks to finish), or its general line when the configuration names neither. It closes by itself as soon as any
/// event starts or closes.
/// </summary>
public sealed class HalloweenActivityPreIntroUI : ClosablePopup
{
    static HalloweenActivityPreIntroUI? _instance;

    public GameObject? levelCheckMark, taskCheckMark;
    public GameObject? levelRow, taskRow, line;
    public Text? levelText, taskText;
    /// <summary>
    /// True exactly while both handlers are registered; only Listen changes it.
    /// </summary>
    bool _listening;

    public static HalloweenActivityPreIntroUI? instance => _instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        base.Awake();
        levelCheckMark ??= TransformUtil.FindSubChild(Transform, "levelCheckMark")?.GameObject;
        taskCheckMark ??= TransformUtil.FindSubChild(Transform, "taskCheckMark")?.GameObject;
        levelRow ??= TransformUtil.FindSubChild(Transform, "levelRow")?.GameObject;
        taskRow ??= TransformUtil.FindSubChild(Transform, "taskRow")?.GameObject;
        line ??= TransformUtil.FindSubChild(Transform, "line")?.GameObject;
        // Must follow the row lookups above, since the text is searched for inside the row;
        // without a row it stays null and NameConditions skips it.
        levelText ??= levelRow?.Transform.Find("text")?.GameObject.GetComponent<Text>();
        taskText ??= taskRow?.Transform.Find("text")?.GameObject.GetComponent<Text>();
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
        NameConditions();
        Listen(true);
    }

    void NameConditions()
    {
        var config = ActivityManager.Instance?.GetController(ActivityType.Halloween_Event_A, false)?.GetConfig();
        // A missing configuration, Level 0 or an empty Tasks array counts as no condition. With
        // Level 20 and no tasks, only the level row shows; with neither, only the general line.
        bool level = config is { Level: > 0 }, tasks = config?.Tasks is { Length: > 0 };
        levelRow?.SetActive(level);
        taskRow?.SetActive(tasks);
        line?.SetActive(!level && !tasks);
        var lang = LangConfig.Current;
        if (level && levelText != null) levelText.Value = lang.GetLangByKey(ActivityPreOpenPopupDefault.LevelTextKey, config!.Level);
        if (tasks && taskText != null) taskText.Value = lang.GetLangByKey(ActivityPreOpenPopupDefault.TaskTextKey, ActivityPreOpenPopupDefault.TaskNames(config!.Tasks));
    }

    void Listen(bool on)
    {
        // Makes repeated calls harmless: a second show does not register the handlers twice, and
        // OnDestroy after ClosePanel does nothing here.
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

    /// <summary>
    /// The activity type is ignored, so a change in an unrelated event closes the popup as well.
    /// </summary>
    void OnActivityChanged(ActivityType _) => ClosePanel();

    public void ClosePanel()
    {
        if (IsHiding()) return;
        Listen(false);
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }

    public override void OnClose()
    {
        // Stricter than ClosePanel, which checks only for hiding: this path is ignored during the
        // show animation, while an activity event can still close the popup then.
        if (IsShowingOrHiding()) return;
        ClosePanel();
    }
}
