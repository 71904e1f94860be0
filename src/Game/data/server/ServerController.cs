using System.Globalization;
using LSDKInterface.API;
using LStarnook.Heart;
using LStarnook.User;
using Platform;
using Platform.Device;
using Platform.Phone;
using Platform.Routines;
using Platform.Storage;
using QDRuna.App;
using QDRuna.Social;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The account side of the server: guest and account logins and which user id the game plays afterwards, the
/// guest id and every id used on the device, logout, the account-deletion request, and the heartbeat that keeps
/// the server time fresh. A login answer is applied only to the login that asked for it; the session token it
/// brings is what the game server checks, and it is never logged.
/// </summary>
public sealed class ServerController : MSingleton<ServerController>
{
    public enum LoginStep { None = 0, Logining = 1, LoginFail = 2, Login_Gesut = 3, Login_Account = 4 }

    public enum LoginPosition { Loading = 0, FrontCover = 1, SettingWindow = 2, LoginFail = 3 }

    public const string EVENT_LOGIN = "event_login";
    public const string EVENT_LOGOUT = "event_logout";
    public const string EVENT_SERVER_HEART_RESULT = "event_server_heart_result";
    public const string ServerVersionKey = "Server_ServerVersion";
    public const string LoginAccountKey = "Server_LoginAccount";
    public const string VisitorUidKey = "visitorUid";
    public const string UsedUidsKey = "Key_HasUsedUIDs";
    /// <summary>The desktop's account id, a secret of the data folder; the simulated account service reads the same one.</summary>
    public const string DesktopAccountSetting = "account.desktopId";
    const int DefaultHeartSeconds = 180;
    const double RetryLoginSeconds = 60;

    /// <summary>The data-layout version of this program.</summary>
    public const int serverVersion = 1;

    public int heardHZ = DefaultHeartSeconds;
    public ServerLoginRequest? loginRequest;
    public ServerLoginResult? loginResult;
    public string serverNickName = "";
    public double loginDelay;
    LoginStep _loginStep;
    bool _hasLogin;
    bool _logoutByServer;
    string _visitorUid = "";
    readonly List<string> _usedUIDs = [];
    int _loginSerial;
    string _sessionToken = "";
    Routine? _heart;

    static Preferences Prefs => Runtime.Current.Preferences;

    protected override void Awake() => EventManager.RegisterEvent<ServerResult>(EVENT_SERVER_HEART_RESULT, OnHeartEvent);

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<ServerResult>(EVENT_SERVER_HEART_RESULT, OnHeartEvent);
        base.OnDestroy();
    }

    public LoginStep Step => _loginStep;
    public bool HasLogin => _hasLogin;
    public bool LogoutByServer => _logoutByServer;
    public string VisitorUID => _visitorUid;
    public IReadOnlyList<string> UsedUIDs => _usedUIDs;

    /// <summary>The game server's session token of the last successful login; empty before one.</summary>
    public string SessionToken => _sessionToken;

    public bool IsLoginAccount => Prefs.GetString(LoginAccountKey, "0") == "1";

    /// <summary>The data-layout version last adopted: 0 on a first install, before the user was ever saved per player.</summary>
    public int SaveServerVersion => Prefs.GetInt(ServerVersionKey, 0);

    public int ServerVersion => serverVersion;

    /// <summary>True between an account logout found during a retry login and the map's refresh.</summary>
    public bool HasLoginLogout { get; set; }

    public bool CheckHasLogout() => IsLoginAccount && HasLoginLogout;

    public bool CheckInterneError() => !NetworkStatus.IsConnectivity || GameBaseInit.Instance is { testPass: true };

    public bool CheckServerError() => !NetworkStatus.IsConnectivity || string.IsNullOrEmpty(UserModel.UID) || !_hasLogin;

    /// <summary>Reads the guest id and the used ids; a first start of this data layout also counts the guest id as used.</summary>
    public void Init()
    {
        _visitorUid = Prefs.GetString(VisitorUidKey, "") ?? "";
        _usedUIDs.Clear();
        if (StringUtil.DeserializeFromStringToQDJson(Prefs.GetString(UsedUidsKey, "")) is { isList: true } list)
            foreach (var entry in list.list!)
                if (entry?.s is { } id) AddUsedUid(id);
        if (SaveServerVersion < serverVersion) AddUsedUid(_visitorUid);
        Save();
    }

    void AddUsedUid(string uid)
    {
        if (!_usedUIDs.Contains(uid)) _usedUIDs.Add(uid);
    }

    public void Save()
    {
        var list = QDJSONObject.CreateList();
        foreach (var id in _usedUIDs) list.Add(id);
        Prefs.SetString(UsedUidsKey, list.ToString());
        Prefs.SetString(VisitorUidKey, _visitorUid);
        Prefs.Save();
    }

    public void SetLoginAccount(bool account)
    {
        Prefs.SetString(LoginAccountKey, account ? "1" : "0");
        Prefs.Save();
        GameBaseInit.LogInfo("ServerController.SetLoginAccount  " + account);
    }

    /// <summary>Records this program's data-layout version as adopted by the saves.</summary>
    public void UpdateServerVersion()
    {
        Prefs.SetInt(ServerVersionKey, serverVersion);
        Prefs.Save();
        GameBaseInit.LogInfo("ServerController.UpdateServerVersion  " + serverVersion);
    }

    // ---- login ----

    /// <summary>Logs in through the account service; only the answer to the latest login is applied.</summary>
    public void Login(ServerLoginRequest request)
    {
        loginRequest = request;
        loginResult = null;
        _loginStep = LoginStep.Logining;
        ServerArchivesManager.Instance?.Reset();
        int serial = ++_loginSerial;
        UserAPI.switchAccountOnPC(SecretSettings.For(Runtime.Current).GetOrCreateHexKey(DesktopAccountSetting, 16));
        Log.Info("login   isGuest   " + request.isGuest);
        UserAPI.login(request.isGuest, (ok, record, _) => OnLoginResult(serial, request, ok, record));
    }

    /// <summary>The account service's answer to the login numbered <paramref name="serial"/>; a superseded one is dropped.</summary>
    public void OnLoginResult(int serial, ServerLoginRequest request, bool success, GameLoginResult? record)
    {
        if (serial != _loginSerial)
        {
            Log.Warning("[ServerController] The answer to an earlier login came after a newer login was started; it is dropped.");
            return;
        }
        var result = new ServerLoginResult
        {
            loginFinishCall = request.loginFinishCall,
            downArchiveFinishCall = request.downArchiveFinishCall,
            loginPosition = request.loginPosition,
        };
        loginResult = result;
        if (!success || record == null || !LoginToken.IsValidUid(record.uid))
        {
            if (success) Log.Error("[ServerController] The login answer names no plain user id; the login counts as failed.");
            _loginStep = LoginStep.LoginFail;
            result.resultType = ServerResultType.ConnectFailed;
        }
        else ApplyLogin(request, record!, result);
        request.loginFinishCall?.Invoke(result);
    }

    void ApplyLogin(ServerLoginRequest request, GameLoginResult record, ServerLoginResult result)
    {
        _hasLogin = true;
        _sessionToken = record.token ?? "";
        _loginStep = request.isGuest ? LoginStep.Login_Gesut : LoginStep.Login_Account;
        SetLoginAccount(!request.isGuest);
        result.isLoginAccount = !request.isGuest;
        result.preUID = request.uid;
        result.uid = record.uid!;
        result.isBindGuest = record.isBindGuest;
        result.lastUploadTime = record.archiveTime;
        // The login's time stands in until the SDK's start-up time or a heartbeat has given one.
        if (record.serverTime > 0 && TimeManager.Instance is { ServerTimeValid: false } clock) clock.SetServerTime(TimeUtil.FromUTCTimestamp(record.serverTime));
        serverNickName = record.nickname ?? "";
        AdoptUid(request, result);
        Save();
        Log.Info(" 登录前 uid == " + request.uid);
        Log.Info(" 登陆后 loginresult.uid == " + result.uid);
        Log.Info(" 登陆后 loginresult.nickname == " + serverNickName);
        Log.Info(" 登陆后 loginresult.archiveTime == " + result.lastUploadTime);
        if (result.loginPosition != LoginPosition.Loading) EventManager.ExecuteEvent(EVENT_LOGIN, result);
    }

    /// <summary>Which id the game plays after a login; a retry that finds another account keeps the current one.</summary>
    void AdoptUid(ServerLoginRequest request, ServerLoginResult result)
    {
        if (request.isGuest)
        {
            UseUid(result.uid);
            _visitorUid = result.uid;
            return;
        }
        switch (request.loginPosition)
        {
            case LoginPosition.FrontCover or LoginPosition.SettingWindow:
            case LoginPosition.Loading when UserModel.UID != result.uid:
                UseUid(result.uid);
                break;
            case LoginPosition.LoginFail when UserModel.UID != result.uid:
                HasLoginLogout = true;
                result.accountHasLogout = true;
                break;
        }
    }

    void UseUid(string uid)
    {
        UserModel.UID = uid;
        AddUsedUid(uid);
    }

    protected override void Update()
    {
        if (_loginStep != LoginStep.LoginFail || !IsLoginAccount) return;
        loginDelay += Time.DeltaTime;
        if (loginDelay <= RetryLoginSeconds) return;
        loginDelay = 0;
        Login(new ServerLoginRequest { isGuest = false, uid = UserModel.UID, loginPosition = LoginPosition.LoginFail });
    }

    // ---- logout and deletion ----

    /// <summary>
    /// Logs the account out and returns to the guest. Without upload it happens at once; with upload every
    /// archive part must reach the cloud first, and the callback hears false (nothing logged out) when it did not.
    /// </summary>
    public void Logout(bool uploadArchive, Action<bool>? callback)
    {
        _logoutByServer = false;
        if (!uploadArchive)
        {
            LogoutSteps(changeVisitor: true);
            _loginStep = LoginStep.Login_Gesut;
            callback?.Invoke(true);
            return;
        }
        if (ServerArchivesManager.Instance is not { } archives)
        {
            callback?.Invoke(false);
            return;
        }
        archives.UploadAllArchives(true, result =>
        {
            if (result.result != ServerResultType.Success)
            {
                Log.Warning("[ServerController] The cloud archive could not be uploaded; the player stays logged in.");
                callback?.Invoke(false);
                return;
            }
            LogoutSteps(changeVisitor: false);
            callback?.Invoke(true);
        });
    }

    void LogoutSteps(bool changeVisitor)
    {
        EventManager.ExecuteEvent(EVENT_LOGOUT);
        Log.Info(" 退出账号.uid == " + UserModel.UID);
        GameManager.Instance?.SaveDataByUID(UserModel.UID);
        UserAPI.logout();
        _sessionToken = "";
        UserModel.UID = _visitorUid;
        Log.Info(" 游客.uid == " + _visitorUid);
        SetLoginAccount(false);
        if (changeVisitor) Save();
        ServerArchivesManager.Instance?.OnLogoutResult();
        CommunityManager.Instance?.InitByChange();
    }

    /// <summary>Asks the platform to delete the account; its answer is only logged.</summary>
    public void AccountCancellation()
        => LCommonAPI.AccountCancellation(ok => Log.Info(ok ? "注销申请成功, 退出游戏" : "取消注销"));

    // ---- heartbeat ----

    /// <summary>Starts the heartbeat: one beat every <see cref="heardHZ"/> real seconds, the first one interval from now.</summary>
    public void SetStartHeart()
    {
        if (_heart is { IsDone: false }) return;
        _heart = StartRoutine(HeartLoop());
    }

    IEnumerator<object?> HeartLoop()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(Math.Max(1, heardHZ));
            HeartAPI.Heart(OnHeartResult);
        }
    }

    /// <summary>
    /// The heartbeat's answer: the reply's "date" sets the server time (a reply without one leaves it as it
    /// was) and its "hz" the next interval (180 when absent); every successful answer is announced.
    /// </summary>
    public void OnHeartResult(string text)
    {
        var result = ServerResult.Analysis(text);
        if (result.resultType != ServerResultType.Success) return;
        if (result.datasJson is { isDict: true } data)
        {
            if (DateTime.TryParse(data.GetString("date", "") ?? "", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                TimeManager.Instance?.SetServerTime(date);
            heardHZ = data.GetInt("hz", DefaultHeartSeconds);
        }
        EventManager.ExecuteEvent(EVENT_SERVER_HEART_RESULT, result);
    }

    void OnHeartEvent(ServerResult result)
    {
        if (result.resultType == ServerResultType.LoginConflict) _logoutByServer = true;
    }
}
