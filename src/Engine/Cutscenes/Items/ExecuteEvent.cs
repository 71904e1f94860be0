using Platform.Animation;

namespace Platform.Cutscenes;

/// <summary>A scene component a cutscene's "execute" step may run.</summary>
public interface ICutsceneExecutable
{
    void Execute();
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
