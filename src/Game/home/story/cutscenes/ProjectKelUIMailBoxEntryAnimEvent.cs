using Platform.Animation;

namespace QDRuna.Home;

/// <summary>The mailbox entry's show setting of cutscene data; it is kept so such data still loads, and running it changes nothing.</summary>
public sealed class ProjectKelUIMailBoxEntryAnimEvent : ProjectBaseEvent
{
    public bool show;

    public override void Configure(DataRecord fields) => show = fields.Bool("show");
}
