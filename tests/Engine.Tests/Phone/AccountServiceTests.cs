/*
 * Drives the account, archive, profile and mail calls that a game makes on the phone SDK, through
 * SdkFixture. Ask sends a call with a receiver and returns the JSON record it is answered with,
 * where status 1 is success and 0 a refusal, while Call returns a direct value. Most tests log in
 * first, because archives and the heartbeat are refused without a player. Tests of stored data
 * call Restart and then ask again through a new receiver, which shows what is kept on disk and not
 * just in memory.
 */
using Platform.Device;
using System.Text.Json.Nodes;
using Platform.Phone;
using Platform.Phone.Sdk;

namespace Engine.Tests.Phone;

public sealed class AccountServiceTests : IDisposable
{
    const string Account = AccountApiClass.ClassName;
    const string Archive = ArchiveApiClass.ClassName;
    readonly SdkFixture f = new();
    readonly Receiver receiver;

    public AccountServiceTests() => receiver = Receiver.Create("login_Result_Callback_638400000000000000");

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Asks for a login and returns the whole answer record; the player's fields are under "data".
    /// True asks for the guest, false for the desktop account.
    /// </summary>
    JsonObject Login(bool guest) => f.Ask(receiver, Account, "doGameLogin", guest, "1");

    [Fact]
    public void A_guest_login_answers_the_login_record_with_a_token_the_servers_accept()
    {
        var reply = Login(guest: true);

        Assert.Equal(1, (int)reply["status"]!);
        var data = reply["data"]!;
        var uid = (string)data["uid"]!;
        Assert.True(LoginToken.IsValidUid(uid));
        Assert.Equal("pc", (string)data["name"]!);
        Assert.Equal(0, (int)data["guest_bind"]!);
        // Verify gives back the user id held by the token, so this checks both the key and whose
        // token it is.
        Assert.Equal(uid, LoginToken.Verify((string)data["token"]!, f.Sdk.Context.TokenKey));
        Assert.Equal(uid, f.Call<string>(GpsdkClass.ClassName, "getUid"));
        // A repeated guest login must find the same guest, not create another.
        Assert.Equal(uid, (string)Login(guest: true)["data"]!["uid"]!);
    }

    /// <summary>
    /// The trailing newline is a case of its own because "$" in a .NET pattern also matches just
    /// before a final newline, so a pattern closed that way would accept it.
    /// </summary>
    [Theory]
    [InlineData("player_01", true)]
    [InlineData("player\n", false)]
    [InlineData("a/b", false)]
    [InlineData("", false)]
    public void Only_plain_names_are_user_ids(string uid, bool valid)
        => Assert.Equal(valid, LoginToken.IsValidUid(uid));

    [Fact]
    public void The_first_account_login_binds_the_guest_and_logout_returns_to_the_guest()
    {
        var guest = (string)Login(guest: true)["data"]!["uid"]!;

        // The first account login takes over the guest's user id, so progress made as a guest
        // stays with the player. guest_bind turns to 1 and the preference records that the guest
        // is now taken.
        var first = Login(guest: false)["data"]!;
        Assert.Equal(guest, (string)first["uid"]!);
        Assert.Equal(1, (int)first["guest_bind"]!);
        Assert.Equal(1, f.Runtime.Preferences.GetInt(AccountService.BindRecordPreference));

        // Changing the stored id makes the next login a different desktop account. As the guest is
        // already bound, this account gets a user id of its own and guest_bind 0.
        SecretSettings.For(f.Runtime).Set(AccountService.DesktopAccountSetting, "00000000000000b2");
        var other = Login(guest: false)["data"]!;
        Assert.NotEqual(guest, (string)other["uid"]!);
        Assert.Equal(0, (int)other["guest_bind"]!);

        f.Call(Account, "quitGameLogin");
        Assert.Equal(guest, f.Call<string>(GpsdkClass.ClassName, "getUid"));
    }

    [Fact]
    public void The_desktop_account_id_is_a_setting_of_sixteen_hex_digits_kept_across_restarts()
    {
        var id = f.Sdk.Accounts.DesktopAccountId;
        Assert.Matches("^[0-9a-f]{16}$", id);
        f.Restart();
        Assert.Equal(id, f.Sdk.Accounts.DesktopAccountId);
        // The factory would give "other" if nothing were stored under this setting, so equality
        // shows that the id was saved there.
        Assert.Equal(id, SecretSettings.For(f.Runtime).GetOrCreate(AccountService.DesktopAccountSetting, () => "other"));
    }

    [Fact]
    public void Each_account_and_archive_call_is_logged_once_and_an_upload_by_its_part_names()
    {
        Login(guest: true);
        f.Ask(receiver, Archive, "uploadArchive", """{"C1":"secret progress","C2":"7"}""");
        f.Ask(receiver, Archive, "getMyArchive", "C1|C2");
        f.Call(Account, "quitGameLogin");

        // Keeps the lines of the two classes under test, so that entries by other classes cannot
        // upset the exact list below.
        var lines = f.Sdk.Context.Events.ReadAll().Where(l => (string)l["class"]! is Account or Archive).ToList();
        Assert.Equal(["doGameLogin", "uploadArchive", "getMyArchive", "quitGameLogin"], lines.Select(l => (string)l["method"]!));
        // An upload is logged by its part names joined with "|", in place of the JSON it was
        // given. The player's progress must not reach the log, which the next line checks on the
        // raw text.
        Assert.Equal("C1|C2", (string)lines[1]["args"]![0]!);
        Assert.DoesNotContain("secret", File.ReadAllText(f.Sdk.Context.Events.FilePath));
    }

    [Fact]
    public void Nickname_profile_and_accounts_survive_a_restart()
    {
        var uid = (string)Login(guest: false)["data"]!["uid"]!;
        Assert.Equal(1, (int)f.Ask(receiver, GpsdkClass.ClassName, "updateNickname", "Ann")["status"]!);
        f.Ask(receiver, Account, "updateUserInfo", """{"icon":3}""");
        f.Restart();

        // The receiver is created again after the restart, since answers are delivered to an
        // object by name in the running engine.
        var again = Receiver.Create("again");
        var reply = f.Ask(again, Account, "doGameLogin", false, "1");
        Assert.Equal(uid, (string)reply["data"]!["uid"]!);
        Assert.Equal("Ann", f.Call<string>(GpsdkClass.ClassName, "getNickName"));
        Assert.Equal(3, (int)f.Ask(again, Account, "getUserInfo")["data"]!["icon"]!);
    }

    [Fact]
    public void Archives_are_kept_per_player_by_part_and_need_a_login()
    {
        // Before a login there is no player to keep the archive for, so the upload is refused.
        Assert.Equal(0, (int)f.Ask(receiver, Archive, "uploadArchive", """{"C1":"a_b"}""")["status"]!);

        Login(guest: true);
        var upload = f.Ask(receiver, Archive, "uploadArchive", """{"C1":"a_b","C2":"7"}""");
        var parts = f.Ask(receiver, Archive, "getMyArchive", "C2|C1|C9");

        Assert.Equal(f.Sdk.Context.UnixSeconds, (long)upload["data"]!["arcTime"]!);
        // The answer follows the order of the request, C2 before C1, and leaves out C9, which was
        // never uploaded.
        Assert.Equal(["C2", "C1"], parts["data"]!.AsObject().Select(p => p.Key));
        Assert.Equal("a_b", (string)parts["data"]!["C1"]!);
        // The upload time also comes back with the next login, so the game can learn of a stored
        // archive without fetching it.
        Assert.Equal(f.Sdk.Context.UnixSeconds, (long)Login(guest: true)["data"]!["arcTime"]!);
    }

    [Fact]
    public void Heartbeat_parameters_and_deletion_answer_their_records()
    {
        Assert.Equal(0, (int)f.Ask(receiver, Account, "doHeart")["status"]!);
        Login(guest: false);

        var heart = f.Ask(receiver, Account, "doHeart")["data"]!;
        var param = f.Ask(receiver, Account, "getParam")["data"]!;

        Assert.Equal("2026-01-01 12:00:00", (string)heart["date"]!);
        Assert.Equal(180, (int)heart["hz"]!);
        Assert.NotNull(param["Activities"]);
        Assert.Equal(1, (int)f.Ask(receiver, GpsdkClass.ClassName, "AccountLogout")["status"]!);
        // The second call is refused because the first has already ended the account's login.
        Assert.Equal(0, (int)f.Ask(receiver, GpsdkClass.ClassName, "AccountLogout")["status"]!);
    }

    /// <summary>
    /// The schedule counts its days from the services' first run on the data folder, over restarts: an event of day 1
    /// runs after a restart a day and a half later, and a tester's day moves the start.
    /// </summary>
    [Fact]
    public void The_schedule_goes_on_from_the_first_run_over_restarts_and_a_chosen_day_moves_its_start()
    {
        // The event runs from 86400 to 172800 seconds after the start, which is day 1 up to day 2.
        // On day 0 the list is therefore empty.
        f.Sdk.Context.Settings.Set("gameParams", JsonNode.Parse("""{"Activities":[{"activityID":5,"type":12,"startAtOffset":86400,"endAtOffset":172800}]}"""));
        var asker = receiver;
        // The local function reads the variable asker at each call, so assigning a new receiver
        // after the restart redirects the later calls.
        JsonArray Listed() => f.Ask(asker, Account, "getParam")["data"]!["Activities"]!.AsArray();
        Assert.Empty(Listed());

        ((Platform.ManualClock)f.Runtime.Time.Clock).Advance(1.5 * 86400);
        // The time is taken before the restart and set again on the clock afterwards. At day 1.5
        // the event is on air only if the schedule start survived too.
        var later = f.Runtime.Time.Clock.UtcNow;
        f.Restart();
        asker = Receiver.Create("after_restart");
        ((Platform.ManualClock)f.Runtime.Time.Clock).SetUtc(later);
        Assert.Equal(5, (int)Listed().Single()!["activityID"]!);

        // Choosing day 3 moves the start so that now is past the event's end. Choosing day 1 puts
        // the start one day before now, where the event has just begun.
        f.Sdk.Context.SetScheduleDay(3);
        Assert.Empty(Listed());
        f.Sdk.Context.SetScheduleDay(1);
        Assert.Equal(later.AddDays(-1), f.Sdk.Context.ScheduleStart, TimeSpan.FromSeconds(1));
        Assert.Single(Listed());
    }

    [Fact]
    public void Club_calls_answer_the_empty_text_without_a_club_service()
    {
        Login(guest: false);
        f.Call(ClubServiceClass.Team, "leaveTeam", receiver.Name, "OnResult");
        f.Runtime.RunFrames(1);
        Assert.Equal("", receiver.Last("OnResult"));
    }

    [Fact]
    public void Maker_mails_count_unread_list_once_as_read_and_delete_by_joined_ids()
    {
        f.Sdk.Platform.Mails.Add("5", "Hello", "Welcome");
        f.Sdk.Platform.Mails.Add("9", "Gift", "A present");
        Assert.Equal(2, f.Call<int>(GpsdkClass.ClassName, "getNeverReadMailNum"));

        f.Call(GpsdkClass.ClassName, "getAllMailListT", receiver.Name);
        f.Runtime.RunFrames(1);
        Assert.Equal(["5", "9"], JsonNode.Parse(receiver.Last("OnResult"))!.AsArray().Select(m => (string)m!["id"]!));
        // Fetching the list marks its mails as read, so the unread count falls from 2 to 0.
        Assert.Equal(0, f.Call<int>(GpsdkClass.ClassName, "getNeverReadMailNum"));

        Assert.True(f.Call<bool>(GpsdkClass.ClassName, "delMails", "5|9|77", receiver.Name, "OnResult"));
        f.Runtime.RunFrames(1);
        // The id 77 matches no mail and is passed over, so three ids give two deletions.
        Assert.Equal(2, (int)JsonNode.Parse(receiver.Last("OnResult"))!["data"]!["deleted"]!);
    }
}
