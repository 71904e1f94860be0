using System.Numerics;
using QDRuna.UI;

namespace QDRuna.Board;

/// <summary>
/// The flight of a small plane of a square plane to its target, in board units: it climbs straight along its nose
/// with growing speed for the climb time, then follows two joined cubic Bézier curves to the target at a speed that
/// grows up to the top speed (none when -1), its nose along its motion; the step that reaches the target ends it
/// there. The authored offsets describe a flight to the left; a flight to the right mirrors them. The flight keeps
/// its own place and heading, so a board played with views off steers its planes without scene objects.
/// </summary>
public sealed class PlaneFlight
{
    /// <summary>The shipped flight: the values the plane view starts from.</summary>
    public const float LineSpeed = 2f, LineAcceleration = 6f, LineTime = 0.25f, Acceleration = 16f, MaxSpeed = 14f, BezierStep = 0.01f;

    public static Vector3[] FirstCurveOffsets => [Vector3.Zero, new(-0.6f, 0.8f, 0), new(-1.6f, 0.9f, 0), new(-2f, 0.2f, 0)];
    public static Vector3[] SecondCurveOffsets => [Vector3.Zero, new(-0.5f, -0.8f, 0), new(0.6f, -0.6f, 0), Vector3.Zero];

    // The shipped curves a flight only reads, made once.
    static readonly Vector3[] ShippedFirstCurve = FirstCurveOffsets, ShippedSecondCurve = SecondCurveOffsets;

    /// <summary>The smallest curve step walked: a step of 0 or less would never reach the curve's end.</summary>
    const float MinBezierStep = 0.001f;

    readonly float _lineAcceleration, _acceleration, _maxSpeed, _bezierStep;
    readonly Vector3[] _offsets1, _offsets2;
    readonly Vector3[] _curve1 = new Vector3[4];
    readonly Vector3[] _curve2 = new Vector3[4];
    readonly Vector3 _end;
    readonly Vector3 _up;
    readonly bool _right;
    double _lineTime;
    float _t1, _t2;

    /// <summary>A flight from <paramref name="start"/> with the nose along <paramref name="rotation"/> to <paramref name="end"/>.</summary>
    public PlaneFlight(Vector3 start, Quaternion rotation, Vector3 end, bool right,
        float lineSpeed = LineSpeed, float lineAcceleration = LineAcceleration, float lineTime = LineTime,
        float acceleration = Acceleration, float maxSpeed = MaxSpeed, float bezierStep = BezierStep,
        Vector3[]? firstCurveOffsets = null, Vector3[]? secondCurveOffsets = null)
    {
        position = start;
        this.rotation = rotation;
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _end = end;
        _right = right;
        _lineAcceleration = lineAcceleration;
        _acceleration = acceleration;
        _maxSpeed = maxSpeed;
        _bezierStep = bezierStep;
        _offsets1 = firstCurveOffsets ?? ShippedFirstCurve;
        _offsets2 = secondCurveOffsets ?? ShippedSecondCurve;
        _lineTime = lineTime;
        speed = lineSpeed;
        isFlying = true;
        if (lineTime <= 0f) StartCurves();
    }

    public Vector3 position { get; private set; }

    /// <summary>The nose: the start's, then turned along every move on the curves.</summary>
    public Quaternion rotation { get; private set; }

    public bool isFlying { get; private set; }
    public bool isOnCurves { get; private set; }
    public float speed { get; private set; }
    public IReadOnlyList<Vector3> firstCurve => _curve1;
    public IReadOnlyList<Vector3> secondCurve => _curve2;

    /// <summary>Moves the plane on by one frame of <paramref name="deltaTime"/> seconds; true on the step that reaches the target.</summary>
    public bool Step(float deltaTime)
    {
        if (!isFlying) return false;
        if (!isOnCurves)
        {
            _lineTime -= deltaTime;
            if (_lineTime > 0)
            {
                speed += _lineAcceleration * deltaTime;
                position += _up * (speed * deltaTime);
                return false;
            }
            StartCurves();
        }
        speed += _acceleration * deltaTime;
        if (_maxSpeed != -1f && speed > _maxSpeed) speed = _maxSpeed;
        float distance = deltaTime * speed;
        float walked = 0f;
        var previous = position;
        if (Walk(_curve1, ref _t1, distance, ref walked, ref previous)) return false;
        if (Walk(_curve2, ref _t2, distance, ref walked, ref previous)) return false;
        isFlying = false;
        MoveTo(_end);
        return true;
    }

    /// <summary>Builds both curves from the plane's place: the second ends on the target.</summary>
    void StartCurves()
    {
        _curve1[0] = position + _offsets1[0];
        for (int k = 1; k < 4; k++) _curve1[k] = _curve1[0] + Mirrored(_offsets1[k]);
        _curve2[0] = _curve1[3];
        for (int k = 1; k < 3; k++) _curve2[k] = _curve2[0] + Mirrored(_offsets2[k]);
        _curve2[3] = _end;
        _t1 = 0f;
        _t2 = 0f;
        isOnCurves = true;
    }

    Vector3 Mirrored(Vector3 v) => _right ? v with { X = -v.X } : v;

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
                MoveTo(point);
                return true;
            }
            t += Math.Max(_bezierStep, MinBezierStep);
        }
        return false;
    }

    /// <summary>Turns the nose along the move and puts the plane at <paramref name="pos"/>.</summary>
    void MoveTo(Vector3 pos)
    {
        var d = pos - position;
        if (d.X != 0f || d.Y != 0f)
        {
            float a = MathF.Acos(Math.Clamp(d.Y / MathF.Sqrt(d.X * d.X + d.Y * d.Y), -1f, 1f)) * 180f / MathF.PI;
            float z = d.X > 0 ? 360f - a : a;
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180f);
        }
        position = pos;
    }
}
