namespace Platform.UI;

/// <summary>The transitions of one toolkit that are playing, ticked after the tweens.</summary>
internal sealed class TransitionPlayer
{
    readonly List<Transition> playing = [];

    public void Add(Transition transition)
    {
        if (!playing.Contains(transition)) playing.Add(transition);
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        foreach (var t in playing.ToArray())
            if (!t.Tick(scaledDelta, unscaledDelta)) playing.Remove(t);
    }
}
