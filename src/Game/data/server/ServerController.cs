using System.Globalization;
using Platform;
using Platform.Storage;
using Platform.Phone;
using Platform.Routines;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The account side of the server: whether the player is logged in with an account, the last login result, the
/// data-layout version the saves last adopted, and the heartbeat that keeps the server time fresh.
/// </summary>
public sealed class ServerController : MSingleton<ServerController>
{
    public const string EVENT_LOGIN = "event_login";
    public const string EVENT_LOGOUT = "event_logout";
    public const string EVENT_SERVER_HEART_RESULT = "event_server_heart_result";
    public const string ServerVersionKey = "Server_ServerVersion";
    public const string LoginAccountKey = "Server_LoginAccount";
    const string AccountApiClass = "com.games.gp.sdks.starnook.account.AccountAPI";
    const int DefaultHeartSeconds = 180;

    /// <summary>The data-layout version of this program.</summary>
    public const int serverVersion = 1;

    public int heardHZ = DefaultHeartSeconds;
    public ServerLoginResult? loginResult;
    Routine? _heart;

    static Preferences Prefs => Runtime.Current.Preferences;

    public bool IsLoginAccount => Prefs.GetString(LoginAccountKey, "0") == "1";

    /// <summary>The data-layout version last adopted: 0 on a first install, before the user was ever saved per player.</summary>
    public int SaveServerVersion => Prefs.GetInt(ServerVersionKey, 0);

    public int ServerVersion => serverVersion;

    /// <summary>True between an account logout found during a retry login and the map's refresh.</summary>
    public bool HasLoginLogout { get; set; }

    public bool CheckHasLogout() => IsLoginAccount && HasLoginLogout;

    public void SetLoginAccount(bool account)
    {
        Prefs.SetString(LoginAccountKey, account ? "1" : "0");
        Prefs.Save();
        GameBaseInit.LogError("ServerController.SetLoginAccount  " + account);
    }

    /// <summary>Records this program's data-layout version as adopted by the saves.</summary>
    public void UpdateServerVersion()
    {
        Prefs.SetInt(ServerVersionKey, serverVersion);
        Prefs.Save();
        GameBaseInit.LogError("ServerController.UpdateServerVersion  " + serverVersion);
    }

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
            JavaClass.Find(AccountApiClass)?.CallStatic("doHeart", GameObject.Name, nameof(OnHeartResult));
        }
    }

    /// <summary>The account service's heartbeat answer: the server time and the next interval.</summary>
    public void OnHeartResult(string text)
    {
        var json = StringUtil.DeserializeFromStringToQDJson(text);
        var type = json is { isDict: true } && json.GetInt("status", -999) == 1 ? ServerResultType.Success
            : string.IsNullOrEmpty(text) ? ServerResultType.ConnectFailed : ServerResultType.Failure;
        if (type == ServerResultType.Success && json!.Get("data") is { isDict: true } data)
        {
            if (DateTime.TryParse(data.GetString("date", "") ?? "", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                TimeManager.Instance?.SetServerTime(date);
            heardHZ = data.GetInt("hz", DefaultHeartSeconds);
        }
        if (type == ServerResultType.Success) EventManager.ExecuteEvent(EVENT_SERVER_HEART_RESULT, type);
    }
}
