/*
 * Follows the shop from its catalogue to a finished purchase: item lookups and the values derived
 * from the purchase table, each card's offer and reward slots, and the taps that lead to the pass,
 * reward or network error window. Each test gets its own ShopFixture, which holds the purchase
 * setup, the UI packages, the window manager and the catalogue. Several tests edit the live table
 * rows or catalogue lists first and only then read an entry or fill a card. The buying tests step
 * frames with Settle between the tap, the dialog's choice and the checks on windows.
 */
using Platform.Phone.Dialogs;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Shop;

/// <summary>The catalogue's lookups and derived values, the cards' offers and views, and the buy road to the reward window.</summary>
public sealed class ShopCardTests : IDisposable
{
    readonly ShopFixture s = new();

    public void Dispose() => s.Dispose();

    static DiamondPayConfig Catalogue => DiamondPayConfig.Current!;

    [Fact]
    public void Lookups_search_the_coin_list_first_and_start_props_look_up_their_item_id()
    {
        var inBoth = new DiamondPayItem(SDKItemID.Gold1000);
        var colourBomb = new DiamondPayItem(SDKItemID.StartProp_ColorBomb);
        // Two different objects share one id, one at the front of each list, so Assert.Same below
        // tells which list was searched first.
        Catalogue.diamondPayItems.Insert(0, inBoth);
        Catalogue.giftPayItems.Insert(0, new DiamondPayItem(SDKItemID.Gold1000));
        Catalogue.giftPayItems.Add(colourBomb);
        Assert.Same(inBoth, Catalogue.GetPayItemByID(SDKItemID.Gold1000));
        // 901 is the numeric value of Gold1000, so the overload taking a number must reach the
        // same object.
        Assert.Same(inBoth, Catalogue.GetPayItemByID(901));
        // The start prop is translated to the id StartProp_ColorBomb and found at the end of the
        // gift list.
        Assert.Same(colourBomb, Catalogue.GetPayItemByID(StartPropType.ColorBomb));
        Assert.Null(Catalogue.GetPayItemByID(SDKItemID.Skin));
        // The name of an enum member is no valid key here, so the string lookup answers null.
        Assert.Null(Catalogue.GetPayItem("Gold1000"));
        Assert.Null(Catalogue.GetPayGiftItemByGrace(1, true));
        // Skipping the inserted entry leaves ids 901 to 906; the gift list also drops the colour
        // bomb added at its end, leaving 921 to 940.
        Assert.Equal(Enumerable.Range(901, 6), Catalogue.diamondPayItems.Skip(1).Select(i => i.iapId));
        Assert.Equal(Enumerable.Range(921, 20), Catalogue.giftPayItems.Skip(1).SkipLast(1).Select(i => i.iapId));
        // With no list given, the info hands out the catalogue's coin list itself, not a copy.
        Assert.Same(Catalogue.diamondPayItems, new DiamondShopBoxInfo(PaySourceVia.UserBar, null, null).shopItemList);
    }

    [Fact]
    public void An_entry_without_its_purchasable_item_answers_neutral_values_until_the_table_knows_it()
    {
        var rows = IAPConfig.Current!.items;
        var pack = rows.Find(r => r.iapID == 922)!;
        // Only the table row goes; the catalogue entry with id 922 stays and has to answer without
        // it.
        rows.Remove(pack);
        var entry = Catalogue.GetPayItemByID(922)!;
        Assert.Equal((0f, 0, 0, "", false, 0), (entry.Price, entry.awardItems.Count, entry.awardCoinNum, entry.icon, entry.PriceAvailable(), entry.chargeId));
        rows.Add(pack);
        // The same entry object finds the row once it is back, so an earlier miss must not be
        // remembered.
        Assert.Same(pack, entry.iapItem);
        Assert.Equal((1000, "pack_lives", true), (entry.awardCoinNum, entry.icon, entry.PriceAvailable()));
        Assert.Equal(7200, entry.GetAwardNum(SysteItemType.UnlimitEnergy));
    }

    [Fact]
    public void Prices_come_from_the_store_and_the_struck_price_is_doubled_in_single_precision_in_the_store_form()
    {
        var coins = Catalogue.GetPayItemByID(901)!;
        Assert.Equal(0.99f, coins.Price);
        // 0.99f widens to about 0.9900000095, and doubling that gives this exact value; starting
        // from a double 0.99 would give 1.98 and fail.
        Assert.Equal(1.9800000190734863, coins.GetOriginalPriceDouble());
        Assert.Equal(LangConfig.Current.GetLangByKey("common.buyRMB", 0.99f), coins.PriceString);
        // Two decimals in the store form hide the single-precision tail.
        Assert.Equal("USD 1.98", coins.GetOriginalPriceString());
        Assert.Equal("", coins.GetOffStr());
    }

    [Fact]
    public void The_coin_amount_is_the_first_coin_reward_only()
    {
        // Two coin rewards separate the two readings: awardCoinNum stops at the first, 700, while
        // GetAwardNum adds both to 1000.
        var row = QDJSON.Deserialize("""{"chargeId": 99, "iapKey": 905, "buyType": 0, "awards": [{"type": 2, "num": 700}, {"type": 2, "num": 300}]}""")!;
        var rows = IAPConfig.Current!.items;
        // The row is replaced in place before the entry is looked up, so the entry resolves to the
        // new awards.
        rows[rows.FindIndex(r => r.iapID == 905)] = new IAPItem(row);
        var entry = Catalogue.GetPayItemByID(905)!;
        Assert.Equal((700, 1000), (entry.awardCoinNum, entry.GetAwardNum(SysteItemType.Diamond)));
    }

    /// <summary>
    /// Each setup reads as card kind, item id and state. Card 930 is refused when its own pass is
    /// held and also when the parrot pass is, while 931 is refused although both passes run.
    /// </summary>
    public static TheoryData<string, bool> Offers => new()
    {
        { "little 901", true },
        { "beg 921", true },
        { "beg 921 bought", false },
        { "pass 930 running", true },
        { "pass 930 not running", false },
        { "pass 930 held", false },
        { "pass 930 parrot bought", false },
        { "pass 937 running", true },
        { "pass 937 bought", false },
        { "pass 931 running", false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_window_offers_a_card_as_its_kind_decides(string setup, bool offered)
    {
        var parts = setup.Split(' ');
        var id = (SDKItemID)int.Parse(parts[1]);
        // BuyOnce turns packs 921 to 929 into one-purchase packs and gives 921 a count of one; the
        // plain "beg 921" row leaves the table untouched.
        if (setup.EndsWith("bought") && parts[0] == "beg") s.BuyOnce(921);
        // "not running" also ends with "running", so it is tested in full; every other pass row
        // starts both passes.
        if (parts[0] == "pass" && !setup.EndsWith("not running"))
        {
            var pass = s.RunPass(ActivityType.PassCard);
            var parrot = s.RunPass(ActivityType.PassportSeason);
            pass.hasTrafficPermit = setup.EndsWith("held");
            // In a pass row "bought" marks the parrot pass, whereas "held" above marks the pass
            // card's own.
            parrot.hasTrafficPermit = setup.EndsWith("bought");
        }
        var slot = (GLabel)UIPackage.CreateObject("Shop", "PassCard_pack_pass")!;
        ShopCard card = parts[0] switch { "little" => new ShopLittleCard(), "beg" => new ShopBegCard(), _ => new ShopActivityCard() };
        var type = parts[0] switch { "little" => ShopCard.CardType.LittleCard, "beg" => ShopCard.CardType.BegCard, _ => ShopCard.CardType.ActivityCard };
        card.InitCard(slot, type, id, SDKItemID.None);
        Assert.Equal(offered, card.CheckCanBuy());
    }

    /// <summary>
    /// Each string lists six slots, a dash being a hidden one. Pack 921 has four rewards after its
    /// coins, so two slots stay hidden, and 901 has coins alone, so all six do.
    /// </summary>
    [Theory]
    [InlineData(921, "loaderReward1 loaderReward2 loaderReward2 loaderReward2 - -")]
    [InlineData(922, "loaderReward2 loaderReward2 loaderReward1 - - -")]
    [InlineData(927, "loaderReward2 loaderReward2 loaderReward1 loaderReward2 - -")]
    [InlineData(928, "loaderReward2 loaderReward2 loaderReward2 loaderReward2 loaderReward2 loaderReward1")]
    [InlineData(901, "- - - - - -")]
    public void A_gift_pack_card_shows_its_rewards_from_the_second_on_with_the_colour_bomb_in_the_first_loader(int id, string slots)
    {
        if (id == 928)
        {
            // eight rewards: the second to the seventh fill the six slots, the colour bomb last among them
            var rows = IAPConfig.Current!.items;
            // The leading coins (2) take no slot, 101 to 103 fill the six in the listed order, and
            // the eighth reward, 5, is left without one.
            var awards = string.Join(", ", new[] { 2, 101, 102, 151, 152, 154, 103, 5 }.Select(t => $$"""{"type": {{t}}, "num": 1}"""));
            rows[rows.FindIndex(r => r.iapID == 928)] = new IAPItem(QDJSON.Deserialize($$"""{"chargeId": 28, "iapKey": 928, "iapNamKey": "iap.name.ExpertPack", "buyType": 0, "awards": [{{awards}}]}""")!);
        }
        var card = new ShopBegCard();
        card.InitCard((GLabel)UIPackage.CreateObject("Shop", "PackCard_pack_newcomer")!, ShopCard.CardType.BegCard, (SDKItemID)id, SDKItemID.None);
        // A visible slot is named after the loader that shows its reward, with loaderReward1
        // checked first.
        var shown = card.itemsList.Select(slot => !slot.Visible ? "-"
            : FGUIUtils.GetGLoader(slot, "loaderReward1")!.Visible ? "loaderReward1" : "loaderReward2");
        Assert.Equal(slots, string.Join(' ', shown));
        Assert.Equal(LangConfig.Current.GetLangByKey(IAPConfig.Current!.GetIAPItemByID(id)!.iapNamKey), card.textTitle!.Text);
    }

    /// <summary>The newcomer pack's four further rewards: three across the first row and one under them, each row centred on the card, the second filling too.</summary>
    [Fact]
    public void A_gift_pack_cards_rewards_stand_centred_row_by_row_however_often_it_is_filled()
    {
        var label = (GLabel)UIPackage.CreateObject("Shop", "PackCard_pack_newcomer")!;
        var face = FGUIUtils.GetGComponent(label, "picCard1")!;
        // A new card fills the same label each time; a layout that shifted slots from where they
        // stand would drift on the second pass.
        for (int filling = 0; filling < 2; filling++)
        {
            var card = new ShopBegCard();
            card.InitCard(label, ShopCard.CardType.BegCard, (SDKItemID)921, SDKItemID.None);
            // Slots sharing a Y form a row, and groups keep the order of first appearance, so the
            // row of three precedes the row of one.
            var rows = card.itemsList.Where(slot => slot.Visible).GroupBy(slot => slot.Y).ToList();
            Assert.Equal([3, 1], rows.Select(row => row.Count()));
            // The midpoint between a row's left and right edges must lie at half the card face's
            // width, within half a unit.
            foreach (var row in rows)
                Assert.Equal(face.Width / 2, (row.Min(slot => slot.X) + row.Max(slot => slot.X + slot.Width)) / 2, 0.5f);
        }
    }

    [Fact]
    public void The_two_pass_cards_are_titled_with_their_passes_names()
    {
        s.RunPass(ActivityType.PassCard);
        s.RunPass(ActivityType.PassportSeason);
        var titles = s.Open().ShowItems.OfType<ShopActivityCard>().Select(c => c.textTitle!.Text).ToList();
        Assert.Equal([LangConfig.Current.GetLangByKey("iap.name.PassCard"), LangConfig.Current.GetLangByKey("iap.name.ParrotPassCard")], titles);
        // Equal titles would mean both name keys lead to the same text, and players could not tell
        // the cards apart.
        Assert.NotEqual(titles[0], titles[1]);
    }

    [Fact]
    public void Two_taps_on_a_pass_card_close_the_shop_once_and_open_the_purchase_window_once()
    {
        s.RunPass(ActivityType.PassCard);
        var shop = s.Open();
        var card = Assert.IsType<ShopActivityCard>(shop.ShowItems[0]);
        card.btnPay!.OnClick.Call();
        // The first tap empties the button's click event, so this second call finds no handler
        // left to run.
        card.btnPay.OnClick.Call();
        Assert.True(card.btnPay.OnClick.IsEmpty);
        s.Settle();
        Assert.False(shop.IsShowing);
        Assert.True(SeasonPurchaseWindow.instance!.IsShowing);
        Assert.Single(QDRuna.UI.FairyUIManager.currOpingWindow, w => w is SeasonPurchaseWindow);
    }

    [Fact]
    public void Buying_a_coin_pack_credits_it_once_closes_the_shop_and_the_reward_window_lands_the_coins()
    {
        var shop = s.Open();
        int coins = s.p.user.Cash;
        var card = shop.ShowItems.OfType<ShopLittleCard>().First();
        // The second button of the first little card sells the card's second pack, here worth 5500
        // coins.
        card.btnBuy2!.OnClick.Call();
        // The button stays untouchable while the purchase is pending, which blocks a second order,
        // and is released once the outcome arrives.
        Assert.False(card.btnBuy2.Touchable);
        s.Settle(2);
        s.p.Choose(PurchaseOutcome.Paid);
        Assert.True(card.btnBuy2.Touchable);
        // The coins are credited as soon as the payment is reported; the reward window comes later
        // and only displays them, as the unchanged sum after it closes confirms.
        Assert.Equal(coins + 5500, s.p.user.Cash);
        s.Settle();
        Assert.False(shop.IsShowing);
        var rewards = GiftWindow1.Instance!;
        Assert.True(rewards.IsShowing);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.shopTip2"), rewards.textDes!.Text);
        Assert.Single(rewards.showItemList);
        // The window gets 60 frames to play in before the tap that dismisses it, then 120 to land
        // the coins and close.
        s.Settle(60);
        rewards.ContentPane!.OnClick.Call();
        s.Settle(120);
        Assert.False(rewards.IsShowing);
        Assert.Equal(coins + 5500, s.p.user.Cash);
        Assert.Empty(shop.ShowItems);
        // Closing the shop must also drop the card's four glow effects, not just empty the list of
        // cards.
        Assert.All([card.btnEffect1Light, card.itemEffect1Light, card.btnEffect2Light, card.itemEffect2Light], Assert.Null);
    }

    [Fact]
    public void A_cancelled_purchase_credits_nothing_and_leaves_the_shop_open()
    {
        var shop = s.Open();
        int coins = s.p.user.Cash;
        var card = shop.ShowItems.OfType<ShopLittleCard>().First();
        card.btnBuy1!.OnClick.Call();
        s.Settle(2);
        s.p.Choose(PurchaseOutcome.Cancelled);
        // Frames run on after the cancellation so that a late credit, closing or reward window
        // would still be caught.
        s.Settle();
        Assert.Equal(coins, s.p.user.Cash);
        Assert.True(shop.IsShowing);
        Assert.True(card.btnBuy1.Touchable);
        Assert.Null(GiftWindow1.Instance);
    }

    [Fact]
    public void Without_network_a_buy_closes_the_shop_and_shows_the_network_error()
    {
        var shop = s.Open();
        // The network is cut only after the shop is open, so the buy tap is what meets the missing
        // connection.
        Platform.Net.NetworkState.For(s.p.f.Runtime).Forced = Platform.Net.NetworkReachability.NotReachable;
        var card = shop.ShowItems.OfType<ShopLittleCard>().First();
        card.btnBuy1!.OnClick.Call();
        s.Settle();
        Assert.False(shop.IsShowing);
        Assert.True(card.btnBuy1.Touchable);
        // The road ends before the store: no purchase dialog opens, and the button is usable
        // again.
        Assert.False(s.p.DialogOpen);
        Assert.True(QDRuna.App.NetErrorWindow.Instance!.IsShowing);
    }
}
