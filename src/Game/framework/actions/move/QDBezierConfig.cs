using System.Numerics;

namespace QDRuna.Actions;

/// <summary>The two control points and the end point of a cubic Bezier path.</summary>
public record struct QDBezierConfig(Vector3 ControlPoint1, Vector3 ControlPoint2, Vector3 EndPosition);
