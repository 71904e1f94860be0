/*
 * Tests the level editor's pulls, pushes and version switches against a server in the same
 * process, with a fixture that is new for every test. A level's record carries two sets of values,
 * the "last" ones from the latest sync and the "curr" ones for the local data, and the tests build
 * states by making these two agree or differ. A conflict is made by editing locally and then
 * uploading as another user through ServerPush. The request log and the list of questions asked
 * show which path the controller took, beside the files and records it left.
 */
using System.Text;
using LevelEditor;
using QDRuna.Utils;

namespace Game.Tests.Editor;

/// <summary>Pulls, pushes, the version list and switch of the level editor over the loopback level server.</summary>
public sealed class LevelSyncTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for every test, so each one starts
    /// with its own data folder and server.
    /// </summary>
    readonly LevelSyncFixture f = new();

    public void Dispose() => f.Dispose();

    QDJSONObject Record(int level) => f.Db.ReadLevelMetaData(level)!;

    [Fact]
    public void A_level_without_a_record_is_downloaded_and_an_unchanged_one_only_refreshes_its_time()
    {
        // Removing the level with its record makes the next pull a first download, after which the
        // "last" and "curr" values must both match the server's entry.
        f.Db.DeleteLevel(3);
        var entry = f.ServerEntry(1, 3)!;
        Assert.True(f.Pull(3).ok);
        var record = Record(3);
        Assert.Equal(entry.GetString("md5"), f.Db.GetLevelDataMD5(3));
        Assert.Equal(("builtin", entry.GetLong("modifyTime"), entry.GetString("md5"), ""),
            (record.GetString("lastAuthor"), record.GetLong("lastTime"), record.GetString("lastMD5"), record.GetString("lastUserTags")));
        Assert.Equal(("builtin", entry.GetString("md5"), ""), (record.GetString("currAuthor"), record.GetString("currMD5"), record.GetString("currUserTags")));
        Assert.Equal("Element", record.GetString("pattern"));

        var stale = record.Clone();
        // Only the time is made wrong while the hashes still agree, so the pull has no reason to
        // fetch the data. The odd snapshot bytes act as a marker that a download would overwrite.
        stale.Set("lastTime", 5);
        f.Db.WriteLevelMetaData(3, stale);
        f.Db.WriteLevelSnapshot(3, [9, 9]);
        int requests = f.Http.requests.Count;
        Assert.True(f.Pull(3).ok);
        Assert.Equal(entry.GetLong("modifyTime"), Record(3).GetLong("lastTime"));
        Assert.Equal([9, 9], f.Db.ReadLevelSnapshotBytes(3));
        // Just the part of the log written since the count was taken is compared: the list was
        // asked for and no file was.
        Assert.Equal(["/levels/list"], f.Http.requests[requests..]);
    }

    [Theory]
    [InlineData(LEAlertPanel.NO_OPTION)]
    [InlineData(LEAlertPanel.YES_OPTION)]
    public void A_level_changed_on_both_sides_asks_and_no_keeps_the_local_data_with_the_server_last_values(int answer)
    {
        f.Db.DeleteLevel(4);
        f.Pull(4);
        var localMd5 = f.EditLocally(4, "mine");
        // The upload names the record's own last time, so the server accepts it as bob's next
        // version. The local edit was made from the same state, and that is the conflict.
        var pushed = f.ServerPush(1, 4, "bob", Record(4).GetLong("lastTime"), """{"id": 4, "theirs": true}""", "hard");
        (bool ok, string error)? result = null;
        var asked = f.Run(f.Controller.PullLevel(4, null, (o, e) => result = (o, e), true, false), () => result != null, answer);

        Assert.Equal(["Conflict - Level(4)\n[Yes] Use server data(bob)\n[No] Use your local data"], asked);
        var record = Record(4);
        // The "last" values move to bob's upload whichever answer was given; the answer decides
        // only about the data and the "curr" values.
        Assert.Equal(("bob", pushed.GetLong("lastTime"), "hard"), (record.GetString("lastAuthor"), record.GetLong("lastTime"), record.GetString("lastUserTags")));
        if (answer == LEAlertPanel.NO_OPTION)
        {
            Assert.Equal(localMd5, f.Db.GetLevelDataMD5(4));
            Assert.Equal((localMd5, "alice"), (record.GetString("currMD5"), record.GetString("currAuthor")));
            // The next push names the server's time as its last one, so the server takes it without refusing.
            var push = f.Push(4, force: true);
            Assert.True(push.ok, push.error);
            Assert.Empty(push.asked);
        }
        else
        {
            // After a yes the local file holds the server's text unchanged, and the "curr" values
            // repeat the "last" ones, so the level counts as synchronised.
            Assert.Equal("""{"id": 4, "theirs": true}""", Encoding.UTF8.GetString(f.Db.ReadLevelDataBytes(4)!));
            Assert.Equal(("bob", "hard", record.GetString("lastMD5")), (record.GetString("currAuthor"), record.GetString("currUserTags"), record.GetString("currMD5")));
        }

        // A forced pull drops a fresh local edit without a question. No answers are supplied, so a
        // question would leave the pull hanging and fail the run.
        var forced = f.EditLocally(4, "again");
        f.ServerPush(1, 4, "carol", Record(4).GetLong("lastTime"), """{"id": 4}""");
        Assert.True(f.Pull(4, force: true).ok);
        Assert.NotEqual(forced, f.Db.GetLevelDataMD5(4));
    }

    [Fact]
    public void A_failed_data_download_fails_the_pull_and_writes_nothing()
    {
        var info = f.ServerEntry(1, 5)!.Clone();
        // The entry is real apart from its file id, so the pull gets past the list step and fails
        // at the download. The data, the record and the absent snapshot are then checked for any
        // partial write.
        info.Set("confFiledId", "missing");
        var (data, record) = (f.Db.ReadLevelDataBytes(5)!, QDJSON.Serialize(Record(5), false, true));
        var (ok, error) = f.Pull(5, info, force: true);
        Assert.False(ok);
        Assert.Equal("\nPull level data failed!", error);
        Assert.Equal(data, f.Db.ReadLevelDataBytes(5));
        Assert.Equal(record, QDJSON.Serialize(Record(5), false, true));
        Assert.False(f.Db.HasLevelSnapshot(5));

        // The server has no level 40, so the pull fails for another reason and with another
        // message.
        var (missingOk, missing) = f.Pull(40);
        Assert.False(missingOk);
        Assert.Equal("\nNo level data on the server.", missing);
    }

    /// <summary>A local level with a record of the given sync state and no copy on the server.</summary>
    void LocalOnly(int level, long lastTime, bool changed)
    {
        // Builds one of the states a synchronising pull tells apart. The file is written first,
        // since "currMD5" has to be its real hash; "lastMD5" then equals it for an unchanged level
        // or differs for a changed one.
        Assert.True(f.Db.WriteLevelData(level, QDJSON.Serialize(LevelEditorController.NewLevelData(level)!, false, true)));
        var record = LevelEditorController.NewLevelMetaData("alice");
        var md5 = f.Db.GetLevelDataMD5(level)!;
        record.Set("currMD5", md5);
        record.Set("lastAuthor", "alice");
        record.Set("lastTime", lastTime);
        record.Set("lastMD5", changed ? "older" : md5);
        f.Db.WriteLevelMetaData(level, record);
    }

    [Fact]
    public void A_synchronising_pull_deletes_only_unchanged_synchronised_levels_and_only_after_the_list_arrived()
    {
        // Level 50 has a last time of 0, so it was never synchronised; 51 was synchronised and is
        // unchanged; 52 was synchronised and then changed.
        LocalOnly(50, 0, false);
        LocalOnly(51, 77, false);
        LocalOnly(52, 77, true);
        bool done = false;
        // With the list request failing, the editor cannot tell what the server holds, so even
        // level 51, which a good list would remove, must survive.
        f.Http.intercept = m => m.RequestUri!.AbsolutePath == "/levels/list" ? new System.Net.Http.HttpResponseMessage(System.Net.HttpStatusCode.InternalServerError) : null;
        f.Run(f.Controller.PullAllLevels(() => done = true, true), () => done);
        Assert.True(f.Db.HasLevelData(51));

        f.Http.intercept = null;
        // The flag has to be cleared before the second pull, or the run would end at once without
        // waiting for it.
        done = false;
        f.Run(f.Controller.PullAllLevels(() => done = true, true), () => done);
        // Only 51 goes: deleting 50 or 52 would lose work that the server has no copy of.
        Assert.Equal((true, false, true), (f.Db.HasLevelData(50), f.Db.HasLevelData(51), f.Db.HasLevelData(52)));
        Assert.All(Enumerable.Range(1, 12), level => Assert.Equal(f.ServerEntry(1, level)!.GetString("md5"), Record(level).GetString("lastMD5")));
    }

    [Fact]
    public void Pushes_skip_unchanged_levels_unless_forced_and_refuse_data_that_no_longer_matches_its_record()
    {
        f.Db.DeleteLevel(6);
        f.Pull(6);
        f.Db.WriteLevelSnapshot(6, [1]);
        long time = f.ServerEntry(1, 6)!.GetLong("modifyTime");
        int requests = f.Http.requests.Count;
        // An unforced push of an unchanged level reports success without sending a request, which
        // the equal count shows.
        Assert.True(f.Push(6).ok);
        Assert.Equal(requests, f.Http.requests.Count);
        Assert.True(f.Push(6, force: true).ok);
        // The forced push goes out under the record's current author, still "builtin", and the
        // record takes over the new time the server gave it.
        Assert.Equal(("builtin", Record(6).GetLong("lastTime")), (f.ServerEntry(1, 6)!.GetString("user"), f.ServerEntry(1, 6)!.GetLong("modifyTime")));
        Assert.NotEqual(time, Record(6).GetLong("lastTime"));

        // Writes the file but leaves the record alone, so the hash in "currMD5" no longer fits the
        // data. Even a forced push must refuse this.
        f.Db.WriteLevelData(6, """{"id": 6}""");
        var broken = f.Push(6, force: true);
        Assert.Equal((false, "\nBroken level data!"), (broken.ok, broken.error));
        Assert.Equal("\nNo level data!", f.Push(7).error);
    }

    [Fact]
    public void A_refused_push_asks_before_overriding_and_a_refused_save_for_overrides_at_once_with_the_target_id()
    {
        f.Db.DeleteLevel(5);
        f.Pull(5);
        f.Db.WriteLevelSnapshot(5, [1]);
        f.EditLocally(5, "mine");
        // Bob's upload moves the server past the time in the local record, so the next push from
        // here is refused at first.
        f.ServerPush(1, 5, "bob", Record(5).GetLong("lastTime"), """{"id": 5}""");
        var before = QDJSON.Serialize(Record(5), false, true);

        // Saying no makes the push fail with an empty error text, which sets it apart from a real
        // failure, and leaves the record as it was.
        var refused = f.Push(5, answers: LEAlertPanel.NO_OPTION);
        Assert.Equal(["Conflict - Level(5)\nThe server data has been modified by bob. Do you want to override it?"], refused.asked);
        Assert.Equal((false, ""), (refused.ok, refused.error));
        Assert.Equal(before, QDJSON.Serialize(Record(5), false, true));

        // Version 2 is seeded with levels 1 to 6, so level 9 has to be put there for the save to
        // meet an existing upload.
        f.ServerPush(2, 9, "bob", 0, """{"id": 9}""");
        // Level 5 is uploaded as level 9 of version 2. The stored data must carry the id 9, while
        // the local record of level 5 is untouched, as its own sync state has not changed.
        var saveFor = f.Push(5, force: true, toVersion: 2, toLevel: 9);
        Assert.True(saveFor.ok, saveFor.error);
        Assert.Empty(saveFor.asked);
        var target = f.ServerEntry(2, 9)!;
        Assert.Equal(9, QDJSON.Deserialize(Encoding.UTF8.GetString(f.ServerFile(target.GetString("confFiledId")!)))!.GetInt("id"));
        Assert.Equal(before, QDJSON.Serialize(Record(5), false, true));

        // The conflict in version 1 is still open, so the same push asks again. After a yes the
        // server holds alice's data and the level no longer counts as changed.
        var overridden = f.Push(5, answers: LEAlertPanel.YES_OPTION);
        Assert.True(overridden.ok, overridden.error);
        Assert.Equal("alice", f.ServerEntry(1, 5)!.GetString("user"));
        Assert.False(LevelEditorController.IsLevelDataChanged(Record(5)));
    }

    [Fact]
    public void A_save_for_refused_four_times_stops_after_three_retries()
    {
        f.Db.DeleteLevel(2);
        f.Pull(2);
        f.Db.WriteLevelSnapshot(2, [1]);
        int pushes = 0;
        // Answers uploads with a refusal and lets other requests through to the server. One first
        // try and three retries make the four pushes counted below, and the error text names the
        // same number.
        f.Http.intercept = m =>
        {
            if (m.RequestUri!.AbsolutePath != "/levels/push") return null;
            pushes++;
            return LevelSyncFixture.Json("""{"ret": 0, "content": {"status": "Refuse", "lastAuthor": "bob", "lastTime": 99}}""");
        };
        var push = f.Push(2, force: true, toVersion: 2, toLevel: 8);
        Assert.False(push.ok);
        Assert.Equal(4, pushes);
        Assert.Equal("\nThe server refused the upload 4 times.", push.error);
    }

    [Fact]
    public void The_version_list_keeps_visible_unlocked_versions_above_0_newest_first_and_bad_replies_fail()
    {
        // Of the four versions, 2 is locked and not marked visible and 0 is not above 0, so 3 and
        // 1 are left.
        f.Http.intercept = m => m.RequestUri!.AbsolutePath == "/levels/versions"
            ? LevelSyncFixture.Json("""{"ret": 0, "content": [{"confVersion": 3, "visible": 1}, {"confVersion": 2, "lock": 1}, {"confVersion": 1, "visible": 1}, {"confVersion": 0, "visible": 1}]}""")
            : null;
        List<int>? versions = null;
        bool done = false;
        f.Run(f.Controller.PullAllVersions(v => (versions, done) = (v, true)), () => done);
        Assert.Equal([3, 1], versions);

        // The earlier result was a list, so the null checked below must come from this second
        // callback. The alert also quotes the bad reply as it arrived.
        f.Http.intercept = m => LevelSyncFixture.Json("""{"ret": 2}""");
        done = false;
        f.Run(f.Controller.PullAllVersions(v => (versions, done) = (v, true)), () => done);
        Assert.Null(versions);
        Assert.Equal("Request version list Failed!\nBad server data: {\"ret\": 2}", f.Editor.Alert.messageText!.Value);

        f.Http.intercept = null;
        done = false;
        f.Run(f.Controller.PullAllVersions(v => (versions, done) = (v, true)), () => done);
        Assert.Equal([2, 1], versions);
    }

    [Fact]
    public void A_version_switch_mirrors_the_server_and_one_cut_short_is_redone_for_the_same_version()
    {
        var model = LevelEditorController.model!;
        LocalOnly(51, 77, false);
        bool switching = false;
        // The switching flag is set only while the switch runs, so it is sampled at every request
        // and kept once seen. Returning null leaves the answers to the server.
        f.Http.intercept = m =>
        {
            switching |= model.isSwitchingVersion;
            return null;
        };
        f.Controller.SetCurrentVersion(1);
        // A switch gives no callback to wait for, so the frames are simply run for long enough and
        // the model is checked afterwards.
        f.Editor.Frames(200);
        Assert.True(switching);
        Assert.Equal((false, 1), (model.isSwitchingVersion, model.lastVersion));
        Assert.False(f.Db.HasLevelData(51));

        LocalOnly(51, 77, false);
        // Setting the flag by hand gives the state a switch leaves when it is cut short. The
        // version is already 1, yet the mirroring has to run again and remove level 51.
        model.isSwitchingVersion = true;
        f.Controller.SetCurrentVersion(1);
        f.Editor.Frames(200);
        Assert.False(f.Db.HasLevelData(51));
        Assert.False(model.isSwitchingVersion);

        // Now the version is the same and no switch is pending, so choosing it again just asks for
        // the list and leaves level 51 alone.
        LocalOnly(51, 77, false);
        int requests = f.Http.requests.Count;
        f.Controller.SetCurrentVersion(1);
        f.Editor.Frames(10);
        Assert.True(f.Db.HasLevelData(51));
        Assert.Equal(["/levels/list"], f.Http.requests[requests..]);
    }

    [Fact]
    public void The_pull_status_marks_levels_the_server_has_that_are_missing_here_or_changed_since_their_last_pull()
    {
        var canvas = Platform.GameObject.CreateUI("ListCanvas").AddComponent<Platform.UI.Widgets.Canvas>();
        var list = LevelEditorScene.BuildLevelList(LEUI.Fill("ListUI", canvas.Transform));
        f.Editor.Frames(1);
        // Level 12 is the one missing here. The others are present but have not been pulled in
        // this test, and they are expected to be marked as well.
        f.Db.DeleteLevel(12);
        f.Controller.UpdatePullStatus();
        f.Editor.Frames(5);
        Assert.True(list.hasUpdate && list.pullAllAlertIcon!.ActiveSelf);
        Assert.All(Enumerable.Range(1, 12), level => Assert.True(list.HasUpdate(level)));

        bool done = false;
        f.Run(f.Controller.PullAllLevels(() => done = true, true), () => done);
        // After a full pull the marks and the alert icon must be gone without another call to
        // UpdatePullStatus.
        Assert.False(list.hasUpdate || list.pullAllAlertIcon!.ActiveSelf);

        // A single upload by someone else must mark level 2 and none of the other eleven, and its
        // row must show the icon.
        f.ServerPush(1, 2, "bob", Record(2).GetLong("lastTime"), """{"id": 2}""");
        f.Controller.UpdatePullStatus();
        f.Editor.Frames(5);
        Assert.Equal([2], Enumerable.Range(1, 12).Where(list.HasUpdate));
        Assert.NotNull(list.RowOf(2)!.Transform.Find("UpdateIcon"));
    }
}
