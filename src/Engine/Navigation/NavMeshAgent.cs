using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Walks its object over the walkable ground to a destination at <see cref="Speed"/> (scaled time), keeping to the
/// ground's height, and stops within <see cref="StoppingDistance"/> of the end. Paths are found at once, so
/// <see cref="PathPending"/> is never true. An unreachable destination gives a partial path: the agent walks to the
/// reachable point nearest to it and arrives there. Disabling drops the path.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    public float Speed = 3.5f;
    public float StoppingDistance;
    /// <summary>Turn the object to face where it walks.</summary>
    public bool UpdateRotation = true;
    public int AreaMask = NavMesh.AllAreas;

    /// <summary>How far above or below the ground the agent may be and still count as on it.</summary>
    public const float OnMeshTolerance = 0.5f;
    /// <summary>How far beyond the stopping distance an agent still counts as there (the walk stops at it, give or take rounding).</summary>
    public const float ArrivalTolerance = 1e-4f;

    [NonCopied] NavMeshPath? path;
    /// <summary>The path every search fills again, so a new destination allocates nothing.</summary>
    [NonCopied] readonly NavMeshPath keptPath = new();
    [NonCopied] int nextCorner;
    [NonCopied] bool arrived;
    [NonCopied] Vector3? velocityOverride;

    public bool IsStopped { get; set; }
    public Vector3 Destination { get; private set; }
    public bool HasPath => path != null && path.Corners.Count > 0;
    public bool PathPending => false;
    public NavMeshPathStatus PathStatus => path?.Status ?? NavMeshPathStatus.Invalid;
    /// <summary>The path's corners; the list is filled again by the next <see cref="SetDestination"/>.</summary>
    public IReadOnlyList<Vector3> Corners => path?.Corners ?? [];
    public Vector3 Velocity { get; private set; }
    public bool HasArrived => arrived;

    /// <summary>Raised once when the agent comes within the stopping distance of its path's end.</summary>
    public event Action<NavMeshAgent>? Arrived;

    /// <summary>The direction in which the ground under the agent rises (world up unless the ground lies on another plane).</summary>
    public Vector3 GroundUp => NavMesh.DataUnder(Transform.Position, AreaMask)?.Up ?? Vector3.UnitY;

    public bool IsOnNavMesh => NavMesh.SamplePosition(Transform.Position, out _, OnMeshTolerance, AreaMask);

    /// <summary>What is left of the path from the agent's place; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0;
            var corners = path!.Corners;
            float remaining = 0;
            var from = Transform.Position;
            for (int i = nextCorner; i < corners.Count; i++)
            {
                remaining += Vector3.Distance(from, corners[i]);
                from = corners[i];
            }
            return remaining;
        }
    }

    /// <summary>The velocity the agent wants: towards its next corner at its speed, or nothing when stopped or there.</summary>
    public Vector3 DesiredVelocity
    {
        get
        {
            if (!HasPath || IsStopped || arrived || nextCorner >= path!.Corners.Count) return Vector3.Zero;
            var to = path.Corners[nextCorner] - Transform.Position;
            return to.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(to) * Speed;
        }
    }

    /// <summary>Moves the agent by this velocity in the next frame instead of along its path (for motion driven by an animation).</summary>
    public void SetVelocity(Vector3 velocity) => velocityOverride = velocity;

    /// <summary>Finds a path from the agent's place; false (and no path) when the agent is not on walkable ground.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        if (!IsOnNavMesh)
        {
            Log.Warning($"[Navigation] {Name} is not on walkable ground; it cannot walk to {target}.");
            ResetPath();
            return false;
        }
        path = keptPath;
        NavMesh.CalculatePath(Transform.Position, target, AreaMask, path);
        nextCorner = path.Corners.Count > 1 ? 1 : 0;
        arrived = false;
        if (path.Status == NavMeshPathStatus.Invalid) path = null;
        CheckArrival();
        return path != null;
    }

    public void ResetPath()
    {
        path = null;
        nextCorner = 0;
        arrived = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent on the walkable point nearest to a position at once and drops its path; false when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (!NavMesh.SamplePosition(position, out var hit, OnMeshTolerance * 2, AreaMask))
        {
            Transform.Position = position;
            return false;
        }
        Transform.Position = hit.Position;
        return true;
    }

    protected override void OnDisable() => ResetPath();

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Walks for a time step.</summary>
    public void Step(float delta)
    {
        if (velocityOverride is { } forced)
        {
            velocityOverride = null;
            Move(Transform.Position + forced * delta, delta);
            PassReachedCorners();
            CheckArrival();
            return;
        }
        if (!HasPath || IsStopped || arrived || delta <= 0)
        {
            Velocity = Vector3.Zero;
            return;
        }
        float budget = Math.Max(0f, Math.Min(Speed * delta, RemainingDistance - StoppingDistance));
        var position = Transform.Position;
        var corners = path!.Corners;
        while (budget > 0 && nextCorner < corners.Count)
        {
            var to = corners[nextCorner];
            float d = Vector3.Distance(position, to);
            if (d <= budget)
            {
                position = to;
                budget -= d;
                nextCorner++;
            }
            else
            {
                position += (to - position) / d * budget;
                budget = 0;
            }
        }
        Move(position, delta);
        CheckArrival();
    }

    /// <summary>After a move not made along the path, counts the corners it came near as passed.</summary>
    void PassReachedCorners()
    {
        if (!HasPath) return;
        float reach = Math.Max(0.05f, Speed * 0.05f);
        while (nextCorner < path!.Corners.Count - 1 && Vector3.Distance(Transform.Position, path.Corners[nextCorner]) <= reach) nextCorner++;
    }

    void Move(Vector3 position, float delta)
    {
        var before = Transform.Position;
        var data = NavMesh.DataUnder(position, AreaMask);
        if (data != null) position = data.OnGround(position);
        Transform.Position = position;
        Velocity = delta > 0 ? (position - before) / delta : Vector3.Zero;
        var up = data?.Up ?? Vector3.UnitY;
        var flat = Velocity - Vector3.Dot(Velocity, up) * up;
        if (UpdateRotation && flat.LengthSquared() > 1e-8f) Transform.Rotation = EulerMath.LookRotation(flat, up);
    }

    void CheckArrival()
    {
        if (arrived || !HasPath || RemainingDistance > StoppingDistance + ArrivalTolerance) return;
        arrived = true;
        Velocity = Vector3.Zero;
        Arrived?.Invoke(this);
    }
}
