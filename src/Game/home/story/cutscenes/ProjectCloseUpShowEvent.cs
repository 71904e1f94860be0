using Platform.Animation;

namespace QDRuna.Home;

/// <summary>Hands an id to the close-up view, whose show by id alone shows nothing.</summary>
public sealed class ProjectCloseUpShowEvent : ProjectBaseEvent
{
    public string id = "";

    public override void Configure(DataRecord fields) => id = fields.String("id");

    public override void Execute() => Closeup.Current?.ShowById(id);
}
