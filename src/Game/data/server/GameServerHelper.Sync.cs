using Platform;
using QDRuna.Utils;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Social;
using QDRuna.UI;

namespace QDRuna.Data;

/// <summary>
/// The user-data sync exchange: the sync check compares the local user with the server's summary, then uploads
/// the local copy when it is current and changed, or downloads the server's copy when it is ahead and the player
/// may choose it. The syncing flag is held from the claim until the exchange's last reply.
/// </summary>
public sealed partial class GameServerHelper
{
    bool _isSyncing;

    public bool IsSyncing => _isSyncing;

    static UserModel? CurrentUser => GameManager.Instance?.User;

    /// <summary>Claims the syncing flag and sends the sync check; false while an exchange is under way.</summary>
    public bool SyncCurrUserData()
    {
        if (_isSyncing) return false;
        _isSyncing = true;
        if (CurrentUser is { } user)
        {
            var check = CreateSyncCheckUserDataRequest(user);
            check.callBack = CurrUserRequestResult;
            Send(check);
        }
        else _isSyncing = false;
        return true;
    }

    /// <summary>The handler of the sync exchange (and of inbox and visit replies), by the answered command.</summary>
    public void CurrUserRequestResult(int ret, GameServerRequestItem item, QDJSONObject? res)
    {
        switch (item.Cmd)
        {
            case GameServerRequestCmd.userSyncCheck:
                OnSyncCheck(ret, res);
                break;
            case GameServerRequestCmd.user:
                if (ret == 0 && !CheatPanel.pullUserFailed && IsCurrUserRequest(res)) UserSyncChooseBox.UpdateCacheServerJS(res);
                _isSyncing = false;
                break;
            case GameServerRequestCmd.save:
                if (ret == 0 && IsCurrUserRequest(res) && res!.TryGet("syncNum", out var syncNum)) CurrentUser!.SyncNum = syncNum!.i;
                _isSyncing = false;
                break;
            case GameServerRequestCmd.getInboxMessages:
                if (ret == 0 && res != null) ApplyInbox(res);
                break;
            case GameServerRequestCmd.visit:
                FinishVisit(ret == 0 ? res : null);
                break;
        }
    }

    void OnSyncCheck(int ret, QDJSONObject? res)
    {
        if (ret == 0)
        {
            if (res == null || CurrentUser is not { } user)
            {
                _isSyncing = false;
                GameManager.Instance?.MarkSyncUserData();
                return;
            }
            if (ContinueSync(user, res)) return;
        }
        _isSyncing = false;
    }

    /// <summary>True when a chained upload or download was sent, which keeps the flag.</summary>
    bool ContinueSync(UserModel user, QDJSONObject res)
    {
        if (user.ConfigVersion / 100 < res.GetInt("configVersion", 0) / 100 || user.DataVersion < res.GetInt("dataVersion", 0))
        {
            Log.Warning("[GameServerHelper] The server's copy of the player needs a newer game; nothing is synced.");
            GameManager.Instance?.ShowVersionLow();
            return false;
        }
        int cash = res.GetInt("cash", 0), star = res.GetInt("star", 0), level = 0;
        bool localCurrent = true;
        if (res.Get("levelStatus") is { isDict: true } status)
        {
            level = status.GetInt("level", 0);
            int max = user.CurrMaxLevel;
            localCurrent = level <= max || level == max + 1 && user.SyncNum >= res.GetInt("syncNum", 0);
        }
        if (localCurrent)
        {
            UserSyncChooseBox.UpdateCacheServerJS(null);
            if (!user.SyncIsDirty) return false;
            user.SyncIsDirty = false;
            var upload = CreateUploadUserDataRequest(user, UserDataSerializeType.ServerFull);
            upload.callBack = CurrUserRequestResult;
            Send(upload);
            return true;
        }
        if (!UserSyncChooseBox.CheckCanSync(level, cash, star)) return false;
        var download = CreateDownloadUserDataRequest(user);
        download.callBack = CurrUserRequestResult;
        Send(download);
        return true;
    }

    /// <summary>Every sent gift in the inbox becomes an accept message of its friend.</summary>
    static void ApplyInbox(QDJSONObject res)
    {
        if (CurrentUser is not { } user || res.Get("sendGiftList") is not { isList: true } list) return;
        var infos = new List<MessageInfo>();
        foreach (var entry in list.list!)
        {
            if (entry is not { isDict: true }) continue;
            string id = entry.GetString("fbid1", "") ?? "";
            infos.Add(new MessageInfo(user.GetFriendModel(id), id, FriendActionType.Accept, entry.GetString("type", "") ?? "", entry.GetLong("time", 0)));
        }
        user.UpdateFriendsByType(FriendActionType.Accept, infos);
    }
}
