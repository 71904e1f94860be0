using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Flies the actor along a curve template ("curve") to the step's place ("position", "rotation" in degrees) over the
/// action's duration, turning it along its way and, in its last <see cref="endRotationLastTime"/> seconds, towards
/// the place's rotation. A curve that cannot be made puts the actor at the place at once. No actor: nothing.
/// </summary>
public sealed class SetCurve : CutsceneAction
{
    public const string KindName = "curve";
    public const float TurnRate = 30f;

    public string curverName1 = "";
    public bool beSetEndRotation;
    public float endRotationLastTime = 0.2f;
    public float endRotationSpeed = 30f;
    public GameObject? actor;
    public CurveTemplate? _currCurveTemplate;
    public Vector3 lastPosition;
    public readonly float[] glidePathMinRates = [0.3f, 0.9f, 0.8f, 0.3f];
    public readonly float[] glidePathMaxRates = [1.2f, 1.1f, 1.2f, 1.2f];
    Vector3 _position;
    Quaternion _rotation = Quaternion.Identity;

    public SetCurve()
    {
        RuntimeRevertMode = RevertMode.Finalize;
        RuntimeCancelRevertMode = RevertMode.Finalize;
    }

    public override void Configure(DataRecord fields)
    {
        curverName1 = fields.String("curve");
        endRotationLastTime = fields.Float("endRotationLastTime", 0.2f);
        endRotationSpeed = fields.Float("endRotationSpeed", 30f);
        _position = fields.Vector3("position");
        _rotation = EulerMath.FromEuler(fields.Vector3("rotation"));
    }

    /// <summary>Each actor's local rotation, for the sequencer to put back by the revert modes.</summary>
    public override IEnumerable<RevertInfo> CacheState()
    {
        if (Actor is not { } a) yield break;
        var rotation = a.Transform.LocalRotation;
        yield return new RevertInfo("localRotation", () => { if (!a.IsDestroyed) a.Transform.LocalRotation = rotation; });
    }

    public override void Trigger()
    {
        if (Actor is not { } a) return;
        actor = a;
        var offset = _position - a.Transform.Position;
        _currCurveTemplate = CreateCurveTemplate(curverName1, offset, a.Transform);
        lastPosition = a.Transform.Position;
        if (_currCurveTemplate == null)
        {
            Log.Error("[SetCurve] no curve " + curverName1 + "; the actor is put at its end.");
            FlyFinish();
            return;
        }
        Fly();
    }

    /// <summary>A curve of that template flying the target by the offset, or none when the template is missing.</summary>
    public CurveTemplate? CreateCurveTemplate(string name, Vector3 offset, Transform target)
    {
        if (CurveTemplates.Create(name) is not { } template) return null;
        template.Transform.SetParent(Cutscene.Transform, true);
        template.target = target;
        template.info.distanceX = offset.X;
        template.info.distanceY = offset.Y;
        template.info.distanceZ = offset.Z;
        template.info.duration = ActionDuration;
        template.info.path = 0;
        float rate = SharedRandom.Range(glidePathMinRates[0], glidePathMaxRates[0]);
        template.info.pathRate = SharedRandom.Range(0, 100) % 2 == 0 ? -rate : rate;
        template.endCallBack = FlyFinish;
        return template;
    }

    public void Fly()
    {
        if (_currCurveTemplate != null) _currCurveTemplate.isExecute = true;
    }

    public override void UpdateTime(float runningTime, float deltaTime)
    {
        if (actor == null || _currCurveTemplate is not { isExecute: true } curve) return;
        double remaining = curve.Duration - curve.TimeCount(false);
        var t = actor.Transform;
        if (remaining > endRotationLastTime)
        {
            var travel = t.Position - lastPosition;
            if (travel.LengthSquared() > 1e-10f)
                t.Rotation = Quaternion.Slerp(t.Rotation, EulerMath.LookRotation(travel, Vector3.UnitZ), Math.Min(1f, deltaTime * TurnRate));
            lastPosition = t.Position;
        }
        else t.Rotation = Quaternion.Slerp(t.Rotation, _rotation, Math.Min(1f, deltaTime * endRotationSpeed));
    }

    public void FlyFinish()
    {
        if (actor is { IsDestroyed: false }) actor.Transform.Position = _position;
    }

    public override void End()
    {
        if (actor == null) return;
        if (_currCurveTemplate is { isExecute: true } curve)
        {
            curve.endCallBack = null;
            curve.isExecute = false;
        }
        _currCurveTemplate = null;
        FlyFinish();
    }

    public override void Stop() => End();
}
