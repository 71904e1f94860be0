using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// One named flight curve: its position, scale and turn curves over the normalised time 0 to 1 move every queued
/// flight once per frame. Scene flights run on scaled time (they stand still while the time scale is 0) and end in
/// the frame after their last move, or at their next step once their owner stopped them; UI flights run on unscaled
/// time, so they keep flying on a paused screen, and are drawn at t = 1 in their last frame.
/// </summary>
public sealed class AnimCurveTemplate : Behaviour
{
    public AnimationCurve animX = new();
    public AnimationCurve animY = new();
    public AnimationCurve animScaleX = new();
    public AnimationCurve animScaleY = new();
    public AnimationCurve animRotationZ = new();
    public Vector2 targetOffset;
    public bool autoRotateForward;

    readonly List<AnimCurveInfo> _curveInfos = [];
    readonly List<FGUIAnimCurveInfo> curveInfos = [];

    /// <summary>Takes the curves and settings of a template asset.</summary>
    public void Apply(CurveTemplateAsset asset)
    {
        animX = asset.AnimX;
        animY = asset.AnimY;
        animScaleX = asset.AnimScaleX;
        animScaleY = asset.AnimScaleY;
        animRotationZ = asset.AnimRotationZ;
        targetOffset = asset.Info.Vector2("targetOffset");
        autoRotateForward = asset.Info.Bool("autoRotateForward");
    }

    public int FlightCount => _curveInfos.Count + curveInfos.Count;

    public void AddInfo(AnimCurveInfo info) => _curveInfos.Add(info);

    public void MyAddInfo(FGUIAnimCurveInfo info) => curveInfos.Add(info);

    protected override void Update()
    {
        var dt = Time.DeltaTimeAsDouble;
        for (int i = _curveInfos.Count - 1; i >= 0; i--)
            if (!StepSceneFlight(_curveInfos[i], dt)) _curveInfos.RemoveAt(i);
        var unscaled = Time.UnscaledDeltaTimeAsDouble;
        for (int i = curveInfos.Count - 1; i >= 0; i--)
            if (!StepUIFlight(curveInfos[i], unscaled)) curveInfos.RemoveAt(i);
    }

    /// <summary>Moves one scene flight; false when it is over.</summary>
    bool StepSceneFlight(AnimCurveInfo info, double dt)
    {
        if (info.IsStopped) return false;
        if (info.curveObj == null)
        {
            QDDebug.LogError("AnimCurveTemplate        curveObj == null:" + info.name);
            return false;
        }
        info.timeCount += dt;
        var t = info.duration > 0 ? (float)(info.timeCount / info.duration) : 1f;
        if (info.timeCount + TimeState.Tolerance >= info.duration)
        {
            info.endCallBack?.Invoke();
            return false;
        }
        var before = info.CurrentPosition;
        var p = before;
        var s = info.curveTF.LocalScale;
        if (animX.KeyCount > 0) p.X = info.startPos.X + animX.Evaluate(t) * (info.distanceX + targetOffset.X);
        if (animY.KeyCount > 0) p.Y = info.startPos.Y + animY.Evaluate(t) * (info.distanceY + targetOffset.Y);
        if (animScaleX.KeyCount > 0) s.X = info.startScale.X + animScaleX.Evaluate(t) * info.scaleX;
        if (animScaleY.KeyCount > 0) s.Y = info.startScale.Y + animScaleY.Evaluate(t) * info.scaleY;
        if (autoRotateForward)
            info.curveTF.LocalEulerAngles = new Vector3(0, 0, ForwardAngle(p.X - before.X, p.Y - before.Y));
        else if (animRotationZ.KeyCount > 0)
        {
            var e = info.curveTF.LocalEulerAngles;
            info.curveTF.LocalEulerAngles = new Vector3(e.X, e.Y, animRotationZ.Evaluate(t) * info.rotationZ);
        }
        info.SetPosition(p);
        info.curveTF.LocalScale = s;
        if (info.fadeOutTimePercentage > 0 && 1 - t < info.fadeOutTimePercentage)
            ObjectAlpha.SetAlpha(info.curveObj, (1 - t) / info.fadeOutTimePercentage);
        return true;
    }

    /// <summary>Moves one UI flight, drawing its last frame at t = 1; false when it is over.</summary>
    bool StepUIFlight(FGUIAnimCurveInfo info, double dt)
    {
        info.timeCount += dt;
        var r = info.timeCount + TimeState.Tolerance >= info.duration ? 1f : (float)(info.timeCount / info.duration);
        var obj = info.curveObj;
        if (obj == null || obj.IsDisposed) return false;
        var t = Math.Min(r, 1f);
        var s = obj.Scale;
        var w = obj.XY;
        if (animX.KeyCount > 0) w.X = info.startPos.X + animX.Evaluate(t) * (info.distanceX + targetOffset.X - info.startPos.X);
        if (animY.KeyCount > 0) w.Y = info.startPos.Y + animY.Evaluate(t) * (info.distanceY + targetOffset.Y - info.startPos.Y);
        if (animScaleX.KeyCount > 0) s.X = info.startScale.X + animScaleX.Evaluate(t) * (info.scaleX - info.startScale.X);
        if (animScaleY.KeyCount > 0) s.Y = info.startScale.Y + animScaleY.Evaluate(t) * (info.scaleY - info.startScale.Y);
        if (autoRotateForward) obj.Rotation = ForwardAngle(w.X - obj.X, w.Y - obj.Y);
        else if (animRotationZ.KeyCount > 0) obj.Rotation = animRotationZ.Evaluate(t) * 360f;
        obj.XY = w;
        obj.Scale = s;
        if (info.fadeOutTimePercentage > 0 && 1 - t < info.fadeOutTimePercentage)
            obj.Alpha = (1 - t) / info.fadeOutTimePercentage;
        if (r < 1) return true;
        info.endCallBack?.Invoke();
        return false;
    }

    /// <summary>The turn about z that faces the direction (dx, dy): the unsigned angle from up, mirrored for rightward moves.</summary>
    internal static float ForwardAngle(float dx, float dy)
    {
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var a = length < 1e-6f ? 0f : MathF.Acos(Math.Clamp(dy / length, -1f, 1f)) * 180f / MathF.PI;
        return dx > 0 ? 360f - a : a;
    }
}
