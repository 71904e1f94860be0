/*
 * Shows one task's remaining build time and lets the player finish it early. OnShowEffectStart
 * looks the task up by the id passed with the popup, and Update then recomputes time and price
 * through UpdateView for as long as the task is being built. OnSpeedUp settles the payment, sets
 * the task finished and hides the box through HideAs. The close reason stored there in _closeType
 * decides in OnHideEffectDone whether the cutscene plays, so it must be set before hiding begins.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The "Speed up" popup of a task under construction: the builder at work, the time left and the coin price of
/// finishing now (or the free label). Speeding up finishes the task at once and, once the box has gone, plays its
/// end-of-build cutscene; without the coins the coin shop opens and reopens the box when it closes. The price is
/// taken again at the tap, so a build whose time has run out meanwhile finishes without charge.
/// </summary>
public class TimeSpeedUpBox : PopupPanel
{
    public const string SpeedUpButtonName = "btnSpeedUp";
    public const string FinishButtonName = "btnOk";
    public const string BuilderAnimation = "still";
    public const string HammeringBuilderPrefix = "C5";

    public GameObject? buildingView, finishedView, costTextFree;
    public Text? countDownText, costText;
    public CharacterUISpine? charactorIcon;

    public PopupPanelCloseType _closeType = PopupPanelCloseType.Close;
    public int _buildCost;
    public TaskItem? _taskItem;
    public TaskInfo? _taskInfo;
    public long _leftTime;
    public bool _playHammerSound;

    static UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        base.Awake();
        // Names may repeat among the children, and ToDictionary throws on a repeated key, so the
        // first child of each name is taken. Fields that are already set keep their value.
        var named = GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        buildingView ??= named.GetValueOrDefault("buildingView")?.GameObject;
        finishedView ??= named.GetValueOrDefault("finishedView")?.GameObject;
        costTextFree ??= named.GetValueOrDefault("costTextFree")?.GameObject;
        countDownText ??= named.GetValueOrDefault("countDownText")?.GetComponent<Text>();
        costText ??= named.GetValueOrDefault("costText")?.GetComponent<Text>();
        charactorIcon ??= named.GetValueOrDefault("charactorIcon")?.GetComponent<CharacterUISpine>();
        foreach (var name in new[] { SpeedUpButtonName, FinishButtonName })
            named.GetValueOrDefault(name)?.GetComponent<Button>()?.OnClick.AddListener(OnSpeedUp);
    }

    protected override void OnShowEffectStart()
    {
        // Cleared at each showing, since an OK left from an earlier one would play the cutscene
        // after a plain close.
        _closeType = PopupPanelCloseType.Close;
        string id = _popupPanelAnimInfo?.data as string ?? "";
        _taskItem = TaskConfig.Current.GetItem(id);
        _taskInfo = _taskItem == null ? null : User?.GetTaskInfo(id);
        if (_taskItem == null) QDDebug.LogError("[TimeSpeedUpBox] The task has no row: " + id);
        string builder = _taskItem?.buildIcon ?? "";
        if (charactorIcon != null)
        {
            charactorIcon.loop = false;
            charactorIcon.UpdateView(builder, BuilderAnimation, false);
        }
        UpdateView();
        _playHammerSound = builder.StartsWith(HammeringBuilderPrefix, StringComparison.Ordinal);
        base.OnShowEffectStart();
    }

    protected override void PlayShowEffectSound()
    {
        if (_playHammerSound) SoundManager.Instance?.Hammering();
        else base.PlayShowEffectSound();
    }

    /// <summary>
    /// A free task counts as building even after its time is up, so it keeps the building view and
    /// its free label.
    /// </summary>
    bool Building => _leftTime > 0 || _taskItem?.buildFree == true;

    /// <summary>The time left and the price of finishing now; the finished view once the time is up.</summary>
    public void UpdateView()
    {
        if (_taskItem == null || _taskInfo == null) return;
        // Start plus duration minus now: a start of 1000 and a build time of 600 leave 150 at
        // 1450, and -100 at 1700, which counts as finished unless the task is free.
        _leftTime = _taskInfo.SBuildTime + _taskItem.buildTime - (long)TimeUtil.GetUTCTimestamp();
        bool building = Building;
        buildingView?.SetActive(building);
        finishedView?.SetActive(!building);
        if (!building) return;
        costTextFree?.SetActive(_taskItem.buildFree);
        costText?.GameObject.SetActive(!_taskItem.buildFree);
        if (!_taskItem.buildFree)
        {
            _buildCost = CommonConfig.Instance.GetBuildTimeCost(_leftTime);
            if (costText != null) costText.Value = _buildCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // A free task can get here with a negative time, which is shown as zero.
        if (countDownText != null) countDownText.Value = StringUtil.FormatTime((int)Math.Max(0, _leftTime));
    }

    protected override void Update()
    {
        if (_taskInfo?.Status == TaskStatus.Build) UpdateView();
    }

    public void OnSpeedUp()
    {
        if (IsShowingOrHiding() || _taskItem == null || _taskInfo == null || User is not { } user) return;
        // The task may have left the Build state while the box was open; then the box just closes,
        // with no charge and no cutscene.
        if (_taskInfo.Status != TaskStatus.Build)
        {
            OnClose();
            return;
        }
        // Brings _leftTime and _buildCost up to the moment of the tap, as the checks below rely on
        // both.
        UpdateView();
        if (Building && !_taskItem.buildFree)
        {
            // Coins equal to the price are enough: with a price of 50, 50 coins pay and 49 lead to
            // the shop.
            if (user.Cash < _buildCost)
            {
                PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.SpeedUp, _taskItem.id, typeof(TimeSpeedUpBox)), false);
                HideAs(PopupPanelCloseType.Goto);
                return;
            }
            if (_buildCost < 1) return;
            user.ReduceCash(_buildCost, (int)SDKItemID.BuildSpeedUp, TrackGotSource.BuildSpeedUp);
        }
        // Reached after payment, for a free task, or when the time has run out, so the last two
        // cost nothing.
        _taskInfo.SetStatus(TaskStatus.Finish, true);
        HideAs(PopupPanelCloseType.OK);
    }

    void HideAs(PopupPanelCloseType type)
    {
        _closeType = type;
        // With no popup manager to run the hiding, its final step is called directly, so the
        // cutscene still follows an OK.
        if (PopupPanelManager.Current is { } popups) popups.HideTimeSpeedUpBox(this, (int)type);
        else OnHideEffectDone();
    }

    protected override void OnHideEffectDone()
    {
        // Only OK plays the cutscene; Close and Goto leave without it.
        if (_closeType == PopupPanelCloseType.OK && _taskItem != null)
            CutsceneManager.Current?.Play(_taskItem.GetEndBuildCutsceneIdPath(), CutsceneStartType.Task, true, false);
        base.OnHideEffectDone();
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        HideAs(PopupPanelCloseType.Close);
    }

    /// <summary>
    /// The back key takes the same path as the close button, unless the base class refuses it.
    /// </summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
