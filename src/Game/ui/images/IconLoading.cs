using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>A "loading" icon that turns clockwise on screen at <see cref="speed"/> degrees per second since the scene loaded.</summary>
public sealed class IconLoading : Behaviour
{
    public float speed = 360f;

    Transform? _trans;

    protected override void Awake() => _trans = Transform;

    protected override void Update()
    {
        if (_trans == null) return;
        float degrees = speed * Runtime.Time.TimeSinceLevelLoad;
        _trans.LocalRotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
