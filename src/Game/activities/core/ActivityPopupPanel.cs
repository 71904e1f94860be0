using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The base of an event's popup that shows the event's remaining time in its "timeLabel" and closes itself when
/// the event has no user model. Subclasses add their own per-frame work in <see cref="OnUpdate"/>.
/// </summary>
public abstract class ActivityPopupPanel : PopupPanel
{
    public const string TimeLabelName = "timeLabel";

    public Text? timeLabel;
    protected ActivityController? controller;
    protected ActivityUserModel? userModel;
    double _lastTimeLeft = -1;

    public abstract ActivityType GetActivityType();

    /// <summary>The subclass's per-frame work, after the remaining time.</summary>
    protected abstract void OnUpdate();

    protected override void Awake()
    {
        timeLabel ??= TransformUtil.FindSubChild(Transform, TimeLabelName)?.GameObject.GetComponent<Text>();
        base.Awake();
    }

    protected override void OnShowEffectStart()
    {
        var manager = ActivityManager.Instance;
        controller = manager?.GetController(GetActivityType(), false);
        userModel = manager?.GetUserModel(GetActivityType());
        base.OnShowEffectStart();
    }

    protected override void Update()
    {
        if (userModel == null)
        {
            if (!IsHiding()) ClosePanel();
            return;
        }
        if (timeLabel != null)
        {
            double seconds = Math.Floor(TimeLeftToShow(userModel));
            if (seconds != _lastTimeLeft)
            {
                timeLabel.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(seconds, int.MinValue, int.MaxValue));
                _lastTimeLeft = seconds;
            }
        }
        OnUpdate();
    }

    static double TimeLeftToShow(ActivityUserModel model) =>
        model.startTime >= 1 ? model.timeLeft : model.preStartTime >= 1 ? model.preStartTimeLeft : 0;

    public virtual void ClosePanel() => HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        ClosePanel();
        return true;
    }
}
