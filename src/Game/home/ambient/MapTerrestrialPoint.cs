using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>A point of a ground animal's path: a position (a transform's, when one is set) and whether the animal may idle there.</summary>
public sealed class MapTerrestrialPoint
{
    public Vector3 pos;
    public Transform? posTrans;
    public bool canIdel;

    public Vector3 GetPos() => posTrans != null ? posTrans.Position : pos;
}
