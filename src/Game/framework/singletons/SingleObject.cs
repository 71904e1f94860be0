using Platform;

namespace QDRuna;

/// <summary>
/// Finds and caches the scene-placed component of a type; it never creates one. A missing or destroyed
/// component is searched for again on the next request. The cache holds its components weakly, so a scene's
/// component asked for once does not keep the scene's objects alive after the scene went.
/// </summary>
public static class SingleObject
{
    static readonly RuntimeScoped<Dictionary<Type, WeakReference<Component>>> objects = new(() => []);

    public static T? Get<T>() where T : Component
    {
        var table = objects.Value;
        if (table.TryGetValue(typeof(T), out var cached) && cached.TryGetTarget(out var known) && known != null)
            return (T)known;
        var found = GameObject.FindObjectOfType<T>();
        if (found == null) table.Remove(typeof(T));
        else table[typeof(T)] = new WeakReference<Component>(found);
        return found;
    }
}
