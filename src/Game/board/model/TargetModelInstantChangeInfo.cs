using System.Numerics;

namespace QDRuna.Board;

/// <summary>The world position a collected item starts flying from (the "LevelTargetsInstantly" notification).</summary>
public sealed class TargetModelInstantChangeInfo(Vector2 flySource)
{
    public Vector2 flySource = flySource;
}
