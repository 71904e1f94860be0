namespace Platform.Animation;

/// <summary>
/// One animation set or queued on a track. Times are seconds: <see cref="TrackTime"/> runs from 0 when the entry
/// starts, scaled by <see cref="TimeScale"/> and the state's time scale; the animation time is
/// <see cref="AnimationStart"/> plus the track time, wrapped when looping and held at the end when not.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationData animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        AnimationEnd = animation.Duration;
    }

    public AnimationData Animation { get; private set; }
    public string Name => Animation.Name;
    public int TrackIndex { get; private set; }
    public bool Loop { get; set; }
    /// <summary>Seconds before the entry starts; a queued entry counts them on the track time of the entry before it.</summary>
    public float Delay { get; set; }
    public float TrackTime { get => (float)trackTime; set => trackTime = value; }
    public float TimeScale { get; set; } = 1f;
    public float AnimationStart { get; set; }
    public float AnimationEnd { get; set; }
    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The track time, summed in double so long-running loops keep their passes.</summary>
    internal double trackTime;
    /// <summary>The track and animation times of the last pose (−1 before the first).</summary>
    internal double TrackLast = -1;
    internal float AnimationLast = -1f;
    internal bool Ended;
    /// <summary>Played by <see cref="AnimationState.Play(int, AnimationData, bool)"/>: its state takes it back once it ended.</summary>
    internal bool Reusable;

    /// <summary>Makes a reusable entry a fresh one of another play: a new entry's times and values, and no handlers.</summary>
    internal TrackEntry Reset(AnimationData animation, int trackIndex, bool loop)
    {
        (Animation, TrackIndex, Loop) = (animation, trackIndex, loop);
        (Delay, trackTime, TimeScale, AnimationStart, AnimationEnd, Next) = (0f, 0, 1f, 0f, animation.Duration, null);
        (TrackLast, AnimationLast, Ended) = (-1, -1f, false);
        (Start, End, Complete, Event) = (null, null, null, null);
        return this;
    }

    public float AnimationTime
    {
        get
        {
            if (Loop)
            {
                float duration = AnimationEnd - AnimationStart;
                return duration == 0 ? AnimationStart : AnimationStart + (float)(trackTime % duration);
            }
            return (float)Math.Min(trackTime + AnimationStart, AnimationEnd);
        }
    }

    /// <summary>True once a non-looping entry reached its end, or a looping one finished a pass.</summary>
    public bool IsComplete => trackTime + TimeState.Tolerance >= AnimationEnd - AnimationStart;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Drops every completion handler of this entry.</summary>
    public void ClearCompleteHandlers() => Complete = null;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    public override string ToString() => Name;
}
