/*
 * Keeps a running total of Euler angles in rotCurr and writes it over the object's local rotation
 * on every update, so a rotation set elsewhere is overwritten unless it goes through Rest.
 */
using System.Numerics;
using Platform;

namespace Tarrow;

/// <summary>Turns its object at a constant speed (degrees per second about each axis).</summary>
public sealed class TarrowMonoRotation : Behaviour
{
    public Transform? trans;
    public Vector3 rotSpeed;
    public Vector3 rotCurr;

    protected override void Awake()
    {
        trans ??= Transform;
        rotCurr = trans.LocalEulerAngles;
    }

    protected override void Update()
    {
        if (trans == null) return;
        // Scaled by frame time: 90 degrees per second over a 0.5 s frame adds 45.
        rotCurr += rotSpeed * (float)Runtime.Time.DeltaTimeAsDouble;
        trans.LocalEulerAngles = rotCurr;
    }

    public void Rest(Vector3 euler)
    {
        rotCurr = euler;
        if (trans != null) trans.LocalEulerAngles = euler;
    }

    public void Rest(Quaternion rotation)
    {
        if (trans != null) trans.LocalRotation = rotation;
        // Update continues from rotCurr, so without this it would write the old angles back.
        rotCurr = EulerMath.ToEuler(rotation);
    }
}
