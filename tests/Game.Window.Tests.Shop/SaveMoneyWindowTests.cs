/*
 * Runs the save-money bank through two visits, each opened by PressSaveMoney from the map. The
 * first visit stays below the target and walks through the notice and the explanation; the second
 * reaches the target and buys. Both explanation and notice must be gone before the next visit,
 * because PressSaveMoney first waits for a free map. Road passes the numbers it reads off the
 * popup to the test through counts, which is compared once the program has ended.
 */
using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The save-money bank in the development profile: the test window drops coins into the bank and opens its popup;
/// below the first target the buy button only explains how many coins are missing, the info button trades the popup for
/// the explanation, and the press that reaches the target counts up, strikes the mark and then sells the bank on the
/// store's dialog.
/// </summary>
[Collection("Window")]
public class SaveMoneyWindowTests
{
    const string Tour = "save-money";

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Null while the popup is inactive or still moving in or out, so a wait on it ends when the
    /// popup has come to rest and can be tapped.
    /// </summary>
    static T? Standing<T>() where T : PopupPanel =>
        GameObject.FindObjectOfType<T>() is { GameObject.ActiveInHierarchy: true } popup && !popup.IsShowingOrHiding() ? popup : null;

    /// <summary>
    /// Searches inactive children too and takes the first with that name; a missing name throws
    /// here instead of giving a null to tap.
    /// </summary>
    static RectTransform Part(PopupPanel popup, string name) =>
        (RectTransform)popup.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name);

    /// <summary>
    /// Each run also adds coins to the bank, so the number of calls decides the balance: 600 after
    /// the first, 1200 after the second.
    /// </summary>
    static IEnumerator PressSaveMoney(PointerRoad road)
    {
        yield return road.Until("the map is free", () => MapHud.Free, 600);
        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => FairyUIManager.currOpingWindow.OfType<TestWindow>().Any(w => w.IsShowing), 120);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<TestWindow>().First().btnSaveMoney!);
        yield return road.Until("the bank's popup stands", () => Standing<SaveMoneyActivityMainUI>() != null, 300);
    }

    static IEnumerator Road(PointerRoad road, List<string> counts)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var bank = ActivityManager.Instance!.GetController<SaveMoneyActivityController>(ActivityType.SaveMoney_B)!.UserModel;

        yield return PressSaveMoney(road);
        var popup = Standing<SaveMoneyActivityMainUI>()!;
        // Leaves time for the popup's number to settle before it is read as the first count.
        yield return road.Frames(90);
        counts.Add(popup.numberText!.m_textObj!.Value);
        Assert.True(popup.IsBuyGreyed);
        yield return road.Shot(Tour, "below-the-first-target");
        // The greyed button still reacts to a tap, but with the notice; the missing purchase
        // dialog is checked once the notice stands.
        yield return road.Tap(Part(popup, "purchaseBtn"));
        yield return road.Until("the notice tells the coins missing", () => Standing<SaveMoneyActivityNotifyUI>() != null, 300);
        Assert.Null(GameObject.FindObjectOfType<PurchaseDialogView>());
        yield return road.Shot(Tour, "notice");
        yield return road.Tap(Part(Standing<SaveMoneyActivityNotifyUI>()!, PopupPanel.CloseButtonName));
        yield return road.Until("the notice closes", () => GameObject.FindObjectOfType<SaveMoneyActivityNotifyUI>() is not { GameObject.ActiveInHierarchy: true }, 200);
        yield return road.Until("the bank's popup stands again", () => Standing<SaveMoneyActivityMainUI>() != null, 200);
        yield return road.Tap(Part(Standing<SaveMoneyActivityMainUI>()!, "infoBtn"));
        // Both halves are needed: the explanation stands and the bank's popup is no longer active,
        // so one replaces the other instead of covering it.
        yield return road.Until("the explanation takes the bank's place", () => Standing<SaveMoneyActivityInfoUI>() != null
            && GameObject.FindObjectOfType<SaveMoneyActivityMainUI>() is not { GameObject.ActiveInHierarchy: true }, 300);
        var info = Standing<SaveMoneyActivityInfoUI>()!;
        // The close button starts out disabled, so a tap sent right away would be lost; the wait
        // below holds until it can be pressed.
        Assert.False(info.closeBtn!.Interactable);
        yield return road.Until("the explanation's close button wakes after its strike", () => info.closeBtn.Interactable, 120);
        yield return road.Shot(Tour, "explanation");
        yield return road.Tap(Part(info, PopupPanel.CloseButtonName));
        yield return road.Until("the explanation closes", () => info is not { GameObject.ActiveInHierarchy: true }, 200);

        yield return PressSaveMoney(road);
        // Looked up again, since the popup of the first visit was closed in between.
        popup = Standing<SaveMoneyActivityMainUI>()!;
        Assert.Equal(SaveMoneyActivityMainUI.OpenFirstTarget, popup.OpenType);
        // The buy button is locked during the count-up, and its release serves as the sign that
        // the number is final and can be read.
        Assert.False(popup.purchaseBtn!.Interactable);
        yield return road.Until("the count reaches the saved coins", () => popup.purchaseBtn.Interactable, 200);
        counts.Add(popup.numberText!.m_textObj!.Value);
        yield return road.Frames(60);
        yield return road.Shot(Tour, "first-target-reached");
        // Taken just before buying. The check afterwards asks for an increase, not for an exact
        // sum.
        int cash = Game.User!.Cash;
        yield return road.Tap(Part(popup, "purchaseBtn"));
        yield return SavedPlayer.PayOnTheStoreDialog(road);
        yield return road.Until("the result box shows the bought pack", () => Standing<PurchasePromptBox>() != null, 600);
        Assert.True(Game.User.Cash > cash);
        // The purchase has paid out at this point, yet the bank's own count still stands at 1200.
        Assert.Equal(1200, bank.curMoneyCount);
        yield return road.Shot(Tour, "bank-bought");
    }

    [Fact]
    public void The_test_window_fills_the_bank_whose_popup_explains_the_missing_coins_and_sells_from_the_first_target()
    {
        var counts = new List<string>();
        ShippedProgram.RunRoad(Tour, road => Road(road, counts), 6000, EventSchedule.AllAtOnce, switches: ["--dev"]);
        Assert.Equal(["600", "1200"], counts);
    }
}
