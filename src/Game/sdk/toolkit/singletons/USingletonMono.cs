using Platform;

namespace QDRuna.Sdk;

/// <summary>Base of the toolkit's scene components of which the scene holds one: found in the scene, never created.</summary>
public abstract class USingletonMono<T> : Behaviour where T : USingletonMono<T>
{
    sealed class Holder
    {
        public T? instance;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The stored component, else the scene's (then stored); none when the scene has none.</summary>
    public static T? Instance
    {
        get
        {
            var h = holder.Value;
            if (h.instance is not { IsDestroyed: false }) h.instance = GameObject.FindObjectOfType<T>();
            return h.instance;
        }
    }
}
