using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>A spring cutscene's step that plays an animation on the current tree's skeleton ("animName", "loop", "startTime" in seconds).</summary>
public sealed class SpringPlayTreeSpineAnimEvent : CutsceneEvent
{
    public const string KindName = "springTreeSpine";

    public string animName = "";
    public bool loop;
    public float startTime;

    public override void Configure(DataRecord fields)
    {
        animName = fields.String("animName");
        loop = fields.Bool("loop");
        startTime = fields.Float("startTime");
    }

    public override void Trigger()
    {
        if (SpringTreeMapController.Current?.GetTreeSpine() is { } spine) spine.GameObject.ShowSpineAnim(animName, loop, startTime);
    }
}
