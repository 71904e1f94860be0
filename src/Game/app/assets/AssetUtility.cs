using Platform;

namespace QDRuna.App;

/// <summary>The one entry point through which the game turns asset paths into scene objects and hands them back.</summary>
public static partial class AssetUtility
{
    /// <summary>
    /// Gives an object back: to the scene object pools when a pool manager exists (pooled objects, and with
    /// <paramref name="checkChildInPool"/> their pooled descendants, return after the delay), else it is destroyed after the delay.
    /// </summary>
    public static void PoolDestroy(GameObject? obj, float delay = 0f, bool checkChildInPool = false)
    {
        if (GameObjectPoolManager.instance is { } manager) manager.Release(obj, delay, checkChildInPool);
        else EngineObject.Destroy(obj, delay);
    }

    /// <summary>
    /// A scene object for an asset name: a free pooled instance when the pools hold one, else a new copy of the
    /// template (with <paramref name="instantiate"/>; the template itself without). None for an empty or unknown name.
    /// </summary>
    public static GameObject? InstantiatePrefab(string name, bool check = true, bool checkBundle = true, bool instantiate = true)
    {
        if (string.IsNullOrEmpty(name))
        {
            if (check && GameBaseInit.Instance is { beAssetUtilityLog: true }) QDDebug.LogError("[AssetUtility]InstantiatePrefab: the name is empty.");
            return null;
        }
        if (GameObjectPoolManager.instance?.Get(name) is { } pooled) return pooled.GameObject;
        var templates = Runtime.Current.Templates;
        return instantiate ? templates.Instantiate(name) : templates.Load(name);
    }
}
