using System.Numerics;
using Platform;

namespace QDRuna.Board;

/// <summary>
/// Steers a small plane of a square plane to its target along a <see cref="PlaneFlight"/> of its settings (the
/// shipped flight unless a template says otherwise) and puts the flight's place and heading on its transform; at
/// the end it calls back and sits on the target.
/// </summary>
public sealed class SquarePlaneFlyPath : Behaviour
{
    public float lineSpeed = PlaneFlight.LineSpeed;
    public float lineASpeed = PlaneFlight.LineAcceleration;
    public float lineTime = PlaneFlight.LineTime;
    public float aSpeed = PlaneFlight.Acceleration;
    public float maxSpeed = PlaneFlight.MaxSpeed;
    public float bezierF = PlaneFlight.BezierStep;
    public Vector3[] bezierPos1 = PlaneFlight.FirstCurveOffsets;
    public Vector3[] bezierPos2 = PlaneFlight.SecondCurveOffsets;

    [NonCopied] PlaneFlight? flight;
    [NonCopied] Action? endCall;
    /// <summary>The heading last put on the transform, so the transform turns only when the flight turns.</summary>
    [NonCopied] Quaternion shownRotation;

    public bool isFlying => flight?.isFlying == true;

    public bool isOnCurves => flight?.isOnCurves == true;

    public float speed => flight?.speed ?? 0f;

    public IReadOnlyList<Vector3> firstCurve => flight?.firstCurve ?? [];

    public IReadOnlyList<Vector3> secondCurve => flight?.secondCurve ?? [];

    protected override void OnEnable() => flight = null;

    /// <summary>Starts a flight from the plane's place to <paramref name="end"/>; <paramref name="call"/> runs on arrival.</summary>
    public void SetStart(Vector3 start, Vector3 end, bool right, Action? call)
    {
        endCall = call;
        flight = new PlaneFlight(Transform.LocalPosition, Transform.LocalRotation, end, right,
            lineSpeed, lineASpeed, lineTime, aSpeed, maxSpeed, bezierF, bezierPos1, bezierPos2);
        shownRotation = flight.rotation;
    }

    /// <summary>Moves the plane on by one frame of <paramref name="deltaTime"/> seconds; the plane's command steps it once per frame.</summary>
    public void Step(float deltaTime)
    {
        if (flight is not { isFlying: true } f) return;
        bool arrived = f.Step(deltaTime);
        if (arrived) endCall?.Invoke();
        if (f.rotation != shownRotation)
        {
            shownRotation = f.rotation;
            Transform.LocalRotation = f.rotation;
        }
        Transform.LocalPosition = f.position;
    }
}
