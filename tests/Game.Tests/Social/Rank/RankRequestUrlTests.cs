/*
 * Checks how rank replies are read, which requests go out, and which rows RankManager makes of the
 * answers. The parsing tests hand reply text straight to DealArrayData or
 * DealArrayDataByLimitTimeRank. The request tests build a Fixture around a RecordingService, which
 * answers with one fixed body, and then call Deliver so that the reply reaches its callback before
 * anything is asserted. The store, the base addresses and UserModel.UID are shared state, so a
 * test sets those it depends on before it sends.
 */
using System.Net;
using LStarnook.Rank;
using Game.Tests.Sdk;
using Pelk;
using Platform.Net;
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.Social;

namespace Game.Tests.Social.Rank;

/// <summary>The rank service client: reading both list reply shapes row by row, the requests it sends, and the manager's rows.</summary>
public sealed class RankRequestUrlTests
{
    /// <summary>
    /// The second row holds its score and rank as quoted text, so tests using these rows also prove
    /// that both forms of number are read.
    /// </summary>
    const string Rows = """[{"uid":"a1","nickname":"Ann","score":30,"rank":1},{"uid":"b2","nickname":"Bo","score":"20","rank":"2"}]""";

    [Theory]
    [InlineData("""{"data":ROWS,"myRank":{"uid":"me","nickname":"","score":7,"rank":12}}""")]
    [InlineData("""{"data":{"data":ROWS},"myRank":{"uid":"me","nickname":"","score":7,"rank":12}}""")]
    public void A_common_list_reads_its_rows_from_data_or_data_data_with_the_own_row(string shape)
    {
        // The same rows go into both shapes: data as the list itself, and data as an object with
        // the list in an inner data.
        var reply = shape.Replace("ROWS", Rows);

        var result = RankRequestUrl.DealArrayData(reply);

        Assert.Equal([("a1", "Ann", 1, 30f), ("b2", "Bo", 2, 20f)], result.ranks.Select(r => (r.uid, r.nickname, r.rankNum, r.score)));
        Assert.Equal((12, 7f), (result.myRank!.rankNum, result.myRank!.score));
        Assert.Equal(reply, result.data);
    }

    /// <summary>
    /// An object under data that has no inner list isn't treated as a broken reply: the rows are
    /// empty, but myRank is still read.
    /// </summary>
    [Fact]
    public void An_object_data_without_a_list_gives_no_rows_but_keeps_the_own_row()
    {
        var result = RankRequestUrl.DealArrayData("""{"data":{"count":3},"myRank":{"uid":"me","nickname":"","score":4,"rank":9}}""");

        Assert.Empty(result.ranks);
        Assert.Equal(9, result.myRank!.rankNum);
    }

    /// <summary>
    /// The cases cover no text, text that isn't JSON, JSON that isn't an object, and objects
    /// without data. Both readers then give an empty list, an own row of zeros rather than null,
    /// and null for the raw data.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{}")]
    [InlineData("""{"status":0,"msg":"busy"}""")]
    public void A_reply_that_is_no_object_with_data_gives_the_default_result(string? reply)
    {
        foreach (var result in new[] { RankRequestUrl.DealArrayData(reply), RankRequestUrl.DealArrayDataByLimitTimeRank(reply) })
        {
            Assert.Empty(result.ranks);
            Assert.Equal((0, 0f), (result.myRank!.rankNum, result.myRank!.score));
            Assert.Null(result.data);
        }
    }

    /// <summary>
    /// Here the nested names are list and my, both inside data, unlike the common reply with its
    /// myRank beside data. A plain list has no place for an own row, so the default one with zeros
    /// is used.
    /// </summary>
    [Fact]
    public void A_limited_list_reads_data_as_a_list_with_the_default_own_row_or_list_and_my()
    {
        var asList = RankRequestUrl.DealArrayDataByLimitTimeRank("""{"data":""" + Rows + "}");
        var nested = RankRequestUrl.DealArrayDataByLimitTimeRank("""{"data":{"list":""" + Rows + ""","my":{"uid":"me","nickname":"","score":3,"rank":5}}}""");

        Assert.Equal(["a1", "b2"], asList.ranks.Select(r => r.uid));
        Assert.Equal((0, 0f), (asList.myRank!.rankNum, asList.myRank!.score));
        Assert.Equal(["a1", "b2"], nested.ranks.Select(r => r.uid));
        Assert.Equal((5, 3f), (nested.myRank!.rankNum, nested.myRank!.score));
    }

    /// <summary>
    /// A score of -5 becomes 0, but a rank of -3.5 becomes -3, as only scores have a lower limit.
    /// Cutting turns 7.9 into 7 and 2.9 into 2. A rank too large for an int stops at int.MaxValue,
    /// while the score stays a float and keeps 1e30.
    /// </summary>
    [Theory]
    [InlineData("-5", "1", 0f, 1)]
    [InlineData("7.9", "2.9", 7f, 2)]
    [InlineData("\"12.5\"", "\"-3.5\"", 12f, -3)]
    [InlineData("1e30", "1e30", 1e30f, int.MaxValue)]
    public void Scores_are_at_least_zero_and_both_numbers_are_cut_toward_zero(string score, string rank, float expectedScore, int expectedRank)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces of the
        // JSON stay literal. The quoted cases bring their own quotation marks.
        var result = RankRequestUrl.DealArrayData($$"""{"data":[{"uid":"a","nickname":"A","score":{{score}},"rank":{{rank}}}]}""");

        Assert.Equal((expectedScore, expectedRank), (result.ranks[0].score, result.ranks[0].rankNum));
    }

    /// <summary>
    /// In order, the rows fail by an empty uid, no uid, no score, a score that isn't a number, no
    /// rank, no nickname, and not being an object. The last row is good: its numeric uid is read as
    /// the text "123".
    /// </summary>
    [Fact]
    public void Rows_without_uid_or_with_a_missing_or_bad_field_are_skipped_and_the_rest_read()
    {
        var result = RankRequestUrl.DealArrayData("""
            {"data":[
              {"uid":"","nickname":"E","score":1,"rank":1},
              {"nickname":"N","score":1,"rank":1},
              {"uid":"s","nickname":"S","rank":2},
              {"uid":"t","nickname":"T","score":"lots","rank":3},
              {"uid":"r","nickname":"R","score":1},
              {"uid":"n","score":1,"rank":4},
              5,
              {"uid":123,"nickname":"Num","score":2,"rank":6}
            ]}
            """);

        Assert.Equal(["123"], result.ranks.Select(r => r.uid));
    }

    [Fact]
    public void Escaped_backslashes_are_removed_before_parsing_while_data_keeps_the_reply()
    {
        // A raw string keeps all four backslashes. JSON alone would decode them to two inside the
        // name; removing the escaped pairs first leaves "Joe".
        var reply = """{"data":[{"uid":"a","nickname":"Jo\\\\e","score":1,"rank":1}]}""";

        var result = RankRequestUrl.DealArrayData(reply);

        Assert.Equal("Joe", result.ranks[0].nickname);
        Assert.Equal(reply, result.data);
    }

    /// <summary>Answers every request with one body and keeps what was asked.</summary>
    sealed class RecordingService(string body) : HttpMessageHandler
    {
        /// <summary>
        /// Holds the requests in the order they were sent, for checks on their number and their
        /// query.
        /// </summary>
        public readonly List<HttpRequestMessage> Requests = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests.Add(request);
            // Each request gets a response of its own, because a response's content can be
            // disposed once it has been read.
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) });
        }
    }

    /// <summary>
    /// Installs the given handler and store, then sets both base addresses. One address ends in a
    /// slash and the other doesn't, so the address test also proves that they are joined to the
    /// path with exactly one. The caller disposes the fixture.
    /// </summary>
    static ServiceFixture Fixture(RecordingService http, EnumChargeType store)
    {
        var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk, http);
        U3DPayConfig.Install($$"""{"payType":"{{store}}","items":[]}""");
        RankRequestUrl.Instance.firstBaseUrl = "http://first.test";
        RankRequestUrl.Instance.secondBaseUrl = "http://second.test/";
        return f;
    }

    /// <summary>
    /// Google Play changes both the host and the path of the list, getR instead of getRanks, while
    /// the upload changes only its host. The rankof addresses stay on the second host for each
    /// store tried, Google Play included.
    /// </summary>
    [Theory]
    [InlineData(EnumChargeType.GooglePlay, "http://first.test/ranks/getR?", "http://first.test/ranks/setRanks?")]
    [InlineData(EnumChargeType.HUAWEI, "http://second.test/ranks/getRanks?", "http://second.test/ranks/setRanks?")]
    [InlineData(EnumChargeType.VIVO, "http://second.test/ranks/getRanks?", "http://second.test/ranks/setRanks?")]
    public void The_common_rank_goes_to_the_first_endpoint_only_for_google_play(EnumChargeType store, string list, string upload)
    {
        using var f = Fixture(new RecordingService("{}"), store);

        Assert.Equal((list, upload), (RankRequestUrl.Instance.GetCommonRankUtrl, RankRequestUrl.Instance.SetCommonRankUtrl));
        Assert.Equal("http://second.test/rankof/getRank?", RankRequestUrl.Instance.GetRankOfUtrl);
        Assert.Equal("http://second.test/rankof/setRank?", RankRequestUrl.Instance.SetRankOfUtrl);
    }

    [Fact]
    public void The_limited_upload_sends_the_common_four_then_score_1_and_access_1()
    {
        var http = new RecordingService("""{"status":1}""");
        using var f = Fixture(http, EnumChargeType.GooglePlay);
        // The space and the ampersand would split or alter the query if the value weren't escaped.
        UserModel.UID = "u 1&2";
        string? reply = null;
        RankRequestUrl.Instance.SetLimitTimeLevelRanks("level rank", 1, UserModel.UID, "{}", body => reply = body);
        // The callback is what fills reply, so the delivery has to come before the assertions.
        f.Deliver(2);

        // Uri.Query begins with a question mark, which would otherwise become part of the first
        // key.
        var query = FormEncoding.Decode(http.Requests.Single().RequestUri!.Query.TrimStart('?'));
        Assert.Equal(["channel_id", "app_id", "unlock", "version", "rank_type", "value", "guid", "access"], query.Select(p => p.Key));
        // The first two values, channel_id and app_id, are left out; only their names and position
        // are checked above.
        Assert.Equal(["1", "1", "level rank", "1", "u 1&2", "1"], query.Skip(2).Select(p => p.Value));
        Assert.Equal("""{"status":1}""", reply);
    }

    /// <summary>
    /// The row for "z" has no score and is dropped, so three of four rows remain and the refresh
    /// event still fires once. An empty nickname becomes "player_" with the last three characters
    /// of the uid, so "abcdefgh" gives "player_fgh", and the shorter "ab" is used whole.
    /// </summary>
    [Fact]
    public void A_list_with_a_broken_row_still_calls_back_and_the_manager_names_its_rows()
    {
        var http = new RecordingService("""
            {"data":[{"uid":"abcdefgh","nickname":"","score":9,"rank":1},{"uid":"me000001","nickname":"Other","score":8,"rank":2},
                     {"uid":"z","nickname":"Z","rank":3},{"uid":"ab","nickname":"","score":1,"rank":4}],
             "myRank":{"uid":"me000001","nickname":"Other","score":8,"rank":2}}
            """);
        using var f = Fixture(http, EnumChargeType.GooglePlay);
        UserModel.UID = "me000001";
        int refreshed = 0;
        void OnRefresh() => refreshed++;
        // Registered before the request so that the refresh is counted.
        QDRuna.EventManager.RegisterEvent(RankManager.RankRefreshEvent, OnRefresh);
        var manager = RankManager.Instance;

        manager.GetCommonRanks();
        f.Deliver(2);
        // Removed before the assertions, so that a failing one doesn't leave the handler
        // registered for later tests.
        QDRuna.EventManager.UnregisterEvent(RankManager.RankRefreshEvent, OnRefresh);

        Assert.Equal(1, refreshed);
        Assert.Contains(("limit", "50"), FormEncoding.Decode(http.Requests.Single().RequestUri!.Query.TrimStart('?')).Select(p => (p.Key, p.Value)));
        // Guards the next check: if the local name were also "Other", it couldn't show that the
        // service's name was replaced.
        Assert.NotEqual("Other", USDKUtils.UUser.NickName);
        Assert.Equal(["player_fgh", USDKUtils.UUser.NickName, "player_ab"], manager.rankUserInfos.Select(r => r.nickName));
        Assert.True(manager.rankUserInfos[1].BeSelf);
        // The level of the own row comes from the service's score of 8, and its name from the
        // local user.
        Assert.Equal((USDKUtils.UUser.UID, USDKUtils.UUser.NickName, 2, 8), (manager.myRankInfo.uid, manager.myRankInfo.nickName, manager.myRankInfo.rank, manager.myRankInfo.level));
    }

    /// <summary>The own row shows the player's game name and at least the level the player is at, whatever the service has heard.</summary>
    [Fact]
    public void The_own_row_shows_the_players_name_and_level()
    {
        var http = new RecordingService("""
            {"data":[{"uid":"other001","nickname":"Other","score":9,"rank":1},{"uid":"me000001","nickname":"pc","score":0,"rank":2}],
             "myRank":{"uid":"me000001","nickname":"pc","score":0,"rank":2}}
            """);
        using var f = Fixture(http, EnumChargeType.GooglePlay);
        UserModel.UID = "me000001";
        var user = new UserModel(true);
        user.Reset();
        user.SetObjectName("C1", "Ellie", false);
        // The local level of 5 stands against the service's score of 0, so the 5 expected below
        // can only come from the player.
        user.LevelStatus = new LevelStatus(user, 5, LevelGroupType.Main);
        // The user has to be current before the reply is handled, as the own row takes its name
        // and level from there.
        QDRuna.App.GameManager.Instance!.User = user;

        RankManager.Instance.GetCommonRanks();
        f.Deliver(2);

        var own = RankManager.Instance.myRankInfo;
        Assert.Equal(("Ellie", 5), (own.nickName, own.level));
        // The own entry inside the list is renamed too, not just the separate myRankInfo.
        Assert.Equal("Ellie", RankManager.Instance.rankUserInfos[1].nickName);
    }

    [Fact]
    public void A_world_list_is_logged_as_one_line_of_its_status_and_rows_not_as_the_whole_reply()
    {
        var http = new RecordingService("""{"status":1,"data":[{"uid":"a1","nickname":"Logged Row","score":9,"rank":1}],"myRank":{"uid":"me","nickname":"","score":8,"rank":7}}""");
        using var f = Fixture(http, EnumChargeType.GooglePlay);
        var lines = new List<string>();
        void Hear(Platform.LogLevel level, string line)
        {
            // Other log lines are ignored. The lock protects the list should the sink be called
            // from several threads.
            if (line.StartsWith("[Rank", StringComparison.Ordinal)) lock (lines) lines.Add(line);
        }
        Platform.Log.AddSink(Hear);
        try
        {
            RankManager.Instance.GetCommonRanks();
            f.Deliver(2);
        }
        finally { Platform.Log.RemoveSink(Hear); }
        // The place 7 comes from myRank, not from the listed row, whose rank is 1.
        Assert.Contains("[RankRequestUrl] rank reply: status 1, 1 rows, own place 7", lines);
        Assert.Contains("[RankManager] 1 rank rows, own place 7", lines);
        // The nickname occurs only in the reply's row, so finding it in a line would mean that row
        // contents were logged.
        Assert.DoesNotContain(lines, l => l.Contains("Logged Row"));
    }

    /// <summary>
    /// Passing a callback picks another overload than the one the world list uses. Deliver still
    /// runs, so that a request or an answer would have had the chance to appear before both are
    /// ruled out.
    /// </summary>
    [Fact]
    public void The_events_form_of_the_common_ranks_sends_nothing_and_never_answers()
    {
        var http = new RecordingService("{}");
        using var f = Fixture(http, EnumChargeType.GooglePlay);
        bool answered = false;

        RankManager.Instance.GetCommonRanks(_ => answered = true);
        f.Deliver(2);

        Assert.False(answered);
        Assert.Empty(http.Requests);
    }
}
