using System.Numerics;

namespace Platform.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    Complete,
    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,
    /// <summary>There is no path (the start is off the walkable ground).</summary>
    Invalid,
}

/// <summary>A path as its corners, from the start to the end, joined by straight walkable lines.</summary>
public sealed class NavMeshPath
{
    readonly List<Vector3> corners;

    public NavMeshPath(IReadOnlyList<Vector3> corners, NavMeshPathStatus status)
    {
        this.corners = [.. corners];
        Status = status;
    }

    /// <summary>An empty path to be filled by searches again and again (see <see cref="Refill"/>).</summary>
    internal NavMeshPath() : this([], NavMeshPathStatus.Invalid) { }

    public static NavMeshPath Invalid { get; } = new([], NavMeshPathStatus.Invalid);

    public IReadOnlyList<Vector3> Corners => corners;
    public NavMeshPathStatus Status { get; private set; }

    /// <summary>Takes a search's corners (none for an invalid path) and status in place, in the corner list this path keeps.</summary>
    internal void Refill(List<Vector3>? newCorners, NavMeshPathStatus status)
    {
        if (ReferenceEquals(this, Invalid)) throw new InvalidOperationException("The shared invalid path is never refilled.");
        corners.Clear();
        if (newCorners != null) corners.AddRange(newCorners);
        Status = status;
    }

    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < Corners.Count; i++) length += Vector3.Distance(Corners[i - 1], Corners[i]);
            return length;
        }
    }
}

/// <summary>The walkable point found by a sample: where it is and how far from the asked point.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance);
