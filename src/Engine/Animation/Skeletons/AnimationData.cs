namespace Platform.Animation;

/// <summary>A named skeletal animation: keyed bone, colour and attachment timelines and timed events over its duration.</summary>
public sealed class AnimationData(string name, float duration, IReadOnlyList<Timeline> timelines, EventTimeline events)
{
    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public IReadOnlyList<Timeline> Timelines { get; } = timelines;
    public EventTimeline Events { get; } = events;

    /// <summary>Poses the skeleton at a time of this animation (wrapped into its duration when looping).</summary>
    public void Apply(Skeleton skeleton, float time, bool loop = false)
    {
        if (loop && Duration > 0) time %= Duration;
        // Indexed: a foreach over the interface boxes an enumerator on every frame of every shown skeleton.
        for (int i = 0; i < Timelines.Count; i++) Timelines[i].Apply(skeleton, time);
    }

    /// <summary>Adds the events passed between two animation times of a pose that did not wrap.</summary>
    public void CollectEvents(float last, float time, List<SkeletonEvent> fired) => Events.Collect(last, time, fired);

    public override string ToString() => Name;
}
