using Platform.Animation;

namespace Platform.Tweens;

/// <summary>
/// Something that changes over time: a value tween or a sequence of them. A tween waits its delay, then runs its
/// passes (<see cref="Loops"/>; −1 forever) with its ease, and completes. Its first frame only sets it up: a tween
/// made during frame N shows its start in frame N and has run one frame's time in frame N + 1. A tween whose
/// target object is destroyed is killed without completing.
/// </summary>
public abstract class Tween
{
    internal TweenRunner? runner;
    internal bool nested;
    Ease ease;
    AnimationCurve? easeCurve;
    bool justCreated = true;
    double delayLeft;
    double elapsed;

    protected Tween(Ease defaultEase) => ease = defaultEase;

    /// <summary>The object the tween acts on; kills by target find it through this.</summary>
    public object? Target { get; internal set; }
    public float Delay { get; internal set; }
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public bool IsUnscaled { get; internal set; }
    public Ease Ease => ease;

    /// <summary>Seconds of one pass.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds run since the delay ended, over all passes.</summary>
    public float Elapsed => (float)elapsed;
    public int CompletedLoops { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;

    internal Action? onStart, onUpdate, onComplete;

    /// <summary>The delay plus every pass; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Math.Max(1, Loops);

    internal void UseEase(Ease value, AnimationCurve? curve)
    {
        ease = value;
        easeCurve = curve;
    }

    internal void UseDelay(float seconds) => delayLeft = Delay = Math.Max(0f, seconds);

    public void Pause() => IsPlaying = false;
    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Complete();
        IsKilled = true;
    }

    /// <summary>Jumps to the end of the last pass (the end of the current pass for endless loops) and completes.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        EnsureStarted();
        double end = Loops < 0 ? (CompletedLoops + 1) * (double)Duration : (double)Duration * Math.Max(1, Loops);
        GotoElapsed(end);
        Finish();
    }

    /// <summary>Advances by a frame's time.</summary>
    internal void Tick(double delta)
    {
        if (!IsActive) return;
        if (TargetIsGone())
        {
            IsKilled = true;
            return;
        }
        if (!IsPlaying) return;
        if (justCreated)
        {
            justCreated = false;
            delta = 0;
        }
        if (delayLeft > 0)
        {
            delayLeft -= delta;
            if (delayLeft > 0) return;
            delta = -delayLeft;
            delayLeft = 0;
        }
        EnsureStarted();
        Advance(delta);
    }

    void Advance(double delta)
    {
        double total = Loops < 0 ? double.PositiveInfinity : (double)Duration * Math.Max(1, Loops);
        double target = elapsed + delta;
        if (Duration <= 0 || target + TimeState.Tolerance >= total)
        {
            GotoElapsed(Duration <= 0 ? 0 : total);
            Finish();
            return;
        }
        GotoElapsed(target);
        onUpdate?.Invoke();
    }

    void Finish()
    {
        IsComplete = true;
        onUpdate?.Invoke();
        onComplete?.Invoke();
    }

    void EnsureStarted()
    {
        if (IsStarted) return;
        IsStarted = true;
        Startup();
        onStart?.Invoke();
    }

    /// <summary>Shows the tween at a time after its delay (over all passes), counting passes.</summary>
    internal void GotoElapsed(double elapsed)
    {
        this.elapsed = elapsed;
        double duration = Duration;
        if (duration <= 0)
        {
            CompletedLoops = Math.Max(1, Loops);
            Render(1f);
            return;
        }
        int passes = Math.Max(1, Loops);
        int pass;
        double inPass;
        if (Loops >= 0 && elapsed >= duration * passes)
        {
            pass = passes - 1;
            inPass = duration;
            CompletedLoops = passes;
        }
        else
        {
            pass = (int)(elapsed / duration);
            inPass = elapsed - pass * duration;
            CompletedLoops = pass;
        }
        float progress = (float)(inPass / duration);
        if (LoopType == LoopType.Yoyo && pass % 2 == 1) progress = 1 - progress;
        Render(progress);
    }

    /// <summary>Shows the tween at a linear progress of one pass.</summary>
    void Render(float progress) => Apply(easeCurve != null ? easeCurve.Evaluate(progress) : Easing.Evaluate(ease, progress));

    /// <summary>Takes the start values, once, when the delay is over.</summary>
    internal abstract void Startup();

    /// <summary>Sets the target for an eased progress of one pass.</summary>
    internal abstract void Apply(float eased);

    /// <summary>True when the object acted on (or, for a sequence, any nested tween's) is destroyed.</summary>
    internal virtual bool TargetIsGone() => Target is EngineObject o && o.IsDestroyed;

    /// <summary>Nested use by a sequence: starts the tween if needed and shows it at a time after its delay.</summary>
    internal void GotoNested(double elapsed)
    {
        EnsureStarted();
        bool wasComplete = IsComplete;
        double total = (double)Duration * Math.Max(1, Loops);
        GotoElapsed(Math.Min(elapsed, total));
        IsComplete = elapsed + TimeState.Tolerance >= total;
        if (IsComplete && !wasComplete) onComplete?.Invoke();
    }
}
