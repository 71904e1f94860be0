using Platform.Animation;

namespace Platform.Cutscenes;

/// <summary>Raises <see cref="Cutscene.Signaled"/> with its "name", the group's actor and its settings.</summary>
public sealed class SignalEvent : CutsceneEvent
{
    public string SignalName { get; set; } = "";
    public DataRecord Fields { get; private set; } = DataRecord.Empty;

    public override void Configure(DataRecord fields)
    {
        Fields = fields;
        SignalName = fields.String("name");
    }

    public override void Trigger() => Cutscene.RaiseSignal(SignalName, Actor, Fields);
}
