namespace QDRuna.Utils;

/// <summary>
/// Limits of the bent control point of a curved flight: the bend angle in degrees (max excluded) and the
/// control point's distance from the start as a share of the start-to-end distance (negative: behind the start).
/// </summary>
public record struct BesizeControlConfig(int MinAngle, int MaxAngle, float MinDistRatio, float MaxDistRatio);
