using Platform.Animation;

namespace QDRuna.Board;

/// <summary>One shake of the level camera: x and y offsets and a size change over time, as multiples of the scales.</summary>
public sealed class CameraShakeData
{
    public string name = "";
    public AnimationCurve animX = new();
    public AnimationCurve animY = new();
    public AnimationCurve CameraSize = new();
    public float distanceX;
    public float distanceY;
    public float sizeOffset;
}
