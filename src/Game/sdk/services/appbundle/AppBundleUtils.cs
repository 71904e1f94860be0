using System.Globalization;
using LStarnook.Internal;
using Platform.Phone;
using QDRuna;
using QDRuna.Utils;
using UCommonModule.Extension;

namespace AppBundle;

/// <summary>
/// The game side of the store's asset-pack engine: starts the engine with a status listener, starts and cancels
/// pack downloads, routes each status to the pack's listener and then to the global one, and answers where an
/// asset of a delivered pack lies. Without the engine's class nothing is sent and no pack holds anything.
/// </summary>
public static class AppBundleUtils
{
    public const string ClassName = "com.games.gp.sdks.aab.AabResControler";
    public const string GlobalListenerKey = "___Pelk_GLOBAL_DOWNLOAD_LISTENER___";

    sealed class State
    {
        public readonly Dictionary<string, Action<AppBundleDownloadStatus, int>> listenerMap = new(StringComparer.Ordinal);
        public JavaClass? mJava;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    static JavaClass? JAVA
    {
        get
        {
            var s = state.Value;
            return s.mJava ??= JavaClass.Find(ClassName);
        }
    }

    /// <summary>Starts the engine's status reporting; each call makes a further listener object.</summary>
    public static void initEngine()
    {
        if (JAVA is not { } java) return;
        var listener = AppBundleUtilsListener.newListener(OnStatus);
        AndroidHelper.CallStatic(java, "init", listener.Name, AppBundleUtilsListener.METHOD);
    }

    /// <summary>Registers the listener under the pack (replacing an earlier one) and starts the download.</summary>
    public static void downloadAssets(string assetName, Action<AppBundleDownloadStatus, int> listener)
    {
        state.Value.listenerMap[assetName] = listener;
        AndroidHelper.CallStatic(JAVA, "downloadAssets", assetName);
    }

    /// <summary>Cancels the download; the pack's listener stays and still hears later messages.</summary>
    public static void cancelDownload(string assetName) => AndroidHelper.CallStatic(JAVA, "cancelDownload", assetName);

    /// <summary>The location of an asset inside a delivered pack, or none.</summary>
    public static AssetLocation? getAssetsPath(string packName, string assetPath)
    {
        if (JAVA is not { } java) return null;
        string text;
        try
        {
            text = java.CallStatic<string>("getAssetsPath", packName, assetPath) ?? "";
        }
        catch (Exception e)
        {
            Platform.Log.Error($"[AppBundleUtils] getAssetsPath failed: {e.Message}");
            return null;
        }
        if (text.Length == 0 || QDJSON.Deserialize(text) is not { isDict: true } json) return null;
        return new AssetLocation(JsonExtension.optString(json, "path", ""), JsonExtension.optLong(json, "offset", 0), JsonExtension.optLong(json, "size", 0));
    }

    /// <summary>A status of a pack: the progress is the whole percentage while downloading, the message's number while waiting for Wi-Fi, else -1.</summary>
    internal static void OnStatus(string packName, AppBundleDownloadStatus status, string message)
    {
        int progress = status switch
        {
            AppBundleDownloadStatus.DOWNLOADING => double.TryParse(message, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? (int)Math.Truncate(f * 100) : 0,
            AppBundleDownloadStatus.WAITING_FOR_WIFI => int.TryParse(message, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0,
            _ => -1,
        };
        var listeners = state.Value.listenerMap;
        if (listeners.TryGetValue(packName, out var listener)) listener(status, progress);
        if (listeners.TryGetValue(GlobalListenerKey, out var global)) global(status, progress);
    }
}
