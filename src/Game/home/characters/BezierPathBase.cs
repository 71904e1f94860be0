using System.Numerics;
using Platform;
using Platform.Tweens;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A curve sampled into 11 points (<see cref="realPoints"/>, kept with the scene) along which a transform can be
/// tweened as a Catmull-Rom path.
/// </summary>
public class BezierPathBase : Behaviour
{
    public Transform[] pathPointTFs = [];
    public Vector3[] realPoints = [];
    /// <summary>A duration in seconds for the users of the path.</summary>
    public float time;
    public Ease ease = Ease.Linear;
    public Vector3[] threePoints = [];

    /// <summary>Three or more transforms give their positions; fewer are padded to three: the first, the middle of the first two, the second.</summary>
    public static Vector3[] GetThreePoint(IReadOnlyList<Transform> points)
    {
        if (points.Count >= 3) return [.. points.Select(p => p.Position)];
        if (points.Count == 0) return [];
        var first = points[0].Position;
        var second = points.Count > 1 ? points[1].Position : first;
        return [first, (first + second) / 2, second];
    }

    /// <summary>Samples the curve of the first four control positions; a path with fewer keeps its points, with a log line.</summary>
    public void RecomputeRealPoints()
    {
        threePoints = GetThreePoint(pathPointTFs);
        if (threePoints.Length < 4)
        {
            QDDebug.LogError("[BezierPathBase] " + Name + " has " + threePoints.Length + " control points; the curve needs four, its stored points stay.");
            return;
        }
        realPoints = [.. MyBezier.GetBezier(threePoints)];
    }

    /// <summary>Tweens the transform along the sampled points over the time (10 subdivisions per segment, the path's ease); none for a path with fewer than two points.</summary>
    public PathTween? SetPathMove(Transform moveTF, float mTime)
    {
        if (realPoints.Length < 2)
        {
            QDDebug.LogError("[BezierPathBase] " + Name + " has " + realPoints.Length + " sampled points; a path needs two.");
            return null;
        }
        return moveTF.TweenPath(realPoints, mTime, PathKind.CatmullRom, 10).SetEase(ease);
    }
}
