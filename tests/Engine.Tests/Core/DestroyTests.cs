/*
 * Pins down when a destroyed object stops existing and which callbacks it gets on the way. Probes
 * made by Spawn write lines such as A.Update into the shared Journal, so a test typically clears
 * the journal, acts, and compares what was written next. Destroy leaves the work for later, while
 * DestroyImmediate does it inside the call. Afterwards the C# reference remains but compares equal
 * to null, which is what IsNone tests.
 */
using Platform;
using static Engine.Tests.Core.ProbeFactory;

namespace Engine.Tests.Core;

public class DestroyTests : CoreTest
{
    [Fact]
    public void DestroyActsAtTheEndOfTheFrame_TheObjectStaysUsableUntilThen()
    {
        var victim = Spawn("B");
        bool usableInLateUpdate = false;
        victim.OnLateUpdateDo = self => usableInLateUpdate = self != null && self.GameObject.Name == "B";
        // The runtime is new for this test, so the count is 2 during the second Frames call, after
        // the journal was cleared. B was spawned first and has already updated when A destroys it.
        Spawn("A", p => p.OnUpdateDo = _ => { if (Runtime.Time.FrameCount == 2) EngineObject.Destroy(victim.GameObject); });
        Frames();
        Journal.Clear();

        var frame = Frames();
        Assert.True(usableInLateUpdate);
        // B still gets its LateUpdate in the frame that destroys it; OnDisable and OnDestroy
        // follow once the late updates are done.
        Assert.Equal(["B.Update", "A.Update", "B.LateUpdate", "A.LateUpdate", "B.OnDisable", "B.OnDestroy"], frame);
        Assert.True(IsNone(victim));
        Assert.Null(GameObject.Find("B"));
        Assert.DoesNotContain(Frames(), l => l.StartsWith("B."));
    }

    [Fact]
    public void DelayedDestroyWaitsForScaledSeconds()
    {
        var victim = Spawn("A");
        EngineObject.Destroy(victim.GameObject, 1f);
        // Three quarters of the 1 s delay pass here. With the scale at 0 the next four frames add
        // nothing, and the final 0.25 s completes the delay.
        Runtime.RunFrames(3, 0.25f);
        Assert.True(victim != null);

        Runtime.Time.TimeScale = 0;
        Runtime.RunFrames(4, 0.25f);
        Assert.True(victim != null);

        Runtime.Time.TimeScale = 1;
        Runtime.RunFrames(1, 0.25f);
        Assert.True(IsNone(victim));
    }

    [Fact]
    public void DestroyImmediateActsInsideTheCall()
    {
        var victim = Spawn("A");
        var go = victim.GameObject;
        Journal.Clear();
        EngineObject.DestroyImmediate(go);

        Assert.Equal(["A.OnDisable", "A.OnDestroy"], Journal);
        Assert.True(IsNone(victim));
        Assert.True(IsNone(go));
        // The variable still holds an object; Equals, the == operator and the conversion to bool
        // each report a destroyed one as null or false.
        Assert.True(victim.Equals(null));
        Assert.Null(GameObject.Find("A"));
        Assert.DoesNotContain(go, Runtime.Scenes.ActiveScene.RootObjects);
        Assert.False(victim);
    }

    [Fact]
    public void ChildrenAreDestroyedWithTheirParent()
    {
        var parent = Spawn("Parent");
        var child = Spawn("Child", parent: parent.Transform);
        var grandchild = Spawn("Grandchild", parent: child.Transform);
        Frames();
        Journal.Clear();

        EngineObject.Destroy(parent.GameObject);
        var frame = Frames();

        Assert.True(IsNone(parent) && IsNone(child) && IsNone(grandchild));
        // The game objects and transforms of the subtree die too, not just the probes.
        Assert.True(IsNone(child.GameObject) && IsNone(grandchild.Transform));
        foreach (var name in new[] { "Parent", "Child", "Grandchild" })
        {
            Assert.Contains($"{name}.OnDestroy", frame);
            Assert.True(Array.IndexOf(frame, $"{name}.OnDisable") < Array.IndexOf(frame, $"{name}.OnDestroy"));
        }
        Assert.Empty(Runtime.Scenes.AllObjects(includeInactive: true));
        Assert.Empty(Frames(2));
    }

    [Fact]
    public void DestroyingAComponentKeepsTheObjectAndItsOtherComponents()
    {
        var go = new GameObject("A");
        var probe = go.AddComponent<Probe>();
        var other = go.AddComponent<OtherProbe>();
        Frames();
        Journal.Clear();

        EngineObject.Destroy(probe);
        // The removal is still pending, so the lookup returns the probe, and it runs one last
        // Update and LateUpdate.
        Assert.Same(probe, go.GetComponent<Probe>());
        var frame = Frames();

        Assert.Equal(["A.Update", "A:OtherProbe.Update", "A.LateUpdate", "A:OtherProbe.LateUpdate", "A.OnDisable", "A.OnDestroy"], frame);
        Assert.True(IsNone(probe));
        Assert.True(go != null);
        // OtherProbe derives from Probe, so it answers this request once the first probe is gone.
        // The two components left are the Transform and this one.
        Assert.Same(other, go.GetComponent<Probe>());
        Assert.Equal(2, go.Components.Count);
    }

    [Fact]
    public void DestroyingATransformIsRefusedWithALogLine()
    {
        var go = new GameObject("A");
        EngineObject.Destroy(go.Transform);
        Runtime.RunFrames(1);
        EngineObject.DestroyImmediate(go.Transform);

        Assert.True(go != null && go.Transform != null);
        // One line for each refused call, the queued one and the immediate one.
        Assert.Equal(2, LogLines.Count);
    }

    [Fact]
    public void DestroyingTwiceOrDestroyingNullIsHarmless()
    {
        var victim = Spawn("A");
        EngineObject.Destroy(victim.GameObject);
        EngineObject.Destroy(victim.GameObject, 5f);
        Runtime.RunFrames(1);
        EngineObject.Destroy(victim.GameObject);
        EngineObject.DestroyImmediate(victim);
        EngineObject.Destroy(null);
        Runtime.RunFrames(1);

        // Repeated requests, whether with a longer delay, after the object is gone or for null,
        // must neither run OnDestroy again nor log.
        Assert.Single(Journal, "A.OnDestroy");
        Assert.Empty(LogLines);
    }
}
