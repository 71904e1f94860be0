using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>
/// The flight record of one scene object along a named curve: it moves from where it stood at construction by
/// the displacement (<see cref="distanceX"/>, <see cref="distanceY"/>) and its scale is the curves times
/// (<see cref="scaleX"/>, <see cref="scaleY"/>); <see cref="endCallBack"/> runs once when the time is up.
/// </summary>
public sealed class AnimCurveInfo
{
    /// <summary>Seconds flown, summed in double.</summary>
    public double timeCount;
    public float duration;
    public Action? endCallBack;
    public GameObject curveObj;
    public Transform curveTF;
    public Vector2 startPos;
    public float distanceX;
    public float distanceY;
    public Vector2 startScale;
    public float scaleX;
    public float scaleY;
    public int rotationZ;
    public string name;
    /// <summary>True: positions are world positions; false: positions in the parent's coordinates.</summary>
    public bool worldPos;
    /// <summary>Share of the flight at its end during which the object fades out; 0 means no fade.</summary>
    public float fadeOutTimePercentage;

    public AnimCurveInfo(GameObject obj, float dX, float dY, float sX, float sY, float durationTime, bool worldPos)
    {
        name = obj.Name;
        curveObj = obj;
        curveTF = obj.Transform;
        duration = durationTime;
        this.worldPos = worldPos;
        var p = worldPos ? curveTF.Position : curveTF.LocalPosition;
        startPos = new Vector2(p.X, p.Y);
        distanceX = dX;
        distanceY = dY;
        startScale = Vector2.Zero;
        scaleX = sX;
        scaleY = sY;
    }

    /// <summary>True once its owner ended the flight early: the curve drops it at its next step, without its end call.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>
    /// Ends the flight where it is, before its object goes back to its pool: the curve no longer moves it, and nothing
    /// is called or logged for it.
    /// </summary>
    public void Stop() => IsStopped = true;

    public Vector3 CurrentPosition => worldPos ? curveTF.Position : curveTF.LocalPosition;

    public void SetPosition(Vector3 p)
    {
        if (worldPos) curveTF.Position = p;
        else curveTF.LocalPosition = p;
    }
}
