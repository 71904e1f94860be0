/*
 * Passes finished login answers straight to ServerController.OnLoginResult and checks what they
 * leave behind: the played id, the login step, the session token, the stored preferences and the
 * result given to the callback. The callback has run by the time OnLoginResult returns, so the
 * tests assert right after the call. The last test covers Init, which rebuilds the list of used
 * ids from the preferences.
 */
using Game.Tests.Framework;
using LStarnook.User;
using QDRuna;
using QDRuna.Data;
using static QDRuna.Data.ServerController;

namespace Game.Tests.Data;

/// <summary>How a login answer decides the game's user id, and that only the latest login's answer counts.</summary>
public sealed class ServerLoginTests : IDisposable
{
    readonly FrameworkRuntime fw = new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// A successful answer whose token is made from the id, so a test can tell whose session was
    /// taken. The archive time 7 comes back as lastUploadTime in the result.
    /// </summary>
    static GameLoginResult Record(string uid) => new() { status = 1, uid = uid, token = uid + ".t", nickname = "n", archiveTime = 7 };

    [Theory]
    [InlineData(true, LoginPosition.Loading, "new", false)]
    [InlineData(false, LoginPosition.Loading, "new", false)]
    [InlineData(false, LoginPosition.FrontCover, "new", false)]
    [InlineData(false, LoginPosition.LoginFail, "old", true)]
    public void A_login_answer_adopts_the_returned_id_except_a_retry_that_finds_another_account(bool guest, LoginPosition position, string playedUid, bool loggedOut)
    {
        // The played id differs from the returned one in each case. Only the LoginFail position
        // keeps "old" and reports a logout; the session token is the new account's there as well.
        UserModel.UID = "old";
        var server = ServerController.Instance!;
        ServerLoginResult? finished = null;
        var request = new ServerLoginRequest { isGuest = guest, uid = "old", loginPosition = position, loginFinishCall = r => finished = r };
        server.OnLoginResult(0, request, true, Record("new"));

        Assert.Equal(playedUid, UserModel.UID);
        Assert.Equal(loggedOut, server.HasLoginLogout);
        Assert.Equal(loggedOut, finished!.accountHasLogout);
        Assert.Equal(guest ? LoginStep.Login_Gesut : LoginStep.Login_Account, server.Step);
        // The preference stores "0" for a guest and "1" for an account. Only a guest login fills
        // VisitorUID.
        Assert.Equal(guest ? "0" : "1", fw.Runtime.Preferences.GetString(LoginAccountKey, ""));
        Assert.Equal(guest ? "new" : "", server.VisitorUID);
        Assert.Equal(("old", "new", 7L), (finished.preUID, finished.uid, finished.lastUploadTime));
        Assert.Equal("new.t", server.SessionToken);
    }

    [Fact]
    public void An_answer_to_an_earlier_login_is_dropped_and_a_failed_login_reports_a_connect_failure()
    {
        UserModel.UID = "old";
        var server = ServerController.Instance!;
        var calls = new List<ServerLoginResult>();
        var request = new ServerLoginRequest { isGuest = true, loginFinishCall = calls.Add };
        // -5 does not match the current login, so even a successful answer neither calls back nor
        // changes the id.
        server.OnLoginResult(-5, request, true, Record("stale"));
        Assert.Empty(calls);
        Assert.Equal("old", UserModel.UID);

        // The same request with the matching number is handled: it calls back once, reports the
        // failure and leaves the token empty.
        server.OnLoginResult(0, request, false, null);
        Assert.Equal(ServerResultType.ConnectFailed, Assert.Single(calls).resultType);
        Assert.Equal(LoginStep.LoginFail, server.Step);
        Assert.Empty(server.SessionToken);
    }

    [Fact]
    public void A_login_answer_whose_id_is_no_plain_name_fails()
    {
        UserModel.UID = "old";
        var server = ServerController.Instance!;
        ServerLoginResult? finished = null;
        // The answer reports success, yet the id contains path characters. It is treated like a
        // failed connection and the played id stays.
        server.OnLoginResult(0, new ServerLoginRequest { isGuest = true, loginFinishCall = r => finished = r }, true, Record("../x"));
        Assert.Equal(ServerResultType.ConnectFailed, finished!.resultType);
        Assert.Equal("old", UserModel.UID);
    }

    [Fact]
    public void A_first_start_of_the_data_layout_counts_the_stored_guest_id_as_used()
    {
        // The preferences are filled before Init because Init reads them. The stored guest id is
        // added after the ids already listed.
        fw.Runtime.Preferences.SetString(VisitorUidKey, "guest1");
        fw.Runtime.Preferences.SetString(UsedUidsKey, """["a","b"]""");
        var server = ServerController.Instance!;
        server.Init();
        Assert.Equal(["a", "b", "guest1"], server.UsedUIDs);
        Assert.Equal("guest1", server.VisitorUID);
    }
}
