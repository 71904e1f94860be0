using QDRuna.App;
using System.Collections;
using System.Numerics;
using Platform;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The flight and jump curves of the map's creatures: a curve template moving a target by a distance, parented under
/// the creature so it halts when the creature is hidden. A curve that cannot be made puts the target at its end and
/// runs the end callback on the next frame, so the creature never stalls.
/// </summary>
public static class MapCreatureCurve
{
    public static CurveTemplate? Create(Behaviour owner, string name, Vector3 distance, Transform target, Action onEnd)
    {
        var curve = AssetUtility.CreateCurveTemplate(name);
        if (curve == null)
        {
            QDDebug.LogError("[MapAnimal] no curve template " + name + "; " + owner.GameObject.Name + " skips to its end.");
            target.LocalPosition += distance;
            owner.StartRoutine(NextFrame(onEnd));
            return null;
        }
        curve.info.distanceX = distance.X;
        curve.info.distanceY = distance.Y;
        curve.info.distanceZ = distance.Z;
        curve.target = target;
        curve.Transform.SetParent(owner.Transform, true);
        curve.endCallBack = onEnd;
        curve.interruptCallBack = null;
        return curve;
    }

    static IEnumerator NextFrame(Action onEnd)
    {
        yield return null;
        onEnd();
    }

    /// <summary>Stops a running curve (its end callback runs only when it had reached its end).</summary>
    public static void Stop(CurveTemplate? curve)
    {
        if (curve != null && !curve.IsDestroyed) curve.isExecute = false;
    }

    /// <summary>Starts a flight of <paramref name="duration"/> seconds whose path bends by a random rate to either side.</summary>
    public static void Fly(CurveTemplate curve, double duration, float minRate, float maxRate)
    {
        curve.info.duration = (float)duration;
        curve.info.path = 0;
        float rate = SharedRandom.Range(minRate, maxRate);
        curve.info.pathRate = SharedRandom.Range(0, 100) % 2 == 0 ? -rate : rate;
        curve.isExecute = true;
    }

    public static bool Runs(CurveTemplate? curve) => curve != null && !curve.IsDestroyed && curve.isExecute;

    /// <summary>Curve time since the start, after any delay.</summary>
    public static double Elapsed(CurveTemplate curve) => curve.TimeCount(false);

    public static double Remaining(CurveTemplate curve) => curve.Duration - curve.TimeCount(false);
}
