using Platform;

namespace QDRuna;

/// <summary>
/// Base of the game's persistent managers. <see cref="Instance"/> finds the one live component of the type or
/// creates it on a scene object of its own that survives scene loads. Once the component has been destroyed,
/// for any reason, requests answer none until <see cref="SetApplicationIsQuitting"/> clears the quitting flag.
/// </summary>
public abstract class MSingleton<T> : Behaviour where T : MSingleton<T>, new()
{
    internal const string MoreThanOneError =
        "[MSingleton] Something went really wrong - there should never be more than 1 MSingleton! Reopening the scene might fix it.";

    sealed class State
    {
        public readonly object gate = new();
        public T? instance;
        public bool applicationIsQuitting;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static T? Instance
    {
        get
        {
            var s = state.Value;
            if (s.applicationIsQuitting || Runtime.Current.IsQuitting) return null;
            // A live instance is answered without the lock, which only guards the finding or making of one.
            if (s.instance is { IsDestroyed: false } known) return known;
            lock (s.gate)
            {
                if (!IsLive(s.instance)) s.instance = FindOrCreate();
                return s.instance;
            }
        }
    }

    public static bool IsInstantiated => IsLive(state.Value.instance);

    public static bool CheckApplicationIsQuitting() => state.Value.applicationIsQuitting;

    public static void SetApplicationIsQuitting(bool set) => state.Value.applicationIsQuitting = set;

    static T FindOrCreate()
    {
        var found = GameObject.FindObjectsOfType<T>();
        if (found.Length > 1) QDDebug.LogError(MoreThanOneError);
        if (found.Length > 0) return found[0];
        var holder = new GameObject("(MSingleton) " + typeof(T).FullName);
        var created = holder.AddComponent<T>();
        DontDestroyOnLoad(holder);
        return created;
    }

    static bool IsLive(T? component) => component is not null && !component.IsDestroyed;

    /// <summary>Marks the type as quitting; a derived manager with its own destruction work calls this from its override.</summary>
    protected override void OnDestroy() => state.Value.applicationIsQuitting = true;
}
