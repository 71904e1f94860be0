using System.Collections;
using Platform.Routines;

namespace QDRuna.App;

/// <summary>The start-up download: every bundle of the manifest that is not on the device, fetched before the game goes on.</summary>
public sealed partial class AssetBundleManager
{
    bool _initFinished;

    /// <summary>Initialisation has ended, with or without manifests.</summary>
    public bool isInitFinished => _initFinished;

    /// <summary>
    /// Waits until the manifests are read, then downloads the whole backlog of missing bundles.
    /// <paramref name="onProgress"/> gets the fraction of bytes present each time it changes;
    /// <paramref name="onDone"/> gets true once nothing is missing (at once when nothing was), false when the run
    /// stopped on a disk failure or a stall, or there is no manifest. The caller goes on either way: assets of
    /// missing bundles fall back to the built-in resources.
    /// </summary>
    public void DownloadMissingAssetsAtStartup(Action<float>? onProgress, Action<bool>? onDone)
        => StartRoutine(StartupDownload(onProgress, onDone));

    IEnumerator StartupDownload(Action<float>? onProgress, Action<bool>? onDone)
    {
        yield return new WaitUntil(() => _initFinished);
        if (_assets == null)
        {
            onDone?.Invoke(false);
            yield break;
        }
        maxAssetDownloaders = 1;
        if (!_missingAssets.Exists(a => !a.exists))
        {
            onProgress?.Invoke(1f);
            onDone?.Invoke(true);
            yield break;
        }
        Action<float, int> progress = (fraction, _) => onProgress?.Invoke(fraction);
        EventManager.RegisterEvent(EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, progress);
        StartDownloadMissingAssets(false);
        yield return new WaitWhile(() => _isDownloadingMissingAssets);
        EventManager.UnregisterEvent(EVENT_DOWNLOAD_MISSING_ASSETS_PROGRESS, progress);
        onDone?.Invoke(!_missingAssets.Exists(a => !a.exists));
    }
}
