/*
 * Covers the gift-pack popups, the coin top-up popup and the lives counter that leads to them.
 * Each test opens one popup on a PopupStage, runs 60 frames so that it settles, and then reads its
 * texts or hands it a purchase result directly. Who credits a paid pack differs: the lives pack
 * popup does it itself, while the daily, master and coin popups leave it to the purchase result
 * popup. Coins are therefore compared before and after by exact amounts, which would show a
 * missing or a double credit.
 */
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>The gift-pack popups and the coin top-up popup: what they show of their pack, and what a paid or failed purchase does.</summary>
public sealed class GiftPackBoxTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public GiftPackBoxTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = user;
        // The price tables are set up before any popup opens, because the popups look up their
        // pack, its name and its price there.
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Finds the opening method by popup name, since attribute arguments can hold a name but not a
    /// delegate.
    /// </summary>
    static readonly Dictionary<string, Action> Shows = new()
    {
        [nameof(GiftEnergyBox)] = GiftEnergyBox.Show,
        [nameof(GiftDailyBox)] = GiftDailyBox.Show,
        [nameof(GiftNoviceBox)] = GiftNoviceBox.Show,
        [nameof(GiftMasterBox)] = GiftMasterBox.Show,
    };

    GiftPackBox Open(string popup)
    {
        Shows[popup]();
        stage.Frames(60);
        var box = Assert.IsAssignableFrom<GiftPackBox>(Assert.Single(stage.Popups));
        // Makes sure that the opening motion is over, so that tests act on a settled popup.
        Assert.False(box.IsShowingOrHiding());
        return box;
    }

    [Theory]
    [InlineData(nameof(GiftEnergyBox), 922)]
    [InlineData(nameof(GiftDailyBox), 923)]
    [InlineData(nameof(GiftNoviceBox), 921)]
    [InlineData(nameof(GiftMasterBox), 927)]
    public void Each_popup_opens_for_its_pack_and_shows_its_name_one_row_per_reward_and_its_price_once_on_the_buy_button(string popup, int packId)
    {
        // Opened by pack id here and not through the table of names, so this also checks which
        // popup belongs to which pack.
        Assert.True(GiftPackBox.ShowFor((SDKItemID)packId));
        stage.Frames(60);
        var box = Assert.IsAssignableFrom<GiftPackBox>(Assert.Single(stage.Popups));
        Assert.Equal(popup, box.GetType().Name);
        var pack = IAPConfig.Current!.GetIAPItemByID(packId)!;
        Assert.Equal(LangConfig.Current.GetLangByKey(pack.iapNamKey), box.titleText!.Value);
        Assert.Equal(pack.awardItems.Count, box.showItemsList.Count);
        // Compares texts in order, so each reward must stand in its own row, written by the same
        // SlotText that the shop's gift rows use.
        Assert.Equal(pack.awardItems.Select(DiamondShopGiftItem.SlotText), box.showItemsList.Select(s => s.textItem!.Value));
        // There is no separate price label; the price appears only within the text of the buy
        // button.
        Assert.Null(box.price);
        Assert.Equal("Buy " + pack.GetPriceString(0), box.buyContent!.rmbPriceLabel!.Value);
    }

    /// <summary>The lives counter opens the lives pack out of lives, the map's gift tag whatever the lives: its line fits the lives.</summary>
    [Theory]
    [InlineData(0, 0, GiftEnergyBox.OutOfLivesKey)]
    [InlineData(2, 0, GiftEnergyBox.WithLivesKey)]
    [InlineData(0, 3600, GiftEnergyBox.WithLivesKey)]
    public void The_lives_pack_speaks_of_lost_lives_only_to_a_player_without_lives(int lives, int unlimitedSeconds, string key)
    {
        user.EnergyStatus.Energy = lives;
        if (unlimitedSeconds > 0)
        {
            user.EnergyStatus.AddUnLimitTime(unlimitedSeconds, TrackGotSource.IAP);
            // The added time is followed by an update before the popup opens. With 0 lives and
            // 3600 unlimited seconds the player counts as having lives, so the popup must not
            // speak of lost ones.
            user.EnergyStatus.UpdateUnlimitedEnergyTime(TrackGotSource.IAP);
        }
        var box = Open(nameof(GiftEnergyBox));
        Assert.Equal(LangConfig.Current.GetLangByKey(key), box.desText!.Value);
    }

    [Theory]
    [InlineData(nameof(GiftEnergyBox))]
    [InlineData(nameof(GiftNoviceBox))]
    public void A_failed_purchase_leaves_the_popup_open_and_credits_nothing(string popup)
    {
        var box = Open(popup);
        int coins = user.Cash;
        box.OnPurchaseFinished("", QDPurchaseResult.Failed);
        stage.Frames(60);
        // Assert.Same rules out a popup that closed and was opened again.
        Assert.Same(box, Assert.Single(stage.Popups));
        Assert.Equal(coins, user.Cash);
    }

    [Fact]
    public void A_paid_lives_pack_is_credited_once_by_the_popup_and_it_closes()
    {
        var box = Open(nameof(GiftEnergyBox));
        int coins = user.Cash;
        box.OnPurchaseFinished("", QDPurchaseResult.Succ);
        stage.Frames(60);
        Assert.DoesNotContain(stage.Popups, p => p is GiftEnergyBox);
        // No result popup may appear here, because the lives pack popup has already given the 1000
        // coins.
        Assert.DoesNotContain(stage.Popups, p => p is PurchasePromptBox);
        Assert.Equal(coins + 1000, user.Cash);
    }

    [Theory]
    [InlineData(nameof(GiftDailyBox), 2000)]
    [InlineData(nameof(GiftMasterBox), 19000)]
    public void A_paid_pack_of_the_other_popups_goes_to_the_purchase_result_popup_which_credits_it_once(string popup, int packCoins)
    {
        var box = Open(popup);
        int coins = user.Cash;
        box.OnPurchaseFinished("", QDPurchaseResult.Succ);
        stage.Frames(60);
        Assert.IsType<PurchasePromptBox>(Assert.Single(stage.Popups));
        // The full amount is there while the result popup is still open, so the credit does not
        // wait for the player to close it.
        Assert.Equal(coins + packCoins, user.Cash);
    }

    BuyCoinsBox OpenBuyCoins()
    {
        // The need of 1200 is more than the pack's 1000 coins. The popup keeps the need as given,
        // while its tip names what the pack really gives.
        BuyCoinsBox.Show(1200);
        stage.Frames(60);
        return Assert.IsType<BuyCoinsBox>(Assert.Single(stage.Popups));
    }

    [Fact]
    public void The_coin_top_up_keeps_its_need_shows_price_and_coins_and_a_failure_keeps_it_open_without_a_result()
    {
        var box = OpenBuyCoins();
        var pack = DiamondPayConfig.Current!.GetPayItemByID(SDKItemID.Gold1000)!;
        Assert.Equal(1200, box.needCount);
        Assert.Equal(LangConfig.Current.GetLangByKey(BuyCoinsBox.TipKey, pack.iapItem!.GetPriceString(0), 1000), box.buyTip!.Value);
        box.OnPurchaseFinished("", QDPurchaseResult.Failed);
        stage.Frames(60);
        Assert.Same(box, Assert.Single(stage.Popups));
    }

    [Fact]
    public void A_paid_coin_top_up_closes_and_the_purchase_result_popup_credits_the_coins_once()
    {
        var box = OpenBuyCoins();
        int coins = user.Cash;
        box.OnPurchaseFinished("", QDPurchaseResult.Succ);
        stage.Frames(60);
        Assert.IsType<PurchasePromptBox>(Assert.Single(stage.Popups));
        Assert.Equal(coins + 1000, user.Cash);
    }

    static void ChangeLanguage(string code)
    {
        LangConfig.Current.SetAndSaveLangCode(code, false);
        LangConfig.Current.Init();
        // The event comes last: listeners rebuild their texts when it fires, so the new language
        // must be loaded by then.
        EventManager.ExecuteEvent(LangConfig.ON_CHANGE_LANG_EVENT);
    }

    [Fact]
    public void A_language_change_rebuilds_a_money_price_but_leaves_a_coin_cost()
    {
        var content = OpenBuyCoins().buyContent!;
        content.PriceCoin(250);
        ChangeLanguage("cn");
        // A coin cost is a bare number with no translated text, so it stays 250 and the money part
        // stays hidden.
        Assert.Equal(("250", false), (content.coinCostNum!.Value, content.rmbContent!.ActiveSelf));

        ChangeLanguage("en");
        content.PriceRmb("USD 6");
        string english = content.rmbPriceLabel!.Value;
        ChangeLanguage("cn");
        // Shows that the text really changed; the next check alone would also pass if both
        // languages had the same label.
        Assert.NotEqual(english, content.rmbPriceLabel.Value);
        Assert.Equal(LangConfig.Current.GetLangByKey(BuyContentUI.BuyLabelKey, "USD 6"), content.rmbPriceLabel.Value);
    }

    [Theory]
    [InlineData(2, typeof(EnergyBox))]
    [InlineData(5, typeof(GiftEnergyBox))]
    public void A_tap_on_the_lives_plus_opens_the_lives_popup_with_lives_left_and_the_lives_pack_popup_with_none(int spent, Type opened)
    {
        user.EnergyStatus.FullEnergy();
        // Starting from full lives, spending 2 leaves some and spending 5 leaves none, which
        // decides the popup that opens.
        user.EnergyStatus.ReduceEnergy(spent);
        var counter = GameObject.CreateUI("Energy").AddComponent<EnergyPropertyView>();
        counter.plusView = GameObject.CreateUI("Plus", counter.Transform);
        counter.OnClick();
        stage.Frames(60);
        Assert.IsType(opened, Assert.Single(stage.Popups));
    }
}
