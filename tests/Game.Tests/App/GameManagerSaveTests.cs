/*
 * Exercises the ways player data is written and read back: the default save, files under a player
 * id, the cloud copy and the stored event configurations. The constructor launches a game over a
 * fresh data folder before each test. The tests then follow one pattern: put a recognisable cash
 * value in the player, save or load, and see which value survives. Loading can replace the User
 * object, so it is read again from the manager afterwards.
 */
using Platform;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Utils;
using QDXxtea;

namespace Game.Tests.App;

public sealed class GameManagerSaveTests : IDisposable
{
    readonly GameStartRuntime game = new();

    public GameManagerSaveTests() => game.StartAndLaunch();

    public void Dispose() => game.Dispose();

    GameManager Manager => game.Manager;

    [Fact]
    public void Without_a_directory_from_the_launch_screen_saves_go_to_the_archives_folder()
    {
        GameManager.AppPrivateDir = "";
        Assert.Equal(game.Runtime.Paths.ArchivesPath, GameManager.SaveDirectory);
        // The launch has already saved here. With the folder gone, the save has to create it again
        // before it can write.
        Directory.Delete(game.ArchivesDirectory, recursive: true);
        Manager.SaveData();
        Assert.True(File.Exists(Path.Combine(game.ArchivesDirectory, "_user.db")));
    }

    [Fact]
    public void Loading_an_id_without_files_answers_false_and_leaves_a_fresh_player_without_stored_events()
    {
        var store = ActivityManager.Instance!.GetConfigDataModel();
        var config = QDJSONObject.CreateDict();
        config.Add(ActivityConfigDataModel.IdKey, "12");
        store.Merge(config);
        // Cash and one event configuration are planted first, so a load that left the old player
        // or the old events standing would be noticed.
        Manager.User!.CashBase = 4444;

        Assert.False(Manager.SetUserAchiveByUID("nobody"));
        Assert.NotEqual(4444, Manager.User!.Cash);
        Assert.Empty(store.Configs);
    }

    [Fact]
    public void The_stored_event_configurations_of_the_player_come_back_at_the_next_start()
    {
        var config = QDJSONObject.CreateDict();
        config.Add(ActivityConfigDataModel.IdKey, "31");
        ActivityManager.Instance!.GetConfigDataModel().Merge(config);
        Manager.SaveData();

        // This ends the first runtime and boots a second over the same folder, so the
        // configuration can only come from disk. ActivityManager.Instance is read again because
        // the earlier one belonged to the ended run.
        game.StartAndLaunch();
        var stored = Assert.Single(ActivityManager.Instance!.GetConfigDataModel().Configs);
        Assert.Equal("31", stored.GetString(ActivityConfigDataModel.IdKey, ""));
    }

    [Fact]
    public void Per_player_files_are_saved_read_and_cleared_under_their_id()
    {
        Manager.User!.CashBase = 1234;
        Manager.SaveDataByUID("u7");
        // The live value is moved away from the saved one, so 1234 can come back only from the
        // file.
        Manager.User.CashBase = 1;
        Assert.True(Manager.SetUserAchiveByUID("u7"));
        Assert.Equal(1234, Manager.User.Cash);

        GameManager.ClearSaveDataByUID("u7");
        Assert.False(File.Exists(GameManager.UserFilePath("u7")));
        Assert.False(File.Exists(GameManager.ActivityFilePath("u7")));
    }

    [Fact]
    public void The_cloud_copy_is_written_enciphered_and_given_back_it_replaces_the_player()
    {
        Manager.User!.CashBase = 2500;
        // Asking for the path also writes the current player to that file, so the cash must be set
        // before this call.
        var path = Manager.GetUserAchivePath();
        Assert.EndsWith("userCloudAchive.db", path);
        Assert.Contains("\"cash\":2500", QDXXTea.DecryptToString(File.ReadAllBytes(path), GameManager.QDXXteaKey));

        Manager.User.CashBase = 10;
        Manager.SetCloudUserAchive(new Dictionary<string, string> { [GameManager.ArchiveUserPart] = path });
        Assert.Equal(2500, Manager.User.Cash);

        CheatPanel.saveUserData = false;
        // With the save switch off there is no copy to hand over and the path comes back empty.
        // The switch is static, so it is turned on again for the tests that follow.
        Assert.Equal("", Manager.GetUserAchivePath());
        CheatPanel.saveUserData = true;
    }

    [Fact]
    public void An_unreadable_cloud_copy_never_replaces_the_player_on_the_device()
    {
        Manager.User!.CashBase = 3100;
        var path = Path.Combine(game.ArchivesDirectory, "broken_cloud.db");
        // Eight bytes that do not decipher to a player. The load must fail without touching the
        // player in memory, and one alert tells the user.
        File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8]);
        Manager.SetCloudUserAchive(new Dictionary<string, string> { [GameManager.ArchiveUserPart] = path });
        Assert.Equal(3100, Manager.User.Cash);
        game.RunFrames(60);
        Assert.Single(game.ShownAlerts());

        // A download without a user part is also no reason to replace the player.
        Manager.SetCloudUserAchive(new Dictionary<string, string>());
        Assert.Equal(3100, Manager.User.Cash);
    }

    [Fact]
    public void Changing_the_mobile_data_permission_refreshes_the_status_only_after_the_launch()
    {
        int changes = 0;
        void Count() => changes++;
        EventManager.RegisterEvent(GameManager.ResourceDownloadStatusChange, Count);
        Manager.CanDownloadAtCarrierData = true;
        Assert.True(Manager.CanDownloadAtCarrierData);
        Assert.Equal(1, changes);
        Assert.Equal(Time.ScaledTime, Manager.LastUpdateDownloadResourceStatusTime);
        EventManager.UnregisterEvent(GameManager.ResourceDownloadStatusChange, Count);

        // A plain Start boots without running to the launch. The counter carries over from the
        // first half, so 1 here means the early change raised no event.
        game.Start();
        var early = GameManager.Instance!;
        EventManager.RegisterEvent(GameManager.ResourceDownloadStatusChange, Count);
        early.CanDownloadAtCarrierData = true;
        Assert.Equal(1, changes);
        EventManager.UnregisterEvent(GameManager.ResourceDownloadStatusChange, Count);
    }
}
