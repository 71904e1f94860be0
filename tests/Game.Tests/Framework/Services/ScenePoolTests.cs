/*
 * Checks GameObjectPoolManager and the pools it keeps by path. OnSceneLoad enters a place, drops
 * the pools that are neither Global nor share a bit with it, and preloads the place's entries over
 * the following frames. Get and Release then move PooledObj instances out and in, at once or after
 * a delay. Global entries passed to CreateManager are already pooled when it returns, so tests can
 * take from them without running a frame.
 */
using Platform;
using QDRuna;
using QDRuna.App;
using static Game.Tests.Framework.Services.PoolFixture;
using static QDRuna.GameObjectPoolManager;

namespace Game.Tests.Framework.Services;

public sealed class ScenePoolTests
{
    [Fact]
    public void PlacesKeepThePoolsThatShareABitAndDropTheOthers()
    {
        using var p = new PoolFixture();
        p.Template("global", PoolPlace.Global);
        p.Template("map", PoolPlace.Map);
        p.Template("level", PoolPlace.Level);
        // Carries both bits, so its pool survives the move from Level to Map, while "level" shares
        // no bit with Map and goes.
        p.Template("both", PoolPlace.Map | PoolPlace.Level);
        var manager = p.CreateManager(Entry("global", 2));
        Assert.Equal(2, p.Pool("global").countInactive);
        Assert.Equal(["Map poolMap", "Level poolLevel", "Global poolGlobal"], manager.Transform.Children.Select(c => c.Name));

        manager.OnSceneLoad(PoolPlace.Level, [Entry("level", 1), Entry("both", 1)]);
        p.Runtime.RunFrames(2);
        Assert.Equal(["both", "global", "level"], manager.pools.Keys.Order());
        var level = p.Pool("level");

        manager.OnSceneLoad(PoolPlace.Map, [Entry("map", 1), Entry("both", 1)]);
        p.Runtime.RunFrames(2);
        Assert.Equal(["both", "global", "map"], manager.pools.Keys.Order());
        Assert.True(level == null);
        // The surviving pool moves under the holder of the new place. Its second entry adds
        // nothing, so 1 object is idle and not 2.
        Assert.Same(manager.holders[PoolPlace.Map].Transform, p.Pool("both").Transform.Parent);
        Assert.Equal(1, p.Pool("both").countInactive);

        manager.ClearExceptGlobal();
        Assert.Equal(["global"], manager.pools.Keys);
        // With no place entered and nothing left to load, the progress reads 1 and not 0.
        Assert.Equal((PoolPlace.None, 1f), (manager.CurrentPlace, manager.preloadProgress));
    }

    [Fact]
    public void ThePreloadPoolsOneEntryPerFrameAndReportsItsProgress()
    {
        using var p = new PoolFixture();
        foreach (var path in new[] { "a", "b", "c" }) p.Template(path, PoolPlace.Level);
        var manager = p.CreateManager();

        manager.OnSceneLoad(PoolPlace.Level, [Entry("a", 1), Entry("b", 1), Entry("c", 1)]);
        // The first of three entries is pooled inside the call, so progress starts at 1/3; each
        // frame adds one more, giving 2/3 and then 1.
        Assert.Equal(1f / 3f, manager.preloadProgress);
        Assert.Equal(["a"], manager.pools.Keys);
        p.Runtime.RunFrames(1);
        Assert.Equal(2f / 3f, manager.preloadProgress);
        p.Runtime.RunFrames(1);
        Assert.Equal(1f, manager.preloadProgress);
        Assert.Equal(3, manager.pools.Count);

        // Naming the place that is already current leaves the progress at 1 and the three pools as
        // they were.
        manager.OnSceneLoad(PoolPlace.Level, [Entry("late", 1)]);
        Assert.Equal(1f, manager.preloadProgress);
        Assert.Equal(3, manager.pools.Count);

        // Map has no entries, and an empty preload counts as complete at once.
        manager.OnSceneLoad(PoolPlace.Map, null);
        Assert.Equal(1f, manager.preloadProgress);
    }

    [Fact]
    public void ACountCutToZeroRemovesThePoolOnTheNextLoadOfItsPlace()
    {
        using var p = new PoolFixture();
        p.Template("a", PoolPlace.Global);
        var manager = p.CreateManager();
        var entry = Entry("a", 3);
        // The entry belongs to Level, but the pool takes its place from the template's component,
        // which is Global. That is why the pool outlives the move to Map below.
        manager.OnSceneLoad(PoolPlace.Level, [entry]);
        var pool = p.Pool("a");

        manager.OnSceneLoad(PoolPlace.Map, null);
        Assert.Same(pool, p.Pool("a"));
        // The manager works with this same entry object, so the change reaches its stored list. It
        // takes effect when Level is entered again; the null passed there adds no entries but
        // keeps the earlier ones.
        entry.countReal = 0;
        manager.OnSceneLoad(PoolPlace.Level, null);
        p.Runtime.RunFrames(1);

        Assert.Empty(manager.pools);
        Assert.True(pool == null);
    }

    [Fact]
    public void TakingReusesTheLastReturnedAndMakesNewCopiesWhenEmpty()
    {
        using var p = new PoolFixture();
        p.Template("fx", PoolPlace.Global);
        var manager = p.CreateManager(Entry("fx", 2));
        var pool = p.Pool("fx");

        var first = manager.Get("fx")!;
        var second = manager.Get("fx")!;
        var third = manager.Get("fx")!;
        Assert.True(first.GameObject.ActiveSelf && !first.isInPool);
        // Two instances come from the preload and the third is a new copy, so all 3 are out and
        // none is idle.
        Assert.Equal((3, 3, 0), (pool.countAll, pool.countActive, pool.countInactive));
        Assert.Null(manager.Get("unknown"));

        manager.Release(second);
        Assert.Same(second, manager.Get("fx"));

        manager.Release(first);
        manager.Release(third);
        // Both idle instances are destroyed without the pool being told, so Get must pass over
        // dead entries and make a copy. The total goes from 3 to 4: it counts copies made and does
        // not drop for lost ones.
        EngineObject.DestroyImmediate(first.GameObject);
        EngineObject.DestroyImmediate(third.GameObject);
        var fresh = manager.Get("fx")!;
        Assert.NotSame(first, fresh);
        Assert.Equal(4, pool.countAll);
    }

    [Fact]
    public void ReturningTheSameInstanceTwiceIsRefusedOnce()
    {
        using var p = new PoolFixture();
        p.Fw.EnableLog();
        using var log = new LogCapture("already released to pool");
        p.Template("fx", PoolPlace.Global);
        var manager = p.CreateManager(Entry("fx", 1));
        var taken = manager.Get("fx")!;

        manager.Release(taken);
        // Accepting the second return would put one instance in the pool twice and later hand it
        // to two takers. It is refused with a log line, and the idle count stays 1.
        manager.Release(taken);

        Assert.Single(log.Lines);
        Assert.Equal(1, p.Pool("fx").countInactive);
        Assert.False(taken.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATemplateWithoutPooledComponentGetsACopyThatHasOne()
    {
        using var p = new PoolFixture();
        p.Fw.EnableLog();
        using var log = new LogCapture("has no PooledObj");
        p.Template("plain", null);
        var manager = p.CreateManager(Entry("plain", 1));

        Assert.Single(log.Lines);
        var pool = p.Pool("plain");
        // The pool works from a template to which it added the missing component, marked by this
        // flag. With no place on the original, the place comes from the list the entry was
        // configured in, here Global.
        Assert.True(pool.template!.scriptIsDynamicAdded);
        Assert.Equal((int)PoolPlace.Global, pool.place);
        // The first comes from the preload and the second is copied on demand; both routes must
        // hand out an active object.
        var taken = manager.Get("plain")!;
        var extra = manager.Get("plain")!;
        Assert.True(taken.GameObject.ActiveSelf && extra.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADelayedReleaseStillWaitingWhenAPlaceIsEnteredHappensAtOnce()
    {
        using var p = new PoolFixture();
        p.Template("fx", PoolPlace.Global);
        var manager = p.CreateManager(Entry("fx", 1));
        var pool = p.Pool("fx");
        var taken = manager.Get("fx")!;
        var withoutPool = new GameObject("unpooled").AddComponent<PooledObj>();
        // Keeps this object alive through the scene change, so that its pending release is what
        // destroys it.
        EngineObject.DontDestroyOnLoad(withoutPool);

        AssetUtility.PoolDestroy(taken.GameObject, 5f);
        manager.Release(withoutPool.GameObject, 5f, false);
        // Ten frames are far short of the 5 second delay, so the instance is still out.
        p.Runtime.RunFrames(10);
        Assert.True(taken.GameObject.ActiveSelf);

        p.Runtime.Scenes.LoadScene("Other");
        p.Runtime.RunFrames(1);
        // Entering a place completes the waiting releases immediately. The taken instance goes
        // back under its pool, and the object without a pool is destroyed, which is checked a
        // frame later.
        manager.OnSceneLoad(PoolPlace.Map, null);

        Assert.True(taken.isInPool);
        Assert.False(taken.GameObject.ActiveSelf);
        Assert.Equal(1, pool.countInactive);
        Assert.Same(pool.Transform, taken.Transform.Parent);
        p.Runtime.RunFrames(1);
        Assert.True(withoutPool == null);

        // Runs past the original delay. A timer that was still alive would release the instance a
        // second time, so the idle count must remain 1.
        p.Runtime.RunFrames(600);
        Assert.Equal(1, pool.countInactive);
    }

    [Fact]
    public void AnInstanceLostWithItsSceneIsReleasedSilently()
    {
        using var p = new PoolFixture();
        p.Fw.EnableLog();
        using var log = new LogCapture("delay release obj");
        p.Template("fx", PoolPlace.Global);
        var manager = p.CreateManager(Entry("fx", 1));
        var taken = manager.Get("fx")!;
        var sceneObject = new GameObject("board");
        // Below a scene object the instance belongs to that scene, so loading another one destroys
        // it while its release is still waiting.
        taken.Transform.SetParent(sceneObject.Transform);

        manager.Release(taken.GameObject, 1f, false);
        p.Runtime.Scenes.LoadScene("Other");
        p.Runtime.RunFrames(90);
        Assert.True(taken == null);
        Assert.Empty(log.Lines);

        var other = manager.Get("fx")!;
        other.Transform.SetParent(new GameObject("board 2").Transform);
        manager.Release(other.GameObject, 1f, false);
        // Here the instance is lost without a scene change. That case is reported, so the log goes
        // from empty to one line.
        EngineObject.DestroyImmediate(other.GameObject);
        p.Runtime.RunFrames(90);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ReleasingWithTheChildCheckReturnsPooledChildrenAndDestroysTheRest()
    {
        using var p = new PoolFixture();
        p.Template("fx", PoolPlace.Global);
        var manager = p.CreateManager(Entry("fx", 1));
        var parent = new GameObject("effect root");
        var child = manager.Get("fx")!;
        child.Transform.SetParent(parent.Transform);
        var bare = new GameObject("bare");

        // With true the delayed release looks for pooled children. The parent has no PooledObj and
        // is destroyed, but its child is returned first; bare has no children and is simply
        // destroyed.
        manager.Release(parent, 0.5f, true);
        manager.Release(bare, 0.5f, true);
        p.Runtime.RunFrames(20);
        // Twenty frames fall short of the 0.5 seconds, so nothing may have moved yet; the next
        // twenty pass it.
        Assert.True(parent && bare && !child.isInPool);

        p.Runtime.RunFrames(20);
        Assert.True(parent == null && bare == null);
        Assert.True(child && child.isInPool);
        Assert.Equal(1, p.Pool("fx").countInactive);
    }

    [Fact]
    public void GroupsAndTheStoredFormFollowThePlaceOrder()
    {
        using var p = new PoolFixture();
        var holder = new GameObject("PoolManager");
        // The holder stays inactive until configArray is filled, so the manager finds the stored
        // entries when it is activated.
        holder.SetActive(false);
        var manager = holder.AddComponent<GameObjectPoolManager>();
        // The index selects the place: 0 is Map, 1 is Level and 2 is Global. With only two
        // wrappers stored, Global has no entries.
        manager.configArray =
        [
            new ArrayWrapper { array = [new() { path = "m", pGroup = PoolGroup.Ice }] },
            new ArrayWrapper { array = [new() { path = "l1", pGroup = PoolGroup.Book }, new() { path = "l2", pGroup = PoolGroup.Book }] },
        ];
        holder.SetActive(true);

        Assert.Equal("m", manager.GetConfig(PoolPlace.Map).Single().path);
        Assert.Empty(manager.GetConfig(PoolPlace.Global));
        manager.OnSceneLoad(PoolPlace.Level, null);
        var grouped = manager.GroupedPool();
        // The result has as many keys as PoolGroup has values, so a group without entries is
        // present too and can be indexed.
        Assert.Equal(Enum.GetValues<PoolGroup>().Length, grouped.Count);
        Assert.Equal(["l1", "l2"], grouped[PoolGroup.Book].Select(e => e.path));

        manager.OnBeforeSerialize();
        // Storing writes a wrapper for each of the three places in the same order, so the array
        // grows from two to three and ends with an empty one for Global.
        Assert.Equal([1, 2, 0], manager.configArray.Select(w => w.array.Length));
    }
}
