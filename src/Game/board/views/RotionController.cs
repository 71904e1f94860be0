using System.Numerics;
using Platform;

namespace QDRuna.Board;

/// <summary>
/// Turns its object about the view axis so that its up axis points along its move since it last turned; moves of up
/// to 0.001 in x-y gather until they exceed it.
/// </summary>
public sealed class RotionController : Behaviour
{
    const float MinMove = 0.001f;

    Vector3 _lastPosition;
    bool _started;

    /// <summary>Takes the current place as the last turning point, so a jump to it does not turn the object.</summary>
    public void InitPosition()
    {
        _lastPosition = Transform.Position;
        _started = true;
    }

    protected override void Start()
    {
        if (!_started) InitPosition();
    }

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        var move = new Vector2(now.X - _lastPosition.X, now.Y - _lastPosition.Y);
        if (move.Length() <= MinMove) return;
        _lastPosition = now;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(move.Y, move.X) - MathF.PI / 2f);
    }
}
