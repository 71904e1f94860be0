/*
 * Starts a lives pack sale over the game's own tables and registers it with ActivityManager. Two
 * marks in the sale's saved model drive the rest: period, set when the offer has popped, and
 * giftPurchaseState, set when the pack is bought. The map entry and the early close are decided
 * from them, and both have to survive the JSON and archive forms. The struck-through price is a
 * static text conversion that needs no sale.
 */
using Game.Tests.Activities;
using Game.Tests.App;
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Promotions;

/// <summary>The lives pack sale: when its map entry shows, when a run may close, its purchase mark, its saved forms and the struck-through price.</summary>
public sealed class LivesPackTests : IDisposable
{
    /// <summary>
    /// The pack is looked up in the shipped purchase table, so the runtime has to carry the shipped
    /// content.
    /// </summary>
    readonly ConfigRuntime rt = new(shippedContent: true);
    readonly FakeServerClock clock = new(1000);
    readonly UserModel user;
    readonly LivesPackActivityController sale;

    public LivesPackTests()
    {
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        sale = new LivesPackActivityController { Environment = new FakeEnvironment(clock, new FakeBundles(), user) };
        sale.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.LivesPack);
        sale.SetConfigData(config);
        sale.SetUserModel(null, clock.ServerTime);
        sale.UpdatePeriod();
        // Registration is what lets a purchase find the sale: SetBuy on the pack is given no
        // controller, yet the run gets its mark.
        ActivityManager.Instance!.AddController(sale);
    }

    public void Dispose() => rt.Dispose();

    static IAPItem Pack => IAPConfig.Current!.GetIAPItemByID(SDKItemID.LivesDealPack)!;

    /// <summary>
    /// Only the second row meets all three conditions. Each of the others breaks just one: not yet
    /// popped, already bought, or not buyable.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(1, 0, true, true)]
    [InlineData(1, 1, true, false)]
    [InlineData(1, 0, false, false)]
    public void The_entry_shows_only_once_the_offer_popped_while_it_is_unbought_and_buyable(int period, int bought, bool canBuy, bool shows)
    {
        // The run must have started, or a hidden entry could be put down to the period and not to
        // the conditions in the row.
        Assert.Equal(ActivityPeriod.Started, sale.GetPeriod());
        sale.UserModel.period = period;
        sale.UserModel.giftPurchaseState = bought;
        Assert.Equal(shows, LivesPackActivityEntry.ShouldShow(sale, canBuy));
    }

    [Fact]
    public void Buying_the_pack_marks_the_run_which_hides_its_entry_and_may_close_before_its_time()
    {
        // The offer has to pop first, because the entry stays hidden while period is 0.
        sale.SetPromotionOpen();
        Assert.True(LivesPackActivityEntry.ShouldShow(sale, Pack.CanBuy()));
        Assert.False(sale.GetIsCanClose());

        Pack.SetBuy();
        Assert.Equal(1, sale.UserModel.giftPurchaseState);
        Assert.False(LivesPackActivityEntry.ShouldShow(sale, Pack.CanBuy()));
        // With time still left on the run, the permission to close can only come from the
        // purchase.
        Assert.True(sale.UserModel.timeLeft > 0);
        Assert.True(sale.GetIsCanClose());
    }

    [Fact]
    public void The_saved_state_round_trips_through_its_json_and_archive_forms()
    {
        // Period and purchase state are both made 1 before saving, so a form that dropped either
        // would read back 0 and fail.
        sale.SetPromotionOpen();
        sale.UserModel.giftPurchaseState = 1;
        var fromJson = new LivesPackActivityUserModel();
        fromJson.DeserializeFromJson(sale.UserModel.SerializeToJson(false));
        var fromArchive = new LivesPackActivityUserModel();
        fromArchive.DeserializeFromVBO(sale.UserModel.SerializeToVBO().ToString());
        foreach (var read in new[] { fromJson, fromArchive })
            Assert.Equal((1, 1, sale.UserModel.startTime), (read.period, read.giftPurchaseState, read.startTime));
    }

    /// <summary>A struck price takes the form of the price beside it, whatever the store writes and the language.</summary>
    [Theory]
    [InlineData("USD 9.99", 60, "USD 60.00")]
    [InlineData("$2.99", 20, "$20.00")]
    [InlineData("¥1,200", 2000, "¥2,000")]
    [InlineData("", 60, "$60.00")]
    public void The_struck_through_price_is_written_as_the_price_beside_it(string shown, double before, string struck)
        => Assert.Equal(struck, IAPItem.PriceInFormOf(shown, before));
}
