using System.Text.Json.Nodes;
using Platform.Phone.Sdk;
using QDRuna.Activities;

namespace Game.Tests.Activities;

/// <summary>
/// The shipped event schedule walked day by day as the parameter service serves it: a player at any level who comes
/// to the map every day meets a handful of blocking windows on arrival, not a flood, and every event of the
/// everything-at-once schedule the window tests use runs on some day of it.
/// </summary>
public class SampleScheduleTests
{
    /// <summary>The sign-in calendar opens once a day, whatever runs.</summary>
    const int SignInCalendar = 1;
    const int MostWindowsADay = 4;
    static readonly DateTime Start = new(2026, 3, 2, 7, 30, 0, DateTimeKind.Utc);
    /// <summary>When in a day the player comes to the map: what runs at any of these times is met that day.</summary>
    static readonly double[] Arrivals = [0.1, 6, 12, 18, 23.9];

    static JsonObject Shipped => GameParamSchedule.Sample(Platform.Storage.StoragePaths.FindContentDirectory()!);

    /// <summary>The blocking shows an event brings on the first arrival that meets it.</summary>
    static int FirstArrival(ActivityType type) => type switch
    {
        // Offers, promotions, the level bonus wheel and the savings box open from their entries only.
        ActivityType.TurntableBonus or ActivityType.PremiumGift or ActivityType.DiscountGift or ActivityType.PetGift
            or ActivityType.DailyPack or ActivityType.StarterPack or ActivityType.LivesPack or ActivityType.feature_promotion_amazon
            or ActivityType.Apple_Feature_0801 or ActivityType.Feature_Halloween_Blackcat or ActivityType.Feature_DayofDead
            or ActivityType.SaveMoney_B => 0,
        // Its opening cutscene, its tutorial popup and the day's calendar.
        ActivityType.ChristmasLogin => 3,
        // Only its opening cutscene, or only its window.
        ActivityType.DailyEvent_FoodTruck_B or ActivityType.DailyEvent_LuckyStreak or ActivityType.DailyEvent_GuitarStreak => 1,
        // Its opening cutscene, then its window.
        _ => 2,
    };

    /// <summary>The blocking shows an event already met brings again on each later day it runs.</summary>
    static int Daily(ActivityType type) => type switch
    {
        // The calendar after the day's counted win, then the day's cutscene.
        ActivityType.ChristmasLogin => 2,
        // The pack window once a game day; the map event's window once a day; the board while the day's rolls wait.
        ActivityType.Feature_Spring_Sale or ActivityType.Halloween_Event_A or ActivityType.BoardGame => 1,
        _ => 0,
    };

    /// <summary>The instances on air at some arrival of the day, for a player who has passed the level.</summary>
    static IEnumerable<(int id, ActivityType type)> OnAir(JsonObject schedule, int day, int passed)
        => Arrivals.SelectMany(hour => GameParamSchedule.Resolve(schedule, Start, Start.AddDays(day).AddHours(hour), TimeZoneInfo.Utc)["Activities"]!.AsArray())
            .Select(e => e!.AsObject())
            .Where(e => (int?)e["level"] is not { } level || level <= passed)
            .Select(e => ((int)e["activityID"]!, (ActivityType)(int)e["type"]!))
            .Distinct();

    [Fact]
    public void A_player_at_any_level_meets_at_most_four_blocking_windows_a_day_over_two_rounds_of_the_schedule()
    {
        var schedule = Shipped;
        int days = 2 * ((int?)schedule[GameParamSchedule.CycleDaysKey] ?? 14);
        var floods = new List<string>();
        for (int level = 1; level <= 60; level++)
        {
            var met = new HashSet<int>();
            for (int day = 0; day < days; day++)
            {
                int windows = SignInCalendar;
                var shows = new List<string>();
                foreach (var (id, type) in OnAir(schedule, day, level - 1))
                {
                    int count = met.Add(id) ? FirstArrival(type) : Daily(type);
                    windows += count;
                    if (count > 0) shows.Add($"{type} {count}");
                }
                if (windows > MostWindowsADay) floods.Add($"level {level}, day {day}: {windows} ({string.Join(", ", shows)})");
            }
        }
        Assert.True(floods.Count == 0, string.Join("\n", floods.Take(20)));
    }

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
