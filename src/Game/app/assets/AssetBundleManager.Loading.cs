using System.Collections;
using Platform;
using Platform.Routines;
using Platform.Scenes;

namespace QDRuna.App;

/// <summary>
/// Bundle loading: open bundles with their use counts and dependants, assets and scenes handed out
/// synchronously or through routines, and the releases and sweeps that close bundles again.
/// </summary>
public sealed partial class AssetBundleManager
{
    readonly Dictionary<string, LoadedAssetBundle> _loadedBundles = [];
    readonly Dictionary<string, List<(Delegate? Key, Action<object?>? Call)>> _loadingAssets = [];
    readonly Dictionary<string, List<Action<bool, AsyncOperation?>?>> _loadingScenes = [];

    public IReadOnlyDictionary<string, LoadedAssetBundle> loadedBundles => _loadedBundles;

    static bool BundleLog => GameBaseInit.Instance is { BeAssetBundleLog: true };

    /// <summary>Opens a bundle and its dependencies and adds one use; none when it or a dependency cannot be opened.</summary>
    public LoadedAssetBundle? LoadAssetBundle(string bundleName)
    {
        if (_dependencies == null) return null;
        foreach (var dependency in DependenciesOf(bundleName))
        {
            if (!_loadedBundles.TryGetValue(dependency, out var loaded))
            {
                loaded = OpenAndRegister(dependency);
                if (loaded == null) return null;
            }
            loaded.AddDependenice(bundleName);
        }
        if (!_loadedBundles.TryGetValue(bundleName, out var bundle))
        {
            bundle = OpenAndRegister(bundleName);
            if (bundle == null) return null;
        }
        bundle.useCount++;
        return bundle;
    }

    LoadedAssetBundle? OpenAndRegister(string bundleName)
    {
        if (_assets == null || !_assets.TryGetValue(bundleName, out var info)) return null;
        if (BundleArchive.Open(info.localFile) is not { } archive) return null;
        var loaded = new LoadedAssetBundle(bundleName, archive);
        _loadedBundles[bundleName] = loaded;
        return loaded;
    }

    /// <summary>The routine form of <see cref="LoadAssetBundle"/>: files are read on a worker thread.</summary>
    public IEnumerator LoadAssetBundleAsync(string bundleName, string? tag = null)
    {
        foreach (var dependency in DependenciesOf(bundleName).ToList())
        {
            if (!_loadedBundles.TryGetValue(dependency, out var loaded))
            {
                LoadedAssetBundle? opened = null;
                yield return OpenAsync(dependency, b => opened = b);
                if (opened == null) yield break;
                loaded = opened;
            }
            loaded.AddDependenice(bundleName);
        }
        if (!_loadedBundles.TryGetValue(bundleName, out var bundle))
        {
            LoadedAssetBundle? opened = null;
            yield return OpenAsync(bundleName, b => opened = b);
            if (opened == null) yield break;
            bundle = opened;
        }
        bundle.useCount++;
    }

    IEnumerator OpenAsync(string bundleName, Action<LoadedAssetBundle?> done)
    {
        if (_assets == null || !_assets.TryGetValue(bundleName, out var info)) { done(null); yield break; }
        var task = BundleArchive.OpenAsync(info.localFile);
        yield return new WaitUntil(() => task.IsCompleted);
        if (_loadedBundles.TryGetValue(bundleName, out var registered))
        {
            task.Result?.Unload(true);
            done(registered);
            yield break;
        }
        if (task.Result is not { } archive) { done(null); yield break; }
        var loaded = new LoadedAssetBundle(bundleName, archive);
        _loadedBundles[bundleName] = loaded;
        done(loaded);
    }

    public BundleArchive? GetAssetBundle(string bundleName) => LoadAssetBundle(bundleName)?.bundle;

    /// <summary>Opens a bundle file directly, outside the table and its counts.</summary>
    public BundleArchive? GetAssetBundleByBundles(string bundleName, string? assetName = null)
        => BundleArchive.Open(GetLocalAssetFile(bundleName));

    /// <summary>Loads one asset from its bundle (adding a use to the bundle); none after two log lines when it cannot.</summary>
    public T? LoadAsset<T>(string assetPath, string? tag = null) where T : class
    {
        var fullPath = GetBundleAssetFullPath(assetPath);
        var bundleName = GetAssetBundleName(fullPath, true);
        T? asset = null;
        LoadedAssetBundle? bundle = null;
        if (!string.IsNullOrEmpty(bundleName) && (bundle = LoadAssetBundle(bundleName)) != null)
            asset = bundle.bundle.LoadAsset(fullPath, typeof(T)) as T;
        if (asset == null)
        {
            Log.Error("AB LOAD FAILED!! " + assetPath);
            QDDebug.LogErrorFormat("[ABM] Load asset failed!\n{0}({1}) : {2}", bundleName, bundle != null, fullPath);
        }
        return asset;
    }

    /// <summary>Loads an asset through a routine; requests for one path share one load and each callback is called once.</summary>
    public void LoadAssetAsync<T>(string assetPath, Action<T?>? onLoadDone, string? tag = null) where T : class
    {
        var fullPath = GetBundleAssetFullPath(assetPath);
        if (!_loadingAssets.TryGetValue(fullPath, out var callbacks)) _loadingAssets[fullPath] = callbacks = [];
        if (callbacks.Count == 0) StartRoutine(LoadAssetRoutine(fullPath, typeof(T)));
        if (callbacks.Exists(c => Equals(c.Key, onLoadDone))) return;
        callbacks.Add((onLoadDone, onLoadDone == null ? null : asset => onLoadDone(asset as T)));
    }

    IEnumerator LoadAssetRoutine(string fullPath, Type type)
    {
        var bundleName = GetAssetBundleName(fullPath, true);
        if (string.IsNullOrEmpty(bundleName))
        {
            yield return null;
            OnLoadAssetAsyncDone(fullPath, bundleName, false, null);
            yield break;
        }
        yield return LoadAssetBundleAsync(bundleName);
        if (!_loadedBundles.TryGetValue(bundleName, out var bundle))
        {
            yield return null;
            OnLoadAssetAsyncDone(fullPath, bundleName, false, null);
            yield break;
        }
        yield return null;
        OnLoadAssetAsyncDone(fullPath, bundleName, true, bundle.bundle.LoadAsset(fullPath, type));
    }

    void OnLoadAssetAsyncDone(string fullPath, string? bundleName, bool gotBundle, object? asset)
    {
        if (asset == null) QDDebug.LogErrorFormat("[ABM] Load asset async failed!\n{0}({1}) : {2}", bundleName, gotBundle, fullPath);
        if (!_loadingAssets.TryGetValue(fullPath, out var callbacks)) return;
        for (int n = callbacks.Count; n > 0 && callbacks.Count > 0; n--)
        {
            var callback = callbacks[0];
            callbacks.RemoveAt(0);
            callback.Call?.Invoke(asset);
        }
    }

    /// <summary>Loads a scene from its bundle, replacing the current scene; nothing when no bundle holds it.</summary>
    public void LoadScene(string sceneName, string? tag = null)
    {
        var scenePath = GetBundleScenePath(sceneName);
        var bundleName = GetSceneBundleName(scenePath, true);
        if (bundleName == null || LoadAssetBundle(bundleName) is not { } bundle) return;
        Runtime.Scenes.LoadScene(RegisterBundleScene(scenePath, bundle.bundle));
    }

    public void LoadSceneAsync(string sceneName, bool allowSceneActivation, Action<bool, AsyncOperation?>? onLoadDone, string? tag = null)
    {
        var scenePath = GetBundleScenePath(sceneName);
        if (!_loadingScenes.TryGetValue(scenePath, out var callbacks)) _loadingScenes[scenePath] = callbacks = [];
        if (callbacks.Count == 0) StartRoutine(SceneRoutine(scenePath, allowSceneActivation));
        if (!callbacks.Contains(onLoadDone)) callbacks.Add(onLoadDone);
    }

    IEnumerator SceneRoutine(string scenePath, bool allowSceneActivation)
    {
        var bundleName = GetSceneBundleName(scenePath, true);
        if (bundleName == null)
        {
            yield return null;
            DeliverScene(scenePath, false, null);
            yield break;
        }
        yield return LoadAssetBundleAsync(bundleName);
        if (!_loadedBundles.TryGetValue(bundleName, out var bundle))
        {
            yield return null;
            DeliverScene(scenePath, false, null);
            yield break;
        }
        var operation = Runtime.Scenes.LoadSceneAsync(RegisterBundleScene(scenePath, bundle.bundle));
        operation.AllowSceneActivation = allowSceneActivation;
        if (allowSceneActivation)
        {
            yield return operation;
            yield return null;
            DeliverScene(scenePath, true, null);
        }
        else
        {
            yield return null;
            DeliverScene(scenePath, true, operation);
        }
    }

    void DeliverScene(string scenePath, bool success, AsyncOperation? operation)
    {
        if (!_loadingScenes.TryGetValue(scenePath, out var callbacks)) return;
        for (int n = callbacks.Count; n > 0 && callbacks.Count > 0; n--)
        {
            var callback = callbacks[0];
            callbacks.RemoveAt(0);
            callback?.Invoke(success, operation);
        }
        if (!success) _loadingScenes.Remove(scenePath);
    }

    /// <summary>Registers the scene of a bundle under its last path segment without extension: its root templates are built into it.</summary>
    string RegisterBundleScene(string scenePath, BundleArchive bundle)
    {
        var sceneName = scenePath[(scenePath.LastIndexOf('/') + 1)..];
        if (sceneName.EndsWith(BundleArchive.SceneExtension, StringComparison.Ordinal)) sceneName = sceneName[..^BundleArchive.SceneExtension.Length];
        var roots = bundle.SceneRoots(scenePath);
        Runtime.Scenes.Register(sceneName, _ =>
        {
            foreach (var root in roots) TemplateReader.Read(root);
        });
        return sceneName;
    }

    /// <summary>Takes one use from a bundle and closes it when forced, or when unused and <paramref name="unloadAll"/> is set.</summary>
    public void UnloadAssetBundle(string bundleName, bool beForce, bool unloadAll)
    {
        if (string.IsNullOrEmpty(bundleName) || !_loadedBundles.TryGetValue(bundleName, out var bundle)) return;
        bundle.useCount--;
        foreach (var dependency in DependenciesOf(bundleName))
            if (_loadedBundles.TryGetValue(dependency, out var loaded) && (beForce || bundle.useCount < 1))
                loaded.RemoveDependenice(bundleName);
        if (BundleLog) Log.Error($"AssetBundle {bundleName}  UseCount:{bundle.useCount}   dependencie：{bundle.HasDependenices()} ");
        if (!beForce && (bundle.useCount >= 1 || !unloadAll)) return;
        bundle.bundle.Unload(unloadAll);
        _loadedBundles.Remove(bundleName);
        if (BundleLog) Log.Error($"删除AssetBundle  {bundleName}   UnloadAll：{unloadAll} ");
    }

    public void UnloadAssetBundleByAsset(string assetPath, bool beForce, bool unloadAll)
    {
        var bundleName = GetAssetBundleName(GetBundleAssetFullPath(assetPath), true);
        if (GameBaseInit.Instance is { beAssetUtilityLog: true })
            Log.Error(string.Format("UnloadAssetBundleByAsset AssetBundle {0}  assetPath{1}", bundleName, assetPath));
        if (bundleName != null) UnloadAssetBundle(bundleName, beForce, unloadAll);
    }

    /// <summary>Closes every bundle with no uses and no dependants; true when at least one was closed.</summary>
    public bool UnloadForUnused()
    {
        var unused = _loadedBundles.Values.Where(b => b.useCount < 1 && !b.HasDependenices()).Select(b => b.name).ToList();
        foreach (var name in unused)
        {
            UnloadAssetBundle(name, false, true);
            if (BundleLog) Log.Error($"AssetBundleManger.UnloadForUnused  删除AssetBundle  {name} ");
        }
        if (unused.Count > 0) Runtime.Resources.UnloadUnusedAssets();
        return unused.Count > 0;
    }

    /// <summary>Releases the unused bundles, and with <paramref name="loadPlay"/> those flagged to go when a level loads.</summary>
    public void UnloadForLoadFinish(bool loadPlay)
    {
        bool beForce = GameBaseInit.Instance?.removeABForEnterGame ?? false;
        var released = _loadedBundles.Values
            .Where(b => (b.useCount <= 0 && !b.HasDependenices())
                || (loadPlay && _assets != null && _assets.TryGetValue(b.name, out var info) && info.unloadBeforeLoadPlay))
            .Select(b => b.name).ToList();
        foreach (var name in released) UnloadAssetBundle(name, beForce, true);
    }

    /// <summary>
    /// Opens a bundle file of the local bundle folder, lists its asset paths and closes it again; a name that is
    /// not a plain file name, or a file that is missing or broken, answers none with a log line.
    /// </summary>
    public IReadOnlyList<string>? ReadLocalBundleAssetNames(string bundleFileName)
    {
        if (!IsPlainFileName(bundleFileName))
        {
            QDDebug.LogError("[ABM] Refused bundle file name: " + bundleFileName);
            return null;
        }
        if (BundleArchive.Open(Path.Combine(localAssetsPath, bundleFileName)) is not { } bundle) return null;
        var names = bundle.AssetNames.ToList();
        bundle.Unload(true);
        return names;
    }
}
