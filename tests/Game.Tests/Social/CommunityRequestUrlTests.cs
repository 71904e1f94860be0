/*
 * Tests how CommunityRequestUrl talks to the club service and how CommunityResult reads the
 * answers. The first tests feed reply texts straight to the two parsers, the mailbox rewrite and
 * the query encoding. Two more send requests through editor stubs that record the arguments. The
 * last one runs the client through a simulated SDK against a loopback server and compares the
 * answers with the SDK's own log.
 */
using System.Text.Json.Nodes;
using Game.Servers;
using Game.Tests.Sdk;
using LStarnook.User;
using Platform;
using QDRuna.Data;
using QDRuna.Social;
using R = QDRuna.Social.CommunityResult.ResultType;

namespace Game.Tests.Social;

/// <summary>The club service client: the two roads' envelopes, the query encoding, and the SDK road reaching the loopback service.</summary>
public sealed class CommunityRequestUrlTests
{
    /// <summary>
    /// Each row gives the reply and the expected result type, fail type, data text and message; a
    /// fail type of 0 means no code. Status 214 has a named code, whereas 201 and 225 fail without
    /// one. An empty reply counts as a network error, and text that is not an object is kept as
    /// data.
    /// </summary>
    public static TheoryData<string, R, R, string, string> SdkEnvelopes() => new()
    {
        { "", R.NetworkError, 0, "", "" },
        { """{"status":1}""", R.Success, 0, "", "" },
        { """{"status":1,"data":{"a":1}}""", R.Success, 0, """{"a":1}""", "" },
        { """{"status":214,"data":null,"msg":"taken"}""", R.Fail, R.TeamNameTaken, "", "taken" },
        { """{"status":201}""", R.Fail, 0, "", "" },
        { """{"status":225}""", R.Fail, 0, "", "" },
        { "[1,2]", R.Fail, 0, "[1,2]", "" },
        { "plain text", R.Fail, 0, "plain text", "" },
    };

    [Theory]
    [MemberData(nameof(SdkEnvelopes))]
    public void The_sdk_road_reads_its_envelope(string reply, R type, R fail, string datas, string msg)
    {
        var result = CommunityResult.AnalysisResult(reply);
        Assert.Equal((type, fail, datas, msg), (result.resultType, result.failType, result.datas, result.msg));
    }

    /// <summary>
    /// This road is stricter and plainer: success needs a data field besides status 1, an empty
    /// body is a plain Fail, and a failed body is kept whole as the data text.
    /// </summary>
    public static TheoryData<string, R, string, string> TestRoadEnvelopes() => new()
    {
        { "", R.Fail, "", "" },
        { """{"status":1}""", R.Fail, """{"status":1}""", "" },
        { """{"status":1,"data":[3]}""", R.Success, "[3]", "" },
        { """{"status":214,"msg":"taken"}""", R.Fail, """{"status":214,"msg":"taken"}""", "taken" },
        { "[1,2]", R.Fail, "[1,2]", "" },
        { "plain text", R.Fail, "plain text", "" },
    };

    [Theory]
    [MemberData(nameof(TestRoadEnvelopes))]
    public void The_test_road_reads_its_envelope_and_never_sets_a_fail_code(string body, R type, string datas, string msg)
    {
        var result = CommunityResult.AnalysisTestRoad(body);
        Assert.Equal((type, (R)0, datas, msg), (result.resultType, result.failType, result.datas, result.msg));
    }

    [Theory]
    [InlineData("""{"status":0,"msg":"邮件为空"}""", R.Success, R.MailEmpty)]
    [InlineData("""{"status":1,"data":[],"msg":"为空"}""", R.Success, R.MailEmpty)]
    [InlineData("""{"status":0,"msg":"busy"}""", R.Fail, (R)0)]
    public void An_empty_mailbox_reply_is_a_success_with_the_mail_empty_code(string reply, R type, R fail)
    {
        // The rewrite works on a result already analysed. It turns the status 0 reply about an
        // empty mailbox from Fail into Success, while "busy" stays a failure.
        var result = CommunityResult.RewriteEmptyMailList(CommunityResult.AnalysisResult(reply));
        Assert.Equal((type, fail), (result.resultType, result.failType));
    }

    /// <summary>
    /// A space becomes %20 and not a plus, and a real plus becomes %2B, so the two can't be
    /// confused. Other characters are written as their UTF-8 bytes; the emoji, two chars in C#,
    /// must be encoded as one character of four bytes.
    /// </summary>
    [Theory]
    [InlineData("a&b", "a%26b")]
    [InlineData("x=y", "x%3Dy")]
    [InlineData("two words", "two%20words")]
    [InlineData("1+1", "1%2B1")]
    [InlineData("中", "%E4%B8%AD")]
    [InlineData("😀", "%F0%9F%98%80")]
    [InlineData("A-z_0.9~", "A-z_0.9~")]
    public void Inserted_values_are_encoded_as_rfc_3986_query_components(string value, string encoded)
        => Assert.Equal(encoded, CommunityRequestUrl.Encode(value));

    [Theory]
    [InlineData(true, "1")]
    [InlineData(false, "0")]
    public void Answering_an_application_sends_one_or_zero(bool accept, string sent)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var calls = new List<object?[]>();
        f.Answer("LStarnookPCEditor_Team", "doApplyJoinTeamResult", """{"status":1,"data":{}}""", calls);
        var client = new GameObject("client").AddComponent<CommunityRequestUrl>();
        var results = new List<CommunityResult>();

        client.ApplyJoinTeamResult("m5", accept, results.Add);
        f.Deliver();

        // The answer goes first and the message id second, and the bool is sent as the text "1" or
        // "0".
        Assert.Equal((sent, "m5"), ((string)calls.Single()[0]!, (string)calls.Single()[1]!));
        Assert.Equal(R.Success, results.Single().resultType);
    }

    [Fact]
    public void Deleting_an_empty_mail_list_still_sends_the_empty_text()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var calls = new List<object?[]>();
        f.Answer("LStarnookPCEditor_Mail", "doRmMail", """{"status":1,"data":{}}""", calls);
        var client = new GameObject("client").AddComponent<CommunityRequestUrl>();
        int answers = 0;

        client.DeleteMails([], _ => answers++);
        f.Deliver();

        // An empty list is not a reason to skip the call: one request goes out with empty text,
        // and the callback runs once.
        Assert.Equal(("", 1), ((string)calls.Single()[0]!, answers));
    }

    [Fact]
    public void The_sdk_road_reaches_the_loopback_club_service_and_the_sdk_log_shows_each_call_once_with_the_profile_from_the_club_service()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        // Using declarations are disposed in reverse order, so the servers stop before the fixture
        // whose data folder they work in.
        using var servers = LoopbackServers.Start(f.Runtime.Paths.PersistentDataPath,
            new LoopbackServerOptions { ClubWorldFile = Path.Combine(f.Runtime.Paths.PersistentDataPath, "none.json") });
        // Has to be set before the client's first call, so that the SDK's club requests go to the
        // loopback server.
        f.Sdk!.Context.ClubServiceUrl = servers.ClubBaseUrl;
        UserAPI.login(true, (_, _, _) => { });
        f.Deliver();
        var client = new GameObject("client").AddComponent<CommunityRequestUrl>();
        var results = new List<CommunityResult>();

        client.CreatTeam("Night Owls", "We play late", 4, 1, 1, results.Add);
        // Waiting after each call fixes the order of the results, on which the indexes 0 to 3
        // below rely.
        Settle(f, results, 1);
        // The ampersand and the spaces would break the query if sent as they are; finding the same
        // text in the fetched messages shows that it survives the round trip.
        client.SendMessages("a & b", results.Add);
        Settle(f, results, 2);
        client.GetNewMessages(0, results.Add);
        Settle(f, results, 3);
        client.GetUserInfo(results.Add);
        Settle(f, results, 4);

        Assert.All(results, r => Assert.Equal(R.Success, r.resultType));
        var lines = results[2].datasJson!.Get("msgArr")!.list!.Select(m => m!.GetString("msg")).ToList();
        Assert.Contains("a & b", lines);
        // The club id in the profile must be the one given at creation, which ties the profile to
        // the club service's own state.
        Assert.Equal(results[0].datasJson!.GetString("teamId"), results[3].datasJson!.GetString("teamId"));
        // The login is filtered out because it comes from the set-up. The remaining names must
        // match exactly, so a call logged twice or missing would fail.
        var methods = f.Sdk.Context.Events.ReadAll().Select(l => (string)l["method"]!).Where(m => m != "doGameLogin").ToList();
        Assert.Equal(["createTeam", "sendMessage", "getMeaagse", "getUserInfo"], methods);
    }

    /// <summary>
    /// Steps the runtime until enough answers have come, since the server replies in its own time.
    /// The exact count afterwards catches a callback that ran more than once.
    /// </summary>
    static void Settle(ServiceFixture f, List<CommunityResult> results, int count)
    {
        Servers.LoopbackWait.StepUntil(f.Runtime, () => results.Count >= count);
        Assert.Equal(count, results.Count);
    }
}
