using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player at level 8 arrives on the map of the shipped program, with the sample event schedule: the events'
/// windows come one at a time, each closed by a tap on its own close button, and the map's play button then
/// leads through the start window into the level. After a restart on the same data folder no window of an event
/// run that was already shown opens again.
/// </summary>
[Collection("Window")]
public class EventArrivalWindowTests
{
    const int FrameBudget = 9000;
    const int BoardSeed = 8;

    static GameManager Game => GameManager.Instance!;

    /// <summary>What the three win-counting events keep: the kitchen's step, the small plane's streak and the turntable's wins.</summary>
    internal readonly record struct EventProgress(int KitchenStep, int PlaneStreak, int TurntableWins, int TurntableSpins);

    static EventProgress Progress()
    {
        var activities = ActivityManager.Instance!;
        return new EventProgress(
            activities.GetController<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak)!.UserModel.streakCount,
            activities.GetController<SmallPlaneActivityController>(ActivityType.SmallPlane)!.UserModel.streakCount,
            activities.GetController<TurntableActivityController>(ActivityType.Turntable)!.UserModel.winCount,
            activities.GetController<TurntableActivityController>(ActivityType.Turntable)!.UserModel.drawCount);
    }

    /// <summary>
    /// Wins the started level: the success panel counts the win for the three events, and its turntable card opens
    /// the wheel. The answer holds the progress before the level and at the success panel.
    /// </summary>
    static IEnumerator WinTheLevel(PointerRoad road, EventProgress[] progress)
    {
        progress[0] = Progress();
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 2400);
        progress[1] = Progress();
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return road.Until("the turntable card opens the wheel", () => TurntableActivityMainUI.Instance is { IsShowing: true }, 1500);
        yield return road.Frames(60);
    }

    static IEnumerator FirstArrival(PointerRoad road, List<string> met, EventProgress[] progress)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 8, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return road.Until("the server time is known", () => QDRuna.TimeManager.Instance is { ServerTimeValid: true }, 1);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, met);
        SharedRandom.InitState(BoardSeed);
        yield return ArrivalRoad.PlayFromTheMap(road);
        yield return WinTheLevel(road, progress);
    }

    static IEnumerator SecondArrival(PointerRoad road, List<string> met, EventProgress[] progress)
    {
        yield return road.Until("title shows Start again", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map again", () => Game.isMapScene, 1500);
        progress[0] = Progress();
        yield return ArrivalRoad.MeetTheArrivalWindows(road, met);
    }

    [Fact]
    public void At_level_8_the_event_windows_come_one_at_a_time_each_closed_by_its_button_and_the_play_button_starts_the_level()
    {
        var first = new List<string>();
        var played = new EventProgress[2];
        var data = ShippedProgram.RunRoad("event-arrival-first", road => FirstArrival(road, first, played), FrameBudget, EventSchedule.AllAtOnce);
        Assert.True(first.Count >= 2, "windows met: " + string.Join(", ", first));
        Assert.Equal(first.Count, first.Distinct().Count());
        var (before, won) = (played[0], played[1]);
        Assert.True(won.KitchenStep > before.KitchenStep, $"kitchen step {before.KitchenStep} → {won.KitchenStep}");
        Assert.True(won.PlaneStreak > before.PlaneStreak, $"plane streak {before.PlaneStreak} → {won.PlaneStreak}");
        Assert.True(won.TurntableWins > before.TurntableWins, $"turntable wins {before.TurntableWins} → {won.TurntableWins}");

        var second = new List<string>();
        var restored = new EventProgress[1];
        ShippedProgram.RunRoad("event-arrival-second", road => SecondArrival(road, second, restored), FrameBudget,
            runtime => DataFolder.CarryOver(data, runtime));
        // The wheel was left before its spin, so the spin stays owed: the wins read back as the won level counted them.
        Assert.Equal(won, restored[0]);
        // The won level earned a roll, and a board with a roll left opens at every arrival.
        Assert.DoesNotContain(second.Intersect(first), w => ArrivalRoad.EventOf(w) != "BoardGame");
    }
}
