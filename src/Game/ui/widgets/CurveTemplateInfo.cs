using System.Globalization;

namespace QDRuna.UI;

/// <summary>The settings of one curve-template run: speed, mode, plane, delay, duration, distances, factors, looping and pooling.</summary>
public sealed class CurveTemplateInfo
{
    public float scale = 1;
    /// <summary>True: values from the start pose; false: per-frame increments added to the current values.</summary>
    public bool moveTo = true;
    /// <summary>Below 0: per-axis position curves; 0, 1, 2: path mode in the X-Y, X-Z or Y-Z plane.</summary>
    public int path = -1;
    public float pathRate = 1;
    public float delay;
    /// <summary>Seconds of one pass; 0 or less means the curves' own length.</summary>
    public float duration = -1;
    public float distanceX, distanceY, distanceZ;
    public float scaleX = 1, scaleY = 1;
    public int rotationZ;
    public bool loop;
    public bool autoDestroy = true;

    /// <summary>The default settings, never changed.</summary>
    internal static readonly CurveTemplateInfo Defaults = new();

    public void Reset() => SetAll(Defaults);

    /// <summary>Copies every setting except <see cref="pathRate"/>, which keeps its value.</summary>
    public void SetInfo(CurveTemplateInfo info)
    {
        var rate = pathRate;
        SetAll(info);
        pathRate = rate;
    }

    void SetAll(CurveTemplateInfo o)
    {
        scale = o.scale; moveTo = o.moveTo; path = o.path; pathRate = o.pathRate; delay = o.delay; duration = o.duration;
        distanceX = o.distanceX; distanceY = o.distanceY; distanceZ = o.distanceZ; scaleX = o.scaleX; scaleY = o.scaleY;
        rotationZ = o.rotationZ; loop = o.loop; autoDestroy = o.autoDestroy;
    }

    public override string ToString()
    {
        static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        return $"[CurveTemplateInfo] scale = {F(scale)} moveTo = {moveTo} path = {path} delay = {F(delay)} duration = {F(duration)}"
            + $" distanceX = {F(distanceX)} distanceY = {F(distanceY)} distanceZ = {F(distanceZ)} scaleX = {F(scaleX)} scaleY = {F(scaleY)}"
            + $" rotationZ = {rotationZ} loop = {loop} autoDestroy = {autoDestroy}";
    }
}
