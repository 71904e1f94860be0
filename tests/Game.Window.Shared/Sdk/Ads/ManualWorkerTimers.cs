/*
 * Keeps virtual time that moves only when Advance is called: Start books an entry at now plus its
 * delay, and Advance runs the due callbacks on the calling thread.
 */
using Platform.Threading;

namespace Game.Tests.Sdk.Ads;

/// <summary>Worker timers on a test's own clock: <see cref="Advance"/> fires, in due order, every timer whose time has come.</summary>
public sealed class ManualWorkerTimers : IWorkerTimers
{
    readonly List<Entry> timers = [];
    long now;

    public long Now => now;
    public int Running => timers.Count(t => !t.Stopped);

    public IWorkerTimer Start(long milliseconds, Action fire)
    {
        var entry = new Entry(now + milliseconds, fire);
        timers.Add(entry);
        return entry;
    }

    public void Advance(long milliseconds)
    {
        long end = now + milliseconds;
        // Searched afresh each pass, with now set to the fired timer's due time, so callbacks can
        // stop or add timers: in Advance(100) from 0, a 40 ms timer may start a 50 ms one, which
        // fires at 90.
        while (timers.Where(t => !t.Stopped && t.Due <= end).OrderBy(t => t.Due).FirstOrDefault() is { } next)
        {
            now = next.Due;
            next.Stopped = true;
            next.Fire();
        }
        now = end;
    }

    sealed class Entry(long due, Action fire) : IWorkerTimer
    {
        public long Due { get; } = due;
        public Action Fire { get; } = fire;
        public bool Stopped { get; set; }

        public void Stop() => Stopped = true;
    }
}
