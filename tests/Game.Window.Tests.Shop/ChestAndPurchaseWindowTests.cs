/*
 * Drives the game by pointer through two roads, one for the chest and one for the purchase, which
 * both start with ToTestWindow. Each road is a coroutine that waits for a visible state before its
 * next tap, since the windows animate and a tap sent early would miss. The roads append the
 * player's Cash to a list owned by the test at fixed moments. The assertions compare those
 * readings by index after RunRoad returns, so the order of the Add calls matters.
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
/// The shipped program in the development profile: the test window's chest reward opens the chest, whose items
/// drop out and fly away on "continue"; its purchase buys a pack at the store and the result box shows it.
/// </summary>
[Collection("Window")]
public class ChestAndPurchaseWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static IEnumerator ToTestWindow(PointerRoad road)
    {
        // Until the panel exists the pattern sees null and fails, so the wait simply goes on; the
        // alpha test also holds the tap back while the button is still fading in.
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(30);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
    }

    /// <summary>A click on the middle of an engine-UI rectangle of the overlay canvas.</summary>
    static IEnumerator TapAt(PointerRoad road, RectTransform target)
    {
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so half their sum is the centre: (100, 50) and
        // (300, 150) give (200, 100).
        road.TapAt(Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2));
        yield return null;
    }

    static TestWindow Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().First();

    static GetChestPopup? Chest => GameObject.FindObjectOfType<GetChestPopup>();

    static IEnumerator ChestRoad(PointerRoad road, List<int> cash)
    {
        yield return ToTestWindow(road);
        yield return road.Tap(Tests.btnChest!);
        // With no popup yet the lookup yields null, and comparing with true turns that into "not
        // landed".
        yield return road.Until("the chest lands", () => Chest?.boxShowList[TestWindow.ChestBoxIndex].ActiveSelf == true, 200);
        yield return road.Shot("chest", "landing");
        yield return road.Until("the chest opens and its items drop out", () => Chest is { beAppear: false, btnContinueTF.ActiveSelf: true }, 300);
        yield return road.Frames(20);
        yield return road.Shot("chest", "items-out");
        cash.Add(Game.User!.Cash);
        yield return TapAt(road, (RectTransform)Chest!.btnContinueTF!.Transform);
        // The negated pattern holds for a popup that is gone as well as for one merely switched
        // off.
        yield return road.Until("the chest popup closes", () => Chest is not { GameObject.ActiveSelf: true }, 300);
        cash.Add(Game.User!.Cash);
    }

    [Fact]
    public void The_test_window_chest_drops_its_items_out_and_continue_collects_them()
    {
        var cash = new List<int>();
        ShippedProgram.RunRoad("chest", road => ChestRoad(road, cash), 3000, switches: ["--dev"]);
        // The first reading is taken with the items already out, the second after the popup has
        // closed, so "continue" must not change the coins.
        Assert.Equal(cash[0], cash[1]);
    }

    static PurchasePromptBox? Box => GameObject.FindObjectOfType<PurchasePromptBox>();

    static IEnumerator PurchaseRoad(PointerRoad road, List<int> cash)
    {
        yield return ToTestWindow(road);
        cash.Add(Game.User!.Cash);
        yield return road.Tap(Tests.btnPurchase!);
        yield return SavedPlayer.PayOnTheStoreDialog(road, 120);
        yield return road.Until("the result box shows its continue button", () => Box is { succButton.ActiveSelf: true }, 400);
        cash.Add(Game.User!.Cash);
        yield return road.Shot("purchase", "success");
        yield return TapAt(road, (RectTransform)Box!.succButton!.Transform);
        yield return road.Until("the result box closes", () => Box is not { GameObject.ActiveSelf: true }, 200);
        cash.Add(Game.User!.Cash);
    }

    [Fact]
    public void The_test_window_purchase_shows_the_bought_pack_credited_once()
    {
        var cash = new List<int>();
        ShippedProgram.RunRoad("purchase", road => PurchaseRoad(road, cash), 3000, switches: ["--dev"]);
        // Readings are before the purchase, at the result box and after it closes: starting from
        // 500 they must be 500, 9500, 9500. The last equality catches a second credit on
        // "continue".
        Assert.Equal(cash[0] + 9000, cash[1]);
        Assert.Equal(cash[1], cash[2]);
    }
}
