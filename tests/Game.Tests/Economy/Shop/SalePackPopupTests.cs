/*
 * Opens the sale popups through the stage's manager, steps a few frames, finds the popup by its
 * type and reads its slots, tile layout, time text or purchase state. The constructor sets up what
 * the popups look up: English texts, the current user, both item tables and a purchase manager.
 * Pack reads the pay catalogue, so it can be used only after that setup has run.
 */
using Game.Tests.Activities;
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Purchase;
using QDRuna.UI;

namespace Game.Tests.Economy.Shop;

/// <summary>The sale pack popups: opening only with a store price, the featured sale's slots and the buy guard during the show.</summary>
public sealed class SalePackPopupTests : IDisposable
{
    readonly PopupStage stage = new();

    public SalePackPopupTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        DiamondPayConfig.Place(new GameObject("DiamondPayConfig")).Init();
        new GameObject("Purchases").AddComponent<QDPurchaseManager>();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The lookup covers only the catalogue's own lists, and an id found in none of them comes back
    /// as null in spite of the operator.
    /// </summary>
    static DiamondPayItem Pack(SDKItemID id) => DiamondPayConfig.Current!.GetPayItemByID(id)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_without_a_store_price_opens_nothing_and_tells_the_player_only_when_asked(bool auto)
    {
        // An item with the id None has no store price, so the call returns false for either value
        // of auto.
        Assert.False(stage.Manager.ShowSaleGiftBoxUI(new DiamondPayItem(SDKItemID.None), "test", auto));
        stage.Frames(3);
        Assert.DoesNotContain(stage.Popups, p => p is CoinSaleGiftBoxPop);
        // With auto false the network box appears in place of the sale; with auto true the refusal
        // stays silent.
        Assert.Equal(!auto, stage.Popups.Any(p => p is NetworkDisconnectivityBox));
    }

    [Fact]
    public void The_featured_sale_shows_the_coins_and_fills_one_slot_per_other_reward_hiding_the_rest()
    {
        Assert.True(stage.Manager.ShowSaleFeatureGiftBoxUI(Pack(SDKItemID.SeniorPack), "test", false));
        stage.Frames(3);
        var box = Assert.IsType<CoinSaleFeatureGiftBoxPop>(stage.Popups.Single(p => p is CoinSaleFeatureGiftBoxPop));
        Assert.Equal("9000", box.Gold!.Value);
        // The coins go to Gold, so the pack's three other rewards fill three of the five slots and
        // two stay unfilled.
        Assert.Equal(3, box.FilledItems.Count());
        Assert.Equal(5, box.Items.Count);
        Assert.Equal("test", box.sourse);
    }

    /// <summary>The duck sale lays each reward, its coins first, in a tile of one size on one row, the row centred under the duck.</summary>
    [Theory]
    [InlineData(SDKItemID.DuckBabyPack, 3)]
    [InlineData(SDKItemID.DuckMotherPack, 4)]
    public void The_duck_sale_lays_every_reward_in_a_like_tile_on_one_centred_row(SDKItemID pack, int rewards)
    {
        // The duck packs are sold by the duck hunt alone: the coin shop lists none of them.
        Assert.True(stage.Manager.ShowFindDucksGiftBox(new DiamondPayItem(pack), "test", false));
        stage.Frames(3);
        var box = Assert.IsType<QDRuna.Activities.FindDucksGiftBox>(stage.Popups.Single(p => p is QDRuna.Activities.FindDucksGiftBox));
        var view = box.View!.Transform;
        // Only active tiles count: three rewards are the coin tile and two prop tiles, four use
        // every tile named here.
        var tiles = new[] { "GoldInfo", "PropItem1", "PropItem2", "PropItem3" }.Select(name => (RectTransform)view.Find(name)!)
            .Where(tile => tile.GameObject.ActiveSelf).ToList();
        Assert.Equal(rewards, tiles.Count);
        Assert.Equal("GoldInfo", tiles[0].GameObject.Name);
        // Size and Y are compared as one pair, so a single distinct value proves both the like
        // size and the shared row.
        Assert.Single(tiles.Select(t => (t.SizeDelta, t.AnchoredPosition.Y)).Distinct());
        var xs = tiles.Select(t => t.AnchoredPosition.X).Order().ToList();
        // On a centred row the outer offsets cancel, as -150 and 150 would, checked to three
        // decimals.
        Assert.Equal(0, xs[0] + xs[^1], 3);
        Assert.Equal(0, ((RectTransform)view.Find("duck")!).AnchoredPosition.X, 3);
    }

    /// <summary>The festival and spring sales' previews count down to the sale's opening and drop the time once it has opened.</summary>
    [Theory]
    [InlineData(QDRuna.Activities.ActivityType.Feature_DayofDead, "Frame/Content/TimeInfo")]
    [InlineData(QDRuna.Activities.ActivityType.Feature_Spring_Sale, "Frame/textTimeLeft")]
    public void A_sales_preview_counts_down_to_its_opening_and_drops_the_time_once_it_has_opened(QDRuna.Activities.ActivityType type, string timePath)
    {
        // The clock stands at 1000 and the sale opens at 4720, so 3720 seconds remain when the
        // preview comes up.
        var clock = new FakeServerClock(1000);
        var sale = new TestActivityController(type) { Environment = new FakeEnvironment(clock, new FakeBundles(), GameManager.Instance!.User) };
        sale.Init();
        sale.SetConfigData(ActivityTestRuntime.Config(1000 + 3720, 1000 + 86400));
        // The sale is initialised, configured and registered before the preview opens, so there is
        // an opening time to count down to.
        QDRuna.Activities.ActivityManager.Instance!.AddController(sale);
        if (type == QDRuna.Activities.ActivityType.Feature_DayofDead) stage.Manager.ShowDayOfTheDeadGiftPreOpenBox(Pack(SDKItemID.JuniorOffer), "test");
        else stage.Manager.ShowSpringSalePreOpenUI("test");
        stage.Frames(3);
        var preview = stage.Popups.Single(p => p is DayOfTheDeadGiftPreOpenBox or SpringSaleActivityPreopenUI);
        var time = preview.Transform.Find(timePath)!;
        Assert.True(time.GameObject.ActiveInHierarchy);
        Assert.Equal("Starts in " + UserInfo.FormatUnlimitedTime(3720), time.GetComponent<Platform.UI.Widgets.Text>()!.Value);
        // The clock lands exactly on 4720: zero seconds left already counts as opened, and the
        // time object itself is switched off.
        clock.ServerTime += 3720;
        stage.Frames(2);
        Assert.False(time.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_buy_tap_during_the_coin_sale_show_is_ignored_and_taken_once_it_stands()
    {
        Assert.True(stage.Manager.ShowSaleGiftBoxUI(Pack(SDKItemID.NewcomerPack), "test", false));
        // Two frames are enough to create the box but leave its show still running, which the
        // IsShowing check confirms before the tap.
        stage.Frames(2);
        var box = Assert.IsType<CoinSaleGiftBoxPop>(stage.Popups.Single(p => p is CoinSaleGiftBoxPop));
        Assert.True(box.IsShowing());
        box.Purchase();
        Assert.False(box.Purchasing);
        Assert.False(box.IsHiding());

        stage.Frames(60);
        Assert.False(box.IsShowingOrHiding());
        box.Purchase();
        // Either state proves the tap was taken, since the box may be buying or already on its way
        // out.
        Assert.True(box.Purchasing || box.IsHiding());
    }
}
