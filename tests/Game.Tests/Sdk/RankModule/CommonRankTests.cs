/*
 * Checks the rank facades from three sides: reply parsers called directly, requests sent on each
 * road of the service fixture, and a submit-and-read round on the simulated SDK. A test that goes
 * through a facade instance first builds its world with Fixture, then records what arrives and
 * compares it whole. With no phone a request is refused by calling back at once, while on the
 * simulated road the answers are read only after Deliver has run frames.
 */
using LStarnook.Rank;
using Pelk;
using Platform;
using Platform.Phone;
using UCommonModule;
using URankModule;

namespace Game.Tests.Sdk.RankModule;

/// <summary>The rank module: reply reading, the desktop stub's and the store build's argument forms, refusals, and a round on the simulated SDK.</summary>
public sealed class CommonRankTests
{
    /// <summary>
    /// The fixture comes first so that the object is created in its runtime. The caller owns the
    /// result and disposes it with using.
    /// </summary>
    static ServiceFixture Fixture(ServiceFixture.Road road)
    {
        var f = new ServiceFixture(road);
        new GameObject(SDKLinkUI.ObjectName).AddComponent<SDKLinkUI>();
        return f;
    }

    [Fact]
    public void A_ranking_reply_gives_the_own_row_the_object_rows_period_and_settle_time()
    {
        // The second element of data is a bare 5 rather than an object, so it is skipped and one
        // row is left. The period arrives as the text "4" and is still read as a number.
        const string reply = """{"myRank":{"uid":"a","rank":3},"data":[{"uid":"b","score":7},5],"period":"4","nextTime":99}""";
        var data = CommonRank.ParseCommonRankData(reply);
        // A field missing from the reply reads as -1: the score and score_ext here, and the rank
        // of row b below.
        Assert.Equal(("a", 3, -1f, -1f), (data.myRank!.uid, data.myRank.rankNum, data.myRank.score, data.myRank.scoreExt));
        var row = Assert.Single(data.ranks);
        Assert.Equal(("b", 7f, -1), (row.uid, row.score, row.rankNum));
        Assert.Equal((4, 99L, reply), (data.period, data.nextSettleTime, data.data));
        // An empty reply still yields a data object; only its own row is null.
        Assert.Null(CommonRank.ParseCommonRankData("").myRank);
    }

    /// <summary>
    /// A rank that is present but unreadable gives 0, while a missing or null rank gives -1. Info
    /// given as an object or number is kept as its JSON text, and missing info is the empty string.
    /// </summary>
    [Theory]
    [InlineData("""{"uid":"u","rank":"x"}""", 0, "")]
    [InlineData("""{"uid":"u","info":{"lv":3}}""", -1, """{"lv":3}""")]
    [InlineData("""{"uid":"u","info":7,"rank":null}""", -1, "7")]
    public void A_row_reads_a_bad_place_as_zero_and_keeps_its_info_as_text(string json, int place, string info)
    {
        var item = new CommonRankItem();
        item.Parse((System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(json)!);
        Assert.Equal((place, info), (item.rankNum, item.info));
    }

    /// <summary>
    /// The extra score may come as text, so "8" reads as 8. Data that is not an object, or a reply
    /// that is not JSON, gives -1 for both scores instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"score":12.5}}""", 12.5f, -1f)]
    [InlineData("""{"data":{"score":3,"score_ext":"8"}}""", 3f, 8f)]
    [InlineData("""{"data":5}""", -1f, -1f)]
    [InlineData("not json", -1f, -1f)]
    public void A_submission_reply_gives_its_scores_or_minus_one(string reply, float score, float scoreExt)
    {
        using var f = Fixture(ServiceFixture.Road.NoPhone);
        var heard = new List<(float, float, string)>();
        // With no phone the submission is refused and calls back at once with -1, -1 and an empty
        // text. The callback stays held after that, so the reply passed in by hand on the next
        // line reaches it as a second entry.
        CommonRank.Instance.SetRanks("t", 10, "", (s, e, raw) => heard.Add((s, e, raw)));
        CommonRank.Instance.OnSetRanksCallback(reply);
        Assert.Equal([(-1f, -1f, ""), (score, scoreExt, reply)], heard);
    }

    [Fact]
    public void The_desktop_stub_sends_texts_and_leaves_out_what_it_must()
    {
        using var f = Fixture(ServiceFixture.Road.EditorStubs);
        var sent = new Dictionary<string, Dictionary<string, string>>();
        // Handlers are registered before the requests, because a tag without one is not served.
        // Each handler copies the fields into a new dictionary and adds the platform, so that one
        // comparison covers both.
        foreach (var tag in new[] { "ranks_setRanks", "ranks_getR100", "commonpvp_getRank", "commonpvp_checkCommonFilter" })
            TestHelper.RegisterServerTest(tag, (plat, datas, _) => sent[tag] = new(datas) { ["plat"] = plat });

        CommonRank.Instance.SetRanks("t", 10, "rules", (_, _, _) => { });
        CommonRank.Instance.GetRankR100("t", "rules", _ => { });
        CommonPVPRank.Instance.GetPvpRank("t", 1, 50, true, _ => { });
        CommonPVPRank.Instance.checkCommonFilter("name", "{}", null);

        // Comparing the whole dictionary makes an extra field fail too. No extra score was passed,
        // and it is sent as the text "-1".
        Assert.Equal(new Dictionary<string, string> { ["rank_type"] = "t", ["black_ext_rules"] = "rules", ["score"] = "10", ["score_ext"] = "-1", ["plat"] = "GP" }, sent["ranks_setRanks"]);
        // The rules passed to GetRankR100 do not appear among the fields sent.
        Assert.Equal(new Dictionary<string, string> { ["rank_type"] = "t", ["plat"] = "GP" }, sent["ranks_getR100"]);
        // Numbers travel as text on this road, and the flag true becomes "1".
        Assert.Equal(("1", "50", "1"), (sent["commonpvp_getRank"]["startR"], sent["commonpvp_getRank"]["endR"], sent["commonpvp_getRank"]["old"]));
        Assert.Equal("name", sent["commonpvp_checkCommonFilter"]["type"]);
        // The null callback must leave no waiting result object behind.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<URankModule_StringCallback>(), c => c.Name.StartsWith("checkCommonFilter"));
    }

    /// <summary>
    /// Takes the place of the rank class under its Java name. Calls end up in Unknown, which keeps
    /// the method and a plain array of its arguments and returns null, so no reply is ever posted.
    /// </summary>
    sealed class RecordingRankClass() : SimulatedJavaClass("com.games.gp.sdks.account.rank.RankAPI")
    {
        public readonly List<(string method, object?[] args)> calls = [];

        protected override object? Unknown(string method, JavaArgs args)
        {
            calls.Add((method, Enumerable.Range(0, args.Count).Select(i => args[i]).ToArray()));
            return null;
        }
    }

    [Fact]
    public void The_store_build_sends_typed_arguments_and_the_filter_without_a_method()
    {
        using var f = Fixture(ServiceFixture.Road.NoPhone);
        var rank = new RecordingRankClass();
        // Registered before the first request so that the facade finds this class when it looks up
        // the Java name.
        PhoneBridge.For(f.Runtime).Classes.Register(rank);

        CommonPVPRank.Instance.GetPvpRank("t", 1, 50, true, _ => { });
        CommonPVPRank.Instance.checkCommonFilter("name", "{}", null);

        Assert.Equal(["getPvpRankT", "checkCommonFilterT"], rank.calls.Select(c => c.method));
        // Unlike on the desktop stub, the range stays two integers and the flag a boolean. The
        // last argument names the method that is to receive the reply.
        Assert.Equal(new object?[] { "t", 1, 50, true, "OnGetPvpRankCallback" }, rank.calls[0].args);
        // A null callback is sent as an empty method name.
        Assert.Equal(new object?[] { "name", "{}", "" }, rank.calls[1].args);
    }

    [Fact]
    public void Common_data_replies_go_to_their_action_codes_callback_and_a_refusal_answers_the_code()
    {
        using var f = Fixture(ServiceFixture.Road.NoPhone);
        var heard = new List<string>();
        // Each request is refused at once with a reply holding only its own action code, yet its
        // callback remains registered for later replies.
        CommonPVPRank.Instance.getCommonPVPData("t", null, r => heard.Add("t " + r));
        CommonPVPRank.Instance.getCommonPVPData("u", new() { ["k"] = "v" }, r => heard.Add("u " + r));

        CommonPVPRank.Instance.OnGetCommonPVPDataCallback("""{"actionCode":"t","x":1}""");
        // An unknown action code and a missing one are both dropped without an error, so the list
        // ends with two refusals and one real reply.
        CommonPVPRank.Instance.OnGetCommonPVPDataCallback("""{"actionCode":"zz"}""");
        CommonPVPRank.Instance.OnGetCommonPVPDataCallback("""{"x":1}""");

        Assert.Equal(["t {\"actionCode\":\"t\"}", "u {\"actionCode\":\"u\"}", "t {\"actionCode\":\"t\",\"x\":1}"], heard);
    }

    [Fact]
    public void On_the_simulated_sdk_a_submitted_score_comes_back_in_the_ranking_and_the_pvp_rows()
    {
        using var f = Fixture(ServiceFixture.Road.SimulatedSdk);
        (float score, float ext) submitted = default;
        CommonRankData? top = null, near = null;
        string pvp = "", common = "";

        CommonRank.Instance.SetRanks("weekly", 42, 7, "{\"lv\":3}", "", (s, e, _) => submitted = (s, e));
        // Frames are run between the steps so that the submission has been answered before the
        // ranking is asked for.
        f.Deliver(2);
        CommonRank.Instance.GetRanks("weekly", 10, "", d => top = d);
        f.Deliver(2);
        CommonRank.Instance.getNearRanks("weekly", 5, d => near = d);
        CommonPVPRank.Instance.SetPvpRank("arena", 15, _ => { });
        f.Deliver(2);
        CommonPVPRank.Instance.GetPvpRank("arena", 1, 10, false, r => pvp = r);
        CommonPVPRank.Instance.getCommonPVPData("season", null, r => common = r);
        f.Deliver(2);

        Assert.Equal((42f, 7f), submitted);
        Assert.Equal((1, 42f, "{\"lv\":3}"), (top!.myRank!.rankNum, top.myRank.score, top.myRank.info));
        Assert.True(top.period > 0 && top.nextSettleTime > 0);
        // Only one player has submitted a score, so the near ranking holds a single row in first
        // place.
        Assert.Equal(1, Assert.Single(near!.ranks).rankNum);
        Assert.Contains("\"score\":15", pvp);
        Assert.Contains("\"actionCode\":\"season\"", common);
        // The round must leave no result object waiting once its requests are answered.
        Assert.Empty(GameObject.FindObjectsOfType<URankModule_StringCallback>());
    }
}
