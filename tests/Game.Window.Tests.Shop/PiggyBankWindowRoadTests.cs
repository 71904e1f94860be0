/*
 * Plays one long scripted session in which Road is a coroutine that hands waits, taps and pictures
 * to PointerRoad one after another, with asserts between them. The bank's model and the user are
 * fetched early and kept, so later steps compare what the windows print with those same objects.
 * The order matters: the won level has to fill the bank before the map button is read, and the
 * coins are raised to the unlock grade before the window is opened for the purchase. Between steps
 * CloseOthersUntil clears other greetings through Closable, which does not offer a front window's
 * close button while the bank window is showing.
 */
using System.Collections;
using Platform;
using Platform.Phone.Dialogs;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The piggy bank in the shipped program: a player past level 10 meets the scheduled bank on the map, which opens its
/// window by itself with the buy button greyed; a won level counts its coins into the pig, the map's piggy button
/// shows them, and at the unlock grade the bank window sells the bank on the store's dialog and the coins fly home.
/// </summary>
[Collection("Window")]
public class PiggyBankWindowRoadTests
{
    const string Tour = "piggy-bank-road";

    /// <summary>
    /// Looked up on each access and forced non-null, so it fails at once if the activity manager or
    /// the piggy bank's controller does not exist yet.
    /// </summary>
    static PiggyBankActivityController Bank => ActivityManager.Instance!.GetController<PiggyBankActivityController>(ActivityType.PiggyBank)!;

    /// <summary>Whether the bar's unlock and maximum marks show their ticks.</summary>
    static (bool Unlock, bool Max) Ticks(PiggyBankActivityWindow window)
        => (FGUIUtils.GetGObject(window.ContentPane, "CoinsProgressBar/unlockCoinsGrade/tick")?.Visible ?? false,
            FGUIUtils.GetGObject(window.ContentPane, "CoinsProgressBar/maxCoinsGradeGObj/tick")?.Visible ?? false);

    /// <summary>
    /// Null unless the window is showing and BanAllWindow is off, so waiting for a non-null value
    /// waits for both conditions before the first tap.
    /// </summary>
    static PiggyBankActivityWindow? BankWindow => PiggyBankActivityWindow.Instance is { IsShowing: true, BanAllWindow: false } w ? w : null;

    /// <summary>The close button of another window the map greets the player with, or its continue button.</summary>
    static GObject? Closable => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose is { } close
        && PiggyBankActivityWindow.Instance is not { IsShowing: true } ? close : ShippedProgram.Continue ?? ShippedProgram.FrontNoticeButton);

    /// <summary>Closes what else the map greets the player with (popups by their close) until the condition holds.</summary>
    static IEnumerator CloseOthersUntil(PointerRoad road, string step, Func<bool> condition) => SavedPlayer.CloseOthersUntil(road, step, condition, () => Closable);

    static IEnumerator Road(PointerRoad road)
    {
        yield return SavedPlayer.StartAt(road, 12);
        var user = GameManager.Instance!.User!;

        // The test taps nothing that would open the bank here. It closes the other greetings and
        // waits, which is what proves that the window comes up by itself.
        yield return CloseOthersUntil(road, "the bank opens its window by itself on the map", () => BankWindow != null);
        var bank = Bank.UserModel;
        Assert.Equal((1, 1, 0), (bank.period, bank.bankType, bank.coins));
        var window = BankWindow!;
        Assert.Equal(0, window.Page);
        Assert.True(window.BuyButton!.Grayed);
        Assert.Equal((false, false), Ticks(window));
        yield return road.Shot(Tour, "bank-opens-itself");
        // A greyed button still gets a real tap. Ten frames later no purchase dialog may exist, so
        // the grey look is checked together with its effect.
        yield return road.Tap(window.BuyButton!);
        yield return road.Frames(10);
        Assert.Null(GameObject.FindObjectOfType<PurchaseDialogView>());
        yield return road.Tap(window.CloseButton!);
        yield return CloseOthersUntil(road, "the map is free with the piggy button showing",
            () => SavedPlayer.MapFree && PiggyBankActivityEntry.Instance is { state: MapButtonEntry.State.Showing });
        Assert.Equal("0", PiggyBankActivityEntry.Instance!.textCount!.Text);

        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!);
        yield return road.Until("the start window opens", () => StartGameWindow.instance is { IsShowing: true, btnStart.Touchable: true }, 600);
        yield return road.Frames(40);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("the level is in play", () => LevelController.Current is { level: not null } level && level.IsOperatable(true)
            && level.PlayStep == LevelPlayStep.Playing, 1200);
        var controller = LevelController.Current!;
        var engine = QDRuna.Board.Engine.Instance;
        // The flag is down only around CheatWin. No yield stands between the three statements, so
        // no frame of the program runs with the changed flag.
        engine.isStable = false;
        controller.level!.CheatWin();
        engine.isStable = true;

        var counted = new List<string>();
        // Up to 6000 frames may pass before the reward window opens. The loop also ends when that
        // limit runs out, so the assert after it tells the two endings apart.
        for (int frame = 0; frame < 6000 && PiggyBankLevelRewardWindow.Instance is not { IsShowing: true }; frame++) yield return null;
        Assert.True(PiggyBankLevelRewardWindow.Instance is { IsShowing: true }, "the level reward window did not open");
        int reward = controller.levelLog!.piggySaveMoneyCoins;
        // The bank receives one and a half times the level's logged coins, and the cast drops the
        // fraction: a reward of 25 gives 37.5 and is saved as 37.
        int saved = (int)(reward * 1.5);
        Assert.True(reward > 0);
        Assert.Equal(saved, bank.coins);
        var rewardWindow = PiggyBankLevelRewardWindow.Instance!;
        Assert.Equal(PiggyBankLevelRewardWindow.EmptySkin, rewardWindow.Skin);
        int shownFrames = 0;
        // Runs until the window hides by itself or 600 frames pass. A text is stored when it is
        // visible and differs from the last one stored, so counted holds the sequence of numbers
        // the player saw, without repeats.
        for (; shownFrames < 600 && rewardWindow.IsShowing; shownFrames++)
        {
            if (rewardWindow.CountText is { Visible: true } text && (counted.Count == 0 || counted[^1] != text.Text)) counted.Add(text.Text);
            if (shownFrames == 150) yield return road.Shot(Tour, "coins-into-the-pig");
            yield return null;
        }
        // Turns the counted frames into seconds with the capture's fixed step. The window may
        // outstay WaitSeconds by one second at most and may not close earlier.
        double shownSeconds = shownFrames * Engine.Tests.Window.WindowCapture.Step;
        Assert.InRange(shownSeconds, PiggyBankLevelRewardWindow.WaitSeconds, PiggyBankLevelRewardWindow.WaitSeconds + 1);
        // The count opens on the plain level reward and later reaches the multiplied amount; with
        // a reward of 20 the first text is "20" and "30" must follow somewhere.
        Assert.Equal(reward.ToString(), counted[0]);
        Assert.Contains(saved.ToString(), counted);
        // By the end the text has gone back to "0" but is hidden, while the bubble keeps the saved
        // sum.
        Assert.Equal(("0", false), (rewardWindow.CountText!.Text, rewardWindow.CountText.Visible));
        Assert.Equal(saved.ToString(), rewardWindow.BubbleText);

        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
        yield return CloseOthersUntil(road, "back on the map, the piggy button shows the saved coins",
            () => SavedPlayer.MapFree && PiggyBankActivityEntry.Instance is { state: MapButtonEntry.State.Showing });
        Assert.Equal(saved.ToString(), PiggyBankActivityEntry.Instance!.textCount!.Text);
        yield return road.Shot(Tour, "piggy-button-with-coins");

        // Writes the unlock grade straight into the model instead of winning more levels. The
        // window opened next reads it, which frees the buy button and ticks the unlock mark but
        // not the maximum mark.
        bank.coins = bank.BankItem!.unlockGrade;
        // Read before the payment, so the later comparison demands exactly the unlock grade on top
        // of it.
        int coinsBefore = user.Cash;
        yield return MapHud.TapInRightGroup(road, PiggyBankActivityEntry.Instance!.GetContent()!);
        yield return road.Until("the piggy button opens the bank window with the buy button free", () => BankWindow is { BuyButton.Grayed: false }, 600);
        Assert.Equal((true, false), Ticks(BankWindow!));
        yield return road.Shot(Tour, "bank-at-unlock-grade");
        yield return road.Tap(BankWindow!.BuyButton!);
        yield return SavedPlayer.PayOnTheStoreDialog(road);
        yield return road.Until("the reward window shows the bank's coins", () => GiftWindow1.Instance is { IsShowing: true }, 600);
        // The cash is already in the model while the reward window is still open. The top bar
        // catches up later, which the last wait checks.
        Assert.Equal(coinsBefore + bank.BankItem.unlockGrade, user.Cash);
        yield return road.Frames(80);
        yield return road.Shot(Tour, "bank-paid-out");
        yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
        yield return road.Until("the coins land in the top bar and the bank is bought",
            () => GiftWindow1.Instance is not { IsShowing: true } && bank.giftPurchaseState == 1
                  && UserInfoWindow.Instance!.coinNum!.Text == user.Cash.ToString(), 900);
    }

    [Fact]
    public void A_won_level_fills_the_pig_the_map_button_shows_it_and_the_bank_sells_at_its_unlock_grade()
        => ShippedProgram.RunRoad("piggy-bank-road", Road, 20000, EventSchedule.AllAtOnce);
}
