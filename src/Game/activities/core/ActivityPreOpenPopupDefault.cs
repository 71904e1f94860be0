/*
 * Shows which conditions an announced event still waits for, and removes itself once that
 * information is out of date. CreateAndShow packs the event type into the popup's animation info,
 * and OnShowEffectStart reads it back and calls Fill. Fill evaluates the conditions through the
 * event's controller, picks the layout by their count, writes the rows and only then registers for
 * the start and close events. A failed Fill sets a flag that makes the next Update close the
 * panel. The closing paths meet in ClosePanel, and _listening keeps registration and removal in
 * pairs.
 */
using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The popup of an announced event's entry button: the start conditions (open time, player level, tasks), one row
/// each with a check mark at the conditions already met, in the layout for one, two or three conditions. It
/// closes when any event starts or closes, and at once for an event that is not announced or has no condition.
/// </summary>
public class ActivityPreOpenPopupDefault : PopupPanel
{
    public const string TemplatePath = "Popup/PreOpenEventPop";
    public const string LevelTextKey = "PreOpenEvent_Pop_ContentLevel";
    public const string TaskTextKey = "PreOpenEvent_Pop_ContentTask";
    public const string TimeTextKey = "PreOpenEvent_Pop_ContentTime";
    public const string TaskNameKey = "task.name.{0}";

    /// <summary>
    /// Indexed by the number of conditions minus one, which is also the layout argument of
    /// BindLayout.
    /// </summary>
    static readonly string[] LayoutNames = ["oneCondition", "twoCondition", "threeCondition"];

    public GameObject? oneConditionContainer, twoConditionContainer, threeConditionContainer;
    public GameObject[]? oneConditionCheckmarks, twoConditionCheckmarks, threeConditionCheckmarks;
    public Text[]? oneConditionTexts, twoConditionTexts, threeConditionTexts;

    bool _hasTimeCondition, _hasLevelCondition, _hasTaskCondition;
    /// <summary>
    /// Stays true for a condition the event does not have; FillRows reads each value only together
    /// with its matching _has flag.
    /// </summary>
    bool _isTimeConditionPassed = true, _isLevelConditionPassed = true, _isTaskConditionPassed = true;
    int _conditionCount;
    ActivityType _activityType;
    bool _listening;
    bool _closeOnNextFrame;

    public int ConditionCount => _conditionCount;

    /// <summary>
    /// Used for showing and for hiding alike, so both requests carry the same panel type, template
    /// path and event type.
    /// </summary>
    public static PopupPanelAnimInfo CreateAnimInfo(ActivityType activityType)
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(ActivityPreOpenPopupDefault), PopupPanelType.ActivityPreOpenUIDefault, TemplatePath);
        info.data = activityType;
        return info;
    }

    public static void CreateAndShow(ActivityType activityType) => PopupPanelManager.Current?.ShowBox(CreateAnimInfo(activityType));

    protected override void Awake()
    {
        BindLayout(0, ref oneConditionContainer, ref oneConditionCheckmarks, ref oneConditionTexts);
        BindLayout(1, ref twoConditionContainer, ref twoConditionCheckmarks, ref twoConditionTexts);
        BindLayout(2, ref threeConditionContainer, ref threeConditionCheckmarks, ref threeConditionTexts);
        base.Awake();
    }

    /// <summary>Parts the template did not set are found by name: the layout's container and its rows' "checkmark" and "text".</summary>
    void BindLayout(int layout, ref GameObject? container, ref GameObject[]? checkmarks, ref Text[]? texts)
    {
        container ??= TransformUtil.FindSubChild(Transform, LayoutNames[layout])?.GameObject;
        if (container?.Transform is not { } root) return;
        var rows = Enumerable.Range(0, layout + 1).Select(i => root.Find("row" + i)).ToArray();
        // Layout 2 needs row0, row1 and row2; if one is missing, neither array is bound by name,
        // and Fill later skips writing rows for an array that is still null.
        if (rows.Any(r => r == null)) return;
        checkmarks ??= [.. rows.Select(r => r!.Find("checkmark")?.GameObject).OfType<GameObject>()];
        texts ??= [.. rows.Select(r => r!.Find("text")?.GameObject.GetComponent<Text>()).OfType<Text>()];
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _activityType = AnimInfo?.data is ActivityType type ? type : ActivityType.Undefined;
        // Hiding is left to the next Update, so it is not requested from inside the callback that
        // starts the show effect.
        if (!Fill()) _closeOnNextFrame = true;
    }

    /// <summary>Reads the conditions and fills the matching layout; false when there is nothing to show.</summary>
    bool Fill()
    {
        var controller = ActivityManager.Instance?.GetController(_activityType, false);
        if (controller?.GetConfig() is not { } config || controller.GetPeriod() != ActivityPeriod.PreStarted) return false;
        var user = controller.Environment.User;
        _conditionCount = 0;
        _hasTimeCondition = _hasLevelCondition = _hasTaskCondition = false;
        // Reset together with the flags and the count, so results of an earlier fill cannot leak
        // into this one.
        _isTimeConditionPassed = _isLevelConditionPassed = _isTaskConditionPassed = true;
        if (config.OpenTime > 0)
        {
            _hasTimeCondition = true;
            _isTimeConditionPassed = controller.GetIsTimeConditionPassed(config.OpenTime);
            _conditionCount++;
        }
        if (config.Level > 0)
        {
            _hasLevelCondition = true;
            _isLevelConditionPassed = controller.GetIsLevelConditionPassed(config.Level, user);
            _conditionCount++;
        }
        if (config.Tasks is { Length: > 0 })
        {
            _hasTaskCondition = true;
            _isTaskConditionPassed = controller.GetIsTaskConditionPassed(config.Tasks, user);
            _conditionCount++;
        }
        if (_conditionCount == 0) return false;
        var (container, checkmarks, texts) = Layout(_conditionCount);
        container?.SetActive(true);
        if (checkmarks != null && texts != null) FillRows(config, checkmarks, texts);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStarted);
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listening = true;
        return true;
    }

    (GameObject?, GameObject[]?, Text[]?) Layout(int count) => count switch
    {
        1 => (oneConditionContainer, oneConditionCheckmarks, oneConditionTexts),
        2 => (twoConditionContainer, twoConditionCheckmarks, twoConditionTexts),
        _ => (threeConditionContainer, threeConditionCheckmarks, threeConditionTexts),
    };

    /// <summary>Level, then tasks, then time, each in the next row.</summary>
    void FillRows(ActivityConfig config, GameObject[] checkmarks, Text[] texts)
    {
        var lang = LangConfig.Current;
        int row = 0;
        if (_hasLevelCondition) SetRow(checkmarks, texts, row++, lang.GetLangByKey(LevelTextKey, config.Level), _isLevelConditionPassed);
        if (_hasTaskCondition) SetRow(checkmarks, texts, row++, lang.GetLangByKey(TaskTextKey, TaskNames(config.Tasks)), _isTaskConditionPassed);
        if (_hasTimeCondition) SetRow(checkmarks, texts, row, lang.GetLangByKey(TimeTextKey, OpenTimeParts(config.OpenTime)), _isTimeConditionPassed);
    }

    /// <summary>
    /// Text and check mark are bounded separately because the template may supply arrays of
    /// different lengths; a row beyond either array is skipped there.
    /// </summary>
    static void SetRow(GameObject[] checkmarks, Text[] texts, int row, string text, bool passed)
    {
        if (row < texts.Length) texts[row].Value = text;
        if (row < checkmarks.Length) checkmarks[row].SetActive(passed);
    }

    /// <summary>The localised names of the listed home tasks, joined by ",".</summary>
    public static string TaskNames(string[] tasks) =>
        string.Join(",", tasks.Where(id => id.Length > 0).Select(id => LangConfig.Current.GetLangByKey(string.Format(CultureInfo.InvariantCulture, TaskNameKey, id))));

    /// <summary>The open time in the device's local time: day and month with two digits, the year, hour and minute with two digits.</summary>
    public static object[] OpenTimeParts(long utcSeconds)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeSeconds(utcSeconds).UtcDateTime, TimeUtil.LocalZone);
        var c = CultureInfo.InvariantCulture;
        return [local.Day.ToString("D2", c), local.Month.ToString("D2", c), local.Year.ToString(c), local.Hour.ToString("D2", c), local.Minute.ToString("D2", c)];
    }

    protected override void Update()
    {
        if (!_closeOnNextFrame) return;
        // Cleared before closing, so the request is made once and not on each later frame.
        _closeOnNextFrame = false;
        ClosePanel();
    }

    void OnActivityStarted(ActivityType type) => ClosePanel();

    void OnActivityClosed(ActivityType type) => ClosePanel();

    /// <summary>
    /// Can be reached from an event, the back action, OnClose or Update; the IsHiding check turns a
    /// call during hiding into a no-op, so hiding is not requested twice.
    /// </summary>
    public void ClosePanel()
    {
        if (IsHiding()) return;
        StopListening();
        HidePopupPanel(CreateAnimInfo(_activityType));
    }

    /// <summary>
    /// The flag makes this safe to repeat, which matters because both ClosePanel and OnDestroy call
    /// it.
    /// </summary>
    void StopListening()
    {
        if (!_listening) return;
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_START, OnActivityStarted);
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listening = false;
    }

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    /// <summary>
    /// More than a query: when the base allows escaping, the panel closes itself before answering
    /// true.
    /// </summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        ClosePanel();
        return true;
    }

    /// <summary>
    /// Covers a panel destroyed without passing through ClosePanel; otherwise the event manager
    /// would still hold handlers that point to it.
    /// </summary>
    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }
}
