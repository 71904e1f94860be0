/*
 * Checks the static ObjectPool: preloading by path, taking, delayed return, refilling and reset.
 * Each test creates a PoolFixture, registers templates by path and runs frames so that queued work
 * and delays can finish. One test adds a GameObjectPoolManager, to see that PoolDestroy hands
 * pooled children back to it.
 */
using Platform;
using QDRuna;
using static Game.Tests.Framework.Services.PoolFixture;

namespace Game.Tests.Framework.Services;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// Counts the idle objects by taking them until the pool answers null, which it does when empty
    /// because the flag is true. The count empties the path, so call it last.
    /// </summary>
    static int Idle(string path)
    {
        int count = 0;
        while (ObjectPool.GetGameObject(path, true) is { } taken) { count++; EngineObject.DestroyImmediate(taken); }
        return count;
    }

    [Fact]
    public void APreloadedPathKeepsItsCountAndRefillsOnlyWhatWasTaken()
    {
        using var p = new PoolFixture();
        p.Template("coin", null);
        p.Template("star", null);
        ObjectPool.Preload("coin", 5);
        ObjectPool.Preload("star", 1);
        // A repeated Preload does not change the count of a known path: 5 stands, neither 9 nor
        // 14.
        ObjectPool.Preload("coin", 9);
        p.Runtime.RunFrames(1);

        var first = ObjectPool.GetGameObject("coin", true)!;
        var second = ObjectPool.GetGameObject("coin", true)!;
        Assert.True(first.ActiveSelf && second.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, first.Transform.LocalPosition);

        ObjectPool.RefillPool();
        p.Runtime.RunFrames(1);
        // Two of the five coins were taken, so the refill adds 2 to the remaining 3; star lost
        // none and stays at 1.
        Assert.Equal(5, Idle("coin"));
        Assert.Equal(1, Idle("star"));
    }

    [Fact]
    public void ObjectsComeBackAfterTheirDelayAndStrangersAreDestroyed()
    {
        using var p = new PoolFixture();
        p.Template("coin", null);
        ObjectPool.Preload("coin", 1);
        var taken = ObjectPool.GetGameObject("coin", true)!;
        // The only preloaded coin is already out, so passing false gets a new copy where true
        // would give null.
        var made = ObjectPool.GetGameObject("coin", false)!;
        var stranger = new GameObject("stranger");

        ObjectPool.PoolObject(taken, 0.5f);
        ObjectPool.PoolObject(made, 0f);
        ObjectPool.PoolObject(stranger, 0.5f);
        p.Runtime.RunFrames(60);

        Assert.True(stranger == null);
        Assert.False(taken.ActiveSelf || made.ActiveSelf);
        // The extra copy is kept as well, so the pool ends with 2 although 1 was preloaded.
        Assert.Equal(2, Idle("coin"));
        Assert.Null(ObjectPool.GetGameObject("unknown", false));
    }

    [Fact]
    public void PoolDestroyReturnsPooledChildrenToTheScenePoolsBeforeTheParentGoes()
    {
        using var p = new PoolFixture();
        p.Template("fx", PoolPlace.Global);
        var manager = p.CreateManager(Entry("fx", 1));
        var parent = new GameObject("reward");
        var child = manager.Get("fx")!;
        // As a child, the pooled object would be destroyed along with the parent unless it is
        // released first.
        child.Transform.SetParent(parent.Transform);

        ObjectPool.PoolDestroy(parent, 0.2f, "UI");
        p.Runtime.RunFrames(30);

        Assert.True(parent == null);
        Assert.True(child && child.isInPool);
    }

    [Fact]
    public void ResetForgetsEveryPath()
    {
        using var p = new PoolFixture();
        p.Template("coin", null);
        ObjectPool.Preload("coin", 2);
        ObjectPool.Reset();
        p.Runtime.RunFrames(1);
        Assert.Null(ObjectPool.GetGameObject("coin", true));
        ObjectPool.Preload("coin", 1);
        p.Runtime.RunFrames(1);
        Assert.Equal(1, Idle("coin"));
    }
}
