using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using ProgressBar = QDRuna.UI.ProgressBar;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Halloween map's HUD: one progress bar per period (only the current one shown), filled from the period's
/// value array by the wins and showing the wins of the period's levels, the period and level label, the time left, and the play, intro, settings, award box
/// and home buttons. The buttons other than home work only while the event runs.
/// </summary>
public sealed class HalloweenActivityMapUI : MapEventOverlay
{
    public const string TemplatePath = HalloweenActivityController.FOLDER + HalloweenActivityController.MAP_UI_PREFAB;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public HalloweenActivityMapUI? instance; }

    public ProgressBar?[] progresses = new ProgressBar?[HalloweenActivityController.PERIOD_AMOUNT];
    public float[][] progressValues = [[0, 0.34f, 0.67f, 1], [0, 0.34f, 0.67f, 1], [0, 0.34f, 0.67f, 1], [0, 0.34f, 0.67f, 1]];
    public Text? timeLabel, levelLabel;
    public GameObject? levelBtn;
    public double _lastTimeLeft = -1;

    /// <summary>The Halloween event's controller while it runs; the activity manager's by default.</summary>
    public Func<HalloweenActivityController?> Controller { get; set; } =
        () => ActivityManager.Instance?.GetController<HalloweenActivityController>(ActivityType.Halloween_Event_A);

    /// <summary>The Halloween table; the shared one by default.</summary>
    public Func<HalloweenActivityConfig> Config { get; set; } = () => HalloweenActivityConfig.Current;

    public static HalloweenActivityMapUI? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    HalloweenActivityUserModel? Model => Controller()?.UserModel;
    ActivityPeriod Period => Controller()?.GetPeriod() ?? ActivityPeriod.Closed;

    public HalloweenActivityMapUI() => kelEnvStatus = KelEnvStatus.HalloweenMap;

    protected override void Awake()
    {
        base.Awake();
        holder.Value.instance = this;
        for (int k = 0; k < progresses.Length; k++)
            progresses[k] ??= TransformUtil.FindSubChild(Transform, "p" + (k + 1) + "Progress")?.GameObject.GetComponent<ProgressBar>();
        foreach (var bar in progresses) FindFill(bar);
        timeLabel ??= TransformUtil.FindSubChild(Transform, "timeLabel")?.GameObject.GetComponent<Text>();
        levelLabel ??= TransformUtil.FindSubChild(Transform, "levelLabel")?.GameObject.GetComponent<Text>();
        levelBtn ??= TransformUtil.FindSubChild(Transform, "btnPlay")?.GameObject;
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            Action? action = button.GameObject.Name switch
            {
                "btnPlay" => OnPlayBtnClicked,
                "btnIntro" => OnIntroBtnClicked,
                "btnSetting" => OnSettingBtnClicked,
                "btnHome" => OnHomeBtnClocked,
                "btnProgress" => OnProgressBarClicked,
                _ => null,
            };
            if (action != null) button.OnClick.AddListener(() => action());
        }
    }

    /// <summary>A bar's fill is its child "fill" when the template has not set one.</summary>
    public static void FindFill(ProgressBar? bar)
    {
        if (bar != null) bar.fillImage ??= bar.Transform.Find("fill")?.GameObject.GetComponent<Image>();
    }

    /// <summary>Writes a period's wins of its levels ("2/6") on the bar's child "count", so an empty bar still reads as one.</summary>
    public static void ShowCount(ProgressBar? bar, int winCount, int levels)
    {
        if (bar?.Transform.Find("count")?.GameObject.GetComponent<Text>() is not { } count) return;
        count.Value = Math.Clamp(winCount, 0, levels).ToString(CultureInfo.InvariantCulture) + "/" + levels.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
        base.OnDestroy();
    }

    /// <summary>The fill of period <paramref name="period"/>'s bar after <paramref name="winCount"/> wins.</summary>
    public float ValueOf(int period, int winCount)
    {
        var values = progressValues.ElementAtOrDefault(period) ?? [];
        return values.Length == 0 ? 0 : values[Math.Clamp(winCount, 0, values.Length - 1)];
    }

    public void InitView(int period, int winCount)
    {
        for (int k = 0; k < progresses.Length; k++)
        {
            if (progresses[k] is not { } bar) continue;
            bar.GameObject.SetActive(k == period);
            if (k != period) continue;
            bar.SetValueImmedia(ValueOf(period, winCount));
            ShowCount(bar, winCount, Config().GetLevels(period).Count);
        }
        if (Model is { } model && levelLabel != null) levelLabel.Value = LevelText(model.period, model.winCount);
        levelBtn?.SetActive(Period == ActivityPeriod.Started);
    }

    /// <summary>The period and level shown: period + 1, "-", and wins + 1 up to the period's level count.</summary>
    public string LevelText(int period, int winCount)
    {
        int levels = Config().GetLevels(period).Count;
        return (period + 1).ToString(CultureInfo.InvariantCulture) + "-" + Math.Min(winCount + 1, levels).ToString(CultureInfo.InvariantCulture);
    }

    public void OnLevelWin()
    {
        if (Model is not { period: >= 0 and < HalloweenActivityController.PERIOD_AMOUNT } model) return;
        progresses[model.period]?.SetValueTween(ValueOf(model.period, model.winCount), null);
        ShowCount(progresses[model.period], model.winCount, Config().GetLevels(model.period).Count);
    }

    protected override void Update()
    {
        base.Update();
        if (Model is not { } model || model.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = model.timeLeft;
        if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)model.timeLeft);
    }

    public void OnPlayBtnClicked()
    {
        if (Controller() is not { } controller || Period != ActivityPeriod.Started) return;
        if (controller.UserModel.energyLeft == 0)
        {
            controller.ShowBuyEnergyUI();
            return;
        }
        TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        int level = ActivityManager.Instance?.GetNextLevelId(LevelGroupType.HalloweenActivity) ?? controller.GetNextLevelId();
        PopupPanelManager.Current?.ShowStartBox(level, PopupPanelWayType.Normal, ShowStartBoxReason.fromHalloweenActivity, null);
    }

    bool Running => ActivityManager.IsStarted2Completed(Period);

    public void OnIntroBtnClicked()
    {
        if (Running) PopupPanelManager.Current?.ShowHalloweenActivityIntroUI();
    }

    public void OnSettingBtnClicked()
    {
        if (!Running) return;
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowSettingBox();
    }

    public void OnProgressBarClicked()
    {
        if (Model != null && Running) PopupPanelManager.Current?.ShowHalloweenActivityStatusUI();
    }

    public void OnHomeBtnClocked() => EventManager.ExecuteEvent(HalloweenActivityController.LEAVE_ACTIVITY_MAP);
}
