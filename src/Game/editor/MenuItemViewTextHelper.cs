using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>Shows a menu view's selected text while its entry is selected (the normal text when it is empty).</summary>
public sealed class MenuItemViewTextHelper : Behaviour
{
    public string normalText = "";
    public string selectText = "";
    public Text? text;

    protected override void Start()
    {
        if (GetComponent<MenuItemView>() is { } view) view.meunItemViewChangedDelegate += UpdateView;
        UpdateView(GetComponent<MenuItemView>());
    }

    public void UpdateView(MenuItemView? view)
    {
        if (view == null)
        {
            Log.Warning("[MenuItemViewTextHelper UpdateView]  menuItemView = null, name = " + GameObject.Name);
            return;
        }
        if (text != null) text.Value = view.menuItem?.Selected == true && !string.IsNullOrEmpty(selectText) ? selectText : normalText;
    }
}
