namespace QDRuna.UI;

/// <summary>
/// What package loading needs of the asset bundles: the full name of a bundle under the current bundle policy
/// (falling back to the default policy's copy) and the text of one asset in it. The asset-bundle manager
/// registers itself with <see cref="FairyUIPackageManage.BundleSource"/>.
/// </summary>
public interface IPackageBundleSource
{
    /// <summary>The bundle's name as the manifest lists it, or none when it lists no copy.</summary>
    string? GetBundleName(string bundleName);

    /// <summary>Loads the bundle (and its dependencies) and answers the text of the named asset, or none when the bundle is not at hand.</summary>
    string? LoadTextAsset(string fullBundleName, string assetName);
}
