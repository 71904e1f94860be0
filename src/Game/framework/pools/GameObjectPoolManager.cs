using System.Collections;
using Platform;
using Platform.Scenes;
using QDRuna.App;

namespace QDRuna;

/// <summary>
/// Holds one pool per asset path for the whole run. Every pool belongs to a place (<see cref="PoolPlace"/> bits);
/// entering a place destroys the pools that share no bit with it and refills the place's pools one entry per frame,
/// with <see cref="preloadProgress"/> for the loading screens. <c>Global</c> pools are filled when the manager is
/// created. Objects come back through <see cref="Release(GameObject, float, bool)"/>, at once or after a delay; a
/// delayed return still waiting when a place is entered is carried out at once rather than lost.
/// </summary>
public partial class GameObjectPoolManager : Behaviour
{
    static readonly PoolPlace[] Places = [PoolPlace.Map, PoolPlace.Level, PoolPlace.Global];

    sealed class Remembered
    {
        public GameObjectPoolManager? manager;
        public Func<string, GameObject?>? bundleTemplates;
    }

    static readonly RuntimeScoped<Remembered> remembered = new(() => new Remembered());

    public float preloadProgress;
    public readonly Dictionary<PoolPlace, PoolObjConfig[]> poolConfig = Places.ToDictionary(p => p, _ => Array.Empty<PoolObjConfig>());
    public readonly Dictionary<PoolPlace, GameObject> holders = [];
    public readonly Dictionary<string, GameObjectPool> pools = new(StringComparer.Ordinal);
    /// <summary>The stored form of <see cref="poolConfig"/>: one wrapper per place, in the order Map, Level, Global.</summary>
    public ArrayWrapper[] configArray = [];

    PoolPlace _curPlace = PoolPlace.None;
    int _sceneChangeCount;
    /// <summary>Delayed returns and destroys that have not happened yet.</summary>
    readonly List<Action> pending = [];
    Action<Scene, LoadSceneMode>? sceneLoadedHandler;

    /// <summary>The remembered manager, else the first one found among the loaded objects.</summary>
    public static GameObjectPoolManager? instance
    {
        get
        {
            var r = remembered.Value;
            if (!r.manager) r.manager = GameObject.FindObjectOfType<GameObjectPoolManager>();
            return r.manager;
        }
    }

    /// <summary>Loads the template of an asset-bundle path; the asset-bundle manager registers it. Without it such entries get no pool.</summary>
    public static Func<string, GameObject?>? BundleTemplates
    {
        get => remembered.Value.bundleTemplates;
        set => remembered.Value.bundleTemplates = value;
    }

    public PoolPlace CurrentPlace => _curPlace;

    // ---- stored form ----

    public void OnBeforeSerialize() => configArray = [.. poolConfig.Values.Select(array => new ArrayWrapper { array = array ?? [] })];

    public void OnAfterDeserialize()
    {
        for (int i = 0; i < Places.Length; i++)
            poolConfig[Places[i]] = i < configArray.Length ? configArray[i].array : [];
    }

    // ---- creation ----

    protected override void Awake()
    {
        remembered.Value.manager = this;
        DontDestroyOnLoad(GameObject);
        if (configArray.Length > 0) OnAfterDeserialize();
        CreateHolders();
        sceneLoadedHandler = (_, _) => _sceneChangeCount++;
        Runtime.Scenes.SceneLoaded += sceneLoadedHandler;
        foreach (var entry in GetConfig(PoolPlace.Global))
        {
            entry.countReal = entry.countConfig;
            PoolOneObjType(PoolPlace.Global, entry);
        }
    }

    protected override void OnDestroy()
    {
        if (sceneLoadedHandler != null) Runtime.Scenes.SceneLoaded -= sceneLoadedHandler;
        if (ReferenceEquals(remembered.Value.manager, this)) remembered.Value.manager = null;
    }

    void CreateHolders()
    {
        holders.Clear();
        foreach (var place in Places)
        {
            var holder = new GameObject(place + " pool" + place);
            holder.Transform.SetParent(Transform, false);
            holder.Transform.Position = System.Numerics.Vector3.Zero;
            holder.Transform.LocalScale = System.Numerics.Vector3.One;
            holders[place] = holder;
        }
    }

    /// <summary>The holder of a place; a place without one (a combination of bits) keeps its pools on the manager itself.</summary>
    Transform HolderOf(PoolPlace place) => holders.TryGetValue(place, out var holder) ? holder.Transform : Transform;

    // ---- configuration ----

    /// <summary>Appends entries to a place's configuration; a missing or empty list changes nothing.</summary>
    public void AddPoolConfig(PoolPlace place, IReadOnlyList<PoolObjConfig>? neadAdded)
    {
        if (neadAdded == null || neadAdded.Count == 0) return;
        poolConfig[place] = [.. GetConfig(place), .. neadAdded];
    }

    public PoolObjConfig[] GetConfig(PoolPlace place) => poolConfig.TryGetValue(place, out var array) && array != null ? array : [];

    /// <summary>The current place's entries by group, every group present, entries in array order.</summary>
    public Dictionary<PoolGroup, LinkedList<PoolObjConfig>> GroupedPool()
    {
        var grouped = Enum.GetValues<PoolGroup>().ToDictionary(g => g, _ => new LinkedList<PoolObjConfig>());
        foreach (var entry in GetConfig(_curPlace)) grouped[entry.pGroup].AddLast(entry);
        return grouped;
    }

    /// <summary>Whether entering the current place again rebuilds it; the base keeps it.</summary>
    public virtual bool ForceRefreshReloadCurScene() => false;

    /// <summary>Lets a derived manager rewrite the counts of the place being entered.</summary>
    public virtual void DynamicConfigPool() { }

    // ---- places ----

    /// <summary>Enters a place: its pools are kept or rebuilt over the following frames, the others destroyed.</summary>
    public void OnSceneLoad(PoolPlace place, IReadOnlyList<PoolObjConfig>? neadAdded)
    {
        AddPoolConfig(place, neadAdded);
        preloadProgress = 0f;
        StopAllRoutines();
        FlushPendingReleases();
        if (!ForceRefreshReloadCurScene() && place == _curPlace)
        {
            preloadProgress = 1f;
            return;
        }
        _curPlace = place;
        DynamicConfigPool();
        DestroyPools(pool => (pool.place & (int)place) == 0);
        StartRoutine(PreLoadSync(place));
    }

    /// <summary>Drops every pool that is not <c>Global</c> and forgets the current place.</summary>
    public void ClearExceptGlobal()
    {
        DestroyPools(pool => pool.place != (int)PoolPlace.Global);
        preloadProgress = 1f;
        _curPlace = PoolPlace.None;
    }

    void DestroyPools(Func<GameObjectPool, bool> doomed)
    {
        foreach (var path in pools.Where(p => !p.Value || doomed(p.Value)).Select(p => p.Key).ToList())
        {
            if (pools[path]) Destroy(pools[path].GameObject);
            pools.Remove(path);
        }
    }

    IEnumerator PreLoadSync(PoolPlace place)
    {
        var entries = GetConfig(place);
        if (entries.Length == 0)
        {
            preloadProgress = 1f;
            yield break;
        }
        for (int i = 0; i < entries.Length; i++)
        {
            PoolOneObjType(place, entries[i]);
            preloadProgress = (float)(i + 1) / entries.Length;
            yield return null;
        }
    }

    void PoolOneObjType(PoolPlace place, PoolObjConfig entry)
    {
        if (pools.TryGetValue(entry.path, out var existing) && existing)
        {
            existing.CutOff(entry.countReal);
            if (entry.countReal < 1)
            {
                pools.Remove(entry.path);
                return;
            }
            existing.Transform.SetParent(HolderOf(place), true);
            existing.PreLoad(entry.countReal - existing.countInactive);
            return;
        }
        pools.Remove(entry.path);
        if (entry.countReal < 1) return;
        var loaded = LoadTemplate(entry);
        if (!loaded) return;

        var poolObject = new GameObject(entry.path);
        poolObject.Transform.SetParent(HolderOf(place), true);
        var pool = poolObject.AddComponent<GameObjectPool>();
        var template = loaded!.GetComponent<PooledObj>() ?? AddPooledCopy(loaded, pool, place, entry);
        pool.place = template.place;
        pool.path = entry.path;
        pool.template = template;
        pool.PreLoad(entry.countReal);
        if (!pools.TryAdd(entry.path, pool)) QDDebug.LogError("[GameObjectPoolManager] pool already exists: " + entry.path);
    }

    /// <summary>A template without a pooled component: a copy with one added, parked inactive under the pool.</summary>
    static PooledObj AddPooledCopy(GameObject loaded, GameObjectPool pool, PoolPlace place, PoolObjConfig entry)
    {
        QDDebug.LogError("[GameObjectPoolManager] the template has no PooledObj: " + entry.path + " (" + loaded.Name + ")");
        var copy = Instantiate(loaded, pool.Transform);
        var pooled = copy.AddComponent<PooledObj>();
        pooled.isInPool = false;
        pooled.UpdateCache();
        pooled.place = (int)place;
        pooled.scriptIsDynamicAdded = true;
        pooled.resource = entry.resource;
        copy.SetActive(false);
        return pooled;
    }

    static GameObject? LoadTemplate(PoolObjConfig entry)
    {
        if (entry.resource == PoolObjectResource.AssetsBundle)
        {
            if (BundleTemplates is { } bundles) return bundles(entry.path);
            QDDebug.LogError("[GameObjectPoolManager] no asset-bundle loader for " + entry.path);
            return null;
        }
        bool log = GameBaseInit.Instance is { beAssetUtilityLog: true };
        if (log) QDDebug.Log("[GameObjectPoolManager] loading " + entry.path);
        var template = Runtime.Current.Templates.Load(entry.path);
        if (log) QDDebug.Log("[GameObjectPoolManager] loaded " + entry.path);
        return template;
    }

    // ---- taking and returning ----

    /// <summary>An instance from the pool of that path, or none when no pool has the path.</summary>
    public PooledObj? Get(string path) => pools.TryGetValue(path, out var pool) && pool ? pool.Get() : null;

    /// <summary>
    /// Gives an object back after <paramref name="delay"/> seconds: to its pool, or to destruction when no pool made it.
    /// With <paramref name="checkChildren"/> every pooled object below it goes back first.
    /// </summary>
    public void Release(GameObject? obj, float delay, bool checkChildren)
    {
        if (!obj)
        {
            QDDebug.LogError("[GameObjectPoolManager] Release: the object is null, delay = " + delay);
            return;
        }
        if (checkChildren)
        {
            var pooled = obj!.GetComponentsInChildren<PooledObj>(includeInactive: true);
            if (pooled.Length == 0)
            {
                Destroy(obj, delay);
                return;
            }
            foreach (var child in pooled)
                if (child.GameObject != obj) Release(child.GameObject, delay, true);
            Release(obj, delay, false);
            return;
        }
        if (obj!.GetComponent<PooledObj>() is { } own) ReleaseDelayed(own, delay);
        else Destroy(obj, delay);
    }

    /// <summary>Gives an instance back to its pool at once.</summary>
    public void Release(PooledObj obj)
    {
        if (!obj.pool) QDDebug.LogError("obj pool is null:" + obj.Name);
        else obj.pool!.Release(obj);
    }

    void ReleaseDelayed(PooledObj obj, float delay)
    {
        int seenLoads = _sceneChangeCount;
        string name = obj.Name;
        if (!obj.pool)
        {
            if (delay == 0)
            {
                DetachAndDestroy(obj);
                return;
            }
            CallDelay(delay, () =>
            {
                if (obj) DetachAndDestroy(obj);
                else if (seenLoads == _sceneChangeCount) QDDebug.LogError("[GameObjectPoolManager],delay destroy obj, but obj.GameObject is null " + name);
            });
            return;
        }
        CallDelay(delay, () =>
        {
            if (obj) Release(obj);
            else if (seenLoads == _sceneChangeCount) QDDebug.LogError("delay release obj,but obj.gameObject is null:" + name);
        });
    }

    static void DetachAndDestroy(PooledObj obj)
    {
        obj.Transform.SetParent(null, true);
        Destroy(obj.GameObject);
    }

    /// <summary>Runs the action after <paramref name="time"/> scaled seconds, at once for 0 or less.</summary>
    void CallDelay(float time, Action action)
    {
        if (time <= 0)
        {
            action();
            return;
        }
        pending.Add(action);
        StartRoutine(Delay(time, action));
    }

    IEnumerator Delay(float time, Action action)
    {
        yield return new Platform.Routines.WaitForSeconds(time);
        pending.Remove(action);
        action();
    }

    /// <summary>Carries out at once the delayed returns whose routines were just stopped.</summary>
    void FlushPendingReleases()
    {
        var due = pending.ToArray();
        pending.Clear();
        foreach (var action in due) action();
    }
}
