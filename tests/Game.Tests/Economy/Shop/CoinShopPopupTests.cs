/*
 * Drives the coin-shop popup on a PopupStage, whose Frames call moves popups and their animations
 * on, and checks the reward views of shop rows. The constructor sets up language, user and price
 * tables before a popup opens, because rows take their packs and texts from them. Tests usually
 * mark packs as bought, open the box, run enough frames for the motion to end, then read the row
 * lists, button states or remaining popups. Purchase results are handed straight to the row,
 * without a store dialog. The combination-sale class needs no popup: it builds one row by hand
 * from named children.
 */
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Shop;

/// <summary>
/// The coin-shop popup of the shipped layout (gift rows 925, 926, the daily pack 923 and the entry pack 924, hidden
/// until "more"): which gift rows show, the stretched size, the purchase lock and the return to the asking popup.
/// </summary>
public sealed class CoinShopPopupTests : IDisposable
{
    readonly PopupStage stage = new();

    public CoinShopPopupTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        // Runs after IAPConfig is initialised, because it replaces items in that list, and before
        // DiamondPayConfig is, so that the latter is set up over the one-purchase items.
        MakeGiftPacksOnce();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>Gift packs 921 to 929 become one-purchase packs, so that buying one makes it unbuyable.</summary>
    static void MakeGiftPacksOnce()
    {
        var table = ConfigRows.FirstMember(GameConfig.ReadConfig(IAPConfig.TABLE_NAME, true))!.Get("IAPConf")!.list!;
        var rows = IAPConfig.Current!.items;
        foreach (var row in table.OfType<QDJSONObject>())
        {
            int id = row.GetInt("iapKey");
            if (id is < 921 or > 929) continue;
            row.Add("buyType", (int)BuyType.Once);
            // The item is built anew from the changed row and put back at the same index, so the
            // order of the list stays. A pack id missing from the list would give index -1 and
            // throw.
            rows[rows.FindIndex(r => r.iapID == id)] = new IAPItem(row);
        }
    }

    static void Bought(params int[] ids)
    {
        // Sets the purchase count directly, with no purchase and no reward. One purchase is enough
        // to make a pack unbuyable here, because MakeGiftPacksOnce gave packs 921 to 929 the Once
        // type.
        foreach (int id in ids) IAPConfig.Current!.GetIAPItemByID(id)!.buyTimes = 1;
    }

    DiamondShopBox Open(object? backType = null, object? data = null)
    {
        DiamondShopBox.Show(new DiamondShopBoxInfo(PaySourceVia.EnergyBox, data, backType));
        // Three frames let the popup come up and fill its list. Tests that depend on finished
        // motion run 60 or 90 more themselves.
        stage.Frames(3);
        return Assert.IsType<DiamondShopBox>(stage.Popups.Single(p => p is DiamondShopBox));
    }

    static DiamondShopGiftItem Row(DiamondShopBox box, int id) => box.giftItems.Single(g => (int)g.giftSDKItemID == id);

    /// <summary>
    /// Gives the ids in list order, so a comparison checks the order of the rows as well as which
    /// are listed.
    /// </summary>
    static List<int> Listed(DiamondShopBox box) => [.. box.showItemsList.Select(o => (int)o.GetComponent<DiamondShopGiftItem>()!.giftSDKItemID)];

    [Fact]
    public void With_both_first_rows_buyable_the_daily_row_is_switched_off_and_the_fly_in_brings_it_back()
    {
        var box = Open();
        Assert.Equal([925, 926], Listed(box));
        Assert.False(Row(box, 923).GameObject.ActiveSelf);
        Assert.False(Row(box, 924).GameObject.ActiveSelf);

        // Clearing IsHide lets the next update list the daily pack third. Being listed is not yet
        // being visible: the row's object stays off until the fly-in reaches it, which the 90
        // frames allow for.
        Row(box, 923).IsHide = false;
        box.UpdateList(false);
        Assert.Equal([925, 926, 923], Listed(box));
        Assert.False(Row(box, 923).GameObject.ActiveSelf);
        stage.Frames(90);
        Assert.True(Row(box, 923).GameObject.ActiveSelf);
        Assert.True(ShopShowItemEffect.Body(Row(box, 923).GameObject)!.ActiveSelf);
    }

    [Fact]
    public void With_neither_first_row_buyable_the_daily_and_entry_rows_show_and_the_two_appended_to_three_are_dropped()
    {
        Bought(925, 926);
        var box = Open();
        Assert.Equal([923, 924], Listed(box));
        Assert.False(Row(box, 923).IsHide);
        Assert.False(Row(box, 924).IsHide);

        // A second update must give the same two rows and not list them twice.
        box.UpdateList(false);
        Assert.Equal([923, 924], Listed(box));
        stage.Frames(90);
        // The rows stand in the order 925, 926, 923, 924, so the two bought ones are off and the
        // daily and entry packs are on.
        Assert.Equal([false, false, true, true], box.giftItems.Select(g => g.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_bought_daily_pack_stays_shown_with_its_bought_button_when_at_most_one_first_row_is_buyable()
    {
        // Leaves 926 as the one buyable first row. The daily pack then keeps its place after it
        // although it is bought, with the buy button swapped for the bought one.
        Bought(925, 923);
        var box = Open();
        var daily = Row(box, 923);
        Assert.True(daily.GameObject.ActiveSelf);
        Assert.False(daily.butBuy!.ActiveSelf);
        Assert.True(daily.butBenBuy!.ActiveSelf);
        Assert.Equal([926, 923], Listed(box));
    }

    [Fact]
    public void Stretching_with_two_unbuyable_rows_beside_an_unbuyable_daily_pack_takes_two_rows_off_the_width()
    {
        var box = Open();
        box.SetShowWindow(true);
        float full = box.trans!.SizeDelta.X;
        Assert.Equal(box.extendState.X, full);

        Bought(925, 926, 923);
        box.SetShowWindow(true);
        // Two rows come off the stretched width, 640 in all or 320 each. The contracted size is
        // fixed and does not depend on what was bought.
        Assert.Equal(full - 640, box.trans.SizeDelta.X);
        box.SetShowWindow(false);
        Assert.Equal(box.contractionState, box.trans.SizeDelta);
    }

    [Fact]
    public void A_purchase_locks_every_button_the_back_key_is_answered_but_keeps_the_popup_and_the_end_unlocks_and_closes()
    {
        var box = Open();
        stage.Frames(60);
        var buying = box.GetComponentsInChildren<ShopItem>(true).First();
        box.StartBuy(buying);
        var handles = box.GetComponentsInChildren<UIButtonStatusHandle>(true);
        var own = buying.GetComponentsInChildren<UIButtonStatusHandle>(true);
        // The buttons inside the row being bought show loading and all the others are disabled, so
        // Except takes the row's own handles out of the popup's full set.
        Assert.All(own, h => Assert.Equal(UIButtonStatus.loading, h.status));
        Assert.All(handles.Except(own), h => Assert.Equal(UIButtonStatus.disenable, h.status));

        // True means the back key was handled, not that the popup closes. The 30 frames after it
        // would reveal a hide that starts late.
        Assert.True(box.CanEscape());
        stage.Frames(30);
        Assert.True(box.GameObject.ActiveSelf);
        Assert.False(box.IsHiding());

        box.FinishedBuy();
        // IsBuying is static and so outlives the popup; the end of a purchase has to clear it, or
        // a popup opened later would still count as buying.
        Assert.False(DiamondShopBox.IsBuying);
        Assert.All(handles, h => Assert.Equal(UIButtonStatus.enable, h.status));
        stage.Frames(60);
        Assert.False(box.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_hides_the_popup_and_asks_for_the_lives_popup_again_only_when_it_sent_the_player(bool fromLivesPopup)
    {
        // The box is told which popup type to return to and the info to open it with. Without
        // them, closing leads nowhere.
        var box = fromLivesPopup ? Open(typeof(EnergyBox), new EnergyBoxInfo()) : Open();
        stage.Frames(60);
        box.ClickClose();
        stage.Frames(90);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal(fromLivesPopup, stage.Popups.OfType<EnergyBox>().Any(p => p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Gift_rows_and_coin_rows_give_their_price_in_one_form_the_store_price_text()
    {
        // The store is opened before the popup, so that its price texts exist when the rows are
        // filled.
        Game.Tests.Economy.Purchase.StoreRoad.Open(stage.Runtime);
        var box = Open();
        stage.Frames(60);
        var rows = box.GetComponentsInChildren<DiamondShopItem>(true).Where(r => r.price != null).ToList();
        // These two checks keep the loop below from passing on an empty list or on rows of one
        // kind only.
        Assert.Contains(rows, r => r is DiamondShopGiftItem);
        Assert.Contains(rows, r => r is ShopItem);
        foreach (var row in rows)
        {
            var pack = row is DiamondShopGiftItem gift ? IAPConfig.Current!.GetIAPItemByID((int)gift.giftSDKItemID)! : row.iapItem!;
            Assert.StartsWith("USD ", pack.GetPriceString(0));
            Assert.Equal(pack.GetPriceString(0), row.price!.textStr);
        }
    }

    [Fact]
    public void After_a_purchase_the_result_box_shows_alone_and_the_lives_popup_comes_back_only_when_it_closes()
    {
        var box = Open(typeof(EnergyBox), new EnergyBoxInfo());
        stage.Frames(60);
        var row = box.GetComponentsInChildren<ShopItem>(true).First(r => r.ItemID == SDKItemID.Gold1000);
        int cash = GameManager.Instance!.User!.Cash;
        box.StartBuy(row);
        // Delivers the store's answer by hand. The 120 frames cover both the closing of the shop
        // and the opening of the result box.
        row.OnPurchaseFinished("", QDPurchaseResult.Succ);
        stage.Frames(120);

        Assert.False(box.GameObject.ActiveSelf);
        // Assert.Single also proves that the lives popup is not already open under the result box.
        var result = Assert.IsType<PurchasePromptBox>(Assert.Single(stage.Popups, p => p.GameObject.ActiveSelf));
        Assert.Equal(cash + 1000, GameManager.Instance.User.Cash);
        result.OnContinue();
        stage.Frames(90);
        Assert.IsType<EnergyBox>(Assert.Single(stage.Popups, p => p.GameObject.ActiveSelf));
        // Checked again after the result box has closed, so a second credit on continuing would be
        // caught.
        Assert.Equal(cash + 1000, GameManager.Instance.User.Cash);
    }

    /// <summary>
    /// Times are rounded down: 3600 seconds are exactly 1h, 3599 / 60 gives 59min, and 59 seconds
    /// give 0min. Other rewards show their plain number after an x.
    /// </summary>
    [Theory]
    [InlineData(SysteItemType.UnlimitEnergy, 3600, "1h")]
    [InlineData(SysteItemType.UnlimitEnergy, 3599, "59min")]
    [InlineData(SysteItemType.UnlimitEnergy, 59, "0min")]
    [InlineData(SysteItemType.Diamond, 2000, "x2000")]
    public void Gift_slots_show_unlimited_lives_in_whole_hours_or_minutes_and_other_rewards_as_a_count(SysteItemType type, int num, string shown) =>
        Assert.Equal(shown, DiamondShopGiftItem.SlotText(new SystemAwardItem(type, 0, num)));

    [Fact]
    public void A_gift_row_with_three_slots_for_four_rewards_fills_none()
    {
        var slots = Enumerable.Range(0, 3).Select(_ => new PopupPanel.ShowGiftItems { textItem = new GameObject("t").AddComponent<Platform.UI.Widgets.Text>() }).ToList();
        // A marker text, so that a slot which was written to can be told from one left alone.
        slots.ForEach(s => s.textItem!.Value = "-");
        var pack = DiamondPayConfig.Current!.GetPayItemByID(SDKItemID.SeniorPack)!;
        Assert.Equal(4, pack.awardItems.Count);
        // With 4 rewards and 3 slots the method returns false before writing any slot, rather than
        // showing the first three.
        Assert.False(DiamondShopGiftItem.OpenPopupShowItem(slots, pack));
        Assert.All(slots, s => Assert.Equal("-", s.textItem!.Value));
    }

    /// <summary>
    /// Each row pairs a reward count with the indexes of the views used. Two rewards take views 0
    /// and 2, not 0 and 1, and a count of five, more than the four views, uses none.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0, 2 })]
    [InlineData(3, new[] { 0, 2, 3 })]
    [InlineData(4, new[] { 0, 1, 2, 3 })]
    [InlineData(5, new int[0])]
    public void A_combination_pack_uses_the_reward_views_its_count_gives(int rewards, int[] views) =>
        Assert.Equal(views, DiamondShopItemCombinationSale.VisibleViews(rewards));
}

/// <summary>The combination-sale row's reward views on a row built of its named parts.</summary>
public sealed class CombinationSaleRowTests : IDisposable
{
    readonly Game.Tests.UI.Kit.KitRuntime kit = new();

    public void Dispose() => kit.Dispose();

    [Fact]
    public void Two_other_rewards_use_views_zero_and_two_open_both_groups_and_size_the_lives_icon_apart()
    {
        var row = GameObject.CreateUI("row");
        // The named children have to exist before the sale component is added, since its group
        // fields are used right after AddComponent.
        foreach (var name in new[] { "group1", "group2", "coinCount" }) GameObject.CreateUI(name).Transform.SetParent(row.Transform, false);
        row.Transform.Find("coinCount")!.GameObject.AddComponent<Platform.UI.Widgets.Text>();
        for (int i = 0; i < 4; i++)
        {
            var view = GameObject.CreateUI("view" + i);
            view.Transform.SetParent(row.Transform, false);
            GameObject.CreateUI(DiamondShopItemCombinationSale.PropIconChild).Transform.SetParent(view.Transform, false);
            view.AddComponent<SystemAwardItemView>();
        }
        var sale = row.AddComponent<DiamondShopItemCombinationSale>();
        // Both groups start switched off, so finding them on later proves that the update opened
        // them.
        sale._awardItemGroup1!.SetActive(false);
        sale._awardItemGroup2!.SetActive(false);

        // The coins go to the count text and take no view. Two rewards remain, which use views 0
        // and 2: the spoon in the first, the unlimited lives in the second.
        sale.UpdateAwardItems([new(SysteItemType.Diamond, 0, 5000), new(SysteItemType.Prop, PropsType.Spoon, 2), new(SysteItemType.UnlimitEnergy, 0, 3600)]);
        Assert.Equal([true, false, true, false], sale._awardItemViews.Select(v => v.GameObject.ActiveSelf));
        Assert.True(sale._awardItemGroup1.ActiveSelf && sale._awardItemGroup2.ActiveSelf);
        Assert.Equal("5000", sale._textDiamondCount!.Value);
        Assert.Equal(new System.Numerics.Vector2(105, 123), ((RectTransform)sale._awardItemViews[0].Transform.Find("PropIcon")!).SizeDelta);
        // Same width as the spoon's icon, but 80 high instead of 123.
        Assert.Equal(new System.Numerics.Vector2(105, 80), ((RectTransform)sale._awardItemViews[2].Transform.Find("PropIcon")!).SizeDelta);
    }
}
