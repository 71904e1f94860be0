using System.Numerics;

namespace Platform.UI;

/// <summary>Starts and finds toolkit tweens of the current runtime; they are ticked after the toolkit's timers.</summary>
public static class GTween
{
    static TweenManager Manager => UIToolkit.Current.Tweens;

    public static GTweener To(float start, float end, float duration) => Manager.Add(new(new(start, 0, 0, 0), new(end, 0, 0, 0), duration));
    public static GTweener To(Vector2 start, Vector2 end, float duration) => Manager.Add(new(new(start, 0, 0), new(end, 0, 0), duration));
    public static GTweener To(Vector4 start, Vector4 end, float duration) => Manager.Add(new(start, end, duration));

    /// <summary>A tween of nothing that completes after <paramref name="delay"/> seconds.</summary>
    public static GTweener DelayedCall(float delay) => To(0, 0, 0).SetDelay(delay);

    public static bool IsTweening(object target, TweenPropType prop = TweenPropType.None) => Manager.Find(target, prop) != null;

    public static GTweener? GetTween(object target, TweenPropType prop = TweenPropType.None) => Manager.Find(target, prop);

    /// <summary>Stops every tween of a target (of one property when given), completing them when asked.</summary>
    public static void Kill(object target, bool complete = false) => Manager.Kill(target, TweenPropType.None, complete);

    public static void Kill(object target, TweenPropType prop, bool complete = false) => Manager.Kill(target, prop, complete);
}

/// <summary>The running tweens of one toolkit.</summary>
internal sealed class TweenManager
{
    readonly List<GTweener> active = [];

    public int Count => active.Count;

    public GTweener Add(GTweener tweener)
    {
        active.Add(tweener);
        return tweener;
    }

    public GTweener? Find(object target, TweenPropType prop)
    {
        foreach (var t in active)
            if (!t.Killed && !t.Completed && ReferenceEquals(t.Target, target) && (prop == TweenPropType.None || t.PropType == prop)) return t;
        return null;
    }

    public void Kill(object target, TweenPropType prop, bool complete)
    {
        foreach (var t in active.ToArray())
            if (ReferenceEquals(t.Target, target) && (prop == TweenPropType.None || t.PropType == prop)) t.Kill(complete);
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        int count = active.Count;
        for (int i = 0; i < count; i++) active[i].Tick(scaledDelta, unscaledDelta);
        active.RemoveAll(t => t.Killed || t.Completed);
    }
}
