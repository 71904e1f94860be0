using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>What a transition item does to its target.</summary>
public enum TransitionActionType { XY, Size, Scale, Alpha, Rotation, Color, Visible, Text, Icon, Sound, Transition, Shake }

/// <summary>
/// A timeline of a component: items that, at their start times, tween a property of the component or of a child
/// (position, size, scale, alpha, rotation, colour), set one (visible, text, icon), play a sound, play a child's
/// transition or shake the target. It plays a number of times (−1: forever) after a delay and then calls its
/// completion callback. By default it runs on unscaled time, so windows animate while the game is paused.
/// Hooks run when the item with their label starts.
/// </summary>
public sealed class Transition
{
    readonly GComponent owner;
    readonly List<TransitionItem> items;
    readonly Dictionary<string, Action> hooks = [];
    int timesLeft;
    float delayLeft;
    double elapsed;
    Action? onComplete;

    public string Name { get; }
    public bool Playing { get; private set; }
    public float TimeScale { get; set; } = 1;
    public bool IgnoreEngineTimeScale { get; set; } = true;
    public bool AutoPlay { get; set; }
    public int AutoPlayTimes { get; set; } = 1;
    public float AutoPlayDelay { get; set; }
    /// <summary>Kept for callers that ask for it; the stage rebuilds every draw item each frame anyway.</summary>
    public bool InvalidateBatchingEveryFrame { get; set; }

    internal Transition(GComponent owner, string name, List<TransitionItem> items)
    {
        this.owner = owner;
        Name = name;
        this.items = items;
    }

    public GComponent Owner => owner;
    public IReadOnlyList<TransitionItem> Items => items;

    /// <summary>The length of one play: the end of the item that ends last.</summary>
    public float TotalDuration => items.Count == 0 ? 0 : items.Max(i => i.Time + i.Length(owner));

    public void Play() => Play(1, 0, null);
    public void Play(Action? onComplete) => Play(1, 0, onComplete);

    /// <summary>Plays <paramref name="times"/> times (−1: until stopped) after <paramref name="delay"/> seconds, then calls <paramref name="onComplete"/>.
    /// Playing again while it plays completes the running play first.</summary>
    public void Play(int times, float delay, Action? onComplete)
    {
        if (Playing) Stop(true, true);
        timesLeft = times == 0 ? 1 : times;
        delayLeft = Math.Max(0, delay);
        this.onComplete = onComplete;
        Playing = true;
        elapsed = 0;
        foreach (var item in items) item.Reset();
        UIToolkit.Current.Transitions.Add(this);
        if (delayLeft == 0) Advance(0);
    }

    /// <summary>Stops; with <paramref name="setToComplete"/> every item jumps to its end, with <paramref name="processCallback"/> the completion runs.</summary>
    public void Stop(bool setToComplete = true, bool processCallback = false)
    {
        if (!Playing) return;
        Playing = false;
        if (setToComplete)
            foreach (var item in items) item.Finish(owner, hooks);
        var callback = onComplete;
        onComplete = null;
        if (processCallback) Complete(callback);
    }

    /// <summary>Runs <paramref name="callback"/> when the item labelled <paramref name="label"/> starts.</summary>
    public void SetHook(string label, Action? callback)
    {
        if (callback == null) hooks.Remove(label);
        else hooks[label] = callback;
    }

    public void ClearHooks() => hooks.Clear();

    internal void OwnerAddedToStage()
    {
        if (AutoPlay && !Playing) Play(AutoPlayTimes, AutoPlayDelay, null);
    }

    /// <summary>Advances the play; answers false once it has ended.</summary>
    internal bool Tick(float scaledDelta, float unscaledDelta)
    {
        if (!Playing) return false;
        if (owner.IsDisposed) { Playing = false; return false; }
        float dt = (IgnoreEngineTimeScale ? unscaledDelta : scaledDelta) * TimeScale;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return true;
            dt = -delayLeft;
            delayLeft = 0;
        }
        Advance(dt);
        return Playing;
    }

    void Advance(float dt)
    {
        elapsed += dt;
        foreach (var item in items) item.Update(owner, elapsed, hooks);
        float total = TotalDuration;
        if (elapsed + TimeState.Tolerance < total || items.Any(i => i.Running)) return;
        if (timesLeft > 0) timesLeft--;
        if (timesLeft != 0 && total > 0)
        {
            elapsed = Math.Max(0, elapsed - total);
            foreach (var item in items) item.Reset();
            foreach (var item in items) item.Update(owner, elapsed, hooks);
            return;
        }
        Playing = false;
        var callback = onComplete;
        onComplete = null;
        Complete(callback);
    }

    void Complete(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"[UI] Completion of transition {Name} failed: {e}"); }
    }
}

/// <summary>One step of a transition: at <see cref="Time"/>, for <see cref="Duration"/>, from one value to another.</summary>
public sealed class TransitionItem
{
    public float Time { get; init; }
    /// <summary>A child path of the owner ("" is the owner itself).</summary>
    public string Target { get; init; } = "";
    public TransitionActionType Type { get; init; }
    public float Duration { get; init; }
    public EaseType Ease { get; init; } = EaseType.QuadOut;
    public string? Label { get; init; }
    /// <summary>Start and end values (missing parts keep the target's value at the start).</summary>
    public float?[]? From { get; init; }
    public float?[]? To { get; init; }
    public Color? FromColor { get; init; }
    public Color? ToColor { get; init; }
    /// <summary>The value of set items: visible ("true"/"false"), text, icon url, sound, or the child transition's name.</summary>
    public string? Value { get; init; }
    public float Volume { get; init; } = 1;
    /// <summary>Times a child transition plays; the amplitude of a shake.</summary>
    public int Times { get; init; } = 1;
    public float Amplitude { get; init; }

    bool started, done;
    Vector4 start, end;
    Color startColor, endColor;
    Vector2 shakeOrigin;

    internal bool Running => started && !done;

    internal float Length(GComponent owner)
        => Type == TransitionActionType.Transition && Resolve(owner) is GComponent c && c.GetTransition(Value ?? "") is { } t && Times > 0
            ? t.TotalDuration * Times
            : Duration;

    internal void Reset()
    {
        started = false;
        done = false;
    }

    GObject? Resolve(GComponent owner) => Target.Length == 0 ? owner : owner.GetChildByPath(Target);

    internal void Update(GComponent owner, double elapsed, Dictionary<string, Action> hooks)
    {
        if (done || elapsed + TimeState.Tolerance < Time) return;
        var target = Resolve(owner);
        if (target == null) { done = true; return; }
        if (!started) Start(target, owner, hooks);
        if (done) return;
        float t = Duration <= 0 || elapsed + TimeState.Tolerance >= Time + (double)Duration ? 1 : (float)Math.Clamp((elapsed - Time) / Duration, 0, 1);
        Apply(target, t);
        if (t >= 1) done = true;
    }

    /// <summary>Jumps to the end (for a stop that completes).</summary>
    internal void Finish(GComponent owner, Dictionary<string, Action> hooks)
    {
        if (done) return;
        var target = Resolve(owner);
        if (target == null) { done = true; return; }
        if (!started) Start(target, owner, hooks);
        if (!done) Apply(target, 1);
        done = true;
    }

    void Start(GObject target, GComponent owner, Dictionary<string, Action> hooks)
    {
        started = true;
        if (Label != null && hooks.TryGetValue(Label, out var hook))
        {
            try { hook(); }
            catch (Exception e) { Log.Error($"[UI] Transition hook {Label} failed: {e}"); }
        }
        switch (Type)
        {
            case TransitionActionType.Visible: target.Visible = !string.Equals(Value, "false", StringComparison.OrdinalIgnoreCase); done = true; return;
            case TransitionActionType.Text: target.WithoutGearRecording(() => target.TextValue = Value ?? ""); done = true; return;
            case TransitionActionType.Icon: target.WithoutGearRecording(() => target.IconValue = Value ?? ""); done = true; return;
            case TransitionActionType.Sound: UIToolkit.Current.PlaySound(Value, Volume); done = true; return;
            case TransitionActionType.Transition:
                (target as GComponent)?.GetTransition(Value ?? "")?.Play(Times, 0, null);
                done = Duration <= 0;
                return;
            case TransitionActionType.Shake: shakeOrigin = target.XY; return;
            case TransitionActionType.Color:
                startColor = FromColor ?? target.ColorValue ?? Color.White;
                endColor = ToColor ?? startColor;
                return;
        }
        var current = Read(target);
        start = Merge(From, current);
        end = Merge(To, start);
    }

    static Vector4 Merge(float?[]? values, Vector4 fallback)
    {
        if (values == null) return fallback;
        Span<float> v = [fallback.X, fallback.Y, fallback.Z, fallback.W];
        for (int i = 0; i < Math.Min(4, values.Length); i++) v[i] = values[i] ?? v[i];
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    Vector4 Read(GObject target) => Type switch
    {
        TransitionActionType.XY => new(target.X, target.Y, 0, 0),
        TransitionActionType.Size => new(target.Width, target.Height, 0, 0),
        TransitionActionType.Scale => new(target.ScaleX, target.ScaleY, 0, 0),
        TransitionActionType.Alpha => new(target.Alpha, 0, 0, 0),
        TransitionActionType.Rotation => new(target.Rotation, 0, 0, 0),
        _ => Vector4.Zero,
    };

    void Apply(GObject target, float t)
    {
        float k = Platform.UI.Ease.Evaluate(Ease, t);
        var v = start + (end - start) * k;
        target.WithoutGearRecording(() =>
        {
            switch (Type)
            {
                case TransitionActionType.XY: target.SetXY(v.X, v.Y); break;
                case TransitionActionType.Size: target.SetSize(v.X, v.Y); break;
                case TransitionActionType.Scale: target.SetScale(v.X, v.Y); break;
                case TransitionActionType.Alpha: target.Alpha = v.X; break;
                case TransitionActionType.Rotation: target.Rotation = v.X; break;
                case TransitionActionType.Color: target.ColorValue = Color.Lerp(startColor, endColor, k); break;
                case TransitionActionType.Shake: Shake(target, t); break;
            }
        });
    }

    /// <summary>Moves the target around where it started, fading out towards the end; it comes back at the end.</summary>
    void Shake(GObject target, float t)
    {
        if (t >= 1) { target.XY = shakeOrigin; return; }
        float strength = Amplitude * (1 - t);
        float phase = t * Duration * 60;
        target.XY = shakeOrigin + new Vector2(MathF.Sin(phase * 1.7f), MathF.Cos(phase * 2.3f)) * strength;
    }

}
