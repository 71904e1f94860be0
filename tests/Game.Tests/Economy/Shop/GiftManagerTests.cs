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
        rt.User.EnergyStatus.FullEnergy();
    }

    public void Dispose() => rt.Dispose();

    /// <summary>The player fails level <paramref name="level"/> and comes back to the map: whether a window opened, and which.</summary>
    string FailAndEnterMap(int level)
    {
        rt.User.LevelStatus.Reset(level);
        gifts.OnLevelStarted(rt.User.LevelStatus);
        gifts.UpdatePackageStateByLevelFail(level);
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
        gifts.DeserializeFromJson(QDRuna.Utils.QDJSONObject.CreateDict());
        gifts.DeserializeFromJson(saved);
        Assert.Equal((1, 10), (gifts.AutoPopGiftXinRenTime, gifts.LastLevelAutoPopGiftXinRen));

        rt.Clock.ServerTime += 2 * Day;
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
        rt.User.EnergyStatus.UnLimitEnergyRemainTime = 3600;
        Assert.Equal("StarterPackWindow", FailAndEnterMap(12));
    }
}
