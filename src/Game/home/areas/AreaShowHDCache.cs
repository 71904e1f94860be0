using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Sprites of closed rooms loaded from bundles, shared by reference count: an entry without holders is unloaded
/// 10 s of real time after its last release, and after more than four unloads the engine sweeps unused assets.
/// </summary>
public sealed class AreaShowHDCache : MSingleton<AreaShowHDCache>
{
    public const double EmptyLifetime = 10;

    public sealed class SpriteCache
    {
        public int useCount;
        public double emptyTime;
        public Sprite? sprite;
    }

    readonly Dictionary<string, SpriteCache> spriteCaches = new(StringComparer.Ordinal);
    readonly Dictionary<GameObject, string> spriteCacheByObj = [];
    readonly List<string> unloadCaches = [];
    readonly List<string> unloadAssets = [];

    /// <summary>Real seconds since start-up (tests hand in their own clock).</summary>
    public Func<double> RealtimeClock = () => Time.RealtimeSinceStartupAsDouble;

    public IReadOnlyDictionary<string, SpriteCache> SpriteCaches => spriteCaches;

    public Sprite? GetAreaLock(GameObject holder, string path)
    {
        if (!spriteCaches.TryGetValue(path, out var cache))
            spriteCaches[path] = cache = new SpriteCache { sprite = AssetBundleManager.Instance?.LoadAsset<Sprite>(path) };
        cache.useCount++;
        spriteCacheByObj[holder] = path;
        unloadAssets.Remove(path);
        return cache.sprite;
    }

    public void RemoveAreaLock(GameObject holder, Sprite? sprite)
    {
        if (!spriteCacheByObj.Remove(holder, out var path)) return;
        if (!spriteCaches.TryGetValue(path, out var cache))
        {
            Unload(sprite);
            return;
        }
        cache.useCount--;
        if (cache.useCount < 1) cache.emptyTime = RealtimeClock() + EmptyLifetime;
    }

    public void Clear()
    {
        spriteCaches.Clear();
        spriteCacheByObj.Clear();
        unloadAssets.Clear();
    }

    protected override void Update() => CleanUp();

    /// <summary>Unloads the entries released more than 10 s ago; more than four since the last sweep make the engine sweep.</summary>
    public void CleanUp()
    {
        double now = RealtimeClock();
        unloadCaches.Clear();
        unloadCaches.AddRange(spriteCaches.Where(e => e.Value.useCount < 1 && e.Value.emptyTime + TimeState.Tolerance <= now).Select(e => e.Key));
        foreach (var path in unloadCaches)
        {
            Unload(spriteCaches[path].sprite);
            spriteCaches.Remove(path);
            unloadAssets.Add(path);
        }
        if (unloadAssets.Count <= 4) return;
        Runtime.Current.Resources.UnloadUnusedAssets();
        unloadAssets.Clear();
    }

    static void Unload(Sprite? sprite)
    {
        if (sprite != null) EngineObject.Destroy(sprite.Texture);
    }
}
