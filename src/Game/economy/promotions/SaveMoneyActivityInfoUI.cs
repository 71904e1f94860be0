using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The save-money bank's explanation: the coins from which it can be bought in its title and in its second row, the
/// coins that fill it in its third. It appears without an effect, its close button takes taps only once the
/// skeleton's "strike" has played, and it closes by itself when the bank's event ends.
/// </summary>
public class SaveMoneyActivityInfoUI : PopupPanel
{
    /// <summary>The source text telling that the main popup opened this one.</summary>
    public const string FromMainUI = "YES";

    public Button? closeBtn;
    public UITextLanguage? titleText, firstTargetTip, secondTargetTip;
    public SkeletonAnimation? spine;
    bool _closeOpenMainUI;

    /// <summary>Recorded for the main popup's sake; nothing reopens it yet.</summary>
    public bool CloseOpenMainUI => _closeOpenMainUI;

    protected override void Awake()
    {
        base.Awake();
        closeBtn ??= TransformUtil.FindSubChild(Transform, CloseButtonName)?.GameObject.GetComponent<Button>();
        titleText ??= TransformUtil.FindSubChild(Transform, nameof(titleText))?.GameObject.GetComponent<UITextLanguage>();
        firstTargetTip ??= TransformUtil.FindSubChild(Transform, "tip2")?.GameObject.GetComponent<UITextLanguage>();
        secondTargetTip ??= TransformUtil.FindSubChild(Transform, "tip3")?.GameObject.GetComponent<UITextLanguage>();
        spine ??= TransformUtil.FindSubChild(Transform, nameof(spine))?.GameObject.GetComponent<SkeletonAnimation>();
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void OnShowEffectStart()
    {
        _closeOpenMainUI = _popupPanelAnimInfo?.trackV4 == FromMainUI;
        if (closeBtn != null) closeBtn.Interactable = false;
        var targets = SaveMoneyActivityController.RunningTargets;
        if (titleText != null) titleText.arg = targets.firstTargetCount.ToString();
        if (firstTargetTip != null) firstTargetTip.arg = targets.firstTargetCount.ToString();
        if (secondTargetTip != null) secondTargetTip.arg = targets.secondTargetCount.ToString();
        base.OnShowEffectStart();
        EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        spine?.GameObject.SetActive(true);
        SpineUtil.PlayAnim(spine, "strike", false, 0);
        SpineUtil.AddAnim(spine, "still", true, 0);
        if (spine?.AnimationState is { } state) state.Complete += OnSpineComplete;
    }

    void OnSpineComplete(TrackEntry entry)
    {
        if (entry.Name.Contains("strike", StringComparison.Ordinal) && closeBtn != null) closeBtn.Interactable = true;
    }

    protected override void OnHideEffectStart()
    {
        StopListening();
        base.OnHideEffectStart();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    void StopListening()
    {
        if (spine?.AnimationState is { } state) state.Complete -= OnSpineComplete;
        EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
    }

    void OnActivityClosed(ActivityType type)
    {
        if (type == ActivityType.SaveMoney_B && GameObject.ActiveInHierarchy && !_hiding) Close();
    }

    public override void OnClose() => Close();

    public void Close()
    {
        if (_hiding || PopupPanelManager.Current is not { } popups) return;
        popups.HideSaveMoneyInfoUI(this, (int)PopupPanelCloseType.Close);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close();
        return true;
    }
}
