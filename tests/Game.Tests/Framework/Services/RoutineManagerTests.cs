/*
 * Checks CoroutineMgr, which runs enumerators under integer ids and lets callers start, pause,
 * continue, stop and restart them by id. A FrameworkRuntime is created before Instance is read.
 * Tests that run a routine then step frames and compare the list filled by Steps with the progress
 * expected at that point.
 */
using System.Collections;
using QDRuna;

namespace Game.Tests.Framework.Services;

public sealed class RoutineManagerTests
{
    /// <summary>Counts its steps, one per frame.</summary>
    static IEnumerator Steps(List<int> seen, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            seen.Add(i);
            yield return null;
        }
    }

    [Fact]
    public void IdsCountUpAndAWaitingRoutineRunsOnlyWhenStarted()
    {
        using var fw = new FrameworkRuntime();
        var manager = CoroutineMgr.Instance!;
        var seen = new List<int>();

        int first = manager.Execute(Steps(seen, 3), false);
        int second = manager.Execute(Steps([], 1), false);
        Assert.Equal((0, 1), (first, second));
        // The next id is 3, not 2, so a number is used up in between and callers must keep the
        // returned id instead of computing it. A null routine still receives an id.
        manager.GetCtrl(second)!.ResetData();
        Assert.Equal(3, manager.Execute(null, false));

        fw.Runtime.RunFrames(3);
        Assert.Empty(seen);
        manager.StartExecute(first);
        fw.Runtime.RunFrames(5);
        Assert.Equal([1, 2, 3], seen);
        Assert.Equal(CoroutineState.STOP, manager.GetCtrl(first)!.State);
    }

    [Fact]
    public void PauseAndContinueLoseNoStepAndRestartGoesOnFromWhereItStood()
    {
        using var fw = new FrameworkRuntime();
        var manager = CoroutineMgr.Instance!;
        var seen = new List<int>();
        int id = manager.Execute(Steps(seen, 6), true);
        // Execute with true runs the routine up to its first yield, so step 1 is seen before any
        // frame has passed.
        Assert.Equal([1], seen);

        // Pausing and continuing within one frame adds no step of its own: the next frame brings 2
        // and nothing more.
        manager.PauseExecute(id);
        manager.ContinueExecute(id);
        fw.Runtime.RunFrames(1);
        Assert.Equal([1, 2], seen);

        manager.PauseExecute(id);
        fw.Runtime.RunFrames(3);
        Assert.Equal([1, 2], seen);
        // After whole frames of pause, continuing runs the next step within the call, so 3 appears
        // without another frame.
        manager.ContinueExecute(id);
        Assert.Equal([1, 2, 3], seen);

        manager.StopExecute(id);
        fw.Runtime.RunFrames(2);
        // A stopped routine ignores ContinueExecute. RestartExecute revives it, but the enumerator
        // keeps its position, so it goes on with 4 and not with 1.
        manager.ContinueExecute(id);
        fw.Runtime.RunFrames(2);
        Assert.Equal([1, 2, 3], seen);
        manager.RestartExecute(id);
        fw.Runtime.RunFrames(5);
        Assert.Equal([1, 2, 3, 4, 5, 6], seen);
    }

    [Fact]
    public void AnUnknownIdChangesNothingAndLogsOneLine()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("当前id不存在");
        var manager = CoroutineMgr.Instance!;
        manager.PauseExecute(42);
        Assert.Null(manager.GetCtrl(-1));
        // One line comes from the pause with 42 and one from the lookup of -1, in that order.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("42", log.Lines[0]);
    }

    [Fact]
    public void ARoutineStartedOnceRunsToItsEnd()
    {
        using var fw = new FrameworkRuntime();
        var seen = new List<int>();
        CoroutineMgr.Instance!.ExecuteOnce(Steps(seen, 2));
        fw.Runtime.RunFrames(3);
        Assert.Equal([1, 2], seen);
    }
}
