using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The event's bundles: the missing ones are downloaded first, and the head pictures of the racing events.</summary>
public abstract partial class ActivityController
{
    /// <summary>Forgets the bundle list, so that the next check asks the event again.</summary>
    protected void ForgetDownloadResNames() => _downloadResNames = null;

    bool HasMissingBundles(IReadOnlyList<string> names)
    {
        if (names.Count == 0) return false;
        return Environment.Bundles is not { } bundles || bundles.HasMissingAssets(true, names);
    }

    /// <summary>Asks for the missing bundles at the front of the queue; with none missing the resources are ready at once.</summary>
    void DownloadRes()
    {
        var names = _downloadResNames ??= GetDownloadResNames();
        var bundles = Environment.Bundles;
        _missingResCount = bundles == null ? 0 : names.Count(name => bundles.HasMissingAssets(true, [name]));
        if (bundles == null || _missingResCount == 0)
        {
            if (bundles == null && names.Length > 0)
            {
                QDDebug.LogError("[ActivityController] No bundle manager to download the bundles of " + GetActivityName());
                return;
            }
            _isDownloadResReady = true;
            OnResDownloadCompleted();
            return;
        }
        if (_isDownloadingRes) UnregisterDownloadComplete();
        EventManager.RegisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnDownloadMissingAssetComplete);
        bundles.SetMissingAssetsHighestPriority(true, names);
        bundles.DownloadMissingAssets(true, names);
        _isDownloadingRes = true;
    }

    void OnDownloadMissingAssetComplete(AssetInfo? asset)
    {
        if (GetUserModel().isClosed)
        {
            _isDownloadingRes = false;
            UnregisterDownloadComplete();
            return;
        }
        if (asset == null || _downloadResNames == null || Environment.Bundles is not { } bundles) return;
        foreach (var name in _downloadResNames)
            if (IsBundleFileOf(asset.name, name, bundles)) _missingResCount--;
        if (_missingResCount > 0) return;
        UnregisterDownloadComplete();
        _isDownloadingRes = false;
        _isDownloadResReady = true;
        OnResDownloadCompleted();
    }

    /// <summary>A bundle file is named by the current policy or the default one, "_" and the short name.</summary>
    static bool IsBundleFileOf(string fileName, string shortName, IBundleDownloads bundles)
        => fileName == bundles.policyName + "_" + shortName || fileName == bundles.defaultPolicyName + "_" + shortName;

    void UnregisterDownloadComplete()
        => EventManager.UnregisterEvent<AssetInfo?>(AssetBundleManager.EVENT_DOWNLOAD_MISSING_ASSET_COMPLETE, OnDownloadMissingAssetComplete);

    /// <summary>Tells the listeners that the bundles arrived, then updates the period and the map elements.</summary>
    protected virtual void OnResDownloadCompleted()
    {
        EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_ASSETS_DOWNLOAD_COMPLETE, Type);
        UpdatePeriod();
        RefreshResidentElements();
    }

    /// <summary>
    /// Fills the head-picture paths once from the downloaded bundle of the default policy: one path per asset,
    /// named by the asset's file name without ".png". A bundle that cannot be read leaves them empty for the next update.
    /// </summary>
    void LoadHeadPicturePaths(string bundleName)
    {
        if (FB_HEAD_PIC_PATHES != null || Environment.Bundles is not { } bundles) return;
        if (bundles.ReadLocalBundleAssetNames(bundles.defaultPolicyName + "_" + bundleName) is not { } assets) return;
        FB_HEAD_PIC_PATHES = [.. assets.Select(asset => string.Format(FB_HEAD_PIC_PATH_TEMPLETE, PictureName(asset)))];
    }

    static string PictureName(string assetPath)
    {
        int start = assetPath.LastIndexOf('/') + 1;
        int end = assetPath.LastIndexOf(".png", StringComparison.Ordinal);
        return end > start ? assetPath[start..end] : assetPath[start..];
    }
}
