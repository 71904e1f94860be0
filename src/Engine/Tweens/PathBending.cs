using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// Bends a path that starts at the origin so that it ends exactly on a target: every node turns about the origin
/// (about the axis (0, 0, −1)) by the angle between the last node and the target and scales by the ratio of their
/// lengths; mirroring then reflects every node but the last across the line from the origin to the target.
/// </summary>
public static class PathBending
{
    public static Vector3[] Bend(IReadOnlyList<Vector3> nodes, Vector3 end, bool mirror)
    {
        int n = nodes.Count;
        var bent = new Vector3[n];
        if (n == 0) return bent;
        var last = nodes[n - 1];
        float endLength = end.Length(), lastLength = last.Length();
        var direction = endLength > 0 ? end / endLength : Vector3.Zero;
        float scale = lastLength > 0 ? endLength / lastLength : 0f;
        var mirrorNormal = Vector3.Cross(direction, -Vector3.UnitZ);
        if (mirrorNormal.LengthSquared() > 0) mirrorNormal = Vector3.Normalize(mirrorNormal);
        for (int i = 0; i < n - 1; i++)
        {
            var p = nodes[i];
            float length = p.Length();
            if (length == 0 || lastLength == 0) { bent[i] = Vector3.Zero; continue; }
            float angle = AngleBetween(p, last);
            if (Vector3.Cross(p, last).Z < 0) angle = -angle;
            var turned = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, angle)) * length * scale;
            bent[i] = mirror ? turned - 2 * Vector3.Dot(turned, mirrorNormal) * mirrorNormal : turned;
        }
        bent[n - 1] = end;
        return bent;
    }

    /// <summary>The unsigned angle in radians (0 to π).</summary>
    static float AngleBetween(Vector3 a, Vector3 b)
    {
        float cos = Vector3.Dot(a, b) / (a.Length() * b.Length());
        return MathF.Acos(Math.Clamp(cos, -1f, 1f));
    }
}
