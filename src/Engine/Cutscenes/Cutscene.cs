using Platform.Animation;

namespace Platform.Cutscenes;

/// <summary>
/// A timeline of track groups, tracks and items, played on scaled time. <see cref="Play"/> prepares it (finds the
/// actors) and runs it; reaching the end stops it. <see cref="Stop"/> on a running cutscene stops its items, reverts
/// what they changed, tells its <see cref="Info"/> and raises <see cref="Finished"/>; on a stopped one it does
/// nothing. <see cref="Skip"/> marks the info skipped, runs the rest of the timeline at once and finishes normally.
/// <see cref="Cancel"/> reverts and raises <see cref="Cancelled"/>. Pausing items hold it (<see cref="Hold"/>)
/// apart from the caller's <see cref="Pause"/>.
/// </summary>
public sealed class Cutscene : Behaviour
{
    [NonCopied] internal List<TrackGroup> groups = [];
    [NonCopied] List<CutsceneItem> timeline = [];
    [NonCopied] int holds;

    public float Duration { get; internal set; }
    public float RunningTime { get; private set; }
    /// <summary>Real seconds since the cutscene started playing.</summary>
    public float PlayedTime => (float)playedTime;
    [NonCopied] double playedTime;

    /// <summary>The template name it was loaded from ("Cutscenes/…") and the name it was asked for.</summary>
    public string Path { get; set; } = "";
    public string AssetPath { get; set; } = "";
    public ICutsceneInfo? Info { get; set; }
    public bool Trackable { get; set; }
    public bool ResetMapCameraDefaultOrthographic { get; set; }
    public bool ClearCloseupCacheCharactorID { get; set; }
    public bool ResetCharactorAnim { get; set; }
    /// <summary>Further settings of the template, for the game's own use.</summary>
    public DataRecord Settings { get; set; } = DataRecord.Empty;

    public bool IsInactive { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsSkipping { get; private set; }
    public bool IsReplaying { get; private set; }
    public bool IsScrubbing { get; private set; }
    public bool IsHeld => holds > 0;
    public bool IsPlaying => !IsInactive && !IsPaused && holds == 0;

    public IReadOnlyList<TrackGroup> TrackGroups => groups;
    public IEnumerable<CutsceneItem> Items => groups.SelectMany(g => g.Tracks).SelectMany(t => t.Items);

    public event Action<Cutscene>? Finished;
    public event Action<Cutscene>? Cancelled;
    /// <summary>A signal item was reached: its name, the actor of its group (or null) and its settings.</summary>
    public event Action<Cutscene, string, GameObject?, DataRecord>? Signaled;
    /// <summary>A dialogue line item was reached; the line holds the cutscene until it is continued.</summary>
    public event Action<Cutscene, DialogueLineEvent>? DialogueLine;
    /// <summary>A dialogue-end item was reached.</summary>
    public event Action<Cutscene, DialogueEndEvent>? DialogueEnded;

    internal void RaiseSignal(string name, GameObject? actor, DataRecord data) => Signaled?.Invoke(this, name, actor, data);
    internal void RaiseDialogueLine(DialogueLineEvent line) => DialogueLine?.Invoke(this, line);
    internal void RaiseDialogueEnd(DialogueEndEvent end) => DialogueEnded?.Invoke(this, end);

    internal void AddGroup(TrackGroup group) => groups.Add(group);

    /// <summary>Starts the cutscene from its beginning, or resumes it when paused.</summary>
    public void Play()
    {
        if (!IsInactive)
        {
            Resume();
            return;
        }
        Prepare();
        IsInactive = false;
        IsPaused = false;
        Advance(0f);
    }

    public void Pause()
    {
        if (!IsInactive) IsPaused = true;
    }

    public void Resume() => IsPaused = false;

    /// <summary>Plays again from the start: what ran is reverted and reversed, and pausing items do not hold.</summary>
    public void Replay()
    {
        if (!IsInactive)
        {
            for (int i = timeline.Count - 1; i >= 0; i--) Rewind(timeline[i]);
            holds = 0;
        }
        else Prepare();
        IsInactive = false;
        IsPaused = false;
        IsReplaying = true;
        RunningTime = 0;
        Advance(0f);
    }

    /// <summary>Pausing items hold the cutscene; it goes on when every hold is released.</summary>
    public void Hold() => holds++;

    public void Release() => holds = Math.Max(0, holds - 1);

    protected override void Update()
    {
        if (IsInactive) return;
        playedTime += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (IsPlaying) Advance(Time.DeltaTime);
    }

    /// <summary>Stops a running cutscene: items stop, changes revert, the info is told, then Finished.</summary>
    public void Stop()
    {
        if (IsInactive) return;
        Halt(cancelling: false);
        Info?.OnStopped(this, PlayedTime);
        Finished?.Invoke(this);
    }

    /// <summary>Abandons a running cutscene: items stop, changes revert by the cancel modes, then Cancelled.</summary>
    public void Cancel()
    {
        if (IsInactive) return;
        Halt(cancelling: true);
        Cancelled?.Invoke(this);
    }

    /// <summary>Marks the info skipped, ends running items, runs every remaining item at once and finishes normally.</summary>
    public void Skip()
    {
        if (IsInactive) return;
        Info?.MarkSkipped();
        IsSkipping = true;
        try
        {
            SkipRunning();
            holds = 0;
            RunTo(Duration, ignoreHolds: true);
            Stop();
        }
        finally { IsSkipping = false; }
    }

    /// <summary>
    /// Jumps to the next dialogue-end item: the items before it run at once (pausing ones end at once); with
    /// <paramref name="pastIt"/> the dialogue end is passed over and the cutscene runs on, else it fires as it is reached.
    /// </summary>
    public void SkipToNextDialogueEnd(bool pastIt)
    {
        if (IsInactive) return;
        var target = timeline.FirstOrDefault(i => i is IDialogueEnd && i.Enabled && !i.HasRun && i.FireTime >= RunningTime);
        if (target == null) return;
        IsScrubbing = true;
        try
        {
            SkipRunning();
            holds = 0;
            RunTo(target.FireTime, ignoreHolds: true, stopAt: target);
        }
        finally { IsScrubbing = false; }
        if (pastIt)
        {
            target.RecordState();
            ((CutsceneEvent)target).fired = true;
        }
        Advance(0f);
    }

    void Prepare()
    {
        foreach (var group in groups.Where(g => g.IsActorGroup)) group.Actor ??= FindActor(group.ActorPath);
        timeline = [.. Items.OrderBy(i => i.FireTime)];
        foreach (var item in timeline)
        {
            item.ResetRun();
            item.reverts = null;
            item.Guard(item.Initialize, "initialisation");
        }
        RunningTime = 0;
        playedTime = 0;
        holds = 0;
    }

    GameObject? FindActor(string path)
    {
        var found = Transform.Find(path)?.GameObject ?? GameObject.Find(path);
        if (found == null) Log.Warning($"[Cutscene] {Name}: no actor '{path}'.");
        return found;
    }

    void Advance(float delta)
    {
        float target = Math.Min(Duration, RunningTime + delta);
        if (!RunTo(target, ignoreHolds: false)) return;
        if (RunningTime >= Duration && holds == 0 && !IsInactive) Stop();
    }

    /// <summary>
    /// Runs the items passed on the way to a time in time order: actions are brought up to each event's time before it
    /// fires, and a hold stops the way at the event that took it. A handler that stops or cancels the cutscene ends
    /// the way at once. Answers whether the time was reached.
    /// </summary>
    bool RunTo(float target, bool ignoreHolds, CutsceneItem? stopAt = null)
    {
        foreach (var item in timeline)
        {
            if (item == stopAt) break;
            if (item is not CutsceneEvent { fired: false } e || !e.Enabled || e.FireTime > target) continue;
            RunActions(e.FireTime);
            if (IsInactive) return false;
            Fire(e);
            if (IsInactive || (!ignoreHolds && holds > 0)) return false;
        }
        RunActions(stopAt?.FireTime ?? target);
        return !IsInactive;
    }

    /// <summary>Triggers, updates and ends the actions up to a time and moves the running time there.</summary>
    void RunActions(float time)
    {
        float delta = Math.Max(0f, time - RunningTime);
        RunningTime = Math.Max(RunningTime, time);
        foreach (var item in timeline)
        {
            if (IsInactive) return;
            if (item is CutsceneAction { ended: false } a && a.Enabled && a.FireTime <= time) Run(a, time, delta);
        }
    }

    void Fire(CutsceneEvent e)
    {
        e.RecordState();
        e.fired = true;
        e.Guard(e.Trigger, "trigger");
    }

    void Run(CutsceneAction a, float target, float delta)
    {
        if (!a.triggered)
        {
            a.RecordState();
            a.triggered = true;
            a.Guard(a.Trigger, "trigger");
        }
        float running = Math.Min(target, a.EndTime) - a.FireTime;
        if (IsInactive) return;
        a.Guard(() => a.UpdateTime(running, delta), "update");
        if (IsInactive) return;
        if (target >= a.EndTime)
        {
            a.ended = true;
            a.Guard(a.End, "end");
        }
    }

    void SkipRunning()
    {
        foreach (var item in timeline)
            if (item is CutsceneEvent { fired: true } e) e.Guard(e.Skip, "skip");
    }

    void Halt(bool cancelling)
    {
        foreach (var item in timeline)
        {
            if (item is CutsceneEvent { fired: true } e) e.Guard(e.Stop, "stop");
            else if (item is CutsceneAction { triggered: true, ended: false } a) a.Guard(a.Stop, "stop");
        }
        for (int i = timeline.Count - 1; i >= 0; i--) timeline[i].Revert(cancelling);
        IsInactive = true;
        IsPaused = false;
        IsReplaying = false;
        holds = 0;
    }

    static void Rewind(CutsceneItem item)
    {
        if (item is CutsceneEvent { fired: true } e) e.Guard(e.Reverse, "reverse");
        else if (item is CutsceneAction { triggered: true, ended: false } a) a.Guard(a.Stop, "stop");
        item.Revert(cancelling: false, always: true);
        item.ResetRun();
    }
}
