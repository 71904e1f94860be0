using System.Text.Json.Nodes;
using Platform;
using Platform.Phone.Sdk;
using QDRuna.Activities;

namespace Game.Tests.Window;

/// <summary>
/// A road's own event schedule, installed in the data folder's SDK settings before the program boots: only the
/// named events, each running from the service's start for a week (their rows taken from the sample schedule where
/// it has them), so that the road holds whichever day and events the sample schedule runs.
/// </summary>
internal static class EventSchedule
{
    const long Week = 604800;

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
            row["startAtOffset"] = 0;
            row["endAtOffset"] = Math.Max(Week, (long?)row["endAtOffset"] ?? 0);
            activities.Add(row);
            ids.Add(new JsonObject { ["type"] = (int)type, ["activityID"] = row["activityID"]!.DeepClone() });
        }
        var folder = Path.Combine(runtime.Paths.PersistentDataPath, "sdk");
        Directory.CreateDirectory(folder);
        var settings = new JsonObject { ["gameParams"] = new JsonObject { ["ActivityIDs"] = ids, ["Activities"] = activities } };
        File.WriteAllText(Path.Combine(folder, "settings.json"), settings.ToJsonString());
    };
}
