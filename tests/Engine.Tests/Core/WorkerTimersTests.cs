/*
 * Checks that worker timers run their callback under the runtime that started them, and that a
 * timer still waiting does not keep an ended runtime in memory.
 */
using System.Runtime.CompilerServices;
using Platform;
using Platform.Threading;

namespace Engine.Tests.Core;

public class WorkerTimersTests : CoreTest
{
    [Fact]
    public void A_timer_fires_in_the_runtime_that_started_it()
    {
        Runtime? seen = null;
        using var fired = new ManualResetEventSlim();
        // The value is stored before the event is set, so the waiting test thread sees it.
        new ThreadPoolWorkerTimers().Start(0, () => { seen = Runtime.CurrentOrNull; fired.Set(); });
        Assert.True(fired.Wait(TimeSpan.FromSeconds(30)));
        Assert.Same(Runtime, seen);
    }

    [Fact]
    public void A_waiting_timer_does_not_keep_a_runtime_that_has_ended()
    {
        var ended = StartAndEnd();
        // Makes the test's own runtime current before collecting, so that being current cannot be
        // what keeps the other alive.
        Runtime.MakeCurrent();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(ended.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept out of line so that the strong local reference is gone with this stack frame before the
    /// collection. The one-hour timer is still pending then.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<Runtime> StartAndEnd()
    {
        var other = NewRuntime();
        new ThreadPoolWorkerTimers().Start((long)TimeSpan.FromHours(1).TotalMilliseconds, () => { });
        other.Dispose();
        return new WeakReference<Runtime>(other);
    }
}
