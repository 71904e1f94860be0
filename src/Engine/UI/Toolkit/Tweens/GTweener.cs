using System.Numerics;

namespace Platform.UI;

/// <summary>The property of a toolkit object a tween writes each frame.</summary>
public enum TweenPropType { None, X, Y, XY, Width, Height, Size, ScaleX, ScaleY, Scale, Rotation, Alpha, Progress }

/// <summary>
/// One running tween of up to four numbers from a start to an end value. It waits its delay, then eases over
/// its duration on scaled time (or unscaled time when told to ignore the time scale), writing its target
/// property and calling its update handler each frame; at the end it writes the end value and completes.
/// A zero duration completes in the next frame. Killing it stops it, with or without completing.
/// </summary>
public sealed class GTweener
{
    Vector4 start, end;
    float delay, duration;
    double elapsed;
    bool started;
    Action<GTweener>? onUpdate, onStart, onComplete;

    public object? Target { get; private set; }
    public TweenPropType PropType { get; private set; }
    public EaseType EaseType { get; private set; } = EaseType.QuadOut;
    public bool IgnoreEngineTimeScale { get; private set; }
    public object? UserData { get; private set; }
    public bool Completed { get; private set; }
    public bool Killed { get; private set; }
    public float Delay => delay;
    public float Duration => duration;
    /// <summary>The current value (x, y, z, w as the tween's dimensions).</summary>
    public Vector4 Value { get; private set; }
    public float NormalizedTime => duration <= 0 ? (started ? 1 : 0) : (float)Math.Clamp(elapsed / duration, 0, 1);

    internal GTweener(Vector4 start, Vector4 end, float duration)
    {
        this.start = start;
        this.end = end;
        this.duration = Math.Max(0, duration);
        Value = start;
    }

    public Vector4 StartValue => start;
    public Vector4 EndValue => end;

    public GTweener SetDelay(float seconds) { delay = Math.Max(0, seconds); return this; }
    public GTweener SetDuration(float seconds) { duration = Math.Max(0, seconds); return this; }
    public GTweener SetEase(EaseType ease) { EaseType = ease; return this; }
    public GTweener SetIgnoreEngineTimeScale(bool ignore) { IgnoreEngineTimeScale = ignore; return this; }
    public GTweener SetUserData(object? data) { UserData = data; return this; }

    public GTweener SetTarget(object? target, TweenPropType prop = TweenPropType.None)
    {
        Target = target;
        PropType = prop;
        return this;
    }

    public GTweener OnUpdate(Action<GTweener> handler) { onUpdate = handler; return this; }
    public GTweener OnStart(Action<GTweener> handler) { onStart = handler; return this; }
    public GTweener OnComplete(Action<GTweener> handler) { onComplete = handler; return this; }
    public GTweener OnComplete(Action handler) { onComplete = _ => handler(); return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed || Completed) return;
        if (complete) Finish();
        Killed = true;
    }

    /// <summary>Advances the tween; answers false once it is finished or killed.</summary>
    internal bool Tick(float scaledDelta, float unscaledDelta)
    {
        if (Killed || Completed) return false;
        if (Target is GObject { IsDisposed: true }) { Killed = true; return false; }
        float dt = IgnoreEngineTimeScale ? unscaledDelta : scaledDelta;
        if (!started)
        {
            delay -= dt;
            if (delay > 0) return true;
            dt = -delay;
            started = true;
            Value = start;
            Call(onStart);
            if (Killed) return false;
        }
        elapsed += dt;
        if (elapsed + TimeState.Tolerance >= duration)
        {
            Finish();
            return false;
        }
        float k = Ease.Evaluate(EaseType, (float)(elapsed / duration));
        Value = start + (end - start) * k;
        Write();
        Call(onUpdate);
        return !Killed;
    }

    void Finish()
    {
        elapsed = duration;
        started = true;
        Value = end;
        Write();
        Call(onUpdate);
        Completed = true;
        Call(onComplete);
    }

    void Call(Action<GTweener>? handler)
    {
        if (handler == null) return;
        try { handler(this); }
        catch (Exception e) { Log.Error($"[UI] A tween callback failed: {e}"); }
    }

    void Write()
    {
        if (Target is not GObject o || PropType == TweenPropType.None) return;
        var v = Value;
        switch (PropType)
        {
            case TweenPropType.X: o.X = v.X; break;
            case TweenPropType.Y: o.Y = v.X; break;
            case TweenPropType.XY: o.SetXY(v.X, v.Y); break;
            case TweenPropType.Width: o.Width = v.X; break;
            case TweenPropType.Height: o.Height = v.X; break;
            case TweenPropType.Size: o.SetSize(v.X, v.Y); break;
            case TweenPropType.ScaleX: o.ScaleX = v.X; break;
            case TweenPropType.ScaleY: o.ScaleY = v.X; break;
            case TweenPropType.Scale: o.SetScale(v.X, v.Y); break;
            case TweenPropType.Rotation: o.Rotation = v.X; break;
            case TweenPropType.Alpha: o.Alpha = v.X; break;
            case TweenPropType.Progress when o is GProgressBar bar: bar.Update(v.X); break;
        }
    }
}
