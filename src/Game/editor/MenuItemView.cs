/*
 * Binds a menu entry to a button: clicks go out through the entry's event, and writes to its
 * selected flag return through its single handler slot to this view's listeners.
 */
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>The view of a menu entry: its button raises the entry's click event, and its change handlers hear the entry's changes.</summary>
public sealed class MenuItemView : Behaviour
{
    public Button? button;
    public MenuItem? menuItem;
    public Action<MenuItemView>? meunItemViewChangedDelegate;
    Action? _clickForwarder;

    protected override void Awake()
    {
        button ??= Transform.Children.FirstOrDefault(c => c.GameObject.Name == "Button")?.GameObject.GetComponent<Button>();
        // Binds again an entry set before the button was found, as SetMenuItem forwards clicks
        // only when a button exists.
        if (menuItem != null) SetMenuItem(menuItem);
    }

    public void SetMenuItem(MenuItem item)
    {
        // Clears the old entry's slot only while it holds this view's handler, so a view bound to
        // it later keeps its own.
        if (menuItem != null && menuItem.meunItemChangedDelegate == OnMeunItemChanged) menuItem.meunItemChangedDelegate = null;
        menuItem = item;
        item.meunItemChangedDelegate = OnMeunItemChanged;
        GameObject.Name = item.name;
        if (button != null)
        {
            // Otherwise the button would still click the previous entry.
            if (_clickForwarder != null) button.OnClick.RemoveListener(_clickForwarder);
            var clicked = item.buttonClickedEvent;
            _clickForwarder = clicked.Invoke;
            button.OnClick.AddListener(_clickForwarder);
        }
        InvokeMeunItemViewChangedDelegate();
    }

    public void OnMeunItemChanged(MenuItem item)
    {
        if (item == menuItem) InvokeMeunItemViewChangedDelegate();
    }

    public void InvokeMeunItemViewChangedDelegate() => meunItemViewChangedDelegate?.Invoke(this);

    public void DefaultInitTextHelper()
    {
        if (GetComponent<MenuItemViewTextHelper>() is { } helper && menuItem != null) helper.normalText = menuItem.name;
    }
}
