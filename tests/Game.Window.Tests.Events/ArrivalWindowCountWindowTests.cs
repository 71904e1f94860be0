using System.Collections;
using System.Text.Json.Nodes;
using Platform;
using Platform.Phone.Sdk;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The shipped event schedule met as a player who comes every day meets it: a player at level 1, 5, 20 or 60 (holding
/// the boosters unlocked before that level, as such a player has met their unlocks) starts the program on the day
/// before the schedule's busiest day for that level, on that day and on the day after (the same data folder, the clock
/// moved on a day each time); on each start, and back on the map after each won level, the map brings no more than
/// four windows and popups that stand in the player's way, counted as the road closes them one by one, each by its own
/// way out: the events' and their passes', the offers', the day's calendar, and the level's own next steps (an
/// unlocked booster, the task the stars buy, the next level's start) alike. Every window the road closes on the map
/// counts; the level end's own screens, left before the map, are the level's and not the map's.
/// </summary>
[Collection("Window")]
public class ArrivalWindowCountWindowTests
{
    const int MostWindows = 4;
    const int FrameBudget = 16000;
    const int BoardSeed = 5;

    /// <summary>Moves enough for the pointer's player to win any level: the road counts the windows after a win, it does not judge the level.</summary>
    const int Moves = 80;

    static GameManager Game => GameManager.Instance!;

    /// <summary>The windows one arrival brought, each with the map queue's action that showed it, by where the player met them.</summary>
    sealed record Arrival(string Where, List<(string Window, IOrderActionType ShownBy)> Windows)
    {
        /// <summary>An event or its pass opened a window by itself: the schedule was met.</summary>
        public bool MetAnEvent => Windows.Any(w => w.ShownBy == IOrderActionType.Activity);

        public override string ToString() => $"{Where}: {string.Join(", ", Windows.Select(w => $"{w.Window} ({w.ShownBy})"))}";
    }

    /// <summary>
    /// The boosters unlocked up to the player's level, recorded as announced and held as their unlock granted them, so
    /// that a won level announces only a booster it unlocks itself.
    /// </summary>
    static void HoldBoostersUnlockedBefore(QDRuna.Data.UserModel user)
    {
        while (OrderActionUnlockProp.FirstUnlocked(user) is ({ } type, { } prop))
        {
            user.SetPropUnlock(QDRuna.Data.UserModel.GetSystemId(type, prop));
            user.GetAward(new QDRuna.Economy.SystemAwardItem(type, prop, OrderActionUnlockProp.Grant), QDRuna.Economy.TrackGotSource.UnlockProp);
        }
    }

    /// <summary>
    /// The day of the schedule's first round, past the first, on which the most event runs are on air for a player
    /// who has passed the level before <paramref name="level"/>: the day a flood would come, if one came.
    /// </summary>
    static int BusiestDay(int level)
    {
        var schedule = GameParamSchedule.Sample(Platform.Storage.StoragePaths.FindContentDirectory()!);
        int cycle = (int?)schedule[GameParamSchedule.CycleDaysKey] ?? 14;
        var start = new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc);
        int OnAir(int day) => GameParamSchedule.Resolve(schedule, start, start.AddDays(day).AddHours(12), TimeZoneInfo.Utc)["Activities"]!.AsArray()
            .OfType<JsonObject>().Count(e => (int?)e["level"] is not { } gate || gate < level);
        return Enumerable.Range(1, cycle - 1).MaxBy(OnAir);
    }

    /// <summary>
    /// From the title to the map, the windows of the start closed, the next level won, the level's end left for the
    /// map and the windows there closed.
    /// </summary>
    static IEnumerator StartAndWin(PointerRoad road, List<Arrival> arrivals, string day, int? level)
    {
        // A player past level 41 met the club guide and its tutorial long ago, as the first minutes before it.
        if (level is { } first) yield return SavedPlayer.StartAt(road, first, user =>
        {
            user.joinCollegeWindow = first > 41;
            HoldBoostersUnlockedBefore(user);
        });
        else
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
        }
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return road.Until("the server time is known", () => QDRuna.TimeManager.Instance is { ServerTimeValid: true }, 600);
        var atStart = new Arrival($"{day}, at the start", []);
        arrivals.Add(atStart);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, [], closed: atStart.Windows);

        int next = Game.User!.LevelStatus.Level;
        SharedRandom.InitState(BoardSeed);
        yield return ArrivalRoad.PlayFromTheMap(road, next);
        LevelController.Current!.level!.moves = Moves;
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return LeaveTheLevelEnd(road);
        var afterWin = new Arrival($"{day}, after winning level {next}", []);
        arrivals.Add(afterWin);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, [], closed: afterWin.Windows);
    }

    /// <summary>
    /// The won level's success panel tapped (again while an event's payment over it waits for a tap), and what its end
    /// shows on the way to the map left as the player leaves it: its popups by their continue, the lucky wheel by its
    /// free spin.
    /// </summary>
    static IEnumerator LeaveTheLevelEnd(PointerRoad road)
    {
        static bool Wheel() => TurntableActivityMainUI.Instance is { IsShowing: true };
        static bool PanelWaits() => SucceedPanel.instance is { TapReady: true };
        yield return road.Until("the success panel takes a tap", PanelWaits, 2400);
        for (int step = 0; step < 12 && !ArrivalRoad.BackOnTheMap; step++)
        {
            if (Wheel()) yield return ArrivalRoad.SpinTheWheel(road);
            else if (PanelWaits()) yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
            else yield return ShippedProgram.ContinueThroughPopups(road, "the map after the level, the lucky wheel or the panel's next tap",
                () => ArrivalRoad.BackOnTheMap || Wheel() || PanelWaits());
            yield return road.Frames(30);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(20)]
    [InlineData(60)]
    public void A_player_meets_at_most_four_windows_at_a_start_and_after_a_win_around_the_schedules_busiest_day(int level)
    {
        var arrivals = new List<Arrival>();
        int busiest = BusiestDay(level);
        string? data = null;
        for (int day = busiest - 1; day <= busiest + 1; day++)
        {
            int later = day - (busiest - 1);
            var name = $"day {day}";
            data = later == 0
                ? ShippedProgram.RunRoad($"arrival-count-{level}", road => StartAndWin(road, arrivals, name, level), FrameBudget, EventSchedule.OnDay(day))
                : ShippedProgram.RunRoad($"arrival-count-{level}-{day}", road => StartAndWin(road, arrivals, name, null), FrameBudget,
                    runtime => DataFolder.CarryOver(data, runtime), runtime => ((ManualClock)runtime.Time.Clock).Advance(later * 86400.0));
        }

        Assert.Equal(6, arrivals.Count);
        if (level > 1) Assert.Contains(arrivals, a => a.MetAnEvent);
        var floods = arrivals.Where(a => a.Windows.Count > MostWindows);
        Assert.True(!floods.Any(), $"level {level}, more than {MostWindows} windows in the way: " + string.Join("; ", floods));
    }
}
