using System.Numerics;
using Platform;
using Platform.Tweens;

namespace UIFrame;

/// <summary>The toolkit's tween shortcuts on transforms; each tween is bound to its transform, so <see cref="DOKill"/> finds it.</summary>
public static class DotweenHelper
{
    /// <summary>Tweens only the local Y; with <paramref name="snapping"/> every step lands on a whole unit.</summary>
    public static ValueTween<float> DOLocalMoveY(Transform target, float endValue, float duration, bool snapping = false)
        => Tweening.To(() => target.LocalPosition.Y,
            y => target.LocalPosition = target.LocalPosition with { Y = snapping ? MathF.Round(y) : y },
            endValue, duration, target);

    public static ValueTween<Vector3> DOScale(Transform target, float x, float y, float z, float duration)
        => target.TweenScale(new Vector3(x, y, z), duration);

    public static ValueTween<Vector3> DOScale(Transform target, float endValue, float duration)
        => target.TweenScale(endValue, duration);

    public static int DOKill(Transform target, bool complete = false) => Tweening.Kill(target, complete);
}
