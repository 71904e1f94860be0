using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>A wheel of a car model: it turns about its own x axis at its speed while not paused.</summary>
public class MapCarWheel : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float _rotateSpeed = 1f;
    public bool _isPause;

    public void SetPause(bool isPause) => _isPause = isPause;

    protected override void Update() => Step((float)Time.DeltaTimeAsDouble);

    public void Step(float deltaTime)
    {
        if (_isPause) return;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, _rotateSpeed * deltaTime * MathF.PI / 180f);
    }
}
