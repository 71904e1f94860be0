/*
 * Pins the order in which the runtime calls behaviours back as objects are created, switched on
 * and off, updated and destroyed. Probes write their callbacks into Journal, and Frames runs
 * frames and hands back the lines those frames added, leaving earlier lines in place. Tests
 * therefore often clear Journal after the setup and then compare exact sequences. Spawn serves
 * where a hook must be set before Awake, because AddComponent on an active object wakes the
 * component at once. Fixed steps and application events are recorded by FixedCounter and AppEvents
 * instead of the journal.
 */
using Platform;
using static Engine.Tests.Core.ProbeFactory;

namespace Engine.Tests.Core;

public class LifecycleTests : CoreTest
{
    [Fact]
    public void AwakeAndOnEnableRunInsideAddComponent_StartPrecedesUpdate_LateUpdateFollowsAllUpdates()
    {
        var a = new GameObject("A").AddComponent<Probe>();
        Assert.Equal(["A.Awake", "A.OnEnable"], Journal);
        new GameObject("B").AddComponent<Probe>();
        Journal.Clear();

        // The callbacks go in passes over both objects: B starts before A updates, and both update
        // before either gets LateUpdate.
        Assert.Equal(["A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], Frames());
        Assert.Equal(["A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"], Frames());
        Assert.True(a.IsActiveAndEnabled);
    }

    [Fact]
    public void ObjectCreatedDuringAFrameStartsAndUpdatesFromTheNextFrame()
    {
        bool spawned = false;
        Spawn("A", p => p.OnUpdateDo = _ =>
        {
            // The hook runs again in the second frame; without this flag another C would be
            // created there and add its lines.
            if (spawned) return;
            spawned = true;
            new GameObject("C").AddComponent<Probe>();
        });
        Journal.Clear();

        // C wakes and is enabled in the middle of A's Update, but its Start waits for the next
        // frame, where it comes ahead of A's Update.
        Assert.Equal(["A.Start", "A.Update", "C.Awake", "C.OnEnable", "A.LateUpdate"], Frames());
        Assert.Equal(["C.Start", "A.Update", "C.Update", "A.LateUpdate", "C.LateUpdate"], Frames());
    }

    [Fact]
    public void DisabledBehavioursAndInactiveObjectsGetNoUpdate_AndStartRunsOnce()
    {
        var a = Spawn("A");
        var parent = new GameObject("Parent");
        var child = Spawn("Child", parent: parent.Transform);
        Frames();
        Journal.Clear();

        a.Enabled = false;
        parent.SetActive(false);
        // The child is disabled through its parent, so it gets OnDisable and stops being active in
        // the hierarchy while its own ActiveSelf stays true.
        Assert.Equal(["A.OnDisable", "Child.OnDisable"], Journal);
        Assert.Empty(Frames(3));
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);

        Journal.Clear();
        a.Enabled = true;
        parent.SetActive(true);
        Frames();
        // There is no Start line, because both probes already started in the first Frames call;
        // enabling again brings OnEnable and the updates back.
        Assert.Equal(["A.OnEnable", "Child.OnEnable", "A.Update", "Child.Update", "A.LateUpdate", "Child.LateUpdate"], Journal);
    }

    [Fact]
    public void BehaviourDisabledBeforeItsFirstFrameStartsWhenEnabledAgain()
    {
        var a = Spawn("A");
        a.Enabled = false;
        Journal.Clear();
        Assert.Empty(Frames(2));

        // Two frames went by while A was disabled, yet its Start is still owed and comes in the
        // first frame after this line.
        a.Enabled = true;
        Frames();
        Assert.Equal(["A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], Journal);
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationOnly()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Probe>();
        var disabled = go.AddComponent<OtherProbe>();
        disabled.Enabled = false;
        Assert.Empty(Journal);

        go.SetActive(true);
        // A disabled component still gets Awake when its object first activates; it is only
        // OnEnable that waits for Enabled to become true.
        Assert.Equal(["A.Awake", "A.OnEnable", "A:OtherProbe.Awake"], Journal);

        Journal.Clear();
        go.SetActive(false);
        go.SetActive(true);
        disabled.Enabled = true;
        Assert.Equal(["A.OnDisable", "A.OnEnable", "A:OtherProbe.OnEnable"], Journal);
    }

    [Fact]
    public void InactiveChildStaysAsleepWhenItsParentActivates()
    {
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        // With active false the child's own flag is off, so switching on the parent is not enough
        // to wake it.
        var child = Spawn("Child", parent: parent.Transform, active: false);
        parent.SetActive(true);
        Assert.Empty(Journal);

        child.GameObject.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], Journal);
    }

    [Fact]
    public void ComponentAddedFromAwakeIsEnabledOnce()
    {
        // The hook runs inside A's Awake, while the object is being activated. The new component
        // must go through Awake and OnEnable there, before A's own OnEnable, and the activation
        // still under way must not enable it a second time.
        Spawn("A", p => p.OnAwakeDo = self => self.GameObject.AddComponent<OtherProbe>());
        Assert.Equal(["A.Awake", "A:OtherProbe.Awake", "A:OtherProbe.OnEnable", "A.OnEnable"], Journal);

        Journal.Clear();
        // The per-frame order follows the order of enabling.
        Assert.Equal(["A:OtherProbe.Start", "A.Start", "A:OtherProbe.Update", "A.Update", "A:OtherProbe.LateUpdate", "A.LateUpdate"], Frames());
    }

    [Fact]
    public void ChildCreatedFromAwakeIsEnabledOnce()
    {
        Spawn("A", p => p.OnAwakeDo = self =>
        {
            var child = new GameObject("Child");
            child.Transform.SetParent(self.Transform, false);
            child.AddComponent<Probe>();
        });
        Assert.Equal(["A.Awake", "Child.Awake", "Child.OnEnable", "A.OnEnable"], Journal);
    }

    [Fact]
    public void BehaviourDisablingItselfInAwakeGetsNeitherOnEnableNorOnDisable()
    {
        // A is no longer enabled when its Awake returns, so OnEnable is skipped, and OnDisable is
        // not owed because nothing was enabled. Start does not come in the following two frames
        // either.
        var a = Spawn("A", p => p.OnAwakeDo = self => self.Enabled = false);
        Frames(2);
        Assert.Equal(["A.Awake"], Journal);

        a.Enabled = true;
        Assert.Equal(["A.Awake", "A.OnEnable"], Journal);
    }

    [Fact]
    public void EnablingASiblingBeforeItWokeRunsItsAwakeFirst()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        // The hook can be set after AddComponent because the object is inactive and Awake has not
        // run. It then enables a sibling that has not woken, which forces that sibling's Awake
        // ahead of its OnEnable.
        go.AddComponent<Probe>().OnAwakeDo = self => self.GetComponent<OtherProbe>()!.Enabled = true;
        go.AddComponent<OtherProbe>().Enabled = false;

        go.SetActive(true);
        Assert.Equal(["A.Awake", "A:OtherProbe.Awake", "A:OtherProbe.OnEnable", "A.OnEnable"], Journal);
    }

    [Fact]
    public void DeactivateAndDestroyRunOnDisableThenOnDestroy()
    {
        var a = Spawn("A");
        Frames();
        Journal.Clear();

        a.GameObject.SetActive(false);
        Assert.Equal(["A.OnDisable"], Journal);
        Journal.Clear();
        // The object was already disabled, so destroying it adds OnDestroy alone; B below is
        // destroyed while enabled and gets both callbacks in order.
        EngineObject.DestroyImmediate(a.GameObject);
        Assert.Equal(["A.OnDestroy"], Journal);

        var b = Spawn("B");
        Journal.Clear();
        EngineObject.DestroyImmediate(b);
        Assert.Equal(["B.OnDisable", "B.OnDestroy"], Journal);
    }

    [Fact]
    public void NeverActivatedObjectGetsNoOnDestroy()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        go.AddComponent<Probe>();
        EngineObject.DestroyImmediate(go);
        Assert.Empty(Journal);
    }

    [Fact]
    public void ExecutionOrderAttributeOrdersUpdatesThenCreationOrderBreaksTies()
    {
        // The objects are created out of order on purpose: L has order 10, E has -10, and the
        // unmarked D1 and D2 fall between them, in the order they were created.
        new GameObject("L").AddComponent<LateProbe>();
        new GameObject("D1").AddComponent<Probe>();
        new GameObject("E").AddComponent<EarlyProbe>();
        new GameObject("D2").AddComponent<Probe>();
        Journal.Clear();

        var updates = Frames().Where(l => l.EndsWith(".Update")).ToArray();
        Assert.Equal(["E:EarlyProbe.Update", "D1.Update", "D2.Update", "L:LateProbe.Update"], updates);
    }

    [Fact]
    public void ExecutionOrderHoldsForBehavioursAddedWhileTheLastOneWasRemoved()
    {
        var late = new GameObject("L").AddComponent<LateProbe>();
        int updates = 0;
        new GameObject("D").AddComponent<Probe>().OnUpdateDo = _ =>
        {
            // In the second frame one behaviour leaves and another joins, so the number of
            // behaviours is the same afterwards. A check that compared counts alone would miss the
            // change and leave E after D.
            if (++updates != 2) return;
            EngineObject.DestroyImmediate(late.GameObject);
            new GameObject("E").AddComponent<EarlyProbe>();
        };
        Frames(2);
        Journal.Clear();

        var frame = Frames();
        Assert.Equal(["E:EarlyProbe.Update", "D.Update"], frame.Where(l => l.EndsWith(".Update")));
        Assert.Equal(["E:EarlyProbe.LateUpdate", "D.LateUpdate"], frame.Where(l => l.EndsWith(".LateUpdate")));
    }

    [Fact]
    public void FixedUpdateRunsOncePerScaledFixedStep()
    {
        // A quarter has an exact binary form, so the frame times add up without rounding and the
        // step counts can be compared exactly.
        Runtime.Time.FixedDeltaTime = 0.25f;
        var counter = new GameObject("F").AddComponent<FixedCounter>();
        Runtime.RunFrames(4, 0.25f);
        Assert.Equal(4, counter.Steps);

        Runtime.Time.TimeScale = 0;
        Runtime.RunFrames(4, 0.25f);
        Assert.Equal(4, counter.Steps);

        Runtime.Time.TimeScale = 2;
        Runtime.RunFrames(1, 0.25f);
        // At double speed one frame of 0.25 covers 0.5 of scaled time, which is two fixed steps: 4
        // + 2 = 6.
        Assert.Equal(6, counter.Steps);
    }

    [Fact]
    public void PauseAndQuitReachLiveBehavioursOnly()
    {
        var live = new GameObject("Live").AddComponent<AppEvents>();
        var asleep = new GameObject("Asleep").AddComponent<AppEvents>();
        asleep.GameObject.SetActive(false);

        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Runtime.Quit();

        Assert.Equal(["pause True", "pause False", "quit"], live.Events);
        Assert.Empty(asleep.Events);
        Assert.True(Runtime.IsQuitting);
    }

    [Fact]
    public void Going_to_the_background_saves_the_preferences_and_each_change_is_told_once()
    {
        var live = new GameObject("Live").AddComponent<AppEvents>();
        Runtime.Preferences.SetString("kept", "yes");
        var file = Path.Combine(DataDir, "preferences.json");
        // The file is removed after the value is set, so what is read below must have been written
        // by the pause.
        File.Delete(file);

        Runtime.SetPaused(true);
        // The repeated call changes nothing, so live must not record a second "pause True".
        Runtime.SetPaused(true);
        Assert.Contains("kept", File.ReadAllText(file));
        Runtime.SetPaused(false);
        Runtime.SetPaused(false);

        Assert.Equal(["pause True", "pause False"], live.Events);
    }
}

/// <summary>
/// Adds nothing to Probe but its type: a subclass is labelled with its type name, so its lines can
/// be told from those of a Probe on the same object.
/// </summary>
public class OtherProbe : Probe;

/// <summary>
/// Lower orders run first, so this probe updates before one without the attribute.
/// </summary>
[ExecutionOrder(-10)]
public class EarlyProbe : Probe;

[ExecutionOrder(10)]
public class LateProbe : Probe;

public class FixedCounter : Behaviour
{
    public int Steps;
    protected override void FixedUpdate() => Steps++;
}

public class AppEvents : Behaviour
{
    /// <summary>
    /// Each instance has its own list, so a test can check the live object and the sleeping one
    /// separately.
    /// </summary>
    public readonly List<string> Events = [];
    protected internal override void OnApplicationPause(bool paused) => Events.Add($"pause {paused}");
    protected internal override void OnApplicationQuit() => Events.Add("quit");
}
