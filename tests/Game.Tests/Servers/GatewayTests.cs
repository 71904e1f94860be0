/*
 * Covers the gateway's entrance over real HTTP: signature, login token, address, readable body,
 * known command, and then the player record. Signed sends a request that passes the first two
 * checks, while Post lets a test break either one. Refusals at the entrance show as HTTP status
 * codes, whereas problems with the command itself arrive as status 200 with a negative ret.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers.Gateway;
using Platform.Net;
using Platform.Phone;

namespace Game.Tests.Servers;

public sealed class GatewayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own data folder and
    /// servers.
    /// </summary>
    readonly ServerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A null sign or token leaves that header out altogether, which is different from sending a
    /// wrong value.
    /// </summary>
    WebRequest Post(string path, string body, string? sign, string? token)
    {
        var request = WebRequest.Post(f.Servers.GatewayBaseUrl + path, body);
        if (sign != null) request.SetRequestHeader("sign", sign);
        if (token != null) request.SetRequestHeader(LoginToken.HeaderName, token);
        request.SetRequestHeader("Content-Type", "application/json");
        request.Send();
        f.RunUntilDone(request);
        return request;
    }

    /// <summary>
    /// The uid in the token decides whose record the command works on; the body does not name the
    /// player.
    /// </summary>
    WebRequest Signed(string body, string uid = "player1", string path = "/gateway/v1")
        => Post(path, body, GameGateway.Sign(Encoding.UTF8.GetBytes(body), ServerFixture.SignKey), LoginToken.Issue(uid, ServerFixture.TokenKey));

    static JsonObject Reply(WebRequest r) => (JsonObject)JsonNode.Parse(r.Text)!;

    [Fact]
    public void A_signed_request_is_accepted_and_answers_ret_0_with_its_command()
    {
        var r = Signed("""{"level":5,"cmd":"save","time":"100","buildVersion":"1.0","store":"GooglePlay"}""");

        Assert.Equal(WebRequestResult.Success, r.Result);
        var reply = Reply(r);
        Assert.Equal(0, (int)reply["ret"]!);
        Assert.Equal("save", (string)reply["cmd"]!);
        Assert.Equal(1, (int)reply["syncNum"]!);
    }

    [Theory]
    [InlineData("wrong-key")]
    [InlineData("")]
    public void A_badly_signed_request_is_refused_before_any_command_runs(string key)
    {
        const string body = """{"level":5,"cmd":"save"}""";
        // One case signs with a foreign key and the other sends no signature; both must end in
        // 403.
        var sign = key == "" ? null : GameGateway.Sign(Encoding.UTF8.GetBytes(body), key);
        var r = Post("/gateway/v1", body, sign, LoginToken.Issue("player1", ServerFixture.TokenKey));

        Assert.Equal(WebRequestResult.ProtocolError, r.Result);
        Assert.Equal(403, r.ResponseCode);
        // The body is a save, which would have left a record, so an empty snapshot proves that the
        // command did not run.
        Assert.Empty(f.Servers.Gateway.Players.Snapshot("player1"));
    }

    [Fact]
    public void The_signature_covers_the_body_so_a_changed_body_is_refused()
    {
        var sign = GameGateway.Sign(Encoding.UTF8.GetBytes("""{"cmd":"save","level":5}"""), ServerFixture.SignKey);
        var r = Post("/gateway/v1", """{"cmd":"save","level":6}""", sign, LoginToken.Issue("player1", ServerFixture.TokenKey));
        Assert.Equal(403, r.ResponseCode);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("player1.0000")]
    [InlineData("../x.abc")]
    public void A_request_without_a_valid_login_token_is_refused(string? token)
    {
        const string body = """{"cmd":"user"}""";
        // The body is signed correctly, so the 401 is due to the token; a bad signature would give
        // 403.
        var r = Post("/gateway/v1", body, GameGateway.Sign(Encoding.UTF8.GetBytes(body), ServerFixture.SignKey), token);
        Assert.Equal(401, r.ResponseCode);
    }

    /// <summary>
    /// The version suffix is optional but needs digits after the v: /gateway/v12 is served,
    /// /gateway/v and /gateway/vx are 404.
    /// </summary>
    [Theory]
    [InlineData("/gateway", true)]
    [InlineData("/gateway/v1", true)]
    [InlineData("/gateway/v12", true)]
    [InlineData("/gateway/v", false)]
    [InlineData("/gateway/vx", false)]
    public void Both_address_forms_reach_the_gateway(string path, bool served)
    {
        var r = Signed("""{"cmd":"user"}""", path: path);
        Assert.Equal(served ? 200 : 404, r.ResponseCode);
    }

    /// <summary>
    /// A command name the gateway doesn't know gives -2; a body that is not JSON, or has no cmd,
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"noSuchCommand"}""", -2)]
    [InlineData("""not json""", -1)]
    [InlineData("""{"level":1}""", -1)]
    public void Unknown_commands_and_unreadable_bodies_are_final_refusals(string body, int ret)
    {
        var r = Signed(body);
        Assert.Equal(200, r.ResponseCode);
        Assert.Equal(ret, (int)Reply(r)["ret"]!);
    }

    [Fact]
    public void Player_state_is_kept_per_login_token_and_survives_a_restart()
    {
        Signed("""{"levelStatus":{"level":12},"cash":30,"cmd":"save"}""", uid: "alice");
        Signed("""{"levelStatus":{"level":3},"cmd":"save"}""", uid: "bob");
        f.Restart();

        var alice = Reply(Signed("""{"cmd":"userSyncCheck"}""", uid: "alice"));
        var bob = Reply(Signed("""{"cmd":"user"}""", uid: "bob"));
        var carol = Reply(Signed("""{"cmd":"user"}""", uid: "carol"));

        Assert.Equal(12, (int)alice["levelStatus"]!["level"]!);
        Assert.Equal(30, (int)alice["cash"]!);
        // Alice has saved once, so her counter is 1, and the restart has not moved it.
        Assert.Equal(1, (int)alice["syncNum"]!);
        Assert.Equal(3, (int)bob["levelStatus"]!["level"]!);
        // Cash was in alice's save alone; finding it here would mean that the records mix.
        Assert.False(bob.ContainsKey("cash"));
        // Carol has not saved, so her reply holds the two envelope fields and no player data, in
        // this order.
        Assert.Equal(["ret", "cmd"], carol.Select(p => p.Key));
    }
}
