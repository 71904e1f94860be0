using Platform.UI;
using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>One reward cell of an award label: the reward's count and the picture of its kind.</summary>
public sealed class ActivityAwardItemLabel
{
    public readonly GObject? parentGObject;
    public readonly GTextField? countGText;
    public readonly GLoader? itemIconGLoader;

    public ActivityAwardItemLabel(GObject? parentGObject) : this(parentGObject, "textNum", "pic2") { }

    public ActivityAwardItemLabel(GObject? parentGObject, string countName, string iconName)
    {
        this.parentGObject = parentGObject;
        var cell = parentGObject as GComponent;
        countGText = cell?.GetChild(countName) as GTextField;
        itemIconGLoader = cell?.GetChild(iconName) as GLoader;
    }

    /// <summary>Shows the reward, or hides the cell without one.</summary>
    public void Refresh(SystemAwardItem? award)
    {
        if (parentGObject == null) return;
        parentGObject.Visible = award != null;
        if (award == null) return;
        if (countGText != null) countGText.Text = award.numToString();
        if (itemIconGLoader != null) itemIconGLoader.Texture = award.GetSprite();
    }
}
