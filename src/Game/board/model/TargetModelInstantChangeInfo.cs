using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// The world position a collected item starts flying from (the "LevelTargetsInstantly" notification), and the
/// goal it flies to when the sender knows it, so that the goal panel can hold the item back until it lands.
/// </summary>
public sealed class TargetModelInstantChangeInfo(Vector2 flySource, TargetModel? targetModel = null)
{
    public Vector2 flySource = flySource;
    public TargetModel? targetModel = targetModel;
}
