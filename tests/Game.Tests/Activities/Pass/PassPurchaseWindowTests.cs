/*
 * Drives the parrot pass purchase window on the running game that ShopFixture sets up, and follows
 * where control goes when it ends. The window tests open it over a shop that then hides, and
 * either close it or click its buy button and answer the platform dialog with s.p.Choose. Settle
 * must run between these steps, because the dialog and the windows that follow appear only while
 * frames pass. The last test buys packs directly and reads the stored send counter of the purchase
 * event.
 */
using Game.Tests.Economy.Shop;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;

namespace Game.Tests.Activities.Pass;

/// <summary>The pass purchase windows: where closing leads, what a purchase does, and the one-shot purchase event.</summary>
public sealed class PassPurchaseWindowTests : IDisposable
{
    readonly ShopFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The shop as the opener, hiding to make way for the parrot purchase window opened with its own name (or none);
    /// it stays in the back history, as a pass window that opens the purchase does.
    /// </summary>
    ParrotSeasonPurchaseWindow OpenOverShop(WindowName preName, Action? closeAct = null)
    {
        var shop = s.Open();
        ParrotSeasonPurchaseWindow.ShowWindow(preName, closeAct);
        shop.Hide();
        s.Settle();
        var window = ParrotSeasonPurchaseWindow.instance!;
        Assert.True(window.IsShowing);
        return window;
    }

    [Theory]
    [InlineData(WindowName.Season2PurchaseWindow, true)]
    [InlineData(WindowName.None, false)]
    public void Closing_without_a_purchase_returns_to_the_opener_only_when_it_named_the_window(WindowName preName, bool back)
    {
        var window = OpenOverShop(preName);
        window.MyCloseEventHandler();
        s.Settle();
        Assert.False(window.IsShowing);
        Assert.Equal(back, ShopAllWindow2.Instance?.IsShowing == true);
    }

    [Fact]
    public void A_purchase_closes_the_window_for_the_rewards_window_which_runs_the_openers_callback()
    {
        int calls = 0;
        var window = OpenOverShop(WindowName.Season2PurchaseWindow, () => calls++);
        // Set to true first, so that the check for false below proves the purchase cleared it.
        QDRuna.Level.MoveOverBase.canShowCard = true;
        window.btnBuy!.OnClick.Call();
        s.Settle(2);
        Assert.True(s.p.DialogOpen);
        s.p.Choose(PurchaseOutcome.Paid);
        s.Settle();

        Assert.False(window.IsShowing);
        Assert.True(s.p.user.testBuyTXZ);
        Assert.False(QDRuna.Level.MoveOverBase.canShowCard);
        // NotEqual to true accepts both a shop that is gone and one that exists but is hidden.
        Assert.NotEqual(true, ShopAllWindow2.Instance?.IsShowing);
        var rewards = GiftWindow3.Instance!;
        Assert.True(rewards.IsShowing);
        // The count is still 0 with the rewards window up and becomes 1 only when that closes, so
        // the purchase hands the callback on instead of running it.
        Assert.Equal(0, calls);
        rewards.MyCloseEventHandler();
        s.Settle();
        Assert.Equal(1, calls);
        Assert.NotEqual(true, ShopAllWindow2.Instance?.IsShowing);
    }

    [Fact]
    public void A_failed_purchase_leaves_the_window_open_and_the_button_usable()
    {
        var window = OpenOverShop(WindowName.None);
        window.btnBuy!.OnClick.Call();
        s.Settle(2);
        s.p.Choose(PurchaseOutcome.Cancelled);
        s.Settle();
        Assert.True(window.IsShowing);
        Assert.True(window.btnBuy.Touchable);
        Assert.False(s.p.user.testBuyTXZ);
    }

    [Fact]
    public void The_pass_purchase_event_is_sent_once_per_install_and_only_for_the_season_pass()
    {
        FirebaseSendEventManager.Instance!.InitEvent();
        string key = string.Format(FirebaseEventBase.SendTimesKey, TXZFirebase.EventName);
        // The parrot card goes first and must leave the counter at 0; the two season cards after
        // it leave 1, not 2.
        foreach (int pack in new[] { (int)SDKItemID.ParrotPassCard, (int)SDKItemID.PassCard, (int)SDKItemID.PassCard })
        {
            s.p.Buy(pack);
            s.p.Choose(PurchaseOutcome.Paid);
            if (pack == (int)SDKItemID.ParrotPassCard) Assert.Equal(0, UPlayerUtils.GetInt(key, 0));
        }
        Assert.Equal(1, UPlayerUtils.GetInt(key, 0));
    }
}
