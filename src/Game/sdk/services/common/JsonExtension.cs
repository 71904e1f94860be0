using System.Globalization;
using QDRuna.Utils;

namespace UCommonModule.Extension;

/// <summary>
/// Tolerant readers of parsed JSON objects: a missing dictionary, key or value, or one that does not read as
/// the wanted kind, gives the caller's default. Numbers are read from their text form, so 5 and "5" both read 5.
/// </summary>
public static class JsonExtension
{
    public static int optInt(QDJSONObject? dict, string key, int def)
        => IntegerText(dict, key) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : def;

    public static long optLong(QDJSONObject? dict, string key, long def)
        => IntegerText(dict, key) is { } text && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : def;

    /// <summary>A text value unchanged; any other value as its JSON text.</summary>
    public static string optString(QDJSONObject? dict, string key, string def)
    {
        if (Value(dict, key) is not { } value) return def;
        return value.o is string text ? text : QDJSON.Serialize(value, false);
    }

    /// <summary>The value when it is a JSON object; nothing for a list, a scalar or a missing value.</summary>
    public static QDJSONObject? optJson(QDJSONObject? dict, string key)
        => Value(dict, key) is { isDict: true } value ? value : null;

    static QDJSONObject? Value(QDJSONObject? dict, string key)
        => dict?.Get(key) is { isNull: false } value ? value : null;

    /// <summary>The text a number is read from; containers and booleans have none a number parses from.</summary>
    static string? IntegerText(QDJSONObject? dict, string key)
        => Value(dict, key) is { } value && !value.isDict && !value.isList && value.o is not bool ? value.s : null;
}
