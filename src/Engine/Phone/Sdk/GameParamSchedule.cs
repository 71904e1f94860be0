using System.Text.Json.Nodes;
namespace Platform.Phone.Sdk;

/// <summary>
/// The event schedule the simulated parameter service answers. Its sample ("Sdk/gameParams.json" in the content)
/// gives each event's times as seconds after the schedule's start ("previewStartAtOffset", "startAtOffset",
/// "endAtOffset"), so the sample runs on any day; with "cycleDays" it starts over after that many days, each round
/// with its own instance ids (the sample's id plus <see cref="CycleIdStep"/> per round). A reply lists, as a live
/// server does, only the instances on air at the time of the request, their times as dates of the device's zone,
/// the form the game reads, and the preview start also as UTC seconds.
/// </summary>
public static class GameParamSchedule
{
    public const string ContentFile = "Sdk/gameParams.json";
    public const string CycleDaysKey = "cycleDays";
    /// <summary>How much a round of a repeating schedule adds to its instances' ids.</summary>
    public const int CycleIdStep = 10000;

    const string PreviewOffset = "previewStartAtOffset", StartOffset = "startAtOffset", EndOffset = "endAtOffset";

    static readonly (string offset, string date)[] Times =
    [
        (PreviewOffset, "previewStartAtDate"), (StartOffset, "startAtDate"), (EndOffset, "endAtDate"),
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
    /// The reply at the UTC instant <paramref name="now"/>: a copy of the schedule holding the instances on air then
    /// (from their preview start, else their start, to their end), every offset turned into its date after
    /// <paramref name="scheduleStart"/> and written as a wall-clock time of <paramref name="deviceZone"/>; "ActivityIDs"
    /// lists the same instances. An entry without an end offset is always on air.
    /// </summary>
    public static JsonObject Resolve(JsonObject schedule, DateTime scheduleStart, DateTime now, TimeZoneInfo deviceZone)
    {
        var reply = (JsonObject)schedule.DeepClone();
        reply.Remove(CycleDaysKey);
        if (schedule["Activities"] is not JsonArray entries) return reply;
        long cycle = schedule[CycleDaysKey] is JsonValue days && days.TryGetValue(out int d) && d > 0 ? d * 86400L : 0;
        double elapsed = (now - scheduleStart).TotalSeconds;
        var onAir = new JsonArray();
        var ids = new JsonArray();
        foreach (var entry in entries.OfType<JsonObject>())
        {
            var rounds = entry.ContainsKey(EndOffset) ? Rounds(entry, elapsed, cycle) : [0];
            foreach (int round in rounds)
            {
                var instance = At(entry, scheduleStart.AddSeconds((double)round * cycle), deviceZone);
                if (instance["activityID"] is JsonValue id && id.TryGetValue(out int number)) instance["activityID"] = number + round * CycleIdStep;
                ids.Add(new JsonObject { ["type"] = instance["type"]?.DeepClone(), ["activityID"] = instance["activityID"]?.DeepClone() });
                onAir.Add(instance);
            }
        }
        reply["Activities"] = onAir;
        reply["ActivityIDs"] = ids;
        return reply;
    }

    /// <summary>The rounds of the schedule in which the entry is on air <paramref name="elapsed"/> seconds after its start.</summary>
    static IEnumerable<int> Rounds(JsonObject entry, double elapsed, long cycle)
    {
        long opens = Offset(entry, PreviewOffset) ?? Offset(entry, StartOffset) ?? 0, closes = Offset(entry, EndOffset) ?? 0;
        int last = cycle > 0 ? (int)Math.Floor(elapsed / cycle) : 0;
        int first = cycle > 0 ? Math.Max(0, (int)Math.Floor((elapsed - closes) / cycle)) : 0;
        for (int round = first; round <= last; round++)
        {
            double from = opens + (double)round * cycle, to = closes + (double)round * cycle;
            if (elapsed >= from && elapsed < to) yield return round;
        }
    }

    static long? Offset(JsonObject entry, string key) => entry[key] is JsonValue value && value.TryGetValue(out long seconds) ? seconds : null;

    /// <summary>A copy of the entry with its offsets turned into dates after <paramref name="roundStart"/>.</summary>
    static JsonObject At(JsonObject entry, DateTime roundStart, TimeZoneInfo deviceZone)
    {
        var copy = (JsonObject)entry.DeepClone();
        foreach (var (offsetKey, dateKey) in Times)
        {
            if (Offset(copy, offsetKey) is not { } seconds) continue;
            var at = roundStart.AddSeconds(seconds);
            copy[dateKey] = SdkContext.DeviceDateText(at, deviceZone);
            if (offsetKey == PreviewOffset) copy["previewStartAt"] = new DateTimeOffset(DateTime.SpecifyKind(at, DateTimeKind.Utc)).ToUnixTimeSeconds();
            copy.Remove(offsetKey);
        }
        return copy;
    }
}
