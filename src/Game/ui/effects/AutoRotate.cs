using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>Spins its object: <see cref="_speed"/> degrees a second about each local axis, on scaled time.</summary>
public sealed class AutoRotate : Behaviour
{
    public Vector3 _speed;

    protected override void Update() => Transform.LocalEulerAngles += _speed * Time.DeltaTime;
}
