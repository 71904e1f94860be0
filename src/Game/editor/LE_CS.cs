using System.Collections;
using System.Globalization;
using IPAddress = System.Net.IPAddress;
using Platform;
using Platform.Device;
using Platform.Net;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The level editor's client of the level server: the version list, a version's level list, stored files by id
/// and level uploads, each a routine over HTTP that keeps the waiting panel shown while it runs. Replies are
/// {"ret": 0, "content"}; anything else fails with "Bad server data: " and the reply text. The address and the
/// time limit are settings; a server that is not on this machine also gets the "levelServer.authToken" secret
/// in a request header, since it has no other way to know who uploads.
/// </summary>
public sealed class LE_CS
{
    public const string AuthTokenSetting = "levelServer.authToken";
    public const string AuthTokenHeader = "X-Level-Token";
    public const string BadServerData = "Bad server data: ";

    sealed class HostedServer
    {
        public string url = "";
    }

    static readonly QDRuna.RuntimeScoped<HostedServer> hosted = new(() => new HostedServer());

    /// <summary>The level server the program running on this runtime hosts; empty until it is set.</summary>
    public static string DefaultServerUrl
    {
        get => hosted.Value.url;
        set => hosted.Value.url = value;
    }

    readonly LEServerSettings settings;

    public LE_CS(LEServerSettings? settings = null) => this.settings = settings ?? LEServerSettings.Load();

    string BaseUrl => (settings.serverUrl.Length > 0 ? settings.serverUrl : DefaultServerUrl).TrimEnd('/') + "/";

    public IEnumerator GetVersions(Action<bool, QDJSONObject?, string?> callback)
    {
        LEWaitingPanel.current?.Show();
        var request = Prepare(WebRequest.Get(BaseUrl + "versions"));
        yield return request.Send();
        Answer(request, callback);
        LEWaitingPanel.current?.Hide();
    }

    /// <summary>The level list of a version: all levels for level 0, else that one.</summary>
    public IEnumerator GetLevels(int version, int level, Action<bool, QDJSONObject?, string?> callback, bool silent)
    {
        if (!silent) LEWaitingPanel.current?.Show();
        var request = Prepare(WebRequest.Get(BaseUrl + "list?" + Query(("version", Number(version)), ("level", Number(level)))));
        yield return request.Send();
        Answer(request, callback);
        if (!silent) LEWaitingPanel.current?.Hide();
    }

    /// <summary>Downloads one stored file; a failure passes on whatever bytes arrived.</summary>
    public IEnumerator PullLevel(string fileId, Action<bool, byte[]?, string?> callback)
    {
        LEWaitingPanel.current?.Show();
        var request = Prepare(WebRequest.Get(BaseUrl + "file?" + Query(("id", fileId))));
        yield return request.Send();
        bool ok = request.Result == WebRequestResult.Success;
        callback(ok, request.Bytes, ok ? null : request.Error);
        LEWaitingPanel.current?.Hide();
    }

    /// <summary>Uploads a level; success needs the reply's "status" "OK", another status fails with that text and the content.</summary>
    public IEnumerator PushLevel(string username, int version, int level, byte[] levelData, byte[] snapshotData, string lastAuthor, long lastTime,
        string tags, Action<bool, QDJSONObject?, string?> callback)
    {
        LEWaitingPanel.current?.Show();
        var query = Query(("version", Number(version)), ("level", Number(level)), ("user", username), ("lastAuthor", lastAuthor),
            ("lastTime", lastTime.ToString(CultureInfo.InvariantCulture)), ("tags", tags));
        var body = QDJSONObject.CreateDict();
        body.Add("data", Convert.ToBase64String(levelData));
        body.Add("snapshot", Convert.ToBase64String(snapshotData));
        var request = Prepare(WebRequest.Post(BaseUrl + "push?" + query, QDJSON.Serialize(body, false, true)));
        yield return request.Send();
        Answer(request, (ok, content, error) =>
        {
            if (!ok) callback(false, null, error);
            else if (content?.GetString("status", "") is "OK") callback(true, content, null);
            else callback(false, content, content?.GetString("status", "") ?? "");
        });
        LEWaitingPanel.current?.Hide();
    }

    WebRequest Prepare(WebRequest request)
    {
        request.TimeoutSeconds = settings.requestTimeoutSeconds;
        if (!IsThisMachine(BaseUrl) && AuthToken() is { } token) request.SetRequestHeader(AuthTokenHeader, token);
        return request;
    }

    static string? AuthToken() => SecretSettings.For(Runtime.Current).TryGet(AuthTokenSetting, out var token) ? token : null;

    static bool IsThisMachine(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.IsLoopback || IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>Hands a {"ret": 0, "content"} reply's content on; a transport failure or any other reply fails.</summary>
    static void Answer(WebRequest request, Action<bool, QDJSONObject?, string?> callback)
    {
        if (request.Result != WebRequestResult.Success)
        {
            callback(false, null, request.Error);
            return;
        }
        var text = request.Text;
        if (QDJSON.Deserialize(text) is { isDict: true } reply && reply.Get("ret") is { isNull: false } ret && ret.s == "0" && reply.Get("content") is { } content)
            callback(true, content, null);
        else callback(false, null, BadServerData + text);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Query(params (string name, string value)[] fields)
        => string.Join("&", fields.Select(f => f.name + "=" + Uri.EscapeDataString(f.value)));
}
