using Platform;

namespace QDRuna;

/// <summary>
/// Finds and caches the scene-placed component of a type; it never creates one. A missing or destroyed
/// component is searched for again on the next request.
/// </summary>
public static class SingleObject
{
    static readonly RuntimeScoped<Dictionary<Type, Component?>> objects = new(() => []);

    public static T? Get<T>() where T : Component
    {
        var table = objects.Value;
        if (!table.TryGetValue(typeof(T), out var cached) || cached == null)
        {
            cached = GameObject.FindObjectOfType<T>();
            table[typeof(T)] = cached;
        }
        return (T?)cached;
    }
}
