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
    public NavMeshPath(IReadOnlyList<Vector3> corners, NavMeshPathStatus status)
    {
        Corners = corners;
        Status = status;
    }

    public static NavMeshPath Invalid { get; } = new([], NavMeshPathStatus.Invalid);

    public IReadOnlyList<Vector3> Corners { get; }
    public NavMeshPathStatus Status { get; }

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
