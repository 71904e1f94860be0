/*
 * Opens the coin-lack window for a given balance and price, then checks the pack it offers and
 * what a purchase does. OpenWith sets the balance first, because the offer depends on both
 * numbers, and settles before the window is read.
 */
using Platform.Phone.Dialogs;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>The coin-lack window: which coin pack covers the missing coins, and one credit for a paid pack.</summary>
public sealed class GoldLackWindowTests : IDisposable
{
    readonly ShopFixture s = new();

    public void Dispose() => s.Dispose();

    GoldLackWindow OpenWith(int coins, int lack)
    {
        s.p.user.CashBase = coins;
        GoldLackWindow.Open(lack);
        s.Settle();
        return Assert.IsType<GoldLackWindow>(GoldLackWindow.Instance);
    }

    /// <summary>
    /// The gap is the second number less the balance: 1200 - 500 = 700 takes Gold1000, while 1600 -
    /// 500 = 1100 needs Gold5500. A gap of exactly 1000 is still covered by Gold1000.
    /// </summary>
    [Theory]
    [InlineData(500, 1200, SDKItemID.Gold1000)]
    [InlineData(500, 1600, SDKItemID.Gold5500)]
    [InlineData(0, 1000, SDKItemID.Gold1000)]
    [InlineData(500, 1_000_000, SDKItemID.Gold120000)]
    public void The_smallest_coin_pack_that_covers_the_gap_is_offered_else_the_largest(int coins, int lack, SDKItemID offered)
    {
        var window = OpenWith(coins, lack);
        Assert.Equal(offered, GoldLackWindow.payItem!.itemId);
        Assert.Equal(s.p.Item((int)offered).GetPriceString(0), window.btnBuy!.Title);
        Assert.Equal(LangConfig.Current.GetLangByKey(GoldLackWindow.TitleKey), window.title!.Text);
    }

    [Fact]
    public void Unsetting_the_missing_coins_leaves_the_offer_as_it_stands()
    {
        var window = OpenWith(500, 1200);
        string text = window.textDescribe!.Text;
        GoldLackWindow.LackCoinNum = -1;
        Assert.Equal((text, SDKItemID.Gold1000), (window.textDescribe.Text, GoldLackWindow.payItem!.itemId));
    }

    [Theory]
    [InlineData(PurchaseOutcome.Paid, 1000, false)]
    [InlineData(PurchaseOutcome.Cancelled, 0, true)]
    public void A_paid_pack_is_credited_once_and_the_window_closes_and_an_unpaid_one_changes_nothing(PurchaseOutcome outcome, int gained, bool open)
    {
        var window = OpenWith(500, 1200);
        window.OnClickBuyButton();
        s.Settle(2);
        // The second click lands while the first purchase awaits its answer and must not lead to a
        // second credit.
        window.OnClickBuyButton();
        s.p.Choose(outcome);
        s.Settle();
        Assert.Equal((500 + gained, open), (s.p.user.Cash, window.IsShowing));
        // A reward window that was never created counts as not showing.
        Assert.Equal(!open, GiftWindow1.Instance?.IsShowing == true);
    }
}
