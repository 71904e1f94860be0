using Platform.Animation;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>Queues the task speed-up popup for a task id.</summary>
public sealed class ProjectTimeSpeedUpShowEvent : ProjectBaseEvent
{
    public string id = "";

    public override void Configure(DataRecord fields) => id = fields.String("id");

    public override void Execute() => PopupPanelManager.Current?.ShowTimeSpeedUpBox(id, PopupPanelWayType.Normal, null);
}
