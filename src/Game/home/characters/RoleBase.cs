using Platform.Navigation;
using Platform.Animation;
using Platform;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// A character standing on the home map: its state, where it was born and where it walks next. It walks on
/// the map's navigation mesh when the map has one and its model carries an agent, and steps straight there
/// otherwise.
/// </summary>
public class RoleBase : MapObject
{
    public RoleState roleState;
    public NavMeshAgent? navMeshAgent;
    public float stopDistance = 0.1f;
    public float walkFusionTime = 0.1f;
    public bool isCutsceenFinishTag;
    public bool cutsceenType;
    MapPoint? _targetPoint;
    Action? _onArrive;

    public MapPoint? TargetPoint => _targetPoint;

    protected override void OnCreate()
    {
        navMeshAgent = GetComponent<NavMeshAgent>();
        base.OnCreate();
    }

    /// <summary>Stops walking and forgets its targets.</summary>
    public virtual void Reset()
    {
        if (navMeshAgent != null) navMeshAgent.IsStopped = true;
        roleState = RoleState.None;
        _targetPoint = null;
        _onArrive = null;
    }

    /// <summary>Places the character at its stand of the point and lets it idle (edit in the map editor).</summary>
    public void BirthPointSelection(MapPoint point)
    {
        Transform.Position = point.PositionOf(id) ?? point.Transform.Position;
        roleState = MapEditorManager.BeMapEditorPlay ? RoleState.Editor : RoleState.Idle;
    }

    /// <summary>Walks to the point's stand for this character.</summary>
    public void SetNextTargetPoint(MapPoint point)
    {
        _targetPoint = point;
        WalkTo(point.PositionOf(id) ?? point.Transform.Position, null);
    }

    public void MoveTo(Transform target, Action? onArrive) => WalkTo(target.Position, onArrive);

    void WalkTo(System.Numerics.Vector3 destination, Action? onArrive)
    {
        _onArrive = onArrive;
        if (navMeshAgent != null && navMeshAgent.IsOnNavMesh && navMeshAgent.SetDestination(destination))
        {
            navMeshAgent.IsStopped = false;
            roleState = RoleState.Move;
            return;
        }
        Transform.Position = destination;
        Arrive();
    }

    void Arrive()
    {
        roleState = RoleState.Idle;
        var done = _onArrive;
        _onArrive = null;
        done?.Invoke();
    }

    public override void Step()
    {
        base.Step();
        if (roleState == RoleState.Move && navMeshAgent is { HasArrived: true }) Arrive();
    }

    /// <summary>Restarts the model's animation from its idle loop.</summary>
    public void RefreshAniController()
    {
        foreach (var skeleton in GetComponentsInChildren<SkeletonAnimation>(true))
        {
            skeleton.Initialize();
            if (skeleton.HasAnimation("idle")) skeleton.AnimationState?.SetAnimation(0, "idle", true);
        }
    }
}
