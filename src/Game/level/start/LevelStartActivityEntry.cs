using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>An event's label in the level-start row: the event's name key and its time left.</summary>
public sealed class LevelStartActivityEntry : Behaviour
{
    public ActivityType activityType;
    public Text? timeText;

    protected override void Awake() => timeText ??= Transform.Find("time")?.GetComponent<Text>();

    public ActivityType GetActivityType() => activityType;

    public void UpdateView(bool isCanShow)
    {
        GameObject.SetActive(isCanShow);
        if (timeText == null || ActivityManager.Instance is not { } activities) return;
        timeText.Value = UserInfo.FormatUnlimitedTime((int)activities.GetTimeLeftForDisplay(activityType));
    }
}
