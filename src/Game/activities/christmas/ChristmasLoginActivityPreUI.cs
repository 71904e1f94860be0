/*
 * Shows one of two forms of the same popup, chosen by the flag in the popup data when the show
 * starts. Awake binds the widgets and the event's controller and model, the first OnEnable wires
 * the go button, and OnShowEffectStart switches the form. From then on that flag also decides
 * which countdown Update watches.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The Christmas event's start popup. In its pre-open form it ticks the level and task conditions still to be met;
/// in its tutorial form it explains the calendar and leads to the next level. It closes by itself when the time it
/// waits for runs out.
/// </summary>
public sealed class ChristmasLoginActivityPreUI : PopupPanel
{
    public GameObject? preOpenObj, levelCheckMark, taskCheckMark, startTotuObj;
    public Button? closeBtn, letsGoBtn;

    bool isPreopen;
    /// <summary>
    /// Set by the first OnEnable, so enabling the popup again does not add a second click handler.
    /// </summary>
    bool _wired;
    ChristmasLoginActivityController? _controller;
    ChristmasLoginActivityUserModel? _userModel;

    public bool IsPreopen => isPreopen;

    protected override void Awake()
    {
        base.Awake();
        preOpenObj ??= Find(nameof(preOpenObj));
        levelCheckMark ??= Find(nameof(levelCheckMark));
        taskCheckMark ??= Find(nameof(taskCheckMark));
        startTotuObj ??= Find(nameof(startTotuObj));
        closeBtn ??= Find(CloseButtonName)?.GetComponent<Button>();
        letsGoBtn ??= Find(nameof(letsGoBtn))?.GetComponent<Button>();
        _controller = ActivityManager.Instance?.GetController<ChristmasLoginActivityController>(ActivityType.ChristmasLogin);
        _userModel = _controller?.UserModel;
    }

    GameObject? Find(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_wired) return;
        _wired = true;
        letsGoBtn?.OnClick.AddListener(() =>
        {
            PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromChristmasLoginActivity, null);
            ClosePanel();
        });
    }

    protected override void Update()
    {
        // The pre-open form lives until the event starts, the tutorial form until it ends; a
        // missing model closes either.
        if (_userModel == null || (isPreopen ? _userModel.preStartTimeLeft : _userModel.timeLeft) <= 0) ClosePanel();
    }

    public void ClosePanel()
    {
        // Update repeats its request each frame after the time is up, so a hide already under way
        // is not asked for again.
        if (IsHiding() || !GameObject.ActiveSelf) return;
        PopupPanelManager.Current?.HideChristmasLoginActivityPreUI(this);
    }

    public override void OnClose()
    {
        base.OnClose();
        ClosePanel();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        isPreopen = AnimInfo?.data is true;
        startTotuObj?.SetActive(!isPreopen);
        preOpenObj?.SetActive(isPreopen);
        // The tutorial form has no marks to set. In the pre-open form both conditions are checked
        // once per show, so progress made while it is open does not move the marks.
        if (!isPreopen || _controller == null) return;
        var config = _controller.GetConfig();
        levelCheckMark?.SetActive(_controller.GetIsLevelConditionPassed(config.Level, null));
        taskCheckMark?.SetActive(_controller.GetIsTaskConditionPassed(config.Tasks, null));
    }
}
