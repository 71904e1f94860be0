using System.Numerics;
using Platform;

namespace QDRuna.Board;

/// <summary>Turns its object about the view axis so that its up axis points along its last move (moves above 0.001 count).</summary>
public sealed class RotionController : Behaviour
{
    const float MinMove = 0.001f;

    Vector3? _lastPosition;

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        if (_lastPosition is not { } last)
        {
            _lastPosition = now;
            return;
        }
        var move = new Vector2(now.X - last.X, now.Y - last.Y);
        if (move.Length() <= MinMove) return;
        _lastPosition = now;
        float angle = MathF.Atan2(move.Y, move.X) - MathF.PI / 2f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
