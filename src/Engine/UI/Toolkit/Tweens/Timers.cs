namespace Platform.UI;

/// <summary>A toolkit timer callback; <paramref name="param"/> is the value given when the timer was added.</summary>
public delegate void TimerCallback(object? param);

/// <summary>
/// The toolkit's timers, ticked once per frame after LateUpdate on unscaled time (UI keeps running while
/// the game's time scale is 0). A timer is keyed by its callback: adding the same callback again replaces
/// the first timer's interval, count and parameter. A repeat count below 1 repeats forever. A timer fires
/// at most once per frame.
/// </summary>
public sealed class Timers
{
    sealed class Entry
    {
        public float Interval;
        public int Repeat;
        public object? Param;
        public double Elapsed;
        public bool Removed;
    }

    readonly Dictionary<TimerCallback, Entry> entries = [];
    readonly List<(TimerCallback Callback, Entry Entry)> due = [];

    /// <summary>The timers of the current runtime.</summary>
    public static Timers Inst => UIToolkit.Current.Timers;

    /// <summary>Calls <paramref name="callback"/> every <paramref name="interval"/> seconds, <paramref name="repeat"/> times (below 1: forever).</summary>
    public void Add(float interval, int repeat, TimerCallback callback, object? param = null)
    {
        if (entries.TryGetValue(callback, out var entry) && !entry.Removed)
        {
            entry.Interval = interval;
            entry.Repeat = repeat;
            entry.Param = param;
            return;
        }
        entries[callback] = new Entry { Interval = Math.Max(0, interval), Repeat = repeat, Param = param };
    }

    /// <summary>Calls the callback once, in the next frame.</summary>
    public void CallLater(TimerCallback callback, object? param = null) => Add(0.001f, 1, callback, param);

    /// <summary>Calls the callback every frame until removed.</summary>
    public void AddUpdate(TimerCallback callback, object? param = null) => Add(0, 0, callback, param);

    public bool Exists(TimerCallback callback) => entries.TryGetValue(callback, out var e) && !e.Removed;

    public void Remove(TimerCallback callback)
    {
        if (entries.Remove(callback, out var entry)) entry.Removed = true;
    }

    public int Count => entries.Count;

    internal void Tick(float unscaledDelta)
    {
        due.Clear();
        foreach (var (callback, entry) in entries)
        {
            entry.Elapsed += unscaledDelta;
            if (entry.Elapsed + TimeState.Tolerance < entry.Interval) continue;
            entry.Elapsed = entry.Interval > 0 ? Math.Clamp(entry.Elapsed - entry.Interval, 0, entry.Interval) : 0;
            due.Add((callback, entry));
        }
        foreach (var (callback, entry) in due)
        {
            if (entry.Removed) continue;
            if (entry.Repeat > 0 && --entry.Repeat == 0) Remove(callback);
            try { callback(entry.Param); }
            catch (Exception e) { Log.Error($"[UI] A timer callback failed: {e}"); }
        }
    }
}
