/*
 * Tests when GiftManager opens a window by itself after a failed level or a tap without lives. A
 * fake environment supplies the packs and records the windows opened, while the test moves the
 * server clock to change the game day. The usual path is FailAndEnterMap: the level starts, its
 * failure arms packs, and the return to the map opens at most what the limits allow. The manager
 * is a singleton, so the constructor gives it this test's environment before anything else is
 * asked of it.
 */
using Game.Tests.Activities;
using Game.Tests.Economy.Promotions;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>The gift manager's automatic openings after failed levels: what a failure arms and the starter pack's daily, 20-level and three-times limits.</summary>
public sealed class GiftManagerTests : IDisposable
{
    const long Day = 86400;
    readonly ActivityTestRuntime rt = new();
    readonly FakePromotionEnvironment env;
    readonly GiftManager gifts = GiftManager.Instance;

    public GiftManagerTests()
    {
        rt.Clock.ServerTime = 1_700_000_000;
        env = new FakePromotionEnvironment(rt.Clock, rt.User);
        gifts.Environment = env;
        env.Pack((int)SDKItemID.NewcomerPack);
        // Full lives keep the lives windows out of the way; tests about them drain the lives
        // first.
        rt.User.EnergyStatus.FullEnergy();
    }

    public void Dispose() => rt.Dispose();

    /// <summary>The player fails level <paramref name="level"/> and comes back to the map: whether a window opened, and which.</summary>
    string FailAndEnterMap(int level)
    {
        rt.User.LevelStatus.Reset(level);
        gifts.OnLevelStarted(rt.User.LevelStatus);
        gifts.UpdatePackageStateByLevelFail(level);
        // Forgets windows from earlier visits, so the returned names belong to this one. A dash
        // means that nothing opened.
        env.opened.Clear();
        return gifts.AutoPopUpPackage() ? string.Join(",", env.opened) : "-";
    }

    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, true, true)]
    [InlineData(200, true, false)]
    public void A_failure_from_level_10_arms_the_starter_pack_and_to_level_199_the_lives_pack(int level, bool starter, bool lives)
    {
        env.Pack((int)SDKItemID.LivesDealPack);
        // Without lives a lives window goes before the starter pack, even at level 10 where both
        // are armed. At levels 9 and 200 the lives pack is not armed, so the life-lack window
        // opens instead.
        rt.User.EnergyStatus.ReduceEnergy(rt.User.EnergyStatus.Energy);
        rt.User.LevelStatus.Reset(level);
        gifts.UpdatePackageStateByLevelFail(level);
        Assert.Equal(starter, gifts.CanAutoPopGiftXinRen);
        env.opened.Clear();
        Assert.True(gifts.AutoPopUpPackage());
        Assert.Equal(lives ? WindowName.LivesPackWindow : WindowName.LifeLackWindow, env.opened.Single());
    }

    [Fact]
    public void The_starter_pack_pops_once_a_game_day_20_levels_apart_and_three_times_in_all()
    {
        var opened = new List<string>();
        void Fail(int level, long day)
        {
            rt.Clock.ServerTime = 1_700_000_000 + day * Day;
            opened.Add($"{level}:{FailAndEnterMap(level)}");
        }
        // Level 30 fails on day 0 because the pack has already popped that day. On day 1 level 29
        // is only 19 levels past 10, while 30 is 20 past and pops. Level 49 is again one short, 50
        // is the third pop, and 70 meets both spacings but exceeds the total of three. Refused
        // tries leave the stored level at 50.
        Fail(10, 0);
        Fail(30, 0);
        Fail(29, 1);
        Fail(30, 1);
        Fail(49, 2);
        Fail(50, 3);
        Fail(70, 4);
        Assert.Equal(["10:StarterPackWindow", "30:-", "29:-", "30:StarterPackWindow", "49:-", "50:StarterPackWindow", "70:-"], opened);
        Assert.Equal((3, 50), (gifts.AutoPopGiftXinRenTime, gifts.LastLevelAutoPopGiftXinRen));
    }

    [Fact]
    public void The_starter_counts_survive_a_save_and_a_bought_or_unarmed_pack_never_pops()
    {
        Assert.Equal("StarterPackWindow", FailAndEnterMap(10));
        var saved = gifts.SerializeToJson();
        // An empty save is loaded in between, so that the live counts are not mistaken for
        // restored ones.
        gifts.DeserializeFromJson(QDRuna.Utils.QDJSONObject.CreateDict());
        gifts.DeserializeFromJson(saved);
        Assert.Equal((1, 10), (gifts.AutoPopGiftXinRenTime, gifts.LastLevelAutoPopGiftXinRen));

        rt.Clock.ServerTime += 2 * Day;
        // Two days later and 30 levels on, the spacing limits are met, so what holds the pack back
        // is that no failure has armed it.
        rt.User.LevelStatus.Reset(40);
        Assert.False(gifts.AutoPopUpPackage());
        env.Buy((int)SDKItemID.NewcomerPack);
        Assert.Equal("-", FailAndEnterMap(40));
    }

    [Fact]
    public void With_unlimited_lives_no_lives_window_pops_but_the_starter_pack_may()
    {
        env.Pack((int)SDKItemID.LivesDealPack);
        rt.User.EnergyStatus.ReduceEnergy(rt.User.EnergyStatus.Energy);
        // The lives count is 0, yet an hour of unlimited lives means that the player lacks none.
        rt.User.EnergyStatus.UnLimitEnergyRemainTime = 3600;
        Assert.Equal("StarterPackWindow", FailAndEnterMap(12));
    }

    void RunOutOfLives() => rt.User.EnergyStatus.ReduceEnergy(rt.User.EnergyStatus.Energy);

    [Fact]
    public void Two_failures_on_one_game_day_give_the_lives_pack_then_the_lives_lack_window_and_the_next_day_the_pack_again()
    {
        // Marking the starter pack as bought takes it out of the contest, so only the lives
        // windows can answer.
        env.Buy((int)SDKItemID.NewcomerPack);
        env.Pack((int)SDKItemID.LivesDealPack);
        RunOutOfLives();
        string Fail(int level) { rt.User.LevelStatus.Reset(level); gifts.OnLevelStarted(rt.User.LevelStatus); return FailAndEnterMap(level); }
        Assert.Equal("LivesPackWindow", Fail(12));
        Assert.Equal("LifeLackWindow", Fail(12));
        rt.Clock.ServerTime += Day;
        Assert.Equal("LivesPackWindow", Fail(13));
    }

    [Fact]
    public void The_daily_pack_never_pops_while_the_starter_pack_sells_and_pops_once_in_all()
    {
        env.Pack((int)SDKItemID.DailyPack);
        Assert.Equal("StarterPackWindow", FailAndEnterMap(10));
        rt.Clock.ServerTime += Day;
        // The starter pack does not pop, being only one level on from 10, but it is still for sale
        // and so holds the daily pack back.
        Assert.Equal("-", FailAndEnterMap(11));
        env.Buy((int)SDKItemID.NewcomerPack);
        // The query is lazy: the three days are played when the assertion enumerates it, and a
        // further enumeration would move the clock again.
        var opened = Enumerable.Range(0, 3).Select(day => { rt.Clock.ServerTime += Day; return FailAndEnterMap(12 + day); });
        Assert.Equal(["DailyPackWindow", "-", "-"], opened);
    }

    [Fact]
    public void No_daily_pack_pops_after_a_pack_was_bought_in_the_level()
    {
        env.Pack((int)SDKItemID.DailyPack);
        env.Buy((int)SDKItemID.NewcomerPack);
        rt.User.LevelStatus.Reset(12);
        gifts.OnLevelStarted(rt.User.LevelStatus);
        gifts.hasBuyGiftXinRen = true;
        // Called directly rather than through FailAndEnterMap, which would start the level anew
        // after the purchase flag was set.
        gifts.UpdatePackageStateByLevelFail(12);
        Assert.False(gifts.AutoPopUpPackage());
    }

    [Theory]
    [InlineData(BuyType.Still, true)]
    [InlineData(BuyType.Once, false)]
    public void A_lives_pack_seen_and_bought_keeps_its_button_only_when_it_still_sells(BuyType buyType, bool shows)
    {
        var pack = env.Pack((int)SDKItemID.LivesDealPack, buyType);
        Assert.False(gifts.CanShowGiftTiLiTeHui);
        gifts.UpdateBuyPackage(pack.iapID, false);
        Assert.True(gifts.CanShowGiftTiLiTeHui);
        pack.buyTimes = 1;
        // The second argument says that the pack can no longer be bought. After one purchase it is
        // false for Still, which keeps the button, and true for Once, which removes it.
        gifts.UpdateBuyPackage(pack.iapID, !pack.CanBuy());
        Assert.Equal(shows, gifts.CanShowGiftTiLiTeHui);
    }

    [Fact]
    public void A_tap_with_no_lives_opens_the_lives_pack_once_a_game_day_from_level_10()
    {
        env.Pack((int)SDKItemID.LivesDealPack);
        rt.User.LevelStatus.Reset(9);
        Assert.False(gifts.CanPopLiftPackByEmpty());
        rt.User.LevelStatus.Reset(15);
        Assert.False(gifts.CanPopLiftPackByEmpty());
        RunOutOfLives();
        // The call does more than answer: when it returns true it has opened the window and used
        // up the day's opening, so the second call gives false.
        Assert.Equal([true, false], new[] { gifts.CanPopLiftPackByEmpty(), gifts.CanPopLiftPackByEmpty() });
        rt.Clock.ServerTime += Day;
        Assert.True(gifts.CanPopLiftPackByEmpty());
        Assert.Equal([WindowName.LivesPackWindow, WindowName.LivesPackWindow], env.opened);
    }
}
