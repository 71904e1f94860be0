using System.Collections;
using Platform;
using Platform.Device;
using Platform.Net;
using QDRuna.App;

namespace QDRuna.Sdk;

/// <summary>
/// The development tester of the maker's test servers: posts a form naming the player (channel, app, user id,
/// version) plus the caller's pairs to the base address of its store kind followed by a path, and hands the reply
/// text to the callback. It lives only in the Development profile; the base addresses are settings, and since the
/// form carries the user id it goes to a remote address only over HTTPS.
/// </summary>
public sealed class UServerTest : Behaviour
{
    public const string BaseAddressSetting = "ServerTest.BaseAddress.";

    sealed class Holder
    {
        public UServerTest? instance;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public SDKType mSDKType = SDKType.Android;

    public static UServerTest? Instance
    {
        get
        {
            var found = holder.Value.instance;
            if (found is { IsDestroyed: false }) return found;
            Log.Error("你可以在场景中挂载UServerTest脚本，用来在PC上测试服务器的一些访问请求,手机无效");
            return null;
        }
    }

    static bool Allowed => GameBaseInit.Profile == BuildProfile.Development;

    protected override void Awake()
    {
        if (!Allowed)
        {
            Log.Warning("[UServerTest] The server tester runs only in the Development profile; it removes itself.");
            Destroy(this);
            return;
        }
        holder.Value.instance = this;
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>The base address of a store kind (a setting); none for a kind outside the four.</summary>
    public static string? BaseAddress(SDKType kind)
    {
        if (kind is < SDKType.Android or > SDKType.GP) return null;
        return SecretSettings.For(Runtime.Current).GetOrCreate(BaseAddressSetting + kind, () => "https://127.0.0.1/servertest/" + kind.ToString().ToLowerInvariant() + "/");
    }

    /// <summary>The full address: the kind's base address followed by <paramref name="url"/>; a kind outside the four uses <paramref name="url"/> unchanged.</summary>
    public string Address(string url) => (BaseAddress(mSDKType) ?? "") + url;

    public void getFromServer_(string url, Dictionary<string, string>? datas, Action<string>? callback)
    {
        if (!Allowed || callback == null) return;
        StartRoutine(Request(Address(url ?? ""), datas, callback));
    }

    IEnumerator Request(string address, Dictionary<string, string>? datas, Action<string> callback)
    {
        Log.Info("url=" + address);
        if (!IsSafeAddress(address))
        {
            Log.Error($"[UServerTest] '{address}' is neither HTTPS nor this machine; the user id is not sent there.");
            callback("");
            yield break;
        }
        var request = WebRequest.PostForm(address, Form(datas));
        request.Send();
        yield return request;
        callback(request.Text);
    }

    static List<KeyValuePair<string, string>> Form(Dictionary<string, string>? datas)
    {
        var uid = USDKUtils.UUser.UID;
        var form = new List<KeyValuePair<string, string>>
        {
            new("channel_id", USDKUtils.UChannelID.Current),
            new("app_id", USDKLinker.Instance.appId.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("guid", uid),
            new("uid", uid),
            new("versionCode", new AppInfo().Version),
            new("unlock", "1"),
        };
        if (datas != null) form.AddRange(datas);
        return form;
    }

    /// <summary>HTTPS anywhere, or plain HTTP to this machine.</summary>
    public static bool IsSafeAddress(string address)
        => Uri.TryCreate(address, UriKind.Absolute, out var uri)
           && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
}
