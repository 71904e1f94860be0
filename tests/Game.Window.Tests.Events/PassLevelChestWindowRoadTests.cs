/*
 * Follows the level chest event from a third win to the coins in the top bar. The road reaches the
 * map, starts the event with two wins counted, wins level 3 and lets the map open the chest window
 * unaided. Readings go into a Seen object at the moments they matter, and the Fact asserts on them
 * after the run. Stored cash and displayed cash are kept apart, because the reward is credited
 * before the bar shows it.
 */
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

    static PassLevelChestActivityController Chest => ActivityManager.Instance!.GetController<PassLevelChestActivityController>(ActivityType.PassLevelChest)!;

    /// <summary>
    /// Searches the scene on each read and gives null when no such object is found, so the waits
    /// below can poll it directly.
    /// </summary>
    static PassLevelChestActivityMainUI? ChestWindow => GameObject.FindObjectOfType<PassLevelChestActivityMainUI>();

    static GetChestPopup? Popup => GameObject.FindObjectOfType<GetChestPopup>();

    /// <summary>
    /// Commas are removed so that a shown "1,500" equals the plain "1500" of Cash.ToString(); a
    /// missing bar gives an empty text.
    /// </summary>
    static string ShownCoins => UserInfoWindow.Instance?.coinNum?.Text.Replace(",", "") ?? "";

    /// <summary>
    /// Readings whose correct value may be 0 start at -1, so a step that never wrote its reading
    /// cannot pass for a real zero.
    /// </summary>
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
        DevelopmentRoad.StartTheEvent(Chest, ActivityType.PassLevelChest, 101, () => PassLevelChestActivityConfig.Instance.beStartCutsceneTrigger = true);
        // Set after the event has started, so the next win makes the count 3, the number the first
        // chest is checked against.
        Chest.UserModel.passLevelCount = 2;
    }

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return DevelopmentRoad.ToTheMapPastTheTutorials(road, () => MapHud.Free);
        StartTheEventWithTwoWins();
        yield return road.Frames(30);

        yield return DevelopmentRoad.PlayLevel(road, 3);
        DevelopmentRoad.WinTheLevel();
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        seen.countAfterWin = Chest.UserModel.passLevelCount;
        // Taken after the win and before the chest, so coins credited up to this point are in both
        // readings and do not count as the chest's.
        seen.cashBefore = Game.User!.Cash;
        // At most six taps, ending early once the panel is gone. TapAt is not yielded here, so the
        // 40 frames give each tap time to act.
        for (int tap = 0; tap < 6 && SucceedPanel.instance != null; tap++)
        {
            road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f));
            yield return road.Frames(40);
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "the map opens the chest window by itself", () => Game.isMapScene && ChestWindow is { beProgressStartAni: true });
        // Read as soon as the fill animation is flagged as started, to catch the bar at its
        // expected 0 before it moves.
        seen.fillAtStart = ChestWindow!.Fill;
        yield return road.Shot("pass-level-chest", "window");
        yield return road.Until("the chest opens and its items drop out", () => Popup is { beAppear: false, btnContinueTF.ActiveSelf: true }, 900);
        seen.fillAtEnd = ChestWindow?.Fill ?? -1;
        seen.chestKind = GetChestPopup.Type;
        seen.lastShown = Chest.UserModel.passLevelCountLastMainUIShown;
        // The popup has not been tapped yet, but the chest's coins are already expected in the
        // stored cash.
        seen.cashAfter = Game.User!.Cash;
        // The expected amount comes from the event's own reward table for three levels. Rewards of
        // type Diamond are the ones summed, and that sum is compared with the rise in Cash.
        seen.chestCoins = PassLevelChestActivityConfig.Instance.GetRewardItemByLevelCount(3).Where(r => r.type == SysteItemType.Diamond).Sum(r => r.num);
        yield return road.Frames(20);
        yield return road.Shot("pass-level-chest", "items-out");
        yield return TapAt(road, (RectTransform)Popup!.btnContinueTF!.Transform);
        // The pattern also holds when the popup is no longer found, so both hiding and destroying
        // it end the wait.
        yield return road.Until("the chest popup closes", () => Popup is not { GameObject.ActiveSelf: true }, 300);
        yield return road.Until("the coins roll into the bar", () => ShownCoins == Game.User!.Cash.ToString(), 300);
        seen.coinsShownAfter = ShownCoins;
        yield return road.Until("the chest window closes with the popup", () => ChestWindow is not { GameObject.ActiveSelf: true }, 300);
        seen.windowClosed = true;
    }

    /// <summary>
    /// Taps the centre of a rectangle: corners 0 and 2 lie diagonally opposite, so their mean is
    /// the middle. Corners at (100, 200) and (300, 260) give (200, 230).
    /// </summary>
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
        // Without this, a chest that held no coins would let the following cash comparison pass
        // with nothing paid.
        Assert.True(seen.chestCoins > 0);
        Assert.Equal(seen.cashBefore + seen.chestCoins, seen.cashAfter);
        Assert.Equal(seen.cashAfter.ToString(), seen.coinsShownAfter);
        Assert.True(seen.windowClosed);
    }
}
