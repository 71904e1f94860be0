using System.Text.Json.Nodes;
namespace Platform.Phone.Sdk;

/// <summary>
/// The event schedule the simulated parameter service answers. Its sample ("Sdk/gameParams.json" in the content)
/// gives each event's times as seconds after the service started ("previewStartAtOffset", "startAtOffset",
/// "endAtOffset"), so the sample runs on any day; a reply carries them as dates of the device's zone, the form
/// the game reads, and the preview start also as UTC seconds.
/// </summary>
public static class GameParamSchedule
{
    public const string ContentFile = "Sdk/gameParams.json";

    static readonly (string offset, string date)[] Times =
    [
        ("previewStartAtOffset", "previewStartAtDate"), ("startAtOffset", "startAtDate"), ("endAtOffset", "endAtDate"),
    ];

    public static JsonObject Empty() => new() { ["Activities"] = new JsonArray(), ["ActivityIDs"] = new JsonArray() };

    /// <summary>The content's sample schedule, or an empty one when the content has none or it is unreadable.</summary>
    public static JsonObject Sample(string contentDirectory)
    {
        var empty = Empty();
        var path = Path.Combine(contentDirectory, ContentFile);
        if (!File.Exists(path)) return empty;
        try { return JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? empty; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Error($"[GameParamSchedule] {path} could not be read ({e.Message}); the schedule is empty.");
            return empty;
        }
    }

    /// <summary>
    /// A copy of the schedule with every offset turned into its date after the UTC instant
    /// <paramref name="serviceStart"/>, written as a wall-clock time of <paramref name="deviceZone"/>.
    /// </summary>
    public static JsonObject Resolve(JsonObject schedule, DateTime serviceStart, TimeZoneInfo deviceZone)
    {
        var copy = (JsonObject)schedule.DeepClone();
        if (copy["Activities"] is not JsonArray activities) return copy;
        foreach (var entry in activities.OfType<JsonObject>())
        {
            foreach (var (offsetKey, dateKey) in Times)
            {
                if (entry[offsetKey] is not JsonValue value || !value.TryGetValue(out long seconds)) continue;
                var at = serviceStart.AddSeconds(seconds);
                entry[dateKey] = SdkContext.DeviceDateText(at, deviceZone);
                if (offsetKey == "previewStartAtOffset") entry["previewStartAt"] = new DateTimeOffset(DateTime.SpecifyKind(at, DateTimeKind.Utc)).ToUnixTimeSeconds();
                entry.Remove(offsetKey);
            }
        }
        return copy;
    }
}
