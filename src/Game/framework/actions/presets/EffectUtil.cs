using System.Numerics;
using Platform;
using QDRuna.Actions;

namespace QDRuna.Utils;

/// <summary>
/// Ready-made action recipes: jelly pops and pop-outs, a breathing pulse, an attention wobble, and curved
/// flights whose control point is bent at random to one side. The builders read the target's current scale
/// and return a new action for the caller to run.
/// </summary>
public static class EffectUtil
{
    const float DegToRad = 0.017453292f;

    /// <summary>Shrinks the target to nothing at once and answers the elastic pop that grows it back to its scale.</summary>
    public static QDFiniteTimeAction CreateJellyPopAction(GameObject target, float delay, QDFiniteTimeAction? endCall)
    {
        var s = target.Transform.LocalScale;
        target.Transform.LocalScale = Vector3.Zero;
        return Steps(delay, endCall,
            Eased(0.2f, s.X * 1.1f, s.Y * 1.05f),
            Eased(0.0833f, s.X * 0.95f, s.Y * 0.85f),
            Eased(0.0833f, s.X, s.Y * 1.05f),
            Eased(0.125f, s.X * 0.95f, s.Y * 0.95f),
            Eased(0.167f, s.X, s.Y));
    }

    /// <summary>The elastic wobble from the current scale; every scale step's duration is multiplied by the time scale.</summary>
    public static QDFiniteTimeAction CreateJellyAction(GameObject target, float delay, float timeScale, QDFiniteTimeAction? endCall)
    {
        var s = target.Transform.LocalScale;
        return Steps(delay, endCall,
            Eased(0.2f * timeScale, s.X * 1.03f, s.Y),
            Eased(0.0833f * timeScale, s.X * 0.97f, s.Y * 0.87f),
            Eased(0.0833f * timeScale, s.X, s.Y * 1.03f),
            Eased(0.125f * timeScale, s.X * 0.97f, s.Y * 0.97f),
            Eased(0.167f * timeScale, s.X, s.Y));
    }

    public static QDFiniteTimeAction CreateJellyPopOutAction(GameObject target, float delay)
        => new QDSequence(new QDDelayTime(delay), new QDScaleTo(0.1f, 0.1f, 0f, 0f));

    public static QDFiniteTimeAction CreateJellySlowPopOutAction(GameObject target, float delay)
        => new QDSequence(new QDDelayTime(delay), new QDScaleTo(0.3f, 0.1f, 0f, 0f));

    /// <summary>An endless pulse between (sx·scale1, sy·scale2) and (sx·scale2, sy·scale1), each swing lasting the duration.</summary>
    public static QDFiniteTimeAction CreateBreatheEffect(GameObject target, float scale1, float scale2, float duration)
    {
        var s = target.Transform.LocalScale;
        return new QDRepeatForever(new QDSequence(
            new QDEaseIn(new QDScaleTo(duration, s.X * scale1, s.Y * scale2, s.Z), 1f),
            new QDEaseIn(new QDScaleTo(duration, s.X * scale2, s.Y * scale1, s.Z), 1f)));
    }

    /// <summary>An endless 2.6 s wobble: a slow double swell, then a quick squash and stretch back to the start scale.</summary>
    public static QDFiniteTimeAction CreateNoticeAction(GameObject target)
    {
        var s = target.Transform.LocalScale;
        QDFiniteTimeAction Step(float duration, float x, float y) => new QDScaleTo(duration, s.X * x, s.Y * y, 1f);
        return new QDRepeatForever(new QDSequence(
            Step(11f / 30f, 1.0449501f, 0.95163697f),
            Step(11f / 30f, 1f, 1f),
            Step(0.4f, 1.0449501f, 0.95163697f),
            Step(11f / 30f, 1f, 1f),
            Step(0.2f, 1.0910101f, 0.88392866f),
            Step(7f / 30f, 0.8890122f, 1.0892857f),
            Step(1f / 6f, 1.1764706f, 0.79985124f),
            Step(1f / 6f, 0.92119867f, 1.0721728f),
            Step(0.2f, 1.0443951f, 0.93526787f),
            Step(2f / 15f, 1f, 1f)));
    }

    /// <summary>One control point bent by a random angle to the chosen side of the start-to-end line, at a random share of its length.</summary>
    public static void BesizeControlPos(Vector3 startPos, Vector3 endPos, BesizeControlConfig config, out Vector3 middlePos1, out Vector3 middlePos2, bool left)
    {
        int bend = ViewRandom.Range(config.MinAngle, config.MaxAngle);
        var v = endPos - startPos;
        v.Z = 0f;
        int baseAngle = (int)(MathF.Atan2(v.Y, v.X) * 180f / 3.1415927f);
        float ratio = ViewRandom.Range(config.MinDistRatio, config.MaxDistRatio);
        float distance = v.Length() * MathF.Min(MathF.Abs(ratio), 1f);
        float angle = (left ? baseAngle + bend : baseAngle - bend) * DegToRad;
        var offset = new Vector3(distance * MathF.Cos(angle), distance * MathF.Sin(angle), 0f);
        if (ratio < 0f) offset = -offset;
        var control = startPos + offset;
        control.Z = 0f;
        middlePos1 = middlePos2 = control;
    }

    /// <summary>
    /// A flight to a world end point with one bent control point, in the local space of <paramref name="targetTF"/>
    /// (the parent of the flying object). The flight starts wherever the object is; the start only places the bend.
    /// </summary>
    public static QDBezierTo CreateBesizeAction(Transform targetTF, Vector3 startPos, Vector3 endPos, float showTime, BesizeControlConfig config)
    {
        bool left = ViewRandom.GetRandomInt(1, 2) > 1;
        BesizeControlPos(startPos, endPos, config, out var middle, out _, left);
        var control = ToLocal(targetTF, middle);
        return new QDBezierTo(showTime, new QDBezierConfig(control, control, ToLocal(targetTF, endPos)));
    }

    /// <summary>A flight with two bent control points on the same side, the first from <paramref name="config"/>, the second from <paramref name="config2"/>.</summary>
    public static QDBezierTo CreateBesizeAction(Transform targetTF, Vector3 startPos, Vector3 endPos, float showTime, BesizeControlConfig config, BesizeControlConfig config2)
    {
        bool left = ViewRandom.GetRandomInt(1, 2) > 1;
        BesizeControlPos(startPos, endPos, config, out var first, out _, left);
        BesizeControlPos(startPos, endPos, config2, out var second, out _, left);
        return new QDBezierTo(showTime, new QDBezierConfig(ToLocal(targetTF, first), ToLocal(targetTF, second), ToLocal(targetTF, endPos)));
    }

    static Vector3 ToLocal(Transform space, Vector3 world)
    {
        var local = space.InverseTransformPoint(world);
        local.Z = 0f;
        return local;
    }

    static QDFiniteTimeAction Eased(float duration, float x, float y) => new QDEaseIn(new QDScaleTo(duration, x, y, 1f), 1f);

    static QDSequence Steps(float delay, QDFiniteTimeAction? endCall, params QDFiniteTimeAction[] scales)
    {
        var steps = new List<QDFiniteTimeAction> { new QDDelayTime(delay) };
        steps.AddRange(scales);
        if (endCall != null) steps.Add(endCall);
        return new QDSequence([.. steps]);
    }
}
