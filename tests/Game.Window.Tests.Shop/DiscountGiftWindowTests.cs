using System.Collections;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The discount gift in the shipped program, played by pointer: a player past level 15 enters the map while the
/// sale runs (on a schedule of its own), the map presents the offer, the 70% pack is paid in the store's dialog, the
/// reward window with its title is tapped away, the sale's entry stands in the map's column and reopens the window
/// with that card sold out.
/// </summary>
[Collection("Window")]
public class DiscountGiftWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static DiscountGiftWindow? Offer => DiscountGiftWindow.instance is { IsShowing: true } window ? window : null;

    /// <summary>The close button of another window the map greets the player with, or its continue button.</summary>
    static GObject? Closer => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.Continue);

    /// <summary>What a card's pay text shows: its pack's store price, "sold out" or another text.</summary>
    static string Pay(PromotionCard card, IAPItem pack)
    {
        if (card.PayText == LangConfig.Current.GetLangByKey(PromotionCard.SoldOutKey)) return "sold out";
        return card.PayText == pack.GetPriceString(0) && card.PayText.Length > 0 ? "price" : card.PayText;
    }

    static IEnumerator BuyTheSmallPack(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, 20, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        for (int popup = 1; popup <= 60 && Offer == null; popup++)
        {
            yield return road.Until($"the map presents the discount gift, or greeting window {popup} can be closed", () => Offer != null || PopupPanelManager.HasPopupOnScreen() || Closer != null, 1500);
            if (Offer != null) break;
            yield return road.Frames(30);
            // A popup stands over the windows: the back key closes it, as it closes the top one for a player.
            yield return !PopupPanelManager.HasPopupOnScreen() && Closer is { } button ? road.Tap(button) : ShippedProgram.ClosePopup(road);
            yield return road.Frames(30);
        }
        var sale = ActivityManager.Instance!.GetController<DiscountGiftActivityController>(ActivityType.DiscountGift)!;
        yield return road.Until("the offer is marked presented", () => sale.UserModel.period == 1, 1);
        yield return road.Frames(60);
        var window = Offer!;
        seen.Add(Pay(window.card1!, window.iapItem1!));
        int coins = user.Cash;
        yield return road.Tap(window.card1!.Button!);
        yield return SavedPlayer.PayOnTheStoreDialog(road, 120);
        yield return road.Until("the reward window opens over the closed offer", () => GiftWindow1.Instance is { IsShowing: true } && Offer == null, 300);
        seen.Add($"coins +{user.Cash - coins}");
        seen.Add($"bought {sale.UserModel.gift1PurchaseState} {sale.UserModel.gift2PurchaseState}");
        yield return road.Frames(80);
        yield return road.Shot("discount-gift-reward", "reward-window");
        seen.Add("title " + GiftWindow1.Instance!.textTitle?.Text + (GiftWindow1.Instance.textTitle?.Alpha >= 1 ? "" : " (faint)"));
        yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
        yield return road.Until("the reward window closes", () => GiftWindow1.Instance is { IsShowing: false }, 300);
        var entry = DiscountGiftActivityEntry.Instance!;
        yield return road.Until("the sale's entry stands in the column with its time", () => entry.state == QDRuna.Home.MapButtonEntry.State.Showing
            && entry.GetContent() is { Visible: true } && entry.timeLabel?.Text.Length > 0 && QDRuna.Home.MainWindow.Instance is { uIIsShow: true }, 600);
        // The map's own windows of the arrival (the daily sign-in) come first; then the group unfolds to the entry.
        yield return ShippedProgram.CloseWindowsThatOpen(road, "the map is quiet before the entry", () => MapHud.Free);
        yield return MapHud.TapInRightGroup(road, entry.GetContent()!);
        yield return road.Until("the entry reopens the offer", () => Offer != null, 240);
        yield return road.Frames(40);
        seen.Add(Pay(Offer!.card1!, Offer.iapItem1!));
        seen.Add(Pay(Offer.card2!, Offer.iapItem2!));
    }

    [Fact]
    public void Entering_the_map_presents_the_offer_whose_bought_pack_rewards_once_and_shows_sold_out_from_the_entry()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("discount-gift", road => BuyTheSmallPack(road, seen), 9000, EventSchedule.Only(ActivityType.DiscountGift));
        Assert.Equal(["price", "coins +4000", "bought 1 0", "title Rewards", "sold out", "price"], seen);
    }
}
