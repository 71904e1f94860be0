using Platform;
using Platform.Physics;

namespace QDRuna.Board;

/// <summary>A 2D water trigger that lets colliders pass without effect.</summary>
public sealed class WaterDetector : Behaviour, ITriggerHandler2D
{
    public void OnTriggerEnter2D(Collider2D other) { }
}
