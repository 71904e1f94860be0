using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// The cutscene step "projectEvent": "event" names a kind of <see cref="ProjectBaseEvent.Kinds"/>, the other fields are
/// its settings; when the step fires the kind's <see cref="ProjectBaseEvent.Execute"/> runs. A name not listed is refused.
/// </summary>
public sealed class ProjectEventStep : CutsceneEvent
{
    public const string KindName = "projectEvent";

    string eventName = "";
    DataRecord settings = DataRecord.Empty;
    ProjectBaseEvent? made;

    public ProjectBaseEvent? Event => made;

    public override void Configure(DataRecord fields)
    {
        eventName = fields.String("event");
        settings = fields;
    }

    public override void Initialize()
    {
        if (made != null) return;
        if (!ProjectBaseEvent.Kinds.TryGetValue(eventName, out var type))
        {
            QDDebug.LogError($"[Cutscene] {Cutscene.Name}: '{eventName}' is not a project event; the step does nothing.");
            return;
        }
        made = (ProjectBaseEvent)Cutscene.Transform.GameObject.AddComponent(type);
        made.Configure(settings);
    }

    public override void Trigger()
    {
        if (made == null) Initialize();
        made?.Execute();
    }
}
