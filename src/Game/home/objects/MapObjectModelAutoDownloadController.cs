using QDRuna.App;

namespace QDRuna.Home;

/// <summary>Checks the model bundles of optional map objects ("{name}_model.ab", lower case) and queues the missing ones.</summary>
public static class MapObjectModelAutoDownloadController
{
    public static string ModelBundleName(string modelName) => modelName.ToLowerInvariant() + "_model.ab";

    /// <summary>True when a model bundle (or one it needs) is missing; with <paramref name="needDownload"/> each missing one is queued.</summary>
    public static bool HasMissingModels(string[] modelNames, bool needDownload)
    {
        if (AssetBundleManager.Instance is not { } bundles) return false;
        var missing = modelNames.Select(ModelBundleName).Where(name => bundles.HasMissingAssets(true, [name])).ToList();
        if (missing.Count == 0) return false;
        if (needDownload)
            foreach (var name in missing) bundles.DownloadMissingAssets(true, [name]);
        return true;
    }
}
