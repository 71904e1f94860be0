/*
 * Drives the development profile by pointer through the map's chest and through two reward windows
 * opened from the test window. Each test hands a road, a coroutine of taps and waits, to
 * ShippedProgram.RunRoad. The road stores what it saw in an object owned by the test, which
 * asserts on it once the run is over. The lookup properties search again on every read, so a wait
 * can follow a window as it appears and goes.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the map's heads-up window shows the level of the next chest;
/// once level 10 is won the open chest shows, and a tap on it opens the chest popup whose coins and prop fly into
/// the top bar. A player so far ahead finds the next chest due at once.
/// </summary>
[Collection("Window")]
public class LevelChestWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static LevelChestDisplay Chest => MainWindow.Instance!.levelChest!;

    /// <summary>Level 10 is a hard level: its start window is the hard one.</summary>
    static StartGameWindow? StartWindow => StartWindowHard.instance is { IsShowing: true } hard ? hard : StartGameWindow.instance;

    static LevelChestBox? Explanation => GameObject.FindObjectOfType<LevelChestBox>();

    static GetChestPopup? Popup => GameObject.FindObjectOfType<GetChestPopup>();

    /// <summary>
    /// Thousands separators are removed so that a shown 1,200 compares equal to the balance written
    /// as 1200; without the window the text is empty.
    /// </summary>
    static string ShownCoins => UserInfoWindow.Instance?.coinNum?.Text.Replace(",", "") ?? "";

    /// <summary>
    /// Filled in along the road and asserted after it; the before and after pairs surround the
    /// chest claim.
    /// </summary>
    sealed class Seen
    {
        public string firstTip = "", explanation = "";
        public bool closedFirst, openAfterWin, openAfterClaim;
        public int cashBefore, cashAfter, propsBefore, propsAfter, nextAfterClaim;
        public string coinsShownAfter = "";
    }

    /// <summary>
    /// Summing both kinds lets the test expect one more prop without knowing which kind the chest
    /// gave.
    /// </summary>
    static int StartProps => Game.User!.GetStartProp(StartPropType.Stripe, true) + Game.User.GetStartProp(StartPropType.Square, true);

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        // The title's development switch passes the map tutorials, whose masks would cover the chest.
        yield return DevelopmentRoad.ToTheMapPastTheTutorials(road, () => MapHud.Free);
        yield return road.Frames(30);
        seen.firstTip = Chest.awardTip!.Text;
        seen.closedFirst = Chest.nomal!.Visible && !Chest.open!.Visible;
        yield return road.Shot("level-chest", "closed");
        yield return road.Tap(Chest.nomal!);
        yield return road.Until("the chest's explanation shows", () => Explanation is { } box && !box.IsShowingOrHiding(), 300);
        seen.explanation = Explanation!.levelChestTip!.Value;
        // Inactive children are searched too, and First throws if the button is missing.
        var close = Explanation.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == PopupPanel.CloseButtonName);
        yield return TapAt(road, (RectTransform)close);
        yield return road.Until("the explanation closes", () => Explanation == null && MapHud.Free, 300);

        // The tap puts the level field in focus before the text is typed, and two frames pass
        // before the jump button is pressed.
        yield return road.Tap(MainWindow.Instance!.inputLevel!);
        road.Input.TypedText = "10";
        yield return road.Frames(2);
        yield return road.Tap(MainWindow.Instance!.btnTiaoguan!);
        yield return road.Until("the start window of level 10 opens", () => StartWindow is { IsShowing: true, btnStart.Touchable: true }, 240);
        yield return road.Frames(20);
        yield return road.Tap(StartWindow!.btnStart!);
        yield return road.Until("level 10 is in play", () => LevelController.Current is { level: not null, PlayStep: LevelPlayStep.Playing } c && c.IsOperatable(true), 1500);
        WinTheLevel();
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        // One tap may not be enough to finish the panel, so up to six are made, 40 frames apart,
        // stopping once it is gone.
        for (int tap = 0; tap < 6 && SucceedPanel.instance != null; tap++)
        {
            road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f));
            yield return road.Frames(40);
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "the map again", () => MapHud.Free && MainWindow.Instance?.levelChest != null);
        // Coins a window just closed paid may still fly into the bar, and the task window a win brings waits for them to land.
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map after the win", () => MapHud.FreeAndLanded);
        seen.openAfterWin = Chest.open!.Visible && !Chest.nomal!.Visible;
        yield return road.Shot("level-chest", "open");

        (seen.cashBefore, seen.propsBefore) = (Game.User!.Cash, StartProps);
        // The balances are read just before this tap, after earlier coins have landed, so the
        // difference is the chest's own payment.
        yield return road.Tap(Chest.open!);
        yield return road.Until("the chest opens and its items drop out", () => Popup is { beAppear: false, btnContinueTF.ActiveSelf: true }, 400);
        yield return road.Frames(20);
        yield return road.Shot("level-chest", "items-out");
        (seen.cashAfter, seen.propsAfter) = (Game.User!.Cash, StartProps);
        yield return TapAt(road, (RectTransform)Popup!.btnContinueTF!.Transform);
        yield return road.Until("the chest popup closes", () => Popup is not { GameObject.ActiveSelf: true }, 300);
        // The balance was already read while the popup was open; the bar catches up later, so its
        // text needs a wait of its own.
        yield return road.Until("the coins roll into the bar", () => ShownCoins == Game.User!.Cash.ToString(), 300);
        seen.coinsShownAfter = ShownCoins;
        yield return road.Until("the map is free again", () => MapHud.Free, 600);
        seen.nextAfterClaim = LevelChestManager.Instance!.GetNextChestLevel();
        seen.openAfterClaim = Chest.open!.Visible;
    }

    /// <summary>
    /// Needs a level in play. CheatWin runs with the engine marked unstable, and the mark is set
    /// back in the same call, with no frame between.
    /// </summary>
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
        // Corners 0 and 2 lie opposite each other, so their midpoint is the centre: (100, 200) and
        // (300, 260) give (200, 230).
        road.TapAt(Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2));
        yield return null;
    }

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static LevelChestAwardBox? Box => GameObject.FindObjectOfType<LevelChestAwardBox>();

    /// <summary>
    /// Must start from a free map; the closing 40 frames let the test window settle before its
    /// buttons are tapped.
    /// </summary>
    static IEnumerator ToTestWindow(PointerRoad road)
    {
        yield return road.Until("the map with its buttons", () => MapHud.Free, 60);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
    }

    /// <summary>
    /// Adds two balances to cash, one before the collect tap and one after the box has hidden; the
    /// test reads them by position.
    /// </summary>
    static IEnumerator BoxesRoad(PointerRoad road, List<int> cash)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(30);
        yield return ToTestWindow(road);
        yield return road.Tap(Tests!.btnLevelReward!);
        yield return road.Until("the level reward box shows", () => Box is { } box && !box.IsShowingOrHiding(), 300);
        yield return road.Shot("level-reward-box", "shown");
        cash.Add(Game.User!.Cash);
        var collect = Box!.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == LevelChestAwardBox.CollectChild);
        yield return TapAt(road, (RectTransform)collect);
        yield return road.Until("the box hides once its coins fly", () => Box == null, 400);
        cash.Add(Game.User!.Cash);
        yield return road.Until("the coins roll into the bar", () => ShownCoins == Game.User!.Cash.ToString(), 300);
        yield return road.Until("the map is free again", () => MapHud.Free, 600);

        yield return ToTestWindow(road);
        yield return road.Tap(Tests!.btnPassReward!);
        yield return road.Until("the pass reward window shows", () => GiftWindow3.Instance is { IsShowing: true }, 120);
        // 6.2 seconds at 60 frames a second, 372 frames, pass before the first tap.
        yield return road.Frames((int)(6.2 * 60));
        yield return road.Shot("level-reward-box", "pass-gift");
        yield return road.Tap(GiftWindow3.Instance!.ContentPane!);
        yield return road.Frames(20);
        // Records that the window was still showing 20 frames after the first tap. The last wait
        // includes this value, so if that tap had closed the window the road could not complete.
        bool heldEarly = GiftWindow3.Instance is { IsShowing: true };
        yield return road.Frames(120);
        yield return road.Tap(GiftWindow3.Instance!.ContentPane!);
        yield return road.Until("the pass reward window closes on a tap after its show", () => GiftWindow3.Instance is not { IsShowing: true } && heldEarly, 120);
    }

    [Fact]
    public void The_test_window_opens_the_level_reward_box_whose_collect_pays_100_coins_and_the_pass_reward_window()
    {
        var cash = new List<int>();
        ShippedProgram.RunRoad("level-reward-box", road => BoxesRoad(road, cash), 4000, switches: ["--dev"]);
        Assert.Equal(cash[0] + LevelChestAwardBox.RewardCoins, cash[1]);
    }

    [Fact]
    public void The_map_shows_the_next_chest_and_after_level_10_a_tap_claims_the_open_chest_into_the_top_bar()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad("level-chest", road => Road(road, seen), 9000, switches: ["--dev"]);
        Assert.True(seen.closedFirst);
        Assert.Equal("Chest at level 5", seen.firstTip);
        Assert.Contains("Reach level 5", seen.explanation);
        Assert.True(seen.openAfterWin);
        // The amount may be any of the chest's listed coin amounts, so membership is checked and
        // not one number.
        Assert.Contains(seen.cashAfter - seen.cashBefore, LevelChestManager.CoinAmounts);
        Assert.Equal(seen.propsBefore + 1, seen.propsAfter);
        Assert.Equal(seen.cashAfter.ToString(), seen.coinsShownAfter);
        // The first chest was due at level 5 and the win reached level 10. Claiming the first
        // moves the next chest to 10, which is already reached, so the map shows it open at once.
        Assert.Equal(10, seen.nextAfterClaim);
        Assert.True(seen.openAfterClaim);
    }
}
