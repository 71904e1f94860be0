using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>A place to move to and the facing to take there.</summary>
public sealed class MoveTarget(Vector3 position, Quaternion rotation)
{
    public Vector3 Position { get; set; } = position;
    public Quaternion Rotation { get; set; } = rotation;

    /// <summary>The world position and rotation of the transform.</summary>
    public static MoveTarget FromTransfrom(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new MoveTarget(transform.Position, transform.Rotation);
    }
}
