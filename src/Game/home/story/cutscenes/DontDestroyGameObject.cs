using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>The cutscene step that marks its actor to outlive the cutscene; one marker however often it fires.</summary>
public sealed class DontDestroyGameObject : CutsceneEvent
{
    public const string KindName = "dontDestroy";

    public override void Trigger()
    {
        if (Actor is { } actor && actor.GetComponent<DontDestroyTransformItem>() == null) actor.AddComponent<DontDestroyTransformItem>();
    }
}
