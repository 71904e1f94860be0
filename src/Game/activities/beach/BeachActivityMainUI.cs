/*
 * Fetches the user model when showing starts, then polls its timeLeft in Update to refresh the
 * label and to close the panel once time runs out. OK, the close button and the back key all end
 * in Hide, and where a model exists they also copy its lastRefreshTime into
 * lastAutoShowMainUITime. Only OK can go on to fire the event that enters the map.
 */
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The "Beach party" popup: the time left between two decorations, and OK, which takes the player onto the beach
/// map unless the event is completed. Either way out records the moment as the day's automatic showing.
/// </summary>
public sealed class BeachActivityMainUI : PopupPanel
{
    static BeachActivityMainUI? _instance;

    public SkeletonAnimation? decoL, decoR;
    public Text? timeLabel;
    /// <summary>
    /// The last value written to the label. Starting at -1 makes a first reading of, say, 90 count
    /// as a change, so the label is filled on the first update.
    /// </summary>
    public double _lastTimeLeft = -1;
    BeachActivityUserModel? _userModel;

    public static BeachActivityMainUI? instance => _instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The beach event's user model; the activity manager's by default.</summary>
    public Func<BeachActivityUserModel?> UserModel { get; set; } =
        () => ActivityManager.Instance?.GetUserModel<BeachActivityUserModel>(ActivityType.BranchLevelEvent);

    protected override void Awake()
    {
        base.Awake();
        decoL ??= TransformUtil.FindSubChild(Transform, "decoL")?.GameObject.GetComponent<SkeletonAnimation>();
        decoR ??= TransformUtil.FindSubChild(Transform, "decoR")?.GameObject.GetComponent<SkeletonAnimation>();
        timeLabel ??= TransformUtil.FindSubChild(Transform, "timeLabel")?.GameObject.GetComponent<Text>();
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
        _userModel = UserModel();
        foreach (var deco in new[] { decoL, decoR })
        {
            SpineUtil.PlayAnim(deco, "in", false, 0);
            // Queued behind "in" on the same track, so the looping "still" takes over when the
            // entrance ends instead of cutting it off.
            SpineUtil.AddAnim(deco, "still", true, 0);
        }
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        SpineUtil.PlayAnim(decoL, "out", false, 0);
        SpineUtil.PlayAnim(decoR, "out", false, 0);
    }

    protected override void Update()
    {
        if (IsHiding()) return;
        if (_userModel == null)
        {
            // Without a model there is nothing to count down, so the panel closes itself, but not
            // while IsShowing() is true; a later update tries again.
            if (!IsShowing()) ClosePanel();
            return;
        }
        if (_userModel.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = _userModel.timeLeft;
        // The cast drops the fraction, so 59.9 is shown as 59. The check below uses the uncut
        // value: at 0.5 the label gets 0 while the panel stays open.
        if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)_lastTimeLeft);
        if (_lastTimeLeft <= 0) ClosePanel();
    }

    void Hide()
    {
        if (!IsHiding()) HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }

    public void ClosePanel()
    {
        if (IsHiding()) return;
        Hide();
        // The stamp is the model's last refresh time, not a fresh clock reading. With no model the
        // panel still hides and nothing is recorded.
        if (_userModel != null) _userModel.lastAutoShowMainUITime = _userModel.lastRefreshTime;
    }

    public void OnOkBtnClocked()
    {
        // A click that arrives once hiding has begun is dropped, so it cannot fire the map event
        // again.
        if (IsHiding()) return;
        Hide();
        if (_userModel is not { } model) return;
        // A completed event skips only the map entry; the panel still hides and the showing is
        // still recorded.
        if (!model.isCompleted) EventManager.ExecuteEvent(BeachActivityController.ENTERY_ACTIVITY_MAP);
        model.lastAutoShowMainUITime = model.lastRefreshTime;
    }

    public override void OnClose() => ClosePanel();

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        ClosePanel();
        return true;
    }
}
