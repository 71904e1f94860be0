namespace Platform.Threading;

/// <summary>A started one-shot timer; stopping it before it fires keeps it from firing.</summary>
public interface IWorkerTimer
{
    void Stop();
}

/// <summary>One-shot timers in milliseconds whose callbacks run on a worker thread.</summary>
public interface IWorkerTimers
{
    IWorkerTimer Start(long milliseconds, Action fire);
}

/// <summary>
/// Timers of the thread pool: each fires once on a pool thread after its length, unless stopped, in the runtime that
/// started it, and not at all once that runtime has quit. A waiting timer holds its runtime only weakly: a timer that
/// kept the starter's execution context would keep the whole runtime (its world, textures and fonts) alive for as
/// long as it waits, and a timer that starts the next one, for ever.
/// </summary>
public sealed class ThreadPoolWorkerTimers : IWorkerTimers
{
    public IWorkerTimer Start(long milliseconds, Action fire) => new PoolTimer(Math.Max(0, milliseconds), fire);

    sealed class PoolTimer : IWorkerTimer
    {
        readonly Timer timer;
        int stopped;

        public PoolTimer(long milliseconds, Action fire)
        {
            var owner = Runtime.CurrentOrNull is { } runtime ? new WeakReference<Runtime>(runtime) : null;
            using (ExecutionContext.SuppressFlow())
                timer = new Timer(_ =>
                {
                    if (Interlocked.Exchange(ref stopped, 1) != 0) return;
                    if (owner == null) fire();
                    else if (owner.TryGetTarget(out var runtime) && !runtime.IsQuitting)
                    {
                        runtime.MakeCurrent();
                        fire();
                    }
                }, null, milliseconds, Timeout.Infinite);
        }

        public void Stop()
        {
            Interlocked.Exchange(ref stopped, 1);
            timer.Dispose();
        }
    }
}
