/*
 * Checks when a promotion item presents its offer, against a running sale and a fake environment
 * that records the windows opened. Run starts a sale and registers it, Item gives a promotion its
 * environment and initialises it, and CheckToOpen then decides at a given check point. A presented
 * offer shows in three places that must agree: the answer's HasPopup, the list of opened windows
 * and the sale's period of 1. A refusal leaves the list empty and the period at 0.
 */
using Game.Tests.Activities;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Promotions;

/// <summary>The discount gift's and the starter pack's promotions against their running sales: when they present the offer and what that marks.</summary>
public sealed class OfferPromotionTests : IDisposable
{
    readonly ActivityTestRuntime rt = new();
    readonly FakePromotionEnvironment env;
    readonly ActivityManager activities;

    public OfferPromotionTests()
    {
        env = new FakePromotionEnvironment(rt.Clock, rt.User) { activities = ActivityManager.Instance! };
        // The environment and the tests hold the same manager, so a sale added by Run is the one
        // the promotion looks up.
        activities = env.activities;
        activities.Environment = rt.Environment;
        rt.Clock.ServerTime = 1000;
        rt.User.LevelStatus.Reset(41);
        new Platform.GameObject("GameBaseInit").AddComponent<QDRuna.App.GameBaseInit>().beShowLog = true;
    }

    public void Dispose() => rt.Dispose();

    T Run<T>(T controller) where T : ActivityController
    {
        controller.Environment = rt.Environment;
        controller.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        // The type is taken from the controller, so one helper can start either sale. Registration
        // comes last, when the run is already set up.
        config.Add("type", (int)controller.Type);
        controller.SetConfigData(config);
        controller.SetUserModel(null, rt.Clock.ServerTime);
        controller.UpdatePeriod();
        activities.AddController(controller);
        return controller;
    }

    T Item<T>(T item) where T : PromotionItem
    {
        // The environment is set before Init, so it is in place for whatever the item reads while
        // starting.
        item.Environment = env;
        item.Init();
        return item;
    }

    /// <summary>The limit that holds the offer back: none, popped this round, popped today, three pops this run, or the run closed and restarted the count.</summary>
    public enum Limit { None, ThisRound, Today, ThreeTimes, ThreeTimesThenClosed }

    [Theory]
    [InlineData(Limit.None, true)]
    [InlineData(Limit.ThisRound, false)]
    [InlineData(Limit.Today, false)]
    [InlineData(Limit.ThreeTimes, false)]
    [InlineData(Limit.ThreeTimesThenClosed, true)]
    public void The_discount_gift_is_presented_within_its_pop_up_limits_even_with_both_packs_sold_and_logs_no_error(Limit limit, bool pops)
    {
        var sale = Run(new DiscountGiftActivityController());
        // Both packs are marked as bought in all the cases, so the rows that do pop show that a
        // sold-out gift is still presented.
        sale.UserModel.gift1PurchaseState = sale.UserModel.gift2PurchaseState = 1;
        var item = Item(new PromotionDiscountGift());
        switch (limit)
        {
            case Limit.ThisRound: item.promotionPopup = true; break;
            // The daily limit takes a count and a day together: one opening counted on today's
            // date holds the offer back.
            case Limit.Today: (item.openTimeByDay, item.openDateTime) = (1, env.LocalDayOfYear); break;
            case Limit.ThreeTimes: item.openTimes = 3; break;
            case Limit.ThreeTimesThenClosed:
                // Three openings alone would block the offer, as in the case above. Closing the
                // DiscountGift run clears that count, so the next check may pop again.
                item.openTimes = 3;
                item.OnActivityClosed(ActivityType.DiscountGift);
                break;
        }
        var errors = new List<string>();
        void Hear(Platform.LogLevel level, string line) { if (level == Platform.LogLevel.Error) errors.Add(line); }
        // The sink listens around the check alone, so an error line logged while setting up does
        // not count, and it is removed because the log is shared.
        Platform.Log.AddSink(Hear);
        var answer = item.CheckToOpen(PromotionCheckPoint.MapScene);
        Platform.Log.RemoveSink(Hear);
        Assert.Empty(errors);
        Assert.Equal(pops, answer.HasPopup);
        Assert.Equal(pops ? [WindowName.DiscountGiftWindow] : [], env.opened);
        Assert.Equal(pops ? 1 : 0, sale.UserModel.period);
    }

    [Fact]
    public void The_discount_gift_is_presented_only_at_the_map_check_point()
    {
        // The sale is running, so the refusals below come from the wrong check point and from the
        // player being off the main map, not from a missing sale.
        Run(new DiscountGiftActivityController());
        var item = Item(new PromotionDiscountGift());
        Assert.False(item.CheckToOpen(PromotionCheckPoint.EnergyLogic).HasPopup);
        env.mainMap = false;
        Assert.False(item.CheckToOpen(PromotionCheckPoint.MapScene).HasPopup);
        Assert.Empty(env.opened);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_starter_pack_is_presented_while_its_pack_can_be_bought(bool bought, bool pops)
    {
        // The pack is set up in the environment before it may be bought. Once bought it can't be
        // bought again, and unlike the discount gift this offer is then no longer presented.
        env.Pack((int)SDKItemID.NewcomerPack);
        if (bought) env.Buy((int)SDKItemID.NewcomerPack);
        var sale = Run(new StarterPackActivityController());
        var item = Item(new PromotionStarterPackGift());
        Assert.Equal(pops, item.CheckToOpen(PromotionCheckPoint.MapScene).HasPopup);
        Assert.Equal(pops ? [WindowName.StarterPackWindow] : [], env.opened);
        Assert.Equal(pops ? 1 : 0, sale.UserModel.period);
    }
}
