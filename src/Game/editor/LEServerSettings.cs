using System.Text.Json.Nodes;
using Platform;

namespace LevelEditor;

/// <summary>
/// The level server's address and request time limit, read from "LevelEditor/LevelServerSettings" of the
/// resources; an empty address means the level server the program hosts.
/// </summary>
public sealed class LEServerSettings
{
    public const string ResourcePath = "LevelEditor/LevelServerSettings";

    public string serverUrl = "";
    public float requestTimeoutSeconds = 30f;

    public static LEServerSettings Load()
    {
        var settings = new LEServerSettings();
        if (Runtime.Current.Resources.LoadText(ResourcePath) is not { } text) return settings;
        JsonObject? root;
        try { root = JsonNode.Parse(text) as JsonObject; }
        catch (System.Text.Json.JsonException) { root = null; }
        if (root == null)
        {
            Log.Error("[LEServerSettings] " + ResourcePath + " is not a JSON object; the defaults stay.");
            return settings;
        }
        if (root["serverUrl"] is JsonValue url && url.TryGetValue(out string? address)) settings.serverUrl = address.Trim();
        if (root["requestTimeoutSeconds"] is JsonValue seconds && seconds.TryGetValue(out double value) && value > 0 && double.IsFinite(value))
            settings.requestTimeoutSeconds = (float)value;
        return settings;
    }
}
