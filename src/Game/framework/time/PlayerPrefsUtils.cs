using Platform;
using QDRuna.Utils;

namespace QDRuna;

/// <summary>
/// Small settings of one owner type kept together in the preferences store: one entry named after the type
/// ("Namespace.Type", or "Type" outside any namespace, or the name a <see cref="PreferenceEntryAttribute"/> gives) holding a compact JSON dictionary from key to value.
/// Values come back as the JSON reader gives them: texts and booleans as stored, whole numbers as 64-bit integers.
/// </summary>
public static class PlayerPrefsUtils<T>
{
    /// <summary>The preference entry of the owner type.</summary>
    public static string EntryName { get; } =
        typeof(T).GetCustomAttributes(typeof(PreferenceEntryAttribute), false) is [PreferenceEntryAttribute named, ..] ? named.Name
        : typeof(T).Namespace is { Length: > 0 } ns ? ns + "." + typeof(T).Name : typeof(T).Name;

    /// <summary>Stores a value under the key (in its place when the key exists) and writes the store to disk.</summary>
    public static void Set<V>(string key, V data) => SetAll([(key, data)]);

    /// <summary>Stores values under their keys and writes the store to disk once, so they reach it together.</summary>
    public static void SetAll(ReadOnlySpan<(string Key, object? Data)> entries)
    {
        var prefs = Runtime.Current.Preferences;
        var dict = ReadDictionary(prefs.GetString(EntryName, ""));
        foreach (var (key, data) in entries) dict.Set(key, data);
        prefs.SetString(EntryName, QDJSON.Serialize(dict));
        prefs.Save();
    }

    /// <summary>The value stored under the key, or <paramref name="def"/> when there is none or it is of another kind.</summary>
    public static V Get<V>(string key, V def)
    {
        var json = QDJSON.Deserialize(Runtime.Current.Preferences.GetString(EntryName, ""));
        var value = json?.Get(key);
        if (value == null) return def;
        if (value.o is V held) return held;
        QDDebug.LogErrorFormat("[PlayerPrefsUtils]Get: {0}.{1} holds {2}, not {3}.", EntryName, key, value.o?.GetType().Name, typeof(V).Name);
        return def;
    }

    /// <summary>Deletes the owner's entry; the deletion reaches the disk now only when <paramref name="save"/> is set.</summary>
    public static void Clear(bool save)
    {
        var prefs = Runtime.Current.Preferences;
        prefs.DeleteKey(EntryName);
        if (save) prefs.Save();
    }

    /// <summary>The stored dictionary; a damaged entry that holds no dictionary is logged and started afresh.</summary>
    static QDJSONObject ReadDictionary(string text)
    {
        if (text.Length == 0) return QDJSONObject.CreateDict();
        var json = QDJSON.Deserialize(text);
        if (json is { isDict: true }) return json;
        QDDebug.LogErrorFormat("[PlayerPrefsUtils]Set: the entry {0} holds no JSON dictionary; it is started afresh.", EntryName);
        return QDJSONObject.CreateDict();
    }
}
