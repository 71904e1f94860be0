using Platform;

namespace QDRuna.App;

/// <summary>The one entry point through which the game turns asset paths into scene objects and hands them back.</summary>
public static class AssetUtility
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
}
