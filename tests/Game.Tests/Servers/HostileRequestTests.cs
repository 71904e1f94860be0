/*
 * Sends bodies that look like JSON but break stricter rules, and a command that fails midway, to
 * check that a player's stored record survives both. The tests first save a known state, then
 * cause the trouble, then read the state back through a request or a snapshot. One test covers the
 * sending side instead: the client's own serializer must not produce text that the gateway would
 * refuse.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers.Gateway;
using Platform.Net;
using Platform.Phone;
using QDRuna.Utils;

namespace Game.Tests.Servers;

/// <summary>Gateway bodies a careless or hostile client can send: each is refused or stored cleanly, never a 500 that sticks.</summary>
public sealed class HostileRequestTests : IDisposable
{
    readonly ServerFixture f = new();

    public void Dispose() => f.Dispose();

    WebRequest Signed(string body, string uid = "player1")
    {
        var request = WebRequest.Post(f.Servers.GatewayBaseUrl + "/gateway/v1", body);
        request.SetRequestHeader("sign", GameGateway.Sign(Encoding.UTF8.GetBytes(body), ServerFixture.SignKey));
        request.SetRequestHeader(LoginToken.HeaderName, LoginToken.Issue(uid, ServerFixture.TokenKey));
        request.Send();
        f.RunUntilDone(request);
        return request;
    }

    static JsonObject Reply(WebRequest r) => (JsonObject)JsonNode.Parse(r.Text)!;

    /// <summary>
    /// The cases are a high surrogate without its partner, a low one without its partner, a
    /// repeated field, a repeated cmd, and a lone surrogate inside a nested property name.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"save","nickname":"Ana\ud83d","cash":1}""")]
    [InlineData("""{"cmd":"save","nickname":"\udc00Ana","cash":1}""")]
    [InlineData("""{"cmd":"save","cash":1,"cash":2}""")]
    [InlineData("""{"cmd":"save","cmd":"user"}""")]
    [InlineData("""{"cmd":"save","a":{"\ud800":1}}""")]
    public void A_malformed_body_answers_ret_minus_1_and_the_player_keeps_being_served(string body)
    {
        Signed("""{"cmd":"save","cash":7}""");

        var bad = Signed(body);
        Assert.Equal(200, bad.ResponseCode);
        Assert.Equal(-1, (int)Reply(bad)["ret"]!);

        var check = Signed("""{"cmd":"userSyncCheck"}""");
        Assert.Equal(200, check.ResponseCode);
        Assert.Equal(7, (int)Reply(check)["cash"]!);
        // Still 1 from the first save: the refused body neither changed the cash nor counted as a
        // save.
        Assert.Equal(1, (int)Reply(check)["syncNum"]!);
    }

    [Fact]
    public void The_games_own_writer_never_sends_half_an_emoji()
    {
        // The emoji takes two UTF-16 units, so the string has five and cutting at four leaves half
        // a pair. The writer must turn that half into U+FFFD.
        var nickname = "Ana😀"[..4];
        var body = QDJSON.Serialize(new Dictionary<string, object> { ["cmd"] = "save", ["nickname"] = nickname, ["cash"] = 1 });

        var r = Signed(body);

        Assert.Equal(0, (int)Reply(r)["ret"]!);
        Assert.Equal("Ana\ufffd", (string)Reply(Signed("""{"cmd":"user"}"""))["nickname"]!);
        // A complete pair has to pass through untouched.
        Assert.Equal("\"😀x\"", QDJSON.Serialize("😀x", false));
    }

    /// <summary>
    /// Changes the counter and removes the user data before it throws, so a record stored despite
    /// the failure would be easy to spot.
    /// </summary>
    sealed class FailingCommand : IGatewayCommand
    {
        public string Name => "breakHalfway";

        public JsonObject Execute(GatewayContext context)
        {
            context.Player.Data["syncNum"] = 99;
            context.Player.Data.Remove("user");
            throw new InvalidOperationException("halfway");
        }
    }

    [Fact]
    public void A_command_that_fails_leaves_the_stored_record_unchanged()
    {
        f.Servers.Gateway.Commands.Register(new FailingCommand());
        Signed("""{"cmd":"save","cash":7}""");

        Assert.Equal(500, Signed("""{"cmd":"breakHalfway"}""").ResponseCode);

        var stored = f.Servers.Gateway.Players.Snapshot("player1");
        // The value is 1 and not 99, so the command's changes were dropped with the exception.
        Assert.Equal(1, (int)stored["syncNum"]!);
        Assert.Equal(7, (int)stored["user"]!["cash"]!);
    }
}
