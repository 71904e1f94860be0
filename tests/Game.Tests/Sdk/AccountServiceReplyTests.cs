/*
 * Checks how UserAPI turns the editor stub's reply text into a success flag, a GameLoginResult and
 * the raw text. Each test scripts an answer for a stub class and method on the fixture, calls the
 * API, and then runs Deliver, because callbacks arrive only while the fixture delivers. xUnit
 * builds a new instance for each test case, so scripted answers do not carry over from one case to
 * the next.
 */
using Game.Tests.Framework;
using LStarnook.User;

namespace Game.Tests.Sdk;

public sealed class AccountServiceReplyTests : IDisposable
{
    readonly ServiceFixture f = new(ServiceFixture.Road.EditorStubs);

    public void Dispose() => f.Dispose();

    (bool Success, GameLoginResult? Result, string Raw) Login(string reply, bool guest = true)
    {
        // The scripted method has to follow the flag handed to login below: a guest login asks
        // doGuestLogin, the other doGameLogin.
        f.Answer("LStarnookPCEditor_Account", guest ? "doGuestLogin" : "doGameLogin", reply);
        (bool, GameLoginResult?, string)? got = null;
        UserAPI.login(guest, (ok, result, raw) => got = (ok, result, raw));
        // The reply must not arrive inside the call itself, so a callback made before Deliver
        // fails here.
        Assert.Null(got);
        f.Deliver();
        return got ?? throw new Xunit.Sdk.XunitException("no answer");
    }

    [Fact]
    public void A_full_reply_fills_every_field()
    {
        const string reply = """{"status":1,"data":{"uid":"u1","name":"Ann","regTime":5,"time":9,"guest_bind":1,"arcTime":7,"token":"u1.ab"}}""";
        var (ok, r, raw) = Login(reply);

        Assert.True(ok);
        Assert.Equal(reply, raw);
        // Several keys differ from the fields they fill: name gives nickname, time 9 gives
        // serverTime, arcTime 7 gives archiveTime, and guest_bind 1 reads as true.
        Assert.Equal((1, "u1", "Ann", 5L, 9L, true, 7L, "u1.ab"),
            (r!.status, r.uid, r.nickname, r.regTime, r.serverTime, r.isBindGuest, r.archiveTime, r.token));
    }

    /// <summary>
    /// Success follows the status alone: 3 fails yet keeps uid u1, and the text "1" counts as the
    /// number. Anything but a JSON object still yields a result, with status 0.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1}""", true, 1, null)]
    [InlineData("""{"status":3,"data":{"uid":"u1"}}""", false, 3, "u1")]
    [InlineData("""{"status":"1","data":[]}""", true, 1, null)]
    [InlineData("not json", false, 0, null)]
    [InlineData("[1]", false, 0, null)]
    [InlineData("", false, 0, null)]
    public void The_result_carries_the_status_and_whatever_data_came(string reply, bool success, int status, string? uid)
    {
        var (ok, r, _) = Login(reply);

        Assert.Equal(success, ok);
        Assert.Equal(status, r!.status);
        Assert.Equal(uid, r.uid);
        // Without a data object the nickname stays null; with one that lacks a name it becomes the
        // empty text.
        if (uid == null) Assert.Equal((null, 0L, 0L), (r.nickname, r.regTime, r.archiveTime));
        else Assert.Equal("", r.nickname);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("\"1\"", true)]
    [InlineData("2", false)]
    [InlineData("true", false)]
    public void Only_a_guest_bind_reading_one_marks_a_bound_guest(string value, bool bound)
        => Assert.Equal(bound, Login("{\"status\":1,\"data\":{\"guest_bind\":" + value + "}}").Result!.isBindGuest);

    [Fact]
    public void The_stub_chooses_its_login_by_the_guest_flag_and_passes_the_server_id_first()
    {
        var guestCalls = new List<object?[]>();
        var accountCalls = new List<object?[]>();
        f.Answer("LStarnookPCEditor_Account", "doGuestLogin", "{}", guestCalls);
        f.Answer("LStarnookPCEditor_Account", "doGameLogin", "{}", accountCalls);

        UserAPI.login(true, (_, _, _) => { });
        UserAPI.login(false, (_, _, _) => { });

        // The arguments are server id, result object name, callback method name, so index 1 holds
        // the generated name.
        Assert.Equal("1", Assert.Single(guestCalls)[0]);
        Assert.Equal("OnResult", guestCalls[0][2]);
        Assert.StartsWith("login_Result_Callback_", (string)Assert.Single(accountCalls)[1]!);
    }

    [Fact]
    public void An_empty_reply_still_writes_both_log_lines_and_the_token_never_reaches_the_log()
    {
        using var log = new LogCapture("登录结果");
        Login("");
        Login("""{"status":1,"data":{"uid":"u7","token":"u7.secretmac"}}""");

        // This matches a whole line, not a part of one: an empty reply leaves nothing after the
        // prefix.
        Assert.Contains("登录结果: ", log.Lines);
        Assert.Contains(log.Lines, l => l.Contains("u7") && l.Contains("***"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("secretmac"));
        Assert.True(log.Lines.Count(l => l.Contains("登录结果回调给游戏: ")) >= 2);
    }

    [Theory]
    [InlineData("""{"status":1}""", true)]
    [InlineData("""{"status":0}""", false)]
    [InlineData("", false)]
    [InlineData("ok", false)]
    public void A_nickname_change_succeeds_only_on_status_one(string reply, bool expected)
    {
        f.Answer("LStarnookPCEditor_Account", "updateNickname", reply);
        bool? got = null;
        UserAPI.updateNickName("Ann", ok => got = ok);
        // A null callback must be accepted; its reply is delivered too, and got keeps the first
        // call's answer.
        UserAPI.updateNickName("Ann", null);
        f.Deliver();

        Assert.Equal(expected, got);
    }

    [Fact]
    public void Profile_replies_reach_the_caller_unchanged()
    {
        var calls = new List<object?[]>();
        f.Answer("LStarnookPCEditor_User", "doUpdateUserInfo", """{"status":1,"msg":"x"}""", calls);
        string got = "";
        UserAPI.UpdateUserInfo("""{"icon":3}""", raw => got = raw);
        f.Deliver();

        Assert.Equal("""{"status":1,"msg":"x"}""", got);
        Assert.Equal("""{"icon":3}""", Assert.Single(calls)[0]);
    }
}
