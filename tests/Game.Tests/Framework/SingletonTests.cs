/*
 * Checks the life of the singleton bases: MSingleton and TLKMSingleton for components,
 * TLKTSingleton for plain objects, and the SingleObject lookup, which creates nothing. The small
 * nested types exist so that each test can use a closed generic base with static state of its own;
 * SampleManager is shared by three tests. Every test gets a new runtime, since xUnit builds the
 * class anew for each.
 */
using Platform;
using QDRuna;

namespace Game.Tests.Framework;

public sealed class SingletonTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    public sealed class SampleManager : MSingleton<SampleManager> { }
    public sealed class PlacedManager : MSingleton<PlacedManager> { }
    public sealed class DoubledManager : MSingleton<DoubledManager> { }
    public sealed class DebugTool : TLKMSingleton<DebugTool> { }
    public sealed class PlainHolder : TLKTSingleton<PlainHolder> { }
    public sealed class SceneController : Behaviour { }

    [Fact]
    public void FirstRequestCreatesOnePersistentNamedObject()
    {
        var first = SampleManager.Instance;
        Assert.NotNull(first);
        Assert.Equal("(MSingleton) " + typeof(SampleManager).FullName, first.GameObject.Name);
        // The persistent scene keeps the created object alive across scene loads.
        Assert.Same(fw.Runtime.Scenes.Persistent, first.GameObject.Scene);
        Assert.Same(first, SampleManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<SampleManager>());
    }

    [Fact]
    public void APlacedComponentIsUsedAsItIs()
    {
        var placed = new GameObject("placed").AddComponent<PlacedManager>();
        Assert.Same(placed, PlacedManager.Instance);
        Assert.Equal("placed", placed.GameObject.Name);
        // A placed component keeps its name and scene; only objects the singleton creates itself
        // are named and made persistent.
        Assert.NotSame(fw.Runtime.Scenes.Persistent, placed.GameObject.Scene);
    }

    [Fact]
    public void MoreThanOneLiveComponentIsLoggedPerLookupAndTheFirstIsUsed()
    {
        fw.EnableLog();
        using var log = new LogCapture("there should never be more than 1 MSingleton");
        var first = new GameObject("one").AddComponent<DoubledManager>();
        new GameObject("two").AddComponent<DoubledManager>();
        Assert.Same(first, DoubledManager.Instance);
        // The second request returns the stored instance without searching, so only one line is
        // logged. The surplus component is reported but not destroyed.
        Assert.Same(first, DoubledManager.Instance);
        Assert.Single(log.Lines);
        Assert.Equal(2, GameObject.FindObjectsOfType<DoubledManager>().Length);
    }

    [Fact]
    public void ADestroyedManagerAnswersNoneUntilTheQuittingFlagIsReset()
    {
        var first = SampleManager.Instance!;
        // Destruction from outside sets the quitting flag, so later requests return null instead
        // of creating a replacement.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Null(SampleManager.Instance);
        Assert.False(SampleManager.IsInstantiated);
        Assert.True(SampleManager.CheckApplicationIsQuitting());

        // Clearing the flag is what permits creation again; the result is a new object.
        SampleManager.SetApplicationIsQuitting(false);
        var second = SampleManager.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(SampleManager.IsInstantiated);
    }

    [Fact]
    public void NothingIsCreatedWhileTheRuntimeQuits()
    {
        fw.Runtime.Quit();
        Assert.Null(SampleManager.Instance);
        Assert.Empty(GameObject.FindObjectsOfType<SampleManager>());
    }

    [Fact]
    public void ADebugSingletonDestroyedOnRequestComesBack()
    {
        var first = DebugTool.Instance!;
        Assert.StartsWith("(singleton) ", first.GameObject.Name);
        // A requested destruction does not count as quitting, unlike the DestroyImmediate further
        // down, after which Instance stays null.
        DebugTool.DestorySingleton();
        // One frame lets the destruction take effect before the next request.
        fw.Runtime.RunFrames(1);
        var second = DebugTool.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);

        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Null(DebugTool.Instance);
    }

    [Fact]
    public void APlainSingletonIsKeptUntilReleased()
    {
        var first = PlainHolder.Instance();
        Assert.Same(first, PlainHolder.Instance());
        // Releasing only drops the stored object; the next call creates another.
        PlainHolder.RleaseSingleton();
        Assert.NotSame(first, PlainHolder.Instance());
    }

    [Fact]
    public void SingleObjectFindsAPlacedComponentOnlyOnceOneExists()
    {
        // An empty result is not remembered: the lookup finds the component as soon as one is
        // placed, and returns null again after its destruction.
        Assert.Null(SingleObject.Get<SceneController>());
        var placed = new GameObject("controller").AddComponent<SceneController>();
        Assert.Same(placed, SingleObject.Get<SceneController>());
        EngineObject.DestroyImmediate(placed.GameObject);
        Assert.Null(SingleObject.Get<SceneController>());
        Assert.Empty(GameObject.FindObjectsOfType<SceneController>());
    }
}
