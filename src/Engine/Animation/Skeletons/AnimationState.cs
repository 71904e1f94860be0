namespace Platform.Animation;

/// <summary>
/// Plays animations of one skeleton data on numbered tracks; higher tracks pose over lower ones. Animations switch
/// at once (every mix is 0). <see cref="Update"/> advances the tracks, <see cref="Apply"/> poses a skeleton; the
/// start, event, completion and end notifications are raised in that order, each first on its entry and then
/// on the state. A name the data does not hold does nothing and logs one line.
/// </summary>
public sealed class AnimationState(SkeletonData data)
{
    readonly List<TrackEntry?> tracks = [];
    readonly Queue<(TrackEntry Entry, Notice Kind, SkeletonEvent? Event)> notices = new();
    readonly HashSet<string> reportedMissing = [];
    readonly List<SkeletonEvent> fired = [];
    /// <summary>Entries of <see cref="Play(int, AnimationData, bool)"/> whose end notice was delivered, ready for the next such play.</summary>
    readonly Stack<TrackEntry> reusable = new();
    bool draining;

    enum Notice { Start, Event, Complete, End }

    public SkeletonData Data { get; } = data;
    public float TimeScale { get; set; } = 1f;
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Drops every completion handler of the state (those of the entries stay).</summary>
    public void ClearCompleteHandlers() => Complete = null;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays the named animation now on the track, replacing what played and what was queued there.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string name, bool loop)
        => Find(name) is { } animation ? SetAnimation(trackIndex, animation, loop) : null;

    public TrackEntry? SetAnimation(int trackIndex, AnimationData animation, bool loop)
        => ValidTrack(trackIndex) ? SetNow(new TrackEntry(animation, trackIndex, loop)) : null;

    /// <summary>
    /// Plays the named animation now on the track as <see cref="SetAnimation(int, string, bool)"/> does, for a caller
    /// that keeps no entry: the state reuses the entry for a later play of this kind once the track replaced or
    /// cleared it and its end notice was delivered. So an entry of such a play, read through <see cref="GetCurrent"/>
    /// or handed to a handler of the state, is valid only until its track changes; keep its name, never the entry.
    /// Entries of <see cref="SetAnimation(int, string, bool)"/> and <see cref="AddAnimation(int, string, bool, float)"/> are never reused.
    /// </summary>
    public void Play(int trackIndex, string name, bool loop)
    {
        if (Find(name) is { } animation) Play(trackIndex, animation, loop);
    }

    public void Play(int trackIndex, AnimationData animation, bool loop)
    {
        if (!ValidTrack(trackIndex)) return;
        var entry = reusable.TryPop(out var ended) ? ended.Reset(animation, trackIndex, loop) : new TrackEntry(animation, trackIndex, loop) { Reusable = true };
        SetNow(entry);
    }

    TrackEntry SetNow(TrackEntry entry)
    {
        var current = GetCurrent(entry.TrackIndex);
        if (current != null) current.Next = null;
        SetCurrent(entry.TrackIndex, entry);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one of the track. A delay above 0 starts it that many seconds after
    /// the previous entry started; 0 or less starts it when the previous entry completes (a looping one at the end of
    /// its current pass), earlier by the amount below 0. On an empty track it plays after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string name, bool loop, float delay)
        => Find(name) is { } animation ? AddAnimation(trackIndex, animation, loop, delay) : null;

    public TrackEntry? AddAnimation(int trackIndex, AnimationData animation, bool loop, float delay)
    {
        if (!ValidTrack(trackIndex)) return null;
        var entry = new TrackEntry(animation, trackIndex, loop);
        var last = GetCurrent(trackIndex);
        if (last == null)
        {
            SetCurrent(trackIndex, entry);
            entry.Delay = Math.Max(0f, delay);
            Drain();
            return entry;
        }
        while (last.Next != null) last = last.Next;
        last.Next = entry;
        entry.Delay = delay > 0 ? delay : delay + CompletionTime(last);
        return entry;
    }

    static float CompletionTime(TrackEntry last)
    {
        double duration = last.AnimationEnd - last.AnimationStart;
        if (duration == 0) return last.TrackTime;
        return (float)(last.Loop ? duration * (1 + Math.Floor(last.trackTime / duration)) : Math.Max(duration, last.trackTime));
    }

    /// <summary>Stops every track; each playing entry ends.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrackQuietly(i);
        tracks.Clear();
        Drain();
    }

    /// <summary>Stops one track; its playing entry ends and what was queued is dropped.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= tracks.Count) return;
        ClearTrackQuietly(trackIndex);
        Drain();
    }

    void ClearTrackQuietly(int trackIndex)
    {
        if (tracks[trackIndex] is not { } current) return;
        tracks[trackIndex] = null;
        current.Next = null;
        QueueEnd(current);
    }

    /// <summary>Advances every track by seconds (scaled by the state's and each entry's time scale), moving to queued entries whose time came.</summary>
    public void Update(float frameDelta)
    {
        double delta = (double)frameDelta * TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } current) continue;
            double currentDelta = delta * current.TimeScale;
            if (current.Delay > 0)
            {
                double left = current.Delay - currentDelta;
                current.Delay = (float)Math.Max(0, left);
                if (left > 0) continue;
                currentDelta = -left;
            }
            if (current.Next is { } next && current.TrackLast - next.Delay >= 0)
            {
                double nextTime = current.TrackLast - next.Delay;
                next.Delay = 0;
                next.trackTime = current.TimeScale == 0 ? 0 : (nextTime / current.TimeScale + delta) * next.TimeScale;
                current.trackTime += currentDelta;
                SetCurrent(i, next);
                continue;
            }
            current.trackTime += currentDelta;
        }
        Drain();
    }

    /// <summary>Poses the skeleton with every playing entry and raises the events and completions passed since the last pose.</summary>
    public void Apply(Skeleton skeleton)
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } entry || entry.Delay > 0) continue;
            float time = entry.AnimationTime;
            var animation = entry.Animation;
            animation.Apply(skeleton, time);
            QueueEvents(entry, time);
            entry.AnimationLast = time;
            entry.TrackLast = entry.trackTime;
        }
        Drain();
    }

    void QueueEvents(TrackEntry entry, float animationTime)
    {
        double duration = entry.AnimationEnd - entry.AnimationStart;
        if (entry.Loop && duration > 0)
        {
            QueueLoopPasses(entry, duration);
            return;
        }
        fired.Clear();
        entry.Animation.CollectEvents(entry.AnimationLast, animationTime, fired);
        foreach (var e in fired) notices.Enqueue((entry, Notice.Event, e));
        bool completes = entry.Loop || (animationTime >= entry.AnimationEnd && entry.AnimationLast < entry.AnimationEnd);
        if (completes) notices.Enqueue((entry, Notice.Complete, null));
    }

    /// <summary>
    /// Raises, pass by pass, the events and loop ends a looping entry went through from its last pose (before the
    /// first pose: from before its start) to its track time now, however many passes one step covered.
    /// </summary>
    void QueueLoopPasses(TrackEntry entry, double duration)
    {
        double from = entry.TrackLast, to = entry.trackTime;
        if (to <= from) return;
        long first = (long)Math.Max(0, Math.Floor(from / duration));
        long last = (long)Math.Floor((to + TimeState.Tolerance) / duration);
        if (last - first > MaxPassesPerPose)
        {
            Log.Warning($"[Skeleton] {entry.Name}: a jump over {last - first} passes raises only the last {MaxPassesPerPose}.");
            first = last - MaxPassesPerPose;
        }
        var events = entry.Animation.Events.Events;
        for (long pass = first; pass <= last; pass++)
        {
            double passStart = pass * duration;
            foreach (var e in events)
            {
                double at = passStart + (e.Time - entry.AnimationStart);
                if (e.Time >= entry.AnimationStart && e.Time <= entry.AnimationEnd && at > from && at <= to + TimeState.Tolerance)
                    notices.Enqueue((entry, Notice.Event, e));
            }
            double passEnd = passStart + duration;
            if (passEnd > from && passEnd <= to + TimeState.Tolerance) notices.Enqueue((entry, Notice.Complete, null));
        }
    }

    /// <summary>A hand-set jump far ahead raises no more than this many passes, so one pose never floods its handlers.</summary>
    const int MaxPassesPerPose = 64;

    void SetCurrent(int index, TrackEntry entry)
    {
        while (tracks.Count <= index) tracks.Add(null);
        if (tracks[index] is { } old) QueueEnd(old);
        tracks[index] = entry;
        notices.Enqueue((entry, Notice.Start, null));
    }

    void QueueEnd(TrackEntry entry)
    {
        if (entry.Ended) return;
        entry.Ended = true;
        notices.Enqueue((entry, Notice.End, null));
    }

    /// <summary>Raises the queued notices; handlers may set or clear animations, whose notices follow in order.</summary>
    void Drain()
    {
        if (draining) return;
        draining = true;
        try
        {
            while (notices.TryDequeue(out var n))
            {
                switch (n.Kind)
                {
                    case Notice.Start: n.Entry.RaiseStart(); Start?.Invoke(n.Entry); break;
                    case Notice.Event: n.Entry.RaiseEvent(n.Event!); Event?.Invoke(n.Entry, n.Event!); break;
                    case Notice.Complete: n.Entry.RaiseComplete(); Complete?.Invoke(n.Entry); break;
                    case Notice.End:
                        n.Entry.RaiseEnd();
                        End?.Invoke(n.Entry);
                        if (n.Entry.Reusable) reusable.Push(n.Entry);
                        break;
                }
            }
        }
        finally { draining = false; }
    }

    AnimationData? Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation == null && reportedMissing.Add(name ?? ""))
            Log.Warning($"[Skeleton] {Data.Name} has no animation '{name}'.");
        return animation;
    }

    bool ValidTrack(int trackIndex)
    {
        if (trackIndex >= 0) return true;
        Log.Warning($"[Skeleton] {Data.Name}: track {trackIndex} does not exist.");
        return false;
    }
}
