/*
 * Exercises the recovery of charged but unrewarded purchases at the map entry. A test puts orders
 * into the simulated store's pending list, restarts the payment service so that they arrive in
 * SDKBaseLink.PendingOrders as JSON of charge id to count, then runs OrderActionMissionOrders. The
 * outcome is read in three places: the user's Cash, the store's list and that text. Orders must be
 * pending before HandOver, and a test that needs a text of its own writes it after HandOver,
 * because the handover sets the text itself.
 */
using System.Text.Json.Nodes;
using Pelk;
using Platform;
using Platform.Phone.Dialogs;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Sdk;

namespace Game.Tests.Economy.Purchase;

/// <summary>
/// The purchases the store charged and the game never rewarded, granted at the map entry from the SDK's pending
/// text, no further than the paid orders the store holds.
/// </summary>
public sealed class MissedOrderTests : IDisposable
{
    readonly PurchaseFixture p = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture's environment already stands when
    /// the component is added.
    /// </summary>
    public MissedOrderTests() => new GameObject("SDKBaseLink").AddComponent<SDKBaseLink>();

    public void Dispose() => p.Dispose();

    /// <summary>
    /// This is the store's live list: adding to it creates a paid order, and it shrinks when an
    /// order is acknowledged.
    /// </summary>
    JsonArray StorePending => p.f.Sdk!.Payment.PendingOrders;

    int Charge(int pack) => p.Item(pack).chargeId;

    /// <summary>
    /// The charge id is stored as text, and the goods id is built from the order id, so different
    /// orders get different goods.
    /// </summary>
    void PendAtStore(string orderId, int chargeId)
        => StorePending.Add(new JsonObject { ["orderId"] = orderId, ["goodsId"] = "goods" + orderId, ["cId"] = chargeId.ToString() });

    /// <summary>The store starts again and hands over its pending orders, which the SDK keeps as its text.</summary>
    void HandOver()
    {
        // The fixture started the SDK before any order was pending, so the payment service has to
        // start again to pick them up.
        PelkSDK.payment!.Init();
        p.f.Deliver(2);
    }

    /// <summary>
    /// Each entry uses a new action, so only the user, the store and the text carry over. The
    /// result tells whether anything was granted, not whether orders were cleared.
    /// </summary>
    static bool EnterMap() => new OrderActionMissionOrders().Execute();

    /// <summary>
    /// Diamond rewards are the ones credited to Cash, which lets the tests compare the two
    /// directly.
    /// </summary>
    static int Coins(IEnumerable<SystemAwardItem> rewards) => SystemAwardItem.GetAwardNum(rewards, SysteItemType.Diamond);

    [Fact]
    public void A_pack_bought_twice_is_granted_twice_and_saved_before_its_orders_leave_the_store_and_the_text()
    {
        var pack = p.Item(901);
        int before = p.user.Cash;
        PendAtStore("GPA.1", pack.chargeId);
        PendAtStore("GPA.2", pack.chargeId);
        HandOver();
        // Two orders of one charge collapse into a single key: pack 901 has charge id 1, so the
        // text is {"1":2}.
        Assert.Equal($"{{\"{pack.chargeId}\":2}}", SDKBaseLink.PendingOrders);

        Assert.True(EnterMap());

        Assert.Equal(before + 2 * Coins(pack.awardItems), p.user.Cash);
        Assert.Empty(StorePending);
        Assert.Empty(MissedOrders.Pending);
        Assert.Equal("", SDKBaseLink.PendingOrders);
        // The file is read back from disk, so the check fails if the grant reached only the user
        // in memory. Passing false builds the user without making it current.
        var saved = UserSaveFile.Read(GameManager.UserFilePath(UserModel.UID), GameManager.QDXXteaKey).Value;
        Assert.Equal(p.user.Cash, UserModel.Create(false, saved, UserDataDeserializeType.Local).Cash);

        // A further start finds no order in the store, so the second entry must grant nothing.
        HandOver();
        Assert.False(EnterMap());
        Assert.Equal(before + 2 * Coins(pack.awardItems), p.user.Cash);
    }

    /// <summary>
    /// A coin pack bought as a window buys it: credited once and saved when the store answers. Its acknowledgement is
    /// then lost, so the store hands the order over again at the next start, beside (or without) a purchase cut off
    /// after Pay that the game never heard of.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_delivered_and_saved_whose_acknowledgement_was_lost_is_acknowledged_again_and_credits_nothing(bool alsoCut)
    {
        var pack = p.Item(901);
        int coins = Coins(pack.awardItems);
        int before = p.user.Cash;
        // This goes to the manager directly because the fixture's Buy only logs the answer; here
        // CreditOnce has to pay out the rewards.
        p.manager.PurchaseItem(901, 1, r => new PurchasePromptBoxInfo(r, pack).CreditOnce());
        p.f.Deliver(1);
        p.Choose(PurchaseOutcome.Paid);
        Assert.Equal(before + coins, p.user.Cash);
        var orderId = Assert.Single(IAPUserModel.Current.deliveredOrders.Keys);
        Assert.StartsWith("GPA.", orderId);
        var saved = UserSaveFile.Read(GameManager.UserFilePath(UserModel.UID), GameManager.QDXXteaKey).Value!;
        // The saved record must hold the order id, since that is what identifies the order as
        // delivered when it comes back.
        Assert.Equal(orderId, saved.Get(IAPUserModel.MainKey)!.Get(DeliveredOrders.MainKey)!.Get(0)!.s);
        Assert.Equal(before + coins, UserModel.Create(false, saved, UserDataDeserializeType.Local).Cash);

        // Pending the same order id again reproduces the lost acknowledgement: the store still
        // holds an order the game has already credited.
        PendAtStore(orderId, pack.chargeId);
        if (alsoCut) PendAtStore("GPA.cut", pack.chargeId);
        HandOver();
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beShowLog = true;
        // Capture starts after the purchase and the handover, so only lines logged from the map
        // entry onwards are checked.
        using var log = new Game.Tests.App.ThreadLogCapture();

        // With the cut order both orders share one charge, yet only the unknown one pays: before +
        // 1000 from the window + 1000 here. Without it the entry returns false, but the store and
        // the text are still emptied.
        Assert.Equal(alsoCut, EnterMap());
        Assert.DoesNotContain(log.Errors, line => line.StartsWith("[OrderActionMissionOrders]", StringComparison.Ordinal));
        Assert.Equal(before + coins * (alsoCut ? 2 : 1), p.user.Cash);
        Assert.Empty(StorePending);
        Assert.Empty(MissedOrders.Pending);
        Assert.Equal("", SDKBaseLink.PendingOrders);
        Assert.Equal(alsoCut, IAPUserModel.Current.deliveredOrders.Contains("GPA.cut"));
    }

    [Fact]
    public void Rewards_of_several_packs_merge_by_item_id_without_touching_the_table()
    {
        var coins = p.Item(901).awardItems;
        var newcomer = p.Item(921).awardItems;
        var merged = new List<SystemAwardItem>();

        // The first merge must add copies of the rewards. If it added the table's own items, the
        // second merge would raise the amount inside pack 901 and the 1000 checked at the end
        // would be wrong.
        OrderActionMissionOrders.Merge(merged, coins);
        OrderActionMissionOrders.Merge(merged, coins);
        OrderActionMissionOrders.Merge(merged, newcomer);

        Assert.Equal(2 * Coins(coins) + Coins(newcomer), Coins(merged));
        Assert.Single(merged, r => r.type == SysteItemType.Diamond);
        // All coins share one row, so the remaining rows must be exactly the other rewards of pack
        // 921.
        Assert.Equal(newcomer.Count(r => r.type != SysteItemType.Diamond), merged.Count - 1);
        Assert.Equal(1000, Coins(coins));
    }

    /// <summary>The pending text against the paid orders the store holds: what is granted and what stays.</summary>
    [Theory]
    [InlineData("an unknown charge id", 777, 1, "{\"777\":1}", 0, "{\"777\":1}", 1)]
    [InlineData("a charge the store never recorded as paid", 1, 0, "{\"1\":1}", 0, "{\"1\":1}", 0)]
    [InlineData("a count of 0", 1, 1, "{\"1\":0}", 0, "", 1)]
    [InlineData("a count below 0", 1, 1, "{\"1\":-2}", 0, "", 1)]
    [InlineData("a count above the paid orders", 1, 1, "{\"1\":3}", 1000, "", 0)]
    [InlineData("a count given as text", 1, 2, "{\"1\":\"2\"}", 2000, "", 0)]
    [InlineData("an unknown id beside a paid one", 1, 1, "{\"777\":4,\"1\":1}", 1000, "{\"777\":4}", 0)]
    public void Only_paid_orders_are_granted_and_only_their_keys_leave_the_text(string _, int chargeId, int paidOrders, string text, int coins, string left, int storeLeft)
    {
        int before = p.user.Cash;
        for (int i = 0; i < paidOrders; i++) PendAtStore("GPA." + i, chargeId);
        HandOver();
        // Replacing the text after the handover lets it disagree with the store. A count of 3
        // against one paid order grants one pack, 1000 coins, and drops the key; an unknown id
        // keeps both its key and its order.
        SDKBaseLink.PendingOrders = text;

        Assert.Equal(coins > 0, EnterMap());

        Assert.Equal(before + coins, p.user.Cash);
        Assert.Equal(left, SDKBaseLink.PendingOrders);
        Assert.Equal(storeLeft, StorePending.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{not json")]
    public void A_text_that_is_empty_or_not_an_object_grants_nothing_and_stays(string text)
    {
        // A paid order is pending, so a grant of nothing can only come from the unusable text, and
        // the order must stay in the store.
        PendAtStore("GPA.1", 1);
        HandOver();
        SDKBaseLink.PendingOrders = text;
        int before = p.user.Cash;

        Assert.False(EnterMap());

        Assert.Equal(before, p.user.Cash);
        Assert.Equal(text, SDKBaseLink.PendingOrders);
        Assert.Single(StorePending);
    }

    [Fact]
    public void A_pass_bought_outside_its_season_is_granted_without_the_pass_window_and_a_pet_pack_once_per_count()
    {
        var passCard = p.Item((int)SDKItemID.PassCard);
        var petPack = p.Item((int)SDKItemID.PetPack);
        PendAtStore("GPA.pass", passCard.chargeId);
        PendAtStore("GPA.pet1", petPack.chargeId);
        PendAtStore("GPA.pet2", petPack.chargeId);
        HandOver();
        // The action is kept in a variable because its showTXZ flag is read after the run.
        var action = new OrderActionMissionOrders();

        Assert.True(action.Execute());

        Assert.False(action.showTXZ);
        Assert.False(p.user.isGetPass);
        // The pet pack's count of 2 is recorded as two purchases. The pass has no running season
        // here, so its buy count stays 0, though its order still leaves the store and the text.
        Assert.Equal(2, petPack.buyTimes);
        Assert.Equal(0, passCard.buyTimes);
        Assert.Empty(StorePending);
        Assert.Equal("", SDKBaseLink.PendingOrders);
    }
}
