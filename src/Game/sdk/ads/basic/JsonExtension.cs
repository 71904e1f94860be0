using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LAdModule.Basic;

/// <summary>The ad module's tolerant readers of decoded JSON: none of them fails.</summary>
public static class JsonExtension
{
    /// <summary>The value's text form read as an int; the default when missing, null, empty or not an int (3.5, true and words give the default).</summary>
    public static int optInt(JsonObject? dict, string key, int def)
    {
        var text = Text(dict, key);
        return !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : def;
    }

    /// <summary>A text value unchanged; any other value as its JSON text.</summary>
    public static string optString(JsonObject? dict, string key, string def) => Text(dict, key) ?? def;

    public static JsonObject? optJson(JsonObject? dict, string key) => Value(dict, key) as JsonObject;

    public static JsonArray? optArray(JsonObject? dict, string key) => Value(dict, key) as JsonArray;

    /// <summary>A text decoded as a JSON object, or nothing.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static JsonNode? Value(JsonObject? dict, string key) => dict != null && dict.TryGetPropertyValue(key, out var v) ? v : null;

    static string? Text(JsonObject? dict, string key) => Value(dict, key) switch
    {
        null => null,
        JsonValue v when v.TryGetValue(out string? s) => s,
        var other => other.ToJsonString(),
    };
}
