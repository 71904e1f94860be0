/*
 * Shows the race's remaining time in a text widget: Awake finds the widget and controller once,
 * and Update rewrites the text only when the value changes.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities.LimitTimeRank;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The rank race's time left, shown while the race is in its normal status.</summary>
public sealed class LimitTimeRankActivityLabel : Behaviour
{
    public Text? leftTimeLable;
    LimitTimeRankActivityController? _controller;
    double _lastTimeLeft = -1;

    protected override void Awake()
    {
        leftTimeLable ??= GetComponent<Text>() ?? GetComponentInChildren<Text>(true);
        // Looked up only here; if it is null, Update does nothing.
        _controller = ActivityManager.Instance?.GetController(ActivityType.LimitTimeRank, false) as LimitTimeRankActivityController;
    }

    protected override void Update()
    {
        if (_controller is not { } race || race.GetStatus() != ActivityStatus.Normal || leftTimeLable == null) return;
        double left = race.UserModel.timeLeftForDisplay;
        if (left == _lastTimeLeft) return;
        _lastTimeLeft = left;
        // Clamping first keeps the cast to int within range.
        leftTimeLable.Value = UserInfo.FormatUnlimitedTime((int)Math.Clamp(left, 0, int.MaxValue));
    }
}
