using Platform;
using Platform.Net;
using Platform.Phone;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>
/// The client of the game server, held on the game manager's scene object. Every exchange is one signed JSON
/// request posted to the gateway address ("/gateway", or "/gateway/v" and the protocol version, after the base
/// address) and answered by one JSON reply whose "ret" is 0 on success. Requests go out at once or wait in the
/// persistent offline queue; a second queue holds user records waiting to be reconciled with the server.
/// </summary>
public sealed partial class GameServerHelper : Behaviour
{
    /// <summary>A request that has not finished after this long fails as a transport error, so no queue waits forever.</summary>
    public const float RequestTimeoutSeconds = 30f;
    public const string SignHeader = "sign";

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public GameServerHelper? instance;
        public string defaultServerUrl = "";
    }

    public int version;
    /// <summary>The signing key, a setting; it is never logged.</summary>
    public string signKey = "";
    public string urlCommon = "";
    public string urlTestCommon = "";
    public string urlGeneral = "";

    public static GameServerHelper? Instance => live.Value.instance is { IsDestroyed: false } helper ? helper : null;

    /// <summary>The base address the game manager gives its helper: the program's server, empty when there is none.</summary>
    public static string DefaultServerUrl
    {
        get => live.Value.defaultServerUrl;
        set => live.Value.defaultServerUrl = value ?? "";
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Log.Error("[GameServerHelper] A second game-server client was made; it is removed.");
            Destroy(this);
            return;
        }
        live.Value.instance = this;
        LoadQueues();
    }

    protected override void Update()
    {
        UpdateOfflineQueue();
        UpdateOfflineUsersQueue();
        UpdateVisitWait(Time.UnscaledDeltaTime);
    }

    /// <summary>The base address: the developer override, else the test server under the cheat switch, else the live one.</summary>
    public string GetUrlCommon()
    {
        if (!string.IsNullOrEmpty(CheatPanel.diyGameServerURL)) return CheatPanel.diyGameServerURL;
        return GameConfig.useCheatServer ? urlTestCommon : urlCommon;
    }

    public string GetUrl() => version < 1 ? GetUrlCommon() + "/gateway" : GetUrlCommon() + "/gateway/v" + version;

    /// <summary>The signature of a body: lower-case MD5 of the body followed by the key.</summary>
    public static string Sign(string body, string key) => QDSecurity.Md5Sum(body + key);

    /// <summary>Starts sending one request; its handler is called once.</summary>
    public void Send(GameServerRequestItem item) => StartRoutine(ConnectToServer(item));

    /// <summary>
    /// Sends one request and calls its handler once with (ret, item, reply). A transport error, an empty or
    /// unreadable reply, a reply that is not an object or has no "ret" give ret 1 with no reply value; "cmd" and
    /// "ret" are removed from a reply object. A reply that arrives after the player changed is not applied.
    /// </summary>
    public IEnumerator<object?> ConnectToServer(GameServerRequestItem item)
    {
        string uid = UserModel.UID;
        string url = GetUrl();
        if (!IsSafeAddress(url))
        {
            Log.Error("[GameServerHelper] The game server is reached only over HTTPS, or plain HTTP on this machine; the request fails.");
            item.callBack?.Invoke(1, item, null);
            yield break;
        }
        string body = item.GetMessage();
        var request = WebRequest.Post(url, body);
        request.SetRequestHeader(SignHeader, Sign(body, signKey));
        if (ServerController.Instance?.SessionToken is { Length: > 0 } token) request.SetRequestHeader(LoginToken.HeaderName, token);
        request.TimeoutSeconds = RequestTimeoutSeconds;
        request.Send();
        yield return request;

        var (ret, reply) = ReadReply(request);
        if (uid != UserModel.UID)
        {
            Log.Warning($"[GameServerHelper] The reply to {item.Cmd} came for another player; it is dropped.");
            (ret, reply) = (1, null);
        }
        item.callBack?.Invoke(ret, item, reply);
    }

    /// <summary>The session token and the player's data travel only encrypted, or to a server on this machine.</summary>
    static bool IsSafeAddress(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return true;
        return uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }

    static (int ret, QDJSONObject? reply) ReadReply(WebRequest request)
    {
        if (request.Result != WebRequestResult.Success || request.Bytes.Length == 0) return (1, null);
        if (StringUtil.DeserializeFromStringToQDJson(request.Text) is not { isDict: true } json) return (1, null);
        if (!json.TryGet("ret", out var value)) return (1, json);
        json.Remove("cmd");
        json.Remove("ret");
        return (value!.i, json);
    }

    public GameServerRequestItem CreateDownloadUserDataRequest(UserModel user) => new(GameServerRequestCmd.user, CreateUserBaseMessage(user));

    public GameServerRequestItem CreateUploadUserDataRequest(UserModel user, UserDataSerializeType type)
        => new(GameServerRequestCmd.save, user.SerializeToJson(type));

    public GameServerRequestItem CreateSyncCheckUserDataRequest(UserModel user) => new(GameServerRequestCmd.userSyncCheck, CreateUserBaseMessage(user));

    public bool IsCurrUserRequest(QDJSONObject? json) => json != null && GameManager.Instance?.User != null;

    public bool IsUserRequest(UserModel? user, QDJSONObject? json) => user != null && json != null;

    public QDJSONObject CreateCurrUserBaseMessage() => QDJSONObject.CreateDict();

    public QDJSONObject CreateUserBaseMessage(UserModel user) => QDJSONObject.CreateDict();
}
