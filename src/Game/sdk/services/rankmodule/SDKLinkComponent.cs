using Platform;
using QDRuna;

namespace URankModule;

/// <summary>
/// The one facade component of a kind on the long-lived "SDKLinkUI" object: the kept one, else a live one of
/// the scene, else one added to "SDKLinkUI"; without that object an error is logged and a detached instance,
/// which no platform reply reaches, is made.
/// </summary>
internal sealed class SDKLinkComponent<T> where T : Behaviour, new()
{
    const string LinkObjectName = "SDKLinkUI";

    sealed class Holder
    {
        public T? instance;
    }

    readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public T Instance
    {
        get
        {
            var h = holder.Value;
            if (h.instance is { IsDestroyed: false } kept) return kept;
            return h.instance = GameObject.FindObjectOfType<T>() ?? Attach();
        }
    }

    static T Attach()
    {
        if (GameObject.Find(LinkObjectName) is { } link) return link.AddComponent<T>();
        Log.Error("你的场景中必须要有一个SDKLinkUI对象");
        return new GameObject(typeof(T).Name).AddComponent<T>();
    }
}
