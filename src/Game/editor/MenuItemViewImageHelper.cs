using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>Shows a menu view's selected sprite while its entry is selected (the normal sprite when it has none).</summary>
public sealed class MenuItemViewImageHelper : Behaviour
{
    public Sprite? normalSprite;
    public Sprite? selectSprite;
    public Image? image;

    protected override void Start()
    {
        if (GetComponent<MenuItemView>() is { } view) view.meunItemViewChangedDelegate += UpdateView;
        UpdateView(GetComponent<MenuItemView>());
    }

    public void UpdateView(MenuItemView? view)
    {
        if (view == null)
        {
            Log.Warning("[MenuItemViewImageHelper UpdateView]  menuItemView = null, name = " + GameObject.Name);
            return;
        }
        if (image != null) image.Sprite = view.menuItem?.Selected == true && selectSprite != null ? selectSprite : normalSprite;
    }
}
