using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// Base of the toolkit's plain single-instance managers, with a scene transform of the type that its objects
/// can hang under. The transform lives on an object of its own that survives scene loads.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    sealed class Holder
    {
        public Transform? mTrans;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The type's transform, made on first use (and again when its object was destroyed).</summary>
    public static Transform Trans
    {
        get
        {
            var h = holder.Value;
            if (h.mTrans is not { IsDestroyed: false }) h.mTrans = CreateTransform();
            return h.mTrans;
        }
    }

    static Transform CreateTransform()
    {
        var owner = new GameObject("[" + typeof(T).Name + "]");
        EngineObject.DontDestroyOnLoad(owner);
        return owner.Transform;
    }
}
