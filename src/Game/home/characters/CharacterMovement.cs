using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Navigation;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>
/// Walks a behaviour-queue character with its navigation agent: the animator's "Walk" flag is on while it walks,
/// it snaps to the walking direction when that lies more than 70° away, and it takes the destination's facing on
/// arrival. It draws in the order of the sorting tag over it; the map lies on the x-y plane, so the map's y is the
/// tags' depth.
/// </summary>
public class CharacterMovement : MapSortingOrderItem
{
    public const string WalkFlag = "Walk";
    public const float SnapAngle = 70f;

    Animator? _anim;
    NavMeshAgent? _agent;
    Transform? _desitination;

    public Animator? Anim => _anim;
    public NavMeshAgent? Agent => _agent;

    protected override void Start()
    {
        _anim = GetComponent<Animator>();
        _agent = GetComponent<NavMeshAgent>();
        if (_agent != null) _agent.UpdateRotation = false;
    }

    public void MoveTo(Transform destination)
    {
        _desitination = destination;
        _agent?.SetDestination(destination.Position);
        _anim?.SetBool(WalkFlag, true);
    }

    public bool IsDone() => _agent is { PathPending: false } agent && agent.RemainingDistance <= agent.StoppingDistance + NavMeshAgent.ArrivalTolerance;

    protected override void Update() => Step();

    protected override void LateUpdate() => UpdateOrder();

    public override Vector3 CheckPositon() => new(Transform.Position.X, 0, Transform.Position.Y);

    /// <summary>The character sorts as one block at the order.</summary>
    public override void SetOrder(int order)
        => (GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>()).SortingOrder = order;

    /// <summary>One frame: arrival takes the destination's facing, else a wide angle snaps to the walking direction.</summary>
    public void Step()
    {
        if (_desitination == null || _agent == null) return;
        if (IsDone())
        {
            Transform.Rotation = _desitination.Rotation;
            _desitination = null;
            _anim?.SetBool(WalkFlag, false);
            return;
        }
        var desired = _agent.DesiredVelocity;
        if (MathF.Abs(GetAngleToDesiredForward()) > SnapAngle && desired.LengthSquared() > 1e-8f)
            Transform.Rotation = EulerMath.LookRotation(desired, _agent.GroundUp);
    }

    /// <summary>The desired velocity in the character's own frame, as degrees atan2(x, z).</summary>
    public float GetAngleToDesiredForward()
    {
        if (_agent == null) return 0;
        var local = Vector3.Transform(_agent.DesiredVelocity, Quaternion.Inverse(Transform.Rotation));
        return MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
    }
}
