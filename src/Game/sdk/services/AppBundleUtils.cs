using Platform;
using Platform.Phone;

namespace QDRuna.Sdk;

/// <summary>
/// The bridge to the phone's store asset-pack engine: pack downloads with a status listener, their
/// cancellation, and where a delivered pack holds an asset. Status reports come back as bridge messages to the
/// receiver object and reach the pack's listener on the main thread. Without the service, a download is
/// answered once with UNKNOWN on the next frame and no pack holds anything.
/// </summary>
public static class AppBundleUtils
{
    public const string ClassName = "com.games.gp.sdks.appbundle.AppBundleUtils";
    public const string ReceiverName = "AppBundleUtilsReceiver";
    public const string StatusMethod = "OnAssetPackStatus";

    static readonly RuntimeScoped<Dictionary<string, Action<AppBundleDownloadStatus, int>>> listeners = new(() => []);

    public static void downloadAssets(string packName, Action<AppBundleDownloadStatus, int> listener)
    {
        listeners.Value[packName] = listener;
        EnsureReceiver();
        if (JavaClass.Find(ClassName) is { } java) java.CallStatic("downloadAssets", packName, ReceiverName, StatusMethod);
        else PhoneBridge.Current.Post(ReceiverName, StatusMethod, Report(packName, AppBundleDownloadStatus.UNKNOWN, 0));
    }

    public static void cancelDownload(string packName)
    {
        listeners.Value.Remove(packName);
        JavaClass.Find(ClassName)?.CallStatic("cancelDownload", packName);
    }

    /// <summary>The location of an asset inside a delivered pack, or none.</summary>
    public static AppBundleAssetLocation? getAssetsPath(string packName, string assetName)
    {
        if (JavaClass.Find(ClassName) is not { } java) return null;
        var path = java.CallStatic<string>("getAssetsPath", packName, assetName);
        return string.IsNullOrEmpty(path) ? null : new AppBundleAssetLocation(path);
    }

    /// <summary>The text of one status report: the pack name, the status number and the progress, joined by "|".</summary>
    public static string Report(string packName, AppBundleDownloadStatus status, int progress) => $"{packName}|{(int)status}|{progress}";

    internal static void Deliver(string report)
    {
        var parts = report.Split('|');
        if (parts.Length != 3 || !int.TryParse(parts[1], out int status) || !int.TryParse(parts[2], out int progress)) return;
        if (!listeners.Value.TryGetValue(parts[0], out var listener)) return;
        listener(Enum.IsDefined((AppBundleDownloadStatus)status) ? (AppBundleDownloadStatus)status : AppBundleDownloadStatus.UNKNOWN, progress);
    }

    static void EnsureReceiver()
    {
        if (GameObject.Find(ReceiverName) != null) return;
        var receiver = new GameObject(ReceiverName);
        receiver.AddComponent<AppBundleReceiver>();
        EngineObject.DontDestroyOnLoad(receiver);
    }
}

/// <summary>Takes the asset-pack engine's status messages to <see cref="AppBundleUtils"/>.</summary>
public sealed class AppBundleReceiver : Behaviour
{
    public void OnAssetPackStatus(string report) => AppBundleUtils.Deliver(report);
}
