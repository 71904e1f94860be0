/*
 * Places the actor in a single step, without a walk or a hold. A MapRoleObject first has its
 * current move finished and its waiting actions cleared, so that neither carries on from the old
 * place. Position then goes through the agent or the transform, rotation through the role or the
 * transform, and scale straight to the transform.
 */
using Platform.Navigation;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>Puts the actor at the step's place ("position", "rotation" in degrees, "scale"), through its agent when it has one.</summary>
public sealed class SetTransformEvent : CutsceneEvent
{
    public const string KindName = "setTransform";

    Vector3 _position, _scale = Vector3.One;
    Quaternion _rotation = Quaternion.Identity;

    public override void Configure(DataRecord fields)
    {
        _position = fields.Vector3("position");
        _rotation = EulerMath.FromEuler(fields.Vector3("rotation"));
        _scale = fields.Vector3("scale", Vector3.One);
    }

    public override void Trigger()
    {
        if (Actor is not { } actor) return;
        var role = actor.GetComponent<MapRoleObject>();
        if (role != null)
        {
            role.OnMoveRotateFinished();
            role.ClearAllWaitPlayAction();
        }
        if (actor.GetComponent<NavMeshAgent>() is { } agent)
        {
            agent.Warp(_position);
            // Only an enabled agent is switched off and on, so one that was disabled stays
            // disabled.
            if (agent.Enabled)
            {
                agent.Enabled = false;
                agent.Enabled = true;
            }
        }
        else actor.Transform.Position = _position;
        if (role != null) role.Rotation = _rotation;
        else actor.Transform.Rotation = _rotation;
        actor.Transform.LocalScale = _scale;
    }
}
