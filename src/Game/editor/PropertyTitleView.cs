using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>A details row naming a property between dashes, with its icon when it has one.</summary>
public sealed class PropertyTitleView : Behaviour
{
    public Text? text;
    public Image? icon;

    protected override void Awake()
    {
        text ??= PropertyRows.FirstDirectChild<Text>(Transform);
        icon ??= PropertyRows.FirstDirectChild<Image>(Transform);
    }

    public void SetView(string name, Sprite? iconSprite)
    {
        if (text != null) text.Value = "----- " + name + " -----";
        if (icon == null) return;
        icon.Sprite = iconSprite;
        icon.GameObject.SetActive(iconSprite != null);
    }
}
