using System.Collections;
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna;

/// <summary>
/// A simple pool of built-in resources by path, with one inactive template copy per path. <see cref="PoolDestroy"/>,
/// the operation the game calls to free objects after a delay, hands them to the scene object pools instead and
/// uses none of this pool's tables. Every other operation does nothing (or answers none) while the pool cannot be
/// had because the application is quitting.
/// </summary>
public sealed class ObjectPool : MSingleton<ObjectPool>
{
    static readonly Vector3 TemplatePosition = new(-100, -100, -100);
    static readonly Vector3 PreloadPosition = new(-100, -100, 0);

    readonly Dictionary<string, GameObject> _prefabDict = new(StringComparer.Ordinal);
    readonly Dictionary<string, HashSet<GameObject>> _poolDict = new(StringComparer.Ordinal);
    readonly Dictionary<int, string> _pathDict = [];
    readonly Dictionary<string, int> _prefabNum = new(StringComparer.Ordinal);

    /// <summary>Frees an object after the delay through the scene object pools, pooled children first; the sorting layer is not used.</summary>
    public static void PoolDestroy(GameObject? obj, float delay, string? sortingLayer = null) => AssetUtility.PoolDestroy(obj, delay, true);

    /// <summary>Makes a set for the path with that many idle instances; a path that has a set already is left alone.</summary>
    public static void Preload(string path, int count)
    {
        if (Instance is not { } pool) return;
        pool.TemplateOf(path);
        if (pool._poolDict.ContainsKey(path)) return;
        pool._poolDict[path] = [];
        pool._prefabNum[path] = count;
        pool.CreateInstances(path, count);
    }

    /// <summary>Brings every path's set back up to its preload count.</summary>
    public static void RefillPool()
    {
        if (Instance is not { } pool) return;
        foreach (var (path, set) in pool._poolDict.ToList())
            if (pool._prefabNum.TryGetValue(path, out int wanted) && wanted > set.Count) pool.CreateInstances(path, wanted - set.Count);
    }

    /// <summary>Destroys every template and idle instance and forgets every path.</summary>
    public static void Reset()
    {
        if (Instance is not { } pool) return;
        foreach (var template in pool._prefabDict.Values) Destroy(template);
        pool._prefabDict.Clear();
        pool._pathDict.Clear();
        foreach (var set in pool._poolDict.Values)
            foreach (var idle in set)
                if (idle) Destroy(idle);
        pool._poolDict.Clear();
        pool._prefabNum.Clear();
    }

    /// <summary>An instance of the path: an idle one when there is one, else (unless <paramref name="onlyPooled"/>) a new copy; active at local zero.</summary>
    public static GameObject? GetGameObject(string path, bool onlyPooled)
    {
        if (Instance is not { } pool) return null;
        var obj = pool.TakeIdle(path);
        if (obj == null && !onlyPooled && pool.TemplateOf(path) is { } template) obj = Instantiate(template);
        if (obj == null) return null;
        pool._pathDict.TryAdd(obj.InstanceId, path);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.SetActive(true);
        foreach (var animation in obj.GetComponentsInChildren<SkeletonAnimation>()) animation.Enabled = true;
        return obj;
    }

    /// <summary>After the delay (at least one frame) puts the object back in its set, or destroys it when this pool never handed it out.</summary>
    public static void PoolObject(GameObject? obj, float delay)
    {
        if (Instance is { } pool) pool.StartRoutine(pool.PutBackLater(obj, delay));
    }

    GameObject? TakeIdle(string path)
    {
        if (!_poolDict.TryGetValue(path, out var set) || set.Count == 0) return null;
        GameObject? chosen = null;
        foreach (var entry in set)
        {
            chosen = entry;
            if (entry && !entry.ActiveSelf) break;
        }
        if (chosen) set.Remove(chosen!);
        else chosen = Runtime.Templates.Load(path) is { } resource ? Instantiate(resource) : null;
        return chosen;
    }

    GameObject? TemplateOf(string path)
    {
        if (_prefabDict.TryGetValue(path, out var known) && known) return known;
        if (Runtime.Templates.Load(path) is not { } resource) return null;
        var template = Instantiate(resource, TemplatePosition, Quaternion.Identity);
        template.Transform.SetParent(Transform, true);
        template.SetActive(false);
        _prefabDict[path] = template;
        return template;
    }

    void CreateInstances(string path, int count)
    {
        if (!_prefabDict.TryGetValue(path, out var template) || !template)
        {
            QDDebug.LogError("DoLoad a null prefab: " + path);
            return;
        }
        for (int i = 0; i < count; i++)
        {
            var copy = Instantiate(template, Transform);
            copy.Transform.Position = PreloadPosition;
            StartRoutine(ParkNextFrame(copy));
            _pathDict.TryAdd(copy.InstanceId, path);
            if (_poolDict.TryGetValue(path, out var set)) set.Add(copy);
        }
    }

    static IEnumerator ParkNextFrame(GameObject copy)
    {
        yield return null;
        if (!copy) yield break;
        copy.SetActive(false);
        copy.Transform.Position = Vector3.Zero;
    }

    IEnumerator PutBackLater(GameObject? obj, float delay)
    {
        yield return new Platform.Routines.WaitForSeconds(delay);
        if (!obj) yield break;
        if (_pathDict.TryGetValue(obj!.InstanceId, out var path) && _poolDict.TryGetValue(path, out var set))
        {
            obj.SetActive(false);
            obj.Transform.SetParent(Transform, false);
            obj.StopParticle();
            set.Add(obj);
        }
        else Destroy(obj);
    }
}
