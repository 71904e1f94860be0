using Platform.Animation;

namespace Platform.Tweens;

/// <summary>Chained settings of a tween, set before it starts (callbacks at any time).</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.UseEase(ease == Ease.Unset ? Tweening.DefaultEase : ease, null);
        return tween;
    }

    /// <summary>The ease of that name; an unknown name logs one line and keeps the default.</summary>
    public static T SetEase<T>(this T tween, string easeName) where T : Tween
    {
        if (Easing.Parse(easeName) is { } ease) return tween.SetEase(ease);
        Log.Warning($"[Tweens] Unknown ease '{easeName}'.");
        return tween;
    }

    /// <summary>Eases by a curve over 0 to 1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.UseEase(Ease.Unset, curve);
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.UseDelay(seconds);
        return tween;
    }

    /// <summary>Runs the tween <paramref name="loops"/> times (−1 forever; 0 and 1 once).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>With true the tween runs on real time, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate += callback;
        return tween;
    }

    /// <summary>Runs once the last pass ended; never for endless loops or killed tweens.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete += callback;
        return tween;
    }
}
