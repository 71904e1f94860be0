using System.Collections;
using Engine.Tests.Window;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program, played by pointer: a player past the parrot pass's level arrives on the map, the parrot
/// pass starts and its button counts down; the shop's parrot pass card opens the purchase window, whose buy button
/// sells pack 937 in the store's dialog, and the pass rewards window shows.
/// </summary>
[Collection("Window")]
public class PassRoadWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static ParrotSeasonActivityMainBtn? ParrotButton => MainWindow.Instance?.parrotSeasonActivityMainBtn;

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("the user is read", () => Game.User != null, 1200);
        Game.User!.LevelStatus.Reset(ParrotPassportSeasonConfig.Instance.ActiveLevel + 2);
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        // The whack-a-mole's start tutorial waits for a free map, then points at the event's button: it is met too.
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with the parrot pass's button",
            () => MapHud.Free && ParrotButton is { IsShown: true } && QDRuna.Home.TutorialManager.Current?.Tutorial == null);
        // Coins a window just closed paid may still fly into the bar, and what the map opens next waits for them to land.
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map with the parrot pass's button, its arrivals over",
            () => MapHud.FreeAndLanded && ParrotButton is { IsShown: true } && QDRuna.Home.TutorialManager.Current?.Tutorial == null);
        var pass = Assert.IsType<ParrotPassportSeasonController>(PassportSeasonManager.Instance!.GetController());
        seen.Add("pass " + pass.GetPeriod());
        yield return road.Until("the button shows the time left", () => ParrotButton!.timeLeft!.Text.Length > 0, 60);
        double first = pass.UserModel.timeLeft;
        yield return road.Frames(180);
        seen.Add(pass.UserModel.timeLeft < first ? "counting down" : "stuck");
        seen.Add(ParrotButton!.timeLeft!.Text == UserInfo.FormatUnlimitedTime((int)pass.UserModel.timeLeft) ? "time shown" : ParrotButton.timeLeft.Text);

        yield return road.Tap(UserInfoWindow.Instance!.coinPlus!);
        yield return road.Until("the shop shows the parrot pass card", () => ShopAllWindow2.Instance is { IsShowing: true } shop
            && shop.ShowItems.OfType<ShopActivityCard>().Any(c => c._giftSDKItemID1 == SDKItemID.ParrotPassCard), 240);
        yield return road.Frames(40);
        var card = ShopAllWindow2.Instance!.ShowItems.OfType<ShopActivityCard>().First(c => c._giftSDKItemID1 == SDKItemID.ParrotPassCard);
        yield return road.Tap(card.btnPay!);
        yield return road.Until("the parrot purchase window opens", () => ParrotSeasonPurchaseWindow.instance is { IsShowing: true }, 240);
        yield return road.Frames(60);
        var window = ParrotSeasonPurchaseWindow.instance!;
        seen.Add(window.buyTitle!.Text == window.iapItem!.GetPriceString(0) ? "price shown" : "price " + window.buyTitle.Text);
        yield return road.Tap(window.btnBuy!);
        yield return SavedPlayer.PayOnTheStoreDialog(road, 120);
        yield return road.Until("the pass rewards window shows", () => GiftWindow3.Instance is { IsShowing: true } && !window.IsShowing, 300);
        seen.Add(Game.User!.testBuyTXZ ? "bought" : "not marked");
    }

    [Fact]
    public void The_parrot_pass_button_counts_down_on_the_map_and_its_purchase_window_sells_the_pass()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("pass-road", road => Road(road, seen), 4000, EventSchedule.AllAtOnce);
        Assert.Equal(["pass Started", "counting down", "time shown", "price shown", "bought"], seen);
    }
}
