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
    {
        if (!ValidTrack(trackIndex)) return null;
        var current = GetCurrent(trackIndex);
        if (current != null) current.Next = null;
        var entry = new TrackEntry(animation, trackIndex, loop);
        SetCurrent(trackIndex, entry);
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
        float duration = last.AnimationEnd - last.AnimationStart;
        if (duration == 0) return last.TrackTime;
        return last.Loop ? duration * (1 + (int)(last.TrackTime / duration)) : Math.Max(duration, last.TrackTime);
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
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } current) continue;
            float currentDelta = delta * current.TimeScale;
            if (current.Delay > 0)
            {
                current.Delay -= currentDelta;
                if (current.Delay > 0) continue;
                currentDelta = -current.Delay;
                current.Delay = 0;
            }
            if (current.Next is { } next && current.TrackLast - next.Delay >= 0)
            {
                float nextTime = current.TrackLast - next.Delay;
                next.Delay = 0;
                next.TrackTime = current.TimeScale == 0 ? 0 : (nextTime / current.TimeScale + delta) * next.TimeScale;
                current.TrackTime += currentDelta;
                SetCurrent(i, next);
                continue;
            }
            current.TrackTime += currentDelta;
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
            foreach (var timeline in animation.Timelines) timeline.Apply(skeleton, time);
            QueueEvents(entry, time);
            entry.AnimationLast = time;
            entry.TrackLast = entry.TrackTime;
        }
        Drain();
    }

    void QueueEvents(TrackEntry entry, float animationTime)
    {
        fired.Clear();
        entry.Animation.CollectEvents(entry.AnimationLast, animationTime, entry.Loop, fired);
        foreach (var e in fired) notices.Enqueue((entry, Notice.Event, e));
        if (IsCompletion(entry, animationTime)) notices.Enqueue((entry, Notice.Complete, null));
    }

    /// <summary>A non-looping entry completes once, when it reaches its end; a looping one at the end of every pass.</summary>
    static bool IsCompletion(TrackEntry entry, float animationTime)
    {
        if (!entry.Loop) return animationTime >= entry.AnimationEnd && entry.AnimationLast < entry.AnimationEnd;
        float duration = entry.AnimationEnd - entry.AnimationStart;
        if (duration == 0) return true;
        int passesBefore = entry.TrackLast < 0 ? 0 : (int)(entry.TrackLast / duration);
        return (int)(entry.TrackTime / duration) > passesBefore;
    }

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
                    case Notice.End: n.Entry.RaiseEnd(); End?.Invoke(n.Entry); break;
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
