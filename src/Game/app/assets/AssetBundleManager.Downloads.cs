/*
 * Fetches missing bundles with a pool of downloaders. A start raises the running flag;
 * DownloadStep then does one frame's work: it steps the downloaders, accounts failures and
 * progress, completes the run when all bytes are present, and otherwise fits the pool and gives
 * idle downloaders their next bundle. _onlyUserSpecified decides whether progress is measured on
 * the callers' list or on the full one. The busy and idle sets are rebuilt in each step, so they
 * hold good only within it.
 */
using Platform;

namespace QDRuna.App;

/// <summary>
/// Download runs: the bundles absent from the device are fetched by a small pool of downloaders stepped once a
/// frame, callers' requests and priorities first, with progress, failure and stall accounting and events.
/// </summary>
public sealed partial class AssetBundleManager
{
    public const string EVENT_DOWNLOAD_MISSING_ASSETS_START = "AssetBundleManager.DownloadMissingAssetsStart";
    public const string EVENT_DOWNLOAD_MISSING_ASSETS_STOPPED = "AssetBundleManager.DownloadMissingAssetsStopped";
    public const string EVENT_DOWNLOAD_MISSING_ASSETS_FAILED = "AssetBundleManager.DownloadMissingAssetsFailed";
    public const string EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS = "AssetBundleManager.DownloadMissingAssetsProgress";
    public const string EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE = "AssetBundleManager.DownloadMissingAssetsComplete";
    public const string EVENT_DOWNLOAD_MISSING_ASSET_START = "AssetBundleManager.DownloadMissingAssetStart";
    public const string EVENT_DOWNLOAD_MISSING_ASSET_PROGRESS = "AssetBundleManager.DownloadMissingAssetProgress";
    public const string EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE = "AssetBundleManager.DownloadMissingAssetComplete";
    public const string EVENT_DOWNLOAD_MISSING_ASSET_FAILED = "AssetBundleManager.DownloadMissingAssetFailed";

    /// <summary>Seconds without progress, while every downloader is idle or failed, after which a run stops and the downloader kind changes.</summary>
    public const double StallSeconds = 60;

    /// <summary>Seconds a run waits, while every downloader is idle or failed, before it tries its failed downloaders again.</summary>
    public const double RetrySeconds = 2;

    List<AssetInfo> _missingAssets = [];
    List<AssetInfo> _userMissingAssets = [];
    /// <summary>
    /// Orders the work only: Scope does not read it, so a bundle here counts in the totals only
    /// when it is in the scope's list too.
    /// </summary>
    List<AssetInfo> _priorMissingAssets = [];
    List<AssetDownloader> _assetDownloaders = [];
    HashSet<AssetInfo> _downloadingAssets = [];
    HashSet<AssetDownloader> _idleDownloaders = [];
    int _maxAssetDownloaders = 3;
    bool _isDownloadingMissingAssets;
    bool _onlyUserSpecified = true;
    /// <summary>
    /// The bytes present when a failure was first accounted, or -1 while no failure is being
    /// watched.
    /// </summary>
    int _bytesDownloadedWhenError = -1;
    /// <summary>
    /// The last reported progress in millionths; -1 before the first report of a run, so that one
    /// goes out even at 0.
    /// </summary>
    int _lastDlProgressInt = -1;
    /// <summary>
    /// Grows in each step and returns to 0 when the reported progress changes or a stall ends the
    /// run.
    /// </summary>
    double _noDownloadTime;
    double _retryWait;
    /// <summary>
    /// Flipped after a stall and read by FitPool, which then builds the other kind of downloader.
    /// </summary>
    bool _switchDownloader;

    public bool isDownloadingMissingAssets => _isDownloadingMissingAssets;
    public IReadOnlyList<AssetDownloader> assetDownloaders => _assetDownloaders;
    public bool switchDownloader => _switchDownloader;

    public int maxAssetDownloaders
    {
        get => _maxAssetDownloaders;
        // At least one, as an empty pool could never fetch anything. A lower value takes effect in
        // FitPool, as downloaders fall idle.
        set => _maxAssetDownloaders = Math.Max(1, value);
    }

    public bool onlyUserSpecified
    {
        get => _onlyUserSpecified;
        set
        {
            if (value == _onlyUserSpecified) return;
            _onlyUserSpecified = value;
            // Narrowing the scope has to quit the downloads outside the callers' list; widening
            // needs no stop, as the next step reads the wider scope by itself.
            if (value) StopDownloadMissingAssets(true);
        }
    }

    void ResetDownloadLists()
    {
        _missingAssets = [];
        _userMissingAssets = [];
        _priorMissingAssets = [];
        _assetDownloaders = [];
        _downloadingAssets = [];
        _idleDownloaders = [];
    }

    /// <summary>Queues the missing bundles of the names for download and starts a run; false when nothing is missing.</summary>
    public bool DownloadMissingAssets(bool isBundle, IReadOnlyList<string> assetNames)
    {
        var missing = GetMissingAssets(isBundle, assetNames);
        if (missing.Count == 0) return false;
        // A bundle is queued once, or its size would count twice in the totals.
        foreach (var info in missing)
            if (!_userMissingAssets.Contains(info)) _userMissingAssets.Add(info);
        // If a run is already going this changes nothing, and its next steps pick up the new
        // entries.
        StartDownloadMissingAssets(_onlyUserSpecified);
        return true;
    }

    /// <summary>Puts the missing bundles of the names, in their order, at the front of the priority list.</summary>
    public void SetMissingAssetsHighestPriority(bool isBundle, IReadOnlyList<string> assetNames)
    {
        var missing = GetMissingAssets(isBundle, assetNames);
        if (missing.Count == 0) return;
        // Taken out first so that a bundle moves instead of standing twice: with A, B, C in the
        // list, a call for C and D gives C, D, A, B.
        foreach (var info in missing) _priorMissingAssets.Remove(info);
        _priorMissingAssets.InsertRange(0, missing);
    }

    public void StartDownloadMissingAssets() => StartDownloadMissingAssets(_onlyUserSpecified);

    public void StartDownloadMissingAssets(bool onlyUserSpecified)
    {
        if (onlyUserSpecified != _onlyUserSpecified)
        {
            _onlyUserSpecified = onlyUserSpecified;
            if (onlyUserSpecified) StopDownloadMissingAssets(true);
        }
        // With nothing to fetch the flag stays down and no start event is sent.
        if (_isDownloadingMissingAssets || ScopeIsEmpty) return;
        _isDownloadingMissingAssets = true;
        _lastDlProgressInt = -1;
        EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSETS_START, _onlyUserSpecified);
    }

    /// <summary>Ends the run; with <paramref name="excludeUserSpecified"/> the callers' bundles keep downloading.</summary>
    public void StopDownloadMissingAssets(bool excludeUserSpecified)
    {
        if (!_isDownloadingMissingAssets) return;
        // True keeps the run alive for the callers' bundles, false ends it.
        _isDownloadingMissingAssets = excludeUserSpecified;
        int quit = 0;
        foreach (var downloader in _assetDownloaders)
        {
            if (downloader.Asset is not { } asset) continue;
            if (excludeUserSpecified && _userMissingAssets.Contains(asset)) continue;
            downloader.Quit();
            quit++;
        }
        // Once the full list is empty, or the callers' list in a run limited to it, the
        // downloaders passed over above are quit too. They are not counted, so they alone cause no
        // stopped event.
        if (_missingAssets.Count == 0 || (_onlyUserSpecified && _userMissingAssets.Count == 0)) QuitAllDownloaders();
        if (quit == 0) return;
        _bytesDownloadedWhenError = -1;
        EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSETS_STOPPED, excludeUserSpecified);
    }

    void QuitAllDownloaders()
    {
        foreach (var downloader in _assetDownloaders) downloader.Quit();
    }

    /// <summary>
    /// The callers' list counts in both scopes, because NextWork hands out its bundles in a full
    /// run as well.
    /// </summary>
    bool ScopeIsEmpty => _userMissingAssets.Count == 0 && (_onlyUserSpecified || _missingAssets.Count == 0);

    List<AssetInfo> Scope(bool onlyUserSpecified) => onlyUserSpecified ? _userMissingAssets : _missingAssets;

    public int GetMissingAssetsCount() => GetMissingAssetsCount(_onlyUserSpecified);
    public int GetMissingAssetsCount(bool onlyUserSpecified) => Scope(onlyUserSpecified).Count;

    public int GetMissingAssetsCountDownloaded() => GetMissingAssetsCountDownloaded(_onlyUserSpecified);
    /// <summary>
    /// Finished bundles stay listed until CompleteRun clears them, so this rises towards
    /// GetMissingAssetsCount during a run.
    /// </summary>
    public int GetMissingAssetsCountDownloaded(bool onlyUserSpecified) => Scope(onlyUserSpecified).Count(a => a.exists);

    public int GetMissingAssetsBytesTotal() => GetMissingAssetsBytesTotal(_onlyUserSpecified);
    /// <summary>
    /// Sum adds in checked int arithmetic, so the sizes of one scope have to total no more than
    /// int.MaxValue.
    /// </summary>
    public int GetMissingAssetsBytesTotal(bool onlyUserSpecified) => Scope(onlyUserSpecified).Sum(a => a.size);

    public int GetMissingAssetsBytesDownloaded() => GetMissingAssetsBytesDownloaded(_onlyUserSpecified);
    /// <summary>
    /// Partly fetched bundles count with what they have: one of 100 bytes present and one of 300
    /// bytes at 150 give 250, which is a progress of 250 / 400 = 0.625.
    /// </summary>
    public int GetMissingAssetsBytesDownloaded(bool onlyUserSpecified)
        => Scope(onlyUserSpecified).Sum(a => a.exists ? a.size : a.bytesDownloaded);

    public float GetMissingAssetsDownloadProgress() => GetMissingAssetsDownloadProgress(_onlyUserSpecified);
    public float GetMissingAssetsDownloadProgress(bool onlyUserSpecified)
    {
        int total = GetMissingAssetsBytesTotal(onlyUserSpecified);
        // An empty scope counts as done, which also keeps the division from a zero total.
        return total < 1 ? 1f : (float)GetMissingAssetsBytesDownloaded(onlyUserSpecified) / total;
    }

    public bool IsMissingAssetsDownloadComplete() => IsMissingAssetsDownloadComplete(_onlyUserSpecified);
    public bool IsMissingAssetsDownloadComplete(bool onlyUserSpecified) => Scope(onlyUserSpecified).Count == 0;

    /// <summary>One frame of a run: step the downloaders, account failures and progress, fit the pool and hand out work.</summary>
    void DownloadStep()
    {
        if (ScopeIsEmpty)
        {
            StopDownloadMissingAssets(false);
            return;
        }
        _noDownloadTime += Time.UnscaledDeltaTime;
        _downloadingAssets.Clear();
        _idleDownloaders.Clear();
        if (!StepDownloaders(out int failures)) return;

        int bytesPresent = GetMissingAssetsBytesDownloaded(_onlyUserSpecified);
        // When no downloader is moving the step ends here, without a progress report, completion
        // or new work.
        if (failures > 0 && !AccountFailures(failures, bytesPresent)) return;
        ReportProgress(bytesPresent);
        // Matching bytes are not enough: a downloader may have its last byte and still be
        // finishing, so the run also waits until all are idle.
        if (bytesPresent == GetMissingAssetsBytesTotal(_onlyUserSpecified) && _assetDownloaders.All(d => d.IsIdle))
        {
            CompleteRun();
            return;
        }
        FitPool();
        HandOutWork();
    }

    /// <summary>Steps each downloader; false when a disk failure ended the run.</summary>
    bool StepDownloaders(out int failures)
    {
        failures = 0;
        foreach (var downloader in _assetDownloaders)
        {
            downloader.Update();
            var asset = downloader.Asset;
            var error = downloader.Error;
            if (error != AssetDownloader.ErrorType.None)
            {
                EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSET_FAILED, error, asset, downloader.ErrorMessage ?? "");
                // A disk failure ends the whole run at once; other errors are only counted, and
                // AccountFailures decides on a retry.
                if (error == AssetDownloader.ErrorType.Disk)
                {
                    StopDownloadMissingAssets(false);
                    EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSETS_FAILED, AssetDownloader.ErrorType.Disk);
                    return false;
                }
                failures++;
            }
            else if (downloader.IsComplete)
            {
                if (asset != null) _priorMissingAssets.Remove(asset);
                // The asset was read before this, so the event can still name it. Resetting ahead
                // of the idle test below lets the downloader take a new bundle in the same step.
                downloader.Reset();
                EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, asset);
            }
            else if (downloader.IsDownloading)
            {
                EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSET_PROGRESS, asset);
            }
            // A failed downloader that is not idle keeps its bundle marked as taken, so NextWork
            // does not give it to another one.
            if (downloader.IsIdle) _idleDownloaders.Add(downloader);
            else if (downloader.Asset is { } held) _downloadingAssets.Add(held);
        }
        return true;
    }

    /// <summary>
    /// Retries failed downloaders while others make progress, and every <see cref="RetrySeconds"/> while none does, so
    /// a bundle the server refused once comes on the next try; false when every downloader is idle or failed.
    /// </summary>
    bool AccountFailures(int failures, int bytesPresent)
    {
        // True when nothing is moving: in a pool of 3, one failed and two idle make 3.
        if (failures + _idleDownloaders.Count >= _assetDownloaders.Count)
        {
            if (_noDownloadTime > StallSeconds)
            {
                StopDownloadMissingAssets(false);
                _noDownloadTime = 0;
                _retryWait = 0;
                _switchDownloader = !_switchDownloader;
                // The emptied pool makes FitPool build downloaders of the other kind in the next
                // run.
                _assetDownloaders.Clear();
            }
            else if ((_retryWait += Time.UnscaledDeltaTime) >= RetrySeconds)
            {
                _retryWait = 0;
                RestartFailedDownloaders();
            }
            // Sent in each step that gets here, between retries too, so a listener must not take
            // it as the end of the run.
            EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSETS_FAILED, AssetDownloader.ErrorType.Network);
            return false;
        }
        // The first failure only notes the byte count. If it was 500, steps that still find 500
        // wait, and one that finds 620 shows that others get through, so the failed ones are
        // started again.
        if (_bytesDownloadedWhenError == -1) _bytesDownloadedWhenError = bytesPresent;
        else if (_bytesDownloadedWhenError != bytesPresent)
        {
            _bytesDownloadedWhenError = -1;
            RestartFailedDownloaders();
        }
        return true;
    }

    void RestartFailedDownloaders()
    {
        foreach (var downloader in _assetDownloaders)
            if (downloader.Error != AssetDownloader.ErrorType.None) downloader.Start();
    }

    void ReportProgress(int bytesPresent)
    {
        int bytesTotal = GetMissingAssetsBytesTotal(_onlyUserSpecified);
        float progress = bytesTotal < 1 ? 1f : (float)bytesPresent / bytesTotal;
        // Compared in millionths, so that a step without visible change sends no event; 0.625
        // becomes 625000.
        int progressInt = (int)(progress * 1_000_000.0);
        if (progressInt == _lastDlProgressInt) return;
        // The first report of a run only sets the baseline, so it does not count as movement for
        // the stall clock.
        if (_lastDlProgressInt != -1) _noDownloadTime = 0;
        _lastDlProgressInt = progressInt;
        EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, progress, bytesTotal);
    }

    void CompleteRun()
    {
        // Cleared before the stop, which then finds the scope empty and quits all downloaders. A
        // run limited to the callers' list leaves the full list for a later run.
        _userMissingAssets.Clear();
        if (!_onlyUserSpecified) _missingAssets.Clear();
        StopDownloadMissingAssets(false);
        // Sent after the stop, so a handler finds the flag down and can start a new run.
        EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSETS_COMPLETE, _onlyUserSpecified);
    }

    void FitPool()
    {
        // Goes from the back so that RemoveAt does not shift entries still to be visited. Busy
        // downloaders are kept, so the pool can stay above the maximum until they are done.
        for (int i = _assetDownloaders.Count - 1; i >= 0 && _assetDownloaders.Count > _maxAssetDownloaders; i--)
        {
            if (!_assetDownloaders[i].IsIdle) continue;
            _idleDownloaders.Remove(_assetDownloaders[i]);
            _assetDownloaders.RemoveAt(i);
        }
        // New downloaders are not in the idle set yet, so they get their first bundle in the next
        // step; a run that begins with an empty pool hands out nothing in its first step.
        while (_assetDownloaders.Count < _maxAssetDownloaders)
            _assetDownloaders.Add(_switchDownloader || Runtime.Current.InlineWork
                ? new UWRAssetDownloader(null, AssetDownloader.DefaultTimeout) : new ThreadAssetDownloader(null, AssetDownloader.DefaultTimeout));
    }

    void HandOutWork()
    {
        // Walks a copy, so an event handler that changes the pool does not break the loop.
        foreach (var downloader in _assetDownloaders.ToList())
        {
            if (!_idleDownloaders.Contains(downloader)) continue;
            if (NextWork() is not { } asset) return;
            downloader.StartNew(asset, AssetDownloader.DefaultTimeout);
            EventManager.ExecuteEvent(EVENT_DOWNLOAD_MISSING_ASSET_START, asset);
            // Marked at once, or the next pass of this loop would be given the same bundle.
            _downloadingAssets.Add(asset);
            _idleDownloaders.Remove(downloader);
        }
    }

    AssetInfo? NextWork()
    {
        bool Free(AssetInfo a) => !a.exists && !_downloadingAssets.Contains(a);
        // Priority bundles come first, then the callers', then the rest in a full run. A run
        // limited to the callers' list passes over priority bundles that are not in it.
        return _priorMissingAssets.FirstOrDefault(a => Free(a) && (!_onlyUserSpecified || _userMissingAssets.Contains(a)))
            ?? _userMissingAssets.FirstOrDefault(Free)
            ?? (_onlyUserSpecified ? null : _missingAssets.FirstOrDefault(Free));
    }
}
