using System.Numerics;
using System.Text;
using Platform.Physics;

namespace QDRuna;

/// <summary>
/// Compact encodings of ground-plane directions (x–z, angles from +x towards +z) and fixed-point numbers, ground
/// heights found by casting down into the scene's colliders, a millisecond clock, and UTF-16 texts.
/// </summary>
public static class ECUtility
{
    sealed class Masks
    {
        public int supportPlane;
    }

    static readonly RuntimeScoped<Masks> masks = new(() => new Masks());

    public const float FloatError = 0.001f;
    /// <summary>32768 / π: radians to a 16-bit half-turn code.</summary>
    public const float fInvInter2 = 10430.378f;
    /// <summary>π / 32768: a 16-bit half-turn code to radians.</summary>
    public const float fInvInter = 9.58738e-05f;

    /// <summary>A ground direction as one byte, 256 steps of 1.40625°: 0 is +x, 64 +z, 128 −x, 192 −z (and the zero vector).</summary>
    public static byte CompressDirH(float x, float z)
    {
        if (MathF.Abs(x) < 0.00001f) return z > 0 ? (byte)64 : (byte)192;
        float degrees = MathF.Atan2(z, x) * 57.29578f;
        return unchecked((byte)(int)(degrees * (256f / 360f)));
    }

    public static Vector3 DecompressDirH(byte byDir)
    {
        float angle = byDir * 1.40625f * 0.017453292f;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>A ground direction as a 32-bit code of 65536 steps per turn.</summary>
    public static int CompressDirH2(float x, float z) => (int)(MathF.Atan2(z, x) * fInvInter2);

    public static Vector3 DecompressDirH2(int nDir)
    {
        float angle = nDir * fInvInter;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>
    /// A unit vector from two 16-bit codes: dir0 is the azimuth (360/65536 degrees a step) and dir1 the polar angle
    /// from +y (180/65536 degrees a step, so the codes cover the sphere from the top to the bottom).
    /// </summary>
    public static Vector3 DecompressDir(ushort dir0, ushort dir1)
    {
        float azimuth = dir0 * 0.0054931640625f * 0.017453292f;
        float polar = dir1 * 0.00274658203125f * 0.017453292f;
        return new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
    }

    /// <summary>A fixed-point number with 8 fraction bits; positive values round to the nearest step, negative ones move towards zero.</summary>
    public static short FLOATTOFIX8(float x) => unchecked((short)(int)(x * 256 + 0.5f));

    public static float FIX8TOFLOAT(short x) => x * 0.00390625f;

    public static Vector3 DistH(Vector3 vFrom, Vector3 vTo) => (vTo - vFrom) with { Y = 0 };

    public static Vector3 DirH(Vector3 vFrom, Vector3 vTo)
    {
        var distance = DistH(vFrom, vTo);
        return distance == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(distance);
    }

    public static Vector3 DirH(Vector3 vFrom, Vector3 vTo, Vector3 vDef)
    {
        var direction = DirH(vFrom, vTo);
        return direction == Vector3.Zero ? vDef : direction;
    }

    /// <summary>The layers <see cref="GetSupportPlaneHeight"/> hits; none until set.</summary>
    public static int supportplaneraycastmask
    {
        get => masks.Value.supportPlane;
        set => masks.Value.supportPlane = value;
    }

    /// <summary>The height of the support-plane surface below the point (a sphere cast when a radius is given), or 0.</summary>
    public static float GetSupportPlaneHeight(Vector3 vPos, float fRadius)
        => fRadius != 0
            ? HeightBelow(vPos, fRadius, vPos.Y + 50, supportplaneraycastmask)
            : HeightBelow(vPos, 0, vPos.Y + 100, supportplaneraycastmask);

    /// <summary>The height of the terrain below the point, probing from 300 above it, or 0 over empty ground.</summary>
    public static float GetTerrainHeight(Vector3 vPos, float fRadius)
    {
        var origin = vPos + new Vector3(0, 300, 0);
        int terrain = LayerMask.GetMask("Terrain");
        return fRadius != 0 ? HeightBelow(origin, fRadius, origin.Y + 50, terrain) : HeightBelow(origin, 0, vPos.Y + 400, terrain);
    }

    public static float GetNavMeshHeight(Vector3 vPos) => GetTerrainHeight(vPos, 0);

    static float HeightBelow(Vector3 origin, float radius, float distance, int mask)
    {
        bool found = radius != 0
            ? Physics.SphereCast(origin, radius, -Vector3.UnitY, out var hit, distance, mask)
            : Physics.Raycast(origin, -Vector3.UnitY, out hit, distance, mask);
        return found ? hit.Point.Y : 0f;
    }

    /// <summary>The system's millisecond tick count (32-bit, since system start) in seconds.</summary>
    public static double GetTime() => Environment.TickCount / 1000.0;

    /// <summary>The text's UTF-16 little-endian bytes, without a byte-order mark.</summary>
    public static byte[] Utf8ToUnicode(string str) => Encoding.Unicode.GetBytes(str);

    public static string UnicodeToUtf8(byte[] bytes) => Encoding.Unicode.GetString(bytes);
}
