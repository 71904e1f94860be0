namespace QDRuna.Sdk;

/// <summary>The SDK toolkit's integer preferences, kept under the toolkit's own preference entry.</summary>
public static class UPlayerUtils
{
    /// <summary>The stored integer (kept as a whole number of the JSON store), or the default.</summary>
    public static int GetInt(string key, int def) => (int)Math.Clamp(PlayerPrefsUtils<UPlayerUtilsEntry>.Get(key, (long)def), int.MinValue, int.MaxValue);

    public static void Save(string key, int value) => PlayerPrefsUtils<UPlayerUtilsEntry>.Set(key, (long)value);
}

/// <summary>The preference entry <see cref="UPlayerUtils"/> keeps its values under.</summary>
public sealed class UPlayerUtilsEntry;
