/*
 * Covers the facade's general behaviour: start-up, the development switch, ads, phone messages,
 * server parameters and store prices. Each test builds a PelkFixture with its own runtime and
 * calls Init only if its case needs a started facade. Answers from the store and messages from the
 * phone wait in a queue, so tests call Deliver before looking at them. Several tests pin what
 * happens before Init or before a handler exists.
 */
using Game.Tests.App;
using Pelk;
using Platform;
using Platform.Phone;
using QDRuna.App;

namespace Game.Tests.Sdk.Facade;

public class PelkSDKTests
{
    sealed class LevelCallback(int level) : SDKCallback
    {
        public void OnMailCountChanged(int count) { }
        public void UseUIMode(int modeId) { }
        public void OnGotServerData(string data, List<GRewardItem> items) { }
        public string GetUserData() => "";
        public void JumpPage(string data) { }
        public int GetMaxScore() => 0;
        public int GetGameLevel(bool isMax) => isMax ? level + 10 : level;
        public void ShowTips(string tip) { }
    }

    [Fact]
    public void Init_twice_keeps_the_first_callback_writes_the_first_day_once_and_starts_the_modules_in_order()
    {
        using var p = new PelkFixture();
        var first = new LevelCallback(3);
        IReadOnlyList<string> lines;
        // The capture covers just the two Init calls, and the lines are taken before it is
        // disposed.
        using (var log = new ThreadLogCapture())
        {
            p.Init(first);
            p.Init(new LevelCallback(9));
            lines = log.Lines;
        }

        Assert.Same(first, PelkSDK.mInf);
        // Month and day are written without leading zeros.
        Assert.Equal("2026_3_1", p.Runtime.Preferences.GetString(PelkSDK.FirstOpenDayKey));
        Assert.True(PelkSDK.isFirstOpenDay());
        string[] digits = ["1", "2", "3", "4", "5", "6"];
        // Cuts off the log prefix up to the last ']' and keeps only the step lines. Without a
        // bracket LastIndexOf gives -1, so the cut starts at 0 and the line stays whole.
        var steps = lines.Select(l => l[(l.LastIndexOf(']') + 1)..].Trim())
            .Where(t => digits.Contains(t) || t.StartsWith("Try init Payment") || t == "Init Ads Module").ToList();
        // Each step appears once although Init ran twice, and payment starts between steps 1 and
        // 2.
        Assert.Equal(["1", "Try init Payment", "Try init Payment 1", "Try init Payment 2", "Try init Payment 3", "Try init Payment 4",
            "2", "3", "4", "5", "Init Ads Module", "6"], steps);
        Assert.NotNull(SDKLinkUI.Instance);
    }

    [Fact]
    public void Without_a_callback_the_default_one_answers_level_one()
    {
        using var p = new PelkFixture();
        p.Init();
        Assert.IsType<DefaultSDKCallback>(PelkSDK.mInf);
        Assert.Equal(1, PelkSDK.mInf!.GetGameLevel(true));
    }

    [Fact]
    public void The_development_switch_stays_off_in_Release()
    {
        using var p = new PelkFixture();
        // The profile is set before the switch, because it decides whether turning the switch on
        // has an effect.
        GameBaseInit.Profile = BuildProfile.Release;
        PelkSDK.test = true;
        Assert.False(PelkSDK.test);
        GameBaseInit.Profile = BuildProfile.Development;
        PelkSDK.test = true;
        Assert.True(PelkSDK.test);
        bool? answer = null;
        PelkSDK.DoCharge(2, true, 1, 0, ok => answer = ok);
        // With the switch on, the purchase succeeds within the call, with no dialog and no
        // delivery.
        Assert.True(answer);
    }

    /// <summary>
    /// A negative position is reported as a video and a positive one as an ad. Before start-up the
    /// caller still gets an answer, false with the code Unknown, so it is not left waiting.
    /// </summary>
    [Theory]
    [InlineData(-3, false, PushType.Video, AdPlayResultCode.Unknown)]
    [InlineData(2, false, PushType.AD, AdPlayResultCode.Unknown)]
    [InlineData(-3, true, PushType.Video, AdPlayResultCode.Success)]
    [InlineData(2, true, PushType.AD, AdPlayResultCode.Success)]
    public void An_ad_request_reports_its_type_and_code(int position, bool started, PushType type, AdPlayResultCode code)
    {
        // On the editor stubs the answer comes within the call, so no delivery is needed.
        using var p = new PelkFixture(ServiceFixture.Road.EditorStubs);
        if (started) p.Init();
        var answers = new List<(bool, PushType, AdPlayResultCode)>();
        using var log = new Game.Tests.App.ThreadLogCapture();
        PelkSDK.ShowAdAndVideo(position, (ok, t, c, _) => answers.Add((ok, t, c)));
        Assert.Equal([(started, type, code)], answers);
        // A request before start-up is an ordinary refusal and logs no error.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_missed_order_before_any_handler_is_delivered_once_when_one_registers()
    {
        using var p = new PelkFixture();
        p.Init();
        PhoneBridge.For(p.Runtime).Post(SDKLinkUI.ObjectName, "PelkMissionOrders", "[{\"goodsId\":\"a\"}]");
        PhoneBridge.For(p.Runtime).Post(SDKLinkUI.ObjectName, "PelkMissionOrders", "[{\"goodsId\":\"b\"}]");
        PhoneBridge.For(p.Runtime).Post(SDKLinkUI.ObjectName, "RefuseStoragePermission", "");
        // The messages arrive while no handler is registered, so the facade has to hold them.
        p.f.Deliver(2);

        var first = new List<string>();
        var second = new List<string>();
        int refusals = 0;
        PelkSDK.OnPelkMissOrderEvent += first.Add;
        // The held orders went to the first handler, in order of arrival, as soon as it
        // registered. The second gets only what comes later.
        PelkSDK.OnPelkMissOrderEvent += second.Add;
        PelkSDK.OnRefuseStoragePermissionEvent += () => refusals++;
        PhoneBridge.For(p.Runtime).Post(SDKLinkUI.ObjectName, "PelkMissionOrders", "[{\"goodsId\":\"c\"}]");
        p.f.Deliver(2);

        Assert.Equal(["[{\"goodsId\":\"a\"}]", "[{\"goodsId\":\"b\"}]", "[{\"goodsId\":\"c\"}]"], first);
        Assert.Equal(["[{\"goodsId\":\"c\"}]"], second);
        // A refusal of the storage permission is held in the same way and handed over once.
        Assert.Equal(1, refusals);
    }

    [Theory]
    [InlineData("abc", 5)]
    [InlineData("12", 12)]
    public void An_integer_server_parameter_answers_its_value_or_the_default(string value, int expected)
    {
        using var p = new PelkFixture();
        // The values sit inside "param" as texts: "12" is read as 12, while "abc" is no number and
        // gives the default 5.
        PelkSDK.OnGotPackageListData("{\"param\":{\"k\":\"" + value + "\"}}");
        Assert.Equal(expected, PelkSDK.GetServerParamI("k", 5));
        Assert.Equal(7, PelkSDK.GetServerParamI("missing", 7));
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("-1", false)]
    [InlineData("2", true)]
    public void A_boolean_server_parameter_is_an_integer_above_zero(string value, bool expected)
    {
        using var p = new PelkFixture();
        PelkSDK.OnGotPackageListData("{\"param\":{\"k\":" + value + ",\"o\":{\"a\":1}}}");
        // The default is the opposite of the expected answer, so a fallback would fail the test.
        Assert.Equal(expected, PelkSDK.GetServerParamB("k", !expected));
        // An object read as a string comes back as its JSON text.
        Assert.Equal("{\"a\":1}", PelkSDK.GetServerParamS("o", ""));
    }

    [Fact]
    public void Immediate_details_come_from_the_store_else_from_the_table()
    {
        using var p = new PelkFixture();
        // Before start-up the answer is null even for an id in the table.
        Assert.Null(PelkSDK.getChargeDetailImmediate(2));
        p.Init();
        // No store details have been asked for yet, so the table row is used: 0.99 becomes 990,000
        // micros, with USD as the currency.
        var fromTable = PelkSDK.getChargeDetailImmediate(5)!;
        Assert.Equal(("USD", 990_000L, "coins_099", 5), (fromTable.mPriceCurrencyCode, fromTable.mPriceAmountMicros, fromTable.mChargeId, fromTable.mChargeIndex));
        Assert.Null(PelkSDK.getChargeDetailImmediate(404));

        var details = new List<Dictionary<int, SkuDetails>?>();
        PelkSDK.GetChargesDetail(details.Add);
        p.f.Deliver(2);
        Assert.Equal("USD 4.99", details.Single()![2].getDisplayPrice());
        // Once the store has answered, its details come before the table row, and the charge index
        // is still filled in.
        var fromStore = PelkSDK.getChargeDetailImmediate(2)!;
        Assert.Equal((2, 4_990_000L, "Coins"), (fromStore.mChargeIndex, fromStore.mPriceAmountMicros, fromStore.mTitle));
    }

    [Fact]
    public void A_store_answer_reaches_the_log_once_however_often_the_price_is_read()
    {
        using var p = new PelkFixture();
        p.Init();
        PelkSDK.GetChargesDetail(_ => { });
        // The store's answer has to arrive before the reads; otherwise they would be served from
        // the table.
        p.f.Deliver(2);
        using var log = new ThreadLogCapture();
        for (int read = 0; read < 120; read++) Assert.NotNull(PelkSDK.getChargeDetailImmediate(2));
        // 120 reads give one line with " >> ", so reading a price repeatedly does not flood the
        // log.
        Assert.Single(log.Lines, line => line.StartsWith("getChargeDetailImmediate ", StringComparison.Ordinal) && line.Contains(" >> ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_link_object_takes_its_name_and_only_the_messages_of_its_table()
    {
        using var p = new PelkFixture();
        // Adding the component renames the object from "Other" to the fixed name under which the
        // phone addresses its messages.
        var link = new GameObject("Other").AddComponent<SDKLinkUI>();
        string? rank = null;
        link.uploadRankCB = text => rank = text;

        Assert.Equal(SDKLinkUI.ObjectName, link.GameObject.Name);
        Assert.Same(link, SDKLinkUI.Instance);
        // SendMessage returns whether the message was taken. Names outside the table, such as
        // "Awake", are refused, so the phone side cannot call arbitrary methods.
        Assert.True(link.GameObject.SendMessage("OnUploadRankScoreResultReceiver", "ok"));
        Assert.False(link.GameObject.SendMessage("Awake", "x"));
        Assert.False(link.GameObject.SendMessage("Receive", "x"));
        Assert.Equal("ok", rank);
    }
}
