using System.Text.Json.Nodes;
using Platform.Storage;

namespace Platform.Phone.Sdk;

/// <summary>The service reply envelope {status (1 success), data, msg}, and small JSON readers for call arguments.</summary>
public static class SdkReply
{
    public static string Success(JsonNode? data = null)
        => new JsonObject { ["status"] = 1, ["data"] = data, ["msg"] = "" }.ToJsonString();

    public static string Failure(string message, int status = 0)
        => new JsonObject { ["status"] = status, ["data"] = null, ["msg"] = message }.ToJsonString();

    /// <summary>The text parsed as a JSON value, or null when it is not JSON (a repeated key or a broken string included).</summary>
    public static JsonNode? Parse(string text) => string.IsNullOrWhiteSpace(text) ? null : JsonFile.Parse(text);

    public static string TextOf(JsonNode? node, string key)
        => node is JsonObject o && o[key] is JsonValue v ? v.ToString() : "";

    public static double NumberOf(JsonNode? node, string key)
        => double.TryParse(TextOf(node, key), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d) ? d : 0;
}
