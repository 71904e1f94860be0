/*
 * Chooses which saved data the player starts from and records the choice for other code to read.
 * InitGame calls it after creating the cloud-archive coordinator and before the managers that
 * follow. The saved version and the per-player file are checked first, and that branch returns
 * early. The older single file and the new player share the closing login, save and version steps.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Sdk;

namespace QDRuna.App;

public sealed partial class GameManager
{
    /// <summary>Which road found the player at start-up.</summary>
    public enum UserRoad
    {
        None,
        PerPlayerFile,
        OldSingleFile,
        /// <summary>
        /// Reached in two ways: the older file had no content, or the per-player branch ran and its
        /// load reported nothing found.
        /// </summary>
        NewPlayer,
    }

    UserRoad _userRoad;

    public UserRoad LoadedUserRoad => _userRoad;

    /// <summary>
    /// Loads the player: the per-player files once a server-data version is saved or whenever the signed-in id's
    /// file exists (the version lives in the preferences, which may have been lost), else the older single file,
    /// else a new player; the latter two are saved at once to the per-player file.
    /// </summary>
    void InitUser()
    {
        var server = ServerController.Instance;
        if (GameBaseInit.Instance is { beShowLog: true })
            GameBaseInit.LogInfo("GameManager.InitUser       uid = " + UserModel.UID
                + "ServerController.Instance.SaveServerVersion  = " + (server?.SaveServerVersion ?? 0));

        bool fileExists = UserSaveFile.Exists(UserFilePath(UserModel.UID));
        // A saved version without a file still enters here, so the older single file is not
        // consulted. Without a server controller, the file alone decides.
        if (server is { SaveServerVersion: not 0 } || fileExists)
        {
            if (server is { SaveServerVersion: 0 })
            {
                Log.Warning("[GameManager] No server-data version is stored, but the per-player file exists; it is loaded and the version stored again.");
                server.UpdateServerVersion();
            }
            Own(UserModel.Create(true, null, UserDataDeserializeType.Local));
            bool found = SetUserAchiveByUID(UserModel.UID);
            _userRoad = found ? UserRoad.PerPlayerFile : UserRoad.NewPlayer;
            var path = UserFilePath(UserModel.UID);
            Log.Info(_userFileUnreadable ? $"[GameManager] The per-player file {path} could not be read; a new player starts and the file is kept as a backup."
                : found ? $"[GameManager] Player '{UserModel.UID}' loaded from the per-player file {path}."
                : $"[GameManager] No per-player file {path}; a new player starts.");
            return;
        }

        var oldPath = SaveDirectory + OldUserFile;
        var old = UserSaveFile.Read(oldPath, QDXXteaKey);
        // Unreadable content still counts as content: the alert shows and the road stays
        // OldSingleFile, so no new install is tracked.
        if (old.HadContent)
        {
            if (old.IsUnreadable) ShowUserDataExceptionAlert();
            Own(UserModel.Create(true, old.Value, UserDataDeserializeType.Local));
            _userRoad = UserRoad.OldSingleFile;
        }
        else
        {
            _newInstallUser = true;
            Own(UserModel.Create(true, null, UserDataDeserializeType.Local));
            Tracker.Instance?.TrackInstall();
            Tracker.Instance?.TrackDeviceInfo();
            _userRoad = UserRoad.NewPlayer;
        }

        _user.OnUserLogin(true);
        FacebookHelper.Instance?.InitUserInfo();
        // A missing Facebook helper counts as not logged in.
        if (FacebookHelper.Instance is not { IsLoggedIn: true }) GameServerHelper.Instance?.GetFriendList(false);
        ActivityManager.Instance?.GetConfigDataModel().Deserialize(UserModel.UID);
        SaveData();
        // Comes after the save because a non-zero version sends the next start down the per-player
        // branch, which expects that file.
        server?.UpdateServerVersion();
        Log.Info(_userRoad == UserRoad.OldSingleFile
            ? $"[GameManager] Player loaded from the older single file {oldPath} and saved to {UserFilePath(UserModel.UID)}."
            : $"[GameManager] New player saved to {UserFilePath(UserModel.UID)}.");
    }
}
