namespace Platform;

/// <summary>
/// The frame clocks of one runtime. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.
/// Every clock is summed in double, so days of frames still add up; the float properties are views of those
/// sums for callers that work in float.
/// </summary>
public sealed class TimeState
{
    /// <summary>How close to its end a timer counts as ended: a step handed over as float falls a hair short.</summary>
    public const double Tolerance = 1e-6;

    public IClock Clock { get; }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>The frame's steps as the clocks add them (the float deltas are rounded).</summary>
    public double DeltaTimeAsDouble => InFixedStep ? FixedDeltaTime : scaledDelta;
    public double UnscaledDeltaTimeAsDouble { get; private set; }
    public double ScaledTimeAsDouble { get; private set; }
    public double UnscaledTimeAsDouble { get; private set; }
    public double TimeSinceLevelLoadAsDouble => ScaledTimeAsDouble - levelLoadTime;
    public float ScaledTime => (float)ScaledTimeAsDouble;
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public float TimeSinceLevelLoad => (float)TimeSinceLevelLoadAsDouble;
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>The longest frame the clocks accept; a longer pause counts as this much.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public int TargetFrameRate { get; set; } = 60;
    public bool InFixedStep { get; private set; }

    float timeScale = 1f;
    double levelLoadTime;
    double fixedAccumulator;
    double scaledDelta;
    float savedDelta;

    internal TimeState(IClock clock) => Clock = clock;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    public double RealtimeSinceStartupAsDouble => Clock.RealtimeSeconds;
    public float RealtimeSinceStartup => (float)Clock.RealtimeSeconds;

    internal void Advance(double unscaledDelta)
    {
        if (!(unscaledDelta > 0)) unscaledDelta = 0;
        Clock.OnFrame(unscaledDelta);
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        FrameCount++;
        scaledDelta = unscaledDelta * timeScale;
        UnscaledDeltaTimeAsDouble = unscaledDelta;
        UnscaledDeltaTime = (float)unscaledDelta;
        DeltaTime = (float)scaledDelta;
        UnscaledTimeAsDouble += unscaledDelta;
        ScaledTimeAsDouble += scaledDelta;
        fixedAccumulator += scaledDelta;
    }

    internal int TakeFixedSteps()
    {
        if (FixedDeltaTime <= 0) return 0;
        int steps = (int)((fixedAccumulator + Tolerance) / FixedDeltaTime);
        fixedAccumulator = Math.Max(0, fixedAccumulator - steps * (double)FixedDeltaTime);
        return steps;
    }

    internal void BeginFixedStep() { InFixedStep = true; savedDelta = DeltaTime; DeltaTime = FixedDeltaTime; }
    internal void EndFixedStep() { InFixedStep = false; DeltaTime = savedDelta; }
    internal void MarkLevelLoaded() => levelLoadTime = ScaledTimeAsDouble;
}

/// <summary>Static access to the current runtime's clocks.</summary>
public static class Time
{
    static TimeState S => Runtime.Current.Time;
    public static float DeltaTime => S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static double DeltaTimeAsDouble => S.DeltaTimeAsDouble;
    public static float ScaledTime => S.ScaledTime;
    public static float UnscaledTime => S.UnscaledTime;
    public static double ScaledTimeAsDouble => S.ScaledTimeAsDouble;
    public static double UnscaledTimeAsDouble => S.UnscaledTimeAsDouble;
    public static float RealtimeSinceStartup => S.RealtimeSinceStartup;
    public static double RealtimeSinceStartupAsDouble => S.RealtimeSinceStartupAsDouble;
    public static float TimeSinceLevelLoad => S.TimeSinceLevelLoad;
    public static double TimeSinceLevelLoadAsDouble => S.TimeSinceLevelLoadAsDouble;
    public static int FrameCount => S.FrameCount;
    public static float FixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value; }
    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
    public static DateTime UtcNow => S.Clock.UtcNow;
}
