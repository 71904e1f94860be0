/*
 * Checks who receives Escape when the store's dialog stands over the shop. The road goes from the
 * title to the map, opens the shop and a purchase dialog, then presses Escape twice: the first
 * press may only cancel the dialog, the second must close the shop. Between the two, CountBackKeys
 * samples the game's input into a shared counter that has to stay at zero.
 */
using System.Collections;
using Platform;
using Platform.Input;
using Platform.Phone.Dialogs;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Escape over the store's purchase dialog in the shipped program: the dialog takes it as its cancel, the game
/// sees no back key and the shop under the dialog stays open; once the dialog is gone Escape reaches the shop.
/// </summary>
[Collection("Window")]
public class ModalDialogKeyWindowTests
{
    static bool MapReady => GameManager.Instance is { isMapScene: true } && MainWindow.Instance is { uIIsShow: true, shieldButton: false }
        && UserInfoWindow.Instance is { IsShowing: true, btnGold: not null } && FairyUIManager.HaveWindowPenetrationClick;

    static PurchaseDialogView? Dialog => GameObject.FindObjectOfType<PurchaseDialogView>();

    static bool ShopOpen => ShopAllWindow2.Instance is { IsShowing: true };

    static int backKeysSeen;

    /// <summary>
    /// Returns false in every case, so it can stand before || in a wait condition and sample the
    /// input on each check without deciding the outcome.
    /// </summary>
    static bool CountBackKeys()
    {
        if (Runtime.Current.Input.BackPressed) backKeysSeen++;
        return false;
    }

    static IEnumerator EscapeOnThePurchaseDialog(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its top bar", () => MapReady);
        yield return road.Tap(UserInfoWindow.Instance!.btnGold!);
        yield return road.Until("the coin button opens the shop", () => ShopOpen && ShopAllWindow2.Instance!.ShowItems.OfType<ShopLittleCard>().Any(), 300);
        yield return road.Frames(40);
        yield return road.Tap(ShopAllWindow2.Instance!.ShowItems.OfType<ShopLittleCard>().First().btnBuy1!);
        yield return road.Until("the card opens the store's dialog", () => Dialog != null, 240);
        yield return road.Frames(10);

        // The counter is static, so it is cleared right before the press it is meant to judge.
        backKeysSeen = 0;
        yield return road.Key(Key.Escape);
        yield return road.Until("Escape cancels the dialog", () => CountBackKeys() || Dialog == null, 60);
        // Goes on sampling for 60 frames after the dialog has gone, to catch a back key that
        // arrives late.
        for (int frame = 0; frame < 60; frame++)
        {
            CountBackKeys();
            yield return null;
        }
        yield return road.Until("the game saw no back key and the shop stays open", () => backKeysSeen == 0 && ShopOpen, 1);

        // The same key now has to work, which rules out that Escape was merely being swallowed
        // throughout.
        yield return road.Key(Key.Escape);
        yield return road.Until("without the dialog Escape closes the shop", () => !ShopOpen, 240);
    }

    [Fact]
    public void Escape_on_the_purchase_dialog_cancels_it_and_leaves_the_shop_beneath_open()
        => ShippedProgram.RunRoad("modal-dialog-escape", EscapeOnThePurchaseDialog, 4000);
}
