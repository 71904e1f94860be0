/*
 * Runs login, archive and profile requests through the facades against the simulated SDK, and
 * checks the answers together with the SDK's event log. The Login helper comes first in each test,
 * as the later steps build on a logged-in user. One test also starts the loopback servers and
 * sends the login token through a signed gateway request.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Servers;
using Game.Servers.Gateway;
using LStarnook.Archive;
using LStarnook.User;
using Platform.Device;
using Platform.Net;
using Platform.Phone;
using Platform.Phone.Sdk;
using UCloudArchiveModule;

namespace Game.Tests.Sdk;

/// <summary>The facades on the desktop's road: the store build against the simulated SDK as the program installs it.</summary>
public sealed class SimulatedServicesTests : IDisposable
{
    readonly ServiceFixture f = new(ServiceFixture.Road.SimulatedSdk);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Runs one frame for the answer and fails the test if none has come by then, so callers never
    /// see null.
    /// </summary>
    GameLoginResult Login(bool guest)
    {
        GameLoginResult? got = null;
        UserAPI.login(guest, (ok, result, _) => { Assert.True(ok); got = result; });
        f.Deliver();
        return got ?? throw new Xunit.Sdk.XunitException("no login answer");
    }

    [Fact]
    public void A_guest_logs_in_uploads_and_downloads_parts_and_the_sdk_log_shows_each_call_once()
    {
        var login = Login(guest: true);
        (bool Ok, long Time)? upload = null;
        ArchiveAPI.set("""{"C1":"a_b","C2":"7"}""", (ok, time, _) => upload = (ok, time));
        f.Deliver();
        Dictionary<string, string>? parts = null;
        // C9 was never uploaded and is left out of the answer, not returned empty.
        ArchiveAPI.get(["C2", "C1", "C9"], (p, _) => parts = p);
        f.Deliver();

        Assert.True(LoginToken.IsValidUid(login.uid));
        Assert.False(login.isBindGuest);
        Assert.Equal(f.Sdk!.Context.UnixSeconds, login.serverTime);
        Assert.Equal((true, f.Sdk.Context.UnixSeconds), upload);
        Assert.Equal(new Dictionary<string, string> { ["C2"] = "7", ["C1"] = "a_b" }, parts);
        var calls = f.Sdk.Context.Events.ReadAll().Select(l => (string)l["method"]!).ToList();
        // Comparing the full list fixes the order of the calls as well as their number.
        Assert.Equal(["doGameLogin", "uploadArchive", "getMyArchive"], calls);
        Assert.Equal(0, f.ResultObjects);
    }

    [Fact]
    public void The_next_login_reports_the_last_archive_time_and_an_account_login_binds_the_guest()
    {
        var guest = Login(guest: true);
        ArchiveAPI.set("""{"C1":"x"}""", (_, _, _) => { });
        f.Deliver();
        // The account has to be stored before the login that is not a guest login. That login then
        // returns the guest's uid and is marked as bound.
        SecretSettings.For(f.Runtime).Set(AccountService.DesktopAccountSetting, "0123456789abcdef");

        var account = Login(guest: false);

        Assert.Equal(guest.uid, account.uid);
        Assert.True(account.isBindGuest);
        // Upload and check are only a few frames apart, so they fall in the same clock second.
        Assert.Equal(f.Sdk!.Context.UnixSeconds, account.archiveTime);
        Assert.True(UCloudArchiveAPI.HasAccountBindRecord);
    }

    [Fact]
    public void Nickname_and_profile_requests_are_answered_and_logout_is_taken()
    {
        Login(guest: true);
        bool renamed = false;
        string info = "";
        UserAPI.updateNickName("Ann", ok => renamed = ok);
        UserAPI.UpdateUserInfo("""{"icon":3}""", raw => info = raw);
        f.Deliver();
        UserAPI.logout();
        UserAPI.switchAccountOnPC("0123456789abcdef");

        Assert.True(renamed);
        Assert.Equal(3, (int)JsonNode.Parse(info)!["data"]!["icon"]!);
        // Reads the nickname back from the SDK class itself, not from the facade's answer.
        Assert.Equal("Ann", JavaClass.Find(GpsdkClass.ClassName)!.CallStatic<string>("getNickName"));
        Assert.Contains("quitGameLogin", f.Sdk!.Context.Events.ReadAll().Select(l => (string)l["method"]!));
    }

    [Fact]
    public void The_login_token_passes_the_loopback_gateway()
    {
        using var servers = LoopbackServers.Start(f.Runtime.Paths.PersistentDataPath);
        var token = Login(guest: true).token!;

        const string body = """{"cmd":"user","time":"1","buildVersion":"1.0","store":"GooglePlay"}""";
        // The key comes from the setting the servers use for signing. The signature covers the
        // exact bytes of the body, so the text signed and the text posted must be the same.
        var key = SecretSettings.For(f.Runtime).GetOrCreateHexKey(LoopbackServers.SignKeySetting, 16);
        var request = WebRequest.Post(servers.GatewayBaseUrl + "/gateway/v1", body)
            .SetRequestHeader("sign", GameGateway.Sign(Encoding.UTF8.GetBytes(body), key))
            .SetRequestHeader(LoginToken.HeaderName, token)
            .Send();
        // The request completes while the runtime is stepped, so waiting without running frames
        // would not do.
        Servers.LoopbackWait.StepUntil(f.Runtime, () => request.IsDone);

        Assert.Equal(200, request.ResponseCode);
        Assert.Equal(0, (int)JsonNode.Parse(request.Text)!["ret"]!);
    }
}
