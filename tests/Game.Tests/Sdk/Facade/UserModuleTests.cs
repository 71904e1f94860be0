/*
 * Covers how account, mail, reward and offer data enters the game, from parsing single texts to
 * messages pushed by the platform. Parsing tests call the parser directly, while the
 * pushed-message test starts the SDK through PelkFixture, posts to receiver objects by name and
 * reads what the ServerData callback recorded. The remaining tests pin down the answers given
 * before start-up, the objects handed to the platform at start-up and the behaviour of the desktop
 * stub. Callbacks are collected in lists where the number of answers matters.
 */
using Pelk;
using Platform;
using Platform.Phone;
using UCommonModule;

namespace Game.Tests.Sdk.Facade;

public class UserModuleTests
{
    /// <summary>
    /// Records the server data calls in arrival order. The other callbacks answer empty or zero,
    /// and the start-up test relies on that when it expects a score and level of 0 in the getter's
    /// JSON.
    /// </summary>
    sealed class ServerData : SDKCallback
    {
        public readonly List<(string data, List<GRewardItem> items)> Calls = [];
        public void OnGotServerData(string data, List<GRewardItem> items) => Calls.Add((data, items));
        public void OnMailCountChanged(int count) { }
        public void UseUIMode(int modeId) { }
        public string GetUserData() => "";
        public void JumpPage(string data) { }
        public int GetMaxScore() => 0;
        public int GetGameLevel(bool isMax) => 0;
        public void ShowTips(string tip) { }
    }

    /// <summary>
    /// The text is type_item_count, and a count that is missing or not a number reads as -1. Type 3
    /// depends on the other two numbers: item -1 unlocks all levels, "3_1_0" with count 0 unlocks
    /// up to a level, "3_0_2" with item 0 unlocks the next levels, and "3_5_2" with neither at zero
    /// adds an item.
    /// </summary>
    [Theory]
    [InlineData("3_-1_0", 3, -1, 0, GRewardType.UnlockAllLevels)]
    [InlineData("3_1_0", 3, 1, 0, GRewardType.UnlockToLevel)]
    [InlineData("3_0_2", 3, 0, 2, GRewardType.UnlockNextLevels)]
    [InlineData("3_5_2", 3, 5, 2, GRewardType.AddItem)]
    [InlineData("9_1_1", 9, 1, 1, GRewardType.Unknown)]
    [InlineData("2_7_x", 2, 7, -1, GRewardType.UpgradeItem)]
    [InlineData("1_2", 1, 2, -1, GRewardType.AddItem)]
    public void A_reward_text_reads_type_item_and_count(string text, int typeId, int itemId, int count, GRewardType type)
    {
        var item = GRewardItem.Parse(text);
        Assert.Equal((typeId, itemId, count, type), (item.typeId, item.itemId, item.count, item.type));
    }

    /// <summary>
    /// Success needs status 1 or an entirely empty reply; another status, a missing status and text
    /// that is not JSON are refusals. The reply is passed on unchanged in either case.
    /// </summary>
    [Theory]
    [InlineData("""{"status":2}""", false)]
    [InlineData("""{"status":1,"data":null}""", true)]
    [InlineData("""{"msg":"no status"}""", false)]
    [InlineData("", true)]
    [InlineData("refused", false)]
    public void A_nickname_reply_answers_once_with_its_text(string reply, bool ok)
    {
        var user = new User_Editor();
        var answers = new List<(bool, string)>();
        user.mUpdateNicknameCallback = (success, text) => answers.Add((success, text));
        user.updateUserInfoResultCallback(reply);
        Assert.Equal([(ok, reply)], answers);
    }

    [Fact]
    public void A_dynamic_offer_reads_its_products_and_is_null_without_any_or_with_a_broken_gift()
    {
        // The head stops right after the kac_pic key, so each use must append the product array
        // and close both objects.
        const string head = """{"data":{"countdown":"2026-03-02 12:00:00","current_time":"2026-03-01 12:00:00","icon":"i.png","kac_pic":""";
        // A semicolon separates the gifts, and each is type_item_count: "1_2_100;1_150_3" gives
        // 100 of item 2 and 3 of item 150. The end time is taken from countdown, not from
        // current_time.
        var offer = DynamicCharge.parseDynamicChargeInfo(head + """[{"skuId":"sku_1","img_url":"a.png","gift_content":"1_2_100;1_150_3"}]}}""");
        Assert.NotNull(offer);
        Assert.Equal(new DateTime(2026, 3, 2, 12, 0, 0), offer.endTime);
        var sku = Assert.Single(offer.skus);
        Assert.Equal(("sku_1", "a.png"), (sku.skuId, sku.imgUrl));
        Assert.Equal([(2, 100), (150, 3)], sku.items.Select(i => (i.itemId, i.count)));

        Assert.Null(DynamicCharge.parseDynamicChargeInfo(head + "[]}}"));
        // The gift "1_2" has no count, and that one broken gift makes the whole offer null instead
        // of dropping the product.
        Assert.Null(DynamicCharge.parseDynamicChargeInfo(head + """[{"skuId":"s","gift_content":"1_2"}]}}"""));
        Assert.Null(DynamicCharge.parseDynamicChargeInfo("""{"data":"none"}"""));
    }

    [Fact]
    public void Before_start_up_the_store_build_answers_its_fallbacks()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        var user = new User_GP();
        string? mails = null;
        user.getMailList(text => mails = text);
        Assert.Equal(("9999999", "", "", 0, false, "d"), (user.getChannelId(), user.getNickName(), user.getUid(), user.getNeverReadMailNum(), user.delMail("1", "o", "m"), user.getRemoteStringParam("k", "d")));
        Assert.Equal("", mails);
    }

    [Fact]
    public void Pushed_rewards_and_deductions_reach_the_game_in_order_and_a_status_0_or_broken_message_grants_nothing()
    {
        using var p = new PelkFixture();
        var game = new ServerData();
        p.Init(game);
        var bridge = PhoneBridge.For(p.Runtime);
        const string reward = """{"status":"1","data":["1_2_100","1_150_3"]}""";
        // Five messages are posted and three calls are expected, because the status 0 message and
        // the broken one must not reach the game. AddItem carries no status and still grants its
        // item.
        bridge.Post(User.ReceiverObject, "giveUserReward", """{"status":"0","data":["1_2_100"]}""");
        bridge.Post(User.ReceiverObject, "giveUserReward", "not json");
        bridge.Post(User.ReceiverObject, "giveUserReward", reward);
        bridge.Post(SDKLinkUI.ObjectName, "AddItem", """{"data":["1_4_1"]}""");
        // A deduction has no type number: "2_30" means 30 of item 2, and it arrives as
        // ConsumeItem.
        bridge.Post(User.ReceiverObject, "reduceUserItems", "2_30");
        p.f.Deliver();

        Assert.Equal(3, game.Calls.Count);
        Assert.Equal(reward, game.Calls[0].data);
        Assert.Equal([(2, 100, GRewardType.AddItem), (150, 3, GRewardType.AddItem)], game.Calls[0].items.Select(i => (i.itemId, i.count, i.type)));
        Assert.Equal((4, 1), (game.Calls[1].items[0].itemId, game.Calls[1].items[0].count));
        Assert.Equal((2, 30, GRewardType.ConsumeItem), (game.Calls[2].items[0].itemId, game.Calls[2].items[0].count, game.Calls[2].items[0].type));
    }

    [Fact]
    public void Start_up_hands_the_platform_the_receiver_and_the_player_questions_and_takes_its_server_parameters()
    {
        using var p = new PelkFixture();
        p.Init(new ServerData());
        var platform = p.f.Sdk!.Platform;
        Assert.Equal(User.ReceiverObject, platform.Receiver);
        var getter = Assert.IsType<SDKGetterInf>(platform.Getter);
        Assert.Equal("""{"score":0,"dropCount":"","level":0,"dayCharge":0,"totalPrice":0}""", getter.GetActivityNeedDataJson());
        Assert.True(PelkSDK.serverDynamicData.ContainsKey("datetimes"));
    }

    [Fact]
    public void The_desktop_stub_hands_a_nickname_update_to_its_test_handler_and_answers_at_once_without_one()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var user = new User_Editor();
        var answers = new List<bool>();
        user.mUpdateNicknameCallback = (ok, _) => answers.Add(ok);
        Dictionary<string, string>? sent = null;
        // The handler stands in for the server: it keeps the submitted fields and answers status
        // 2, which must come back to the nickname callback as false.
        TestHelper.RegisterServerTest("updateUser", (plat, datas, reply) =>
        {
            sent = datas;
            reply("""{"status":2}""");
        });
        // The empty second argument adds no field, so the submitted form holds the nickname alone.
        user.updateUserInfo("Ann", "");
        Assert.Equal(new Dictionary<string, string> { ["nickname"] = "Ann" }, sent);

        string? list = null;
        user.getMailList(text => list = text);
        Assert.Equal([false], answers);
        Assert.Equal("", list);
    }
}
