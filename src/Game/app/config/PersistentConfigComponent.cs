using Platform;

namespace QDRuna.App;

/// <summary>
/// The one live component of a configuration class that lives on a scene object of its own name: found in the
/// loaded scenes, or created on a new object that survives scene loads.
/// </summary>
public sealed class PersistentConfigComponent<T>(string objectName) where T : Component, new()
{
    sealed class Slot
    {
        public T? live;
    }

    readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    public T Instance
    {
        get
        {
            var s = slot.Value;
            if (s.live is null || s.live.IsDestroyed) s.live = GameObject.FindObjectOfType<T>() ?? Create();
            return s.live;
        }
    }

    T Create()
    {
        var holder = new GameObject(objectName);
        EngineObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<T>();
    }
}
