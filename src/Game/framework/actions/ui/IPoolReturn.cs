using Platform;

namespace QDRuna.Actions;

/// <summary>
/// Where lifetime actions hand objects back: the game's object pool implements this and registers itself in
/// <see cref="PoolReturn.Pool"/>. Without a registered pool, objects are destroyed after the delay.
/// </summary>
public interface IPoolReturn
{
    /// <summary>Returns the object to its scene pool after the delay, or destroys it after the delay when it has none.</summary>
    void PoolDestroy(GameObject obj, float delay, string sortingLayer);
}

/// <summary>The registered pool of the running game.</summary>
public static class PoolReturn
{
    sealed class Slot
    {
        public IPoolReturn? pool;
    }

    static readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    public static IPoolReturn? Pool
    {
        get => slot.Value.pool;
        set => slot.Value.pool = value;
    }

    public static void PoolDestroy(GameObject obj, float delay, string sortingLayer)
    {
        if (Pool is { } pool) pool.PoolDestroy(obj, delay, sortingLayer);
        else EngineObject.Destroy(obj, delay);
    }
}
