/*
 * Checks how UserModel brings an older save to version 2 and how it sorts the entries of a
 * server's save. The upgrade tests feed variants of one version-1 text to UserModel.Create, where
 * the status of T_LivingRoomUnlock decides between completing the entrance tasks and starting the
 * tasks again. The server tests call DeserializeFromJson with ServerOverride on an existing user,
 * then read the set-aside entries from DirtyPayload and from the ServerFull output.
 * HomeDataRuntime supplies the surroundings and is disposed after the test.
 */
using QDRuna;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Data;

public sealed class UserSaveUpgradeTests : IDisposable
{
    readonly HomeDataRuntime rt = new();

    public void Dispose() => rt.Dispose();

    static QDJSONObject Parse(string text) => QDJSON.Deserialize(text)!;

    /// <summary>A version-1 save as an older build wrote it: no area parts yet, tasks keyed by id.</summary>
    static string VersionOneSave(int entranceUnlockStatus) => $$"""
    {
      "Save_DataVersion": 1,
      "levelStatus": {"level": 9, "playCount": 0},
      "starInfo": {"base": 40, "starSpent": 12, "giftIndex": 0, "reduceCount": 0},
      "cash": 500,
      "tasks": {
        "T_EntranceA": {"status": 3, "starNum": 1, "activeTime": 1},
        "T_LivingRoomUnlock": {"status": {{entranceUnlockStatus}}, "starNum": 3, "activeTime": 2},
        "T_RoomA": {"status": 1, "starNum": 2, "activeTime": 3}
      }
    }
    """;

    [Fact]
    public void AVersionOneSaveWithTheEntranceDoneFinishesTheEntranceTasksOnly()
    {
        // Status 3 on T_LivingRoomUnlock means that the entrance is done. T_EntranceB is absent
        // from the save, yet it must end up finished, while T_RoomA keeps its saved status 1,
        // which is Active.
        var user = UserModel.Create(true, Parse(VersionOneSave(3)), UserDataDeserializeType.Local);

        foreach (var id in new[] { "T_EntranceA", "T_EntranceB", "T_LivingRoomUnlock" })
            Assert.Equal(TaskStatus.Finish, user.GetTaskInfo(id).Status);
        Assert.Equal(TaskStatus.Active, user.GetTaskInfo("T_RoomA").Status);
        Assert.Equal(TaskStatus.Unactive, user.GetTaskInfo("T_RoomB").Status);
        Assert.Equal(40, user.StarInfo.Star);
        var saved = user.SerializeToJson(UserDataSerializeType.Local);
        // The new version and the missing flag belong together: either an old version or a
        // leftover flag would start the migration again at the next load.
        Assert.Equal(2, saved.GetInt(UserModel.Save_DataVersion));
        Assert.Null(saved.Get(UserModel.Save_EntranceTaskChange));
    }

    [Fact]
    public void AVersionOneSaveWithTheEntranceOpenStartsEveryTaskFreshWithStarsForTheLevel()
    {
        var user = UserModel.Create(true, Parse(VersionOneSave(0)), UserDataDeserializeType.Local);

        Assert.Equal(TaskStatus.Active, user.GetTaskInfo("T_EntranceA").Status);
        Assert.All(new[] { "T_EntranceB", "T_LivingRoomUnlock", "T_RoomA" }, id => Assert.Equal(TaskStatus.Unactive, user.GetTaskInfo(id).Status));
        // The 40 saved stars are replaced, not added to: level 9 gives 8, one star for each level
        // below it.
        Assert.Equal(8, user.StarInfo.Star);
    }

    [Fact]
    public void OnlyTheCurrentUserMigratesAndAVersionTwoSaveWithALeftoverFlagStillDoes()
    {
        // With false as the first argument the same save is left as it was: T_EntranceA stays
        // finished and the 40 stars stay.
        var visited = UserModel.Create(false, Parse(VersionOneSave(0)), UserDataDeserializeType.Local);
        Assert.Equal(TaskStatus.Finish, visited.GetTaskInfo("T_EntranceA").Status);
        Assert.Equal(40, visited.StarInfo.Star);

        var leftover = Parse(VersionOneSave(0));
        leftover.Set(UserModel.Save_DataVersion, 2);
        // The flag alone triggers the migration, although the version already reads 2, so the
        // stars drop from 40 to 8. The next case has the same version without the flag and keeps
        // its 40.
        leftover.Set(UserModel.Save_EntranceTaskChange, 1);
        Assert.Equal(8, UserModel.Create(true, leftover, UserDataDeserializeType.Local).StarInfo.Star);

        var current = Parse(VersionOneSave(0));
        current.Set(UserModel.Save_DataVersion, 2);
        Assert.Equal(40, UserModel.Create(true, current, UserDataDeserializeType.Local).StarInfo.Star);
    }

    /// <summary>
    /// Damaged and hostile versions, fixed ones and a seeded spread of random ones: every restore runs at most the
    /// known upgrade steps and leaves the save at the current version with its other values kept.
    /// </summary>
    [Fact]
    public void AnAbsurdDataVersionRunsOnlyTheKnownUpgradeSteps()
    {
        // The fixed seed gives the same versions on each run, so a failure can be repeated.
        var random = new Random(2051);
        // Covers the ends of the int range, one value just below it, numbers far outside it, and
        // JSON values that are not numbers at all.
        var versions = new List<string> { "-2147483648", "-1", "2147483647", "3", "1e300", "-1e300", "\"-5\"", "\"x\"", "true", "null", "[]", "{}", "-2147483649" };
        for (int i = 0; i < 40; i++) versions.Add(random.Next(int.MinValue, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture));

        foreach (var version in versions)
        {
            var save = Parse("{\"Save_DataVersion\": " + version + """, "cash": 321, "levelStatus": {"level": 6, "playCount": 0}}""");
            // Take bounds the count. If steps ran from the saved number up to 2, a version of
            // -2147483648 would yield over two billion of them; this way the test fails at 1000
            // instead of hanging.
            int steps = UserModel.UpgradeSteps(save.GetInt(UserModel.Save_DataVersion, 0)).Take(1000).Count();
            Assert.True(steps <= 2, $"version {version}: {steps} steps");

            var user = UserModel.Create(true, save, UserDataDeserializeType.Local);
            // A version that cannot be used must not cost the player the rest of the save, so cash
            // and level are checked next to the repaired version.
            Assert.Equal(321, user.Cash);
            Assert.Equal(6, user.LevelStatus.Level);
            Assert.Equal(2, user.SerializeToJson(UserDataSerializeType.Local).GetInt(UserModel.Save_DataVersion));
        }
    }

    [Fact]
    public void AServerOverrideMovesForeignEntriesIntoADirtyPayloadThatSurvivesARestart()
    {
        var user = HomeDataRuntime.NewUser();
        // The server's save mixes entries this build knows, Prop-Spoon and T_EntranceA, with two
        // it does not, the prop "12" and the task T_Old.
        var server = Parse("""
        {"Save_DataVersion": 2, "props": {"12": 4, "Prop-Spoon": 3}, "tasks": {"T_Old": {"status": 3}, "T_EntranceA": {"status": 3}}, "cash": 10}
        """);
        user.DeserializeFromJson(server, UserDataDeserializeType.ServerOverride);

        // The exact text proves both halves of the split: unknown entries are kept under their
        // section names, and known ones, like cash, are left out.
        Assert.Equal("""{"props":{"12":4},"tasks":{"T_Old":{"status":3}}}""", user.DirtyPayload.ToString());
        Assert.Equal(3, user.GetProp("Prop-Spoon", false));
        // A foreign prop is set aside without being credited, so its 4 pieces do not show up as a
        // balance.
        Assert.Equal(0, user.GetProp("12", false));
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("T_EntranceA").Status);
        Assert.True(user.SyncIsDirty);

        // Going through the Local text imitates a restart, so the payload has to be part of the
        // local save to reach the later upload.
        var restarted = UserModel.Create(true, Parse(user.SerializeToJson(UserDataSerializeType.Local).ToString()), UserDataDeserializeType.Local);
        var upload = restarted.SerializeToJson(UserDataSerializeType.ServerFull);
        Assert.Equal(user.DirtyPayload.ToString(), upload.Get("dirtyPayload")!.ToString());

        var clean = HomeDataRuntime.NewUser();
        clean.DeserializeFromJson(Parse("""{"Save_DataVersion": 2, "props": {"Prop-Spoon": 3}, "tasks": {"T_EntranceA": {"status": 3}}}"""), UserDataDeserializeType.ServerOverride);
        // With nothing foreign the upload still carries the key, holding an empty object.
        Assert.Equal("{}", clean.SerializeToJson(UserDataSerializeType.ServerFull).Get("dirtyPayload")!.ToString());
    }

    [Fact]
    public void TheHighestFinishedAreaIsTheLastOpenAreaInTableOrder()
    {
        var user = HomeDataRuntime.NewUser();
        Assert.Equal("Entrance", user.SerializeToJson(UserDataSerializeType.ServerFull).GetString("maxRoom"));
        // Finishing these three tasks completes the entrance and opens the next area, so maxRoom
        // moves from Entrance to Room although no Room task is finished.
        foreach (var id in new[] { "T_EntranceA", "T_EntranceB", "T_LivingRoomUnlock" }) user.GetTaskInfo(id).SetStatus(TaskStatus.Finish, true);
        Assert.Equal("Room", user.SerializeToJson(UserDataSerializeType.ServerFull).GetString("maxRoom"));
    }
}
