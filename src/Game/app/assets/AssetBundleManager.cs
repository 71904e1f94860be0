using Platform;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// Knows which asset bundles exist, which asset lives in which bundle, which bundles depend on which and which
/// bundle files are on the device; loads bundles with use counts and downloads the missing ones. The lookups
/// and the manifests are in this file and its Manifest part, loading and release in the Loading part, the
/// download runs in the Downloads part.
/// </summary>
public sealed partial class AssetBundleManager : MSingleton<AssetBundleManager>, IBundleDownloads
{
    /// <summary>The bundle folder of the packaged data and the writable one's name in the data folder.</summary>
    public const string AssetBundlesFolder = "AssetBundles";
    public const string AssetsJsonSuffix = "-assets.json.txt";
    public const string DependenciesJsonSuffix = "-dependencies.json.txt";

    string _defaultPolicyName = "d";
    string _policyName = "d";
    string _serverAssetsUrl = "";
    string _localAssetsPath = "";
    string _currentAssetsPath = "";
    Action<int>? _onInited;
    Dictionary<string, AssetInfo>? _assets;
    QDJSONObject? _dependencies;
    Dictionary<string, string> _scenePaths = [];
    Dictionary<string, string> _abResPaths = [];
    public readonly Dictionary<string, string> bundleNameByAssets = [];
    bool _beFirstAssetBundleManager = true;

    sealed class Settings
    {
        public string defaultServerAssetsUrl = "";
    }

    static readonly RuntimeScoped<Settings> settings = new(() => new Settings());

    /// <summary>The content server's address that <see cref="Init"/> applies when it is given none; set by the program.</summary>
    public static string DefaultServerAssetsUrl
    {
        get => settings.Value.defaultServerAssetsUrl;
        set => settings.Value.defaultServerAssetsUrl = value ?? "";
    }

    /// <summary>
    /// Stores the policies and settings and starts reading the manifests; <paramref name="onInited"/> gets 0 (ready),
    /// 1 (no asset manifest) or 2 (no dependency manifest), once.
    /// </summary>
    public void Init(string defaultPolicyName, string policyName, string? serverAssetsUrl = null, string? localAssetsPath = null,
        Action<int>? onInited = null)
    {
        _defaultPolicyName = defaultPolicyName;
        _policyName = policyName;
        this.serverAssetsUrl = string.IsNullOrEmpty(serverAssetsUrl) ? DefaultServerAssetsUrl : serverAssetsUrl;
        this.localAssetsPath = localAssetsPath ?? "";
        _onInited = onInited;
        StartRoutine(InitRoutine());
    }

    public string serverAssetsUrl
    {
        get => _serverAssetsUrl;
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            _serverAssetsUrl = value.EndsWith('/') ? value : value + "/";
        }
    }

    /// <summary>The folder bundles are opened from and downloaded into; the writable bundle folder of the data folder by default.</summary>
    public string localAssetsPath
    {
        get => string.IsNullOrEmpty(_localAssetsPath) ? DefaultLocalAssetsPath : _localAssetsPath;
        set
        {
            if (!string.IsNullOrEmpty(value)) _localAssetsPath = value;
        }
    }

    public string platform => "Android";
    public string policyName => _policyName;
    public string defaultPolicyName => _defaultPolicyName;
    public bool isManifestRead => _assets != null;
    public bool isDependenciesRead => _dependencies != null;
    public IReadOnlyDictionary<string, AssetInfo>? assets => _assets;

    static string DefaultLocalAssetsPath => Path.Combine(Runtime.Current.Paths.PersistentDataPath, AssetBundlesFolder);

    static GameBaseInit? Switches => GameBaseInit.Instance;

    public string GetBundleAssetFullPath(string assetPath) => _abResPaths.TryGetValue(assetPath, out var full) ? full : assetPath;

    /// <summary>The bundle holding an asset; the empty text before the dependency manifest is read; none when no bundle holds it.</summary>
    public string? GetAssetBundleName(string assetPath, bool isFullPath)
    {
        if (!isFullPath) assetPath = GetBundleAssetFullPath(assetPath);
        if (_dependencies == null) return "";
        return _dependencies["assets"]?.Get(assetPath)?.s;
    }

    public string GetBundleScenePath(string sceneName) => _scenePaths.TryGetValue(sceneName, out var path) ? path : sceneName;

    public string? GetSceneBundleName(string sceneName, bool isPath)
    {
        if (!isPath) sceneName = GetBundleScenePath(sceneName);
        return _dependencies?["scenes"]?.Get(sceneName)?.s;
    }

    /// <summary>
    /// With <paramref name="isBundle"/> the name is a short bundle name, answered with the current policy's prefix when
    /// the table holds that name, else the default policy's; without, the bundle of an asset or scene path.
    /// </summary>
    public string? GetBundleName(bool isBundle, string assetName)
    {
        if (isBundle)
        {
            var current = _policyName + "_" + assetName;
            return _assets != null && _assets.ContainsKey(current) ? current : _defaultPolicyName + "_" + assetName;
        }
        return GetAssetBundleName(assetName, false) ?? GetSceneBundleName(assetName, false);
    }

    /// <summary>Whether a bundle holds the path; before the manifests are read nothing does.</summary>
    public bool IsBundleAsset(string assetName)
        => !string.IsNullOrEmpty(GetAssetBundleName(assetName, false)) || !string.IsNullOrEmpty(GetSceneBundleName(assetName, false));

    /// <summary>Whether the bundle holding the asset path is on the device (downloaded or packaged), so that loading it does not fail.</summary>
    public bool IsBundleAssetOnDevice(string assetPath)
        => GetAssetBundleName(assetPath, false) is { Length: > 0 } bundle && _assets != null && _assets.TryGetValue(bundle, out var info) && info.exists;

    public AssetInfo? TryGetAssetInfo(string bundleName)
    {
        if (_assets != null && _assets.TryGetValue(bundleName, out var info)) return info;
        QDDebug.LogError("[ABM] Missing asset in config: " + bundleName);
        return null;
    }

    public bool HasAssetInfo(bool isBundle, string assetName)
        => _assets != null && GetBundleName(isBundle, assetName) is { } name && _assets.ContainsKey(name);

    public AssetInfo? GetAssetInfo(bool isBundle, string assetName)
        => GetBundleName(isBundle, assetName) is { } name ? TryGetAssetInfo(name) : null;

    /// <summary>Whether a named bundle or any bundle it depends on is not on the device.</summary>
    public bool HasMissingAssets(bool isBundle, IReadOnlyList<string>? assetNames)
    {
        if (assetNames == null || assetNames.Count == 0) return false;
        foreach (var assetName in assetNames)
        {
            if (GetBundleName(isBundle, assetName) is not { } name) continue;
            if (TryGetAssetInfo(name) is not { exists: true }) return true;
            foreach (var dependency in DependenciesOf(name))
                if (_assets == null || !_assets.TryGetValue(dependency, out var info) || !info.exists) return true;
        }
        return false;
    }

    /// <summary>The manifest entries of the named bundles and their dependencies that are not on the device, dependencies first.</summary>
    public List<AssetInfo> GetMissingAssets(bool isBundle, IReadOnlyList<string>? assetNames)
    {
        var missing = new List<AssetInfo>();
        if (assetNames == null || _assets == null || _dependencies?["bundles"] is not { isDict: true }) return missing;
        foreach (var assetName in assetNames)
        {
            if (GetBundleName(isBundle, assetName) is not { } name) continue;
            foreach (var dependency in DependenciesOf(name)) AddMissing(missing, dependency);
            AddMissing(missing, name);
        }
        return missing;
    }

    void AddMissing(List<AssetInfo> missing, string name)
    {
        if (_assets!.TryGetValue(name, out var info) && !info.exists && !missing.Contains(info)) missing.Add(info);
    }

    /// <summary>The bundles listed under a bundle in the dependency manifest, in order.</summary>
    IEnumerable<string> DependenciesOf(string bundleName)
    {
        if (_dependencies?["bundles"]?.Get(bundleName)?.list is not { } list) yield break;
        foreach (var item in list)
            if (item?.s is { Length: > 0 } dependency) yield return dependency;
    }

    /// <summary>The saved flag under "AssetBundleDownSave" of the user save.</summary>
    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("beFirstAssetBundleManager", _beFirstAssetBundleManager);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject? curJson)
    {
        if (curJson is { isDict: true }) _beFirstAssetBundleManager = curJson.GetBool("beFirstAssetBundleManager", true);
    }

    /// <summary>Pools of bundle templates load them through this manager.</summary>
    protected override void Awake() => GameObjectPoolManager.BundleTemplates = path => LoadAsset<GameObject>(path);

    protected override void Update()
    {
        if (_isDownloadingMissingAssets) DownloadStep();
    }

    protected override void OnDestroy()
    {
        QuitAllDownloaders();
        base.OnDestroy();
    }
}
