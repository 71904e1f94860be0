/*
 * Drives the pet gift sale through its controller: start, closing after a purchase, opening of the
 * offer, and level results. The constructor places the shop table, builds the controller from the
 * activity table, gives it a schedule and an empty record, and lets UpdatePeriod start it. Tests
 * then move time with Second and read the period and record back. The pack's purchase count lives
 * in the shared shop table, which is why a test can buy the pack by writing to Pack.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;

namespace Game.Tests.Activities.PetGift;

/// <summary>The pet gift sale started from the schedule with its pack 934 on sale.</summary>
public sealed class PetGiftActivityTests : IDisposable
{
    readonly ActivityTestRuntime rt = new();
    readonly PetGiftActivityController sale;

    public PetGiftActivityTests()
    {
        var iap = IAPConfig.Place(new GameObject("IAPConfig"));
        iap.Init();
        rt.Clock.ServerTime = 1000;
        ActivityManager.Instance!.Environment = rt.Environment;
        sale = (PetGiftActivityController)ActivityControllerTable.Create(ActivityType.PetGift)!;
        sale.Environment = rt.Environment;
        sale.Init();
        // The window opens at 0 and closes one day after the clock's 1000, so the sale is already
        // running when UpdatePeriod is called and has a day left.
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.PetGift);
        sale.SetConfigData(config);
        sale.SetUserModel(null, rt.Clock.ServerTime);
        sale.UpdatePeriod();
        ActivityManager.Instance.AddController(sale);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The item is looked up again at each use, and the tests rely on getting the same object back:
    /// a buyTimes written through one lookup is read by CanBuy through the next.
    /// </summary>
    static IAPItem Pack => IAPConfig.Current!.GetIAPItemByID((int)SDKItemID.PetPack)!;

    void Second()
    {
        // Clock and refresh step move together by one second, so the time left follows the server
        // time.
        rt.Clock.ServerTime++;
        sale.Refresh(1);
    }

    [Fact]
    public void The_sale_starts_without_a_cutscene_counts_its_run_and_stays_open_while_the_pack_sells()
    {
        Assert.Equal(ActivityPeriod.Started, sale.GetPeriod());
        Assert.True(sale.UserModel.isOpenCutsceneFinished);
        Assert.Equal(1, ActivityManager.Instance!.GetActivityStartTimes(ActivityType.PetGift));
        Assert.False(sale.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.True(sale.GetIsCanAutoShowMainUI());
        Second();
        Assert.Equal(ActivityPeriod.Started, sale.GetPeriod());
    }

    [Fact]
    public void A_bought_pack_closes_the_sale_at_the_next_refresh_with_time_left()
    {
        Second();
        Pack.buyTimes = 1;
        Assert.False(Pack.CanBuy());
        // The purchase alone does not change the period; the refresh that follows notices that the
        // pack can no longer be bought.
        Second();
        Assert.Equal(ActivityPeriod.Closed, sale.GetPeriod());
        Assert.True(sale.UserModel.timeLeft > 0);
        Assert.True(sale.IsEverythingFinished());
    }

    [Fact]
    public void Opening_the_offer_twice_keeps_it_opened_and_level_results_change_nothing()
    {
        sale.SetPromotionOpen();
        sale.SetPromotionOpen();
        Assert.Equal(1, sale.UserModel.period);
        Assert.False(sale.GetIsCanAutoShowMainUI());
        // Puts period, purchase state, time left and activity period into one string, so a single
        // comparison shows that none of them moved. No time passes between the two readings.
        string State() => $"{sale.UserModel.period} {sale.UserModel.giftPurchaseState} {sale.UserModel.timeLeft} {sale.GetPeriod()}";
        var before = State();
        var level = new LevelStatus(rt.User, 5, LevelGroupType.Main);
        sale.OnLevelStart(level);
        sale.OnLevelWin(level);
        sale.OnLevelFaild(level);
        Assert.Equal(before, State());
    }
}
