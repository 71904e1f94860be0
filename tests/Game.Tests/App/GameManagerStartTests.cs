/*
 * Follows the game's start from boot to launch over real files: new players, saved players,
 * damaged saves, damaged secrets, an older save layout and the consent dialog. GameStartRuntime
 * keeps one data folder across several starts, so a test can save in one run, alter files between
 * runs and watch the next run load them. LoadedUserRoad tells which source the player came from,
 * and the cash value tells whether the contents survived. File changes belong in the callback
 * passed to the start or after Stop, because ending a run saves the player and would overwrite
 * them.
 */
using Platform;
using Platform.Device;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.UI;
using QDXxtea;

namespace Game.Tests.App;

public sealed class GameManagerStartTests : IDisposable
{
    readonly GameStartRuntime game = new();

    public void Dispose()
    {
        StopLogging();
        game.Dispose();
    }

    string UserFile => Path.Combine(game.ArchivesDirectory, "_user.db");

    [Fact]
    public void The_first_start_saves_a_new_player_enciphered_and_the_second_start_reads_it_back()
    {
        game.StartAndLaunch();
        var manager = game.Manager;
        Assert.True(manager.NewInstallUser);
        Assert.Equal(GameManager.UserRoad.NewPlayer, manager.LoadedUserRoad);
        Assert.Equal(ServerController.serverVersion, ServerController.Instance!.SaveServerVersion);
        // Deciphering with the game's own key and finding a known field shows that the file is
        // both enciphered and readable.
        var saved = QDXXTea.DecryptToString(File.ReadAllBytes(UserFile), GameManager.QDXXteaKey);
        Assert.Contains("\"cash\"", saved);

        manager.User!.CashBase = 777;
        manager.SaveData();

        game.StartAndLaunch();
        Assert.False(game.Manager.NewInstallUser);
        Assert.Equal(GameManager.UserRoad.PerPlayerFile, game.Manager.LoadedUserRoad);
        Assert.Equal(777, game.Manager.User!.Cash);
    }

    [Fact]
    public void Damaged_preferences_lose_the_saved_version_but_the_per_player_file_still_loads_unchanged()
    {
        game.StartAndLaunch();
        game.Manager.User!.CashBase = 1300;
        game.Manager.User.LevelStatus.TolvarLevel = 7;
        game.Manager.SaveData();
        var preferences = Path.Combine(game.DataDirectory, "preferences.json");

        // Stop ends the run and so writes the last save. Only after it are the file bytes final
        // and the preferences free to be damaged.
        game.Stop();
        var saved = File.ReadAllBytes(UserFile);
        File.WriteAllBytes(preferences, [0x7b, 0x22, 0xff, 0x00, 0x13]);
        game.Start();
        // The saved version lives in the preferences, so after the damage it reads 0 until the
        // load sets it again.
        Assert.Equal(0, ServerController.Instance!.SaveServerVersion);
        // Frames run only until the player exists, so the file is compared right after the load:
        // reading the player must not rewrite the save.
        game.RunUntil(() => game.Manager.User != null);
        Assert.Equal(saved, File.ReadAllBytes(UserFile));

        Assert.Equal(GameManager.UserRoad.PerPlayerFile, game.Manager.LoadedUserRoad);
        Assert.False(game.Manager.NewInstallUser);
        Assert.Equal(1300, game.Manager.User!.Cash);
        Assert.Equal(7, game.Manager.User.LevelStatus.Level);
        Assert.Equal(ServerController.serverVersion, ServerController.Instance!.SaveServerVersion);
        // No backup means the save was not taken for corrupt, although the version beside it was
        // lost.
        Assert.Empty(UserSaveFile.Backups(UserFile));
    }

    [Fact]
    public void The_init_sequence_runs_over_frames_and_launches_before_the_launch_complete_callback()
    {
        game.Start();
        var manager = game.Manager;
        int userFrame = -1, launchedFrame = -1, completeFrame = -1;
        // Hooked after the boot but before the first frame is stepped, so the callback cannot be
        // missed.
        manager.LaunchComplete += () => completeFrame = Time.FrameCount;
        // The condition doubles as a probe: RunUntil calls it before each step, so it notes the
        // first frame on which each state is seen.
        game.RunUntil(() =>
        {
            if (userFrame < 0 && manager.User != null) userFrame = Time.FrameCount;
            if (launchedFrame < 0 && manager.isLaunched) launchedFrame = Time.FrameCount;
            return completeFrame >= 0;
        });
        Assert.True(launchedFrame - userFrame >= 10, $"user at {userFrame}, launched at {launchedFrame}");
        // Strictly greater: the launch has to be visible on a frame before the one that brings the
        // callback.
        Assert.True(completeFrame > launchedFrame);
        Assert.Null(GDPRManager.instance);

        var user = manager.User;
        // A second Launch must not start the sequence again. After 100 frames a rerun would have
        // put a new User object in place.
        manager.Launch();
        game.Runtime.RunFrames(100);
        Assert.Same(user, manager.User);
    }

    [Fact]
    public void The_start_waits_on_the_consent_dialog_until_the_player_agrees()
    {
        game.Start(runtime =>
        {
            // The stored user type asks for the dialog. The term version is stored as the current
            // one, so consent is the only question left open.
            runtime.Preferences.SetInt(GDPRManager.UserTypeKey, (int)GDPRUserType.ShowConsent);
            runtime.Preferences.SetInt(GDPRManager.TermVersionKey, GDPRManager.TERM_VERSION);
        });
        game.RunUntil(() => GDPRManager.instance?.consentUI?.GameObject.ActiveSelf == true);
        var consent = GDPRManager.instance!;
        // 120 frames are two seconds of game time. The player is loaded by then, so it is the
        // launch that waits on the dialog and not the load.
        game.Runtime.RunFrames(120);
        Assert.False(game.Manager.isLaunched);
        Assert.NotNull(game.Manager.User);

        consent.consentUI!.OnButtonAgreeClcik();
        game.RunUntil(() => game.Manager.isLaunched);
        // The manager of the dialog is gone once the answer has been stored, and the answer itself
        // is kept in the preferences.
        Assert.Null(GDPRManager.instance);
        Assert.Equal((int)GDPRConsentStatus.Agree, game.Runtime.Preferences.GetInt(GDPRManager.ConsentStatusKey));
    }

    [Fact]
    public void With_the_consent_setting_on_a_fresh_data_folder_waits_on_the_consent_dialog_until_agree()
    {
        game.Start(runtime =>
        {
            // Here the need for consent comes from the SDK settings, with no preference planted.
            // The setting is written before Install is given the same settings object, and both
            // happen before the boot.
            var settings = new Platform.Phone.Sdk.SdkSettings(Path.Combine(runtime.Paths.PersistentDataPath, "sdk"));
            settings.Set(Platform.Phone.Sdk.MediationSdk.ConsentSetting, Platform.Phone.Sdk.MediationSdk.AppliesText);
            Platform.Phone.Sdk.MediationSdk.Install(runtime, settings);
        });
        game.RunUntil(() => GDPRManager.instance?.consentUI?.GameObject.ActiveSelf == true);
        game.Runtime.RunFrames(120);
        Assert.False(game.Manager.isLaunched);

        GDPRManager.instance!.consentUI!.OnButtonAgreeClcik();
        game.RunUntil(() => game.Manager.isLaunched);
        Assert.Equal((int)GDPRConsentStatus.Agree, game.Runtime.Preferences.GetInt(GDPRManager.ConsentStatusKey));
    }

    [Fact]
    public void A_corrupt_save_leads_to_an_alert_and_a_backup_and_its_readable_copy_wins()
    {
        game.StartAndLaunch();
        game.Manager.User!.CashBase = 555;
        game.Manager.SaveData();
        var good = File.ReadAllBytes(UserFile);
        byte[] garbage = [9, 8, 7, 6, 5, 4, 3, 2, 1];

        // The files are damaged after the previous run has quit, which saves the player.
        game.StartAndLaunch(_ =>
        {
            File.WriteAllBytes(UserFile, garbage);
            // A readable copy in the _temp file is taken when the main file fails, so the cash
            // returns and no alert comes up.
            File.WriteAllBytes(UserFile + "_temp", good);
        });
        Assert.Equal(555, game.Manager.User!.Cash);
        game.RunFrames(60);
        Assert.Empty(game.ShownAlerts());

        game.StartAndLaunch(_ =>
        {
            File.WriteAllBytes(UserFile, garbage);
            // With the _temp copy gone as well, nothing readable is left: the start goes on with
            // another player and tells the user.
            File.Delete(UserFile + "_temp");
        });
        game.RunFrames(60);
        var alert = Assert.Single(game.ShownAlerts());
        Assert.Equal(LangConfig.Current.GetLangByKey("common.userDataException"), alert.txtMessage!.Value);
        Assert.NotEqual(555, game.Manager.User!.Cash);
        alert.onBtEnsure();
        game.RunFrames(60);
        Assert.Empty(game.ShownAlerts());
        game.Manager.SaveData();
        // The damaged bytes must outlive the next save. The newest backup, last in the list, still
        // holds them exactly.
        Assert.Equal(garbage, File.ReadAllBytes(UserSaveFile.Backups(UserFile)[^1]));
    }

    string SecretsFile => Path.Combine(game.DataDirectory, SecretSettings.FileName);

    /// <summary>The start's log, from the start's boot through the player's load.</summary>
    List<string> StartLoggingTo()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => { lock (lines) lines.Add(line); };
        Log.AddSink(sink);
        // Kept so that StopLogging can take the sink off again. The log is static and would
        // otherwise go on writing to this list after the test.
        logSinks.Add(sink);
        return lines;
    }

    readonly List<Action<LogLevel, string>> logSinks = [];

    /// <summary>
    /// The list is not cleared, so calling this in a test and again from Dispose removes the same
    /// sinks twice.
    /// </summary>
    void StopLogging() => logSinks.ForEach(Log.RemoveSink);

    [Fact]
    public void A_damaged_secrets_file_keeps_the_save_key_and_the_log_shows_no_value()
    {
        game.StartAndLaunch();
        game.Manager.User!.CashBase = 6543;
        game.Manager.SaveData();
        var key = GameManager.QDXXteaKey;
        // The token exists after the launch, so the factory is not used and this gives the stored
        // value to compare with later.
        var token = SecretSettings.For(game.Runtime).GetOrCreate("account.tokenKey", () => "unused");
        const string surrogate = "\\ud800";
        // One text with several kinds of damage: a key given twice, an escaped half of a surrogate
        // pair that forms no character, and an end cut off in the middle of a name. The save key
        // stands whole between them and has to be rescued.
        var damaged = $"{{\n  \"account.tokenKey\": \"{token}\",\n  \"account.tokenKey\": \"second-value\",\n"
            + $"  \"gateway.signKey\": \"sign-{surrogate}-value\",\n  \"save.xxteaKey\": \"{key}\",\n  \"account.desk";

        var log = StartLoggingTo();
        try { game.StartAndLaunch(_ => File.WriteAllText(SecretsFile, damaged)); }
        finally { StopLogging(); }

        Assert.Equal(GameManager.UserRoad.PerPlayerFile, game.Manager.LoadedUserRoad);
        Assert.Equal(6543, game.Manager.User!.Cash);
        Assert.Equal(key, GameManager.QDXXteaKey);
        // The first of the two token values wins. Had the token been lost, the factory would have
        // answered "made".
        Assert.Equal(token, SecretSettings.For(game.Runtime).GetOrCreate("account.tokenKey", () => "made"));
        // The damaged text is kept unchanged beside the repaired file, so a value that could not
        // be rescued is not lost.
        Assert.Equal(damaged, File.ReadAllText(SecretsFile + ".bad"));
        lock (log)
        {
            // The log may name the entry it could not read but must not show a value, whether
            // rescued, dropped or broken.
            Assert.Contains(log, l => l.Contains("'gateway.signKey'"));
            Assert.DoesNotContain(log, l => l.Contains(key) || l.Contains(token) || l.Contains("second-value") || l.Contains("sign-"));
        }
    }

    [Fact]
    public void A_lost_save_key_is_found_again_in_the_kept_damaged_copy_and_the_save_reads_back()
    {
        game.StartAndLaunch();
        game.Manager.User!.CashBase = 4242;
        game.Manager.SaveData();
        var key = GameManager.QDXXteaKey;

        game.StartAndLaunch(_ =>
        {
            // An older damaged copy holds a wrong value first and the right one repeated after it.
            File.WriteAllText(SecretsFile + ".bad", $"{{ \"save.xxteaKey\": \"0123456789a\", \"save.xxteaKey\": \"{key}\" ");
            // The secrets file itself is valid but empty, so the key can come only from the .bad
            // copy.
            File.WriteAllText(SecretsFile, "{}");
        });

        Assert.Equal(4242, game.Manager.User!.Cash);
        // The second value is the one taken here, so the order in the damaged copy does not decide
        // which key is used.
        Assert.Equal(key, GameManager.QDXXteaKey);
        // With the right key the save deciphers at once, so it is not set aside as corrupt.
        Assert.Empty(UserSaveFile.Backups(UserFile));
    }

    [Fact]
    public void A_player_of_the_older_single_file_moves_to_the_per_player_file()
    {
        game.Start(runtime =>
        {
            // The key is read before the boot, so the planted file is enciphered with the key this
            // data folder will go on using.
            var key = GameManager.QDXXteaKey;
            // On a fresh data folder nothing has created the archives folder yet, and writing into
            // it would fail.
            Directory.CreateDirectory(game.ArchivesDirectory);
            File.WriteAllBytes(Path.Combine(game.ArchivesDirectory, "user.db"), QDXXTea.Encrypt("""{"cash":4321}""", key)!);
        });
        bool completed = false;
        game.Manager.LaunchComplete += () => completed = true;
        game.RunUntil(() => completed);
        Assert.Equal(GameManager.UserRoad.OldSingleFile, game.Manager.LoadedUserRoad);
        Assert.False(game.Manager.NewInstallUser);
        // The player is now in the per-player file too, so the next start no longer depends on the
        // old one.
        var saved = QDXXTea.DecryptToString(File.ReadAllBytes(UserFile), GameManager.QDXXteaKey)!;
        Assert.Contains("\"cash\":4321", saved);
    }

    [Fact]
    public void Saving_is_skipped_without_the_save_switch_or_during_an_account_switch_but_the_save_time_moves()
    {
        game.StartAndLaunch();
        var manager = game.Manager;
        var before = File.ReadAllBytes(UserFile);
        manager.User!.CashBase = 999;
        // Moves the clock on from the launch, so the save time checked below cannot be an earlier
        // one that happens to match.
        game.Runtime.RunFrames(30);

        CheatPanel.saveUserData = false;
        manager.SaveData();
        // The time moves even though nothing was written, so the autosave timer starts a new
        // interval.
        Assert.Equal(Time.UnscaledTimeAsDouble, manager.saveDataTime);
        CheatPanel.saveUserData = true;

        var server = ServerController.Instance!;
        // Both flags are set for the account switch. Clearing HasLoginLogout alone is enough to
        // let saves through again.
        server.SetLoginAccount(true);
        server.HasLoginLogout = true;
        manager.SaveData();
        // One comparison covers both skipped saves, since the bytes were read before the first of
        // them.
        Assert.Equal(before, File.ReadAllBytes(UserFile));

        server.HasLoginLogout = false;
        manager.SaveData();
        Assert.NotEqual(before, File.ReadAllBytes(UserFile));
    }

    [Fact]
    public void The_owners_of_user_records_and_the_server_helpers_live_on_the_manager_from_its_creation()
    {
        game.Start();
        var holder = game.Manager.GameObject;
        // The player is not loaded yet, so these components must already be there when its records
        // arrive.
        Assert.Null(game.Manager.User);
        Assert.NotNull(holder.GetComponent<QDRuna.Economy.ADControl>());
        Assert.NotNull(holder.GetComponent<QDRuna.Economy.LevelChestManager>());
        Assert.NotNull(holder.GetComponent<QDRuna.Social.CommunityRequestUrl>());
        Assert.NotNull(holder.GetComponent<FacebookHelper>());
        var server = holder.GetComponent<GameServerHelper>()!;
        Assert.Equal(1, server.version);
        Assert.Matches("^[0-9a-f]{16}$", server.signKey);
    }

    [Fact]
    public void The_same_result_twice_counts_one_repeat_and_another_result_starts_anew()
    {
        game.Start();
        var manager = game.Manager;
        manager.GameResult = GameResult.Fail;
        // Assigning the same value again is not redundant: the setter counts the repeat. Fail,
        // Fail gives 1 and the change to Pass resets it to 0.
        manager.GameResult = GameResult.Fail;
        Assert.Equal(1ul, manager.GameResultCount);
        manager.GameResult = GameResult.Pass;
        Assert.Equal(0ul, manager.GameResultCount);
    }

    [Fact]
    public void The_build_list_starts_with_the_boot_and_launcher_scenes_and_maps_the_map_to_its_scene()
    {
        // The order is part of the contract, because scenes are also loaded by index and
        // GameStartRuntime loads index 0 to boot.
        Assert.Equal(["BootScene", "LauncherScene", "LevelMapScene", "LevelScene", "LevelEditorScene", "LoadingScene"], SceneNames.BuildList());
        Assert.Equal("LevelMapScene", SceneNames.Of(SceneType.MapScene));
        Assert.Equal("LevelScene", SceneNames.Of(SceneType.LevelScene));
    }
}
