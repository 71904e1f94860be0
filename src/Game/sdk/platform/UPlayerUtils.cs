using System.Globalization;
using Platform;
using Platform.Device;
using Platform.Storage;
using QDRuna.Utils;
using UCommonModule;

namespace QDRuna.Sdk;

/// <summary>
/// The toolkit's small player values (flags, counters, times, texts) in the engine's preferences store. Every key
/// is bound to the device: its stored key is <c>Encode(key + imei)</c>, and its value is stored as
/// <c>Encode(text of the value)</c>, both through the shared <see cref="MD5Code"/> encoding. The binding
/// <see cref="imei"/> is the device identifier pinned in plain text under "imei" at first use, so a device that
/// later reports another identifier keeps its values. Every write saves the store at once.
/// </summary>
public static class UPlayerUtils
{
    public const string ImeiKey = "imei";

    /// <summary>The plain entry these values were kept in before they were encoded; carried over once, at first use.</summary>
    public const string PlainEntry = "QDRuna.Sdk.UPlayerUtilsEntry";

    sealed class Binding
    {
        public string? imei;
    }

    static readonly RuntimeScoped<Binding> binding = new(() => new Binding());

    static Preferences Prefs => Runtime.Current.Preferences;

    /// <summary>The device binding of this run: the pinned "imei", else the device identifier, which is then pinned.</summary>
    public static string imei => binding.Value.imei ?? Bind(binding.Value);

    static string Bind(Binding b)
    {
        var pinned = Prefs.GetString(ImeiKey, "");
        b.imei = pinned.Length > 0 ? pinned : DeviceInfo.Current.DeviceIdentifier;
        Prefs.SetString(ImeiKey, b.imei);
        CarryOverPlainEntry();
        Prefs.Save();
        return b.imei;
    }

    /// <summary>Writes each value of the old plain entry in the encoded form and removes the entry, in the same save.</summary>
    static void CarryOverPlainEntry()
    {
        var text = Prefs.GetString(PlainEntry, "");
        if (text.Length == 0) return;
        if (QDJSON.Deserialize(text)?.dict is not { } values)
            Log.Warning("[UPlayerUtils] The old preference entry holds no dictionary; it is dropped.");
        else
            foreach (var (key, value) in values)
                if (value is { isNull: false, isDict: false, isList: false }) Write(key, value.s ?? "");
        Prefs.DeleteKey(PlainEntry);
    }

    static string StorageKey(string key) => MD5Code.Encode(key + imei);

    static void Write(string key, string text) => Prefs.SetString(StorageKey(key), MD5Code.Encode(text));

    static string Text(object? value) => value switch
    {
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };

    public static void Save(string key, int value) => SaveAll([(key, value)]);

    public static void Save(string key, string value) => SaveAll([(key, value)]);

    public static void Save(string key, float value) => SaveAll([(key, value)]);

    /// <summary>Stores texts and numbers together, with one write of the store.</summary>
    public static void SaveAll(IEnumerable<(string Key, object Value)> entries)
    {
        foreach (var (key, value) in entries) Write(key, Text(value));
        Prefs.Save();
    }

    /// <summary>The decoded text under the key; a missing key gives the default.</summary>
    public static string GetString(string key, string defaultValue)
        => MD5Code.Decode(Prefs.GetString(StorageKey(key), MD5Code.Encode(defaultValue)));

    /// <summary>The stored whole number; a missing key or a text that is no integer gives the default.</summary>
    public static int GetInt(string key, int defaultValue)
        => int.TryParse(GetString(key, Text(defaultValue)), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>The stored number; a missing key or a text that is no number gives the default.</summary>
    public static float GetFloat(string key, float defaultValue)
        => float.TryParse(GetString(key, Text(defaultValue)), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static bool HasKey(string key) => Prefs.HasKey(StorageKey(key));

    public static void DeleteKey(string key)
    {
        Prefs.DeleteKey(StorageKey(key));
        Prefs.Save();
    }
}
