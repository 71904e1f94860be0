using Game.Desktop;
using Game.Servers;
using Platform;
using Platform.Device;
using Platform.Phone;
using Platform.Phone.Sdk;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.Data;

/// <summary>
/// Two devices (two data folders, each the whole desktop program with its own loopback servers) that log in with
/// one account on a shared account and cloud-archive server, whose clock the test moves. Progress made on one
/// device reaches the other; when both have played since their last sync the later one asks which copy to keep.
/// </summary>
public sealed class CloudArchiveTwoDeviceTests : IDisposable
{
    const string AccountId = "00000000000000d4";
    const string TokenKey = "shared-account-token-key";

    readonly string root = Directory.CreateTempSubdirectory("two-devices-").FullName;
    DateTime serverNow = new(2026, 7, 1, 9, 0, 0, DateTimeKind.Utc);
    readonly LoopbackServers accountServer;
    Runtime? runtime;
    LoopbackServers? deviceServers;

    public CloudArchiveTwoDeviceTests()
        => accountServer = LoopbackServers.Start(Path.Combine(root, "account-server"), new LoopbackServerOptions { TokenKey = TokenKey, Clock = () => serverNow });

    public void Dispose()
    {
        Close();
        accountServer.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    string Folder(string device) => Path.Combine(root, device);

    static UserModel User => GameManager.Instance!.User!;

    static ServerArchivesManager Archives => ServerArchivesManager.Instance!;

    /// <summary>Starts the program on the device's folder: the account id and token key of the account, the shared server's address.</summary>
    void Boot(string device)
    {
        Close();
        var folder = Folder(device);
        Directory.CreateDirectory(Path.Combine(folder, "sdk"));
        var secrets = new SecretSettings(folder);
        secrets.Set(AccountService.DesktopAccountSetting, AccountId);
        secrets.Set(LoginToken.KeySetting, TokenKey);
        File.WriteAllText(Path.Combine(folder, "sdk", "settings.json"), $$"""{"{{SdkSettings.AccountServiceSetting}}": "{{accountServer.MainBaseUrl}}"}""");
        var options = CommandLine.Parse(["--headless", "--data-dir", folder]);
        runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, Clock = new ManualClock(serverNow) });
        deviceServers = DesktopGame.Boot(runtime, options);
        RunUntil(() => GameManager.Instance is { isLaunched: true });
    }

    void Close()
    {
        runtime?.Dispose();
        deviceServers?.Dispose();
        runtime = null;
        deviceServers = null;
    }

    void RunUntil(Func<bool> done)
    {
        Game.Tests.Servers.LoopbackWait.StepUntil(runtime!, done);
        Assert.True(done(), "the condition was not met");
    }

    /// <summary>The settings window's account login, run until the coordinator has settled it.</summary>
    void LoginWithAccount()
    {
        ServerController.Instance!.Login(new ServerLoginRequest { isGuest = false, uid = UserModel.UID, loginPosition = ServerController.LoginPosition.SettingWindow });
        RunUntil(() => Archives.Step is ArchivesStep.ArchivesUpload or ArchivesStep.WaitArchivesSyncing or ArchivesStep.DownloadArchivesFail
            && Archives.UploadsInFlight == 0);
    }

    /// <summary>Plays: levels further and more coins; a won level sends every changed part.</summary>
    void Play(int level, int cash)
    {
        serverNow = serverNow.AddMinutes(5);
        User.LevelStatus.Reset(level);
        User.CashBase = cash;
        GameManager.Instance!.SaveData();
        long before = User.uploadArchiveTime;
        Archives.UploadArchivesByLevelSuccess();
        RunUntil(() => Archives.UploadsInFlight == 0 && User.uploadArchiveTime != before);
    }

    /// <summary>The window manager, made as the first scene change makes it, with the packages of the two windows.</summary>
    static SavestateWindow OpenComparison()
    {
        if (FairyUIManager.Instance == null) new GameObject(nameof(FairyUIManager)).AddComponent<FairyUIManager>();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        FairyUIPackageManage.Instance.LoadPackage(PackageName.UI);
        return SavestateWindow.Open()!;
    }

    (int Level, int Cash, int Energy, long Star) Progress => (User.LevelStatus.Level, User.Cash, User.EnergyStatus.Energy, User.StarInfo.Star);

    /// <summary>
    /// Device A binds its guest to the account and plays; device B adopts A's progress on its first account
    /// login and plays further; A comes back to an older copy than the server's and is asked.
    /// </summary>
    (int, int, int, long) PlayOnBothAndReturnToA(out (int, int, int, long) progressOnA)
    {
        Boot("A");
        LoginWithAccount();
        Assert.Equal(ArchivesStep.ArchivesUpload, Archives.Step);
        var uid = UserModel.UID;
        Play(level: 5, cash: 500);
        progressOnA = Progress;

        Boot("B");
        LoginWithAccount();
        Assert.Equal(uid, UserModel.UID);
        Assert.Equal(ArchivesStep.ArchivesUpload, Archives.Step);
        Assert.Equal(progressOnA, Progress);
        Play(level: 8, cash: 800);
        var progressOnB = Progress;

        serverNow = serverNow.AddMinutes(5);
        Boot("A");
        RunUntil(() => Archives.Step != ArchivesStep.LoginAccount && Archives.Step != ArchivesStep.WaitToLoginResult && Archives.Step != ArchivesStep.DownloadingAccountArchives);
        Assert.Equal(uid, UserModel.UID);
        Assert.Equal(ArchivesStep.WaitArchivesSyncing, Archives.Step);
        Assert.Equal(progressOnA, Progress);
        Assert.Equal((8, 800), (Archives.ServerLevel, Archives.ServerCrash));
        return progressOnB;
    }

    [Fact]
    public void Choosing_the_cloud_copy_brings_the_other_devices_progress_and_both_devices_then_agree()
    {
        var progressOnB = PlayOnBothAndReturnToA(out _);

        var comparison = OpenComparison();
        Assert.Equal("8", comparison.textNum1!.Text);
        Assert.Equal("5", comparison.textNum2!.Text);
        comparison.OnClickOK();
        var sure = (SaveSureWindow)FairyUIManager.Instance!.CheckWindowIsShow(WindowName.SaveSureWindow)!;
        sure.input!.Text = "Replac";
        sure.OnInputChanged();
        Assert.False(sure.btnSure!.Enabled);
        sure.input.Text = "REPLACE";
        sure.OnInputChanged();
        Assert.True(sure.btnSure.Enabled);
        sure.OnClickSure();

        Assert.Equal(ArchivesStep.ArchivesUpload, Archives.Step);
        Assert.Equal(progressOnB, Progress);
        Boot("A");
        RunUntil(() => Archives.Step == ArchivesStep.ArchivesUpload);
        Assert.Equal(progressOnB, Progress);

        Boot("B");
        RunUntil(() => Archives.Step == ArchivesStep.ArchivesUpload);
        Assert.Equal(progressOnB, Progress);
    }

    [Fact]
    public void Keeping_the_device_copy_sends_it_to_the_cloud_and_the_other_device_takes_it_when_it_confirms()
    {
        PlayOnBothAndReturnToA(out var progressOnA);

        var comparison = OpenComparison();
        serverNow = serverNow.AddMinutes(5);
        long before = User.uploadArchiveTime;
        comparison.OnClickExit();
        RunUntil(() => Archives.UploadsInFlight == 0 && User.uploadArchiveTime != before);
        Assert.Equal(ArchivesStep.ArchivesUpload, Archives.Step);
        Assert.Equal(progressOnA, Progress);

        serverNow = serverNow.AddMinutes(5);
        Boot("B");
        RunUntil(() => Archives.Step is ArchivesStep.WaitArchivesSyncing or ArchivesStep.ArchivesUpload);
        Assert.Equal(ArchivesStep.WaitArchivesSyncing, Archives.Step);
        Assert.Equal((5, 500), (Archives.ServerLevel, Archives.ServerCrash));
        Archives.SetSyncingServer(true);
        Assert.Equal(progressOnA, Progress);
    }
}
