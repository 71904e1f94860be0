namespace QDRuna.Sdk;

/// <summary>The SDK toolkit's preferences (integers and texts), kept under the toolkit's own preference entry.</summary>
public static class UPlayerUtils
{
    /// <summary>The stored integer (kept as a whole number of the JSON store), or the default.</summary>
    public static int GetInt(string key, int def) => (int)Math.Clamp(PlayerPrefsUtils<UPlayerUtilsEntry>.Get(key, (long)def), int.MinValue, int.MaxValue);

    public static void Save(string key, int value) => PlayerPrefsUtils<UPlayerUtilsEntry>.Set(key, (long)value);

    public static string GetString(string key, string def) => PlayerPrefsUtils<UPlayerUtilsEntry>.Get(key, def);

    public static void Save(string key, string value) => PlayerPrefsUtils<UPlayerUtilsEntry>.Set(key, value);

    /// <summary>Stores texts and integers together, with one write of the store.</summary>
    public static void SaveAll(IEnumerable<(string Key, object Value)> entries)
        => PlayerPrefsUtils<UPlayerUtilsEntry>.SetAll([.. entries.Select(e => (e.Key, e.Value is int i ? (object?)(long)i : e.Value))]);
}

/// <summary>The preference entry <see cref="UPlayerUtils"/> keeps its values under.</summary>
public sealed class UPlayerUtilsEntry;
