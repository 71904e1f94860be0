using Platform.Routines;

namespace QDRuna.App;

/// <summary>
/// The asset-bundle manager as far as start-up and the download order use it. Every bundle of this build is
/// packaged with the program, so the manifest counts as loaded from the packaged content, no bundle is ever
/// missing and nothing needs downloading.
/// </summary>
public sealed class AssetBundleManager : MSingleton<AssetBundleManager>
{
    public const string DownloadMissingAssetFailed = "AssetBundleManager.DownloadMissingAssetFailed";
    public const string DownloadMissingAssetComplete = "AssetBundleManager.DownloadMissingAssetComplete";
    public const string DownloadMissingAssetsFailed = "AssetBundleManager.DownloadMissingAssetsFailed";

    string _defaultPolicyName = "";
    string _policyName = "";
    int _maxAssetDownloaders = 3;

    public string DefaultPolicyName => _defaultPolicyName;
    public string PolicyName => _policyName;

    public int maxAssetDownloaders
    {
        get => _maxAssetDownloaders;
        set => _maxAssetDownloaders = Math.Max(1, value);
    }

    public bool isDownloadingMissingAssets => false;

    /// <summary>Stores the policies and calls back once, on the next frame, with 0: the packaged manifest is loaded.</summary>
    public void Init(string defaultPolicyName, string policyName, string serverAssetsUrl, string? localAssetsPath, Action<int>? onInited)
    {
        _defaultPolicyName = defaultPolicyName;
        _policyName = policyName;
        StartRoutine(InitRoutine(onInited ?? (_ => { })));
    }

    static IEnumerator<object?> InitRoutine(Action<int> onInited)
    {
        yield return null;
        onInited(0);
    }

    public bool HasAssetInfo(bool isBundle, string name) => false;

    public bool HasMissingAssets(bool isBundle, IReadOnlyList<string> assetNames) => false;

    public long GetMissingAssetsBytesTotal() => 0;

    public bool DownloadMissingAssets(bool isBundle, IReadOnlyList<string> names) => false;

    /// <summary>Reorders the missing bundles among the names; with every bundle packaged there is none to move.</summary>
    public void SetMissingAssetsHighestPriority(bool isBundle, IReadOnlyList<string> names)
    {
    }

    /// <summary>Starts a download run of missing bundles; with every bundle packaged there is nothing to download.</summary>
    public void StartDownloadMissingAssets(bool onlyUserSpecified)
    {
    }

    /// <summary>Stops the download run; none ever runs while every bundle is packaged.</summary>
    public void StopDownloadMissingAssets(bool excludeUserSpecified)
    {
    }
}
