using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// A cutscene step on a character's track that runs from its trigger until it ends, holding the cutscene meanwhile
/// when "pause" is set. Skipping, stopping or reversing ends a running one; the skip and reverse hooks follow.
/// </summary>
public abstract class HoldingActorEvent : PausingEvent
{
    public override void Configure(DataRecord fields) => WillPause = fields.Bool("pause");

    /// <summary>The character on the actor, or none (the character parts are then left out).</summary>
    protected MapRoleObject? Role => Actor?.GetComponent<MapRoleObject>();

    protected virtual void MyCallSkip() { }

    protected virtual void OnReverse() { }

    public override void Skip()
    {
        base.Skip();
        MyCallSkip();
    }

    public override void Reverse()
    {
        base.Reverse();
        OnReverse();
    }

    /// <summary>Whether this step's cutscene still lives.</summary>
    protected bool StillExists => Cutscene is { IsDestroyed: false } && Cutscene.GameObject is { IsDestroyed: false };

    protected static Quaternion ReadRotation(DataRecord fields) => EulerMath.FromEuler(fields.Vector3("rotation"));
}
