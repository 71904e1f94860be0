namespace QDRuna.UI;

/// <summary>A callback fired when a curve template's progress reaches <see cref="floatValue"/> (0 to 1).</summary>
public sealed class FloatCallBack(float floatValue, Action? callBack)
{
    public float floatValue = floatValue;
    public Action? callBack = callBack;
}
