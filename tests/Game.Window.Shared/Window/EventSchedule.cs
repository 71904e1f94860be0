using System.Text.Json.Nodes;
using Platform;
using Platform.Phone.Sdk;
using QDRuna.Activities;

namespace Game.Tests.Window;

/// <summary>
/// The event schedule a window road's program serves, set in the data folder's "sdk/settings.json" before the
/// program boots: every event at once from the first start (the roads of one event, the events of a seasoned
/// player), only the named events, or the shipped schedule on one of its days.
/// </summary>
internal static class EventSchedule
{
    const long Week = 604800;

    public static string EverythingAtOncePath => Path.Combine(AppContext.BaseDirectory, "Window", "Fixtures", "EverythingAtOnce.gameParams.json");

    /// <summary>Every event of the game running at once, from the schedule's start to its own end.</summary>
    public static JsonObject EverythingAtOnce() => JsonNode.Parse(File.ReadAllText(EverythingAtOncePath))!.AsObject();

    /// <summary>A step before the boot: the parameter service serves every event at once.</summary>
    public static void AllAtOnce(Runtime runtime) => Write(runtime, "gameParams", EverythingAtOnce());

    /// <summary>A step before the boot: the shipped schedule stands at its day <paramref name="day"/>.</summary>
    public static Action<Runtime> OnDay(int day) => runtime
        => Write(runtime, SdkContext.ScheduleStartSetting, new DateTimeOffset(runtime.Time.Clock.UtcNow).ToUnixTimeSeconds() - day * 86400L);

    /// <summary>
    /// A step before the boot: only the named events, each running from the service's start for a week (their rows
    /// taken from the sample schedule where it has them), so that the road holds whichever day and events the sample
    /// schedule runs.
    /// </summary>
    public static Action<Runtime> Only(params ActivityType[] types) => runtime =>
    {
        var sample = GameParamSchedule.Sample(Platform.Storage.StoragePaths.FindContentDirectory()!);
        var rows = sample["Activities"]?.AsArray().OfType<JsonObject>().ToList() ?? [];
        var activities = new JsonArray();
        var ids = new JsonArray();
        foreach (var type in types)
        {
            var row = (JsonObject?)rows.FirstOrDefault(r => (int?)r["type"] == (int)type)?.DeepClone()
                ?? new JsonObject { ["activityID"] = (int)type * 100 + 1, ["type"] = (int)type, ["duration"] = -1, ["level"] = 1 };
            row.Remove("previewStartAtOffset");
            // The run moves to the boot and keeps its length (at least a week): the shipped schedule spreads its runs over weeks.
            long start = (long?)row["startAtOffset"] ?? 0, end = (long?)row["endAtOffset"] ?? start;
            row["startAtOffset"] = 0;
            row["endAtOffset"] = Math.Max(Week, end - start);
            activities.Add(row);
            ids.Add(new JsonObject { ["type"] = (int)type, ["activityID"] = row["activityID"]!.DeepClone() });
        }
        Write(runtime, "gameParams", new JsonObject { ["ActivityIDs"] = ids, ["Activities"] = activities });
    };

    static void Write(Runtime runtime, string key, JsonNode value)
    {
        var file = Path.Combine(runtime.Paths.PersistentDataPath, "sdk", "settings.json");
        var settings = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file))!.AsObject() : [];
        settings[key] = value;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, settings.ToJsonString());
    }
}
