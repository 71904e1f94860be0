namespace Platform.Animation;

/// <summary>
/// A clip of an animator: curves over its length that drive properties of the animated objects, and its events.
/// Clips belong to their controller asset and are shared by every animator that plays it, so a change to a clip's
/// event list holds for all of them.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop, IReadOnlyList<(ClipBinding Binding, AnimationCurve Curve)> curves)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public IReadOnlyList<(ClipBinding Binding, AnimationCurve Curve)> Curves { get; } = curves;

    /// <summary>The clip's events in time order; they may be cleared and added to at run time.</summary>
    public List<AnimationEvent> Events { get; } = [];

    public void AddEvent(AnimationEvent e)
    {
        int at = Events.FindLastIndex(x => x.Time <= e.Time);
        Events.Insert(at + 1, e);
    }

    /// <summary>The clip time for a state time: wrapped when looping, held at the end when not.</summary>
    public float ClipTime(float stateTime)
    {
        if (Length <= 0) return 0;
        return Loop ? stateTime % Length : Math.Min(stateTime, Length);
    }

    public override string ToString() => Name;
}
