/*
 * Checks what IAPItem.SetBuy and the voucher logic change besides the buy count. Most tests call
 * SetBuy directly, skipping the store, and register a fake event first, since SetBuy looks for a
 * running event when it is called. The fake controller hands out one PackModel whose list shows
 * which packs the event was told about.
 */
using Game.Tests.Activities;
using Platform.Phone.Dialogs;
using QDRuna.Activities;
using QDRuna.Economy;

namespace Game.Tests.Economy.Purchase;

/// <summary>What a recorded purchase changes besides the count: charges under a voucher, the event packs, the skin and the time stamp.</summary>
public sealed class PurchasableItemTests : IDisposable
{
    readonly PurchaseFixture p = new();

    public void Dispose() => p.Dispose();

    /// <summary>The saved state of an event that sells a pack: it keeps the ids it was told were bought.</summary>
    sealed class PackModel : ActivityUserModel, IPackPurchaseModel
    {
        public readonly List<int> bought = [];

        public void SetBuy(int itemId) => bought.Add(itemId);
    }

    sealed class PackEventController(ActivityType type, bool started = true, bool openCutsceneFinished = true) : TestActivityController(type)
    {
        /// <summary>
        /// Time left is 600 in each case, so only the start time and the cutscene flag decide
        /// whether the event counts as running.
        /// </summary>
        public readonly PackModel model = new() { startTime = started ? 1 : 0, timeLeft = 600, isOpenCutsceneFinished = openCutsceneFinished };

        /// <summary>
        /// The same instance is returned on each call, so a test can start the event later by
        /// changing the model it holds.
        /// </summary>
        public override ActivityUserModel GetUserModel() => model;
    }

    static PackEventController Run(ActivityType type, bool started = true, bool openCutsceneFinished = true)
    {
        var controller = new PackEventController(type, started, openCutsceneFinished);
        ActivityManager.Instance!.AddController(controller);
        return controller;
    }

    [Fact]
    public void The_discounted_charge_holds_while_a_voucher_runs_and_only_for_discounted_packs()
    {
        var coins = p.Item(901);
        // Argument 0 lets the voucher decide, 1 asks for the plain charge and 2 for the discounted
        // one. Without a voucher 0 gives 1; with one it gives 101.
        Assert.Equal((1, 1, 101), (coins.GetChargeId(0), coins.GetChargeId(1), coins.GetChargeId(2)));
        p.user.AddDiscountVoucher(TrackGotSource.IAP);
        Assert.Equal((101, 1), (coins.GetChargeId(0), coins.GetChargeId(1)));
        Assert.Equal(0.79f, coins.GetPriceForPlatform(0, 0));
        // One second past the remaining time ends the voucher, and argument 0 falls back to the
        // plain charge.
        p.f.Clock.Advance(p.user.GetDiscountVoucherRemindTime() + 1);
        Assert.Equal(1, coins.GetChargeId(0));

        var pack = p.Item(921);
        // A discount charge of 0 means the pack has none, so even argument 2 yields the plain
        // charge 21.
        Assert.Equal((0, 21), (pack.discountChargeId, pack.GetChargeId(2)));
    }

    [Fact]
    public void Buying_a_discounted_pack_uses_the_voucher_up()
    {
        p.user.AddDiscountVoucher(TrackGotSource.IAP);
        p.Buy(901);
        p.Choose(PurchaseOutcome.Paid);
        Assert.True(p.user.GetDiscountVoucherRemindTime() <= 0);
    }

    [Fact]
    public void The_pet_pack_gives_the_parrot_stand_skin_with_no_pet_event_running()
    {
        p.Item(934).SetBuy();
        Assert.True(p.user.GetSkinStatus("EntranceParrotStand", false)!.IsOwnSkin(0));
    }

    [Fact]
    public void The_pass_card_goes_to_the_server_pass_when_it_runs_else_to_the_hosted_local_pass()
    {
        var local = new PackEventController(ActivityType.PassportSeason);
        // The local pass is hosted by PassportSeasonManager and is not registered with
        // ActivityManager, unlike the server pass.
        PassportSeasonManager.Instance!.HostedController = local;
        var server = Run(ActivityType.PassCard, started: false);
        p.Item(930).SetBuy();
        Assert.Equal([930], local.model.bought);
        Assert.Empty(server.model.bought);

        // Starting the server pass redirects the next purchase: the local list keeps its single
        // 930 and the server list gains one.
        server.model.startTime = 1;
        p.Item(930).SetBuy();
        Assert.Equal([930], local.model.bought);
        Assert.Equal([930], server.model.bought);
    }

    [Theory]
    [InlineData(931, ActivityType.PremiumGift, true, true, true)]
    [InlineData(933, ActivityType.DiscountGift, true, true, true)]
    [InlineData(936, ActivityType.PiggyBank, true, true, true)]
    [InlineData(935, ActivityType.PiggyBank, false, true, false)]
    [InlineData(932, ActivityType.DiscountGift, true, false, false)]
    public void An_event_pack_is_marked_only_while_its_event_runs_past_its_opening_cutscene(int pack, ActivityType type, bool started, bool cutsceneDone, bool marked)
    {
        var controller = Run(type, started, cutsceneDone);
        p.Item(pack).SetBuy();
        Assert.Equal(marked ? [pack] : [], controller.model.bought);
        // The purchase is counted even when the event is not told, as for 935 (not started) and
        // 932 (cutscene unfinished).
        Assert.Equal(1, p.Item(pack).buyTimes);
    }

    [Fact]
    public void A_daily_pack_keeps_its_buy_time_and_stays_unbuyable()
    {
        var daily = p.Item(923);
        daily.SetBuy();
        Assert.Equal((1, false), (daily.buyTimes, daily.CanBuy()));
        // The stamp is whole seconds since the Unix epoch on the fixture's clock, with the
        // fraction cut off.
        Assert.Equal((long)(p.f.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds, daily.buyUTCTimes);
    }
}
