using Platform;

namespace QDRuna;

/// <summary>
/// The persistent single component of the debug tools. Like <see cref="MSingleton{T}"/>, but
/// <see cref="DestorySingleton"/> removes it without blocking a later re-creation.
/// </summary>
public abstract class TLKMSingleton<T> : Behaviour where T : TLKMSingleton<T>, new()
{
    sealed class State
    {
        public readonly object gate = new();
        public T? instance;
        public bool applicationIsQuitting;
        public bool ClearMode;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static T? Instance
    {
        get
        {
            var s = state.Value;
            if (s.applicationIsQuitting || Runtime.Current.IsQuitting) return null;
            lock (s.gate)
            {
                if (!IsLive(s.instance)) s.instance = GameObject.FindObjectOfType<T>() ?? Create();
                return s.instance;
            }
        }
    }

    static T Create()
    {
        var holder = new GameObject("(singleton) " + typeof(T).FullName);
        var created = holder.AddComponent<T>();
        DontDestroyOnLoad(holder);
        return created;
    }

    /// <summary>Destroys the live component's scene object; the next request creates a new one.</summary>
    public static void DestorySingleton()
    {
        var s = state.Value;
        lock (s.gate)
        {
            if (!IsLive(s.instance)) return;
            s.ClearMode = true;
            Destroy(s.instance!.GameObject);
            s.instance = null;
        }
    }

    static bool IsLive(T? component) => component is not null && !component.IsDestroyed;

    protected override void OnDestroy()
    {
        var s = state.Value;
        if (!s.ClearMode) s.applicationIsQuitting = true;
        s.ClearMode = false;
    }
}
