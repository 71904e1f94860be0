using Platform;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// One live instance of each map template that decor objects load by asset path, so that switching back to a
/// look does not load it again. A template given back is hidden at once and destroyed, with its bundle released,
/// a minute later (a second when forced); unused engine assets are swept at most every 30 s, and only after
/// something was destroyed. Nothing expires away from the map scene.
/// </summary>
public sealed class MapLoaderCache : MSingleton<MapLoaderCache>
{
    public const double KeepSeconds = 60;
    public const double ForcedKeepSeconds = 1;
    public const double SweepSeconds = 30;

    public sealed class MapObjCache
    {
        public string assetPath = "";
        public GameObject? mapObj;
        /// <summary>The template could not be loaded.</summary>
        public bool assetNone;
        /// <summary>Real time after which the instance is destroyed; 0 while it is in use.</summary>
        public double removeTime;
    }

    readonly Dictionary<string, MapObjCache> mapObjCahceDic = new(StringComparer.Ordinal);
    readonly List<string> destoryObj = [];
    int destoryCount;
    double time1;

    /// <summary>Real seconds since start-up (tests hand in their own clock).</summary>
    public Func<double> RealtimeClock = () => Time.RealtimeSinceStartupAsDouble;

    /// <summary>The cached records by asset path.</summary>
    public IReadOnlyDictionary<string, MapObjCache> Records => mapObjCahceDic;

    /// <summary>
    /// The record of a path, its instance made on first request; a template that cannot be loaded gives a record
    /// without one, not kept. An instance that went with the scene it was put into (the map built afresh) is made again.
    /// </summary>
    public MapObjCache GetMapObj(string assetPath)
    {
        if (mapObjCahceDic.TryGetValue(assetPath, out var kept) && kept.mapObj is { IsDestroyed: true })
        {
            mapObjCahceDic.Remove(assetPath);
            AssetBundleManager.Instance?.UnloadAssetBundleByAsset(assetPath, false, false);
        }
        if (!mapObjCahceDic.TryGetValue(assetPath, out var record))
        {
            record = new MapObjCache { assetPath = assetPath, mapObj = AssetUtility.InstantiatePrefab(assetPath, false, true, true) };
            if (record.mapObj == null) record.assetNone = true;
            else mapObjCahceDic[assetPath] = record;
        }
        record.removeTime = 0;
        return record;
    }

    /// <summary>Gives an instance back: hidden at once, destroyed after the keep time unless asked for again.</summary>
    public void RemoveMapObj(string assetPath, GameObject? obj, bool beForce)
    {
        if (mapObjCahceDic.TryGetValue(assetPath, out var record))
            record.removeTime = RealtimeClock() + (beForce ? ForcedKeepSeconds : KeepSeconds);
        obj?.SetActive(false);
    }

    /// <summary>Destroys everything cached, when the start-up switch that frees bundles on entering the game is on.</summary>
    public void ClearMapObj()
    {
        if (GameBaseInit.Instance?.removeABForEnterGame != true) return;
        foreach (var record in mapObjCahceDic.Values)
        {
            if (record.mapObj != null) Destroy(record.mapObj);
            record.mapObj = null;
            AssetBundleManager.Instance?.UnloadAssetBundleByAsset(record.assetPath, false, false);
        }
        mapObjCahceDic.Clear();
    }

    protected override void Update()
    {
        if (GameManager.Instance?.isMapScene != true) return;
        double now = RealtimeClock();
        foreach (var (path, record) in mapObjCahceDic)
            if (record.removeTime > 0 && record.removeTime < now) destoryObj.Add(path);
        foreach (var path in destoryObj) DestroyRecord(path);
        destoryObj.Clear();
        Sweep(now);
    }

    void DestroyRecord(string path)
    {
        if (mapObjCahceDic.Remove(path, out var record) && record.mapObj != null)
        {
            Destroy(record.mapObj);
            AssetBundleManager.Instance?.UnloadAssetBundleByAsset(path, false, false);
            destoryCount++;
        }
    }

    void Sweep(double now)
    {
        if (time1 == 0) time1 = now + SweepSeconds;
        if (now <= time1) return;
        if (destoryCount > 0)
        {
            Runtime.Current.Resources.UnloadUnusedAssets();
            GC.Collect();
            GameBaseInit.LogError($"mapLoaderCache sweep: {destoryCount} map objects destroyed, unused assets unloaded");
            destoryCount = 0;
        }
        time1 = now + SweepSeconds;
    }
}
