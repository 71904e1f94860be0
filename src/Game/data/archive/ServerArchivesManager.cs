using LStarnook.Archive;
using LStarnook.User;
using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// Keeps the player's progress in the cloud archive as numbered parts. After a login it settles which copy
/// wins (the device's, the server's, or the player's choice when both have history), then uploads the parts
/// that changed: those asked for at once within <see cref="MaxUploadIntervalTime"/> seconds, the others within
/// <see cref="MaxCacheTime"/> seconds, and every part every <see cref="UPLOAD_ALL_TIME"/> seconds of play.
/// The parts asked for and not yet confirmed are saved with the user, so they survive a restart.
/// </summary>
public sealed partial class ServerArchivesManager : MSingleton<ServerArchivesManager>
{
    public const int MaxUploadIntervalTime = 10;
    public const int MaxCacheTime = 180;
    public const double UPLOAD_ALL_TIME = 600;
    public const string SaveKey = "ServerArchives";
    public const string RequestUploadTypesKey = "RequestUploadTypes";
    /// <summary>Finished tasks after which the task parts are sent at once.</summary>
    public const int TaskCountForUpload = 8;
    /// <summary>Seconds taken off the full-upload timer by each queue tick that sends.</summary>
    const double TickCredit = 10;
    /// <summary>Seconds a short-queue upload brings the long-queue tick forward, and a long-queue upload the short one.</summary>
    const double LongTickAdvance = 60, ShortTickAdvance = 30;

    ArchivesStep _archivesStep = ArchivesStep.WaitToLoginResult;
    public readonly List<ArchiveType> uploadArchiveTypes = [];
    double _lastUploadTime;
    public readonly List<ArchiveType> uploadArchiveTypesCache = [];
    double _lastUploadCacheTime;
    double uploadAllArchives;
    public readonly List<ArchiveType> requestUploadArchiveTypes = [];
    public readonly Dictionary<ArchiveType, string> archiveCacheInGame = [];
    public readonly Dictionary<ArchiveType, string> archiveCache = [];
    /// <summary>The downloaded parts in the order the download delivered them.</summary>
    readonly List<ArchiveType> _archiveCacheOrder = [];
    public long lastUploadArchiveServerTime;
    int serverLevel, serverCrash, serverStar, serverDataVersion;
    int finishTaskCount;
    /// <summary>Counts download requests, so an answer to a request a newer login replaced is dropped.</summary>
    int _downloadSerial;

    int _uploadsInFlight;

    public ArchivesStep Step => _archivesStep;

    /// <summary>Uploads sent to the cloud service and not answered yet.</summary>
    public int UploadsInFlight => _uploadsInFlight;
    public bool IsSyncing => _archivesStep == ArchivesStep.WaitArchivesSyncing;
    public bool CanUpload => _archivesStep == ArchivesStep.ArchivesUpload;
    public int ServerLevel => serverLevel;
    public int ServerCrash => serverCrash;
    public int ServerStar => serverStar;
    public int ServerDataVersion => serverDataVersion;

    /// <summary>Whether the server told the account's last upload time (none before the account's first upload).</summary>
    public bool HasUploadArchiveTime => lastUploadArchiveServerTime > 0;

    /// <summary>The account's last upload time on the server, as a local date-time.</summary>
    public DateTime UploadArchiveTime => DateTimeOffset.FromUnixTimeSeconds(Math.Max(0, lastUploadArchiveServerTime)).LocalDateTime;

    static UserModel? User => GameManager.Instance?.User;

    static ServerController? Server => ServerController.Instance;

    static double RealNow => Time.RealtimeSinceStartupAsDouble;

    // ---- queueing ----

    public void UploadArchives(params ArchiveType[] types) => UploadArchives((IEnumerable<ArchiveType>)types);

    /// <summary>Queues parts to go out with the next short-queue tick, taking them out of the long queue.</summary>
    public void UploadArchives(IEnumerable<ArchiveType> types)
    {
        foreach (var type in types)
        {
            if (!uploadArchiveTypes.Contains(type))
            {
                uploadArchiveTypesCache.Remove(type);
                uploadArchiveTypes.Add(type);
                if (_lastUploadTime == 0) _lastUploadTime = RealNow;
            }
            AddRequested(type);
        }
    }

    /// <summary>Queues a part for the long-queue tick, unless it already waits in either queue.</summary>
    public void AddUploadArchiveType(ArchiveType type)
    {
        if (uploadArchiveTypes.Contains(type) || uploadArchiveTypesCache.Contains(type)) return;
        uploadArchiveTypesCache.Add(type);
        if (_lastUploadCacheTime == 0) _lastUploadCacheTime = RealNow;
        AddRequested(type);
    }

    void AddRequested(ArchiveType type)
    {
        if (!requestUploadArchiveTypes.Contains(type)) requestUploadArchiveTypes.Add(type);
    }

    /// <summary>A finished task: every <see cref="TaskCountForUpload"/> tasks (or when asked) the task parts go out at once.</summary>
    public void UploadArchivesByTaskFinish(string area, bool up)
    {
        var taskPart = GetArchieveTypeByTask(area);
        if (finishTaskCount >= TaskCountForUpload || up)
        {
            finishTaskCount = 0;
            UploadArchives(ArchiveType.Star, ArchiveType.Events, taskPart);
            return;
        }
        foreach (var type in new[] { ArchiveType.Star, ArchiveType.Events, ArchiveType.DataVersion, taskPart }) AddUploadArchiveType(type);
        finishTaskCount++;
    }

    public void UploadAllActivitiesArchives()
    {
        UploadArchives(activityArchiveType.Keys);
        UploadArchives(ArchiveType.PassportSeason, ArchiveType.Local);
    }

    /// <summary>A purchase: every part goes out, changed or not, once an account login is under way.</summary>
    public void UploadArchivesByIAP(string itemId)
    {
        if (_archivesStep >= ArchivesStep.LoginAccount) UploadAllArchives(true, null);
    }

    /// <summary>A won level: every changed part goes out, once an account login is under way.</summary>
    public void UploadArchivesByLevelSuccess()
    {
        if (_archivesStep >= ArchivesStep.LoginAccount) UploadAllArchives(false, null);
    }

    /// <summary>Empties both queues, makes both ticks due and asks for an upload of every part.</summary>
    public void UploadAllArchives(bool uploadAll, Action<UploadArchivesResult>? callback)
    {
        _lastUploadTime = 0;
        _lastUploadCacheTime = 0;
        uploadArchiveTypes.Clear();
        uploadArchiveTypesCache.Clear();
        RequestUploadArchives(allArchiveTypes, uploadAll, callback);
    }

    // ---- steps and login ----

    /// <summary>Back to waiting for a login; the parts asked for and the caches stay.</summary>
    public void Reset()
    {
        SetArchivesStep(ArchivesStep.WaitToLoginResult);
        lastUploadArchiveServerTime = 0;
        _downloadSerial++;
        uploadArchiveTypes.Clear();
        uploadArchiveTypesCache.Clear();
    }

    /// <summary>The account logged out: the guest's own files are played again.</summary>
    public void OnLogoutResult()
    {
        Reset();
        SetArchivesStep(ArchivesStep.LoginVisitor);
        GameManager.Instance?.SetUserAchiveByUID(UserModel.UID);
    }

    public void SetArchivesStep(ArchivesStep step)
    {
        _archivesStep = step;
        Log.Info("ServerAchivesManager   SetArchivesStep == " + step);
    }

    /// <summary>Once a frame after launch: follows the login, then runs the upload timers.</summary>
    public void UpdateArchives()
    {
        switch (_archivesStep)
        {
            case ArchivesStep.WaitToLoginResult:
                if (Server?.loginResult is { resultType: ServerResultType.Success } login)
                    SetArchivesStep(login.isLoginAccount ? ArchivesStep.LoginAccount : ArchivesStep.LoginVisitor);
                break;
            case ArchivesStep.LoginAccount:
                if (Server?.loginResult is { resultType: ServerResultType.Success } account) AccountStep(account);
                break;
            case ArchivesStep.ArchivesUpload:
                UpdateUploadTimers();
                break;
        }
    }

    void AccountStep(ServerLoginResult login)
    {
        if (login.isBindGuest)
        {
            Log.Info("游客首次绑定账号，将游客数据上传到账号中");
            if (User is { } user) user.uploadArchiveTime = login.lastUploadTime;
            SetArchivesStep(ArchivesStep.ArchivesUpload);
            UploadAllArchives(true, null);
            GameManager.Instance?.SaveDataByUID(UserModel.UID);
            login.downArchiveFinishCall?.Invoke(new DownloadArchivesResult { result = ServerResultType.Success, isBindGuest = true, loginResult = login });
            return;
        }
        if (login.accountHasLogout)
        {
            SetArchivesStep(ArchivesStep.AccountLogout);
            login.downArchiveFinishCall?.Invoke(new DownloadArchivesResult { result = ServerResultType.Success, loginResult = login });
            return;
        }
        bool hasLocal = SwitchToAccountFiles(login);
        lastUploadArchiveServerTime = login.lastUploadTime;
        if (!hasLocal || (User?.uploadArchiveTime ?? 0) < lastUploadArchiveServerTime)
        {
            SetArchivesStep(ArchivesStep.DownloadingAccountArchives);
            Log.Info("登陆账号成功，已绑定游客,上传存档时间有差异");
            RequestDownloadAllArchives(down => DownloadArchivesResult(down, hasLocal, login));
            return;
        }
        Log.Info("登陆账号成功，已绑定游客,本地为最新存档");
        UploadArchivesByServerCache();
        login.downArchiveFinishCall?.Invoke(new DownloadArchivesResult { result = ServerResultType.Success, loginResult = login });
    }

    /// <summary>
    /// Plays the account's own files when the login changed the id and answers whether the device holds a copy
    /// of the account. A login that keeps the id keeps the user already played, which is the device's copy, so
    /// it is never replaced without the player's choice.
    /// </summary>
    bool SwitchToAccountFiles(ServerLoginResult login)
    {
        if (login.uid == login.preUID) return User != null;
        var manager = GameManager.Instance;
        if (manager == null) return false;
        if (Platform.Phone.LoginToken.IsValidUid(login.preUID)) manager.SaveDataByUID(login.preUID);
        bool found = manager.SetUserAchiveByUID(login.uid);
        // A new player for the account has never uploaded: the time kept from the previous user must not make
        // it look newer than the account's archive, which it would then overwrite.
        if (!found && User is { } user) user.uploadArchiveTime = 0;
        return found;
    }

    // ---- download and decision ----

    /// <summary>Asks the cloud service for every part; the callback hears whether at least one part came back.</summary>
    public void RequestDownloadAllArchives(Action<bool> done) => RequestDownloadArchives(allArchiveTypes, done);

    public void RequestDownloadArchives(IEnumerable<ArchiveType> types, Action<bool> done)
    {
        int serial = ++_downloadSerial;
        ArchiveAPI.get(types.Select(t => ((int)t).ToString(System.Globalization.CultureInfo.InvariantCulture)), (parts, _) =>
        {
            if (serial != _downloadSerial)
            {
                Log.Warning("[ServerArchivesManager] A download answered after a newer login; it is dropped.");
                return;
            }
            done(ReadDownload(parts));
        });
    }

    internal bool ReadDownload(Dictionary<string, string>? parts)
    {
        Log.Info("解析账号下载存档 ==== result    " + (parts?.Count ?? 0));
        if (parts == null || parts.Count == 0) return false;
        foreach (var (key, text) in parts)
        {
            var type = (ArchiveType)(int.TryParse(key, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0);
            if (!archiveCache.ContainsKey(type)) _archiveCacheOrder.Add(type);
            archiveCache[type] = text;
            switch (type)
            {
                case ArchiveType.Level: serverLevel = FirstField(text, 1); break;
                case ArchiveType.Star: serverStar = FirstField(text, 0); break;
                case ArchiveType.Coin: serverCrash = FirstField(text, 0); break;
                case ArchiveType.DataVersion: serverDataVersion = ArchiveNumber.TryParse(text, out int v) ? v : 0; break;
            }
        }
        return true;
    }

    static int FirstField(string text, int absent) => ArchivesVBO.NewArchivesVBO(text, 0, true).GetSplitAttrInt(0, absent);

    /// <summary>
    /// The download decision. A server copy newer than the device's is adopted at once when the device holds no
    /// copy of the account; otherwise the player chooses. A device copy at least as new goes on uploading.
    /// </summary>
    public void DownloadArchivesResult(bool down, bool hasLocal, ServerLoginResult? login = null)
    {
        var answer = new DownloadArchivesResult { result = ServerResultType.Success, loginResult = login };
        if (!down)
        {
            Log.Info("下载存档失败");
            SetArchivesStep(ArchivesStep.DownloadArchivesFail);
            answer.result = ServerResultType.Failure;
        }
        else if ((User?.uploadArchiveTime ?? 0) < lastUploadArchiveServerTime)
        {
            if (lastUploadArchiveServerTime == 0 || hasLocal) SetArchivesStep(ArchivesStep.WaitArchivesSyncing);
            else SetSyncingServer(true);
        }
        else UploadArchivesByServerCache();
        login?.downArchiveFinishCall?.Invoke(answer);
    }

    /// <summary>The decision between the copies: the server's rebuilds the user from the downloaded parts, the device's is sent whole.</summary>
    public void SetSyncingServer(bool server)
    {
        SetArchivesStep(ArchivesStep.ArchivesUpload);
        requestUploadArchiveTypes.Clear();
        if (server)
        {
            if (User is { } user) user.uploadArchiveTime = lastUploadArchiveServerTime;
            lastUploadArchiveServerTime = 0;
            SetUserModelByArchives();
        }
        else UploadAllArchives(true, null);
        SendPlayerNameAsNickname();
        archiveCache.Clear();
        _archiveCacheOrder.Clear();
    }

    void SendPlayerNameAsNickname()
    {
        var name = User?.PlayerName ?? "";
        if (Server is { } server)
        {
            if (name != "" && name != "我" && name != "Me" && name != server.serverNickName) UserAPI.updateNickName(name, null);
            server.serverNickName = "";
        }
    }

    /// <summary>The device's copy is the newest: only the parts asked for since the last confirmed upload are sent.</summary>
    public void UploadArchivesByServerCache()
    {
        SetArchivesStep(ArchivesStep.ArchivesUpload);
        archiveCacheInGame.Clear();
        foreach (var type in allArchiveTypes)
            archiveCacheInGame[type] = requestUploadArchiveTypes.Contains(type) ? "" : GetUploadArchive(type);
        RequestUploadArchives([.. requestUploadArchiveTypes], false, null);
        requestUploadArchiveTypes.Clear();
    }

    // ---- upload ----

    /// <summary>
    /// Sends the given parts (every one, or those whose text differs from what the server last got). Each
    /// request keeps its own part set, so answers to requests running side by side confirm or re-queue their
    /// own parts.
    /// </summary>
    public void RequestUploadArchives(IReadOnlyList<ArchiveType> types, bool uploadAll, Action<UploadArchivesResult>? callback)
    {
        if (Server?.CheckInterneError() ?? true)
        {
            callback?.Invoke(new UploadArchivesResult { result = ServerResultType.ConnectFailed });
            return;
        }
        if (Server!.HasLoginLogout || _archivesStep is ArchivesStep.WaitToLoginResult or ArchivesStep.LoginVisitor)
        {
            callback?.Invoke(new UploadArchivesResult { result = ServerResultType.Failure });
            return;
        }
        var sent = new Dictionary<ArchiveType, string>();
        var body = QDJSONObject.CreateDict();
        foreach (var type in types)
        {
            if (sent.ContainsKey(type)) continue;
            var text = GetUploadArchive(type);
            if (!uploadAll && archiveCacheInGame.TryGetValue(type, out var known) && known == text) continue;
            sent[type] = text;
            body.Add(((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        }
        if (sent.Count == 0)
        {
            callback?.Invoke(new UploadArchivesResult { result = ServerResultType.Success });
            return;
        }
        _uploadsInFlight++;
        ArchiveAPI.set(body.ToString(), (ok, archiveTime, _) =>
        {
            _uploadsInFlight--;
            OnUploadAnswer(sent, ok, archiveTime, callback);
        });
    }

    void OnUploadAnswer(Dictionary<ArchiveType, string> sent, bool ok, long archiveTime, Action<UploadArchivesResult>? callback)
    {
        var result = new UploadArchivesResult { result = ok ? ServerResultType.Success : ServerResultType.Failure };
        if (ok)
        {
            if (User is { } user) user.uploadArchiveTime = archiveTime;
            foreach (var (type, text) in sent)
            {
                archiveCacheInGame[type] = text;
                requestUploadArchiveTypes.Remove(type);
            }
        }
        else UploadArchives(sent.Keys);
        callback?.Invoke(result);
    }

    void UpdateUploadTimers()
    {
        uploadAllArchives += Time.DeltaTimeAsDouble;
        if (uploadAllArchives > UPLOAD_ALL_TIME)
        {
            uploadAllArchives = 0;
            UploadAllArchives(true, null);
        }
        double now = RealNow;
        if (now > _lastUploadTime + MaxUploadIntervalTime)
        {
            _lastUploadTime = now;
            if (uploadArchiveTypes.Count > 0)
            {
                SendQueue(uploadArchiveTypes);
                if (_lastUploadCacheTime != 0) _lastUploadCacheTime -= LongTickAdvance;
            }
        }
        if (now > _lastUploadCacheTime + MaxCacheTime)
        {
            _lastUploadCacheTime = now;
            if (uploadArchiveTypesCache.Count > 0)
            {
                SendQueue(uploadArchiveTypesCache);
                if (_lastUploadTime != 0) _lastUploadTime -= ShortTickAdvance;
            }
        }
    }

    void SendQueue(List<ArchiveType> queue)
    {
        var types = queue.ToArray();
        queue.Clear();
        uploadAllArchives -= TickCredit;
        RequestUploadArchives(types, false, null);
    }

    // ---- stored form ----

    /// <summary>The parts asked for and not yet confirmed, as the user save keeps them.</summary>
    public QDJSONObject SerializeToJson()
    {
        var list = QDJSONObject.CreateList();
        foreach (var type in requestUploadArchiveTypes) list.Add((int)type);
        var json = QDJSONObject.CreateDict();
        json.Add(RequestUploadTypesKey, list);
        return json;
    }

    /// <summary>Replaces the parts asked for with the stored list; a missing or malformed list leaves none.</summary>
    public void DeserializeFromJson(QDJSONObject? json)
    {
        requestUploadArchiveTypes.Clear();
        if (json?.Get(RequestUploadTypesKey) is not { isList: true } list) return;
        foreach (var entry in list.list!)
            if (entry is { isNull: false, isDict: false, isList: false } && Enum.IsDefined((ArchiveType)entry.i) && (ArchiveType)entry.i != ArchiveType.UploadTime)
                AddRequested((ArchiveType)entry.i);
    }
}
