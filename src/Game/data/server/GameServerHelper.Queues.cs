using Platform;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The two offline queues. The request queue sends its head record one at a time, 0.2 s after a success and 5 s
/// after a failure, and drops it once the server accepts it (ret 0) or refuses it for good (-1, -2). The user
/// queue compares its head user record with the server's copy and uploads it when the device is ahead. Both are
/// written to the data folder on the frame after they change, so they survive a restart.
/// </summary>
public sealed partial class GameServerHelper
{
    public float sendInterval = 0.2f;
    public float retryDelay = 5f;
    public string offlineFile = "/qdgs.bin";
    public string offlineUserFile = "/qdgsu.bin";

    List<GameServerRequestBaseItem>? _offlineQueue;
    bool _offlineDirty;
    int _offlineSendStatus = 1;
    double _lastOffline;

    List<GameServerOfflineUser>? _offlineUsersQueue;
    bool _offlineUsersDirty;
    UserModel? _offlineUser;
    int _offlineUsersSendStatus = 1;
    double _lastOfflineUsers;

    /// <summary>The records waiting in the request queue, head first.</summary>
    public IReadOnlyList<GameServerRequestBaseItem> OfflineQueue => _offlineQueue ?? [];

    public int OfflineUsersCount => _offlineUsersQueue?.Count ?? 0;

    /// <summary>The request queue's state: 1 ready, 0 a send in flight, -1 the last send failed.</summary>
    public int OfflineSendStatus => _offlineSendStatus;

    static string DataPath(string file) => Runtime.Current.Paths.PersistentDataPath + file;

    void LoadQueues()
    {
        _offlineQueue ??= LoadOfflineQueue();
        _offlineUsersQueue ??= LoadOfflineUsers();
    }

    List<GameServerRequestBaseItem> LoadOfflineQueue()
    {
        _offlineDirty = true;
        return FileUtil.SafeBinartFormatterReadList<GameServerRequestBaseItem>(DataPath(offlineFile));
    }

    List<GameServerOfflineUser> LoadOfflineUsers()
    {
        _offlineUsersDirty = true;
        return FileUtil.SafeBinartFormatterReadList<GameServerOfflineUser>(DataPath(offlineUserFile));
    }

    /// <summary>Queues a record for delivery; the caller gets no reply.</summary>
    public void AddOfflineRequest(GameServerRequestBaseItem item)
    {
        _offlineQueue ??= LoadOfflineQueue();
        _offlineQueue.Add(item);
        _offlineDirty = true;
    }

    /// <summary>Queues a user record (local form) for reconciliation; a user without a login platform is ignored.</summary>
    public void AddOfflineSyncUser(UserModel user)
    {
        if (user.LoginPlatform == PlatformType.None) return;
        _offlineUsersQueue ??= LoadOfflineUsers();
        _offlineUsersQueue.Add(new GameServerOfflineUser(user.SerializeToJson(UserDataSerializeType.Local).ToString()));
        _offlineUsersDirty = true;
    }

    double WaitFor(int status) => status == 1 ? sendInterval : retryDelay;

    void UpdateOfflineQueue()
    {
        if (_offlineDirty)
        {
            if (_offlineQueue != null && !FileUtil.SafeBinaryFormatterWrite(DataPath(offlineFile), _offlineQueue))
                Log.Warning("[GameServerHelper] The request queue could not be written; it is written again when it changes.");
            _offlineDirty = false;
        }
        if (_offlineQueue == null)
        {
            _offlineQueue = LoadOfflineQueue();
            return;
        }
        if (_offlineQueue.Count == 0 || _offlineSendStatus == 0) return;
        if (TimeUtil.GetUTCTimestamp() - _lastOffline <= WaitFor(_offlineSendStatus)) return;
        _offlineSendStatus = 0;
        Send(new GameServerRequestItem(_offlineQueue[0]) { callBack = OfflineRequestResult });
    }

    void OfflineRequestResult(int ret, GameServerRequestItem item, QDJSONObject? res)
    {
        _offlineSendStatus = ret == 0 ? 1 : -1;
        if (ret is 0 or -1 or -2 && _offlineQueue != null && _offlineQueue.Remove(item.baseItem)) _offlineDirty = true;
        _lastOffline = TimeUtil.GetUTCTimestamp();
    }

    void UpdateOfflineUsersQueue()
    {
        if (_offlineUsersDirty)
        {
            if (_offlineUsersQueue != null && !FileUtil.SafeBinaryFormatterWrite(DataPath(offlineUserFile), _offlineUsersQueue))
                Log.Warning("[GameServerHelper] The user queue could not be written; it is written again when it changes.");
            _offlineUsersDirty = false;
        }
        if (_offlineUsersQueue == null)
        {
            _offlineUsersQueue = LoadOfflineUsers();
            return;
        }
        if (_offlineUsersQueue.Count == 0 || _offlineUsersSendStatus == 0) return;
        if (TimeUtil.GetUTCTimestamp() - _lastOfflineUsers <= WaitFor(_offlineUsersSendStatus)) return;
        SetOfflineUsersStatus(0);
        var json = StringUtil.DeserializeFromStringToQDJson(_offlineUsersQueue[0].Json);
        _offlineUser = UserModel.Create(false, json is { isDict: true } ? json : null, UserDataDeserializeType.Local);
        Send(new GameServerRequestItem(GameServerRequestCmd.user, CreateUserBaseMessage(_offlineUser), OfflineUsersRequestResult));
    }

    void OfflineUsersRequestResult(int ret, GameServerRequestItem item, QDJSONObject? res)
    {
        switch (item.Cmd)
        {
            case GameServerRequestCmd.save:
                SetOfflineUsersStatus(ret != 0 ? -1 : 1);
                break;
            case GameServerRequestCmd.user:
                if (ret != 0 || res == null || _offlineUser == null) SetOfflineUsersStatus(-1);
                else ReconcileOfflineUser(_offlineUser, res);
                break;
        }
    }

    /// <summary>Uploads the queued user when it is of the server's configuration generation and not behind the server's copy.</summary>
    void ReconcileOfflineUser(UserModel local, QDJSONObject server)
    {
        int d = local.ConfigVersion - server.GetInt("configVersion", 0);
        bool comparable = (d == 0 || d > 99) && local.DataVersion >= server.GetInt("dataVersion", 0);
        if (!comparable || ServerIsAhead(local, server) || !local.SyncIsDirty)
        {
            SetOfflineUsersStatus(1);
            return;
        }
        local.SyncIsDirty = false;
        Send(new GameServerRequestItem(CreateUploadUserDataRequest(local, UserDataSerializeType.ServerFull).baseItem) { callBack = OfflineUsersRequestResult });
    }

    /// <summary>The server's copy is ahead when its level is two past the local maximum, or one past with a higher sync number.</summary>
    static bool ServerIsAhead(UserModel local, QDJSONObject server)
    {
        if (server.Get("levelStatus") is not { isDict: true } level) return false;
        int l = level.GetInt("level", 0), m = local.CurrMaxLevel;
        return l > m + 1 || l == m + 1 && server.GetInt("syncNum", 0) > local.SyncNum;
    }

    void SetOfflineUsersStatus(int status)
    {
        _offlineUsersSendStatus = status;
        if (status == 1 && _offlineUsersQueue is { Count: > 0 })
        {
            _offlineUsersQueue.RemoveAt(0);
            _offlineUsersDirty = true;
        }
        _offlineUser = null;
        _lastOfflineUsers = TimeUtil.GetUTCTimestamp();
    }
}
