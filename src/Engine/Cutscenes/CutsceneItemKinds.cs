namespace Platform.Cutscenes;

/// <summary>
/// The item kinds cutscene data may name, each made by its registered factory: the built-in "activation",
/// "skeletonAnimation", "animatorState", "transform", "fade", "path", "dialogue", "dialogueEnd", "signal" and "execute", and
/// the kinds the game adds. Nothing else is ever made from a name.
/// </summary>
public static class CutsceneItemKinds
{
    static readonly object Gate = new();
    static readonly Dictionary<string, Func<CutsceneItem>> kinds = new()
    {
        ["activation"] = () => new ActivationEvent(),
        ["skeletonAnimation"] = () => new SkeletonAnimationEvent(),
        ["animatorState"] = () => new AnimatorStateEvent(),
        ["transform"] = () => new TransformAction(),
        ["fade"] = () => new FadeAction(),
        ["path"] = () => new PathAction(),
        ["dialogue"] = () => new DialogueLineEvent(),
        ["dialogueEnd"] = () => new DialogueEndEvent(),
        ["signal"] = () => new SignalEvent(),
        ["execute"] = () => new ExecuteEvent(),
    };

    public static void Register(string kind, Func<CutsceneItem> factory)
    {
        lock (Gate) kinds[kind] = factory;
    }

    public static bool IsKnown(string kind)
    {
        lock (Gate) return kinds.ContainsKey(kind);
    }

    internal static CutsceneItem? Create(string kind)
    {
        Func<CutsceneItem>? factory;
        lock (Gate) kinds.TryGetValue(kind, out factory);
        if (factory == null) return null;
        var item = factory();
        item.Kind = kind;
        return item;
    }
}
