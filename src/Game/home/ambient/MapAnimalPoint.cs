using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>An idle point of a group of wanderers: busy while an animal stands on it or walks to it.</summary>
public sealed class MapAnimalPoint(Transform? trans)
{
    Transform? _trans = trans;

    public bool IsBusy { get; set; }

    public Transform? PointTrans { get => _trans; set => _trans = value; }

    public Vector3 Position
    {
        get
        {
            if (_trans != null) return _trans.Position;
            QDDebug.LogError("_trans is null!!");
            return Vector3.Zero;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_trans != null) return _trans.Rotation;
            QDDebug.LogError("_trans is null!!");
            return Quaternion.Identity;
        }
    }
}
