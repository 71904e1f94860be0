using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The sign-in calendar in the shipped program. A player past level 6 entering the map meets it by itself: today's
/// cell opens, the bar moves and the start button claims the day, flies its coins into the top bar, whose number rolls to
/// the player's coins, and closes the window, with no error line in the diagnostic log. In
/// the development profile, on sign-in day 8, the test window's calendar opens the first chest in the gift window
/// before the start button works. Opened again the same day from the entrance's board, it shows the claimed day ticked,
/// its button reads OK and it claims nothing.
/// </summary>
[Collection("Window")]
public class DailysignWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    static DailysignWindow? Calendar => FairyUIManager.currOpingWindow.OfType<DailysignWindow>().FirstOrDefault(w => w.IsShowing);

    static GiftWindow2? Gift => FairyUIManager.currOpingWindow.OfType<GiftWindow2>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road, List<int> days)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var user = Game.User!;
        user.LevelStatus.Reset(10);
        user.LevelStatus.IsPass = true;
        user.DailyBonus.dayIndex = 8;
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map past level 10", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnCalendar!);
        yield return road.Until("the calendar opens", () => Calendar != null, 120);
        yield return road.Frames(20);
        yield return road.Shot("calendar", "opened");
        yield return road.Until("the first chest opens in the gift window", () => Gift != null && user.currReceivedIndex == 0, 300);
        yield return road.Frames(120);
        yield return road.Shot("calendar", "chest");
        yield return road.Tap(Gift!.ContentPane!);
        yield return road.Frames(150);
        yield return road.Tap(Gift!.ContentPane!);
        yield return road.Until("the gift window has gone and the start button works", () => Gift == null && Calendar?.btnStart is { Touchable: true } start
            && PointerRoad.LandsIn(PointerRoad.ScreenPoint(start), start), 200);
        yield return road.Shot("calendar", "chest-received");
        days.Add(user.DailyBonus.dayIndex);
        yield return road.Tap(Calendar!.btnStart!);
        yield return road.Until("the claimed calendar closes", () => Calendar == null, 300);
        days.Add(user.DailyBonus.dayIndex);
    }

    static IEnumerator MapEntry(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        var user = Game.User!;
        user.LevelStatus.Reset(6);
        user.LevelStatus.IsPass = true;
        // The path cleaned, as a player of this level has it: the entrance's calendar board stands from then on.
        user.GetTaskInfo("T_EntranceCleanPath").SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        int coins = user.Cash;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        // The events a player of this level meets greet first; the calendar's order comes after theirs.
        yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Calendar != null);
        yield return road.Until("the map opens the calendar by itself", () => Calendar != null, 600);
        var calendar = Calendar!;
        yield return road.Until("today's cell has opened and the bar moved", () => calendar.DayItemList[0].gou is { Visible: true }
            && calendar.signBar is { Value: 1 } && calendar.btnStart is { Touchable: true }, 400);
        yield return road.Shot("calendar-map", "today-open");
        seen.Add($"day {user.DailyBonus.dayIndex}");
        // The diagnostic log on for the claim, as the development profile has it.
        QDRuna.App.GameBaseInit.Instance!.beShowLog = true;
        using (var errors = new ErrorLines())
        {
            yield return road.Tap(calendar.btnStart!);
            yield return road.Until("the claimed calendar closes", () => Calendar == null, 300);
            seen.Add($"day {user.DailyBonus.dayIndex}, coins +{user.Cash - coins}");
            yield return road.Until("the top bar's coins roll to the player's coins", () => BarShowsCoins(user.Cash), 120);
            yield return road.Shot("calendar-map", "claimed-bar");
            seen.Add(errors.Lines.Count == 0 ? "no error line" : "errors: " + errors.Summary);
        }
        QDRuna.App.GameBaseInit.Instance!.beShowLog = false;
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        seen.Add(Calendar == null && user.DailyBonus.Check(0) ? "due again" : "not due again");
        yield return TapTheCalendarBoard(road);
        yield return road.Until("the board opens the calendar again", () => Calendar != null, 120);
        calendar = Calendar!;
        yield return road.Frames(60);
        yield return road.Shot("calendar-map", "again-the-same-day");
        var cells = calendar.DayItemList;
        seen.Add("today " + cells[0].RewardItemState + ", ticked " + cells.Count(c => c.gou is { Visible: true })
            + (cells[0] is { picDay.Visible: true, title.Visible: true, amount: { Visible: true, Text: "100" } } ? ", with its tile, number and amount" : ""));
        seen.Add("the button reads " + calendar.btnStartTitle?.Text);
        yield return road.Tap(calendar.CloseButton!);
        yield return road.Until("the calendar closes", () => Calendar == null, 120);
        seen.Add($"day {user.DailyBonus.dayIndex}, coins +{user.Cash - coins}");
    }

    /// <summary>The top bar stands whole on the map and its coin number reads <paramref name="coins"/>.</summary>
    static bool BarShowsCoins(int coins) => UserInfoWindow.Instance is { btnGold.Y: 20, coinNum: { } number }
        && number.Text.Replace(",", "") == coins.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A tap on the entrance's calendar board, which opens the calendar without the due test.</summary>
    static IEnumerator TapTheCalendarBoard(PointerRoad road)
    {
        var board = MapManager.Current!.GetMapEnviromentObject("EntranceCalendarBoard")!;
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(board.Transform.Position);
        road.TapAt(new System.Numerics.Vector2(screen.X, screen.Y), "tap on the calendar board");
        yield return null;
    }

    [Fact]
    public void A_player_past_level_six_meets_the_calendar_on_entering_the_map_claims_today_with_its_start_button_and_finds_it_ticked_when_the_board_opens_it_again()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("calendar-map", road => MapEntry(road, seen), 5000);
        Assert.Equal(["day 1", "day 2, coins +100", "no error line", "not due again", "today Unlock, ticked 1, with its tile, number and amount",
            "the button reads OK", "day 2, coins +100"], seen);
    }

    [Fact]
    public void Day_eight_opens_the_first_chest_before_the_start_button_claims_the_day()
    {
        var days = new List<int>();
        ShippedProgram.RunRoad("calendar", road => Road(road, days), 4000, switches: ["--dev"]);
        Assert.Equal([8, 9], days);
    }
}
