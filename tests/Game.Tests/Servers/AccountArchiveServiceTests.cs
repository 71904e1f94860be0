/*
 * Runs the account and archive service in process and checks the login binding, the shared archive
 * and the refusals. Post hands requests straight to the service's Handle, and Login wraps it for
 * calls that must succeed. The token of a login reply identifies the player in the archive calls
 * that follow. Server files live in a temporary directory made for each test instance.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers;
using Game.Servers.Http;
using Platform.Phone;

namespace Game.Tests.Servers;

/// <summary>The shared account and cloud-archive service: one account, one id and one archive for every device.</summary>
public sealed class AccountArchiveServiceTests : IDisposable
{
    /// <summary>
    /// Shared by the server options and LoginToken.Issue, so a token made in a test is accepted by
    /// the service.
    /// </summary>
    const string TokenKey = "account-tests";
    readonly string dir = Directory.CreateTempSubdirectory("accounts-").FullName;
    readonly LoopbackServers servers;
    /// <summary>
    /// The server's Clock lambda reads this field on each call, so assigning it moves the service's
    /// time.
    /// </summary>
    DateTime now = new(2026, 8, 1, 0, 0, 0, DateTimeKind.Utc);

    public AccountArchiveServiceTests() => servers = LoopbackServers.Start(dir, new LoopbackServerOptions { TokenKey = TokenKey, Clock = () => now });

    public void Dispose()
    {
        servers.Dispose();
        // The servers are disposed first so that they no longer use the directory. A delete that
        // still fails with an IOException is ignored and does not fail the test.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    (int Code, JsonObject Body) Post(string path, string body, string? token = null)
    {
        var headers = new Dictionary<string, string>();
        // A null token sends no header at all, which is the case that must answer 401.
        if (token != null) headers[LoginToken.HeaderName] = token;
        var response = servers.Accounts.Handle(new ServerRequest("POST", path, "", headers, Encoding.UTF8.GetBytes(body)));
        return (response.Status, (JsonObject)JsonNode.Parse(Encoding.UTF8.GetString(response.Body))!);
    }

    JsonObject Login(string account, string? guestUid)
    {
        var body = new JsonObject { ["account"] = account };
        if (guestUid != null) body["guestUid"] = guestUid;
        var (code, reply) = Post("/sdk/login", body.ToJsonString());
        Assert.Equal(200, code);
        return (JsonObject)reply["data"]!;
    }

    [Fact]
    public void The_first_device_binds_its_guest_and_the_second_device_plays_the_same_id_and_archive()
    {
        // The account is new, so it takes over the guest's id, and guest_bind is 1.
        var first = Login("00000000000000aa", "1234567890");
        Assert.Equal(("1234567890", 1), ((string)first["uid"]!, (int)first["guest_bind"]!));

        // Moves the clock away from the login time; the archive time answered by this set must
        // come back unchanged at the second login.
        now = now.AddMinutes(3);
        var (code, set) = Post("/sdk/archive/set", """{"3":"7_1","5":"250"}""", (string)first["token"]!);
        Assert.Equal(200, code);
        long archiveTime = (long)set["data"]!["arcTime"]!;

        // The account already has an id, so the second device's guest id is not used and
        // guest_bind is 0.
        var second = Login("00000000000000aa", "1999999999");
        Assert.Equal(("1234567890", 0, archiveTime), ((string)second["uid"]!, (int)second["guest_bind"]!, (long)second["arcTime"]!));
        var (_, got) = Post("/sdk/archive/get", """{"names":["5","3","9"]}""", (string)second["token"]!);
        // Values come back in the order of the names asked for, and the unknown name 9 is left
        // out.
        Assert.Equal("""{"5":"250","3":"7_1"}""", got["data"]!.ToJsonString());

        // A guest id already bound to one account cannot be claimed by another: the login succeeds
        // but gets a different id.
        var other = Login("00000000000000bb", "1234567890");
        Assert.NotEqual("1234567890", (string)other["uid"]!);
        Assert.Equal(0, (int)other["guest_bind"]!);
    }

    [Theory]
    [InlineData("/sdk/login", """{"account":"../x"}""", null, 400)]
    [InlineData("/sdk/login", "not json", null, 400)]
    [InlineData("/sdk/archive/set", """{"3":"1"}""", null, 401)]
    [InlineData("/sdk/archive/get", """{"names":["3"]}""", "1234567890.forged", 401)]
    [InlineData("/sdk/archive/set", """{"3":{"nested":1}}""", "valid", 400)]
    public void Bad_names_bodies_and_tokens_are_refused(string path, string body, string? token, int code)
    {
        // Attribute arguments must be constants, so the word stands for a token issued here. That
        // lets the nested value get past the token check and fail on its body with 400.
        if (token == "valid") token = LoginToken.Issue("1234567890", TokenKey);
        Assert.Equal(code, Post(path, body, token).Code);
    }
}
