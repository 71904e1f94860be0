using Platform.Animation;

namespace QDRuna.Home;

/// <summary>The mailbox's active-item setting of cutscene data; it is kept so such data still loads, and running it changes nothing.</summary>
public sealed class ProjectSetMailBoxActiveItemEvent : ProjectBaseEvent
{
    public string id = "";

    public override void Configure(DataRecord fields) => id = fields.String("id");
}
