namespace Platform.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline: appended one after another, joined to start with the last one
/// appended, or inserted at a time. A nested tween runs its own delay, loops and ease inside its place; the
/// sequence's ease (linear unless set) and loops apply to the whole timeline. Tweens are placed before the
/// sequence starts; a tween placed in a sequence no longer runs on its own.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> tweens = [];
    readonly List<(float Time, Action Callback)> callbacks = [];
    float lastStart;
    float end;
    double position = -1;

    internal Sequence() : base(Ease.Linear) { }

    public override float Duration => end;

    public Sequence Append(Tween tween) => Place(end, tween, appending: true);

    /// <summary>Starts the tween together with the last one appended or inserted.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween, appending: false);

    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0f, time), tween, appending: false);

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange()) end += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(end, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        if (!CanChange()) return this;
        callbacks.Add((Math.Max(0f, time), callback));
        end = Math.Max(end, time);
        return this;
    }

    Sequence Place(float start, Tween tween, bool appending)
    {
        if (!CanChange()) return this;
        if (tween.nested || tween.Loops < 0)
        {
            Log.Warning("[Tweens] A tween already in a sequence, or looping forever, cannot be placed in a sequence.");
            return this;
        }
        tween.nested = true;
        tween.runner?.Forget(tween);
        tweens.Add((start, tween));
        lastStart = start;
        float tweenEnd = start + tween.TotalDuration;
        end = appending ? tweenEnd : Math.Max(end, tweenEnd);
        return this;
    }

    bool CanChange()
    {
        if (!IsStarted) return true;
        Log.Warning("[Tweens] A sequence cannot change once it has started.");
        return false;
    }

    /// <summary>A sequence has no start values of its own: its tweens take theirs when their turn comes.</summary>
    internal override void Startup() { }

    /// <summary>A nested tween whose target is gone takes the whole sequence down with it, as it would a lone tween.</summary>
    internal override bool TargetIsGone()
    {
        if (base.TargetIsGone()) return true;
        foreach (var (_, tween) in tweens)
            if (tween.TargetIsGone()) return true;
        return false;
    }

    internal override void Apply(float eased)
    {
        double time = (double)eased * end;
        if (time < position && LoopType == LoopType.Restart)
        {
            MoveTo(end);
            Rewind();
        }
        MoveTo(time);
    }

    /// <summary>Puts every started tween back at its start, last first, so the earliest tween's start state stands.</summary>
    void Rewind()
    {
        for (int i = tweens.Count - 1; i >= 0; i--)
            if (tweens[i].Tween.IsStarted) tweens[i].Tween.GotoNested(0);
        position = -1f;
    }

    /// <summary>Shows every tween at a timeline time and runs the callbacks passed on the way there.</summary>
    void MoveTo(double time)
    {
        bool forward = time >= position;
        if (forward)
            for (int i = 0; i < tweens.Count; i++) Show(tweens[i], time, forward);
        else
            for (int i = tweens.Count - 1; i >= 0; i--) Show(tweens[i], time, forward);
        foreach (var (at, callback) in callbacks)
            if (forward ? at > position && at <= time : at < position && at >= time) callback();
        position = time;
    }

    /// <summary>Shows a tween at a timeline time. Going forward, a tween whose turn has not come is left alone:
    /// it is at its start already, and showing it would cover what the tweens before it set.</summary>
    static void Show((float Start, Tween Tween) placed, double time, bool forward)
    {
        double local = time - placed.Start - placed.Tween.Delay;
        if (local < 0 && (forward || !placed.Tween.IsStarted)) return;
        placed.Tween.GotoNested(Math.Max(0, local));
    }
}
