using Platform.Animation;

namespace QDRuna.Home;

/// <summary>Sets the skin key a scripted visit shows in place of the real one.</summary>
public sealed class ProjectFakeVisitEvent : ProjectBaseEvent
{
    public string skinKey = "";

    public override void Configure(DataRecord fields) => skinKey = fields.String("skinKey");

    public override void Execute() => KelEnvController.Current?.SetFakeSkinKey(skinKey);
}
