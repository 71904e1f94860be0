using Platform;

namespace Tarrow;

/// <summary>
/// Base of the utility library's scene components of which one serves the run: <see cref="Instance"/> finds it in
/// the scene or makes it on an object named after the type. <see cref="OnInstance"/> runs when a component becomes
/// the instance; for a made one it runs twice (from its creation and from <see cref="Instance"/>), so it must
/// tolerate that. A second component of the type is neither stored nor destroyed.
/// </summary>
public abstract class TarrowInstanceMono<T> : Behaviour where T : TarrowInstanceMono<T>, new()
{
    sealed class Holder
    {
        public bool mHasInstance;
        public T? m_instance;
    }

    static readonly QDRuna.RuntimeScoped<Holder> holder = new(() => new Holder());

    public static bool HasInstance => holder.Value.mHasInstance;

    public static T Instance
    {
        get
        {
            var h = holder.Value;
            if (h.m_instance is { IsDestroyed: false } known) return known;
            var instance = GameObject.FindObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
            h.m_instance = instance;
            h.mHasInstance = true;
            instance.OnInstance();
            return instance;
        }
    }

    /// <summary>Keeps the instance's object through scene loads.</summary>
    public static void DontDestroy()
    {
        if (holder.Value.m_instance is { IsDestroyed: false } instance) DontDestroyOnLoad(instance.GameObject);
    }

    protected virtual void OnInstance() { }

    protected override void Awake()
    {
        var h = holder.Value;
        if (h.m_instance is { IsDestroyed: false }) return;
        h.mHasInstance = true;
        h.m_instance = (T)this;
        OnInstance();
    }

    /// <summary>The instance going away takes its object with it; the next request finds or makes another.</summary>
    protected override void OnDestroy()
    {
        var h = holder.Value;
        if (!ReferenceEquals(h.m_instance, this)) return;
        h.mHasInstance = false;
        h.m_instance = null;
        if (!GameObject.IsDestroyed) Destroy(GameObject);
    }
}
