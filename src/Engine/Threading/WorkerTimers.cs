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

/// <summary>Timers of the thread pool: each fires once on a pool thread after its length, unless stopped.</summary>
public sealed class ThreadPoolWorkerTimers : IWorkerTimers
{
    public IWorkerTimer Start(long milliseconds, Action fire) => new PoolTimer(Math.Max(0, milliseconds), fire);

    sealed class PoolTimer : IWorkerTimer
    {
        readonly Timer timer;
        int stopped;

        public PoolTimer(long milliseconds, Action fire)
        {
            timer = new Timer(_ =>
            {
                if (Interlocked.Exchange(ref stopped, 1) == 0) fire();
            }, null, milliseconds, Timeout.Infinite);
        }

        public void Stop()
        {
            Interlocked.Exchange(ref stopped, 1);
            timer.Dispose();
        }
    }
}
