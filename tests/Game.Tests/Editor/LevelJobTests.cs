/*
 * Runs the editor's long jobs, such as reset, save-for, metadata upgrade, pull and push, against a
 * level server held by LevelSyncFixture. The jobs finish over several frames, so the tests step
 * frames until a callback has set a result or 300 frames have passed. Questions are answered
 * through the fixture, and local files and metadata are then read from its database. The second
 * class opens its own fixtures, over one folder in turn or over shared servers, to check what the
 * server keeps and passes on.
 */
using System.Text;
using Game.Servers;
using LevelEditor;
using Platform;
using QDRuna.Utils;

namespace Game.Tests.Editor;

/// <summary>Reset to the server copy, save-for answers, the one-time metadata upgrade and the editor working state's layouts.</summary>
public sealed class LevelJobTests : IDisposable
{
    readonly LevelSyncFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Runs a reset, answering its question and the pull's; the callback's answer.</summary>
    bool? Reset(int level, int answer)
    {
        // Null means that the callback has not run. A job that never ends thus returns null after
        // 300 frames, which fails both Assert.True and Assert.False and does not hang the test.
        bool? result = null;
        f.Controller.ResetLevel(level, ok => result = ok);
        f.Editor.Frames(1);
        f.Answer(answer);
        for (int i = 0; i < 300 && result == null; i++) f.Editor.Frames(1);
        return result;
    }

    [Fact]
    public void Resetting_a_level_the_server_lacks_deletes_it_and_opens_another_while_no_calls_back_false()
    {
        // Level 1 is opened first, and it is the level the editor must be on once 5000 has been
        // deleted.
        Assert.True(f.Controller.OpenLevel(1, -1));
        f.Controller.DoNewLevel(5000, true, null);
        Assert.True(f.Controller.IsCurrLevel(5000), f.Editor.Alert.messageText!.Value);

        // Answering no must still run the callback, with false, and leave the level's file alone.
        Assert.False(Reset(5000, LEAlertPanel.NO_OPTION));
        Assert.True(f.Db.HasLevelData(5000));

        Assert.True(Reset(5000, LEAlertPanel.YES_OPTION));
        Assert.False(f.Db.HasLevelData(5000) || f.Db.HasLevelMetaData(5000));
        Assert.Equal("Reset level(5000) successfully!", f.Editor.Alert.messageText!.Value);
        Assert.True(f.Controller.IsCurrLevel(1));
    }

    [Fact]
    public void A_reset_whose_pull_fails_keeps_the_last_values_and_one_that_succeeds_takes_the_server_copy()
    {
        f.Db.DeleteLevel(8);
        f.Pull(8);
        // Cloned because the database hands out its cached record, and later changes to that
        // object would also change the values compared against.
        var synced = f.Db.ReadLevelMetaData(8)!.Clone();
        f.EditLocally(8, "mine");
        // Only the file download fails, and null lets other requests through to the server, so the
        // reset breaks partway and not at its start.
        f.Http.intercept = m => m.RequestUri!.AbsolutePath == "/levels/file" ? new HttpResponseMessage(System.Net.HttpStatusCode.NotFound) : null;

        Assert.False(Reset(8, LEAlertPanel.YES_OPTION));
        var kept = f.Db.ReadLevelMetaData(8)!;
        Assert.Equal(("alice", "mine"), (kept.GetString("currAuthor"), f.Db.ReadLevelData(8)!.GetString("editNote")));
        foreach (var key in new[] { "lastAuthor", "lastMD5", "lastUserTags", "lastTime" })
            Assert.Equal(synced.Get(key)!.s, kept.Get(key)!.s);
        Assert.StartsWith("Reset level(8) failed!", f.Editor.Alert.messageText!.Value);

        // The same reset is run again with the download working: the local note disappears and the
        // record no longer counts as changed.
        f.Http.intercept = null;
        Assert.True(Reset(8, LEAlertPanel.YES_OPTION));
        Assert.Null(f.Db.ReadLevelData(8)!.Get("editNote"));
        Assert.False(LevelEditorController.IsLevelDataChanged(f.Db.ReadLevelMetaData(8)!));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 0)]
    public void A_save_for_answer_with_version_or_level_0_does_nothing(int version, int level)
    {
        f.Controller.SaveLevelFor(3);
        // The dialog needs some frames before its version list is filled, and the list must be
        // there before it is changed below.
        for (int i = 0; i < 5; i++) f.Editor.Frames(1);
        Assert.Equal([2, 1], f.Editor.SaveFor.versions);
        // Counted after the version list has arrived, so any request made later can only come from
        // the answer.
        int requests = f.Http.requests.Count;
        // Version 0 cannot be picked from the list, so that case empties the dropdown. The other
        // case keeps a version and types level 0.
        if (version == 0) f.Editor.SaveFor.dropdownVersion!.ClearOptions();
        f.Editor.SaveFor.inputLevel!.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        f.Editor.SaveFor.buttonOK!.OnClick.Invoke();
        f.Editor.Frames(5);
        Assert.Equal(requests, f.Http.requests.Count);
        Assert.False(f.Editor.SaveFor.isShowing);
    }

    [Fact]
    public void The_upgrade_gives_old_records_their_author_empty_user_tags_and_fresh_derived_tags()
    {
        var old = QDJSONObject.CreateDict();
        old.Add("lastAuthor", "dora");
        old.Add("lastTime", 12);
        old.Add("lastMD5", "x");
        old.Add("lastUserTags", "stale");
        // Each level gets its own clone, so upgrading one record cannot change another through a
        // shared object.
        foreach (var level in f.Db.GetAllLevelIds()) f.Db.WriteLevelMetaData(level, old.Clone());
        // The ids are ascending, so this is the highest one. The "stale" tags in its record must
        // be emptied, and the author must be taken from lastAuthor.
        int highest = f.Db.GetAllLevelIds()[^1];
        bool? upgraded = null;
        f.Controller.ValidateLevelDatas(ran => upgraded = ran);
        for (int i = 0; i < 300 && upgraded == null; i++) f.Editor.Frames(1);

        Assert.True(upgraded);
        var record = f.Db.ReadLevelMetaData(highest)!;
        Assert.Equal(("dora", "", ""), (record.GetString("currAuthor"), record.GetString("lastUserTags"), record.GetString("currUserTags")));
        Assert.False(string.IsNullOrEmpty(record.GetString("pattern")));
        Assert.StartsWith("dora,", record.GetString("predefTags"));
    }
}

/// <summary>The working state's first-layout reading, and the level server's refusal rule and persistence.</summary>
public sealed class LevelServerStateTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("\"two\"")]
    public void Preferences_of_an_unknown_layout_are_read_as_the_first_and_keep_their_user(string dataVersion)
    {
        using var runtime = new Game.Tests.Framework.FrameworkRuntime();
        var db = new LELevelDB(runtime.DataDirectory);
        // The version is put in as raw JSON, so the third case is a string and not a number. The
        // entry "1" matches lastVersion and gives level 4 and seed 1.
        File.WriteAllText(Path.Combine(db.basePath, LELevelDB.PrefsFileName),
            """{"dataVersion": """ + dataVersion + """, "lastUsername": "erin", "lastVersion": 1, "lastLevels": {"1": {"level": 4, "seed": 1}}}""");
        var model = new LevelEditorModel(db);
        model.Init();
        Assert.Equal(("erin", 1, 4, 1), (model.lastUsername, model.lastVersion, model.lastLevel, model.lastSeed));
        Assert.Equal(2, db.ReadPrefs()!.GetInt("dataVersion"));
    }

    [Fact]
    public void An_upload_over_a_copy_changed_since_the_sender_saw_it_is_refused_and_levels_persist_across_restarts()
    {
        var folder = Directory.CreateTempSubdirectory("level-server-").FullName;
        try
        {
            long time;
            // The block disposes the first fixture before the second opens on the same folder, so
            // what the second finds must have come from disk.
            using (var first = new LevelSyncFixture(folder))
            {
                var entry = first.ServerEntry(1, 2)!;
                // A time one below the stored one means the sender last saw an older copy. The
                // refusal names the current author and time, and sending exactly that time is then
                // accepted.
                var refused = first.ServerPush(1, 2, "bob", entry.GetLong("modifyTime") - 1, """{"id": 2}""");
                Assert.Equal(("Refuse", "builtin", entry.GetLong("modifyTime")), (refused.GetString("status"), refused.GetString("lastAuthor"), refused.GetLong("lastTime")));
                var taken = first.ServerPush(1, 2, "bob", entry.GetLong("modifyTime"), """{"id": 2, "by": "bob"}""", "tag a");
                Assert.Equal("OK", taken.GetString("status"));
                time = taken.GetLong("lastTime");
            }
            using var second = new LevelSyncFixture(folder);
            var kept = second.ServerEntry(1, 2)!;
            Assert.Equal(("bob", time, "tag a"), (kept.GetString("user"), kept.GetLong("modifyTime"), kept.GetString("tags")));
            // The stored file must equal the sent text to the last space, or its MD5 would no
            // longer match the entry.
            Assert.Equal("""{"id": 2, "by": "bob"}""", Encoding.UTF8.GetString(second.ServerFile(kept.GetString("confFiledId")!)));
            Assert.Equal(QDRuna.QDSecurity.Md5Sum("""{"id": 2, "by": "bob"}"""), kept.GetString("md5"));
        }
        finally
        {
            // The second fixture is disposed when the try block ends, so the folder is deleted
            // only after both have closed.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Two_editors_in_two_data_folders_share_an_edited_level_through_the_server()
    {
        using var one = new LevelSyncFixture();
        one.Db.DeleteLevel(10);
        one.Pull(10);
        // The snapshot is written before the push, so that the second editor can receive it
        // together with the level.
        one.Db.WriteLevelSnapshot(10, [7]);
        var md5 = one.EditLocally(10, "from one");
        Assert.True(one.Push(10).ok);

        // Uses the first fixture's servers but its own local data. Being declared later, it is
        // disposed first, while those servers still exist.
        using var two = new LevelSyncFixture(shared: one.Servers);
        // Removes any local copy first, so that what is read afterwards must have come from the
        // pull.
        two.Db.DeleteLevel(10);
        Assert.True(two.Pull(10).ok);
        Assert.Equal(md5, two.Db.GetLevelDataMD5(10));
        Assert.Equal("from one", two.Db.ReadLevelData(10)!.GetString("editNote"));
        Assert.Equal([7], two.Db.ReadLevelSnapshotBytes(10));
    }
}
