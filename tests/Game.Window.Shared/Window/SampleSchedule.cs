using System.Text.Json.Nodes;
using Platform;
using Platform.Phone.Sdk;
using QDRuna.Activities;

namespace Game.Tests.Window;

/// <summary>
/// The shipped sample schedule of the simulated parameter service, read to let a road's player arrive on a day the
/// schedule runs an event, whichever days it gives the event. Its times count from the moment the simulated
/// services start (the program's boot), so moving the clock right after the boot moves the player into the schedule.
/// </summary>
internal static class SampleSchedule
{
    /// <summary>How long after the boot the first run of the event type is an hour old (or half over, when shorter).</summary>
    public static double SecondsIntoFirstRun(Runtime runtime, ActivityType type)
    {
        var runs = GameParamSchedule.Sample(runtime.Paths.StreamingAssetsPath)["Activities"] as JsonArray ?? [];
        var run = runs.OfType<JsonObject>().Where(r => (int?)r["type"] == (int)type).MinBy(r => (long?)r["startAtOffset"] ?? 0)
            ?? throw new InvalidOperationException($"the sample schedule has no run of {type}");
        long start = (long?)run["startAtOffset"] ?? 0, end = (long?)run["endAtOffset"] ?? start;
        return Math.Min(start + 3600, start + (end - start) / 2.0);
    }

    /// <summary>Moves the booted program's clock into the first run of the event type; the simulated services keep their start.</summary>
    public static void ArriveDuring(Runtime runtime, ActivityType type) => ((ManualClock)runtime.Time.Clock).Advance(SecondsIntoFirstRun(runtime, type));
}
