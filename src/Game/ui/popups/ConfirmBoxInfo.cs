using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>An alert with an item icon and the amount shown next to it.</summary>
public sealed class ConfirmBoxInfo : AlertInfo
{
    public int num;
    public Sprite? icon;
}
