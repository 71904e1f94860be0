using Platform;
using QDRuna.Home;

namespace QDRuna.Economy;

/// <summary>An authored spring curve: its control points and the curve sampled from them, computed again when an end moves.</summary>
public sealed class SpringPath : BezierPathBase
{
    protected override void Awake() => RecomputeRealPoints();

    public System.Numerics.Vector3[] GetPoints()
    {
        RecomputeRealPoints();
        return realPoints;
    }

    public void SetStartPoint(Transform point) => MoveEnd(0, point);

    public void SetEndPoint(Transform point) => MoveEnd(pathPointTFs.Length - 1, point);

    void MoveEnd(int index, Transform point)
    {
        if (index < 0 || index >= pathPointTFs.Length) return;
        pathPointTFs[index].Position = point.Position;
        RecomputeRealPoints();
    }
}
