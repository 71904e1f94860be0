/*
 * Plays the program through one won level and judges the outcome only once the play has ended. The
 * test hands the Road coroutine to ShippedProgram.RunRoad. Road starts the event, wins a level
 * with a prepared score, then follows the success panel's bar and its payment overlay by waits and
 * taps. What it observes goes into one Seen object, which the test asserts on after RunRoad
 * returns.
 */
using System.Collections;
using System.Numerics;
using Game.Tests.Activities;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile with the sailing run going: a won level that reached the first
/// grade shows the bar filling on the level-won panel, then the payment overlay, which waits for a tap before the
/// panel goes back to the map.
/// </summary>
[Collection("Window")]
public class SailingBarWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// An entry left in the list of open windows keeps this false, so the map counts as ready only
    /// with nothing over it.
    /// </summary>
    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    static SailingOnActivityController Sailing => ActivityManager.Instance!.GetController<SailingOnActivityController>(ActivityType.SailingOn)!;

    sealed class Seen
    {
        public double barMax, barFilled, target;
        public bool waitedForTap, panelStayedWhileWaiting, backOnMap;
        /// <summary>
        /// Starts at -1, so a grade that was never read cannot pass for the expected 1.
        /// </summary>
        public int gradeAfter = -1, cashBefore, cashAfter;
    }

    static void StartSailing() => DevelopmentRoad.StartTheEvent(Sailing, ActivityType.SailingOn, 1501);

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return DevelopmentRoad.ToTheMapPastTheTutorials(road, () => HudReady);
        StartSailing();
        yield return road.Frames(30);

        yield return DevelopmentRoad.PlayLevel(road, 3);
        int target = Sailing.UserModel.CurrentGrade!.targetCount;
        seen.target = target;
        // Set before the win, two above the grade's need: a target of 10 gives 12, enough for the
        // first grade with 2 left over.
        Sailing.gradeProgressCache = target + 2;
        DevelopmentRoad.WinTheLevel();
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        var bar = SucceedPanel.instance!.SailingBar!;
        seen.barMax = bar.BarMax;
        yield return road.Until("the bar has filled", () => bar.BarValue >= target, 300);
        seen.barFilled = bar.BarValue;
        yield return road.Shot("sailing-bar", "filled");
        // Read before the taps that bring up the overlay, so the later comparison shows a payment
        // made in between.
        seen.cashBefore = Game.User!.Cash;
        // Stops as soon as the overlay exists, because a further tap could dismiss it before its
        // waiting is observed.
        for (int tap = 0; tap < 6 && bar.Award == null; tap++)
        {
            road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f));
            yield return road.Frames(40);
        }
        yield return road.Until("the payment overlay waits for a tap", () => bar.Award is { WaitingForTap: true }, 900);
        seen.waitedForTap = true;
        seen.cashAfter = Game.User!.Cash;
        yield return road.Shot("sailing-bar", "overlay");
        // No tap is sent during these frames, so an overlay still waiting afterwards does not move
        // on by itself.
        yield return road.Frames(180);
        seen.panelStayedWhileWaiting = SucceedPanel.instance != null && bar.Award!.WaitingForTap;
        road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.5f));
        yield return road.Until("the overlay has finished", () => bar.Award is { Playing: false }, 300);
        seen.gradeAfter = Sailing.UserModel.curGrade;
        yield return ShippedProgram.ContinueThroughPopups(road, "back on the map", () => HudReady);
        seen.backOnMap = true;
    }

    [Fact]
    public void A_won_level_fills_the_sailing_bar_and_its_payment_waits_for_a_tap_before_the_panel_goes_on()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("sailing-bar", road => Road(road, seen), 9000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(seen.target, seen.barMax);
        Assert.True(seen.barFilled >= seen.barMax);
        Assert.True(seen.waitedForTap);
        Assert.True(seen.panelStayedWhileWaiting);
        Assert.Equal(1, seen.gradeAfter);
        Assert.True(seen.cashAfter > seen.cashBefore);
        Assert.True(seen.backOnMap);
    }
}
