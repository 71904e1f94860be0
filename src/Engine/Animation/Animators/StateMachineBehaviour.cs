namespace Platform.Animation;

/// <summary>
/// Code that runs with an animator state: told when the state is entered, every update while it plays, and when it
/// is left. Kinds are registered by name (<see cref="StateMachineBehaviours"/>); each animator makes its own.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>Takes the settings the asset gives this behaviour.</summary>
    public virtual void Configure(DataRecord fields) { }

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) { }
}

/// <summary>The state behaviour kinds an asset may name; only registered kinds are made.</summary>
public static class StateMachineBehaviours
{
    static readonly Dictionary<string, Func<StateMachineBehaviour>> kinds = [];
    static readonly object Gate = new();

    public static void Register(string kind, Func<StateMachineBehaviour> factory)
    {
        lock (Gate) kinds[kind] = factory;
    }

    internal static StateMachineBehaviour? Create(string kind, DataRecord fields)
    {
        Func<StateMachineBehaviour>? factory;
        lock (Gate) kinds.TryGetValue(kind, out factory);
        if (factory == null)
        {
            Log.Warning($"[Animator] Unknown state behaviour kind '{kind}'.");
            return null;
        }
        var behaviour = factory();
        behaviour.Configure(fields);
        return behaviour;
    }
}
