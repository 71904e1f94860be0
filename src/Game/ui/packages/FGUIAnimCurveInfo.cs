using System.Numerics;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// One toolkit object flying along animation curves: the curve players step <see cref="timeCount"/> and move the
/// object from <see cref="startPos"/> towards the distances and from <see cref="startScale"/> towards the scales,
/// fading it over the last <see cref="fadeOutTimePercentage"/> of the flight, then run <see cref="endCallBack"/>.
/// </summary>
public sealed class FGUIAnimCurveInfo
{
    /// <summary>Seconds flown, summed in double.</summary>
    public double timeCount;
    public float duration;
    public Action? endCallBack;
    public GObject curveObj;
    public Vector2 startPos;
    public float distanceX;
    public float distanceY;
    public Vector2 startScale;
    public float scaleX;
    public float scaleY;
    public int rotationZ;
    /// <summary>Share of the flight at whose end the object fades out; 0 means no fade.</summary>
    public float fadeOutTimePercentage;

    public FGUIAnimCurveInfo(GObject obj, float dX, float dY, float sX, float sY, float durationTime)
    {
        curveObj = obj;
        duration = durationTime;
        distanceX = dX;
        distanceY = dY;
        scaleX = sX;
        scaleY = sY;
        startPos = obj.XY;
        startScale = Vector2.Zero;
    }
}
