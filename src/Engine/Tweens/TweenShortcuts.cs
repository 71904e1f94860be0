/*
 * Wraps a property of a transform or tintable in a getter and a setter and hands both to Tweening,
 * which builds the tween with the current default ease and adds it to the runtime's runner, so it
 * plays without a further call. A value tween reads its start only when its delay ends, so changes
 * made while it waits are respected. The returned tween can still be given settings or placed in a
 * sequence. A second tween on the same property does not stop the first: while both play, both
 * write, and the one added later has the last word each frame.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tweens;

/// <summary>Tweens of a transform's place, scale and turn, and of the colour of anything tintable; each tween's target is the transform or the tintable.</summary>
public static class TweenShortcuts
{
    /// <summary>
    /// The end is an absolute world point, not an offset. A duration of zero or less becomes 0, and
    /// the first tick past the delay then writes the end and completes.
    /// </summary>
    public static ValueTween<Vector3> TweenMove(this Transform t, Vector3 to, float duration)
        => Tweening.To(() => t.Position, v => t.Position = v, to, duration, t);

    public static ValueTween<Vector3> TweenLocalMove(this Transform t, Vector3 to, float duration)
        => Tweening.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration, t);

    /// <summary>
    /// The setter reads the position again on each write and replaces only X, so this can run
    /// beside TweenMoveY. Going from X = 0 to 10 with a linear ease, half way writes X = 5 and
    /// keeps whatever Y and Z are at that moment.
    /// </summary>
    public static ValueTween<float> TweenMoveX(this Transform t, float to, float duration)
        => Tweening.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, to, duration, t);

    public static ValueTween<float> TweenMoveY(this Transform t, float to, float duration)
        => Tweening.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, to, duration, t);

    public static ValueTween<float> TweenLocalMoveX(this Transform t, float to, float duration)
        => Tweening.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, to, duration, t);

    public static ValueTween<float> TweenLocalMoveY(this Transform t, float to, float duration)
        => Tweening.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, duration, t);

    public static ValueTween<float> TweenLocalMoveZ(this Transform t, float to, float duration)
        => Tweening.To(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, to, duration, t);

    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 to, float duration)
        => Tweening.To(() => t.LocalScale, v => t.LocalScale = v, to, duration, t);

    /// <summary>
    /// One number fills all three axes as an absolute scale: 2 ends at (2, 2, 2) whatever the scale
    /// was before.
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, float to, float duration) => t.TweenScale(new Vector3(to), duration);

    /// <summary>Turns to world Euler angles (degrees) the shorter way round.</summary>
    public static ValueTween<float> TweenRotate(this Transform t, Vector3 toEuler, float duration)
    {
        // Only a placeholder: both lambdas below share this variable, and OnStart fills it before
        // the first write.
        var from = Quaternion.Identity;
        var to = EulerMath.FromEuler(toEuler);
        // The tween itself runs a plain 0 to 1 share, so its StartValue and EndValue are not
        // angles. OnStart fires after Startup and before the first Apply, which lets the turn
        // begin from the rotation held when the delay ends. Slerp takes the short arc: from 0 to
        // 270 degrees about one axis it turns 90 degrees backwards.
        return Tweening.To(() => 0f, f => t.Rotation = Quaternion.Slerp(from, to, f), 1f, duration, t).OnStart(() => from = t.Rotation);
    }

    /// <summary>Turns to local Euler angles (degrees) the shorter way round.</summary>
    public static ValueTween<float> TweenLocalRotate(this Transform t, Vector3 toEuler, float duration)
    {
        var from = Quaternion.Identity;
        var to = EulerMath.FromEuler(toEuler);
        // Start and end are both relative to the parent, so the parent may turn meanwhile without
        // disturbing the blend.
        return Tweening.To(() => 0f, f => t.LocalRotation = Quaternion.Slerp(from, to, f), 1f, duration, t).OnStart(() => from = t.LocalRotation);
    }

    /// <summary>
    /// The offsets are computed here, at the call, for this duration; a later delay does not change
    /// them.
    /// </summary>
    public static OffsetTween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweening.Offsets(() => t.LocalPosition, v => t.LocalPosition = v, OffsetTween.Punch(punch, duration, vibrato, elasticity), duration, t);

    public static OffsetTween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweening.Offsets(() => t.LocalScale, v => t.LocalScale = v, OffsetTween.Punch(punch, duration, vibrato, elasticity), duration, t);

    /// <summary>
    /// Works on Euler angles in degrees, not on a quaternion blend as TweenLocalRotate does.
    /// </summary>
    public static OffsetTween TweenPunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweening.Offsets(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, OffsetTween.Punch(punchDegrees, duration, vibrato, elasticity), duration, t);

    public static OffsetTween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweening.Offsets(() => t.LocalPosition, v => t.LocalPosition = v, OffsetTween.Shake(strength, duration, vibrato, randomness, fadeOut), duration, t);

    public static OffsetTween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweening.Offsets(() => t.LocalScale, v => t.LocalScale = v, OffsetTween.Shake(strength, duration, vibrato, randomness, fadeOut), duration, t);

    public static OffsetTween TweenShakeRotation(this Transform t, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweening.Offsets(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, OffsetTween.Shake(strengthDegrees, duration, vibrato, randomness, fadeOut), duration, t);

    /// <summary>Moves along world waypoints, starting where the transform is when the tween starts.</summary>
    public static PathTween TweenPath(this Transform t, IEnumerable<Vector3> waypoints, float duration, PathKind kind = PathKind.CatmullRom, int subdivisions = 10)
        => Tweening.Path(() => t.Position, v => t.Position = v, waypoints, duration, kind, subdivisions, fromCurrent: true, t);

    /// <summary>
    /// Waypoints are points in the parent's space, not steps from the present place, and are copied
    /// at the call, so changing the collection afterwards has no effect.
    /// </summary>
    public static PathTween TweenLocalPath(this Transform t, IEnumerable<Vector3> waypoints, float duration, PathKind kind = PathKind.CatmullRom, int subdivisions = 10)
        => Tweening.Path(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, kind, subdivisions, fromCurrent: true, t);

    /// <summary>
    /// Only alpha is replaced in the colour read at each write, so red, green and blue set
    /// elsewhere during the fade survive.
    /// </summary>
    public static ValueTween<float> TweenFade(this ITintable target, float toAlpha, float duration)
        => Tweening.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), toAlpha, duration, target);

    /// <summary>
    /// Writes all four channels, alpha included, so it competes with a TweenFade on the same
    /// target. Channels are not clamped by the blend: from 0 to 1, an eased value of 1.1 writes
    /// 1.1.
    /// </summary>
    public static ValueTween<Color> TweenColor(this ITintable target, Color to, float duration)
        => Tweening.To(() => target.Color, c => target.Color = c, to, duration, target);
}
