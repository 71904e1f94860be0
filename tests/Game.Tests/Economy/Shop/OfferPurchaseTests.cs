/*
 * Buys the discount gift's two packs and the starter pack through the simulated store and checks
 * coins, purchase states, entries and windows. Discount tests first call RunDiscountGift, which
 * registers a running sale and its entry, and then OpenDiscountGift. Pay starts a purchase, waits
 * for the store's dialog and answers it. The starter pack tests need no sale and work on the
 * window alone, while the stray-answer checks call OnPurchaseFinished directly, past the store.
 */
using Game.Tests.Activities;
using Platform.Phone.Dialogs;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>
/// The discount gift's cards and the starter pack's window buying through the simulated store: one credit per paid
/// pack, nothing for an unpaid or stray answer, and the sale's purchase states, entry and close as the packs go.
/// </summary>
public sealed class OfferPurchaseTests : IDisposable
{
    readonly ShopFixture s = new();
    readonly FakeServerClock clock = new(1000);
    readonly FakeBundles bundles = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Read afresh on each use, so a test must copy it before buying to have something to compare
    /// with.
    /// </summary>
    int Coins => s.p.user.Cash;

    int CoinsOf(SDKItemID id) => SystemAwardItem.GetAwardNum(s.p.Item((int)id).awardItems, SysteItemType.Diamond);

    /// <summary>The discount gift runs for a day and was presented once; its entry stands in a column of its own.</summary>
    DiscountGiftActivityController RunDiscountGift()
    {
        var sale = new DiscountGiftActivityController { Environment = new FakeEnvironment(clock, bundles, s.p.user) };
        sale.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.DiscountGift);
        sale.SetConfigData(config);
        sale.SetUserModel(null, clock.ServerTime);
        sale.UpdatePeriod();
        ActivityManager.Instance!.AddController(sale);
        // The promotion is opened only after the sale is registered, and the entry is built after
        // both.
        sale.SetPromotionOpen();
        // The object itself is dropped, as tests reach the entry through its static Instance.
        _ = new DiscountGiftActivityEntry(null, null);
        return sale;
    }

    DiscountGiftWindow OpenDiscountGift()
    {
        DiscountGiftWindow.ShowWindow();
        s.Settle();
        return Assert.IsType<DiscountGiftWindow>(DiscountGiftWindow.instance);
    }

    void Pay(Action buy, PurchaseOutcome outcome)
    {
        buy();
        s.Settle(2);
        // Makes sure there is a purchase to answer, so a click that never reached the store fails
        // here and not in a later coin check.
        Assert.True(s.p.DialogOpen);
        s.p.Choose(outcome);
        s.Settle();
    }

    /// <summary>
    /// Two digits, card 1 then card 2: "10" means that only the first pack is bought.
    /// </summary>
    static string States(DiscountGiftActivityController sale) => $"{sale.UserModel.gift1PurchaseState}{sale.UserModel.gift2PurchaseState}";

    [Fact]
    public void Each_discount_pack_is_credited_once_932_hides_nothing_and_933_next_hides_the_entry_and_closes_with_time_left()
    {
        var sale = RunDiscountGift();
        var window = OpenDiscountGift();
        int coins = Coins;

        Pay(window.card1!.Buy, PurchaseOutcome.Paid);
        Assert.Equal(coins + CoinsOf(SDKItemID.JuniorOffer), Coins);
        Assert.Equal("10", States(sale));
        Assert.False(window.IsShowing);
        Assert.True(GiftWindow1.Instance!.IsShowing);
        Assert.True(GiftManager.Instance.hasBuyGiftXinRen);
        Assert.Equal(QDRuna.Home.MapButtonEntry.State.Showing, DiscountGiftActivityEntry.Instance!.state);
        Assert.False(sale.GetIsCanClose());

        // The reward window from the first purchase is closed before the sale window is opened
        // again, and the card texts are then read from the reopened window.
        GiftWindow1.Instance.MyCloseEventHandler();
        s.Settle();
        window = OpenDiscountGift();
        Assert.Equal(LangConfig.Current.GetLangByKey(PromotionCard.SoldOutKey), window.card1!.PayText);
        Assert.Equal(s.p.Item(933).GetPriceString(0), window.card2!.PayText);
        // A sold-out card must not even bring up the store's dialog, hence the plain Buy here in
        // place of Pay, which insists on one.
        window.card1.Buy();
        s.Settle(2);
        Assert.False(s.p.DialogOpen);

        // The balance is taken again, so the second credit is measured apart from the first.
        coins = Coins;
        Pay(window.card2.Buy, PurchaseOutcome.Paid);
        Assert.Equal(coins + CoinsOf(SDKItemID.SeniorOffer), Coins);
        Assert.Equal("11", States(sale));
        Assert.Equal(QDRuna.Home.MapButtonEntry.State.Hide, DiscountGiftActivityEntry.Instance.state);
        // Time remains, so the sale may close because both packs are gone. After the first pack
        // alone it could not.
        Assert.True(sale.UserModel.timeLeft > 0);
        Assert.True(sale.GetIsCanClose());
    }

    [Theory]
    [InlineData(PurchaseOutcome.Cancelled)]
    [InlineData(PurchaseOutcome.Failed)]
    public void An_unpaid_answer_changes_nothing(PurchaseOutcome outcome)
    {
        var sale = RunDiscountGift();
        var window = OpenDiscountGift();
        int coins = Coins;
        Pay(window.card2!.Buy, outcome);
        Assert.Equal((coins, "00", true), (Coins, States(sale), window.IsShowing));
        Assert.False(GiftManager.Instance.hasBuyGiftXinRen);
    }

    [Fact]
    public void A_busy_store_and_stray_answers_credit_nothing()
    {
        var sale = RunDiscountGift();
        var window = OpenDiscountGift();
        int coins = Coins;
        // This other purchase is left unanswered and keeps the store busy, so the card's own
        // attempt must come to nothing and leave the window open.
        s.p.Buy(901);
        window.card1!.Buy();
        s.Settle(2);
        Assert.Equal((coins, "00", true), (Coins, States(sale), window.IsShowing));

        // An answer counts only with the object that BeginPurchase handed out. An unknown object
        // is ignored, so is pack 933 on the card for 932, and the matching answer that comes after
        // that mismatch credits nothing either.
        window.card1.OnPurchaseFinished(new object(), 932, QDPurchaseResult.Succ);
        var asked = window.card1.BeginPurchase();
        window.card1.OnPurchaseFinished(asked, 933, QDPurchaseResult.Succ);
        window.card1.OnPurchaseFinished(asked, 932, QDPurchaseResult.Succ);
        Assert.Equal((coins, "00"), (Coins, States(sale)));
    }

    [Fact]
    public void A_purchase_completed_after_the_period_left_started_credits_but_leaves_the_states()
    {
        var sale = RunDiscountGift();
        var window = OpenDiscountGift();
        int coins = Coins;
        window.card1!.Buy();
        s.Settle(2);
        // The clock moves 60 seconds past the sale's end of 87400 while the store's dialog is
        // still open. UpdatePeriod then makes the sale notice it.
        clock.ServerTime += 86400 + 60;
        sale.UpdatePeriod();
        Assert.NotEqual(ActivityPeriod.Started, sale.GetPeriod());
        s.p.Choose(PurchaseOutcome.Paid);
        s.Settle();
        Assert.Equal(coins + CoinsOf(SDKItemID.JuniorOffer), Coins);
        // The coins are still owed for a paid pack, but a sale that is no longer running keeps its
        // states.
        Assert.Equal("00", States(sale));
    }

    [Fact]
    public void The_starter_pack_bought_without_its_sale_is_credited_once_and_its_entry_stays_hidden()
    {
        var closes = new List<string>();
        // Registered before the window first opens, so the list holds each event in order, with
        // the pack id and the flag.
        EventManager.RegisterEvent<int, bool>(QDPurchaseManager.BuyPackageEvent, (id, usedUp) => closes.Add($"{id} {usedUp}"));
        _ = new StarterPackGiftEntry(null, null);
        StarterPackWindow.ShowWindow(WindowName.None);
        s.Settle();
        var window = StarterPackWindow.Instance!;
        Assert.Equal(s.p.Item(921).GetPriceString(0), window.buyTitle!.Text);
        // The window groups thousands with commas, which are removed to compare with the bare
        // number.
        Assert.Equal(CoinsOf(SDKItemID.NewcomerPack).ToString(), window.coinAwardCounts!.Text.Replace(",", ""));

        window.MyCloseEventHandler();
        s.Settle();
        Assert.Equal(["921 False"], closes);

        StarterPackWindow.ShowWindow(WindowName.None);
        s.Settle();
        int coins = Coins;
        // The window variable from the first opening is used again, which works because reopening
        // shows the same instance.
        Pay(window.OnClickToBuy, PurchaseOutcome.Paid);
        Assert.Equal(coins + CoinsOf(SDKItemID.NewcomerPack), Coins);
        Assert.False(s.p.Item(921).CanBuy());
        Assert.False(window.IsShowing);
        Assert.True(GiftWindow1.Instance!.IsShowing);
        Assert.True(GiftManager.Instance.hasBuyGiftXinRen);
        // The comparison is exact: one False from closing without buying, then two True events
        // from the purchase. A missing or additional event fails the test.
        Assert.Equal(["921 False", "921 True", "921 True"], closes);
        Assert.Equal(QDRuna.Home.MapButtonEntry.State.Hide, StarterPackGiftEntry.Instance!.state);

        // A late answer with an unknown request object must not credit the pack a second time.
        window.OnPurchaseFinished(new object(), 921, QDPurchaseResult.Succ);
        Assert.Equal(coins + CoinsOf(SDKItemID.NewcomerPack), Coins);
    }

    [Fact]
    public void The_starter_pack_window_shows_every_reward_of_the_shipped_pack_and_logs_no_error()
    {
        new Platform.GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
        var runtime = Platform.Runtime.Current;
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Action<Platform.LogLevel, string> sink = (level, line) =>
        {
            // The log is shared by the whole process, so lines logged under another runtime are
            // skipped. The concurrent queue allows for lines arriving from other threads.
            if (level == Platform.LogLevel.Error && ReferenceEquals(Platform.Runtime.CurrentOrNull, runtime)) errors.Enqueue(line);
        };
        Platform.Log.AddSink(sink);
        try
        {
            StarterPackWindow.ShowWindow(WindowName.None);
            s.Settle();
            var window = StarterPackWindow.Instance!;
            Assert.Empty(errors);
            // The texts are listed in the order of the pack's awards, and comparing the sequences
            // also fixes their number at five.
            var amounts = new[] { window.coinAwardCounts, window.colorBombAwardCounts, window.doublePlaneAwardCounts, window.crossStripeAwardCounts, window.unlimitedLifeAwardCounts }
                .Select(text => text!.Text);
            Assert.Equal(s.p.Item(921).awardItems.Select(a => a.numToString()), amounts);
        }
        finally
        {
            // The sink would otherwise outlive the test, as the log is static.
            Platform.Log.RemoveSink(sink);
        }
    }
}
