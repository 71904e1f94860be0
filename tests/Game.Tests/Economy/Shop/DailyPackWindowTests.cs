using Game.Tests.Activities;
using Platform.Phone.Dialogs;
using QDRuna;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>The daily pack's sale and window: the entry after the pop, the texts and the struck price, one credit per paid pack, and a purchase that leaves the entry standing.</summary>
public sealed class DailyPackWindowTests : IDisposable
{
    readonly ShopFixture s = new();
    readonly FakeServerClock clock = new(1000);
    readonly DailyPackActivityController sale;

    public DailyPackWindowTests()
    {
        sale = new DailyPackActivityController { Environment = new FakeEnvironment(clock, new FakeBundles(), s.p.user) };
        sale.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.DailyPack);
        sale.SetConfigData(config);
        sale.SetUserModel(null, clock.ServerTime);
        sale.UpdatePeriod();
        ActivityManager.Instance!.AddController(sale);
    }

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_entry_waits_for_the_pop_and_stays_after_a_paid_pack_which_is_credited_once()
    {
        var entry = new DailyPackActivityEntry(null, null);
        Assert.False(DailyPackActivityEntry.ShouldShow(sale));
        sale.SetPromotionOpen();
        Assert.True(DailyPackActivityEntry.ShouldShow(sale));

        DailyPackWindow.ShowWindow(WindowName.None);
        s.Settle();
        var window = Assert.IsType<DailyPackWindow>(DailyPackWindow.Instance);
        var pack = window.iapItem!;
        Assert.Equal(LangConfig.Current.GetLangByKey(pack.iapNamKey), window.windowTitle!.Text);
        Assert.Equal(pack.GetPriceString(0), window.buyTitle!.Text);
        int coins = SystemAwardItem.GetAwardNum(pack.awardItems, SysteItemType.Diamond);
        Assert.Equal(coins.ToString(), window.coinAwardCounts!.Text);
        int cash = s.p.user.Cash;

        window.OnClickToBuy();
        s.Settle(2);
        s.p.Choose(PurchaseOutcome.Paid);
        s.Settle();
        Assert.Equal(cash + coins, s.p.user.Cash);
        Assert.False(window.IsShowing);
        Assert.True(GiftWindow1.Instance!.IsShowing);
        Assert.True(DailyPackActivityEntry.ShouldShow(sale));
        Assert.False(sale.GetIsCanClose());
        GC.KeepAlive(entry);
    }

    [Fact]
    public void A_worth_the_price_barely_saves_on_is_not_struck_and_the_price_stands_alone_in_the_buttons_middle()
    {
        PropConfig.Current.Init();
        DailyPackWindow.ShowWindow(WindowName.None);
        s.Settle();
        var window = DailyPackWindow.Instance!;
        // 2000 coins, a colour bomb of 500 coins and a cross-and-stripe of 600: 3100 coins at USD 0.99 a thousand,
        // USD 3.07, which USD 2.99 saves 3 % on. The hour of unlimited lives is sold no other way and counts nothing.
        Assert.Equal("USD 2.99", window.buyTitle!.Text);
        Assert.Equal((false, false), (window.buyTitle1!.Visible, window.buyStrike!.Visible));
        var button = window.btnBuy!;
        Assert.Equal(button.Height / 2, window.buyTitle.Y + window.buyTitle.Height / 2, 1);
    }

    /// <summary>A worth is struck over a price only where the price saves a fifth of it at least.</summary>
    [Theory]
    [InlineData(2.99, 3.07, false)]
    [InlineData(0.99, 2.08, true)]
    [InlineData(3.99, 5.0, true)]
    [InlineData(4.05, 5.0, false)]
    [InlineData(0.99, 0, false)]
    [InlineData(0, 3.0, false)]
    public void A_worth_is_struck_only_where_the_price_saves_a_player_a_fifth_of_it(double price, double worth, bool struck)
        => Assert.Equal(struck, OfferPackWindow.StrikesWorth(price, worth));
}
