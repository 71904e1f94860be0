using System.Diagnostics;

namespace Platform;

/// <summary>The real-time source behind realtimeSinceStartup and the wall clock.</summary>
public interface IClock
{
    /// <summary>Seconds since the runtime started.</summary>
    double RealtimeSeconds { get; }
    DateTime UtcNow { get; }
    /// <summary>Advances a manual clock by a frame's delta; real clocks ignore it.</summary>
    void OnFrame(double unscaledDelta);
}

/// <summary>A deterministic clock that advances only with the frames it is given.</summary>
public sealed class ManualClock(DateTime? startUtc = null) : IClock
{
    DateTime utc = startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public double RealtimeSeconds { get; private set; }
    public DateTime UtcNow => utc;
    public void OnFrame(double unscaledDelta) { RealtimeSeconds += unscaledDelta; utc = utc.AddSeconds(unscaledDelta); }
    /// <summary>Moves the clock without a frame (a test jumping the wall clock).</summary>
    public void Advance(double seconds) { RealtimeSeconds += seconds; utc = utc.AddSeconds(seconds); }
    public void SetUtc(DateTime value) => utc = DateTime.SpecifyKind(value, DateTimeKind.Utc);
}

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    public double RealtimeSeconds => watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
    public void OnFrame(double unscaledDelta) { }
}
