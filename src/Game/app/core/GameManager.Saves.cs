using Platform;
using Platform.Device;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The player's save files: "{0}/{1}_user.db" (the user model's JSON, XXTEA-enciphered) beside the plain
/// "{0}/{1}_activityConfig.db" in the save directory, the older single "/user.db", and the cloud copy.
/// </summary>
public sealed partial class GameManager
{
    public const string UserFileFormat = "{0}/{1}_user.db";
    public const string OldUserFile = "/user.db";
    public const string CloudAchivePath = "userCloudAchive.db";
    public const string ArchiveUserPart = "archive_user";
    public const string ArchiveActiveConfPart = "archive_activeConf";

    sealed class SaveState
    {
        public string appPrivateDir = "";
    }

    static readonly RuntimeScoped<SaveState> saveState = new(() => new SaveState());

    bool _userFileUnreadable;

    /// <summary>The directory of the save files, set by the launch screen before the launch.</summary>
    public static string AppPrivateDir
    {
        get => saveState.Value.appPrivateDir;
        set => saveState.Value.appPrivateDir = value ?? "";
    }

    /// <summary>The save cipher key, a setting of the data folder; files can only be read with the key they were written with.</summary>
    public static string QDXXteaKey => SaveCipherKey.Get(SecretSettings.For(Runtime.Current), SaveLookupDirectory);

    /// <summary>Where the saves are looked for, without making the directory or fixing the launch screen's choice.</summary>
    static string SaveLookupDirectory => string.IsNullOrEmpty(AppPrivateDir) ? Runtime.Current.Paths.ArchivesPath : AppPrivateDir;

    /// <summary>
    /// The save directory, made when missing. Without a directory from the launch screen the saves go to the
    /// application's private "archives" folder, never to the file-system root.
    /// </summary>
    public static string SaveDirectory
    {
        get
        {
            var dir = AppPrivateDir;
            if (string.IsNullOrEmpty(dir))
            {
                dir = Runtime.Current.Paths.ArchivesPath;
                AppPrivateDir = dir;
                Log.Warning($"[GameManager] No save directory was set; saves go to {dir}.");
            }
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>The application's private "archives" directory; empty text, with a warning, when it cannot be made.</summary>
    public static string getAppPrivateDir()
    {
        try
        {
            var dir = Runtime.Current.Paths.ArchivesPath;
            Directory.CreateDirectory(dir);
            return Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[GameManager] getAppPrivateDir: " + e.Message);
            return "";
        }
    }

    public static string UserFilePath(string uid) => string.Format(UserFileFormat, SaveDirectory, uid);

    public static string ActivityFilePath(string uid) => ActivityConfigDataModel.PathOf(SaveDirectory, uid);

    static ActivityConfigDataModel? ActivityStore => ActivityManager.Instance?.GetConfigDataModel();

    /// <summary>The one save request of the game.</summary>
    public void SaveData()
    {
        saveDataTime = Time.UnscaledTimeAsDouble;
        if (_user == null || !CheatPanel.saveUserData) return;
        if (ServerController.Instance is { IsLoginAccount: true, HasLoginLogout: true }) return;
        SaveDataByUID(UserModel.UID);
    }

    public void OnUserDataUpdated() => SaveData();

    /// <summary>Writes both per-player files of <paramref name="uid"/>.</summary>
    public void SaveDataByUID(string uid)
    {
        if (_user == null) return;
        var json = _user.SerializeToJson(UserDataSerializeType.Local).ToString();
        UserSaveFile.Write(UserFilePath(uid), json, isEncry, QDXXteaKey);
        ActivityStore?.Serialize(SaveDirectory, uid);
    }

    /// <summary>Loads both per-player files of <paramref name="uid"/> into the live user; true when the user file had content.</summary>
    public bool SetUserAchiveByUID(string uid)
    {
        GameBaseInit.LogInfo("读取存档      SetUserAchieveByUID   uid === " + uid);
        if (_user == null) Own(UserModel.Create(true, null, UserDataDeserializeType.Local));
        _user.Reset();
        ActivityStore?.DeserializeByArchive(ActivityFilePath(uid));
        var read = UserSaveFile.Read(UserFilePath(uid), QDXXteaKey);
        _userFileUnreadable = read.IsUnreadable;
        if (read.IsUnreadable) ShowUserDataExceptionAlert();
        if (read.Value != null) _user.DeserializeFromJson(read.Value, UserDataDeserializeType.Local);
        ActivityManager.Instance?.OnGameInitedByCloudArchive();
        _user.OnUserLogin(true);
        return read.HadContent;
    }

    /// <summary>Deletes both per-player files of <paramref name="uid"/>, each only when it exists.</summary>
    public static void ClearSaveDataByUID(string uid)
    {
        foreach (var path in new[] { UserFilePath(uid), ActivityFilePath(uid) })
        {
            if (!File.Exists(path)) continue;
            File.Delete(path);
            Log.Info("[GameManager] Deleted the save " + path);
        }
    }

    /// <summary>Writes the cloud copy and answers its path; empty text when no copy may be written.</summary>
    public string GetUserAchivePath()
    {
        if (_user == null || !CheatPanel.saveUserData) return "";
        SaveData();
        var path = Path.Combine(SaveDirectory, CloudAchivePath);
        GameBaseInit.LogError(string.Format("GetUserAchivePath     Path: {0}", path));
        UserSaveFile.Write(path, _user.SerializeToJson(UserDataSerializeType.Local).ToString(), isEncry, QDXXteaKey);
        return path;
    }

    /// <summary>Loads the cloud archive parts "archive_activeConf" and "archive_user" from their files.</summary>
    public void SetCloudUserAchive(IReadOnlyDictionary<string, string> saveDatas)
    {
        if (_user == null) Own(UserModel.Create(true, null, UserDataDeserializeType.Local));
        if (saveDatas.TryGetValue(ArchiveActiveConfPart, out var activityPath) && !string.IsNullOrEmpty(activityPath))
            ActivityStore?.DeserializeByArchive(activityPath);
        if (saveDatas.TryGetValue(ArchiveUserPart, out var userPath) && !string.IsNullOrEmpty(userPath))
            LoadCloudUser(userPath);
        SaveData();
        _user.OnUserLogin(true);
    }

    void LoadCloudUser(string path)
    {
        var read = UserSaveFile.Read(path, QDXXteaKey);
        if (!read.HadContent)
        {
            GameBaseInit.LogError("数据读取失败");
            if (!File.Exists(path)) GameBaseInit.LogError(string.Format("SetCloudUserAchive  Empty  Path: {0}", path));
            return;
        }
        if (read.IsUnreadable)
        {
            // A cloud copy that cannot be read must not replace the player on the device.
            ShowUserDataExceptionAlert();
            return;
        }
        _user!.Reset();
        _user.DeserializeFromJson(read.Value, UserDataDeserializeType.Local);
        ActivityManager.Instance?.OnGameInitedByCloudArchive();
        GameBaseInit.LogError(string.Format("SetCloudUserAchive     Level:{0}     Coins:{1}     Energy: {2}",
            _user.LevelStatus.Level, _user.Cash, _user.EnergyStatus.Energy));
        CommunityManager.Instance?.InitByChange();
    }

    static void ShowUserDataExceptionAlert()
    {
        var info = new AlertInfo { content = LangConfig.Current.GetLangByKey("common.userDataException") };
        PopupPanelManager.Current?.ShowAlert(PopupPanelType.Alert_UserDataException, info, AlertType.OK);
    }
}
