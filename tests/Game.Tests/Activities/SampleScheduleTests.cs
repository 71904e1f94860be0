using System.Text.Json.Nodes;
using Platform.Phone.Sdk;
using QDRuna.Activities;

namespace Game.Tests.Activities;

/// <summary>
/// The shipped event schedule walked day by day as the parameter service serves it: every event of the
/// everything-at-once schedule the window tests use runs on some day of it, and a later round brings new instances.
/// How many windows its days bring a player is counted from the windows the map really shows
/// (<c>ArrivalWindowCountWindowTests</c> of the events' window tests).
/// </summary>
public class SampleScheduleTests
{
    static readonly DateTime Start = new(2026, 3, 2, 7, 30, 0, DateTimeKind.Utc);
    /// <summary>When in a day the player comes to the map: what runs at any of these times is met that day.</summary>
    static readonly double[] Arrivals = [0.1, 6, 12, 18, 23.9];

    static JsonObject Shipped => GameParamSchedule.Sample(Platform.Storage.StoragePaths.FindContentDirectory()!);

    /// <summary>The instances on air at some arrival of the day, for a player who has passed the level.</summary>
    static IEnumerable<(int id, ActivityType type)> OnAir(JsonObject schedule, int day, int passed)
        => Arrivals.SelectMany(hour => GameParamSchedule.Resolve(schedule, Start, Start.AddDays(day).AddHours(hour), TimeZoneInfo.Utc)["Activities"]!.AsArray())
            .Select(e => e!.AsObject())
            .Where(e => (int?)e["level"] is not { } level || level <= passed)
            .Select(e => ((int)e["activityID"]!, (ActivityType)(int)e["type"]!))
            .Distinct();

    [Fact]
    public void Every_event_of_the_everything_at_once_schedule_runs_on_some_day_and_a_later_round_brings_new_instances()
    {
        var schedule = Shipped;
        int cycle = (int)schedule[GameParamSchedule.CycleDaysKey]!;
        var fixture = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Window", "Fixtures", "EverythingAtOnce.gameParams.json")))!;
        var firstRound = Enumerable.Range(0, cycle).SelectMany(day => OnAir(schedule, day, 100)).ToList();
        var secondRound = Enumerable.Range(cycle, cycle).SelectMany(day => OnAir(schedule, day, 100)).ToList();

        var missing = fixture["Activities"]!.AsArray().Select(e => (ActivityType)(int)e!["type"]!).Except(firstRound.Select(i => i.type));
        Assert.Empty(missing);
        Assert.Equal(firstRound.Select(i => i.type).Distinct().Order(), secondRound.Select(i => i.type).Distinct().Order());
        Assert.Empty(firstRound.Select(i => i.id).Intersect(secondRound.Select(i => i.id)));
    }
}
