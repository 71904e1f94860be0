namespace QDRuna;

/// <summary>Where a pool's template is loaded from.</summary>
public enum PoolObjectResource
{
    /// <summary>A built-in resource of the app, loaded by path.</summary>
    Resource = 0,
    /// <summary>An asset in an asset bundle, loaded through the asset-bundle manager.</summary>
    AssetsBundle = 1,
}
