namespace QDRuna.Effects;

/// <summary>The angle and distance range a caller picks a trail's arc from; carried with the trail, not read by it.</summary>
public struct TrailConfig
{
    public int MinAngle;
    public int MaxAngle;
    public float MinDistRatio;
    public float MaxDistRatio;
}
