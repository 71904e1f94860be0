namespace QDRuna.App;

/// <summary>One open bundle with its use count and the loaded bundles that opened it as a dependency (its dependants).</summary>
public sealed class LoadedAssetBundle
{
    readonly string _name;
    readonly BundleArchive _bundle;
    readonly HashSet<string> _tags = [];

    /// <summary>Loads of this bundle as the requested bundle not yet released; may fall below 0.</summary>
    public int useCount;
    public readonly List<string> dependenices = [];

    /// <param name="tag">Accepted for the loading calls' sake; bundles keep no tags.</param>
    public LoadedAssetBundle(string name, BundleArchive bundle, string? tag = null)
    {
        _name = name;
        _bundle = bundle;
    }

    public string name => _name;
    public BundleArchive bundle => _bundle;
    public bool unloadable => _tags.Count == 0;

    public void AddDependenice(string tag)
    {
        if (!string.IsNullOrEmpty(tag) && !dependenices.Contains(tag)) dependenices.Add(tag);
    }

    public void RemoveDependenice(string tag)
    {
        if (!string.IsNullOrEmpty(tag)) dependenices.Remove(tag);
    }

    public bool HasDependenices() => dependenices.Count > 0;
}
