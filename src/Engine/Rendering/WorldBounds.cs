using System.Numerics;

namespace Platform.Rendering;

/// <summary>World boxes of flat items: the unit square mapped through an item's local placement and the object's pose.</summary>
internal static class WorldBounds
{
    public static Bounds Of(in Matrix4x4 localToWorld, in Matrix3x2 unitToLocal)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
        {
            var local = Vector2.Transform(corner, unitToLocal);
            var world = Vector3.Transform(new Vector3(local, 0), localToWorld);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return Bounds.FromMinMax(min, max);
    }
}
