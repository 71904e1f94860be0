using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

namespace QDRuna.Social;

/// <summary>
/// The rank service's settings, read once from the built-in resource "Sdk/RankSettings": the rank types of the
/// common and the limited-time level rank, and the time limit of one request. A missing or unreadable file, or
/// a missing value, keeps the default.
/// </summary>
public sealed class RankSettings
{
    public const string ResourcePath = "Sdk/RankSettings";

    static readonly RuntimeScoped<RankSettings> current = new(Load);

    public static RankSettings Current => current.Value;

    public string CommonRankName = "world_level";
    public string LimitTimeLevelRankName = "limit_time_level";
    public float requestTimeoutSeconds = 30f;

    static RankSettings Load()
    {
        var settings = new RankSettings();
        if (Runtime.Current.Resources.LoadText(ResourcePath) is not { } text) return settings;
        if (Parse(text) is not JsonObject root)
        {
            Log.Error("[RankSettings] " + ResourcePath + " is not a JSON object; the defaults stay.");
            return settings;
        }
        settings.CommonRankName = Text(root, "CommonRankName") ?? settings.CommonRankName;
        settings.LimitTimeLevelRankName = Text(root, "LimitTimeLevelRankName") ?? settings.LimitTimeLevelRankName;
        if (root["requestTimeoutSeconds"] is JsonValue seconds && seconds.TryGetValue(out double value) && value > 0 && double.IsFinite(value))
            settings.requestTimeoutSeconds = (float)value;
        return settings;
    }

    static JsonNode? Parse(string text)
    {
        try { return JsonNode.Parse(text); }
        catch (JsonException) { return null; }
    }

    static string? Text(JsonObject root, string key)
        => root[key] is JsonValue value && value.TryGetValue(out string? text) && text.Length > 0 ? text : null;
}
