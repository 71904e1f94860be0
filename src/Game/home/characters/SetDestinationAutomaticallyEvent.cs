/*
 * Walks the actor to a configured place while the cutscene is held. Trigger starts the move and
 * takes the hold; OnArrived, given to MoveTo as its callback, ends the walk through ReleaseHold.
 * isRunning tells Stop and Skip whether there is a walk to cut short. An actor without a
 * MapRoleObject cannot walk, so PlaceActor puts it there directly.
 */
using Platform.Navigation;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// A walk that holds its cutscene from its trigger until the character arrives at the step's place ("position",
/// "rotation" in degrees). A cutscene that is skipping, replaying or jumping puts the actor at the place at once,
/// and so does a skip while the walk runs.
/// </summary>
public sealed class SetDestinationAutomaticallyEvent : CutsceneEvent
{
    public const string KindName = "setDestinationAuto";

    public string moveAnim = "";
    public float moveSpeed = -1f;
    public bool isRunning;
    Vector3 _position;
    Quaternion _rotation = Quaternion.Identity;
    bool _holding;

    public override void Configure(DataRecord fields)
    {
        _position = fields.Vector3("position");
        _rotation = EulerMath.FromEuler(fields.Vector3("rotation"));
        moveAnim = fields.String("moveAnim");
        moveSpeed = fields.Float("moveSpeed", -1f);
    }

    public override void Initialize()
    {
        isRunning = false;
        _holding = false;
    }

    MapRoleObject? Role => Actor?.GetComponent<MapRoleObject>();

    public override void Trigger()
    {
        if (Cutscene.IsSkipping || Cutscene.IsReplaying || Cutscene.IsScrubbing || Cutscene.IsInactive)
        {
            PlaceActor();
            return;
        }
        if (Role is not { } role)
        {
            PlaceActor();
            return;
        }
        role.PlayAnim(RoleBase.StandAction, false, 0.2f);
        isRunning = true;
        role.MoveTo(_position, _rotation, OnArrived);
        // An empty moveAnim, or a moveSpeed of zero or less such as the default -1, leaves out its
        // call, so this step overrides nothing there.
        if (moveAnim.Length > 0) role.SetCurrCharactorMoveAnimConfigItem(moveAnim, -1, 0.2f, "");
        if (moveSpeed > 0) role.SetSpeed(moveSpeed, true, -1);
        Cutscene.Hold();
        _holding = true;
    }

    void OnArrived()
    {
        isRunning = false;
        ReleaseHold();
    }

    void ReleaseHold()
    {
        // Releases only while this step's hold is marked as taken, so a second arrival cannot
        // release twice.
        if (!_holding) return;
        _holding = false;
        Cutscene.Release();
    }

    public override void Stop()
    {
        if (isRunning) Skip();
    }

    public override void Skip()
    {
        if (Role is not { } role || !isRunning) return;
        role.StopMoving();
        isRunning = false;
        _holding = false;
        PlaceActor();
        // The actor already stands at the place; this move has no callback, so its arrival does
        // not reach OnArrived.
        role.MoveTo(_position, _rotation, null);
    }

    void PlaceActor()
    {
        if (Actor is not { } actor) return;
        actor.Transform.Position = _position;
        if (actor.GetComponent<RoleBase>() is { } role) role.Rotation = _rotation;
        else actor.Transform.Rotation = _rotation;
        // An enabled agent tracks its own position on the mesh, so it is moved along with the
        // transform; a disabled one is left alone.
        if (actor.GetComponent<NavMeshAgent>() is { Enabled: true } agent) agent.Warp(_position);
    }
}
