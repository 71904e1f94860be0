namespace QDRuna.Sdk;

/// <summary>Where an asset of a delivered store asset pack lies on the device.</summary>
public sealed class AppBundleAssetLocation(string path)
{
    public string path { get; } = path;
}
