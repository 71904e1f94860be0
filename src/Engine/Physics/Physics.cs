using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Queries of the current runtime's 3D colliders. A mask selects object layers (all but "Ignore Raycast" by
/// default); triggers are found unless <c>includeTriggers</c> is false. A ray does not find a collider it starts in.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << 2);

    static PhysicsWorld World => PhysicsWorld.Of(Runtime.Current);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>The nearest collider along the ray within the distance.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => Nearest(ray, 0, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>Every collider along the ray within the distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => [.. Cast(ray, 0, maxDistance, layerMask, includeTriggers).OrderBy(h => h.Distance)];

    /// <summary>The first collider a sphere of the radius meets when swept along the ray (one it starts touching is not met).</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => Nearest(new Ray(origin, direction), Math.Max(0f, radius), maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>The colliders that overlap a sphere (a point, with radius 0).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = true)
        => [.. Candidates(layerMask, includeTriggers).Where(c => c.WorldShape().Distance(center) <= radius)];

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, bool includeTriggers = true)
        => Candidates(layerMask, includeTriggers).Any(c => c.WorldShape().Distance(center) <= radius);

    static IEnumerable<Collider> Candidates(int layerMask, bool includeTriggers)
        => World.Colliders.ToArray().Where(c => Selected(c, layerMask, includeTriggers));

    static List<RaycastHit> Cast(Ray ray, float radius, float maxDistance, int layerMask, bool includeTriggers)
    {
        var hits = new List<RaycastHit>();
        if (ray.Direction == Vector3.Zero) return hits;
        foreach (var c in Candidates(layerMask, includeTriggers))
            if (c.WorldShape().Cast(ray.Origin, ray.Direction, radius, maxDistance, out float d, out var point, out var normal))
                hits.Add(new RaycastHit(c, point, normal, d));
        return hits;
    }

    /// <summary>
    /// The nearest collider the swept sphere meets (the first of equals in the colliders' order), walking the live
    /// list without a copy: a cast runs no code of the colliders' own. The map casts every frame.
    /// </summary>
    static bool Nearest(Ray ray, float radius, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero) return false;
        bool met = false;
        var colliders = World.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Selected(c, layerMask, includeTriggers)) continue;
            if (!c.WorldShape().Cast(ray.Origin, ray.Direction, radius, maxDistance, out float d, out var point, out var normal)) continue;
            if (met && !(d < hit.Distance)) continue;
            hit = new RaycastHit(c, point, normal, d);
            met = true;
        }
        return met;
    }

    static bool Selected(Collider c, int layerMask, bool includeTriggers)
        => (layerMask & (1 << c.GameObject.Layer)) != 0 && (includeTriggers || !c.IsTrigger);
}

/// <summary>
/// Queries of the current runtime's 2D colliders in the x-y plane. A ray that starts inside a collider meets it at
/// distance 0; a ray with no direction is a point test.
/// </summary>
public static class Physics2D
{
    static PhysicsWorld World => PhysicsWorld.Of(Runtime.Current);

    /// <summary>The nearest collider along the ray, or null.</summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = true)
    {
        var hits = Cast(origin, direction, distance, layerMask, includeTriggers);
        return hits.Count == 0 ? null : hits.MinBy(h => h.Distance);
    }

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = true)
        => [.. Cast(origin, direction, distance, layerMask, includeTriggers).OrderBy(h => h.Distance)];

    /// <summary>The topmost (last enabled) collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics.AllLayers, bool includeTriggers = true)
        => OverlapPointAll(point, layerMask, includeTriggers).LastOrDefault();

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics.AllLayers, bool includeTriggers = true)
        => [.. Candidates(layerMask, includeTriggers).Where(c => c.WorldShape().Contains(point))];

    static IEnumerable<Collider2D> Candidates(int layerMask, bool includeTriggers)
        => World.Colliders2D.ToArray().Where(c => (layerMask & (1 << c.GameObject.Layer)) != 0 && (includeTriggers || !c.IsTrigger));

    static List<RaycastHit2D> Cast(Vector2 origin, Vector2 direction, float distance, int layerMask, bool includeTriggers)
    {
        var d = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.Zero;
        var hits = new List<RaycastHit2D>();
        foreach (var c in Candidates(layerMask, includeTriggers))
            if (c.WorldShape().Raycast(origin, d, out float t, out var normal) && t <= distance)
                hits.Add(new RaycastHit2D(c, origin + d * t, normal, t));
        return hits;
    }
}
