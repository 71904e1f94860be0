using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The level-bonus wheel popup: shown once per level number after a counted win, with the normal wheel or, for a
/// hard level, the hard wheel. The start button spins it; the drawn slot's rewards are paid the moment the wheel
/// stops, and half a second later the reward popup shows them and, when it hides, hides this popup. Closing is
/// refused while the wheel turns; the hide action from the level-end runs once the popup has hidden.
/// </summary>
public class LevelBonusTurntablePopup : PopupPanel
{
    public const string TemplatePath = "UIPopup/LevelBonusTurntablePopup";
    public const float RewardDelay = 0.5f;
    public const string StartButtonName = "btnStart";

    public readonly List<LevelBonusTurntableContent> turntableContents = [];
    public TurntableBonusActivityController? activityController;
    public TurntableBonusActivityUserModel? userModel;
    public LevelBonusTurntableContent? currentTurntable;
    public bool beTurntableStart;
    Action? hideAction;
    int drawnSlot = -1;

    static TurntableBonusActivityController? Controller => ActivityManager.Instance?.GetController(ActivityType.TurntableBonus, false) as TurntableBonusActivityController;

    /// <summary>
    /// Queues the popup with <paramref name="hideAction"/> as its request data. Without the event or without a
    /// wheel for the level just won nothing shows, the hide action does not run and the answer is false.
    /// </summary>
    public static bool Show(Action? hideAction)
    {
        if (Controller?.UserModel.GetWheelForPopup() == null || PopupPanelManager.Current is not { } popups) return false;
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelBonusTurntablePopup), PopupPanelType.LevelBonusTurntable, TemplatePath);
        request.data = hideAction;
        popups.ShowBox(request);
        return true;
    }

    public static void Hide(PopupPanel popup, PopupPanelCloseType closeType)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelBonusTurntablePopup), PopupPanelType.LevelBonusTurntable, TemplatePath);
        request.trackV3 = (int)closeType;
        popup.HidePopupPanel(request);
    }

    protected override void Awake()
    {
        base.Awake();
        turntableContents.Clear();
        turntableContents.AddRange(GetComponentsInChildren<LevelBonusTurntableContent>(true));
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == StartButtonName) button.OnClick.AddListener(OnStart);
    }

    /// <summary>The level is marked shown at once (also when the player closes without spinning), and its wheel fills the matching component.</summary>
    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        activityController = Controller;
        userModel = activityController?.UserModel;
        hideAction = _popupPanelAnimInfo?.data as Action;
        activityController?.SetShowInLevel();
        var wheel = userModel?.GetWheelForPopup() ?? [];
        bool hard = userModel != null && TurntableBonusActivityUserModel.IsHardLevel(userModel.currentWinLevel);
        currentTurntable = turntableContents.Count > (hard ? 1 : 0) ? turntableContents[hard ? 1 : 0] : turntableContents.FirstOrDefault();
        foreach (var content in turntableContents) content.GameObject.SetActive(content == currentTurntable);
        currentTurntable?.Refresh(wheel);
        beTurntableStart = false;
        drawnSlot = -1;
    }

    /// <summary>The start button: ignored while the show effect or a spin runs.</summary>
    public void OnStart()
    {
        if (IsShowing() || beTurntableStart || currentTurntable == null || userModel?.turntableBonusDatas is not { Count: > 0 }) return;
        beTurntableStart = true;
        drawnSlot = userModel.GetRewardIndex();
        currentTurntable.StartTurntable(drawnSlot, OnTurntableStopped);
    }

    /// <summary>The wheel stopped: the slot is paid now, and the reward popup shows it half a second later.</summary>
    void OnTurntableStopped()
    {
        var rewards = DrawnRewards();
        var user = GameManager.Instance?.User;
        foreach (var reward in rewards) user?.GetAward(reward, reward.trackSource);
        GameObject.RunActions(new QDDelayTime(RewardDelay), new QDCallFunc(() =>
        {
            GetRewardPopup.Show(new GetRewardInfo(RewardShowType.TurntableReward, rewards, () => Hide(this, PopupPanelCloseType.Close)));
            beTurntableStart = false;
        }));
    }

    List<SystemAwardItem> DrawnRewards()
    {
        var wheel = userModel?.turntableBonusDatas;
        return wheel != null && drawnSlot >= 0 && drawnSlot < wheel.Count ? [.. wheel[drawnSlot].awards.Select(a => new SystemAwardItem(a))] : [];
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding() || beTurntableStart) return;
        base.OnClose();
        Hide(this, PopupPanelCloseType.Close);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    protected override void OnHideEffectDone()
    {
        base.OnHideEffectDone();
        var action = hideAction;
        hideAction = null;
        action?.Invoke();
    }
}
