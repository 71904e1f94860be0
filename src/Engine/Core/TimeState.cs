namespace Platform;

/// <summary>The frame clocks of one runtime. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.</summary>
public sealed class TimeState
{
    public IClock Clock { get; }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float ScaledTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float TimeSinceLevelLoad => ScaledTime - levelLoadTime;
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>The longest frame the clocks accept; a longer pause counts as this much.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public int TargetFrameRate { get; set; } = 60;
    public bool InFixedStep { get; private set; }

    float timeScale = 1f;
    float levelLoadTime;
    float fixedAccumulator;
    float savedDelta;

    internal TimeState(IClock clock) => Clock = clock;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    public float RealtimeSinceStartup => (float)Clock.RealtimeSeconds;

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        Clock.OnFrame(unscaledDelta);
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        ScaledTime += DeltaTime;
        fixedAccumulator += DeltaTime;
    }

    internal int TakeFixedSteps()
    {
        if (FixedDeltaTime <= 0) return 0;
        int steps = (int)(fixedAccumulator / FixedDeltaTime);
        fixedAccumulator -= steps * FixedDeltaTime;
        return steps;
    }

    internal void BeginFixedStep() { InFixedStep = true; savedDelta = DeltaTime; DeltaTime = FixedDeltaTime; }
    internal void EndFixedStep() { InFixedStep = false; DeltaTime = savedDelta; }
    internal void MarkLevelLoaded() => levelLoadTime = ScaledTime;
}

/// <summary>Static access to the current runtime's clocks.</summary>
public static class Time
{
    static TimeState S => Runtime.Current.Time;
    public static float DeltaTime => S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float ScaledTime => S.ScaledTime;
    public static float UnscaledTime => S.UnscaledTime;
    public static float RealtimeSinceStartup => S.RealtimeSinceStartup;
    public static float TimeSinceLevelLoad => S.TimeSinceLevelLoad;
    public static int FrameCount => S.FrameCount;
    public static float FixedDeltaTime { get => S.FixedDeltaTime; set => S.FixedDeltaTime = value; }
    public static float TimeScale { get => S.TimeScale; set => S.TimeScale = value; }
    public static int TargetFrameRate { get => S.TargetFrameRate; set => S.TargetFrameRate = value; }
    public static DateTime UtcNow => S.Clock.UtcNow;
}
