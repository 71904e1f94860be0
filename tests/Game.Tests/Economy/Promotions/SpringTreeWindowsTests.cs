/*
 * Opens the spring popups on a PopupStage and drives them through their own handlers. The
 * constructor shares one user between GameManager, the tree controller and the tests, so a popup
 * and an assertion see the same water and trees. Shown waits for a popup to finish appearing
 * before a test uses it. The pack tests first call SpringSale to build and register a running
 * sale, then open its window and follow a purchase from the row to the planted tree.
 */
using Game.Tests.Activities;
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Purchase;
using QDRuna.UI;

namespace Game.Tests.Economy.Promotions;

/// <summary>The spring popups over the shipped templates: the water amount, the water reward of a won level, and the pack window.</summary>
public sealed class SpringTreeWindowsTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user;
    readonly SpringTreeController trees;
    readonly SpringTreeDataModel model;

    /// <summary>
    /// The stage exists already as a field, so its Manager can be given to the environment. The
    /// environment is set before the map entry is reported, and the resources are marked ready
    /// because no bundle is downloaded.
    /// </summary>
    public SpringTreeWindowsTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        SpringTables.Load();
        model = user.GetDataModel<SpringTreeDataModel>()!;
        trees = new GameObject("trees").AddComponent<SpringTreeController>();
        trees.Environment = new FakeSpringEnvironment(user) { popups = stage.Manager };
        trees.OnFinishedEnterMapScene(false);
        trees.IsResReady = true;
    }

    public void Dispose() => stage.Dispose();

    SpringTreeInfo Planted(SpringTreeType type, int water)
    {
        var tree = trees.AddNewTree(type, 1_700_000_000)!;
        tree.OnPlayedPlantCutscene(1_700_000_000);
        // Written after planting, which would otherwise raise a count of zero to one.
        tree.waterCount = water;
        return tree;
    }

    T Shown<T>() where T : PopupPanel
    {
        stage.Frames(2);
        // The first two frames let the popup be created. If it is missing, the stage's log lines
        // become the failure message; two popups of the type also fail, through SingleOrDefault.
        var popup = Assert.IsType<T>(stage.Popups.SingleOrDefault(p => p is T) ?? throw new Exception(string.Join("\n", stage.LogLines)));
        // Waits for the opening animation, for at most 120 frames, so that later clicks do not
        // fall into it.
        for (int i = 0; i < 120 && popup.IsShowing(); i++) stage.Frames(1);
        return popup;
    }

    [Theory]
    [InlineData(7, 5, 3)]
    [InlineData(2, 5, 5)]
    public void The_amount_window_starts_at_the_need_or_the_stock_and_its_buttons_stay_within_both_and_one(int water, int stock, int start)
    {
        // The start is the smaller of need and stock: 7 water needs 3 more and 5 are held, giving
        // 3; 2 water needs 8, so the stock of 5 is the limit.
        var tree = Planted(SpringTreeType.Apple, water);
        model.waterCount = stock;
        stage.Manager.OpenSpringTreeChoseWaterBox(tree);
        var window = Shown<SpringTreeChoseWaterNumUI>();

        Assert.Equal(start, window.CurrentNum);
        Assert.False(window.PlusEnabled);
        // The window opens at its upper limit, so a click on plus must leave the number alone.
        window.OnClickPlus();
        Assert.Equal(start, window.CurrentNum);
        // Clicks more often than there are steps down to one, so the extra clicks prove the lower
        // limit.
        for (int i = 0; i < start + 2; i++) window.OnClickMinus();
        Assert.Equal(1, window.CurrentNum);
        Assert.False(window.MinusEnabled);
        Assert.True(window.PlusEnabled);
    }

    [Fact]
    public void The_water_reward_shows_the_stock_before_the_win_then_after_and_its_hide_moves_the_sequence_on()
    {
        Planted(SpringTreeType.Apple, 2);
        // The 4 already includes the unit won, so the popup starts from 3 and counts up to the
        // real stock.
        model.waterCount = 4;
        var sequence = RewardPanelController.current;
        sequence.Excute(RewardPanelController.ExcuteStatues.ShowingSpringSaleWater);
        stage.Frames(2);
        var reward = Assert.IsType<SpringLevelReward>(stage.Popups.Single(p => p is SpringLevelReward));
        Assert.Equal("3", reward.CountText);
        // Still 3 after 122 frames in all and 4 by frame 132, so the count changes a little after
        // two seconds. The sequence stays on its step meanwhile, as hiding the popup is what moves
        // it on.
        stage.Frames(120);
        Assert.Equal("3", reward.CountText);
        stage.Frames(10);
        Assert.Equal("4", reward.CountText);
        Assert.Equal(RewardPanelController.ExcuteStatues.ShowingSpringSaleWater, sequence.ExcuteStatue);

        reward.OnTouched();
        for (int i = 0; i < 120 && stage.Popups.Contains(reward); i++) stage.Frames(1);
        Assert.DoesNotContain(reward, stage.Popups);
        Assert.NotEqual(RewardPanelController.ExcuteStatues.ShowingSpringSaleWater, sequence.ExcuteStatue);
    }

    [Fact]
    public void The_water_reward_shown_with_no_level_end_running_starts_none_when_it_goes()
    {
        Planted(SpringTreeType.Apple, 2);
        model.waterCount = 4;
        // Opened straight from the manager, with no sequence started, unlike the test above.
        // Hiding must then leave Running null and bring up no further reward.
        stage.Manager.ShowSpringSaleLevelReward();
        stage.Frames(2);
        var reward = Assert.IsType<SpringLevelReward>(stage.Popups.Single(p => p is SpringLevelReward));
        stage.Frames(60);
        reward.OnTouched();
        for (int i = 0; i < 120 && stage.Popups.Contains(reward); i++) stage.Frames(1);
        Assert.DoesNotContain(reward, stage.Popups);

        stage.Frames(60);
        Assert.Null(RewardPanelController.Running);
        Assert.DoesNotContain(stage.Popups, p => p is SpringLevelReward);
    }

    [Fact]
    public void A_won_level_without_an_open_tree_shows_no_water_reward_and_the_sequence_goes_on()
    {
        model.waterCount = 4;
        var sequence = RewardPanelController.current;
        // No tree was planted, so the water step has nothing to show and the sequence must pass to
        // the next step by itself instead of waiting for a popup to hide.
        sequence.Excute(RewardPanelController.ExcuteStatues.ShowingSpringSaleWater);
        stage.Frames(2);
        Assert.DoesNotContain(stage.Popups, p => p is SpringLevelReward);
        Assert.Equal(RewardPanelController.ExcuteStatues.WaitingLevelRewardPanel, sequence.ExcuteStatue);
    }

    /// <summary>
    /// Builds a running sale and returns its controller. The configs and the purchase manager come
    /// first, then the environment, Init, the config data, the user data and the period. The clock
    /// stands at 1000 and the config runs from 0 to 1000 + 86400, so a day is left. The window's
    /// Open takes no controller, so the sale is added to ActivityManager as the last step and has
    /// to be there before a test opens the window.
    /// </summary>
    SpringSaleActivityController SpringSale(bool mainMap = false)
    {
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
        new GameObject("Purchases").AddComponent<QDPurchaseManager>();
        var clock = new FakeServerClock(1000);
        var sale = Assert.IsType<SpringSaleActivityController>(ActivityControllerTable.Create(ActivityType.Feature_Spring_Sale));
        sale.Environment = new FakeEnvironment(clock, new FakeBundles(), user) { mainMap = mainMap };
        sale.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.Feature_Spring_Sale);
        sale.SetConfigData(config);
        sale.SetUserModel(null, clock.ServerTime);
        sale.UpdatePeriod();
        ActivityManager.Instance!.AddController(sale);
        return sale;
    }

    [Fact]
    public void The_daily_pack_window_waits_for_the_maps_turn_and_opens_once_a_day()
    {
        var sale = SpringSale(mainMap: true);
        // Puts the last automatic showing two days before the current refresh, so the daily
        // showing is due.
        sale.UserModel.lastAutoShowMainUITime = sale.UserModel.lastRefreshTime - 2 * 86400;
        Assert.True(sale.Refresh(1));
        Assert.True(sale.IsNeedAutoShowActivityMainUI);
        // Refresh raises the need but must not open the window; that is left to the map's check
        // below.
        stage.Frames(2);
        Assert.DoesNotContain(stage.Popups, p => p is SpringSaleActivityMainUI);

        // This call opens the window, reports that it blocks the map and stamps the showing with
        // the refresh time. The stamp is what makes the second call return false on the same day.
        Assert.True(sale.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(SpringSaleActivityController.AutoShowSource, Shown<SpringSaleActivityMainUI>().Source);
        Assert.Equal(sale.UserModel.lastRefreshTime, sale.UserModel.lastAutoShowMainUITime);
        Assert.False(sale.CheckBlockMapSceneAutoShow(MapType.House));
    }

    /// <summary>
    /// Throws when the window has no row or more than one for the type, so a wrong binding fails
    /// here.
    /// </summary>
    SpringSaleActivityIAPItemUI Row(SpringSaleActivityMainUI window, SpringTreeType type) => window.iapItemUIs.Single(r => r.treeType == type);

    /// <summary>
    /// The purchase callbacks take the pack id as text; the invariant culture keeps it the same on
    /// any machine.
    /// </summary>
    static string Key(SpringSaleActivityIAPItemUI row) => row.iapItem!.iapID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Buying_the_apple_pack_marks_it_bought_plants_the_apple_tree_and_hands_the_answer_to_the_result_popup()
    {
        var sale = SpringSale();
        Assert.True(SpringSaleActivityMainUI.Open("test", false));
        var window = Shown<SpringSaleActivityMainUI>();
        var apple = Row(window, SpringTreeType.Apple);
        Assert.Equal(SDKItemID.SpringApplePack, apple.payItem!.itemId);
        Assert.Equal(SDKItemID.SpringCacaoPack, Row(window, SpringTreeType.Cacao).payItem!.itemId);

        // The callbacks are called directly, so no store takes part in this test. From here until
        // the finish call the window is locked: it cannot be escaped, and neither help nor another
        // pack's button changes that.
        window.OnPurchaseStarted(Key(apple));
        Assert.True(window.purchasing);
        Assert.False(window.CanEscape());
        window.OnButtonHelpClick();
        window.OnButtonPurchaseClicked(Row(window, SpringTreeType.Cherry).payItem);
        Assert.True(window.purchasing);
        Assert.False(window.IsHiding());

        // Success marks the pack as bought and adds the tree, which then waits for its plant
        // cutscene. The window starts to hide in the same call, while the result popup needs a
        // couple of frames to appear.
        window.OnPurchaseFinished(Key(apple), QDPurchaseResult.Succ);
        Assert.True(sale.UserModel.giftApplePurchased);
        Assert.Equal(SpringTreeStatus.WaitForPlayPlantCutscene, model.GetTree(SpringTreeType.Apple)!.status);
        Assert.True(apple.ShowsBought);
        Assert.True(window.IsHiding());
        stage.Frames(2);
        Assert.Contains(stage.Popups, p => p is PurchasePromptBox);
    }

    [Fact]
    public void A_pack_paid_after_its_window_has_gone_is_still_credited_once_plants_its_tree_and_leaves_the_store()
    {
        var sale = SpringSale();
        var store = Game.Tests.Economy.Purchase.StoreRoad.Open(stage.Runtime);
        Assert.True(SpringSaleActivityMainUI.Open("test", false));
        var window = Shown<SpringSaleActivityMainUI>();
        var apple = Row(window, SpringTreeType.Apple);
        // Diamond items are credited to user.Cash, so their sum is the exact rise to expect. The
        // balance is read before the purchase starts.
        int coins = apple.iapItem!.awardItems.Where(a => a.type == SysteItemType.Diamond).Sum(a => a.num);
        int cash = user.Cash;
        window.OnButtonPurchaseClicked(apple.payItem);
        stage.Frames(1);
        Assert.True(store.Payment.Dialog.IsOpen);

        // The window is destroyed while the payment dialog is still open, so crediting cannot
        // depend on the window's own callbacks.
        EngineObject.Destroy(window.GameObject);
        stage.Frames(1);
        store.Payment.Dialog.Choose(Platform.Phone.Dialogs.PurchaseOutcome.Paid);
        stage.Frames(40);

        // Equality rather than a minimum catches a second credit. The empty order list shows that
        // the purchase was completed in the store, and no result popup appears since its window
        // has gone.
        Assert.Equal(cash + coins, user.Cash);
        Assert.True(sale.UserModel.giftApplePurchased);
        Assert.Equal(SpringTreeStatus.WaitForPlayPlantCutscene, model.GetTree(SpringTreeType.Apple)!.status);
        Assert.Empty(store.Payment.PendingOrders);
        Assert.DoesNotContain(stage.Popups, p => p is PurchasePromptBox);
    }

    [Fact]
    public void A_row_of_a_bought_tree_shows_it_bought_and_ignores_taps()
    {
        var sale = SpringSale();
        // Set before the window opens, so that its rows are filled from the bought state.
        sale.UserModel.giftCherryPurchased = true;
        Assert.True(SpringSaleActivityMainUI.Open("test", false));
        var window = Shown<SpringSaleActivityMainUI>();
        var cherry = Row(window, SpringTreeType.Cherry);
        Assert.True(cherry.ShowsBought);
        Assert.False(Row(window, SpringTreeType.Apple).ShowsBought);
        // Invokes the click handler itself, so the row has to ignore the tap even if the button
        // still reacts. Neither a purchase nor a tree may follow.
        cherry.purchaseBtn!.OnClick.Invoke();
        Assert.False(window.purchasing);
        Assert.Null(model.GetTree(SpringTreeType.Cherry));
    }

    [Fact]
    public void Coins_go_to_the_coin_view_and_the_others_to_the_reward_views_while_views_remain()
    {
        SpringSale();
        Assert.True(SpringSaleActivityMainUI.Open("test", false));
        var row = Row(Shown<SpringSaleActivityMainUI>(), SpringTreeType.Apple);
        Assert.Equal(2, row.awardItemViews.Count);
        SystemAwardItem Item(SysteItemType type, int num) => new(type, 0, num);

        // The rewards are taken in order. The 300 replaces the 100 in the coin view rather than
        // adding to it, Energy and Star fill the two reward views, and Prop is left without one.
        row.ShowRewards([Item(SysteItemType.Diamond, 100), Item(SysteItemType.Energy, 2), Item(SysteItemType.Diamond, 300),
            Item(SysteItemType.Star, 5), new SystemAwardItem(SysteItemType.Prop, 1, 1)]);
        Assert.Equal(300, row.goldAwardItemView!.AwardItem!.num);
        Assert.Equal([SysteItemType.Energy, SysteItemType.Star], row.awardItemViews.Select(v => v.AwardItem!.type));

        // Here both reward views are full before the coins are reached, so the walk ends there and
        // the coin view is hidden. In the first call a view was still free when the 300 came.
        row.ShowRewards([Item(SysteItemType.Energy, 2), Item(SysteItemType.Star, 5), Item(SysteItemType.Diamond, 300)]);
        Assert.False(row.goldAwardItemView.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SpringTreeType.Apple, 1500, 3600)]
    [InlineData(SpringTreeType.Cacao, 8000, 14400)]
    public void A_shipped_pack_shows_its_coins_its_unlimited_lives_as_a_time_and_its_price_once(SpringTreeType tree, int coins, int seconds)
    {
        SpringSale();
        Assert.True(SpringSaleActivityMainUI.Open("test", false));
        var row = Row(Shown<SpringSaleActivityMainUI>(), tree);
        Assert.Equal((SysteItemType.Diamond, coins), (row.goldAwardItemView!.AwardItem!.type, row.goldAwardItemView.AwardItem.num));
        // The unlimited lives are expected in the first reward view. Their num is a duration in
        // seconds, 3600 for one hour and 14400 for four, so it is shown as a time and not as a
        // count with an "x".
        var lives = row.awardItemViews[0].AwardItem!;
        Assert.Equal((SysteItemType.UnlimitEnergy, seconds), (lives.type, lives.num));
        Assert.Equal(lives.numToString(), row.awardItemViews[0]._awardBottomText!.Value);
        Assert.DoesNotContain("x", lives.numToString());
        Assert.NotEqual("", row.textPrice!.Value);
        // An empty original price leaves one price on the row.
        Assert.Equal("", row.textOriginalPrice!.Value);
    }
}
