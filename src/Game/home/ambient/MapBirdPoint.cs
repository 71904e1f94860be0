using QDRuna.Level;
using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// Where birds land: the types that may land here, the band of landing spots between the inner and outer radii,
/// and whether only one bird may hold it at a time. A zero outer radius lands on the point itself and allows no jumps.
/// </summary>
public sealed class MapBirdPoint : Behaviour
{
    public BirdType[] targetBirdTypes = [BirdType.GraySparrow, BirdType.BlueSparrow, BirdType.YellowSparrow];
    public Vector3 maxRadius;
    public Vector3 minRadius;
    public bool onlyOneBirdStand;

    bool _hasBeUsed;
    Vector3 _centerPos;

    public bool CanUse => !onlyOneBirdStand || !_hasBeUsed;

    public bool HasBeUsed => _hasBeUsed;

    public void SetUsedStatus(bool used) => _hasBeUsed = used;

    protected override void Awake() => _centerPos = Transform.Position;

    public bool Jumpable() => maxRadius.LengthSquared() > 0;

    /// <summary>A spot within ±1 radian of the point's +z direction, between the radii.</summary>
    public Vector3 GetRandomPosition()
    {
        var c = _centerPos;
        if (!Jumpable()) return c;
        float theta = SharedRandom.Range(-1f, 1f);
        float rx = SharedRandom.Range(minRadius.X, maxRadius.X);
        float rz = SharedRandom.Range(minRadius.Z, maxRadius.Z);
        return new Vector3(c.X + rx * MathF.Sin(theta), c.Y, c.Z + rz * MathF.Cos(theta));
    }

    /// <summary>The point's turn with up to 30° more or less about the upright axis.</summary>
    public Quaternion GetRandomRotation()
    {
        var e = Transform.EulerAngles;
        return EulerMath.FromEuler(e.X, e.Y + SharedRandom.Range(-30, 30), e.Z);
    }
}
