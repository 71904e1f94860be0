/*
 * Compares the coin number shown in the top bar at three moments: before the gift box, while its
 * rewards are out, and after it is tapped away. Road collects the three texts in order and the
 * test compares them after the run.
 */
using System.Collections;
using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window's event reward opens the gift box, whose items
/// pop out; the top bar's coin number rises only once the player taps them away.
/// </summary>
[Collection("Window")]
public class GiftBoxWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Null once no gift box is found in the scene, which is how Road knows that it has closed.
    /// </summary>
    static OpenGiftView? Popup => GameObject.FindObjectOfType<OpenGiftView>();

    /// <summary>
    /// Commas are dropped so that "1,300" becomes "1300", which matches Cash.ToString() and can be
    /// parsed; without a bar the text is empty.
    /// </summary>
    static string ShownCoins => UserInfoWindow.Instance?.coinNum?.Text.Replace(",", "") ?? "";

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(30);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        seen.Add(ShownCoins);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnGiftBox!);
        yield return road.Until("the gift box opens and its rewards arrive", () => Popup is { continueView.ActiveSelf: true }, 400);
        yield return road.Shot("gift-box", "rewards-out");
        seen.Add(ShownCoins);
        var screen = Runtime.Current.Screen;
        // Half the width and three tenths of the height: on a 1000 by 2000 screen the tap is at
        // (500, 600).
        road.TapAt(new Vector2(screen.Width / 2f, screen.Height * 0.3f));
        yield return road.Until("the gift box closes", () => Popup == null, 300);
        // Without this wait the last reading could catch a number that is still rolling.
        yield return road.Until("the coins roll into the bar", () => ShownCoins == Game.User!.Cash.ToString(), 240);
        seen.Add(ShownCoins);
    }

    [Fact]
    public void The_test_window_event_reward_opens_the_gift_box_and_the_coins_rise_only_when_tapped_away()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("gift-box", road => Road(road, seen), 3000, switches: ["--dev"]);
        // An unchanged text shows that the bar held its number back while the rewards were out.
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal(int.Parse(seen[0]) + 300, int.Parse(seen[2]));
    }
}
