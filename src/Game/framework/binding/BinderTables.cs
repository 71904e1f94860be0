/*
 * Keeps one combined delegate per key for the ModelBinder registries, which pass in the table to
 * work on along with the key.
 */
namespace QDRuna;

/// <summary>The two callback tables of one typed binder registry: by key and by int.</summary>
internal sealed class BinderTables<KeyType, TCallback> where KeyType : notnull where TCallback : Delegate
{
    public readonly Dictionary<KeyType, TCallback> listeners = [];
    public readonly Dictionary<int, TCallback> enumListeners = [];

    public void Bind<TKey>(Dictionary<TKey, TCallback> table, TKey key, TCallback callback) where TKey : notnull
    {
        table[key] = table.TryGetValue(key, out var chain) ? (TCallback)Delegate.Combine(chain, callback) : callback;
    }

    public void Unbind<TKey>(Dictionary<TKey, TCallback> table, TKey key, TCallback callback) where TKey : notnull
    {
        if (!table.TryGetValue(key, out var chain)) return;
        // Remove takes out the last match and gives null once the chain is empty; dropping the
        // entry then keeps null chains out of the table.
        if (Delegate.Remove(chain, callback) is TCallback rest) table[key] = rest;
        else table.Remove(key);
    }
}
