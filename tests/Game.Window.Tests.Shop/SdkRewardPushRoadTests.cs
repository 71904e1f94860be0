/*
 * Checks that a reward pushed by the platform is credited a single time, in the model and on
 * screen. Road stores three numbers in order, the cash before the push, the cash after it and the
 * top bar's counter, and the test compares them after the program has ended.
 */
using System.Collections;
using Platform.UI;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the test window's platform reward button has the simulated
/// platform push 100 coins, which reach the player and the top bar's coin counter once.
/// </summary>
[Collection("Window")]
public class SdkRewardPushRoadTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Gives the showing test window or null, and is evaluated anew on each use, so it serves both
    /// the wait and the tap.
    /// </summary>
    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static IEnumerator Road(PointerRoad road, List<int> coins)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var user = Game.User!;
        coins.Add(user.Cash);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnSdkReward!);
        // Ends at the first change of the cash, whatever its size; the amount is judged at the
        // end.
        yield return road.Until("the pushed coins arrive", () => user.Cash != coins[0], 120);
        // The extra frames give a second credit time to show up and let the counter finish before
        // both are read.
        yield return road.Frames(120);
        coins.Add(user.Cash);
        // The counter groups its digits, so "1,100" loses its comma before parsing.
        coins.Add(int.Parse(UserInfoWindow.Instance!.coinNum!.Text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture));
        yield return road.Shot("sdk-reward", "credited");
    }

    [Fact]
    public void A_pushed_reward_of_100_coins_reaches_the_counter_once()
    {
        var coins = new List<int>();
        ShippedProgram.RunRoad("sdk-reward", road => Road(road, coins), 3000, switches: ["--dev"]);
        // From 500 coins the list must read 500, 600, 600; a double credit would give 700.
        Assert.Equal([coins[0], coins[0] + TestWindow.SdkRewardCoins, coins[0] + TestWindow.SdkRewardCoins], coins);
    }
}
