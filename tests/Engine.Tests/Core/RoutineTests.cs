/*
 * Checks when routines run within a frame, what they can wait for and what ends them. A test
 * starts an iterator on a probe, which runs it at once to its first yield, then advances frames
 * and compares Journal, where the iterators and the probe callbacks write side by side. An
 * ordinary resume falls between Update and LateUpdate. Routine lines are told from callbacks by
 * filtering out the owner's prefix. IsDone is true both for a routine that finished and for one
 * that was stopped.
 */
using System.Collections;
using Platform;
using Platform.Routines;
using static Engine.Tests.Core.ProbeFactory;

namespace Engine.Tests.Core;

public class RoutineTests : CoreTest
{
    /// <summary>
    /// Yields count times, so it needs count resumes after its start to finish: with 2, the start
    /// writes t0, the next resume t1 and the one after "t end".
    /// </summary>
    IEnumerator Ticks(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Journal.Add($"{name}{i}");
            yield return null;
        }
        Journal.Add($"{name} end");
    }

    [Fact]
    public void RoutineRunsToItsFirstYieldInsideStart_ThenResumesOncePerFrameBetweenUpdateAndLateUpdate()
    {
        var owner = Spawn("A");
        var routine = owner.StartRoutine(Ticks("t", 2));
        // The routine's first line appears although A has not had its Start yet; StartRoutine does
        // not wait for a frame.
        Assert.Equal(["A.Awake", "A.OnEnable", "t0"], Journal);
        Journal.Clear();

        Assert.Equal(["A.Start", "A.Update", "t1", "A.LateUpdate"], Frames());
        Assert.False(routine.IsDone);
        Assert.Equal(["A.Update", "t end", "A.LateUpdate"], Frames());
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void RoutineStartedInUpdateWaitsForTheNextFrame()
    {
        // The hook runs in both frames, so the frame check keeps it from starting a second
        // routine. The resume pass of frame 1 still lies ahead at this point, and the new routine
        // must not be advanced by it.
        Spawn("A", p => p.OnUpdateDo = self => { if (Runtime.Time.FrameCount == 1) self.StartRoutine(Ticks("t", 1)); });
        Journal.Clear();
        Assert.Equal(["A.Start", "A.Update", "t0", "A.LateUpdate"], Frames());
        Assert.Equal(["A.Update", "t end", "A.LateUpdate"], Frames());
    }

    /// <summary>
    /// Takes the thing to wait for as an object, so one iterator serves for timers, routines,
    /// operations and conditions. The frame number it writes shows when the wait ended.
    /// </summary>
    IEnumerator Wait(string name, object wait)
    {
        yield return wait;
        Journal.Add($"{name} at {Runtime.Time.FrameCount}");
    }

    [Fact]
    public void ScaledSecondsFreezeAtTimeScaleZeroWhileRealSecondsGoOn()
    {
        var owner = Spawn("A");
        Journal.Clear();
        Runtime.Time.TimeScale = 0;
        var scaled = owner.StartRoutine(Wait("scaled", new WaitForSeconds(0.5f)));
        var real = owner.StartRoutine(Wait("real", new WaitForSecondsRealtime(0.5f)));

        Runtime.RunFrames(1, 0.25f);
        Assert.False(real.IsDone);
        Runtime.RunFrames(1, 0.25f);
        Assert.True(real.IsDone);
        Runtime.RunFrames(10, 0.25f);
        Assert.False(scaled.IsDone);

        Runtime.Time.TimeScale = 1;
        Runtime.RunFrames(1, 0.25f);
        Assert.False(scaled.IsDone);
        Runtime.RunFrames(1, 0.25f);
        Assert.True(scaled.IsDone);
        // Half a second is two frames of 0.25, so the real wait ends in frame 2. The scaled one
        // gains nothing through 12 frames at scale zero, then needs two more and ends in frame 14.
        Assert.Equal(["real at 2", "scaled at 14"], Journal.Where(l => l.Contains(" at ")));
    }

    IEnumerator Outer()
    {
        Journal.Add("outer begins");
        // Yields the bare iterator, without StartRoutine, so the outer routine itself has to run
        // it to the end.
        yield return Ticks("inner", 2);
        Journal.Add("outer after inner");
        yield return null;
        Journal.Add("outer end");
    }

    [Fact]
    public void NestedRoutineRunsToItsEndBeforeTheOuterGoesOn()
    {
        var owner = Spawn("A");
        var routine = owner.StartRoutine(Outer());
        // Skips the Awake and OnEnable lines from Spawn. The inner iterator begins in the same
        // call as the outer one.
        Assert.Equal(["outer begins", "inner0"], Journal.Skip(2));
        Journal.Clear();

        Runtime.RunFrames(1);
        Assert.Equal(["inner1"], Journal.Where(l => !l.StartsWith("A.")));
        Runtime.RunFrames(1);
        // The outer routine goes on in the very frame in which the inner one ends, so nesting
        // costs no extra frame.
        Assert.Equal(["inner1", "inner end", "outer after inner"], Journal.Where(l => !l.StartsWith("A.")));
        Assert.False(routine.IsDone);
        Runtime.RunFrames(1);
        Assert.True(routine.IsDone);
        Assert.Equal("outer end", Journal.Last(l => !l.StartsWith("A.")));
    }

    [Fact]
    public void YieldingAnotherRoutineWaitsUntilItIsDone()
    {
        var owner = Spawn("A");
        var inner = owner.StartRoutine(Ticks("inner", 3));
        var outer = owner.StartRoutine(Wait("outer", inner));
        // The inner routine has three yields and ends in the third frame, so after two frames
        // neither can be done.
        Runtime.RunFrames(2);
        Assert.False(outer.IsDone);
        Runtime.RunFrames(2);
        Assert.True(inner.IsDone);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void YieldingAnAsyncOperationWaitsUntilItIsDone()
    {
        Runtime.Scenes.Register("Next", _ => Journal.Add("Next built"));
        var owner = Spawn("Keeper");
        // Routines end with their owner, so the owner must survive the scene change to see the
        // operation finish.
        EngineObject.DontDestroyOnLoad(owner);
        var op = Runtime.Scenes.LoadSceneAsync("Next");
        owner.StartRoutine(Wait("loaded", op));
        Journal.Clear();

        Runtime.RunFrames(5);
        var lines = Journal.Where(l => !l.StartsWith("Keeper.")).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal("Next built", lines[0]);
        // Five frames have run, so the wait must have ended in frame 3, after the scene was built.
        Assert.Equal($"loaded at {Runtime.Time.FrameCount - 2}", lines[1]);
    }

    [Fact]
    public void StopRoutineStopsOne_StopAllRoutinesStopsTheRest()
    {
        var owner = Spawn("A");
        var first = owner.StartRoutine(Ticks("a", 10));
        var second = owner.StartRoutine(Ticks("b", 10));
        var third = owner.StartRoutine(Ticks("c", 10));
        Journal.Clear();

        owner.StopRoutine(first);
        Runtime.RunFrames(1);
        Assert.True(first.IsDone);
        // Stopping a leaves the order and the progress of the other two untouched.
        Assert.Equal(["b1", "c1"], Journal.Where(l => !l.StartsWith("A.")));

        owner.StopAllRoutines();
        Journal.Clear();
        Runtime.RunFrames(2);
        Assert.True(second.IsDone && third.IsDone);
        Assert.DoesNotContain(Journal, l => !l.StartsWith("A."));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy component")]
    public void RoutinesDieWithTheirOwner(string how)
    {
        var parent = new GameObject("Parent");
        var owner = Spawn("A", parent: parent.Transform);
        var routine = owner.StartRoutine(Ticks("t", 10));
        // Runs on another object under a name that does not begin with t, so the filters below
        // miss it and IsDone can show that it was spared.
        var bystander = Spawn("B").StartRoutine(Ticks("other", 10));
        Runtime.RunFrames(1);

        switch (how)
        {
            case "destroy": EngineObject.Destroy(owner.GameObject); break;
            case "deactivate": owner.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy component": EngineObject.Destroy(owner); break;
        }
        // One frame passes before the journal is cleared, so lines written while the change takes
        // effect are not counted.
        Runtime.RunFrames(1);
        Journal.Clear();
        Runtime.RunFrames(2);

        Assert.True(routine.IsDone);
        Assert.DoesNotContain(Journal, l => l.StartsWith('t'));
        // Ten ticks outlast the four frames run here, so a bystander that was done would mean it
        // had been stopped.
        Assert.False(bystander.IsDone);

        // Making the owner active again must not revive the routine. Both objects are switched on,
        // so the same lines serve either way of deactivating.
        if (how.StartsWith("deactivate"))
        {
            parent.SetActive(true);
            owner.GameObject.SetActive(true);
            Runtime.RunFrames(1);
            Assert.DoesNotContain(Journal, l => l.StartsWith('t'));
        }
    }

    [Fact]
    public void RoutineCannotStartOnAnInactiveObject()
    {
        var owner = Spawn("A", active: false);
        var routine = owner.StartRoutine(Ticks("t", 3));
        // The caller still gets a routine object, already done, so it can be checked or waited on
        // without a null test; the refusal shows as one log line.
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("t0", Journal);
        Assert.Single(LogLines);
    }

    IEnumerator EndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Journal.Add("end of frame");
        yield return null;
        Journal.Add("next frame");
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateAndLateSystemsInTheSameFrame()
    {
        // The system holds the same list as Journal, so clearing it below keeps both writing to
        // one place.
        Runtime.AddLateSystem(new JournalSystem(Journal));
        Spawn("A", p => p.OnUpdateDo = self => { if (Runtime.Time.FrameCount == 1) self.StartRoutine(EndOfFrame()); });
        Journal.Clear();

        // The wait ends within the frame that began it, after the late systems; the plain yield
        // that follows resumes at the usual place before LateUpdate.
        Assert.Equal(["A.Start", "A.Update", "A.LateUpdate", "late system", "end of frame"], Frames());
        Assert.Equal(["A.Update", "next frame", "A.LateUpdate", "late system"], Frames());
    }

    [Fact]
    public void WaitUntilChecksOncePerFrame()
    {
        bool open = false;
        var owner = Spawn("A");
        // The lambda captures the variable itself, so setting open later is seen at the next
        // check.
        var routine = owner.StartRoutine(Wait("opened", new WaitUntil(() => open)));
        Runtime.RunFrames(3);
        Assert.False(routine.IsDone);
        open = true;
        Runtime.RunFrames(1);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Marks in the journal where late systems run, so that end-of-frame resumes can be placed
    /// after them.
    /// </summary>
    sealed class JournalSystem(List<string> journal) : IFrameSystem
    {
        public void Tick(TimeState time) => journal.Add("late system");
    }
}
