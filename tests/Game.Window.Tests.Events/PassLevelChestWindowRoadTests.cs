using System.Collections;
using System.Numerics;
using Game.Tests.Activities;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile with the level chest event running: the third won level brings
/// the player back to a map that opens the chest window by itself; the track fills, the first chest opens, and its
/// coins fly into the top bar.
/// </summary>
[Collection("Window")]
public class PassLevelChestWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true } && FairyUIManager.currOpingWindow.Count == 0 && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static PassLevelChestActivityController Chest => ActivityManager.Instance!.GetController<PassLevelChestActivityController>(ActivityType.PassLevelChest)!;

    static PassLevelChestActivityMainUI? ChestWindow => GameObject.FindObjectOfType<PassLevelChestActivityMainUI>();

    static GetChestPopup? Popup => GameObject.FindObjectOfType<GetChestPopup>();

    static string ShownCoins => UserInfoWindow.Instance?.coinNum?.Text.Replace(",", "") ?? "";

    sealed class Seen
    {
        public int cashBefore, cashAfter, chestCoins, lastShown, countAfterWin, chestKind = -1;
        public double fillAtStart = -1, fillAtEnd = -1;
        public bool windowClosed;
        public string coinsShownAfter = "";
    }

    /// <summary>The schedule opens the event ten minutes after the service starts; the road starts it now, its cutscene seen, two wins counted.</summary>
    static void StartTheEventWithTwoWins()
    {
        long now = TimeManager.Instance!.ServerTime;
        var config = ActivityTestRuntime.Config(now - 60, now + 86400, id: 101);
        config.Add("type", (int)ActivityType.PassLevelChest);
        Chest.SetConfigData(config);
        Chest.SetUserModel(null, now);
        Chest.UpdatePeriod();
        PassLevelChestActivityConfig.Instance.beStartCutsceneTrigger = true;
        Chest.UserModel.isOpenCutsceneTriggered = Chest.UserModel.isOpenCutsceneFinished = true;
        Chest.UpdatePeriod();
        Chest.UserModel.passLevelCount = 2;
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
        StartTheEventWithTwoWins();
        yield return road.Frames(30);

        yield return road.Tap(MainWindow.Instance!.inputLevel!);
        road.Input.TypedText = "3";
        yield return road.Frames(2);
        yield return road.Tap(MainWindow.Instance!.btnTiaoguan!);
        yield return road.Until("the start window of level 3 opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(20);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("level 3 is in play", () => LevelController.Current is { level: not null, PlayStep: LevelPlayStep.Playing } c && c.IsOperatable(true), 1500);
        WinTheLevel();
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        seen.countAfterWin = Chest.UserModel.passLevelCount;
        seen.cashBefore = Game.User!.Cash;
        for (int tap = 0; tap < 6 && SucceedPanel.instance != null; tap++)
        {
            road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f));
            yield return road.Frames(40);
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "the map opens the chest window by itself", () => Game.isMapScene && ChestWindow is { beProgressStartAni: true });
        seen.fillAtStart = ChestWindow!.Fill;
        yield return road.Shot("pass-level-chest", "window");
        yield return road.Until("the chest opens and its items drop out", () => Popup is { beAppear: false, btnContinueTF.ActiveSelf: true }, 900);
        seen.fillAtEnd = ChestWindow?.Fill ?? -1;
        seen.chestKind = GetChestPopup.Type;
        seen.lastShown = Chest.UserModel.passLevelCountLastMainUIShown;
        seen.cashAfter = Game.User!.Cash;
        seen.chestCoins = PassLevelChestActivityConfig.Instance.GetRewardItemByLevelCount(3).Where(r => r.type == SysteItemType.Diamond).Sum(r => r.num);
        yield return road.Frames(20);
        yield return road.Shot("pass-level-chest", "items-out");
        yield return TapAt(road, (RectTransform)Popup!.btnContinueTF!.Transform);
        yield return road.Until("the chest popup closes", () => Popup is not { GameObject.ActiveSelf: true }, 300);
        yield return road.Until("the coins roll into the bar", () => ShownCoins == Game.User!.Cash.ToString(), 300);
        seen.coinsShownAfter = ShownCoins;
        yield return road.Until("the chest window closes with the popup", () => ChestWindow is not { GameObject.ActiveSelf: true }, 300);
        seen.windowClosed = true;
    }

    static void WinTheLevel()
    {
        var controller = LevelController.Current!;
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        controller.level!.CheatWin();
        engine.isStable = true;
    }

    static IEnumerator TapAt(PointerRoad road, RectTransform target)
    {
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        road.TapAt(Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2));
        yield return null;
    }

    [Fact]
    public void The_third_won_level_returns_to_a_map_that_opens_the_chest_window_which_fills_and_pays_the_first_chest_into_the_top_bar()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("pass-level-chest", road => Road(road, seen), 9000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(3, seen.countAfterWin);
        Assert.Equal(0, seen.fillAtStart, 3);
        Assert.Equal(0.3, seen.fillAtEnd, 3);
        Assert.Equal(0, seen.chestKind);
        Assert.Equal(3, seen.lastShown);
        Assert.True(seen.chestCoins > 0);
        Assert.Equal(seen.cashBefore + seen.chestCoins, seen.cashAfter);
        Assert.Equal(seen.cashAfter.ToString(), seen.coinsShownAfter);
        Assert.True(seen.windowClosed);
    }
}
