/*
 * Sends a character walking and settles it when the step ends. Configure reads the authored
 * values, Initialize copies the place into the working fields, and OnTrigger starts the move with
 * OnArrived as its callback. OnArrived ends the event, and OnEnd resettles the agent, cross-fades
 * to the end state and applies the state rule. A skipped cutscene is also handled in OnEnd, which
 * branches on clickSkipToEnd.
 */
using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>
/// A walk to the step's place ("position", "rotation" in degrees) with the cutscene's walk settings; the step ends
/// on arrival, where the character cross-fades to its end state. A skipped cutscene puts the character at the
/// place at once when <see cref="clickSkipToEnd"/> is set, else leaves it where it is.
/// </summary>
public sealed class SetDestinationEvent : HoldingActorEvent
{
    public const string KindName = "setDestination";

    public string moveAnim = "", moveOverIdle = "";
    public float moveIdleCrossTime = 0.2f, moveSpeed = -1f, animPlaySpeed = -1f;
    public string _animatorStateName = "";
    public float _transistionDuration = 0.25f;
    public int _layer = -1;
    public Vector3 _position;
    public Quaternion _rotation = Quaternion.Identity;
    public float thisStopDistance = 0.1f, thisWalkFusionTime = 0.1f;
    public MapRoleObject? component;
    public bool clickSkipToEnd = true;
    Vector3 _placePosition;
    Quaternion _placeRotation = Quaternion.Identity;

    public override void Configure(DataRecord fields)
    {
        base.Configure(fields);
        _placePosition = fields.Vector3("position");
        _placeRotation = ReadRotation(fields);
        moveAnim = fields.String("moveAnim");
        moveOverIdle = fields.String("moveOverIdle");
        moveIdleCrossTime = fields.Float("moveIdleCrossTime", 0.2f);
        moveSpeed = fields.Float("moveSpeed", -1f);
        animPlaySpeed = fields.Float("animPlaySpeed", -1f);
        _animatorStateName = fields.String("state");
        _transistionDuration = fields.Float("transitionDuration", 0.25f);
        _layer = fields.Int("layer", -1);
        thisStopDistance = fields.Float("stopDistance", 0.1f);
        thisWalkFusionTime = fields.Float("walkFusionTime", 0.1f);
        clickSkipToEnd = fields.Bool("clickSkipToEnd", true);
    }

    public override void Initialize()
    {
        // Resets the public working copy to the configured place, so a change made to it lasts
        // only until the next Initialize.
        _position = _placePosition;
        _rotation = _placeRotation;
    }

    protected override void OnTrigger()
    {
        component = Role;
        if (component == null) return;
        component.ClearAllWaitPlayAction();
        component.PlayAnim(RoleBase.StandAction, false, 0.2f);
        component.MoveTo(_position, _rotation, OnArrived);
        if (moveAnim.Length > 0) component.SetCurrCharactorMoveAnimConfigItem(moveAnim, animPlaySpeed, moveIdleCrossTime, moveOverIdle);
        // Zero or a negative moveSpeed, such as the default -1, is passed as 1; a configured 2.5
        // is passed as 2.5.
        component.SetSpeedForCutscene(moveSpeed > 0 ? moveSpeed : 1f, true);
        if (component.navMeshAgent != null) component.navMeshAgent.StoppingDistance = thisStopDistance;
        component.walkFusionTime = thisWalkFusionTime;
    }

    void OnArrived()
    {
        // If the event is gone when the walk arrives, only the state rule is applied, with no warp
        // or cross-fade.
        if (StillExists) EndEvent();
        else if (component != null) ApplyStateRule(component);
    }

    protected override void OnEnd()
    {
        if (!StillExists || component == null) return;
        if (Cutscene.IsSkipping)
        {
            // Returning here also leaves out the cross-fade and the state rule, so roleState is
            // not changed by this step's end.
            if (!clickSkipToEnd) return;
            component.Transform.Position = _position;
            component.Rotation = _rotation;
        }
        if (component.navMeshAgent is { } agent)
        {
            // Warps to where the character stands now: the exact place after a skip, otherwise
            // where the walk stopped, which may be short of it by the stopping distance.
            agent.Warp(component.Transform.Position);
            agent.Enabled = false;
            agent.Enabled = true;
        }
        // The idle fallback is written into the field, so it remains until Configure reads the
        // state again.
        if (_animatorStateName.Length == 0) _animatorStateName = RoleBase.IdleState;
        component.animator?.CrossFadeInFixedTime(_animatorStateName, _transistionDuration, _layer);
        ApplyStateRule(component);
    }

    /// <summary>Inside a cutscene the character stays the cutscene's; outside one the arrival hands it back to Idle.</summary>
    public static void ApplyStateRule(RoleBase role)
    {
        // Having no KelEnvController counts as being in a cutscene. In the other case only the
        // flag is raised here and roleState keeps its value.
        if (KelEnvController.Current is not { } home || home.Status == KelEnvStatus.Cutscene) role.roleState = RoleState.CutsceenType;
        else role.endSetDestinationType = true;
    }
}
