namespace QDRuna.App;

/// <summary>
/// The download events a download view follows while it shows: the download status change, the missing assets'
/// failure, progress and completion. Switching on or off twice in a row does nothing.
/// </summary>
public sealed class DownloadEventListener(Action statusChanged, Action<AssetDownloader.ErrorType> failed, Action<float, int> progress, Action<bool> complete)
{
    public bool IsListening { get; private set; }

    public void Listen(bool on)
    {
        if (on == IsListening) return;
        IsListening = on;
        if (on)
        {
            EventManager.RegisterEvent(GameManager.ResourceDownloadStatusChange, statusChanged);
            EventManager.RegisterEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_FAILED, failed);
            EventManager.RegisterEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, progress);
            EventManager.RegisterEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, complete);
            return;
        }
        EventManager.UnregisterEvent(GameManager.ResourceDownloadStatusChange, statusChanged);
        EventManager.UnregisterEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_FAILED, failed);
        EventManager.UnregisterEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, progress);
        EventManager.UnregisterEvent(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, complete);
    }
}
