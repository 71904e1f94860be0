using System.Numerics;
using Platform;

namespace QDRuna.Level;

/// <summary>A corner piece of the background that can be shifted for screens longer or shorter than the design.</summary>
public sealed class LevelBgCorner : Behaviour
{
    public float offsetLongestDeviceHor;
    public float offsetShortestDeviceHor;
    public float offsetDesignDeviceHor;
    public float offsetLongestDeviceVer;
    public float offsetShortestDeviceVer;
    public float offsetDesignDeviceVer;

    /// <summary>Shifts the corner towards its place on the longest screen by a share (0 to 1).</summary>
    public void ApplyOffsetBaseLongest(float percentage)
        => Shift(percentage, offsetLongestDeviceHor, offsetLongestDeviceVer);

    /// <summary>Shifts the corner towards its place on the shortest screen by a share (0 to 1).</summary>
    public void ApplyOffsetBaseShortest(float percentage)
        => Shift(percentage, offsetShortestDeviceHor, offsetShortestDeviceVer);

    void Shift(float percentage, float hor, float ver)
    {
        float t = Math.Clamp(percentage, 0f, 1f);
        Transform.LocalPosition += new Vector3(offsetDesignDeviceHor + (hor - offsetDesignDeviceHor) * t, offsetDesignDeviceVer + (ver - offsetDesignDeviceVer) * t, 0);
    }
}
