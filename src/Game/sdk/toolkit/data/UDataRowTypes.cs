using System.Collections.Concurrent;

namespace QDRuna.Sdk;

/// <summary>
/// The row classes of the toolkit's tables, by simple class name: a table asset fills the class named like it.
/// Only classes registered here can be filled, so no library class is ever made from a table.
/// </summary>
public static class UDataRowTypes
{
    static readonly ConcurrentDictionary<string, (Type Type, Func<UDataBase> Create)> types = new(StringComparer.Ordinal);

    static UDataRowTypes() => Register<UDataSoundGroup>();

    /// <summary>Registers a row class under its simple name; the first class of a name is kept.</summary>
    public static void Register<T>() where T : UDataBase, new() => types.TryAdd(typeof(T).Name, (typeof(T), () => new T()));

    public static bool TryGet(string name, out Type type, out Func<UDataBase> create)
    {
        var found = types.TryGetValue(name, out var entry);
        (type, create) = found ? entry : (typeof(UDataBase), () => new UDataBase());
        return found;
    }
}
