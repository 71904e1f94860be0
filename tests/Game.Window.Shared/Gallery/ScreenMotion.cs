using Platform;
using Platform.Tweens;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>
/// What of an open screen is still on its way in, counted frame by frame: its toolkit transitions (one that plays on
/// past the length of one play is a loop, a glow or a pulse), the toolkit tweens of its objects and the tweens of its
/// engine-UI objects (an object tweened on and on for longer than an opening takes ticks or sways by itself, a
/// clock's hand), and its engine-UI element effects coming in.
/// </summary>
internal sealed class ScreenMotion(ScreenParts parts)
{
    /// <summary>Frames a step of the fixed clock lasts, as the window tests run it.</summary>
    const float FramesPerSecond = 60;
    /// <summary>Frames a transition may run past one play's length before it counts as a loop.</summary>
    const int LoopGrace = 10;
    /// <summary>Frames an object may be tweened on and on before its tweens count as its own motion, not an opening.</summary>
    const int OpeningFrames = 90;
    /// <summary>Frames between two tweens of one object that still make one motion.</summary>
    const int TweenGap = 30;

    readonly Dictionary<Transition, int> since = [];
    readonly Dictionary<object, (int First, int Last)> tweened = [];
    int frame;

    /// <summary>Counts one frame: what plays now, and since when.</summary>
    public void Step()
    {
        foreach (var transition in Transitions().Where(t => t.Playing)) since.TryAdd(transition, frame);
        foreach (var ended in since.Keys.Where(t => !t.Playing).ToList()) since.Remove(ended);
        foreach (var target in Tweened())
            tweened[target] = tweened.TryGetValue(target, out var seen) && frame - seen.Last <= TweenGap ? (seen.First, frame) : (frame, frame);
        frame++;
    }

    /// <summary>Whether the screen has come to rest.</summary>
    public bool AtRest => Moving().Count == 0;

    /// <summary>What still moves, each named by the object it moves.</summary>
    public List<string> Moving()
    {
        var moving = new List<string>();
        foreach (var transition in Transitions().Where(t => t.Playing && !Loops(t)))
            moving.Add($"the transition \"{transition.Name}\" of {PressProbe.PathOf(transition.Owner)}");
        foreach (var target in Tweened().Where(t => !tweened.TryGetValue(t, out var seen) || seen.Last - seen.First <= OpeningFrames))
            moving.Add($"a tween of {(target is GObject toolkit ? PressProbe.PathOf(toolkit) : PressProbe.PathOf((GameObject)target))}");
        foreach (var engine in EngineObjects().Where(o => o.GetComponent<UIElementEffect>() is { IsShowAction: true }))
            moving.Add($"the coming in of {PressProbe.PathOf(engine)}");
        return moving;
    }

    /// <summary>The screen's objects a tween moves now: toolkit objects, and engine-UI objects by themselves or a component (a tween that loops for ever aside).</summary>
    IEnumerable<object> Tweened()
    {
        foreach (var toolkit in parts.Toolkit.SelectMany(Objects).Where(o => GTween.IsTweening(o))) yield return toolkit;
        foreach (var engine in EngineObjects())
            if (engine.Components.Append<object>(engine.Transform).Append(engine).Any(c => Tweening.Of(c).Any(t => t.Loops >= 0))) yield return engine;
    }

    IEnumerable<GameObject> EngineObjects()
        => parts.Engine.Where(o => o != null && o.GetComponent<UIBoxOverlay>() == null).SelectMany(o => o.GetComponentsInChildren<Transform>()).Select(t => t.GameObject);

    /// <summary>A transition that has played longer than one play of it plays on by itself.</summary>
    bool Loops(Transition transition) => since.TryGetValue(transition, out int start) && frame - start > transition.TotalDuration * FramesPerSecond + LoopGrace;

    IEnumerable<Transition> Transitions() => parts.Toolkit.OfType<GComponent>().SelectMany(Transitions);

    static IEnumerable<Transition> Transitions(GComponent root)
    {
        foreach (var transition in root.Transitions) yield return transition;
        foreach (var child in root.Children)
            if (child is GComponent inner && child.IsDisplayed)
                foreach (var transition in Transitions(inner)) yield return transition;
    }

    static IEnumerable<GObject> Objects(GObject root)
    {
        yield return root;
        if (root is GComponent component)
            foreach (var child in component.Children)
                if (child.IsDisplayed)
                    foreach (var inner in Objects(child)) yield return inner;
    }
}
