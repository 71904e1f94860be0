/*
 * Takes ServerArchivesManager through login, upload and download while the test plays the archive
 * service. Requests land in the uploads and downloads lists, and Answer or AnswerUpload sends a
 * reply back through the phone bridge to the callback named in the request. AccountLogin feeds a
 * login result to ServerController and steps the manager until it is downloading or ready to
 * upload. From there the manager only moves on when a test answers a request or calls
 * UpdateArchives.
 */
using Game.Tests.Framework;
using LStarnook.Internal;
using LStarnook.User;
using Platform;
using Platform.Phone;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;
using UCommonModule;

namespace Game.Tests.Data;

/// <summary>
/// The cloud-archive coordinator against a desktop test handler of the archive service that keeps every request
/// and answers only when the test says, so the order and the content of the answers are the test's.
/// </summary>
public sealed class ServerArchivesManagerTests : IDisposable
{
    readonly FrameworkRuntime fw = new(new DateTime(2026, 4, 1, 10, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Data is JSON that maps part numbers to their text. Receiver and Method name the callback
    /// that a reply to this request must be posted to.
    /// </summary>
    readonly List<(string Data, string Receiver, string Method)> uploads = [];
    readonly List<(string Names, string Receiver, string Method)> downloads = [];
    readonly UserModel user;

    public ServerArchivesManagerTests()
    {
        ServiceRoad.UseEditorStubs = true;
        // The handlers only note the three arguments, so a request stays open until a test answers
        // it, and several can be open at once.
        TestHelper.Register("LStarnookPCEditor", "LStarnookPCEditor_Archive", "set", a => uploads.Add(((string)a[0]!, (string)a[1]!, (string)a[2]!)));
        TestHelper.Register("LStarnookPCEditor", "LStarnookPCEditor_Archive", "get", a => downloads.Add(((string)a[0]!, (string)a[1]!, (string)a[2]!)));
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        GameManager.Instance!.User = user;
        // This is the id being played before any login. Tests pass it to AccountLogin as preUid
        // when the same account logs in again.
        UserModel.UID = "1000000001";
    }

    public void Dispose() => fw.Dispose();

    static ServerArchivesManager Archives => ServerArchivesManager.Instance!;

    void Answer(string receiver, string method, string reply)
    {
        PhoneBridge.For(fw.Runtime).Post(receiver, method, reply);
        // One frame lets the posted reply reach its callback before the caller goes on to its
        // assertions.
        fw.Runtime.RunFrames(1);
    }

    /// <summary>
    /// The index is the order of sending, so a test can answer a later upload first. The time only
    /// matters for a success, since a failed answer carries no data.
    /// </summary>
    void AnswerUpload(int index, bool ok, long time = 0)
        => Answer(uploads[index].Receiver, uploads[index].Method, ok ? "{\"status\":1,\"data\":{\"arcTime\":" + time + "}}" : """{"status":0,"data":null}""");

    /// <summary>An account login answered with the given archive time on the server.</summary>
    ServerLoginResult AccountLogin(string preUid, string uid, long serverArchiveTime, bool bound = false)
    {
        ServerLoginResult? result = null;
        var request = new ServerLoginRequest { isGuest = false, uid = preUid, loginPosition = ServerController.LoginPosition.SettingWindow, loginFinishCall = r => result = r };
        // Hands the answer over directly, without sending a login request. The first argument is
        // the login's number: 0 is accepted here, while a number that does not match is dropped.
        ServerController.Instance!.OnLoginResult(0, request, true,
            new GameLoginResult { status = 1, uid = uid, token = uid + ".t", archiveTime = serverArchiveTime, isBindGuest = bound, nickname = "pc" });
        // The manager is restarted after the login result is known, and two updates take it to its
        // decision: DownloadingAccountArchives when the server copy is newer, ArchivesUpload when
        // the device's is at least as new.
        Archives.Reset();
        Archives.UpdateArchives();
        Archives.UpdateArchives();
        return result!;
    }

    static Dictionary<string, string> PartsOf(string data)
        => QDJSON.Deserialize(data)!.dict!.ToDictionary(p => p.Key, p => p.Value!.s ?? "");

    [Fact]
    public void A_part_goes_once_to_the_short_queue_leaving_the_long_one_and_a_waiting_part_is_not_queued_again()
    {
        // Coin starts in the long queue and moves to the short one when UploadArchives names it.
        // Level is then asked for twice more, once for each queue, and stays a single entry in the
        // short one. The request list keeps the order of first asking, so Coin comes before Level
        // there.
        Archives.AddUploadArchiveType(ArchiveType.Coin);
        Archives.UploadArchives(ArchiveType.Level, ArchiveType.Coin);
        Archives.UploadArchives(ArchiveType.Level);
        Archives.AddUploadArchiveType(ArchiveType.Level);

        Assert.Equal([ArchiveType.Level, ArchiveType.Coin], Archives.uploadArchiveTypes);
        Assert.Empty(Archives.uploadArchiveTypesCache);
        Assert.Equal([ArchiveType.Coin, ArchiveType.Level], Archives.requestUploadArchiveTypes);
    }

    [Fact]
    public void The_ninth_finished_task_sends_the_stars_events_and_its_area_at_once()
    {
        // Eight finished tasks only fill the long queue, without duplicates. The ninth moves the
        // stars, events and garden tasks to the short queue and leaves DataVersion waiting.
        for (int i = 0; i < 8; i++) Archives.UploadArchivesByTaskFinish("Garden", false);
        Assert.Empty(Archives.uploadArchiveTypes);
        Assert.Equal([ArchiveType.Star, ArchiveType.Events, ArchiveType.DataVersion, ArchiveType.GardenTask], Archives.uploadArchiveTypesCache);

        Archives.UploadArchivesByTaskFinish("Garden", false);
        Assert.Equal([ArchiveType.Star, ArchiveType.Events, ArchiveType.GardenTask], Archives.uploadArchiveTypes);
        Assert.Equal([ArchiveType.DataVersion], Archives.uploadArchiveTypesCache);
    }

    [Fact]
    public void An_upload_answers_at_once_without_connection_for_a_guest_and_when_nothing_changed()
    {
        var results = new List<ServerResultType>();
        // Before an account login the request answers Failure at once and nothing is sent.
        Archives.RequestUploadArchives([ArchiveType.Level], false, r => results.Add(r.result));
        AccountLogin("1000000001", "1000000001", 0);
        GameBaseInit init = fw.EnableLog();
        // While testPass is on, the request answers ConnectFailed, again without sending anything.
        init.testPass = true;
        Archives.RequestUploadArchives([ArchiveType.Level], false, r => results.Add(r.result));
        init.testPass = false;

        // Changing the level gives the upload something to send. Once that is confirmed, the same
        // request finds no difference and answers Success without a second upload, so the list
        // holds one entry.
        user.LevelStatus.Reset(4);
        Archives.RequestUploadArchives([ArchiveType.Level], false, r => results.Add(r.result));
        AnswerUpload(0, true, 50);
        Archives.RequestUploadArchives([ArchiveType.Level], false, r => results.Add(r.result));

        Assert.Equal([ServerResultType.Failure, ServerResultType.ConnectFailed, ServerResultType.Success, ServerResultType.Success], results);
        Assert.Single(uploads);
        Assert.Equal(50, user.uploadArchiveTime);
    }

    [Fact]
    public void Uploads_running_side_by_side_confirm_or_queue_again_only_their_own_parts()
    {
        AccountLogin("1000000001", "1000000001", 0);
        Archives.UploadArchives(ArchiveType.Level, ArchiveType.Coin);
        Archives.RequestUploadArchives([ArchiveType.Level], true, null);
        Archives.RequestUploadArchives([ArchiveType.Coin], true, null);
        // The short queue is emptied so that whatever it holds at the end was put there by the
        // answers.
        Archives.uploadArchiveTypes.Clear();

        // The answers arrive in reverse order. The Coin success removes only Coin from the request
        // list, and the Level failure puts only Level back in the queue.
        AnswerUpload(1, true, 70);
        AnswerUpload(0, false);

        Assert.Equal([ArchiveType.Level], Archives.uploadArchiveTypes);
        Assert.Equal([ArchiveType.Level], Archives.requestUploadArchiveTypes);
        Assert.Equal(["5"], PartsOf(uploads[1].Data).Keys);
    }

    [Fact]
    public void The_short_queue_goes_out_ten_seconds_after_it_filled_and_the_long_queue_within_three_minutes()
    {
        AccountLogin("1000000001", "1000000001", 0);
        Archives.UploadArchivesByServerCache();
        Archives.UploadArchives(ArchiveType.Coin);
        Archives.AddUploadArchiveType(ArchiveType.Star);
        // New values are needed because a part that has not changed is answered without a request.
        user.CashBase = 77;
        user.StarInfo.Base = 9;

        // 540 steps of 1/60 second make 9 seconds, just short of the limit. Two more seconds pass
        // it, and only Coin, part 5, goes out.
        for (int i = 0; i < 9 * 60; i++) { fw.Runtime.Step(1.0 / 60); Archives.UpdateArchives(); }
        Assert.Empty(uploads);
        for (int i = 0; i < 2 * 60; i++) { fw.Runtime.Step(1.0 / 60); Archives.UpdateArchives(); }
        Assert.Equal(["5"], PartsOf(Assert.Single(uploads).Data).Keys);

        // Continues in whole seconds from the 11 already run, so the long queue must go out after
        // 169 to 171 more steps. The bound of 200 ends the loop if it never does. The first upload
        // is still unanswered and does not hold up the second.
        int seconds = 0;
        for (; seconds < 200 && uploads.Count == 1; seconds++) { fw.Runtime.Step(1.0); Archives.UpdateArchives(); }
        Assert.Equal(["4"], PartsOf(uploads[1].Data).Keys);
        Assert.InRange(seconds + 11, 180, 182);
    }

    [Theory]
    // A newer server copy while the device has uploaded this account before: the player chooses.
    [InlineData("1000000002", 100L, 200L, true, ArchivesStep.WaitArchivesSyncing)]
    // The same id as before the login: the device's copy is never replaced without asking.
    [InlineData("1000000001", 0L, 200L, false, ArchivesStep.WaitArchivesSyncing)]
    public void A_newer_server_copy_waits_for_the_players_choice_when_the_device_holds_one(string preUid, long localTime, long serverTime, bool saveLocalFirst, ArchivesStep expected)
    {
        // The first case logs in from another id, so the device needs a saved copy under the
        // account's id before the login. The second logs in with the id already played and needs
        // none.
        if (saveLocalFirst)
        {
            user.uploadArchiveTime = localTime;
            GameManager.Instance!.SaveDataByUID("1000000001");
        }
        user.uploadArchiveTime = localTime;
        AccountLogin(preUid, "1000000001", serverTime);
        Assert.Equal(ArchivesStep.DownloadingAccountArchives, Archives.Step);

        // Part 3 carries the level and part 5 the cash. They show up in ServerLevel and
        // ServerCrash for the choice, while the user being played remains at level 1.
        Answer(downloads[0].Receiver, downloads[0].Method, """{"status":1,"data":{"3":"12_0","5":"900"}}""");

        Assert.Equal(expected, Archives.Step);
        Assert.Equal((12, 900), (Archives.ServerLevel, Archives.ServerCrash));
        Assert.Equal(1, user.LevelStatus.Level);
    }

    [Fact]
    public void Without_a_device_copy_the_server_copy_is_adopted_and_a_device_copy_at_least_as_new_goes_on_uploading()
    {
        // The time 300 is newer than the server's 200 but belongs to the id played before. Nothing
        // is saved for 1000000003, so the server copy is taken without asking.
        user.uploadArchiveTime = 300;
        AccountLogin("1000000009", "1000000003", 200);
        Answer(downloads[0].Receiver, downloads[0].Method, """{"status":1,"data":{"3":"12_0","5":"900","6":"8_1775037600_0_0_4"}}""");
        Assert.Equal(ArchivesStep.ArchivesUpload, Archives.Step);
        Assert.Equal((12, 900), (GameManager.Instance!.User!.LevelStatus.Level, GameManager.Instance.User.Cash));
        Assert.Equal((8, 4), (GameManager.Instance.User.EnergyStatus.Energy, GameManager.Instance.User.EnergyStatus.ExtraEnergyCount));

        // Here the id stays the same and 500 is not older than 400, so the manager goes straight
        // to uploading. The only download in the list is the earlier one.
        user.uploadArchiveTime = 500;
        AccountLogin("1000000003", "1000000003", 400);
        Assert.Equal(ArchivesStep.ArchivesUpload, Archives.Step);
        Assert.Empty(downloads.Skip(1));
    }

    [Fact]
    public void The_parts_still_to_upload_are_saved_with_the_user_and_read_back()
    {
        Archives.UploadArchives(ArchiveType.Level, ArchiveType.GardenSkin);
        var json = user.SerializeToJson(UserDataSerializeType.Local);
        // Clearing the list proves that the parts come back from the JSON and are not left over in
        // the manager.
        Archives.requestUploadArchiveTypes.Clear();

        UserModel.Create(true, json, UserDataDeserializeType.Local);

        Assert.Equal([ArchiveType.Level, ArchiveType.GardenSkin], Archives.requestUploadArchiveTypes);
        Assert.Equal("[3,160]", json.Get(ServerArchivesManager.SaveKey)!.Get(ServerArchivesManager.RequestUploadTypesKey)!.ToString());
    }

    [Fact]
    public void The_part_tables_name_every_part_but_the_upload_time_and_answer_the_local_part_for_unknown_names()
    {
        // The count comes from the enum itself, so a new archive type missing from the table fails
        // this test.
        Assert.Equal(Enum.GetValues<ArchiveType>().Length - 1, Archives.allArchiveTypes.Count);
        Assert.DoesNotContain(ArchiveType.UploadTime, Archives.allArchiveTypes);
        Assert.Equal((ArchiveType)24, ServerArchivesManager.GetArchiveTypeByCharactor("C3"));
        Assert.Equal(ArchiveType.Local, ServerArchivesManager.GetArchiveTypeByCharactor("C26"));
        Assert.Equal((ArchiveType)116, ServerArchivesManager.GetArchieveTypeByTask("Library"));
        Assert.Equal((ArchiveType)151, ServerArchivesManager.GetArchieveTypeBySkin("FourAreas"));
        Assert.Equal(ArchiveType.PiggyBankActivity, ServerArchivesManager.GetArchiveTypeByActivityType(QDRuna.Activities.ActivityType.PiggyBank));
    }
}
