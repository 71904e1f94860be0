using Platform;
using Platform.UI.Widgets;
using ProgressBar = QDRuna.UI.ProgressBar;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Halloween award box: per period ("period0" … "period3") its skin reward, shown with its check mark once the
/// period is past (the last period once the event is completed) and as a shadow before, the rewards the period
/// pays, and the current period's progress bar filled to the wins, with the wins of its levels on it.
/// </summary>
public sealed class HalloweenActivityStatusUI : ClosablePopup
{
    const int Periods = HalloweenActivityController.PERIOD_AMOUNT;

    static HalloweenActivityStatusUI? _instance;

    public GameObject?[] checkmarks = new GameObject?[Periods];
    public ProgressBar?[] progressBars = new ProgressBar?[Periods];
    public Image?[] skinShadows = new Image?[Periods], skins = new Image?[Periods];
    public RewardUIContent?[] rewards = new RewardUIContent?[Periods];
    public string?[] _skinAwardItemName = new string?[Periods];

    /// <summary>The Halloween event's user model; the activity manager's by default.</summary>
    public Func<HalloweenActivityUserModel?> UserModel { get; set; } =
        () => ActivityManager.Instance?.GetUserModel<HalloweenActivityUserModel>(ActivityType.Halloween_Event_A);

    public static HalloweenActivityStatusUI? instance => _instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        base.Awake();
        var config = HalloweenActivityConfig.Current;
        for (int i = 0; i < Periods; i++)
        {
            var root = TransformUtil.FindSubChild(Transform, "period" + i);
            checkmarks[i] ??= root?.Find("checkmark")?.GameObject;
            progressBars[i] ??= root?.Find("progress")?.GameObject.GetComponent<ProgressBar>();
            skinShadows[i] ??= root?.Find("skinShadow")?.GameObject.GetComponent<Image>();
            skins[i] ??= root?.Find("skin")?.GameObject.GetComponent<Image>();
            rewards[i] ??= root?.Find("rewards")?.GameObject.GetComponent<RewardUIContent>();
            _skinAwardItemName[i] = config.GetAwards(i).FirstOrDefault(a => a.type == SysteItemType.Skin)?.subType?.ToString();
            HalloweenActivityMapUI.FindFill(progressBars[i]);
            if (progressBars[i] is { } bar) bar.MaxValue = config.GetLevels(i).Count;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    /// <summary>Whether period <paramref name="i"/> shows as won: a past period, or the last one once the event is completed.</summary>
    public static bool IsPeriodDone(int i, int period, bool completed) => i < Periods - 1 ? i < period : completed;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (UserModel() is not { } model)
        {
            HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
            return;
        }
        for (int i = 0; i < Periods; i++)
        {
            rewards[i]?.Refresh(HalloweenActivityConfig.Current.GetAwards(i));
            bool done = IsPeriodDone(i, model.period, model.isCompleted);
            checkmarks[i]?.SetActive(done);
            skins[i]?.GameObject.SetActive(done);
            skinShadows[i]?.GameObject.SetActive(!done);
            var icon = _skinAwardItemName[i] is { } skin ? AssetUtility.CreateSystemItem(SysteItemType.Skin, skin) : null;
            if (icon != null)
            {
                if (skins[i] is { } s) s.Sprite = icon;
                if (skinShadows[i] is { } shadow) shadow.Sprite = icon;
            }
            if (progressBars[i] is not { } bar) continue;
            bar.GameObject.SetActive(i == model.period);
            if (i != model.period) continue;
            bar.SetValueImmedia(model.winCount);
            HalloweenActivityMapUI.ShowCount(bar, model.winCount, (int)bar.MaxValue);
        }
    }
}
