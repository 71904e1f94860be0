using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Activities;

/// <summary>An entry of the map's event column for one event kind, on the shipped entry button template.</summary>
public sealed class TestActivityEntry(MapButtonEntryGroup? group, ActivityType type)
    : ActivityEntry(group, UIPackage.CreateObject("Game", "ActivityEntryButton"))
{
    public override ActivityType GetActivityType() => type;

    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow) Show();
        else Hide(false);
    }

    public override ActivityController? GetController() => ActivityManager.Instance?.GetController(type, false);

    public override ActivityUserModel? GetUserModel() => GetController()?.GetUserModel();

    public override GTextField? GetTimeLabel() => timeLabel;
}
