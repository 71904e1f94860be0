using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>A point insects fly to: a spot within its radius and ±1 radian of its +z direction, or the point itself without a radius.</summary>
public abstract class MapInsectPoint : Behaviour
{
    public float radius = 0.3f;

    public Vector3 GetRandomPosition()
    {
        var p = Transform.Position;
        if (radius <= 0) return p;
        float theta = SharedRandom.Range(-1f, 1f);
        float r = SharedRandom.Range(0f, radius);
        return new Vector3(p.X + r * MathF.Sin(theta), p.Y, p.Z + r * MathF.Cos(theta));
    }
}
