using System.Numerics;
using Platform;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// Steers a small plane of a square plane to its target: it climbs straight along its nose with growing speed for
/// <see cref="lineTime"/>, then follows two joined cubic Bézier curves to the target at a speed that grows up to
/// <see cref="maxSpeed"/>, its nose along its motion; at the end it calls back and sits on the target. The
/// authored offsets describe a flight to the left; a flight to the right mirrors them.
/// </summary>
public sealed class SquarePlaneFlyPath : Behaviour
{
    /// <summary>The smallest curve step walked: a step of 0 or less would never reach the curve's end.</summary>
    const float MinBezierStep = 0.001f;

    public float lineSpeed = 2f;
    public float lineASpeed = 6f;
    public float lineTime = 0.3f;
    public float aSpeed = 14f;
    public float maxSpeed = -1f;
    public float bezierF = 0.01f;
    public Vector3[] bezierPos1 = [Vector3.Zero, new(-0.6f, 0.8f, 0), new(-1.6f, 0.9f, 0), new(-2f, 0.2f, 0)];
    public Vector3[] bezierPos2 = [Vector3.Zero, new(-0.5f, -0.8f, 0), new(0.6f, -0.6f, 0), Vector3.Zero];

    [NonCopied] bool beStarting;
    [NonCopied] bool beRight;
    [NonCopied] Vector3 startPos;
    [NonCopied] Vector3 endPos;
    [NonCopied] double _lineTime;
    [NonCopied] float currentSpeed;
    [NonCopied] bool beStartBezier;
    [NonCopied] float currentBezierT1;
    [NonCopied] float currentBezierT2;
    [NonCopied] Vector3[] bezier1 = new Vector3[4];
    [NonCopied] Vector3[] bezier2 = new Vector3[4];
    [NonCopied] Action? endCall;

    public bool isFlying => beStarting;

    public bool isOnCurves => beStartBezier;

    public float speed => currentSpeed;

    public IReadOnlyList<Vector3> firstCurve => bezier1;

    public IReadOnlyList<Vector3> secondCurve => bezier2;

    protected override void OnEnable()
    {
        beStarting = false;
        beStartBezier = false;
    }

    /// <summary>Starts a flight from the local position <paramref name="start"/> to <paramref name="end"/>; <paramref name="call"/> runs on arrival.</summary>
    public void SetStart(Vector3 start, Vector3 end, bool right, Action? call)
    {
        startPos = start;
        endPos = end;
        endCall = call;
        beRight = right;
        currentBezierT1 = 0f;
        currentBezierT2 = 0f;
        _lineTime = lineTime;
        currentSpeed = lineSpeed;
        beStarting = true;
        beStartBezier = false;
        if (lineTime <= 0f)
        {
            AdjustBezierPos();
            beStartBezier = true;
        }
    }

    Vector3 Mirrored(Vector3 v) => beRight ? v with { X = -v.X } : v;

    /// <summary>Builds both curves from the plane's place: the second ends on the target.</summary>
    public void AdjustBezierPos()
    {
        var p = Transform.LocalPosition;
        bezier1[0] = p + bezierPos1[0];
        for (int k = 1; k < 4; k++) bezier1[k] = bezier1[0] + Mirrored(bezierPos1[k]);
        bezier2[0] = bezier1[3];
        for (int k = 1; k < 3; k++) bezier2[k] = bezier2[0] + Mirrored(bezierPos2[k]);
        bezier2[3] = endPos;
        currentBezierT1 = 0f;
        currentBezierT2 = 0f;
    }

    /// <summary>Moves the plane on by one frame of <paramref name="deltaTime"/> seconds; the plane's command steps it once per frame.</summary>
    public void Step(float deltaTime)
    {
        if (!beStarting) return;
        if (!beStartBezier)
        {
            _lineTime -= deltaTime;
            if (_lineTime > 0)
            {
                currentSpeed += lineASpeed * deltaTime;
                var up = Vector3.Transform(Vector3.UnitY, Transform.LocalRotation);
                Transform.LocalPosition += up * (currentSpeed * deltaTime);
                return;
            }
            AdjustBezierPos();
            beStartBezier = true;
        }
        currentSpeed += aSpeed * deltaTime;
        if (maxSpeed != -1f && currentSpeed > maxSpeed) currentSpeed = maxSpeed;
        float distance = deltaTime * currentSpeed;
        float walked = 0f;
        var previous = Transform.LocalPosition;
        if (Walk(bezier1, ref currentBezierT1, distance, ref walked, ref previous)) return;
        if (Walk(bezier2, ref currentBezierT2, distance, ref walked, ref previous)) return;
        beStarting = false;
        endCall?.Invoke();
        SetBezierPos(endPos);
    }

    /// <summary>Walks along one curve from its parameter until the frame's distance is covered; false when the curve ran out.</summary>
    bool Walk(Vector3[] curve, ref float t, float distance, ref float walked, ref Vector3 previous)
    {
        while (t <= 1f)
        {
            var point = MyBezier.GetBezierCurve(curve, t);
            walked += Vector3.Distance(point, previous);
            previous = point;
            if (walked >= distance)
            {
                SetBezierPos(point);
                return true;
            }
            t += Math.Max(bezierF, MinBezierStep);
        }
        return false;
    }

    /// <summary>Turns the nose along the move and puts the plane at <paramref name="pos"/>.</summary>
    public void SetBezierPos(Vector3 pos)
    {
        var d = pos - Transform.LocalPosition;
        if (d.X != 0f || d.Y != 0f)
        {
            float a = MathF.Acos(Math.Clamp(d.Y / MathF.Sqrt(d.X * d.X + d.Y * d.Y), -1f, 1f)) * 180f / MathF.PI;
            float z = d.X > 0 ? 360f - a : a;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180f);
        }
        Transform.LocalPosition = pos;
    }
}
