using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>
/// Flies its object along its local up direction: straight ahead until <see cref="lineTime"/>, then in a widening
/// spiral until <see cref="spiralTime"/>, then turning toward <see cref="targetV3"/> (in the parent's coordinates)
/// until it is within one unit, when <see cref="endCall"/> runs once. The forward speed never exceeds <see cref="maxSpeed"/>.
/// </summary>
public sealed class SpiralMovePath : Behaviour
{
    const float ArrivalDistance = 1f;

    public Vector3 startAngleV3;
    public float startSpeed;
    public float lineASpeed;
    public float lineTime;
    public float spiralTime;
    public float spiralASpeed;
    public Vector3 changeAngleV3;
    public Vector3 changeAAngleV3;
    public float rotationSpeed;
    public float rotationASpeed;
    public float maxSpeed;

    public Vector3 currentAngleV3;
    public Vector3 targetV3;
    public Vector3 lastPos;
    public bool right;
    public bool beStart;
    public double currentTime;
    public float currentSpeed;
    public Vector3 currentMoveV3;
    public Action? endCall;

    /// <summary>Starts a run toward <paramref name="end"/>; the spiral's accumulated angles carry over from the last run.</summary>
    public void SetStart(Vector3 end, bool right, Action? call)
    {
        targetV3 = end;
        this.right = right;
        endCall = call;
        lastPos = Transform.Position;
        currentTime = 0;
        currentSpeed = startSpeed;
        Transform.LocalEulerAngles = startAngleV3;
        currentAngleV3 = Vector3.Zero;
        beStart = true;
    }

    protected override void Update()
    {
        if (beStart) Step(Time.DeltaTime);
    }

    protected override void OnDisable()
    {
        beStart = false;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>One frame of the run; at exactly the end of the straight or the spiral phase only the forward move is made.</summary>
    public void Step(float dt)
    {
        currentTime += dt;
        if (currentTime < lineTime) currentSpeed += lineASpeed * dt;
        else if (currentTime > lineTime && currentTime < spiralTime) Spiral(dt);
        else if (currentTime > spiralTime && !Home(dt)) return;
        currentSpeed = Math.Min(currentSpeed, maxSpeed);
        Transform.Translate(new Vector3(0, currentSpeed * dt, 0));
    }

    void Spiral(float dt)
    {
        currentSpeed += spiralASpeed * dt;
        float sense = right ? 1f : -1f;
        currentAngleV3 += changeAAngleV3 * dt * sense;
        if (MathF.Abs(currentAngleV3.Z) >= MathF.Abs(changeAngleV3.Z)) currentAngleV3 = changeAngleV3 * sense;
        currentMoveV3 += currentAngleV3 * dt;
        Transform.LocalEulerAngles = currentMoveV3;
    }

    /// <summary>Turns toward the target; false when the target is reached and the run has ended.</summary>
    bool Home(float dt)
    {
        currentSpeed += rotationASpeed * dt;
        var d = targetV3 - Transform.LocalPosition;
        if (d.Length() < ArrivalDistance)
        {
            beStart = false;
            endCall?.Invoke();
            return false;
        }
        float a = UnsignedAngle(Vector2.UnitY, new Vector2(d.X, d.Y));
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (d.X > 0 ? 360f - a : a) * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, wanted, Math.Clamp(rotationSpeed * dt, 0f, 1f));
        return true;
    }

    static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        float lengths = from.Length() * to.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }
}
