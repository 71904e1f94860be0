using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// Flies scene objects to a point while a toolkit component hosts them, so they draw in that component's layer
/// on the way. The hosting graphs are kept for the next flight.
/// </summary>
public sealed class FlyTargetController(GComponent pargetLoader)
{
    public const float FlyingScale = 80;

    public readonly GComponent pargetLoader = pargetLoader;
    public readonly List<GGraph> targetGGraphs = [];

    /// <summary>
    /// Flies <paramref name="item"/> along <paramref name="curveName"/> to <paramref name="targetPos"/> (world);
    /// longer flights for the slower curves of <paramref name="commonCurves"/> and for longer ways. Returns the flight time.
    /// </summary>
    public float ItemFlyByAnimCurve(GameObject item, Vector3 targetPos, string curveName, IReadOnlyList<string> commonCurves,
        float destroyDelay, Action? callBack, bool poolDestroy)
    {
        var viewport = Camera.Main?.WorldToViewportPoint(item.Transform.Position) ?? new Vector3(0.5f, 0.5f, 0);
        var graph = TakeGraph();
        graph.Visible = true;
        graph.SetNativeObject(new GoWrapper(item));
        item.Transform.LocalPosition = Vector3.Zero;
        // The toolkit counts y downwards, the viewport upwards.
        graph.SetXY(viewport.X * pargetLoader.Width, (1 - viewport.Y) * pargetLoader.Height);
        var delta = new Vector2(targetPos.X - item.Transform.Position.X, targetPos.Y - item.Transform.Position.Y);
        var scale = item.Transform.LocalScale;
        item.Transform.LocalScale = new Vector3(FlyingScale);
        var time = FlightTime(curveName, commonCurves, delta.LengthSquared());
        var info = new AnimCurveInfo(item, delta.X, delta.Y, scale.X, scale.Y, time, true) { fadeOutTimePercentage = 0 };
        info.endCallBack = () =>
        {
            graph.SetNativeObject(null);
            graph.Visible = false;
            targetGGraphs.Add(graph);
            if (poolDestroy) AssetUtility.PoolDestroy(item, destroyDelay);
            else EngineObject.Destroy(item, destroyDelay);
            callBack?.Invoke();
        };
        AnimCurveManager.Instance?.CurveFlyTo(info, curveName);
        return time;
    }

    /// <summary>1 to 1.5 s, slower for the third and the fourth to seventh common curves, by the squared length of the way between 25 and 250.</summary>
    public static float FlightTime(string curveName, IReadOnlyList<string> commonCurves, float squaredDistance)
    {
        var index = -1;
        for (int i = 0; i < commonCurves.Count; i++)
            if (commonCurves[i] == curveName) { index = i; break; }
        var (from, to) = index switch
        {
            2 => (1.5f, 2f),
            >= 3 and <= 6 => (1.75f, 2.25f),
            _ => (1f, 1.5f),
        };
        var t = Math.Clamp((squaredDistance - 25) / (250 - 25), 0, 1);
        return from + (to - from) * t;
    }

    GGraph TakeGraph()
    {
        if (targetGGraphs.Count > 0)
        {
            var reused = targetGGraphs[0];
            targetGGraphs.RemoveAt(0);
            return reused;
        }
        var graph = new GGraph();
        graph.SetNativeObject(new GoWrapper());
        pargetLoader.AddChild(graph);
        return graph;
    }
}
