/*
 * Fetches one bundle through AppBundleUtils instead of downloading it by itself. StartNew takes
 * the entry and Start sends the request; the answers arrive in OnStatus, which stores the
 * percentage or ends the download through Success or Failure. Update, stepped once per frame,
 * turns the stored percentage into the entry's bytes and gives up when it stands still for too
 * long. Stop cancels the request but keeps the entry, so Start can ask again.
 */
using Platform;
using AppBundle;

namespace QDRuna.App;

/// <summary>
/// A downloader for builds whose bundles the application store delivers as asset packs: it asks the phone's
/// asset-pack engine for the pack holding the bundle (the entry's bundle name), follows the reported status
/// and progress, and points the entry at the file inside the delivered pack.
/// </summary>
public sealed class GPAssetDownloader : FrameAssetDownloader
{
    AppBundleDownloadStatus _downloadStatus;
    /// <summary>
    /// The last reported percentage, which Update copies into the entry on its next step.
    /// </summary>
    int _downloaderProgress;

    public GPAssetDownloader(AssetInfo? asset = null, int timeout = DefaultTimeout) => StartNew(asset, timeout);

    public AppBundleDownloadStatus downloadStatus => _downloadStatus;

    /// <summary>The entry's downloaded bytes when the current download started.</summary>
    public int bytesStart => _bytesStart;

    public override void StartNew(AssetInfo? asset, int timeout)
    {
        // A null entry is ignored, so a downloader constructed without one stays Idle; a busy one
        // must be Reset before it takes another.
        if (asset == null || !IsIdle) return;
        _asset = asset;
        _downloaderProgress = 0;
        _timeout = timeout;
        _state = State.Ready;
        Start();
    }

    public override void Start()
    {
        if (_state is not (State.Ready or State.Error) || _asset is not { } asset) return;
        _timeCount = 0;
        // Set before the request goes out, so a status reported from within that call would not be
        // overwritten.
        _state = State.Downloading;
        _error = ErrorType.None;
        SaveCurDataDownloaded(false);
        _downloaderProgress = 0;
        // Read after the byte count was refreshed above, so it includes what is already on disk.
        _bytesStart = asset.bytesDownloaded;
        GameBaseInit.LogError("GPAssetDownloader    开始下载资源    " + asset.name);
        AppBundleUtils.downloadAssets(asset.bundleName, OnStatus);
    }

    void OnStatus(AppBundleDownloadStatus status, int progress)
    {
        // Stored first because Failure puts it into its message; a status without a case below is
        // only remembered.
        _downloadStatus = status;
        switch (status)
        {
            case AppBundleDownloadStatus.DOWNLOADING: UpdateDownloaderProgress(progress); break;
            case AppBundleDownloadStatus.COMPLETED: Success(); break;
            case AppBundleDownloadStatus.UNKNOWN or AppBundleDownloadStatus.FAILED or AppBundleDownloadStatus.NOT_INSTALLED: Failure(); break;
        }
    }

    public void UpdateDownloaderProgress(int progress) => _downloaderProgress = progress;

    /// <summary>Brings the entry's byte count up to date from the disk.</summary>
    public void SaveCurDataDownloaded(bool ignoreError) => _asset?.EnsureBytesDownloaded();

    public override void Update()
    {
        if (_state != State.Downloading || _asset is not { } asset) return;
        int remembered = asset.downloadedProgress;
        asset.downloadedProgress = _downloaderProgress;
        // At 50 percent of 100,000,000 bytes the product is 5,000,000,000, too large for an int,
        // hence the long; divided by 100 it gives 50,000,000.
        asset.bytesDownloaded = (int)((long)_downloaderProgress * asset.size / 100);
        // The stall clock runs only while the pack reports DOWNLOADING below 100 percent; a
        // timeout of 0 or less switches it off.
        if (_timeout <= 0 || _downloaderProgress > 99 || _downloadStatus != AppBundleDownloadStatus.DOWNLOADING) return;
        if (!StalledPastTimeout(asset.downloadedProgress != remembered)) return;
        // Cancelling ends in Ready with the error cleared, so the error state has to be written
        // after it.
        Stop();
        _state = State.Error;
        _error = ErrorType.Network;
        _errorMessage = "[UAD]  : " + _downloadStatus;
    }

    void Success()
    {
        GameBaseInit.LogError("GPAssetDownloader    DownloadStatusSuccess");
        // Without an entry, as after Reset, a late completion changes nothing.
        if (_asset is not { } asset) return;
        if (DeliveredPath(asset) is not { } path)
        {
            // A pack reported complete without a usable path counts as failed; the status is
            // changed first so that the message shows it.
            _downloadStatus = AppBundleDownloadStatus.FAILED;
            Failure();
            return;
        }
        GameBaseInit.LogError("GPAssetDownloader    DownloadStatusSuccess    path = " + path);
        asset.localFile = path;
        asset.downloadFile = path;
        asset.exists = true;
        asset.EnsureBytesDownloaded();
        // Set last, so whoever sees Complete finds the paths already filled in.
        _state = State.Complete;
        GameBaseInit.LogError("GPAssetDownloader    DownloadStatusSuccess    Complete");
    }

    /// <summary>
    /// Null when there is no location or its path is empty.
    /// </summary>
    static string? DeliveredPath(AssetInfo asset)
        => AppBundleUtils.getAssetsPath(asset.bundleName, asset.name) is { path.Length: > 0 } location ? location.path : null;

    void Failure()
    {
        GameBaseInit.LogError("GPAssetDownloader    DownloadStatusError    " + _downloadStatus);
        SaveCurDataDownloaded(true);
        _error = ErrorType.Network;
        _errorMessage = "[UAD]  : " + _downloadStatus;
        _state = State.Error;
    }

    public override void Stop()
    {
        if (_state != State.Downloading || _asset is not { } asset) return;
        GameBaseInit.LogError("GPAssetDownloader    Stop    " + asset.bundleName);
        // A pack that has already arrived is completed instead of cancelled.
        if (DeliveredPath(asset) != null)
        {
            Success();
            return;
        }
        AppBundleUtils.cancelDownload(asset.bundleName);
        _state = State.Ready;
        _error = ErrorType.None;
    }
}
