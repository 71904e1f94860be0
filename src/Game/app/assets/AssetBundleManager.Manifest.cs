using System.Collections;
using System.Text.RegularExpressions;
using Platform;
using Platform.Net;
using Platform.Storage;
using QDRuna.Utils;

namespace QDRuna.App;

public sealed partial class AssetBundleManager
{
    const string AbResourcesMarker = "/AbResources/";

    static readonly Regex Md5Hex = new("^[0-9A-Fa-f]{32}$", RegexOptions.CultureInvariant);

    /// <summary>The copy packed with the application: the packaged data folder's bundle folder joined with the name.</summary>
    public string GetPackAssetFile(string assetName)
        => Path.Combine(Runtime.Current.Paths.StreamingAssetsPath, AssetBundlesFolder, assetName);

    public string GetLocalAssetJsonFile(string assetName) => GetPackAssetFile(assetName);

    /// <summary>A path in the folder in use, which is fixed the first time a path is built.</summary>
    public string GetCurrentAssetFile(string assetName)
    {
        if (string.IsNullOrEmpty(_currentAssetsPath)) _currentAssetsPath = localAssetsPath;
        if (string.IsNullOrEmpty(_currentAssetsPath)) return assetName ?? "";
        if (string.IsNullOrEmpty(assetName)) return _currentAssetsPath;
        return Path.Combine(_currentAssetsPath, assetName);
    }

    /// <summary>The copy in the folder in use when it exists, else the packaged copy.</summary>
    public string GetLocalAssetFile(string assetName, string? bundleName = null)
    {
        var current = GetCurrentAssetFile(assetName);
        return File.Exists(current) ? current : GetPackAssetFile(assetName);
    }

    /// <summary>The download address: the hash goes before the name's last extension (d_c1.ab → d_c1.HASH.ab).</summary>
    public string GetServerAssetFile(string assetName, string hash)
    {
        int dot = assetName.LastIndexOf('.');
        if (dot < 0) return _serverAssetsUrl + assetName + "." + hash;
        return _serverAssetsUrl + assetName[..(dot + 1)] + hash + assetName[dot..];
    }

    /// <summary>Where an asset of a delivered store asset pack lies; the empty text when no pack holds it.</summary>
    public static string GetGPLocalAssetPath(string bundleName, string assetName)
        => AppBundle.AppBundleUtils.getAssetsPath(bundleName, assetName)?.path ?? "";

    /// <summary>
    /// Whether the bundle file can be opened; every bundle counts as present with the start-up switch hasAllBundle.
    /// Given the manifest's hash, a copy counts only when its MD5 matches, so a bundle left from an older manifest
    /// is fetched again rather than opened.
    /// </summary>
    public bool LocalAssetExists(string assetName, string? bundleName = null, string? hash = null)
    {
        if (Switches is { hasAllBundle: true }) return true;
        return VerifiedLocalFile(assetName, hash) != null;
    }

    /// <summary>The copy in the folder in use, else the packaged copy, that opens as a bundle and matches the hash when one is given.</summary>
    string? VerifiedLocalFile(string assetName, string? hash)
    {
        foreach (var file in new[] { GetCurrentAssetFile(assetName), GetPackAssetFile(assetName) })
            if (File.Exists(file) && (string.IsNullOrEmpty(hash) || HasHash(file, hash)) && BundleArchive.CanOpen(file)) return file;
        return null;
    }

    static bool HasHash(string file, string hash)
    {
        try { return string.Equals(QDSecurity.Md5File(file), hash, StringComparison.OrdinalIgnoreCase); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Reads a packaged JSON file through a local request; <paramref name="onLoaded"/> gets none on failure.</summary>
    public IEnumerator LoadLocalJsonFile(string filePath, Action<QDJSONObject?> onLoaded)
    {
        var request = WebRequest.Get(AssetManager.GetFileURL(filePath)).Send();
        yield return request;
        if (request.IsNetworkError || request.IsHttpError)
        {
            Log.Info("LoadLocalJsonFile    ===  error");
            onLoaded(null);
            yield break;
        }
        onLoaded(QDJSON.Deserialize(request.Text));
    }

    public IEnumerator LoadLocalFile(string filePath, Action<byte[]?> onLoaded)
    {
        var request = WebRequest.Get(AssetManager.GetFileURL(filePath)).Send();
        yield return request;
        if (request.IsNetworkError || request.IsHttpError)
        {
            Log.Info("LoadLocalFile    ===  error");
            onLoaded(null);
            yield break;
        }
        onLoaded(request.Bytes);
    }

    IEnumerator InitRoutine()
    {
        GameBaseInit.LogInfo("[ABM] Loading the asset manifest.");
        var assetsJsonFile = GetLocalAssetJsonFile(_policyName + AssetsJsonSuffix);
        Log.Info("assetsJsonFile:" + assetsJsonFile);
        yield return LoadLocalJsonFile(assetsJsonFile, ReadAssetManifest);
        if (_assets == null)
        {
            CallInited(1);
            yield break;
        }
        GameBaseInit.LogInfo("[ABM] Reading the dependency manifest.");
        yield return LoadLocalJsonFile(GetLocalAssetJsonFile(_policyName + DependenciesJsonSuffix), ReadDependencyManifest);
        CallInited(_dependencies != null ? 0 : 2);
    }

    void CallInited(int code)
    {
        var callback = _onInited;
        _onInited = null;
        _initFinished = true;
        callback?.Invoke(code);
    }

    /// <summary>
    /// Builds the asset table and the backlog of missing entries. Entries whose name is not a plain file name or
    /// whose hash is not an MD5 are refused, so every bundle and partial download stays inside the bundle folder.
    /// </summary>
    internal void ReadAssetManifest(QDJSONObject? json)
    {
        GameBaseInit.LogInfo("[ABM] Asset manifest read: " + (json == null ? "none" : "ok"));
        if (json == null) return;
        var list = json["assets"]?.list ?? [];
        _assets = new Dictionary<string, AssetInfo>(list.Count);
        ResetDownloadLists();
        foreach (var item in list)
        {
            if (item is not { isDict: true } || ReadAssetInfo(item) is not { } info) continue;
            if (_assets.ContainsKey(info.name))
            {
                QDDebug.LogError("[ABM] Repeated manifest entry: " + info.name);
                continue;
            }
            _assets[info.name] = info;
        }
        _beFirstAssetBundleManager = false;
    }

    AssetInfo? ReadAssetInfo(QDJSONObject item)
    {
        var name = item.GetString("name", "") ?? "";
        var hash = item.GetString("hash", "") ?? "";
        int size = item.GetInt("size");
        if (!IsPlainFileName(name) || !Md5Hex.IsMatch(hash) || size < 0)
        {
            QDDebug.LogError($"[ABM] Refused manifest entry '{name}': the name must be a plain file name, the hash an MD5 and the size not negative.");
            return null;
        }
        var info = new AssetInfo
        {
            name = name,
            bundleName = name.Replace(".ab", ""),
            size = size,
            hash = hash,
            unloadForMap = item.GetBool("unloadForMap"),
            unloadBeforeLoadPlay = item.GetBool("unloadBeforeLoadPlay"),
        };
        bundleNameByAssets.TryAdd(name, info.bundleName);
        info.exists = LocalAssetExists(name, info.bundleName, hash);
        info.streamingFile = GetPackAssetFile(name);
        if (info.exists)
        {
            info.localFile = VerifiedLocalFile(name, hash) ?? GetLocalAssetFile(name);
            info.bytesDownloaded = size;
            return info;
        }
        info.localFile = GetCurrentAssetFile(name);
        info.serverFile = GetServerAssetFile(name, hash);
        info.downloadFile = GetCurrentAssetFile(info.serverFile[(info.serverFile.LastIndexOf('/') + 1)..]);
        info.EnsureBytesDownloaded();
        _missingAssets.Add(info);
        return info;
    }

    static bool IsPlainFileName(string name)
        => StoragePaths.IsSafeRelative(name) && !name.Contains('/') && !name.Contains(':') && name != ".";

    internal void ReadDependencyManifest(QDJSONObject? json)
    {
        if (json == null) return;
        _dependencies = json;
        _scenePaths = [];
        if (json["scenes"]?.dict is { } scenes)
            foreach (var key in scenes.Keys) _scenePaths[key[(key.LastIndexOf('/') + 1)..]] = key;
        _abResPaths = [];
        if (json["assets"]?.dict is { } assetPaths)
            foreach (var key in assetPaths.Keys)
                if (ShortResourcePath(key) is { } shortPath) _abResPaths[shortPath] = key;
    }

    /// <summary>The text after the last "/AbResources/" up to the first "." after the last "/"; none without the marker.</summary>
    static string? ShortResourcePath(string fullPath)
    {
        int marker = fullPath.LastIndexOf(AbResourcesMarker, StringComparison.Ordinal);
        if (marker < 0) return null;
        int start = marker + AbResourcesMarker.Length;
        int dot = fullPath.IndexOf('.', fullPath.LastIndexOf('/') + 1);
        return dot < 0 ? fullPath[start..] : fullPath[start..dot];
    }
}
