using System.Globalization;
using Platform;
using QDRuna.Utils;

namespace AppBundle;

/// <summary>
/// The long-lived receiver of the asset-pack engine's status messages ("OnMessage"): a scene object named
/// "____appbundel_listener____" + ticks that survives scene changes. A message is a JSON object with
/// "packName", "code" and "msg"; one without a pack name or a code of 0 or more is dropped.
/// </summary>
public sealed class AppBundleUtilsListener : Behaviour
{
    public const string NamePrefix = "____appbundel_listener____";
    public const string METHOD = "OnMessage";

    public Action<string, AppBundleDownloadStatus, string>? callback;

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    public static AppBundleUtilsListener newListener(Action<string, AppBundleDownloadStatus, string> callback)
    {
        var name = NamePrefix + TimeUtil.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture);
        var listener = new GameObject(name).AddComponent<AppBundleUtilsListener>();
        listener.callback = callback;
        return listener;
    }

    public void OnMessage(string data)
    {
        if (QDJSON.Deserialize(data ?? "") is not { isDict: true } json) return;
        var pack = UCommonModule.Extension.JsonExtension.optString(json, "packName", "");
        int code = UCommonModule.Extension.JsonExtension.optInt(json, "code", -1);
        if (code < 0 || pack.Length == 0) return;
        callback?.Invoke(pack, (AppBundleDownloadStatus)code, UCommonModule.Extension.JsonExtension.optString(json, "msg", ""));
    }
}
