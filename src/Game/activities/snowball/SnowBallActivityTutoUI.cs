/*
 * Shows the snowball event's remaining time and leads into a level. Awake looks up the widgets,
 * and each show fetches the user model afresh, then starts the inherited listener for the event's
 * end. Update polls the model's timeLeft, and the ways out run through Close, which asks the
 * current popup manager to hide the window.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The snowball notice shown when the start cutscene ends: the time left, a play button that opens the level
/// start like the main window's, and a close button. It closes itself without a record, at time up or when the
/// event ends.
/// </summary>
public sealed class SnowBallActivityTutoUI : SnowBallActivityPopup
{
    public Text? timeLabel;
    public Button? playBtn;
    SnowBallActivityUserModel? _userModel;
    /// <summary>
    /// Starts at -1, which no timeLeft that reaches the comparison in Update can equal, so the
    /// first frame with time left fills the label.
    /// </summary>
    double _lastTimeLeft = -1;
    string _source = "";

    public string Source => _source;

    static SnowBallActivityController? Snowball() => ActivityManager.Instance?.GetController<SnowBallActivityController>(ActivityType.SnowballEvent);

    protected override void Awake()
    {
        base.Awake();
        _userModel = Snowball()?.UserModel;
        timeLabel ??= TransformUtil.FindSubChild(Transform, nameof(timeLabel))?.GameObject.GetComponent<Text>();
        playBtn ??= TransformUtil.FindSubChild(Transform, nameof(playBtn))?.GameObject.GetComponent<Button>();
        playBtn?.OnClick.AddListener(OnPlay);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _userModel = Snowball()?.UserModel;
        if (_userModel == null)
        {
            Close();
            return;
        }
        _source = AnimInfo?.data as string ?? "";
        ListenForEventClose();
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        if (_userModel == null) Close();
    }

    protected override void Update()
    {
        if (_userModel == null || _userModel.timeLeft <= 0)
        {
            Close();
            return;
        }
        if (_userModel.timeLeft == _lastTimeLeft) return;
        _lastTimeLeft = _userModel.timeLeft;
        // The clamp keeps the cast within int: 59.9 becomes 59, and 3000000000 becomes 2147483647.
        if (timeLabel != null) timeLabel.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(_lastTimeLeft, 0, int.MaxValue));
    }

    void OnPlay()
    {
        Close();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromSnowBallActivity, null);
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        Close();
        return true;
    }

    public override void OnClose()
    {
        base.OnClose();
        Close();
    }

    protected override void Close()
    {
        // Update and OnClose can call this again while the window is already hiding; the check
        // stops a second hide request.
        if (!IsHiding()) PopupPanelManager.Current?.HideSnowBallActivityTutoUI(this);
    }
}
