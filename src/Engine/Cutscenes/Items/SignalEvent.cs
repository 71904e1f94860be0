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

/// <summary>
/// Runs <see cref="ICutsceneExecutable.Execute"/> on every such component of an object: the one at "target" (a path
/// below the cutscene, else in the scene), or the group's actor.
/// </summary>
public sealed class ExecuteEvent : CutsceneEvent
{
    public string TargetPath { get; set; } = "";

    public override void Configure(DataRecord fields) => TargetPath = fields.String("target");

    public override void Trigger()
    {
        var target = TargetPath.Length == 0 ? Actor : Cutscene.Transform.Find(TargetPath)?.GameObject ?? GameObject.Find(TargetPath);
        if (target == null)
        {
            Log.Warning($"[Cutscene] {Cutscene.Name}: nothing to execute at '{TargetPath}'.");
            return;
        }
        foreach (var executable in target.GetComponents<ICutsceneExecutable>()) Guard(executable.Execute, "execute");
    }
}
