/*
 * Plays one calendar sign-in through simulated taps and checks when the day index moves. Road
 * prepares the player, opens the calendar from the test window, passes the chest's gift window and
 * then presses start. It stores the day index before and after that press in the days list, which
 * the test compares with 8 and 9. Calendar and Gift look up the open windows on each read, so the
 * waits can use null for a closed window.
 */
using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile, for a player on sign-in day 8 past level 6: the test window's
/// calendar opens today's cell, moves the bar and opens the first chest in the gift window; the start button then
/// claims the day and the window closes.
/// </summary>
[Collection("Window")]
public class DailysignWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    /// <summary>
    /// A window that is still in the open list but no longer showing is treated as absent, so a
    /// null here can serve as the sign that the calendar has closed.
    /// </summary>
    static DailysignWindow? Calendar => FairyUIManager.currOpingWindow.OfType<DailysignWindow>().FirstOrDefault(w => w.IsShowing);

    static GiftWindow2? Gift => FairyUIManager.currOpingWindow.OfType<GiftWindow2>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road, List<int> days)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        var user = Game.User!;
        user.LevelStatus.Reset(10);
        user.LevelStatus.IsPass = true;
        // The day must be set before the calendar is opened, since the run expects the window to
        // show day 8 and its chest.
        user.DailyBonus.dayIndex = 8;
        yield return road.Frames(30);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnCalendar!);
        yield return road.Until("the calendar opens", () => Calendar != null, 120);
        yield return road.Frames(20);
        yield return road.Shot("calendar", "opened");
        // Index 0 is the first chest; requiring it along with the window keeps another gift from
        // passing for it.
        yield return road.Until("the first chest opens in the gift window", () => Gift != null && user.currReceivedIndex == 0, 300);
        yield return road.Frames(120);
        yield return road.Shot("calendar", "chest");
        yield return road.Tap(Gift!.ContentPane!);
        yield return road.Frames(150);
        // Gift is looked up again, so the window must still be showing after the first tap and the
        // pause; the second tap is the one expected to close it.
        yield return road.Tap(Gift!.ContentPane!);
        // Touchable alone would not show that the button is uncovered, so a press at its point
        // must also land in it.
        yield return road.Until("the gift window has gone and the start button works", () => Gift == null && Calendar?.btnStart is { Touchable: true } start
            && PointerRoad.LandsIn(PointerRoad.ScreenPoint(start), start), 200);
        yield return road.Shot("calendar", "chest-received");
        // Read before start is pressed: still 8 here shows that opening the chest did not claim
        // the day.
        days.Add(user.DailyBonus.dayIndex);
        yield return road.Tap(Calendar!.btnStart!);
        yield return road.Until("the claimed calendar closes", () => Calendar == null, 300);
        days.Add(user.DailyBonus.dayIndex);
    }

    [Fact]
    public void Day_eight_opens_the_first_chest_before_the_start_button_claims_the_day()
    {
        var days = new List<int>();
        ShippedProgram.RunRoad("calendar", road => Road(road, days), 4000, switches: ["--dev"]);
        Assert.Equal([8, 9], days);
    }
}
