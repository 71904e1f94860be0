namespace QDRuna.App;

/// <summary>
/// What a timed event asks of the bundle manager: whether its bundles are on the device, their download (each
/// finished bundle fires "AssetBundleManager.DownloadMissingAssetComplete" with its <see cref="AssetInfo"/>), the
/// policy prefixes of the bundle file names and the asset list of one downloaded bundle file.
/// </summary>
public interface IBundleDownloads
{
    string policyName { get; }
    string defaultPolicyName { get; }
    bool HasMissingAssets(bool isBundle, IReadOnlyList<string>? assetNames);
    bool DownloadMissingAssets(bool isBundle, IReadOnlyList<string> assetNames);
    void SetMissingAssetsHighestPriority(bool isBundle, IReadOnlyList<string> assetNames);

    /// <summary>The asset paths of a downloaded bundle file of the local bundle folder, or none when it cannot be read.</summary>
    IReadOnlyList<string>? ReadLocalBundleAssetNames(string bundleFileName);
}
