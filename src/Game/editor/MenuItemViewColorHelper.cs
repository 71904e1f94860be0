/*
 * Subscribes at start to the view on the same object, then repaints whenever that view reports a
 * change, such as a write to its entry's selected flag.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>Colours a menu view's image by its entry's selected state.</summary>
public sealed class MenuItemViewColorHelper : Behaviour
{
    public Color unselectedColor = Color.White;
    public Color selectedColor = Color.Black;
    public Image? image;

    protected override void Start()
    {
        if (GetComponent<MenuItemView>() is { } view) view.meunItemViewChangedDelegate += UpdateView;
        // Paints once now, because changes raised before the subscription were not heard.
        UpdateView(GetComponent<MenuItemView>());
    }

    public void UpdateView(MenuItemView? view)
    {
        if (view == null)
        {
            Log.Warning("MenuItemViewColorHelper [UpdateView]  menuItemView = null, name = " + GameObject.Name);
            return;
        }
        // A view without an entry gets the unselected colour.
        if (image != null) image.Color = view.menuItem?.Selected == true ? selectedColor : unselectedColor;
    }
}
