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

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0;

    static SailingOnActivityController Sailing => ActivityManager.Instance!.GetController<SailingOnActivityController>(ActivityType.SailingOn)!;

    sealed class Seen
    {
        public double barMax, barFilled, target;
        public bool waitedForTap, panelStayedWhileWaiting, backOnMap;
        public int gradeAfter = -1, cashBefore, cashAfter;
    }

    static void StartSailing()
    {
        long now = TimeManager.Instance!.ServerTime;
        var config = ActivityTestRuntime.Config(now - 60, now + 86400, id: 1501);
        config.Add("type", (int)ActivityType.SailingOn);
        Sailing.SetConfigData(config);
        Sailing.SetUserModel(null, now);
        Sailing.UpdatePeriod();
        Sailing.UserModel.isOpenCutsceneTriggered = Sailing.UserModel.isOpenCutsceneFinished = true;
        Sailing.UpdatePeriod();
    }

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnSettings")!);
        yield return road.Until("the settings row shows its development switches", () => PointerRoad.Find(GRoot.Inst, "testJump1") is { Visible: true, Touchable: true }, 240);
        yield return road.Frames(20);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "testJump1")!);
        yield return road.Until("the map tutorials are passed", () => GameBaseInit.Instance is { bePassAllTutorial: true }, 30);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        StartSailing();
        yield return road.Frames(30);

        yield return road.Tap(MainWindow.Instance!.inputLevel!);
        road.Input.TypedText = "3";
        yield return road.Frames(2);
        yield return road.Tap(MainWindow.Instance!.btnTiaoguan!);
        yield return road.Until("the start window of level 3 opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(20);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("level 3 is in play", () => LevelController.Current is { level: not null, PlayStep: LevelPlayStep.Playing } c && c.IsOperatable(true), 1500);
        int target = Sailing.UserModel.CurrentGrade!.targetCount;
        seen.target = target;
        Sailing.gradeProgressCache = target + 2;
        WinTheLevel();
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        var bar = SucceedPanel.instance!.SailingBar!;
        seen.barMax = bar.BarMax;
        yield return road.Until("the bar has filled", () => bar.BarValue >= target, 300);
        seen.barFilled = bar.BarValue;
        yield return road.Shot("sailing-bar", "filled");
        seen.cashBefore = Game.User!.Cash;
        for (int tap = 0; tap < 6 && bar.Award == null; tap++)
        {
            road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f));
            yield return road.Frames(40);
        }
        yield return road.Until("the payment overlay waits for a tap", () => bar.Award is { WaitingForTap: true }, 900);
        seen.waitedForTap = true;
        seen.cashAfter = Game.User!.Cash;
        yield return road.Shot("sailing-bar", "overlay");
        yield return road.Frames(180);
        seen.panelStayedWhileWaiting = SucceedPanel.instance != null && bar.Award!.WaitingForTap;
        road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.5f));
        yield return road.Until("the overlay has finished", () => bar.Award is { Playing: false }, 300);
        seen.gradeAfter = Sailing.UserModel.curGrade;
        yield return ShippedProgram.ContinueThroughPopups(road, "back on the map", () => HudReady);
        seen.backOnMap = true;
    }

    static void WinTheLevel()
    {
        var controller = LevelController.Current!;
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        controller.level!.CheatWin();
        engine.isStable = true;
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
